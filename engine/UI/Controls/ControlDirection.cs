namespace EchoEngine;

/// <summary>Which way a <see cref="Slider"/>'s value grows.</summary>
public enum SliderDirection
{
    /// <summary>Minimum at the left.</summary>
    LeftToRight,

    /// <summary>Minimum at the right.</summary>
    RightToLeft,

    /// <summary>Minimum at the bottom.</summary>
    BottomToTop,

    /// <summary>Minimum at the top.</summary>
    TopToBottom,
}

/// <summary>Which way a <see cref="Scrollbar"/>'s value grows.</summary>
public enum ScrollbarDirection
{
    /// <summary>0 at the left.</summary>
    LeftToRight,

    /// <summary>0 at the right.</summary>
    RightToLeft,

    /// <summary>0 at the bottom.</summary>
    BottomToTop,

    /// <summary>0 at the top.</summary>
    TopToBottom,
}
