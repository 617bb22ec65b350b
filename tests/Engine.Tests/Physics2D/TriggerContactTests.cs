/*
 * Checks which contact callbacks the 2D physics engine raises, who receives them, in what order
 * and at which step. A typical test builds colliders with Box and Circle, attaches a recording
 * Probe, gives some of them a Body, then calls Steps, which advances physics and returns one
 * string per step. In those strings an entry reads receiver:event:other, spaces separate entries,
 * and "-" marks a step without callbacks. The frame-order test runs whole frames through Host.Step
 * instead and reads Journal, because it compares physics with the frame loop.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests : PhysicsTest
{
    // The mover visits these x positions, one per step, past a 2-unit trigger zone at the origin.
    private static readonly float[] Path = { -3f, -1.5f, 0f, 0.5f, 3f };

    /// <summary>
    /// The zone spans x -1 to 1 and the mover has radius 0.25. At -1.5 its right edge is only at
    /// -1.25, so the first two steps are empty; 0 enters, 0.5 is still inside and gives the stay,
    /// and 3 is clear again and gives the exit.
    /// </summary>
    private const string EnterStayExit =
        "- | - | zone:TriggerEnter:mover mover:TriggerEnter:zone | zone:TriggerStay:mover mover:TriggerStay:zone | " +
        "zone:TriggerExit:mover mover:TriggerExit:zone";

    /// <summary>
    /// The case text is more than a label: the test switches on it and searches it for the zone's
    /// set-up, so a reworded case must be changed there too. The last row shows that two colliders
    /// without any body make no contact, even when one is a trigger.
    /// </summary>
    public static TheoryData<string, string> MoverCases => new()
    {
        { "dynamic body by velocity", EnterStayExit },
        { "kinematic body by transform", EnterStayExit },
        { "kinematic body by MovePosition", EnterStayExit },
        { "collider without body by transform, zone on a kinematic body", EnterStayExit },
        { "collider on a child of an object moved by transform, zone on a kinematic body", EnterStayExit },
        { "collider without body by transform, zone without body", "- | - | - | - | -" },
    };

    [Theory]
    [MemberData(nameof(MoverCases))]
    public void Moving_through_a_trigger_raises_enter_stay_exit(string mover, string expected)
    {
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        Probe(zone);
        if (mover.Contains("zone on a kinematic body")) Body(zone, RigidbodyType2D.Kinematic);

        // Starts at the first path position because the child case hangs the circle here at local
        // zero. The other cases leave this object alone.
        var carrier = Obj("carrier", Path[0]);
        var circle = Circle("mover", 0f, 0f, 0.25f);
        Probe(circle);
        Action<float> moveTo;
        switch (mover)
        {
            case "dynamic body by velocity":
            {
                var body = Body(circle);
                // The circle is created at the origin, inside the zone. It has to leave before the
                // first step, since this case sets only a velocity and would otherwise begin in
                // contact.
                circle.Transform.Position = new Vector3(Path[0], 0f, 0f);
                // Picks the velocity that covers the remaining distance in exactly one step:
                // distance divided by Dt, then multiplied by Dt again by the simulation. Reading
                // the current position each time keeps small errors from adding up.
                moveTo = x => body.Velocity = new Vector2((x - body.Position.x) / Dt, 0f);
                break;
            }
            case "kinematic body by transform":
                Body(circle, RigidbodyType2D.Kinematic);
                moveTo = x => circle.Transform.Position = new Vector3(x, 0f, 0f);
                break;
            case "kinematic body by MovePosition":
            {
                var body = Body(circle, RigidbodyType2D.Kinematic);
                moveTo = x => body.MovePosition(new Vector2(x, 0f));
                break;
            }
            case "collider on a child of an object moved by transform, zone on a kinematic body":
                // Passing false keeps the local position, so the circle lands on the carrier at x
                // -3 instead of staying at the world origin.
                circle.Transform.SetParent(carrier.Transform, false);
                moveTo = x => carrier.Transform.Position = new Vector3(x, 0f, 0f);
                break;
            // Serves both cases of a collider without a body; they differ only in whether the zone
            // was given a kinematic body above.
            default:
                moveTo = x => circle.Transform.Position = new Vector3(x, 0f, 0f);
                break;
        }

        // The callback receives the step index and places the mover before that step is simulated,
        // so result i belongs to Path[i].
        var steps = Steps(Path.Length, i => moveTo(Path[i]));

        Assert.Equal(expected, string.Join(" | ", steps));
    }

    /// <summary>
    /// Who hears the exit depends on what is left. A deactivated or destroyed object gets no
    /// callback itself, while destroying only the collider leaves its probe alive to report. The
    /// zone is told in every row, with "(missing)" after the name when the other collider no longer
    /// exists.
    /// </summary>
    public static TheoryData<string, string> RemovalCases => new()
    {
        { "disable the collider", "zone:TriggerExit:mover mover:TriggerExit:zone" },
        { "deactivate the object", "zone:TriggerExit:mover" },
        { "destroy the object", "zone:TriggerExit:mover(missing)" },
        { "destroy the collider", "zone:TriggerExit:mover(missing) mover:TriggerExit:zone" },
        { "stop simulating the body", "zone:TriggerExit:mover mover:TriggerExit:zone" },
        { "move to a layer the zone ignores", "zone:TriggerExit:mover mover:TriggerExit:zone" },
    };

    [Theory]
    [MemberData(nameof(RemovalCases))]
    public void Removing_a_collider_in_contact_raises_exit_at_the_next_step(string removal, string expected)
    {
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        Probe(zone);
        var mover = Circle("mover", 0f, 0f, 0.25f);
        var body = Body(mover, RigidbodyType2D.Kinematic);
        Probe(mover);
        // Two steps use up the enter and the first stay, so the strings collected after the
        // removal hold nothing but its effects.
        Steps(2);
        Assert.True(mover.IsTouching(zone));

        switch (removal)
        {
            case "disable the collider": mover.Enabled = false; break;
            case "deactivate the object": mover.SceneObject.SetActive(false); break;
            case "destroy the object": EngineObject.DestroyImmediate(mover.SceneObject); break;
            case "destroy the collider": EngineObject.DestroyImmediate(mover); break;
            case "stop simulating the body": body.Simulated = false; break;
            case "move to a layer the zone ignores":
                // The pair must be ignored before the layer change can matter. Layer 0 stands for
                // the zone, whose layer this test never sets.
                Physics2D.IgnoreLayerCollision(0, Layers.NameToLayer("Animal"));
                mover.SceneObject.Layer = Layers.NameToLayer("Animal");
                break;
        }
        var steps = Steps(2);

        // The empty second step proves that the exit is raised once and that no stay follows it.
        Assert.Equal(new[] { expected, "-" }, steps);
        Assert.False(Physics2D.IsTouching(mover, zone));
    }

    [Fact]
    public void Enabling_again_raises_enter_again()
    {
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        Probe(zone);
        var mover = Circle("mover", 0f, 0f, 0.25f);
        Body(mover, RigidbodyType2D.Kinematic);
        Steps(1);
        // The step after this uses up the exit, so the final two steps show only what enabling
        // causes.
        mover.SceneObject.SetActive(false);
        Steps(1);

        mover.SceneObject.SetActive(true);

        // Contact starts afresh with an enter, not a stay, although the mover never changed
        // position. The mover has no probe, hence the single entry per step.
        Assert.Equal(new[] { "zone:TriggerEnter:mover", "zone:TriggerStay:mover" }, Steps(2));
    }

    [Fact]
    public void Callbacks_reach_the_collider_object_then_its_body_object_on_enabled_behaviours_only()
    {
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        Probe(zone);
        var parent = Obj("parent", 0f, 0f);
        Body(parent.Transform, RigidbodyType2D.Kinematic);
        parent.AddComponent<ContactProbe>().Label = "parent";
        var child = Circle("child", 0f, 0f, 0.25f);
        child.Transform.SetParent(parent.Transform, false);
        Probe(child);
        // A second probe on the same object, disabled: an "off" entry in the result would mean
        // that disabled behaviours are called.
        Probe(child, "off").Enabled = false;

        Assert.Equal("zone:TriggerEnter:child child:TriggerEnter:zone parent:TriggerEnter:zone", Steps(1)[0]);
        Assert.Same(parent.GetComponent<Rigidbody2D>(), child.AttachedRigidbody);
    }

    [Fact]
    public void Exits_go_before_enters_and_enters_follow_creation_order_not_position()
    {
        // Created right to left, so position order and creation order disagree.
        var right = Box("right", 3f, 0f, 1f, 1f, trigger: true);
        var left = Box("left", 1f, 0f, 1f, 1f, trigger: true);
        var start = Box("start", -3f, 0f, 1f, 1f, trigger: true);
        Probe(right);
        Probe(left);
        Probe(start);
        var mover = Box("mover", -3f, 0f, 0.5f, 0.5f);
        Body(mover, RigidbodyType2D.Kinematic);
        Steps(1);

        // One jump leaves "start" and lands between "left" and "right", touching both.
        mover.Transform.Position = new Vector3(2f, 0f, 0f);
        // The wider box spans 1.4 to 2.6 and overlaps "left" (0.5 to 1.5) and "right" (2.5 to 3.5)
        // by 0.1 each. At its old width of 0.5 it would span 1.75 to 2.25 and touch neither.
        mover.GetComponent<BoxCollider2D>()!.Size = new Vector2(1.2f, 0.5f);

        Assert.Equal("start:TriggerExit:mover right:TriggerEnter:mover left:TriggerEnter:mover", Steps(1)[0]);
    }

    /// <summary>
    /// Taken together: at least one collider needs a body, and the two may not share one. A trigger
    /// on either side then gives trigger callbacks, while two solids need a dynamic body among
    /// them. The first row has no branch in the switch, because it wants the boxes as created.
    /// </summary>
    public static TheoryData<string, string> PairKindCases => new()
    {
        { "two colliders without bodies", "-" },
        { "two colliders of one body", "-" },
        { "kinematic solid and static solid", "-" },
        { "kinematic solid and kinematic solid", "-" },
        { "kinematic trigger and static solid", "a:TriggerEnter:b b:TriggerEnter:a" },
        { "static trigger and kinematic solid", "a:TriggerEnter:b b:TriggerEnter:a" },
        { "kinematic trigger and kinematic trigger", "a:TriggerEnter:b b:TriggerEnter:a" },
        { "dynamic solid and static solid", "a:CollisionEnter:b b:CollisionEnter:a" },
        { "kinematic solid and dynamic solid", "a:CollisionEnter:b b:CollisionEnter:a" },
    };

    [Theory]
    [MemberData(nameof(PairKindCases))]
    public void Which_pairs_make_contacts(string pair, string expected)
    {
        var a = Box("a", 0f, 0f);
        var b = Box("b", 0.5f, 0f);
        Probe(a);
        Probe(b);
        switch (pair)
        {
            case "two colliders of one body":
                Body(a, RigidbodyType2D.Kinematic);
                // Passing true keeps b at its world position, so it still overlaps a and the
                // missing contact is due to the shared body, not to distance.
                b.Transform.SetParent(a.Transform, true);
                break;
            case "kinematic solid and static solid":
                Body(a, RigidbodyType2D.Kinematic);
                break;
            case "kinematic solid and kinematic solid":
                Body(a, RigidbodyType2D.Kinematic);
                Body(b, RigidbodyType2D.Kinematic);
                break;
            case "kinematic trigger and static solid":
                Body(a, RigidbodyType2D.Kinematic);
                a.IsTrigger = true;
                break;
            case "static trigger and kinematic solid":
                a.IsTrigger = true;
                Body(b, RigidbodyType2D.Kinematic);
                break;
            case "kinematic trigger and kinematic trigger":
                Body(a, RigidbodyType2D.Kinematic);
                Body(b, RigidbodyType2D.Kinematic);
                a.IsTrigger = b.IsTrigger = true;
                break;
            case "dynamic solid and static solid":
                Body(a);
                break;
            case "kinematic solid and dynamic solid":
                Body(a, RigidbodyType2D.Kinematic);
                Body(b);
                break;
        }

        Assert.Equal(expected, Steps(1)[0]);
    }

    [Fact]
    public void Physics_steps_after_fixed_updates_and_calls_back_before_the_frame_update()
    {
        // Lets the frame loop run the physics steps, as this test advances with Host.Step and not
        // with Steps.
        Physics2D.AutoSimulation = true;
        var zone = Box("zone", 0f, 0f, 2f, 2f, trigger: true);
        var mover = Circle("mover", 0f, 0f, 0.25f);
        Body(mover, RigidbodyType2D.Kinematic);
        mover.SceneObject.AddComponent<OrderProbe>().Label = "mover";

        // Frames of 1/60 s against steps of 0.02 s: some frames have no step. Look at the frame that had one.
        for (int frame = 0; frame < 10 && !Journal.Lines.Contains("mover:TriggerEnter"); frame++)
        {
            Journal.Clear();
            Host.Step();
        }

        // Other journal lines are dropped, but order and repeats are kept, so the frame must hold
        // exactly one of each.
        var lines = Journal.Lines.Where(l => l is "mover:FixedUpdate" or "mover:TriggerEnter" or "mover:Update");
        Assert.Equal(new[] { "mover:FixedUpdate", "mover:TriggerEnter", "mover:Update" }, lines);
        Assert.True(zone.IsTouching(mover));
    }

    /// <summary>
    /// Adds the trigger entry to the same journal as the Recorder base, which makes the relative
    /// order of the callbacks readable from one list.
    /// </summary>
    private sealed class OrderProbe : Recorder, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => Journal.Add(Label + ":TriggerEnter");
    }
}
