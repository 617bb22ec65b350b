using EchoEngine;

namespace Game.Tests.Player;

/// <summary>Hand-drawn grids: one text line per row, top row first; '#' blocked, anything else walkable.</summary>
internal static class Grids
{
    public static GridBakeData2D FromRows(params string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var map = new byte[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            map[x + y * w] = rows[h - 1 - y][x] == '#' ? (byte)0 : (byte)1;
        return new GridBakeData2D
        {
            origin = Vector2.Zero, nodeRadius = 0.5f, gridSizeX = w, gridSizeY = h, walkableMap = map,
            worldSize = new Vector2(w, h),
        };
    }

    /// <summary>The centre of a cell of a grid of unit cells at the origin.</summary>
    public static Vector3 Cell(int x, int y) => new(x + 0.5f, y + 0.5f, 0f);

    public static AStarPathfinder2D Pathfinder(GridBakeData2D data)
    {
        var pathfinder = new SceneObject("Pathfinder").AddComponent<AStarPathfinder2D>();
        pathfinder.BakeData = data;
        return pathfinder;
    }

    /// <summary>The cells a path visits, as (x, y).</summary>
    public static (int, int)[] Cells(Vector3[] path, int length) =>
        path.Take(length).Select(p => ((int)MathF.Floor(p.x), (int)MathF.Floor(p.y))).ToArray();
}
