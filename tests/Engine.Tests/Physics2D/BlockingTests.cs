/*
 * Checks what solid contacts do to moving bodies: where they stop, which part of their velocity
 * survives, what the callbacks report and how two overlapping bodies share the correction. Each
 * test builds its colliders with the base class helpers, gives a body a velocity or an overlap,
 * and lets Steps advance the simulation. Only then does it read the body, or the probe that
 * recorded the last callback. Distances are chosen against a travel of 0.1 units per step, which
 * is 5 units/s over 0.02 s, so changing a start position or a speed also changes the step at which
 * contact happens.
 */
using EchoEngine;
using Engine.Tests.Maths;

namespace Engine.Tests.Physics;

public sealed class BlockingTests : PhysicsTest
{
    /// <summary>
    /// A unit box moving right at 5 units/s from x = 0 for 0.8 s, towards a wall whose near face is at x = 2.5.
    /// Blocked, it rests with its right face on the wall (x = 2); otherwise it travels 4 units.
    /// </summary>
    public static TheoryData<string, float> WallCases => new()
    {
        { "static box", 2f },
        { "static box on a kinematic body", 2f },
        { "static box, mover kinematic", 4f },
        { "trigger box", 4f },
        { "static box on an ignored layer", 4f },
        { "edge collider", 2f },
        { "polygon collider", 2f },
        { "circle collider touched at its left point", 2f },
    };

    [Theory]
    [MemberData(nameof(WallCases))]
    public void A_dynamic_body_is_blocked_by_solid_scenery(string wall, float expectedX)
    {
        // Unit-wide shapes centred on x = 3 put the near face at 2.5. The object's layer also
        // matters to the ignored-layer case below.
        var wallObj = Obj("wall", 3f, 0f, "BGCollider");
        switch (wall)
        {
            case "edge collider":
                wallObj.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(-0.5f, -2f), new Vector2(-0.5f, 2f) };
                break;
            case "polygon collider":
                wallObj.AddComponent<PolygonCollider2D>().Points = new[]
                    { new Vector2(-0.5f, -2f), new Vector2(-0.5f, 2f), new Vector2(0.5f, 2f), new Vector2(0.5f, -2f) };
                break;
            case "circle collider touched at its left point":
                // The centre moves to 4.5 because a radius of 2 then puts the leftmost point at
                // 4.5 - 2 = 2.5, the same face as the other shapes.
                wallObj.Transform.Position = new Vector3(4.5f, 0f, 0f);
                wallObj.AddComponent<CircleCollider2D>().Radius = 2f;
                break;
            // Every case named after a box lands here, and the names are compared again below for
            // what differs between them. A misspelled case name would therefore run silently as a
            // plain static box.
            default:
                var box = wallObj.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(1f, 4f);
                box.IsTrigger = wall == "trigger box";
                break;
        }
        if (wall == "static box on a kinematic body") Body(wallObj.Transform, RigidbodyType2D.Kinematic);
        // The mover is created without a layer name, so this pair works only while new objects
        // start on layer 0.
        if (wall == "static box on an ignored layer") Physics2D.IgnoreLayerCollision(0, Layers.NameToLayer("BGCollider"));

        var mover = Box("mover", 0f, 0f);
        // Matches only "static box, mover kinematic"; "static box on a kinematic body" ends
        // differently and keeps a dynamic mover.
        var body = Body(mover, wall.EndsWith("mover kinematic") ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic);
        body.Velocity = new Vector2(5f, 0f);

        Steps(40);

        Near.Equal(expectedX, body.Position.x, 0.02f);
        Near.Equal(0f, body.Position.y, 1e-4f);
        // The threshold of 3 separates the two outcomes: an expected x of 2 means blocked and no
        // speed left, while 4 means the full 5 units/s is kept.
        Near.Equal(expectedX < 3f ? 0f : 5f, body.Velocity.x, 1e-4f);
    }

    [Fact]
    public void Blocking_removes_only_the_part_of_the_velocity_into_the_wall()
    {
        // The wall is 20 high, so the mover is still beside it after sliding up 2.4 units.
        var wall = Box("wall", 3f, 0f, 1f, 20f, "BGCollider");
        var mover = Box("mover", 0f, 0f);
        var body = Body(mover);
        body.FreezeRotation = true;

        // The velocity is set again before each step because blocking takes away its x part; the y
        // part must survive every time, giving 3 × 40 × 0.02 = 2.4.
        Steps(40, _ => body.Velocity = new Vector2(5f, 3f));

        Near.Equal(2f, body.Position.x, 0.02f);
        Near.Equal(3f * 40 * Dt, body.Position.y, 1e-3f);
        Assert.True(mover.IsTouching(wall));
    }

    [Fact]
    public void Collision_callbacks_report_the_other_side_and_end_when_leaving()
    {
        var wall = Box("wall", 3f, 0f, 1f, 4f, "BGCollider");
        Probe(wall);
        // The right face starts at 2.35, 0.15 short of the wall. Step one leaves a gap of 0.05,
        // step two makes contact, step three keeps it, and the reversed velocity before step four
        // ends it.
        var mover = Box("mover", 1.85f, 0f);
        var body = Body(mover);
        var probe = Probe(mover);
        body.Velocity = new Vector2(5f, 0f);

        var steps = Steps(4, i =>
        {
            if (i == 3) body.Velocity = new Vector2(-5f, 0f);
        });

        Assert.Equal(new[]
        {
            "-", "wall:CollisionEnter:mover mover:CollisionEnter:wall", "wall:CollisionStay:mover mover:CollisionStay:wall",
            "wall:CollisionExit:mover mover:CollisionExit:wall",
        }, steps);
        // The probe holds the values of its latest callback, here the exit: the wall has no body,
        // and an ended contact has no points left.
        Assert.Same(wall, probe.LastCollider);
        Assert.Same(mover, probe.LastOtherCollider);
        Assert.Same(wall.SceneObject, probe.LastSceneObject);
        Assert.Null(probe.LastRigidbody);
        Assert.Equal(0, probe.LastContactCount);
    }

    [Fact]
    public void A_face_to_face_contact_has_two_points_and_a_normal_towards_the_receiver()
    {
        var wall = Box("wall", 3f, 0f, 1f, 4f, "BGCollider");
        var wallProbe = Probe(wall);
        // The right face sits exactly on the wall's face at 2.5, so one step is enough for a
        // contact.
        var mover = Box("mover", 2f, 0f);
        var body = Body(mover);
        var probe = Probe(mover);
        body.Velocity = new Vector2(5f, 0f);

        Steps(1);

        Assert.Equal(2, probe.LastContactCount);
        Near.Equal(new Vector2(-1f, 0f), probe.LastNormal);
        Near.Equal(new Vector2(1f, 0f), wallProbe.LastNormal);
        // Relative velocity is the other side's minus the receiver's: 0 - 5 for the mover and 5 -
        // 0 for the wall. It is the speed before blocking, since afterwards both would be zero.
        Near.Equal(new Vector2(-5f, 0f), probe.LastRelativeVelocity);
        Near.Equal(new Vector2(5f, 0f), wallProbe.LastRelativeVelocity);
        Assert.Same(body, wallProbe.LastRigidbody);
    }

    [Fact]
    public void Two_dynamic_bodies_push_apart_by_mass()
    {
        var light = Circle("light", -0.4f, 0f, 0.5f);
        var heavy = Circle("heavy", 0.4f, 0f, 0.5f);
        var a = Body(light);
        var b = Body(heavy);
        // The light body keeps its default mass, which the expected split takes as 1. It moves 0.2
        // × 3/4 = 0.15 and the heavy one 0.05.
        b.Mass = 3f;

        Steps(1);

        // 0.2 of overlap shared 3 : 1.
        Near.Equal(-0.55f, a.Position.x, 1e-4f);
        Near.Equal(0.45f, b.Position.x, 1e-4f);
    }

    [Fact]
    public void Gravity_scale_zero_keeps_a_body_still_and_frozen_axes_do_not_move()
    {
        Physics2D.Gravity = new Vector2(0f, -10f);
        // The boxes stand 5 units apart so that none of them can touch and disturb another.
        var floating = Body(Box("floating", 0f, 0f));
        floating.GravityScale = 0f;
        var falling = Body(Box("falling", 5f, 0f));
        var pinned = Body(Box("pinned", 10f, 0f));
        pinned.Constraints = RigidbodyConstraints2D.FreezePositionY;

        Steps(10);

        Near.Equal(Vector2.Zero, floating.Position);
        Assert.True(falling.Position.y < -0.1f);
        Near.Equal(new Vector2(10f, 0f), pinned.Position);
    }
}
