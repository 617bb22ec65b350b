using System.Runtime.CompilerServices;
using EchoEngine;

/// <summary>
/// A* over a baked grid with octile costs (10 straight, 14 diagonal). The <see cref="PathNode"/> records describe
/// the cells; the search itself keeps its state (costs, parents, open/closed marks and the open set) in flat arrays
/// indexed by cell, made once with the grid. Stale state is recognised by search id instead of being cleared, so a
/// search allocates nothing and touches only the cells it reaches.
/// </summary>
public sealed class AStarPathfinder2D : Behaviour
{
    private GridBakeData2D? _bakeData;
    public bool _drawGrid = true;
    public bool _drawBlocked = true;
    public bool _drawPath = true;

    private PathNode[]? _nodes;
    private CellOpenSet? _openSet;
    private Vector3[]? _worldPathBuffer;
    private int _searchId;
    private Vector3[] _debugPath = Array.Empty<Vector3>();
    private int _debugPathLength;

    // Per-cell search state, one 16-byte entry per cell so a visit touches one cache line.
    private CellSearchState[] _cells = Array.Empty<CellSearchState>();

    // Stamp = the search id while the cell is open, minus the id once closed; any other value is state of an
    // older search and counts as untouched.
    private struct CellSearchState
    {
        public int Stamp;
        public int G;
        public int H;
        public int Parent;
    }

    /// <summary>The grid; setting it rebuilds the run-time nodes.</summary>
    public GridBakeData2D? BakeData
    {
        get => _bakeData;
        set
        {
            _bakeData = value;
            if (_created) BuildNodes();
        }
    }

    /// <summary>How many cells the last search closed (its work).</summary>
    public int LastClosedCount { get; private set; }

    public int MaxPathLength => _worldPathBuffer?.Length ?? 0;

    /// <summary>The last path found (its first <see cref="DebugPathLength"/> entries).</summary>
    public ReadOnlySpan<Vector3> DebugPath => _debugPath.AsSpan(0, _debugPathLength);

    public int DebugPathLength => _debugPathLength;

    private bool _created;

    protected override void OnCreate()
    {
        _created = true;
        BuildNodes();
    }

    private void BuildNodes()
    {
        _nodes = null;
        _openSet = null;
        _worldPathBuffer = null;
        var data = _bakeData;
        if (data is null || !data.IsValid) return;
        int count = data.gridSizeX * data.gridSizeY;
        var nodes = new PathNode[count];
        for (int y = 0; y < data.gridSizeY; y++)
        for (int x = 0; x < data.gridSizeX; x++)
        {
            int index = data.GetIndex(x, y);
            nodes[index] = new PathNode(x, y, index, data.walkableMap![index] == 1, data.GetWorldPosition(x, y));
        }
        _nodes = nodes;
        _openSet = new CellOpenSet(count);
        _cells = new CellSearchState[count];
        _searchId = 0;
        _worldPathBuffer = new Vector3[count];
        _debugPath = new Vector3[count];
        _debugPathLength = 0;
    }

    public bool WorldToGrid(Vector3 world, out int x, out int y)
    {
        x = y = -1;
        var data = _bakeData;
        if (data is null) return false;
        float d = data.NodeDiameter;
        if (d <= 0f) return false;
        x = (int)MathF.Floor((world.x - data.origin.x) / d);
        y = (int)MathF.Floor((world.y - data.origin.y) / d);
        return x >= 0 && x < data.gridSizeX && y >= 0 && y < data.gridSizeY;
    }

    public static int GetDistance(PathNode a, PathNode b)
    {
        int dx = Math.Abs(a.x - b.x), dy = Math.Abs(a.y - b.y);
        int min = Math.Min(dx, dy), max = Math.Max(dx, dy);
        return 14 * min + 10 * (max - min);
    }

    /// <summary>
    /// Finds a path into the pathfinder's own buffer, handed out in <paramref name="path"/> (overwritten by the
    /// next search).
    /// </summary>
    public bool TryFindPath(Vector3 start, Vector3 target, out Vector3[] path, out int length)
    {
        path = _worldPathBuffer ?? Array.Empty<Vector3>();
        return TryFindPath(start, target, path, out length);
    }

    /// <summary>
    /// Finds a path from the cell after the start to the target's cell centre into <paramref name="output"/>.
    /// A blocked start or target snaps to the nearest walkable cell; outside the grid, or with no path, it fails.
    /// </summary>
    public bool TryFindPath(Vector3 start, Vector3 target, Vector3[] output, out int length)
    {
        length = 0;
        var nodes = _nodes;
        var open = _openSet;
        if (nodes is null || open is null || _bakeData?.walkableMap is not { } map) return false;
        var startNode = NearestWalkable(start);
        var endNode = NearestWalkable(target);
        if (startNode is null || endNode is null) return false;

        int id = NextSearchId();
        int width = _bakeData.gridSizeX, height = _bakeData.gridSizeY;
        int startCell = startNode.index, endCell = endNode.index;
        int endX = endNode.x, endY = endNode.y;
        var cells = _cells;
        int closed = 0;
        Span<int> offsets = stackalloc int[8];
        for (int i = 0; i < 8; i++) offsets[i] = StepX[i] + StepY[i] * width;

        open.Clear();
        ref var first = ref cells[startCell];
        first.Stamp = id;
        first.G = 0;
        first.H = Octile(startNode.x - endX, startNode.y - endY);
        first.Parent = -1;
        open.Add(startCell, Key(0, first.H));

        while (open.Count > 0)
        {
            int current = open.RemoveFirst();
            ref var here = ref cells[current];
            here.Stamp = -id;
            closed++;
            if (current == endCell)
            {
                LastClosedCount = closed;
                length = Retrace(startCell, endCell, output);
                CopyDebugPath(output, length);
                return length > 0;
            }

            int cy = current / width, cx = current - cy * width;
            int currentG = here.G;
            if ((uint)(cx - 1) < (uint)(width - 2) && (uint)(cy - 1) < (uint)(height - 2))
            {
                // Away from the border all eight neighbours exist: no bounds to check.
                for (int i = 0; i < 8; i++)
                {
                    int next = current + offsets[i];
                    if (map[next] != 1) continue;
                    Visit(cells, open, current, next, currentG + StepCosts[i], cx + StepX[i], cy + StepY[i], endX, endY, id);
                }
                continue;
            }
            for (int i = 0; i < 8; i++)
            {
                int nx = cx + StepX[i], ny = cy + StepY[i];
                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height) continue;
                int next = nx + ny * width;
                if (map[next] != 1) continue;
                Visit(cells, open, current, next, currentG + StepCosts[i], nx, ny, endX, endY, id);
            }
        }
        LastClosedCount = closed;
        _debugPathLength = 0;
        return false;
    }

    // The eight neighbours in the order they are visited: row by row from the row below, left to right.
    private static ReadOnlySpan<int> StepX => [-1, 0, 1, -1, 1, -1, 0, 1];
    private static ReadOnlySpan<int> StepY => [-1, -1, -1, 0, 0, 1, 1, 1];
    private static ReadOnlySpan<int> StepCosts => [14, 10, 14, 10, 10, 14, 10, 14];

    // Relaxes one walkable neighbour: opens it, or lowers its cost when this way is shorter; closed cells stay.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Visit(CellSearchState[] cells, CellOpenSet open, int current, int next, int g, int nx, int ny,
        int endX, int endY, int id)
    {
        ref var cell = ref cells[next];
        if (cell.Stamp == id)
        {
            if (g >= cell.G) return;
            cell.G = g;
            cell.Parent = current;
            open.Improve(next, Key(g, cell.H));
        }
        else if (cell.Stamp != -id)
        {
            int h = Octile(nx - endX, ny - endY);
            cell.Stamp = id;
            cell.G = g;
            cell.H = h;
            cell.Parent = current;
            open.Add(next, Key(g, h));
        }
    }

    // Search ids stamp the cells they touch; on the (theoretical) wrap-around the stamps are cleared so no cell
    // looks touched by the new search.
    private int NextSearchId()
    {
        if (_searchId == int.MaxValue)
        {
            Array.Clear(_cells);
            _searchId = 0;
        }
        return ++_searchId;
    }

    // The open-set order as one number, smaller first: F, then H (both never negative).
    private static long Key(int g, int h) => ((long)(g + h) << 32) | (uint)h;

    private static int Octile(int dx, int dy)
    {
        if (dx < 0) dx = -dx;
        if (dy < 0) dy = -dy;
        return dx < dy ? 14 * dx + 10 * (dy - dx) : 14 * dy + 10 * (dx - dy);
    }

    private PathNode? NearestWalkable(Vector3 world)
    {
        if (!WorldToGrid(world, out int cx, out int cy)) return null;
        var data = _bakeData!;
        var node = _nodes![data.GetIndex(cx, cy)];
        if (node.walkable) return node;
        int reach = Math.Max(data.gridSizeX, data.gridSizeY);
        for (int i = 1; i < reach; i++)
        {
            int yMin = Math.Max(0, cy - i), yMax = Math.Min(data.gridSizeY - 1, cy + i);
            int xMin = Math.Max(0, cx - i), xMax = Math.Min(data.gridSizeX - 1, cx + i);
            for (int y = yMin; y <= yMax; y++)
            for (int x = xMin; x <= xMax; x++)
            {
                var candidate = _nodes[data.GetIndex(x, y)];
                if (candidate.walkable) return candidate;
            }
        }
        return null;
    }

    private int Retrace(int start, int end, Vector3[] output)
    {
        if (start == end) return 0;
        var nodes = _nodes!;
        int length = 0;
        int cell = end;
        while (cell != start)
        {
            if (length >= output.Length) break;
            var centre = nodes[cell].worldPosition;
            output[length++] = new Vector3(centre.x, centre.y, 0f);
            cell = _cells[cell].Parent;
            if (cell < 0) return 0;
        }
        Array.Reverse(output, 0, length);
        return length;
    }

    private void CopyDebugPath(Vector3[] path, int length)
    {
        int n = Math.Min(length, _debugPath.Length);
        Array.Copy(path, _debugPath, n);
        _debugPathLength = n;
    }
}
