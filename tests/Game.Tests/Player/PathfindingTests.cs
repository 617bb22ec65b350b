/*
 * Tests grid pathfinding from its parts to the whole: the heap that orders open nodes, the
 * distance measure, the searches, and the baker that turns colliders into a grid. Most search
 * tests draw their map as text through Grids, where the last line is row 0, and compare the
 * visited cells. A returned path leaves out the start cell and ends at the goal cell, which
 * explains the expected lengths.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Player;

public class PathfindingTests : GameTest
{
    private sealed class Item : IHeapItem<Item>
    {
        public int Priority;
        public int HeapIndex { get; set; }
        /// <summary>
        /// The comparison is reversed: a smaller Priority ranks higher, and the heap yields the
        /// highest-ranking item first.
        /// </summary>
        public int CompareTo(Item? other) => other is null ? 1 : other.Priority.CompareTo(Priority);
    }

    [Fact]
    public void The_heap_yields_the_smallest_first_and_reorders_an_improved_item()
    {
        var heap = new BinaryHeap<Item>(16);
        var items = new[] { 7, 3, 9, 1, 5, 8, 2 }.Select(p => new Item { Priority = p }).ToList();
        foreach (var item in items) heap.Add(item);
        // This is the item with priority 9. The heap cannot see the field change, so UpdateItem
        // must follow it to move the item to its new place.
        var nine = items[2];
        Assert.True(heap.Contains(nine));
        nine.Priority = 0;
        heap.UpdateItem(nine);
        var order = new List<int>();
        while (heap.Count > 0) order.Add(heap.RemoveFirst().Priority);
        Assert.Equal(new[] { 0, 1, 2, 3, 5, 7, 8 }, order);
        Assert.False(heap.Contains(nine));
        // Removing from an empty heap and adding beyond the fixed capacity both throw; the heap
        // does not grow.
        Assert.Throws<InvalidOperationException>(() => heap.RemoveFirst());
        var full = new BinaryHeap<Item>(1);
        full.Add(new Item());
        Assert.Throws<InvalidOperationException>(() => full.Add(new Item()));
    }

    [Fact]
    public void A_path_runs_from_the_step_after_the_start_to_the_goal_centre_around_walls()
    {
        var pathfinder = Grids.Pathfinder(Grids.FromRows(
            ".....",
            ".###.",
            ".....")); // row 0 at the bottom
        Assert.True(pathfinder.TryFindPath(Grids.Cell(0, 1), Grids.Cell(4, 1), out var path, out int length));
        // One shortest route is (1, 2), (2, 2), (3, 2), (4, 1), and its mirror runs through row 0.
        // Either has four entries, since the start is not listed.
        var cells = Grids.Cells(path, length);
        Assert.Equal((4, 1), cells[^1]);
        Assert.DoesNotContain((0, 1), cells);
        Assert.DoesNotContain(cells, c => c.Item2 == 1 && c.Item1 is >= 1 and <= 3);
        Assert.Equal(0f, path[0].z);
        // Octile: a diagonal up, two straight, a diagonal down: 5 steps through the row above or below.
        Assert.Equal(4, length);
    }

    [Fact]
    public void Octile_distance_counts_ten_straight_and_fourteen_diagonal()
    {
        var a = new PathNode(0, 0, 0, true, Vector2.Zero);
        Assert.Equal(0, AStarPathfinder2D.GetDistance(a, a));
        Assert.Equal(30, AStarPathfinder2D.GetDistance(a, new PathNode(3, 0, 0, true, Vector2.Zero)));
        Assert.Equal(42, AStarPathfinder2D.GetDistance(a, new PathNode(3, 3, 0, true, Vector2.Zero)));
        // Differences count by size, not sign: 2 across and 5 up make 2 diagonals and 3 straight
        // steps, 28 + 30 = 58.
        Assert.Equal(14 * 2 + 10 * 3, AStarPathfinder2D.GetDistance(a, new PathNode(-2, 5, 0, true, Vector2.Zero)));
    }

    [Fact]
    public void A_diagonal_squeeze_between_two_blocked_cells_is_taken()
    {
        // Cells (0, 0) and (1, 1) are blocked, so the only way from (1, 0) to (0, 1) is one
        // diagonal step between their corners.
        var pathfinder = Grids.Pathfinder(Grids.FromRows(
            ".#",
            "#."));
        Assert.True(pathfinder.TryFindPath(Grids.Cell(1, 0), Grids.Cell(0, 1), out var path, out int length));
        Assert.Equal(new[] { (0, 1) }, Grids.Cells(path, length));
    }

    [Fact]
    public void Blocked_ends_snap_to_the_nearest_walkable_cell_lowest_row_first()
    {
        var pathfinder = Grids.Pathfinder(Grids.FromRows(
            ".....",
            ".###.",
            ".###.",
            ".###.",
            "....."));
        // The goal in the middle of the block: the smallest square around it that holds a walkable cell is the
        // whole 5x5 grid, scanned from the bottom row, left first: (0, 0).
        Assert.True(pathfinder.TryFindPath(Grids.Cell(4, 4), Grids.Cell(2, 2), out var path, out int length));
        Assert.Equal((0, 0), Grids.Cells(path, length)[^1]);
        // A blocked start snaps too: (1, 1)'s first ring holds (0, 0), so the path runs along the bottom row.
        Assert.True(pathfinder.TryFindPath(Grids.Cell(1, 1), Grids.Cell(4, 0), out path, out length));
        Assert.Equal((4, 0), Grids.Cells(path, length)[^1]);
        // The snapped start (0, 0) is left out like any other start, leaving (1, 0) to (4, 0).
        Assert.Equal(4, length);
    }

    /// <summary>
    /// The grid is one row of five cells with cell 2 blocked. A start and goal in the same cell
    /// count as a failure too, because no step remains once the start is left out.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)] // same cell
    [InlineData(0.5f, 0.5f, 9f, 0.5f)] // goal outside the grid
    [InlineData(-1f, 0.5f, 2.5f, 0.5f)] // start outside the grid
    [InlineData(0.5f, 0.5f, 4.5f, 0.5f)] // walled off
    public void A_search_fails_without_a_path(float sx, float sy, float tx, float ty)
    {
        var pathfinder = Grids.Pathfinder(Grids.FromRows("..#.."));
        Assert.False(pathfinder.TryFindPath(new Vector3(sx, sy, 0f), new Vector3(tx, ty, 0f), out _, out int length));
        Assert.Equal(0, length);
        Assert.Equal(0, pathfinder.DebugPathLength);
    }

    [Fact]
    public void A_map_whose_size_does_not_match_fails_every_search_quietly()
    {
        var data = Grids.FromRows("....", "....");
        // Five bytes cannot describe 4 x 2 = 8 cells. The search must return false without logging
        // an error.
        data.walkableMap = new byte[5];
        var pathfinder = Grids.Pathfinder(data);
        Assert.Equal(0, pathfinder.MaxPathLength);
        Assert.False(pathfinder.TryFindPath(Grids.Cell(0, 0), Grids.Cell(3, 1), out _, out _));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Searches_in_a_row_reuse_the_nodes_and_agree()
    {
        var pathfinder = Grids.Pathfinder(Grids.FromRows(
            "......",
            ".####.",
            "......"));
        var first = new Vector3[64];
        Assert.True(pathfinder.TryFindPath(Grids.Cell(0, 1), Grids.Cell(5, 1), first, out int a));
        // A search in another direction between the two equal ones changes the reused nodes, so
        // values left over from it would show up as a different third path.
        Assert.True(pathfinder.TryFindPath(Grids.Cell(5, 2), Grids.Cell(0, 0), out _, out _));
        var again = new Vector3[64];
        Assert.True(pathfinder.TryFindPath(Grids.Cell(0, 1), Grids.Cell(5, 1), again, out int b));
        Assert.Equal(first.Take(a), again.Take(b));
        // A short output keeps the steps nearest the goal it could write.
        var shortOutput = new Vector3[2];
        // A buffer that is too small still counts as success, and the length is the number of
        // entries written, not the full path length.
        Assert.True(pathfinder.TryFindPath(Grids.Cell(0, 1), Grids.Cell(5, 1), shortOutput, out int c));
        Assert.Equal(2, c);
    }

    /// <summary>
    /// The side length is divided by 0.5: 5.25 gives 10.5 and rounds to 10, while 5.75 gives 11.5
    /// and rounds to 12.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(11.5f, 12)]
    [InlineData(10.4f, 10)]
    public void Baked_sides_round_halves_to_the_even_integer(float cells, int expected) =>
        Assert.Equal(expected, GridBaker2D.CellsAlong(cells * 0.5f, 0.5f));

    [Fact]
    public void Baking_blocks_the_cells_under_obstacle_colliders_and_round_trips_through_its_file()
    {
        // Only the wall is on the layer in the baker's mask. The radius 2 circle overlaps the
        // grid's middle but must not block anything, while the wall blocks although it is a
        // trigger.
        var wall = new SceneObject("Wall") { Layer = Layers.NameToLayer("BGCollider") };
        wall.Transform.Position = new Vector3(0f, 0f, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 3f);
        box.IsTrigger = true;
        var other = new SceneObject("Not an obstacle");
        other.AddComponent<CircleCollider2D>().Radius = 2f;
        var baker = new SceneObject("Baker").AddComponent<GridBaker2D>();
        baker.worldSize = new Vector2(4f, 4f);
        baker.nodeRadius = 0.5f;
        baker.obstacleMask = Layers.GetMask("BGCollider");
        // Without a bakeData object to fill, Bake returns false.
        Assert.False(baker.Bake());
        baker.bakeData = new GridBakeData2D();
        Host.Step();
        Assert.True(baker.Bake());
        var data = baker.bakeData;
        Assert.Equal((4, 4), (data.gridSizeX, data.gridSizeY));
        // The origin is the lower left corner, half the world size from the baker at zero. Rows 0
        // and 3 cover y -2..-1 and 1..2, and the wall's -1.5..1.5 reaches half a unit into each.
        Assert.Equal(new Vector2(-2f, -2f), data.origin);
        // The wall covers x -0.5..0.5 over the whole height: the two middle columns are blocked.
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            Assert.Equal(x is not (1 or 2), data.IsWalkable(x, y));

        // The random name gives each run its own folder, and the finally block deletes it even
        // when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), "grid-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            GridBakeFile.Save(data, Path.Combine(folder, "Grid.json"));
            // The folder becomes a resource root, so the file is found by its name without the
            // extension.
            Resources.AddRoot(folder);
            var loaded = Resources.Load<GridBakeData2D>("Grid");
            Assert.NotNull(loaded);
            Assert.Equal(data.walkableMap, loaded!.walkableMap);
            Assert.Equal(data.origin, loaded.origin);
            Assert.True(loaded.IsValid);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
