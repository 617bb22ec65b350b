using EchoEngine;

/// <summary>
/// Samples a rectangle of the world around its object into a walkability grid: a cell is blocked when a box of
/// <see cref="checkBoxScale"/> × the cell side at its centre overlaps a collider of <see cref="obstacleMask"/>
/// (triggers count). <see cref="Bake"/> writes the result into <see cref="bakeData"/>; run it from a developer
/// command or a test, then save the asset with <see cref="GridBakeFile"/>.
/// </summary>
public sealed class GridBaker2D : Behaviour
{
    public Vector2 worldSize = new(20f, 20f);
    public float nodeRadius = 0.25f;
    public Vector2 centerOffset = Vector2.Zero;
    public LayerMask obstacleMask;
    public Vector2 checkBoxScale = new(0.9f, 0.9f);
    public GridBakeData2D? bakeData;
    public bool drawPreview = true;

    private readonly List<Collider2D> _hits = new();

    public Vector2 Origin => new Vector2(Transform.Position.x, Transform.Position.y) + centerOffset - worldSize / 2f;

    /// <summary>Grid cells along a side: the side over the cell size, halves to the even integer.</summary>
    public static int CellsAlong(float size, float diameter) => (int)MathF.Round(size / diameter, MidpointRounding.ToEven);

    /// <summary>Bakes into <see cref="bakeData"/>; false (asset untouched) without an asset or with an empty grid.</summary>
    public bool Bake()
    {
        if (bakeData is null) return false;
        float d = nodeRadius * 2f;
        if (d <= 0f) return false;
        int sizeX = CellsAlong(worldSize.x, d);
        int sizeY = CellsAlong(worldSize.y, d);
        if (sizeX <= 0 || sizeY <= 0) return false;

        var origin = Origin;
        var filter = new ContactFilter2D { UseTriggers = true };
        filter.SetLayerMask(obstacleMask);
        var box = new Vector2(d * checkBoxScale.x, d * checkBoxScale.y);
        var map = new byte[sizeX * sizeY];
        for (int y = 0; y < sizeY; y++)
        for (int x = 0; x < sizeX; x++)
        {
            var centre = new Vector2(origin.x + d * x + nodeRadius, origin.y + d * y + nodeRadius);
            bool blocked = Physics2D.OverlapBox(centre, box, 0f, filter, _hits) > 0;
            map[x + y * sizeX] = blocked ? (byte)0 : (byte)1;
        }
        _hits.Clear();

        bakeData.origin = origin;
        bakeData.worldSize = worldSize;
        bakeData.nodeRadius = nodeRadius;
        bakeData.walkableMap = map;
        bakeData.gridSizeX = sizeX;
        bakeData.gridSizeY = sizeY;
        return true;
    }
}
