using EchoEngine;

/// <summary>
/// A baked walkability grid: <see cref="walkableMap"/> holds one byte per cell, row-major from the bottom row
/// (index x + y × <see cref="gridSizeX"/>), 1 walkable and 0 blocked.
/// </summary>
public sealed class GridBakeData2D : DataAsset
{
    public Vector2 origin;
    public Vector2 worldSize;
    public float nodeRadius;
    public int gridSizeX;
    public int gridSizeY;
    public byte[]? walkableMap;

    public float NodeDiameter => nodeRadius * 2f;

    public bool IsValid => walkableMap is not null && gridSizeX > 0 && gridSizeY > 0 &&
                           walkableMap.Length == gridSizeX * gridSizeY;

    public int GetIndex(int x, int y) => x + y * gridSizeX;

    /// <summary>The centre of a cell.</summary>
    public Vector2 GetWorldPosition(int x, int y) =>
        new(origin.x + NodeDiameter * x + nodeRadius, origin.y + NodeDiameter * y + nodeRadius);

    public bool IsWalkable(int x, int y) => walkableMap![GetIndex(x, y)] == 1;
}
