using EchoEngine;

/// <summary>
/// A* over a baked grid with octile costs (10 straight, 14 diagonal). Nodes, the open set, the neighbour buffer
/// and the path buffer are made once when the component is created; a search resets stale node state lazily by
/// search id, so it allocates nothing.
/// </summary>
public sealed class AStarPathfinder2D : Behaviour
{
    private GridBakeData2D? _bakeData;
    public bool _drawGrid = true;
    public bool _drawBlocked = true;
    public bool _drawPath = true;

    private PathNode[]? _nodes;
    private BinaryHeap<PathNode>? _openSet;
    private readonly PathNode[] _neighborsBuffer = new PathNode[8];
    private Vector3[]? _worldPathBuffer;
    private int _searchId;
    private Vector3[] _debugPath = Array.Empty<Vector3>();
    private int _debugPathLength;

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
        _openSet = new BinaryHeap<PathNode>(count, PathNode.PriorityKey);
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

        int id = ++_searchId;
        LastClosedCount = 0;
        open.Clear();
        startNode.PrepareForSearch(id);
        endNode.PrepareForSearch(id);
        startNode.gCost = 0;
        startNode.hCost = GetDistance(startNode, endNode);
        startNode.parent = null;
        startNode.openState = PathNode.Open;
        open.Add(startNode);

        while (open.Count > 0)
        {
            var current = open.RemoveFirst();
            current.openState = PathNode.Closed;
            LastClosedCount++;
            if (ReferenceEquals(current, endNode))
            {
                length = Retrace(startNode, endNode, output);
                CopyDebugPath(output, length);
                return length > 0;
            }

            int neighbours = CollectNeighbours(current, map);
            for (int i = 0; i < neighbours; i++)
            {
                var next = _neighborsBuffer[i];
                if (next.searchId != id) next.PrepareForSearch(id);
                else if (next.openState == PathNode.Closed) continue;
                // Neighbours are one step away: 14 diagonally, 10 straight.
                int g = current.gCost + (next.x != current.x && next.y != current.y ? 14 : 10);
                bool wasOpen = next.openState == PathNode.Open;
                if (wasOpen && g >= next.gCost) continue;
                next.gCost = g;
                next.parent = current;
                if (wasOpen) open.UpdateItem(next);
                else
                {
                    next.hCost = GetDistance(next, endNode);
                    next.openState = PathNode.Open;
                    open.Add(next);
                }
            }
        }
        _debugPathLength = 0;
        return false;
    }

    // Fills the neighbour buffer with the walkable cells around the node, in row order from the row below; the
    // byte map is read first so blocked cells never touch their node.
    private int CollectNeighbours(PathNode node, byte[] map)
    {
        var data = _bakeData!;
        var nodes = _nodes!;
        int width = data.gridSizeX, height = data.gridSizeY;
        int count = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            int ny = node.y + dy;
            if (ny < 0 || ny >= height) continue;
            int row = ny * width;
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = node.x + dx;
                if ((dx == 0 && dy == 0) || nx < 0 || nx >= width) continue;
                if (map[row + nx] != 1) continue;
                _neighborsBuffer[count++] = nodes[row + nx];
            }
        }
        return count;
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

    private static int Retrace(PathNode start, PathNode end, Vector3[] output)
    {
        if (ReferenceEquals(start, end)) return 0;
        int length = 0;
        var node = end;
        while (!ReferenceEquals(node, start))
        {
            if (length >= output.Length) break;
            output[length++] = new Vector3(node.worldPosition.x, node.worldPosition.y, 0f);
            if (node.parent is null) return 0;
            node = node.parent;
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
