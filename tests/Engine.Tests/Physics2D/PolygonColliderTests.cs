/*
 * Checks polygon colliders: how points and paths are stored, copied and cloned, and which area
 * they fill. The tests share one L-shaped outline, whose missing quarter tells a true concave fill
 * from a convex hull. Points are set in local space, while overlap tests take world positions, so
 * each test accounts for the object's place, rotation or offset. No physics step is run, so edits
 * must take effect at once.
 */
using EchoEngine;

namespace Engine.Tests.Physics;

public sealed class PolygonColliderTests : PhysicsTest
{
    // An L: the square (0..2, 0..2) without its top-right quarter.
    private static readonly Vector2[] CounterClockwiseL =
    {
        new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f),
    };

    [Fact]
    public void Points_read_back_in_local_space_however_the_object_is_placed()
    {
        var obj = Obj("land", 3f, 4f);
        obj.Transform.Rotation = Quaternion.Euler(0f, 0f, 30f);
        obj.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var polygon = obj.AddComponent<PolygonCollider2D>();

        polygon.Points = CounterClockwiseL;

        // Rotation, scale and position must not show in what is read back; xUnit compares the
        // arrays element by element.
        Assert.Equal(CounterClockwiseL, polygon.Points);
        Assert.Equal(CounterClockwiseL, polygon.GetPath(0));
        var list = new List<Vector2>();
        Assert.Equal(6, polygon.GetPath(0, list));
        Assert.Equal(CounterClockwiseL, list);
        // The first point lies in the upper arm of the L, the second in the cut-out quarter; both
        // go through the transform because the query works in world space.
        Assert.True(polygon.OverlapPoint(obj.Transform.TransformPoint(new Vector3(0.5f, 1.5f, 0f))));
        Assert.False(polygon.OverlapPoint(obj.Transform.TransformPoint(new Vector3(1.5f, 1.5f, 0f))));
    }

    [Fact]
    public void The_returned_points_are_a_copy()
    {
        var polygon = Obj("land").AddComponent<PolygonCollider2D>();
        polygon.Points = CounterClockwiseL;

        // Writes into the array that was read, which must not reach the collider.
        polygon.Points[0] = new Vector2(9f, 9f);
        // A clone is needed here: writing into the shared field would change the expected value
        // too, and would spoil the other tests.
        var source = (Vector2[])CounterClockwiseL.Clone();
        polygon.SetPath(0, source);
        source[0] = new Vector2(9f, 9f);

        Assert.Equal(CounterClockwiseL, polygon.Points);
    }

    [Theory]
    [InlineData(false, 0.5f, 0.5f, true)]
    [InlineData(false, 1.5f, 0.5f, true)]
    [InlineData(false, 0.5f, 1.5f, true)]
    [InlineData(false, 1.5f, 1.5f, false)]
    [InlineData(false, 2f, 0.5f, true)]
    [InlineData(false, -0.1f, 0.5f, false)]
    [InlineData(true, 0.5f, 1.5f, true)]
    [InlineData(true, 1.5f, 1.5f, false)]
    [InlineData(true, 1.5f, 0.5f, true)]
    public void A_concave_outline_is_filled_in_either_winding(bool clockwise, float x, float y, bool inside)
    {
        var points = (Vector2[])CounterClockwiseL.Clone();
        // The outline is listed counter-clockwise, so reversing it gives the clockwise winding.
        if (clockwise) Array.Reverse(points);
        var polygon = Obj("land", 10f, 0f).AddComponent<PolygonCollider2D>();
        polygon.Points = points;

        Assert.Equal(inside, polygon.OverlapPoint(new Vector2(10f + x, y)));
        // The scene-wide query must agree with the collider's own test; outside the outline it
        // finds nothing, and the comparison gives false. The point (2, 0.5) on the right border
        // counts as inside.
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(10f + x, y)) == polygon);
    }

    [Fact]
    public void Paths_can_be_added_and_each_is_solid_with_the_offset_applied()
    {
        var polygon = Obj("land").AddComponent<PolygonCollider2D>();
        polygon.Offset = new Vector2(0f, 10f);
        polygon.Points = CounterClockwiseL;

        // Raising the count appends an empty path, which SetPath then fills; the total becomes 6 +
        // 3 = 9 points.
        polygon.PathCount = 2;
        Assert.Empty(polygon.GetPath(1));
        polygon.SetPath(1, new[] { new Vector2(5f, 0f), new Vector2(6f, 0f), new Vector2(6f, 1f) });

        Assert.Equal(9, polygon.TotalPointCount);
        Assert.True(polygon.OverlapPoint(new Vector2(0.5f, 10.5f)));
        // The offset lifts the triangle to y = 10. Inside it, height above 10 may not exceed x -
        // 5: 0.2 against 0.9 passes, while 0.8 against 0.1 for the next point does not.
        Assert.True(polygon.OverlapPoint(new Vector2(5.9f, 10.2f)));
        Assert.False(polygon.OverlapPoint(new Vector2(5.1f, 10.8f)));
        Assert.False(polygon.OverlapPoint(new Vector2(0.5f, 0.5f)));
        // Lowering the count drops the last path together with its solid area.
        polygon.PathCount = 1;
        Assert.False(polygon.OverlapPoint(new Vector2(5.9f, 10.2f)));
    }

    [Fact]
    public void A_clone_keeps_its_own_points_and_shape()
    {
        var polygon = Obj("land").AddComponent<PolygonCollider2D>();
        polygon.Points = CounterClockwiseL;

        var clone = EngineObject.Instantiate(polygon.SceneObject).GetComponent<PolygonCollider2D>()!;
        clone.Transform.Position = new Vector3(20f, 0f, 0f);
        // The original shrinks to a small triangle after cloning. Local point (0.5, 1.5) is in the
        // L but outside that triangle, so the clone passes only with its own shape.
        polygon.Points = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f) };

        Assert.Equal(CounterClockwiseL, clone.Points);
        Assert.True(clone.OverlapPoint(new Vector2(20.5f, 1.5f)));
        Assert.Same(clone, Physics2D.OverlapPoint(new Vector2(20.5f, 1.5f)));
    }
}
