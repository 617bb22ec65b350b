using EchoEngine;

/// <summary>One cell of the pathfinding grid with the state of the search that last touched it.</summary>
public sealed class PathNode : IHeapItem<PathNode>
{
    public int x;
    public int y;
    public int index;
    public bool walkable;
    public Vector2 worldPosition;
    public int gCost;
    public int hCost;
    public PathNode? parent;

    /// <summary>The search that last touched the node; older state is reset lazily.</summary>
    public int searchId;

    /// <summary>0 untouched, 1 in the open set, 2 closed.</summary>
    public byte openState;

    public const byte Untouched = 0;
    public const byte Open = 1;
    public const byte Closed = 2;

    public PathNode(int x, int y, int index, bool walkable, Vector2 worldPosition)
    {
        this.x = x;
        this.y = y;
        this.index = index;
        this.walkable = walkable;
        this.worldPosition = worldPosition;
    }

    public int HeapIndex { get; set; }

    public int FCost => gCost + hCost;

    /// <summary>Positive when this node should leave the open set first: smaller F, then smaller H.</summary>
    public int CompareTo(PathNode? other)
    {
        if (other is null) return 1;
        int f = FCost, of = other.FCost;
        if (f != of) return f < of ? 1 : -1;
        if (hCost != other.hCost) return hCost < other.hCost ? 1 : -1;
        return 0;
    }

    /// <summary>The open-set order as one number, smaller first: F, then H (both never negative).</summary>
    public static readonly Func<PathNode, long> PriorityKey = node => ((long)node.FCost << 32) | (uint)node.hCost;

    public void PrepareForSearch(int id)
    {
        if (searchId == id) return;
        searchId = id;
        openState = Untouched;
        HeapIndex = 0;
        gCost = 0;
        hCost = 0;
        parent = null;
    }
}
