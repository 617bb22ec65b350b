/*
 * Tests tweens that leave the straight line between two values: punches and shakes, which swing
 * around the start and return to it, and jumps, which hop to an end point. The first test samples
 * every frame and bounds the offset on each axis, because the end value alone says nothing about
 * the motion. The other two stop at frames where the curve has a known height. All durations are
 * 0.5 s or 1 s, that is 30 or 60 frames.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

public sealed class PunchShakeJumpTests : EngineTest
{
    [Theory]
    [InlineData("punch position")]
    [InlineData("punch scale")]
    [InlineData("punch rotation")]
    [InlineData("shake position")]
    [InlineData("shake position float")]
    [InlineData("shake position snapping")]
    [InlineData("shake rotation")]
    [InlineData("shake scale")]
    [InlineData("shake without fade")]
    public void Punches_and_shakes_move_within_strength_and_return_to_the_start(string kind)
    {
        var t = new SceneObject("p").Transform;
        // A start away from zero shows that offsets are added to it. The angle of 30 degrees keeps
        // swings of up to 20 between 10 and 50, so the angles read back do not wrap around at 0 or
        // 360.
        t.LocalPosition = new Vector3(1.5f, 2.25f, 3);
        t.LocalScale = new Vector3(2, 2, 2);
        t.LocalEulerAngles = new Vector3(0, 0, 30);
        Func<Vector3> read = () => t.LocalPosition;
        // The largest offset allowed per axis. A zero means that the axis must stay still: a
        // single strength number moves x and y for position and scale, but only z for rotation.
        Vector3 limit;
        Tween tween;
        switch (kind)
        {
            case "punch position": tween = t.TweenPunchPosition(new Vector3(1, 0.5f, 0), 0.5f); limit = new(1, 0.5f, 0); break;
            case "punch scale": tween = t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, 6, 0.5f); read = () => t.LocalScale; limit = new(0.5f, 0.5f, 0); break;
            case "punch rotation": tween = t.TweenPunchRotation(new Vector3(0, 0, 20), 0.5f); read = () => t.LocalEulerAngles; limit = new(0, 0, 20); break;
            case "shake position": tween = t.TweenShakePosition(0.5f, new Vector3(1, 2, 0)); limit = new(1, 2, 0); break;
            case "shake position float": tween = t.TweenShakePosition(0.5f, 0.75f); limit = new(0.75f, 0.75f, 0); break;
            // Snapping rounds the position, which can add up to 0.5 to the offset: from 1.5, a
            // shake of 3 may reach 4.5 and be rounded to 5, an offset of 3.5.
            case "shake position snapping": tween = t.TweenShakePosition(0.5f, new Vector3(3, 3, 0), snapping: true); limit = new(3.5f, 3.5f, 0); break;
            case "shake rotation": tween = t.TweenShakeRotation(0.5f, 15f); read = () => t.LocalEulerAngles; limit = new(0, 0, 15); break;
            case "shake scale": tween = t.TweenShakeScale(0.5f, 0.5f); read = () => t.LocalScale; limit = new(0.5f, 0.5f, 0); break;
            case "shake without fade": tween = t.TweenShakePosition(0.5f, new Vector3(1, 1, 1), fadeOut: false); limit = new(1, 1, 1); break;
            default: throw new ArgumentException(kind);
        }
        Assert.Same(t, tween.Target);
        var start = read();
        float moved = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            Host.Step();
            var v = read();
            var off = new Vector3(v.x - start.x, v.y - start.y, v.z - start.z);
            // Snapped values must be whole numbers until frame index 29, the last one, where the
            // tween restores the start of 1.5.
            if (kind == "shake position snapping")
                Assert.True(v.x == MathF.Round(v.x) || frame == 29, $"unsnapped {v.x}");
            Assert.InRange(Math.Abs(off.x), 0, limit.x + 1e-3f);
            Assert.InRange(Math.Abs(off.y), 0, limit.y + 1e-3f);
            Assert.InRange(Math.Abs(off.z), 0, limit.z + 1e-3f);
            // Keeps the largest total offset seen, so that a tween that never moved cannot pass on
            // bounds and end value alone.
            moved = Math.Max(moved, Math.Abs(off.x) + Math.Abs(off.y) + Math.Abs(off.z));
        }
        Assert.True(moved > 0.1f, "it never moved");
        Assert.False(tween.IsActive());
        var end = read();
        if (kind.Contains("rotation"))
        {
            // Euler angles are read back through a quaternion.
            Assert.Equal(start.z, end.z, 3);
            Assert.Equal(start.x, end.x, 3);
        }
        else Assert.Equal((start.x, start.y, start.z), (end.x, end.y, end.z));
    }

    [Fact]
    public void Punch_swings_towards_the_strength_first_and_back_past_the_start()
    {
        float x = 0;
        float max = 0, min = 0;
        // No target is needed: the getter and setter work on a local variable, and the setter
        // records the extremes on the way.
        Tweens.Punch(null, () => new Vector3(x, 0, 0), v => { x = v.x; max = Math.Max(max, x); min = Math.Min(min, x); },
            new Vector3(2, 0, 0), 1f, vibrato: 4, elasticity: 0.5f);
        Host.Step(15);      // first stroke of four peaks at a quarter of the time
        Assert.Equal(2f, max, 3);
        Host.Step(50);
        // The swing back is weaker than the first stroke: the strength of 2 is scaled by the
        // elasticity of 0.5 and by a fall-off of 2/3, giving about -0.667.
        Assert.Equal(-2f * 0.5f * 2f / 3f, min, 3);
        Assert.Equal(0f, x);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Jump_hops_and_lands_on_the_end(bool local)
    {
        var parent = new SceneObject("parent").Transform;
        // Lifting the parent by 100 makes local and world coordinates differ, so a jump that used
        // the wrong space would miss its end point.
        parent.Position = new Vector3(0, 100, 0);
        var t = new SceneObject("j").Transform;
        t.SetParent(parent, false);
        var end = new Vector3(4, 0, 0);
        var tween = local ? t.TweenLocalJump(end, 2f, 2, 1f) : t.TweenJump(new Vector3(4, 100, 0), 2f, 2, 1f);
        // Taking the parent's height off the world position lets both cases share the same
        // expected numbers.
        Func<Vector3> read = local ? () => t.LocalPosition : () => t.Position - new Vector3(0, 100, 0);
        // Two hops in 60 frames take 30 each. At frame 15 a quarter of the way is done, so x is 4
        // / 4 = 1 and y is the full jump height of 2.
        Host.Step(15);      // top of the first hop
        var top = read();
        Assert.Equal(1f, top.x, 3);
        Assert.Equal(2f, top.y, 3);
        Host.Step(15);      // between hops: back on the ground
        Assert.Equal(0f, read().y, 3);
        Host.Step(30);
        Assert.False(tween.IsActive());
        var landed = local ? t.LocalPosition : t.Position;
        Assert.Equal(local ? (4f, 0f) : (4f, 100f), (landed.x, landed.y));
    }
}
