namespace EchoEngine;

/// <summary>How a <see cref="ScrollRect"/> treats content moved past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted = 0,

    /// <summary>The content may be pulled past an edge with growing resistance and springs back when let go.</summary>
    Elastic = 1,

    /// <summary>The content never moves past an edge.</summary>
    Clamped = 2,
}

/// <summary>When a <see cref="ScrollRect"/>'s scrollbar shows.</summary>
public enum ScrollbarVisibility
{
    /// <summary>Always.</summary>
    Permanent = 0,

    /// <summary>Only while the content is larger than the viewport along the scrollbar's axis.</summary>
    AutoHide = 1,

    /// <summary>
    /// As <see cref="AutoHide"/>, and the viewport (a child of the scroll view) is sized to leave the scrollbar's
    /// room, plus the spacing, only while the bar shows: a vertical bar narrows it from the right, a horizontal
    /// bar raises its bottom.
    /// </summary>
    AutoHideAndExpandViewport = 2,
}
