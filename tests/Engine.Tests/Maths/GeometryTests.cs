/*
 * Pins down the behaviour of the engine's rectangles, boxes, rays and planes with small cases
 * whose answers can be worked out by hand. Each test builds its own values, so no state is shared
 * and the tests can run in any order. Within a test the steps often change one value in turn, so a
 * later expectation depends on the earlier setters. Ray distances go through Near.Equal because a
 * diagonal hit has no exact float answer.
 */
using EchoEngine;

namespace Engine.Tests.Maths;

public sealed class GeometryTests
{
    /// <summary>
    /// Half-open edges let rectangles be tiled: a point at x = 4 belongs to the neighbour that
    /// starts there, so two touching rectangles do not both claim it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]      // minimum edges are inside
    [InlineData(3.99f, 1.99f, true)]
    [InlineData(4f, 1f, false)]     // maximum edges are outside
    [InlineData(1f, 2f, false)]
    [InlineData(-0.01f, 1f, false)]
    public void Rect_contains_half_open(float x, float y, bool inside) =>
        Assert.Equal(inside, new Rect(0f, 0f, 4f, 2f).Contains(new Vector2(x, y)));

    /// <summary>
    /// The first row spans x 3 to 5 and y 1 to 3, so it shares a 1 by 1 corner with the 4 by 2
    /// rectangle. The last row starts 0.5 beyond its y edge.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 2f, 2f, true)]
    [InlineData(4f, 0f, 1f, 1f, false)]   // touching edges do not overlap
    [InlineData(-1f, -1f, 10f, 10f, true)] // containing
    [InlineData(0f, 2.5f, 1f, 1f, false)]
    public void Rect_overlaps(float x, float y, float w, float h, bool overlaps)
    {
        var a = new Rect(0f, 0f, 4f, 2f);
        var b = new Rect(x, y, w, h);
        // Both orders are asked because overlap must be symmetric. In the containing row no corner
        // of b lies inside a, so a test of b's corners alone would miss it.
        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    [Fact]
    public void Rect_edges_and_corners_are_settable()
    {
        // MinMaxRect takes edges, not a size: 5 - 1 gives width 4 and 8 - 2 gives height 6.
        var r = Rect.MinMaxRect(1f, 2f, 5f, 8f);
        Assert.Equal(new Rect(1f, 2f, 4f, 6f), r);
        Assert.Equal(new Vector2(3f, 5f), r.Center);

        // The setters below all act on the same r. Moving the left edge from 1 to 0 widens it from
        // 4 to 5.
        r.XMin = 0f;                     // keeps the right edge
        Assert.Equal((0f, 5f, 5f), (r.x, r.XMax, r.width));
        r.YMax = 10f;                    // keeps the bottom edge
        Assert.Equal((2f, 8f), (r.y, r.height));
        // The size is now 5 by 8, so centring on zero puts the origin at minus half of that.
        r.Center = Vector2.Zero;         // keeps the size
        Assert.Equal(new Rect(-2.5f, -4f, 5f, 8f), r);
        // Setting Min leaves Max at (-2.5 + 5, -4 + 8) = (2.5, 4), so the size changes instead.
        r.Min = new Vector2(-3f, -5f);
        Assert.Equal(new Vector2(2.5f, 4f), r.Max);
        Assert.Equal(Rect.Zero, new Rect());
    }

    [Fact]
    public void Rect_normalised_coordinates_round_trip_and_clamp()
    {
        var r = new Rect(10f, 20f, 100f, 50f);
        Assert.Equal(new Vector2(35f, 45f), Rect.NormalizedToPoint(r, new Vector2(0.25f, 0.5f)));
        Assert.Equal(new Vector2(0.25f, 0.5f), Rect.PointToNormalized(r, new Vector2(35f, 45f)));
        // Each axis clamps on its own: 490 / 100 drops to 1 and -520 / 50 rises to 0.
        Assert.Equal(new Vector2(1f, 0f), Rect.PointToNormalized(r, new Vector2(500f, -500f)));
    }

    [Fact]
    public void RectInt_basics()
    {
        // Covers cells x 1 to 3 and y 1 to 2, so (3, 2) is the last cell inside and the only one
        // shared with the overlapping rectangle below.
        var r = new RectInt(1, 1, 3, 2);
        Assert.True(r.Contains(new Vector2Int(3, 2)));
        Assert.False(r.Contains(new Vector2Int(4, 1)));
        Assert.True(r.Overlaps(new RectInt(3, 2, 5, 5)));
        Assert.False(r.Overlaps(new RectInt(4, 1, 5, 5)));
        Rect asFloat = r;
        Assert.Equal(new Rect(1f, 1f, 3f, 2f), asFloat);
    }

    [Fact]
    public void Bounds_size_corners_and_containment()
    {
        // The second argument is the full size. Extents are half of it, and the corners are the
        // centre minus and plus the extents.
        var b = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        Assert.Equal(new Vector3(1f, 2f, 3f), b.extents);
        Assert.Equal(new Vector3(0f, 0f, 0f), b.Min);
        Assert.Equal(new Vector3(2f, 4f, 6f), b.Max);
        Assert.True(b.Contains(new Vector3(2f, 4f, 6f)));  // surface counts
        Assert.False(b.Contains(new Vector3(2.01f, 1f, 1f)));
        // Clamps each axis to the box: 5 becomes 2, 1 stays and -3 becomes 0.
        Assert.Equal(new Vector3(2f, 1f, 0f), b.ClosestPoint(new Vector3(5f, 1f, -3f)));

        // The amount is added to the whole size, so each face moves out by only 1.
        b.Expand(2f);
        Assert.Equal(new Vector3(4f, 6f, 8f), b.Size);
        b.SetMinMax(Vector3.Zero, Vector3.One);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), b.center);
        b.Max = new Vector3(3f, 1f, 1f);
        Assert.Equal(Vector3.Zero, b.Min);
    }

    [Fact]
    public void Bounds_encapsulate_and_intersect()
    {
        var b = new Bounds(Vector3.Zero, Vector3.Zero);
        // The zero-sized box still counts as a point at the origin, so the result has to keep (0,
        // 0, 0) as well as the new point.
        b.Encapsulate(new Vector3(2f, -1f, 0f));
        b.Encapsulate(new Bounds(new Vector3(-3f, 0f, 0f), new Vector3(2f, 2f, 2f)));
        Assert.Equal(new Vector3(-4f, -1f, -1f), b.Min);
        Assert.Equal(new Vector3(2f, 1f, 1f), b.Max);

        // This box spans x 2 to 4 and meets b at x = 2. Bounds count that as a hit, unlike
        // Rect.Overlaps.
        Assert.True(b.Intersects(new Bounds(new Vector3(3f, 0f, 0f), new Vector3(2f, 2f, 2f)))); // touching
        Assert.False(b.Intersects(new Bounds(new Vector3(3.5f, 0f, 0f), new Vector3(2f, 2f, 2f))));
    }

    /// <summary>
    /// Distance runs to the entry face: from x = -5 to -1 is 4, and the diagonal ray covers 4 on
    /// two axes, 4 * sqrt(2). A miss and a start inside both report 0, so callers need the bool to
    /// tell them apart.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, true, 4f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, true, 0f)]     // starts inside
    [InlineData(-5f, 3f, 0f, 1f, 0f, 0f, false, 0f)]   // passes above
    [InlineData(5f, 0f, 0f, 1f, 0f, 0f, false, 0f)]    // box is behind
    [InlineData(-5f, -5f, 0f, 1f, 1f, 0f, true, 5.656854f)]
    public void Bounds_intersect_ray(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float distance)
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Assert.Equal(hit, box.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float d));
        Near.Equal(distance, d, 1e-4f);
    }

    [Fact]
    public void Rays_normalise_their_direction()
    {
        // Since the direction is scaled to length 1, GetPoint takes world units: 3 moves three
        // units, not thirty.
        var ray = new Ray(Vector3.One, new Vector3(0f, 0f, 10f));
        Assert.Equal(Vector3.Forward, ray.direction);
        Assert.Equal(new Vector3(1f, 1f, 4f), ray.GetPoint(3f));
        var ray2 = new Ray2D(Vector2.Zero, new Vector2(3f, 4f));
        Assert.Equal(new Vector2(3f, 4f), ray2.GetPoint(5f));
    }

    [Fact]
    public void Plane_distance_side_and_raycast()
    {
        var ground = new Plane(Vector3.Up, new Vector3(0f, 2f, 0f));
        // The stored distance is minus the dot product of normal and point, so a point's signed
        // distance is dot(normal, point) + distance, here 5 - 2 = 3.
        Assert.Equal(-2f, ground.distance);
        Assert.Equal(3f, ground.GetDistanceToPoint(new Vector3(7f, 5f, 1f)));
        Assert.False(ground.GetSide(Vector3.Zero));
        Assert.Equal(new Vector3(7f, 2f, 1f), ground.ClosestPointOnPlane(new Vector3(7f, 5f, 1f)));

        Assert.True(ground.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.Down), out float enter));
        Assert.Equal(8f, enter);
        // A false result still fills enter: -8 means the plane lies behind the origin, while 0
        // below means the ray runs parallel to it.
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.Up), out enter));
        Assert.Equal(-8f, enter);
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.Right), out enter));
        Assert.Equal(0f, enter);
    }
}
