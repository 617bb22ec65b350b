namespace EchoEngine;

/// <summary>The style a text label asks of its font.</summary>
public enum FontStyle
{
    /// <summary>Regular.</summary>
    Normal = 0,

    /// <summary>The font's bold face (regular when it has none).</summary>
    Bold = 1,

    /// <summary>Slanted glyphs (drawn with a shear).</summary>
    Italic = 2,

    /// <summary>Bold and slanted.</summary>
    BoldAndItalic = 3,
}

/// <summary>What a label does with lines wider than its rect.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (or inside words that do not fit) to stay inside the width.</summary>
    Wrap = 0,

    /// <summary>Lines run on past the edge; only line breaks in the text start new lines.</summary>
    Overflow = 1,
}

/// <summary>What a label does with lines below its rect.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are left out (the first line always shows).</summary>
    Truncate = 0,

    /// <summary>Lines run on past the bottom edge.</summary>
    Overflow = 1,
}
