/*
 * Probes collider geometry without running a single physics step: shapes are configured, then
 * asked at once for point overlap, bounds or their attached body. The answers must therefore
 * follow the current transform, settings and parents, not a state stored at the last step. The
 * point theory builds one shape per name and tests points just inside or just outside its outline,
 * where a wrong offset, scale or radius would change the result.
 */
using EchoEngine;
using Engine.Tests.Maths;

namespace Engine.Tests.Physics;

/// <summary>Each collider's shape under offsets, scales, mirroring and rotation, seen through point tests.</summary>
public sealed class ColliderShapeTests : PhysicsTest
{
    /// <summary>
    /// The telling points lie near curves. For the rounded box, (0.6, 0.6) is 0.141 from the corner
    /// at (0.5, 0.5), within the radius of 0.25, while (0.7, 0.7) is 0.283 away. For the scaled
    /// circle, (0.75, 0.75) is 1.06 from the centre. For the horizontal capsule, (1.4, 0.45) is
    /// 0.60 from the cap centre at (1, 0), beyond its radius of 0.5.
    /// </summary>
    public static TheoryData<string, float, float, bool> Cases => new()
    {
        // Box 2×1 with offset (1, 0), mirrored by scale x = −1: it lies left of the object.
        { "mirrored box", -1.9f, 0.4f, true },
        { "mirrored box", 1f, 0f, false },
        // Box 1×1 with edge radius 0.25: rounded corners.
        { "rounded box", 0.7f, 0f, true },
        { "rounded box", 0.7f, 0.7f, false },
        { "rounded box", 0.6f, 0.6f, true },
        // Circle of radius 0.5 on an object scaled (2, 1): radius 1 everywhere.
        { "scaled circle", 0f, 0.95f, true },
        { "scaled circle", 0.75f, 0.75f, false },
        // Horizontal capsule 3×1: straight from x = −1 to 1, round ends to ±1.5.
        { "horizontal capsule", 1.45f, 0f, true },
        { "horizontal capsule", 1.4f, 0.45f, false },
        { "horizontal capsule", 0f, 0.49f, true },
        // Capsule 1×3 (vertical) on an object turned 90°: lies along x.
        { "turned capsule", 1.45f, 0f, true },
        { "turned capsule", 0f, 1.2f, false },
        // Edge from (−1, 0) to (1, 0) with edge radius 0.2.
        { "thick edge", 0.5f, 0.19f, true },
        { "thick edge", 0.5f, 0.21f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Point_inside_shape(string shape, float x, float y, bool inside)
    {
        var obj = Obj(shape);
        Collider2D collider;
        switch (shape)
        {
            case "mirrored box":
                var box = obj.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(2f, 1f);
                box.Offset = new Vector2(1f, 0f);
                // Locally the box spans x from 0 to 2; the negative scale turns that into -2 to 0,
                // which moves (1, 0) outside.
                obj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
                collider = box;
                break;
            case "rounded box":
                var rounded = obj.AddComponent<BoxCollider2D>();
                // The size is left alone, so the cases rely on a new box being 1×1.
                rounded.EdgeRadius = 0.25f;
                collider = rounded;
                break;
            case "scaled circle":
                collider = obj.AddComponent<CircleCollider2D>();
                // The radius stays at its default, taken as 0.5, and the larger axis scale of 2
                // applies to the whole circle instead of making an ellipse.
                obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                break;
            case "horizontal capsule":
                var capsule = obj.AddComponent<CapsuleCollider2D>();
                capsule.Size = new Vector2(3f, 1f);
                capsule.Direction = CapsuleDirection2D.Horizontal;
                collider = capsule;
                break;
            case "turned capsule":
                // The direction is not set, so the case depends on vertical being the default.
                obj.AddComponent<CapsuleCollider2D>().Size = new Vector2(1f, 3f);
                obj.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);
                collider = obj.GetComponent<CapsuleCollider2D>()!;
                break;
            // Serves "thick edge", and would also take any name not listed above.
            default:
                var edge = obj.AddComponent<EdgeCollider2D>();
                edge.Points = new[] { new Vector2(-1f, 0f), new Vector2(1f, 0f) };
                edge.EdgeRadius = 0.2f;
                collider = edge;
                break;
        }

        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Bounds_cover_the_world_shape_and_follow_setting_changes()
    {
        var box = Box("box", 1f, 2f, 2f, 1f);
        box.Transform.Position = new Vector3(1f, 2f, 3f);
        box.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);

        // The depth of the object appears in the centre only; the size has no z extent. The
        // quarter turn swaps 2×1 into 1×2.
        Near.Equal(new Vector3(1f, 2f, 3f), box.Bounds.Center, 1e-5f);
        Near.Equal(new Vector3(1f, 2f, 0f), box.Bounds.Size, 1e-5f);

        box.Size = new Vector2(4f, 1f);
        // No step runs between setting the size and reading the bounds, so they may not be left
        // over from the earlier read.
        Near.Equal(new Vector3(1f, 4f, 0f), box.Bounds.Size, 1e-5f);
    }

    [Fact]
    public void Attached_rigidbody_is_the_nearest_on_the_object_or_above()
    {
        var root = Obj("root");
        var rootBody = root.AddComponent<Rigidbody2D>();
        var middle = Obj("middle");
        middle.Transform.SetParent(root.Transform, false);
        var leaf = Circle("leaf", 0f, 0f);
        leaf.Transform.SetParent(middle.Transform, false);

        Assert.Same(rootBody, leaf.AttachedRigidbody);
        var middleBody = middle.AddComponent<Rigidbody2D>();
        // The leaf saw the root's body a moment ago; a body added nearer must replace it without
        // the leaf being touched.
        Assert.Same(middleBody, leaf.AttachedRigidbody);
        // Detached, the leaf has no body on itself and no parent to look through.
        leaf.Transform.SetParent(null);
        Assert.Null(leaf.AttachedRigidbody);
    }
}
