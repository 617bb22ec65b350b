/*
 * Covers tweens of one value: exact end values, relative ends, transform shortcuts, angles, eases,
 * delays, callback order and custom blends. A tween reads and writes through a getter and setter,
 * or through a transform, and moves when Host.Step runs frames. Two tables feed theories whose
 * scenario strings pick a tween in a switch, so a table row and its switch arm have to be changed
 * together. Thirty frames make half a second, which is the basis of the step counts.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

/// <summary>Single-value tweens at the default 60 frames per second.</summary>
public sealed class TweenerTests : EngineTest
{
    [Fact]
    public void Float_tween_lands_exactly_on_the_end_on_the_frame_its_time_runs_out()
    {
        float x = 0.1f;
        var tween = Tweens.To(() => x, v => x = v, 0.7f, 1f).SetEase(Ease.Linear);
        Host.Step(30);
        // Halfway from 0.1 to 0.7 is 0.4; a tolerance is needed because sums of 1/60 s are not
        // exact.
        Assert.Equal(0.4f, x, 3);
        Host.Step(29);
        Assert.True(tween.IsActive());
        Assert.NotEqual(0.7f, x);
        Host.Step();
        // Compared without tolerance: the last frame has to give the end value itself, not an
        // interpolation that is one rounding away from it.
        Assert.Equal(0.7f, x);
        Assert.False(tween.IsActive());
    }

    /// <summary>
    /// Expected values are text so that one table can serve several value types. Relative rows add
    /// start and end: 5 + 10.5 is 15.5, and (1, 1, 1) + (1, 2, 3) is (2, 3, 4).
    /// </summary>
    public static TheoryData<string, string> EndStates => new()
    {
        { "int", "7" },
        { "int rounds in between", "3" },
        { "vector2", "(3, -4)" },
        { "vector3", "(0.1, 0.2, 0.3)" },
        { "color", "RGBA(0, 0.5, 1, 0.3)" },
        { "relative float", "15.5" },
        { "relative vector3", "(2, 3, 4)" },
        { "generic with target", "(9, 9, 9, 0.7)" },
    };

    /// <summary>Values are printed round-trip exact, so "ends on" means bit for bit.</summary>
    [Theory]
    [MemberData(nameof(EndStates))]
    public void Value_tweens_end_on_their_end_value(string scenario, string expected)
    {
        // Most arms run 40 frames, about 0.67 s, to finish a 0.5 s tween. The rounding arm stops
        // after 30 frames of a one-second tween from 0 to 6, where a float just below 3 must still
        // become 3 and not be cut to 2.
        string result = scenario switch
        {
            "int" => Run(0, f => Tweens.To(f.Get, f.Set, 7, 0.5f)),
            "int rounds in between" => Run(0, f => Tweens.To(f.Get, f.Set, 6, 1f).SetEase(Ease.Linear), frames: 30),
            "vector2" => Run(new Vector2(0.3f, 0.7f), f => Tweens.To(f.Get, f.Set, new Vector2(3, -4), 0.5f)),
            "vector3" => Run(new Vector3(0.7f, 0.9f, 1.3f), f => Tweens.To(f.Get, f.Set, new Vector3(0.1f, 0.2f, 0.3f), 0.5f)),
            "color" => Run(new Color(0.9f, 0.1f, 0.7f, 1), f => Tweens.To(f.Get, f.Set, new Color(0, 0.5f, 1, 0.3f), 0.5f)),
            "relative float" => Run(5f, f => Tweens.To(f.Get, f.Set, 10.5f, 0.5f).SetRelative()),
            "relative vector3" => Run(Vector3.One, f => Tweens.To(f.Get, f.Set, new Vector3(1, 2, 3), 0.5f).SetRelative()),
            "generic with target" => Run(Vector4.Zero, f => Tweens.To(this, f.Get, f.Set, new Vector4(9, 9, 9, 0.7f), 0.5f)),
            _ => throw new ArgumentException(scenario),
        };
        Assert.Equal(expected, result);
    }

    /// <summary>
    /// Builds the tween on a fresh field, steps, and prints the field. The invariant culture keeps
    /// the decimal point the same on each machine, and IFormattable is required for the ToString
    /// overload that takes a format.
    /// </summary>
    private string Run<T>(T start, Func<Field<T>, Tween> make, int frames = 40) where T : IFormattable
    {
        var field = new Field<T>(start);
        make(field);
        Host.Step(frames);
        return field.Value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A class rather than a struct, so the getter and setter handed to the tween work on the same
    /// storage that Run reads afterwards.
    /// </summary>
    private sealed class Field<T>(T value)
    {
        public T Value = value;
        public T Get() => Value;
        public void Set(T v) => Value = v;
    }

    /// <summary>
    /// The numbers are the whole vector after the tween, so axes that a single-axis tween must
    /// leave alone are checked too: 0 for position, 1 for scale. The relative row starts at (10,
    /// 10, 10) and adds 1 to x.
    /// </summary>
    public static TheoryData<string, float, float, float> TransformEnds => new()
    {
        { "position", 1, 2, 3 },
        { "position x", 5, 0, 0 },
        { "position y", 0, 5, 0 },
        { "position z", 0, 0, 5 },
        { "local position under a moved parent", 1, 1, 0 },
        { "local position x under a moved parent", 4, 0, 0 },
        { "scale", 2, 3, 4 },
        { "uniform scale", 0.5f, 0.5f, 0.5f },
        { "scale x", 3, 1, 1 },
        { "scale y", 1, 3, 1 },
        { "relative position", 11, 10, 10 },
    };

    [Theory]
    [MemberData(nameof(TransformEnds))]
    public void Transform_tweens_end_on_their_targets(string scenario, float x, float y, float z)
    {
        var parent = new SceneObject("parent").Transform;
        var t = new SceneObject("child").Transform;
        Tween tween;
        // World position is the default reading; the local and scale cases replace it, since the
        // result must be read in the space the tween writes.
        Func<Vector3> read = () => t.Position;
        switch (scenario)
        {
            case "position": tween = t.TweenPosition(new Vector3(1, 2, 3), 0.5f); break;
            case "position x": tween = t.TweenPositionX(5, 0.5f); break;
            case "position y": tween = t.TweenPositionY(5, 0.5f); break;
            case "position z": tween = t.TweenPositionZ(5, 0.5f); break;
            case "local position under a moved parent":
                // Offsetting the parent separates the two spaces. A tween that wrote world x = 1
                // by mistake would leave local x at -9.
                parent.Position = new Vector3(10, 0, 0);
                t.SetParent(parent, false);
                tween = t.TweenLocalPosition(new Vector3(1, 1, 0), 0.5f);
                read = () => t.LocalPosition;
                break;
            case "local position x under a moved parent":
                parent.Position = new Vector3(10, 0, 0);
                t.SetParent(parent, false);
                tween = t.TweenLocalPositionX(4, 0.5f);
                read = () => t.LocalPosition;
                break;
            case "scale": tween = t.TweenScale(new Vector3(2, 3, 4), 0.5f); read = () => t.LocalScale; break;
            case "uniform scale": tween = t.TweenScale(0.5f, 0.5f); read = () => t.LocalScale; break;
            case "scale x": tween = t.TweenScaleX(3, 0.5f); read = () => t.LocalScale; break;
            case "scale y": tween = t.TweenScaleY(3, 0.5f); read = () => t.LocalScale; break;
            case "relative position":
                t.Position = new Vector3(10, 10, 10);
                tween = t.TweenPositionX(1, 0.5f).SetRelative();
                break;
            default: throw new ArgumentException(scenario);
        }
        // The shortcuts register the transform itself as the tween's target.
        Assert.Same(t, tween.Target);
        // One frame more than 0.5 s needs, so rounding in the summed frame times cannot leave the
        // tween unfinished.
        Host.Step(31);
        var v = read();
        Assert.Equal((x, y, z), (v.x, v.y, v.z));
        Assert.False(tween.IsActive());
    }

    [Theory]
    [InlineData(350f, 10f, 20f)]   // the short way crosses 0
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 90f, 90f)]
    public void Rotation_z_takes_the_short_way_and_lands_on_the_angle(float from, float to, float turn)
    {
        var t = new SceneObject("r").Transform;
        t.EulerAngles = new Vector3(0, 0, from);
        var tween = t.TweenRotationZ(to, 1f).SetEase(Ease.Linear);
        Host.Step(30);
        // Sampling halfway tells the two directions apart, as both reach the same end. From 350 to
        // 10 the short way passes 360, while the long way would pass 180.
        AssertAngle(from + turn / 2f, t.EulerAngles.z);
        Host.Step(30);
        AssertAngle(to, t.EulerAngles.z);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Relative_rotation_spins_the_full_amount()
    {
        var t = new SceneObject("r").Transform;
        float highest = 0;
        // Relative mode keeps the full 360 degrees; taken as an absolute target by the short way,
        // it would be no movement at all. Start and end look alike, so the 180 at halfway and the
        // highest angle seen are what prove the turn.
        t.TweenRotationZ(360f, 1f).SetRelative().SetEase(Ease.Linear)
            .OnUpdate(() => highest = Math.Max(highest, t.EulerAngles.z));
        Host.Step(30);
        AssertAngle(180f, t.EulerAngles.z);
        Host.Step(30);
        AssertAngle(0f, t.EulerAngles.z);
        Assert.True(highest > 300f);
    }

    [Fact]
    public void Euler_rotations_are_world_or_local_as_named()
    {
        var parent = new SceneObject("p").Transform;
        parent.EulerAngles = new Vector3(0, 0, 45);
        var local = new SceneObject("local").Transform;
        local.SetParent(parent, false);
        var world = new SceneObject("world").Transform;
        world.SetParent(parent, false);
        var free = new SceneObject("free").Transform;
        local.TweenLocalRotation(new Vector3(0, 0, 60), 0.5f);
        world.TweenRotation(new Vector3(0, 0, 270), 0.5f);
        free.TweenLocalRotation(new Vector3(30, 20, 10), 0.5f);
        Host.Step(31);
        // The parent adds 45 degrees: local 60 reads as world 105, and world 270 reads as local
        // 225.
        AssertAngle(105f, local.EulerAngles.z);
        AssertAngle(270f, world.EulerAngles.z);
        AssertAngle(225f, world.LocalEulerAngles.z);
        var e = free.LocalEulerAngles;
        AssertAngle(30f, e.x);
        AssertAngle(20f, e.y);
        AssertAngle(10f, e.z);
    }

    private static void AssertAngle(float expected, float actual)
    {
        // Wraps the difference into -180 up to 180, so 360 and 0 count as equal. The remainder in
        // C# keeps the sign of its left side, hence the added 540 before the second one. Expected
        // 0 and actual 359.995 give 899.995, then 179.995, then -0.005.
        float off = ((actual - expected) % 360f + 540f) % 360f - 180f;
        Assert.True(Math.Abs(off) < 0.01f, $"expected {expected} degrees, got {actual}");
    }

    [Fact]
    public void Default_ease_is_out_quad_and_can_be_changed()
    {
        float a = 0, b = 0;
        Tweens.To(() => a, v => a = v, 1f, 1f);
        Host.Step(30);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, and InQuad below is 0.5 * 0.5 = 0.25.
        Assert.Equal(0.75f, a, 3);

        var saved = Tweens.DefaultEase;
        try
        {
            Tweens.DefaultEase = Ease.InQuad;
            Tweens.To(() => b, v => b = v, 1f, 1f);
            Host.Step(30);
            Assert.Equal(0.25f, b, 3);
        }
        finally
        {
            // DefaultEase is static, so a changed value would outlive this test and alter the
            // results of others, even after a failed assertion.
            Tweens.DefaultEase = saved;
        }
    }

    [Fact]
    public void Curve_ease_shapes_the_value()
    {
        float x = 0;
        // The curve climbs to 2, not 1, and its output is used directly as the blend fraction.
        // After 0.25 s it gives 0.5, so x is 5, where a plain linear ease would give 2.5.
        Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(AnimationCurve.Linear(0, 0, 1, 2));
        Host.Step(15);
        Assert.Equal(5f, x, 2);
    }

    [Fact]
    public void Delay_holds_the_start_and_start_value_is_read_after_it()
    {
        float x = 0;
        var events = new List<string>();
        var tween = Tweens.To(() => x, v => x = v, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear)
            .OnStart(() => events.Add("start@" + x));
        Host.Step(10);
        x = 4;                      // changed during the delay: the tween must start from here
        // 29 frames in total, one short of the 0.5 s delay, so neither the value nor Elapsed may
        // have moved.
        Host.Step(19);
        Assert.Equal(4f, x);
        Assert.Empty(events);
        Assert.Equal(0f, tween.Elapsed());
        // Frame 45 is 0.25 s into the movement: 4 + 6 * 0.5 = 7. A start value read at creation
        // would give 5.
        Host.Step(16);
        Assert.Equal(new[] { "start@4" }, events);
        Assert.Equal(7f, x, 2);
        Host.Step(15);
        Assert.Equal(10f, x);
        Assert.Equal(4f, tween.StartValue);
    }

    [Fact]
    public void Callbacks_fire_in_order_once_each()
    {
        float x = 0;
        var events = new List<string>();
        Tweens.To(() => x, v => x = v, 1f, 0.1f)
            .OnStart(() => events.Add("start"))
            .OnUpdate(() => { if (events.Count == 0 || events[^1] != "update") events.Add("update"); })
            .OnStepComplete(() => events.Add("step"))
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));
        Host.Step(20);
        // The second update belongs to the final frame: the step callback comes before that
        // frame's update, then complete and kill follow. The 20 frames run far beyond the 6 the
        // tween needs, so a repeated callback would be seen.
        Assert.Equal(new[] { "start", "update", "step", "update", "complete", "kill" }, events);
    }

    [Fact]
    public void Zero_duration_completes_on_the_first_pass()
    {
        float x = 0;
        bool done = false;
        Tweens.To(() => x, v => x = v, 3f, 0f).OnComplete(() => done = true);
        // Creating the tween writes nothing, even with no duration; the value arrives with the
        // first stepped frame.
        Assert.Equal(0f, x);
        Host.Step();
        Assert.Equal(3f, x);
        Assert.True(done);
    }

    [Fact]
    public void A_tween_made_in_a_behaviour_update_advances_in_the_same_frame()
    {
        float x = 0;
        Tween? tween = null;
        var r = new SceneObject("maker").AddComponent<Recorder>();
        r.OnUpdateAction = self =>
        {
            // Update runs each frame, so the null check keeps this to a single tween.
            if (tween is null) tween = Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        };
        Host.Step();
        Assert.NotNull(tween);
        // One full frame has elapsed after one step, so the tween pass comes after behaviour
        // updates within a frame.
        Assert.Equal(1f / 60f, tween!.Elapsed(), 5);
    }

    [Fact]
    public void Generic_factory_needs_a_blend_for_unknown_types()
    {
        // No blend is known for double, and the factory says so at creation, naming the type,
        // rather than when the tween first moves.
        var ex = Assert.Throws<ArgumentException>(() => Tweens.To(null, () => 1.0, _ => { }, 2.0, 1f));
        Assert.Contains("Double", ex.Message);
        double d = 0;
        Tweens.To(null, () => d, v => d = v, 2.0, 0.5f, new DoubleLerp());
        Host.Step(31);
        Assert.Equal(2.0, d);
    }

    private sealed class DoubleLerp : ITweenLerp<double>
    {
        /// <summary>
        /// The fraction is not clamped, so an ease that overshoots carries through: 0 to 2 at 1.5
        /// gives 3. At 1 the test's values give exactly 2.
        /// </summary>
        public double Lerp(double from, double to, float t) => from + (to - from) * t;
        public double Add(double a, double b) => a + b;
    }
}
