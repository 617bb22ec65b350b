namespace Vessom.Bindings;

/// <summary>Where a jump puts its row in the viewport.</summary>
public enum JumpPosition
{
    /// <summary>The row's leading edge meets the viewport's leading edge (normalised 0).</summary>
    Top = 0,

    /// <summary>The row stands in the middle of the viewport (normalised 0.5).</summary>
    Center = 1,

    /// <summary>The row's trailing edge meets the viewport's trailing edge (normalised 1).</summary>
    Bottom = 2,
}
