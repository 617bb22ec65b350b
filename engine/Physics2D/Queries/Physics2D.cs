namespace EchoEngine;

/// <summary>
/// The 2D physics settings and queries of the current runtime. Queries see every collider enabled on an active
/// object (not those of bodies that are not simulated) where its transform is now, not only as of the last step.
/// Without a contact filter they skip the "Ignore Raycast" layer unless a mask says otherwise, and report triggers
/// as <see cref="QueriesHitTriggers"/> says. "All" queries allocate their result array; the overloads taking a
/// filter fill a caller's list or buffer instead.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer except "Ignore Raycast": the default mask of queries.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    private static PhysicsWorld2D World => PhysicsWorld2D.Current;

    /// <summary>Acceleration of dynamic bodies; (0, −9.81) by default.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries without a contact filter report trigger colliders; true by default.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>Whether physics steps by itself at every fixed step; true by default.</summary>
    public static bool AutoSimulation
    {
        get => World.AutoSimulation;
        set => World.AutoSimulation = value;
    }

    /// <summary>Runs one physics step now (callbacks included); false when refused.</summary>
    public static bool Simulate(float deltaTime) => World.Simulate(deltaTime);

    /// <summary>Stops (or, with false, restores) contacts between two layers, in both directions.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.Matrix.SetIgnore(layerA, layerB, ignore);

    /// <summary>Whether contacts between the two layers are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.Matrix.IsIgnored(layerA, layerB);

    /// <summary>The layers that <paramref name="layer"/> makes contacts with, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => World.Matrix.MaskOf(layer);

    /// <summary>Sets the layers that <paramref name="layer"/> makes contacts with (both directions).</summary>
    public static void SetLayerCollisionMask(int layer, int mask) => World.Matrix.SetMask(layer, mask);

    /// <summary>Whether the two colliders touched at the last step.</summary>
    public static bool IsTouching(Collider2D a, Collider2D b) => World.AreTouching(a, b);

    /// <summary>The first collider (in enable order) containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var found = Begin(out var world);
        world.OverlapPoint(point, Filter(layerMask), found, true);
        return First(found);
    }

    /// <summary>Every collider containing the point.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var found = Begin(out var world);
        world.OverlapPoint(point, Filter(layerMask), found, false);
        return Drain(found);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders containing the point; returns their number.</summary>
    public static int OverlapPoint(Vector2 point, ContactFilter2D filter, List<Collider2D> results)
    {
        results.Clear();
        World.OverlapPoint(point, filter.ToQuery(), results, false);
        return results.Count;
    }

    /// <summary>The first collider overlapping or touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var found = Begin(out var world);
        world.OverlapShape(world.CircleQuery(center, radius), Filter(layerMask), found, true);
        return First(found);
    }

    /// <summary>Every collider overlapping or touching the circle.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var found = Begin(out var world);
        world.OverlapShape(world.CircleQuery(center, radius), Filter(layerMask), found, false);
        return Drain(found);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping the circle; returns their number.</summary>
    public static int OverlapCircle(Vector2 center, float radius, ContactFilter2D filter, List<Collider2D> results)
    {
        results.Clear();
        var world = World;
        world.OverlapShape(world.CircleQuery(center, radius), filter.ToQuery(), results, false);
        return results.Count;
    }

    /// <summary>The first collider overlapping or touching the box turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle,
        int layerMask = DefaultRaycastLayers)
    {
        var found = Begin(out var world);
        world.OverlapShape(world.BoxQuery(center, size, angle), Filter(layerMask), found, true);
        return First(found);
    }

    /// <summary>Every collider overlapping or touching the box turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle,
        int layerMask = DefaultRaycastLayers)
    {
        var found = Begin(out var world);
        world.OverlapShape(world.BoxQuery(center, size, angle), Filter(layerMask), found, false);
        return Drain(found);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping the box; returns their number.</summary>
    public static int OverlapBox(Vector2 center, Vector2 size, float angle, ContactFilter2D filter,
        List<Collider2D> results)
    {
        results.Clear();
        var world = World;
        world.OverlapShape(world.BoxQuery(center, size, angle), filter.ToQuery(), results, false);
        return results.Count;
    }

    /// <summary>The nearest collider along the ray within <paramref name="distance"/>; a default hit when none.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var hits = BeginHits(out var world);
        world.Raycast(origin, direction, distance, Filter(layerMask), hits);
        return FirstHit(hits);
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction,
        float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = BeginHits(out var world);
        world.Raycast(origin, direction, distance, Filter(layerMask), hits);
        return DrainHits(hits);
    }

    /// <summary>Writes the nearest hits along the ray into <paramref name="results"/>; returns how many.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, RaycastHit2D[] results,
        float distance = float.PositiveInfinity)
    {
        var hits = BeginHits(out var world);
        world.Raycast(origin, direction, distance, filter.ToQuery(), hits);
        return CopyHits(hits, results);
    }

    /// <summary>
    /// The nearest collider that a 3D ray (such as a camera's ray through a screen point) crosses at the collider's
    /// depth; a default hit when none.
    /// </summary>
    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var hits = BeginHits(out var world);
        world.RayIntersection(ray, distance, Filter(layerMask), hits);
        return FirstHit(hits);
    }

    /// <summary>Every collider the 3D ray crosses, nearest along the ray first.</summary>
    public static RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var hits = BeginHits(out var world);
        world.RayIntersection(ray, distance, Filter(layerMask), hits);
        return DrainHits(hits);
    }

    /// <summary>Writes the nearest colliders the 3D ray crosses into <paramref name="results"/>; returns how many.</summary>
    public static int GetRayIntersection(Ray ray, RaycastHit2D[] results, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var hits = BeginHits(out var world);
        world.RayIntersection(ray, distance, Filter(layerMask), hits);
        return CopyHits(hits, results);
    }

    private static QueryFilter Filter(int layerMask) => new(layerMask, World.QueriesHitTriggers);

    private static List<Collider2D> Begin(out PhysicsWorld2D world)
    {
        world = World;
        world.FoundColliders.Clear();
        return world.FoundColliders;
    }

    private static List<RaycastHit2D> BeginHits(out PhysicsWorld2D world)
    {
        world = World;
        world.FoundHits.Clear();
        return world.FoundHits;
    }

    private static Collider2D? First(List<Collider2D> found)
    {
        var first = found.Count > 0 ? found[0] : null;
        found.Clear();
        return first;
    }

    private static Collider2D[] Drain(List<Collider2D> found)
    {
        var array = found.ToArray();
        found.Clear();
        return array;
    }

    private static RaycastHit2D FirstHit(List<RaycastHit2D> hits)
    {
        var first = hits.Count > 0 ? hits[0] : default;
        hits.Clear();
        return first;
    }

    private static RaycastHit2D[] DrainHits(List<RaycastHit2D> hits)
    {
        var array = hits.ToArray();
        hits.Clear();
        return array;
    }

    private static int CopyHits(List<RaycastHit2D> hits, RaycastHit2D[] results)
    {
        int count = Math.Min(hits.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = hits[i];
        hits.Clear();
        return count;
    }
}
