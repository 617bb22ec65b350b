using System.Runtime.CompilerServices;
using EchoEngine;

/// <summary>The first path of each land border, read once: borders are placed when the scene is built and then stay.</summary>
public static class LandBorderCache
{
    private static readonly ConditionalWeakTable<PolygonCollider2D, Entry> Paths = new();

    private sealed class Entry
    {
        public Vector2[] Points = [];
        public int Version = -1;
    }

    public static ReadOnlySpan<Vector2> PointsOf(PolygonCollider2D border)
    {
        var entry = Paths.GetValue(border, static _ => new Entry());
        int version = border.TotalPointCount;
        if (entry.Version != version)
        {
            entry.Points = border.PathCount > 0 ? border.GetPath(0) : [];
            entry.Version = version;
        }
        return entry.Points;
    }
}
