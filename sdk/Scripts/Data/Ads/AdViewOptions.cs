namespace Ludrik.Data;

/// <summary>Where a banner or MREC view is placed: an anchor and an offset in dp (for <see
/// cref="AdUnitPosition.Custom"/>, from the screen's top-left corner).</summary>
public struct AdViewOptions : IEquatable<AdViewOptions>
{
    public AdUnitPosition Position;
    public float X;
    public float Y;
    public bool IsCollapsible;

    public AdViewOptions(AdUnitPosition position, float x, float y, bool isCollapsible)
    {
        Position = position;
        X = x;
        Y = y;
        IsCollapsible = isCollapsible;
    }

    // Offsets compare with ==, so 0 and -0 are the same place.
    public readonly bool Equals(AdViewOptions other) =>
        Position == other.Position && X == other.X && Y == other.Y && IsCollapsible == other.IsCollapsible;

    public override readonly bool Equals(object? obj) => obj is AdViewOptions other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Position, X == 0f ? 0f : X, Y == 0f ? 0f : Y, IsCollapsible);

    public static bool operator ==(AdViewOptions left, AdViewOptions right) => left.Equals(right);

    public static bool operator !=(AdViewOptions left, AdViewOptions right) => !left.Equals(right);

    public override readonly string ToString() => $"{Position} ({X}, {Y}){(IsCollapsible ? " collapsible" : "")}";
}
