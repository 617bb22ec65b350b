/*
 * Runs point, circle, box, ray, depth-ray and shape-cast queries against a fixed scene that the
 * constructor rebuilds for each test case. Results are turned into strings of names, or of names
 * with distances, so one comparison covers what was found, how many and in which order. Layer
 * masks, contact filters and the global trigger switch decide what a query may see. No test steps
 * the simulation, so queries have to work from the current transforms. Moving or resizing anything
 * in the constructor invalidates distances throughout the tests.
 */
using EchoEngine;
using Engine.Tests.Maths;
using Engine.Tests.Rendering;

namespace Engine.Tests.Physics;

/// <summary>Every query against one small scene (see the constructor for where things are).</summary>
public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// A 1×1 box far above the rest, cast downwards; its lower face at y = 19.5 is where cast
    /// distances start.
    /// </summary>
    private readonly BoxCollider2D _caster;

    /// <summary>
    /// Expected lists are sensitive to order, and overlaps such as "box,circle" or
    /// "trigger,rotated" name colliders in the order they are created here, so take care when
    /// rearranging these lines.
    /// </summary>
    public QueryTests()
    {
        Box("box", 0f, 0f, 2f, 2f);
        Circle("circle", 5f, 0f, 1f, "Animal");
        Box("trigger", 0f, 5f, 2f, 2f, "Egge", trigger: true);
        var rotated = Box("rotated", -5f, 0f, 2f, 2f, "UpperGround");
        // Turned by 45°, the square becomes a diamond reaching √2 ≈ 1.414 from its centre, so it
        // spans x from -6.414 to -3.586.
        rotated.Transform.Rotation = Quaternion.Euler(0f, 0f, 45f);
        var capsule = Obj("capsule", 0f, -5f).AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1f, 3f);
        Obj("edge", 5f, -5f).AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-1f, 0f), new Vector2(1f, 0f) };
        // Layer 2 is left out of the default raycast layers but is part of all layers, so only the
        // "all" cases find this box.
        Box("ignored", 10f, 0f, 2f, 2f).SceneObject.Layer = 2;
        // Same x and y as "back" but at another depth, which Box cannot set itself; flat queries
        // find both, and depth rays tell them apart.
        Box("front", 20f, 0f, 2f, 2f).Transform.Position = new Vector3(20f, 0f, -1f);
        Box("back", 20f, 0f, 2f, 2f).Transform.Position = new Vector3(20f, 0f, 2f);
        _caster = Box("caster", 0f, 20f);
    }

    /// <summary>
    /// Case matters: "default" is the default raycast mask, whereas "Default" falls through to the
    /// layer of that name. Several layers can be joined with '+'.
    /// </summary>
    private static int Mask(string mask) => mask switch
    {
        "default" => Physics2D.DefaultRaycastLayers,
        "all" => Physics2D.AllLayers,
        _ => Layers.GetMask(mask.Split('+')),
    };

    private static string Names(IEnumerable<Collider2D> colliders) => string.Join(",", colliders.Select(c => c.Name));

    /// <summary>
    /// Distances keep at most three decimals without trailing zeros, so 9 prints as "9". Every
    /// entry must have a collider, which is why callers first cut a buffer down to the returned
    /// count.
    /// </summary>
    private static string Hits(IEnumerable<RaycastHit2D> hits) =>
        string.Join(",", hits.Select(h => $"{h.Collider!.Name}:{h.Distance:0.###}"));

    /// <summary>
    /// Points near curves and slopes are the telling ones: (5.8, 0.8) is 1.13 from the circle's
    /// centre, beyond its radius of 1, and (-4, 1) has offsets adding up to 2, above the diamond's
    /// 1.414. Borders count as inside, as the box corner (1, 1) shows, and so does a point lying on
    /// the thin edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "default", "box")]
    [InlineData(1f, 1f, "default", "box")]
    [InlineData(1.01f, 0f, "default", "")]
    [InlineData(-3.7f, 0f, "default", "rotated")]
    [InlineData(-4f, 1f, "default", "")]
    [InlineData(5f, 0.9f, "default", "circle")]
    [InlineData(5.8f, 0.8f, "default", "")]
    [InlineData(0f, 5f, "default", "trigger")]
    [InlineData(0f, -6.4f, "default", "capsule")]
    [InlineData(0.45f, -6.45f, "default", "")]
    [InlineData(5f, -5f, "default", "edge")]
    [InlineData(10f, 0f, "default", "")]
    [InlineData(10f, 0f, "all", "ignored")]
    [InlineData(5f, 0f, "Animal", "circle")]
    [InlineData(5f, 0f, "Default", "")]
    [InlineData(20f, 0f, "default", "front,back")]
    public void Overlap_point(float x, float y, string mask, string expected)
    {
        Assert.Equal(expected, Names(Physics2D.OverlapPointAll(new Vector2(x, y), Mask(mask))));
        // Splitting an empty string gives one empty entry, so the same line also covers the case
        // where nothing is found.
        Assert.Equal(expected.Split(',')[0], Physics2D.OverlapPoint(new Vector2(x, y), Mask(mask))?.Name ?? "");
    }

    /// <summary>
    /// Radii fall just short of or just past a surface: from x = -3.2 the diamond's tip is 0.386
    /// away, so 0.3 misses and 0.45 hits.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0f, 0.5f, "box")]
    [InlineData(3f, 0f, 1.1f, "circle")]
    [InlineData(2.5f, 0f, 1.6f, "box,circle")]
    [InlineData(-3.2f, 0f, 0.3f, "")]
    [InlineData(-3.2f, 0f, 0.45f, "rotated")]
    [InlineData(5f, -4.5f, 0.6f, "edge")]
    [InlineData(5f, -4.5f, 0.4f, "")]
    public void Overlap_circle(float x, float y, float radius, string expected)
    {
        Assert.Equal(expected, Names(Physics2D.OverlapCircleAll(new Vector2(x, y), radius)));
        Assert.Equal(expected.Split(',')[0], Physics2D.OverlapCircle(new Vector2(x, y), radius)?.Name ?? "");
    }

    /// <summary>
    /// A thin bar shows the sense of the angle. At 45° counter-clockwise, the bar of length 7.07
    /// centred on (-2.5, 2.5) runs from (-5, 5) to (0, 0) and meets the box. At -45° it runs from
    /// (-5, 0) to (0, 5) and meets the diamond and the trigger.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.5f, 0.2f, 8f, 0f, "box,trigger")]
    [InlineData(0f, 2.5f, 0.2f, 8f, 90f, "")]
    [InlineData(-2.5f, 2.5f, 0.2f, 7.07f, 45f, "box")]
    [InlineData(-2.5f, 2.5f, 0.2f, 7.07f, -45f, "trigger,rotated")]
    public void Overlap_box_with_angle(float x, float y, float w, float h, float angle, string expected)
    {
        Assert.Equal(expected, Names(Physics2D.OverlapBoxAll(new Vector2(x, y), new Vector2(w, h), angle)));
        Assert.Equal(expected.Split(',')[0],
            Physics2D.OverlapBox(new Vector2(x, y), new Vector2(w, h), angle)?.Name ?? "");
    }

    /// <summary>
    /// A ray that starts inside a collider reports distance 0 and a normal against its direction.
    /// Off-centre hits check the slope: at x = 5.6 the circle's surface is at y = 0.8, so the
    /// distance from 3 is 2.2 and the normal (0.6, 0.8). At x = -4.5 the diamond's surface is at
    /// 1.414 - 0.5 = 0.914, giving 2.086.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0.5f, 1f, 0f, float.PositiveInfinity, "default", "box", 2f, -1f, 0f)]
    [InlineData(3f, 0f, 1f, 0f, float.PositiveInfinity, "default", "circle", 1f, -1f, 0f)]
    [InlineData(3f, 0f, -1f, 0f, float.PositiveInfinity, "default", "box", 2f, 1f, 0f)]
    [InlineData(3f, 0f, 1f, 0f, 0.5f, "default", "", 0f, 0f, 0f)]
    [InlineData(0f, 10f, 0f, -1f, float.PositiveInfinity, "default", "trigger", 4f, 0f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, "default", "box", 0f, -1f, 0f)]
    [InlineData(5f, 3f, 0f, -1f, float.PositiveInfinity, "default", "circle", 2f, 0f, 1f)]
    [InlineData(5.6f, 3f, 0f, -1f, float.PositiveInfinity, "default", "circle", 2.2f, 0.6f, 0.8f)]
    [InlineData(-4.5f, 3f, 0f, -1f, float.PositiveInfinity, "default", "rotated", 2.0858f, 0.7071f, 0.7071f)]
    [InlineData(10f, 3f, 0f, -1f, float.PositiveInfinity, "default", "", 0f, 0f, 0f)]
    [InlineData(10f, 3f, 0f, -1f, float.PositiveInfinity, "all", "ignored", 2f, 0f, 1f)]
    [InlineData(0f, -10f, 0f, 1f, float.PositiveInfinity, "default", "capsule", 3.5f, 0f, -1f)]
    [InlineData(5f, -8f, 0f, 1f, float.PositiveInfinity, "default", "edge", 3f, 0f, -1f)]
    [InlineData(5f, -2f, 0f, -1f, float.PositiveInfinity, "default", "edge", 3f, 0f, 1f)]
    public void Raycast(float ox, float oy, float dx, float dy, float distance, string mask, string expected,
        float expectedDistance, float nx, float ny)
    {
        var origin = new Vector2(ox, oy);
        var direction = new Vector2(dx, dy);

        var hit = Physics2D.Raycast(origin, direction, distance, Mask(mask));

        Assert.Equal(expected, hit.Collider?.Name ?? "");
        Assert.Equal(expected.Length > 0, (bool)hit);
        // A miss has no geometry to compare, so the zeros in those rows are only fillers.
        if (!hit) return;
        Near.Equal(expectedDistance, hit.Distance, 1e-3f);
        Near.Equal(new Vector2(nx, ny), hit.Normal, 1e-3f);
        // Holds because each row gives a direction of length one.
        Near.Equal(origin + direction * expectedDistance, hit.Point, 1e-3f);
        Assert.Same(hit.Collider!.Transform, hit.Transform);
    }

    [Fact]
    public void Raycast_all_is_nearest_first_and_the_fraction_is_of_the_distance()
    {
        var hits = Physics2D.RaycastAll(new Vector2(-10f, 0f), Vector2.Right, 20f);

        // The left surfaces lie at x = -6.414, -1 and 4, measured from -10. The ray ends at x =
        // 10, inside "ignored", whose layer the default mask leaves out.
        Assert.Equal("rotated:3.586,box:9,circle:14", Hits(hits));
        // 9 of the 20 units allowed.
        Near.Equal(0.45f, hits[1].Fraction);

        var buffer = new RaycastHit2D[2];
        // With fewer slots than hits, the buffer must hold the nearest ones and the count must
        // stop at its size.
        int count = Physics2D.Raycast(new Vector2(-10f, 0f), Vector2.Right, ContactFilter2D.NoFilter(), buffer, 20f);
        Assert.Equal("rotated:3.586,box:9", Hits(buffer.Take(count)));
    }

    [Fact]
    public void Triggers_are_reported_only_while_queries_hit_triggers()
    {
        Physics2D.QueriesHitTriggers = false;

        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 5f)));
        // With triggers off, the ray passes through the trigger and goes on to the box below.
        Assert.Equal("box", Physics2D.Raycast(new Vector2(0f, 10f), Vector2.Down).Collider?.Name);
        Assert.Empty(Physics2D.GetRayIntersectionAll(new Ray(new Vector3(0f, 5f, -10f), Vector3.Forward)));

        var found = new List<Collider2D>();
        // NoFilter still finds triggers, even though the global switch is off.
        Physics2D.OverlapCircle(new Vector2(0f, 5f), 0.5f, ContactFilter2D.NoFilter(), found);
        Assert.Equal("trigger", Names(found));
        Physics2D.OverlapCircle(new Vector2(0f, 5f), 0.5f, new ContactFilter2D(), found);
        // The list still held "trigger" from the query before, so this also shows that results
        // replace old content and are not appended.
        Assert.Empty(found);
    }

    [Fact]
    public void Ray_intersections_cross_each_collider_at_its_depth_nearest_first()
    {
        var fromCamera = new Ray(new Vector3(20f, 0f, -10f), Vector3.Forward);

        // Depth is the distance along z from -10: 9 to the front at -1 and 12 to the back at 2.
        Assert.Equal("front:9,back:12", Hits(Physics2D.GetRayIntersectionAll(fromCamera)));
        Assert.Equal("front", Physics2D.GetRayIntersection(fromCamera).Collider?.Name);
        // Starting at z = 0, the ray has the front box behind it and must not report it.
        Assert.Equal("back:2", Hits(Physics2D.GetRayIntersectionAll(new Ray(new Vector3(20f, 0f, 0f), Vector3.Forward))));
        Assert.Equal("front:9", Hits(Physics2D.GetRayIntersectionAll(fromCamera, 10f)));
        Assert.False(Physics2D.GetRayIntersection(new Ray(new Vector3(20f, 3f, -10f), Vector3.Forward)));
        var buffer = new RaycastHit2D[1];
        Assert.Equal(1, Physics2D.GetRayIntersection(fromCamera, buffer));
        Assert.Equal("front", buffer[0].Collider?.Name);
    }

    [Fact]
    public void The_ray_through_a_screen_point_finds_what_is_under_it()
    {
        var camera = RenderFixtures.MakeCamera("camera", 0f, 0f, 10f);
        // A world point inside the circle goes to the screen and back as a ray, so the hit must
        // return to the same point.
        var screen = camera.WorldToScreenPoint(new Vector3(5f, 0.5f, 0f));

        var hits = Physics2D.GetRayIntersectionAll(camera.ScreenPointToRay(screen));

        Assert.Equal("circle", Names(hits.Select(h => h.Collider!)));
        Near.Equal(new Vector2(5f, 0.5f), hits[0].Point, 1e-3f);
    }

    /// <summary>The 1×1 caster at (0, 20) is cast straight down; hits as "name:distance", nearest first.</summary>
    [Theory]
    [InlineData("no filter", 4, float.PositiveInfinity, "trigger:13.5,box:18.5,capsule:23")]
    [InlineData("default filter", 4, float.PositiveInfinity, "box:18.5,capsule:23")]
    [InlineData("no filter", 1, float.PositiveInfinity, "trigger:13.5")]
    [InlineData("no filter", 4, 15f, "trigger:13.5")]
    [InlineData("Egge with triggers", 4, float.PositiveInfinity, "trigger:13.5")]
    [InlineData("UpperGround", 4, float.PositiveInfinity, "")]
    public void Collider_cast_into_a_buffer(string filterName, int bufferSize, float distance, string expected)
    {
        // The "UpperGround" and "default filter" cases both start from a plain filter, which skips
        // triggers; the masks are added below.
        var filter = filterName switch
        {
            "no filter" => ContactFilter2D.NoFilter(),
            "Egge with triggers" => new ContactFilter2D { UseTriggers = true },
            _ => new ContactFilter2D(),
        };
        // The only collider on this layer is a trigger, so the mask would find nothing without
        // UseTriggers set above.
        if (filterName == "Egge with triggers") filter.SetLayerMask(LayerMask.FromNames("Egge"));
        if (filterName == "UpperGround") filter.SetLayerMask(LayerMask.FromNames("UpperGround"));
        var results = new RaycastHit2D[bufferSize];

        int count = _caster.Cast(Vector2.Down, filter, results, distance);

        // Tops at y = 6, 1 and -3.5 give 13.5, 18.5 and 23 from the caster's lower face. The
        // caster does not report itself, and "UpperGround" finds nothing because the diamond lies
        // off to the side.
        Assert.Equal(expected, Hits(results.Take(count)));
    }

    [Fact]
    public void A_cast_hit_gives_the_surface_point_normal_and_where_the_shape_stopped()
    {
        var results = new RaycastHit2D[1];

        _caster.Cast(Vector2.Down, ContactFilter2D.NoFilter(), results);

        Near.Equal(new Vector2(0f, 6f), results[0].Point, 1e-3f);
        Near.Equal(Vector2.Up, results[0].Normal, 1e-4f);
        // The centroid is the caster's centre when it stops, half its height above the surface at
        // y = 6.
        Near.Equal(new Vector2(0f, 6.5f), results[0].Centroid, 1e-3f);
    }

    [Fact]
    public void A_cast_skips_colliders_of_its_own_body()
    {
        Body(_caster, RigidbodyType2D.Kinematic);
        var underneath = Box("underneath", 0f, 18f);
        // As a child it belongs to the caster's body while keeping its world position. It lies
        // directly in the path and would otherwise be the first hit, at distance 1.
        underneath.Transform.SetParent(_caster.Transform, true);
        var results = new RaycastHit2D[4];

        int count = _caster.Cast(Vector2.Down, new ContactFilter2D(), results);

        Assert.Equal("box:18.5,capsule:23", Hits(results.Take(count)));
    }

    [Fact]
    public void Queries_see_colliders_where_their_transforms_are_now_and_skip_disabled_ones()
    {
        var box = Physics2D.OverlapPoint(Vector2.Zero)!;
        // The next queries follow with no step in between, so the old place must be empty and the
        // new one occupied immediately.
        box.Transform.Position = new Vector3(30f, 0f, 0f);

        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(30f, 0f)));

        box.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(30f, 0f)));
    }
}
