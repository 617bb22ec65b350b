/*
 * Times a single corner-to-corner path query. SetUp builds the walkable map in memory, gives it to
 * a pathfinder component created while a headless host is alive, and runs the query once to prove
 * that a path exists. CornerToCorner then repeats that query with the same endpoints, overwriting
 * the same _path buffer, so it depends on SetUp having run.
 */
using BenchmarkDotNet.Attributes;
using EchoEngine;

namespace EchoZoo.Bench.Game;

/// <summary>
/// A* on a 256x256 grid with 30 % of its cells blocked at random (fixed seed, the two corners kept open), from
/// the bottom-left corner to the top-right one.
/// </summary>
[MemoryDiagnoser]
public class PathfindingBenchmark
{
    private const int Size = 256;
    private HeadlessHost? _host;
    private AStarPathfinder2D? _pathfinder;
    /// <summary>
    /// One slot per cell, enough for a path that visits no cell twice; allocated once so the
    /// measured query does not pay for it.
    /// </summary>
    private readonly Vector3[] _path = new Vector3[Size * Size];
    private Vector3 _start;
    private Vector3 _goal;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var random = new System.Random(1234);
        var map = new byte[Size * Size];
        for (int i = 0; i < map.Length; i++) map[i] = random.NextDouble() < 0.3 ? (byte)0 : (byte)1;
        // Opens a 3x3 block at both ends, since a random wall there would block the start or goal:
        // x = 0, y = 0 clears index 0 and index 65535.
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            map[x + y * Size] = 1;
            map[Size - 1 - x + (Size - 1 - y) * Size] = 1;
        }
        var data = new GridBakeData2D
        {
            origin = Vector2.Zero, nodeRadius = 0.25f, gridSizeX = Size, gridSizeY = Size, walkableMap = map,
            worldSize = new Vector2(Size * 0.5f, Size * 0.5f),
        };
        _pathfinder = new SceneObject("Pathfinder").AddComponent<AStarPathfinder2D>();
        _pathfinder.BakeData = data;
        // Both points are cell centres: a radius of 0.25 makes cells 0.5 wide, so the grid spans
        // 128 units and the goal at 127.75 lies in cell 255.
        _start = new Vector3(0.25f, 0.25f, 0f);
        _goal = new Vector3(Size * 0.5f - 0.25f, Size * 0.5f - 0.25f, 0f);
        // Going from cell 0 to cell 255 on both axes takes at least 255 steps even if all are
        // diagonal, so a shorter result cannot be a full path.
        if (!_pathfinder.TryFindPath(_start, _goal, _path, out int length) || length < Size - 1)
            throw new InvalidOperationException("The benchmark grid has no corner-to-corner path.");
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public int CornerToCorner()
    {
        _pathfinder!.TryFindPath(_start, _goal, _path, out int length);
        return length;
    }
}
