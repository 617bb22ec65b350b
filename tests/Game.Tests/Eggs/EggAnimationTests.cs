/*
 * Checks the egg's break and rocking by stepping a headless host frame by frame. The constructor
 * puts a renderer and the animation on one object and writes both break callbacks to _events,
 * which gives the tests their order and the finishing time. Each test supplies its own sprites
 * before it starts a break or a shake. xUnit builds a new instance for each case, so the event
 * list starts empty.
 */
using EchoEngine;
using Game.Tests.EggSupport;

namespace Game.Tests.Eggs;

/// <summary>The map egg's rocking and its break.</summary>
public sealed class EggAnimationTests : EggTest
{
    private readonly SceneObject _egg = new("egg");
    private readonly SpriteRenderer _renderer;
    private readonly EggAnimation _animation;
    private readonly Sprite _idle = TestSprites.Make("idle");
    private readonly List<string> _events = new();

    public EggAnimationTests()
    {
        _renderer = _egg.AddComponent<SpriteRenderer>();
        _animation = _egg.AddComponent<EggAnimation>();
        _animation.OnBreakStarted = () => _events.Add("started");
        // Three decimals are kept, so a time read back from this text can be off by up to half a
        // millisecond.
        _animation.OnBreakDone = () => _events.Add($"done {Time.TimeSinceStart:0.000}");
    }

    /// <summary>
    /// Three frames of 0.08 s take 0.24 s; frames of 0.005 s are raised to 0.01 s, so two take 0.02
    /// s.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 3, 0.24f)]
    [InlineData(0.005f, 2, 0.02f)] // frames last at least 0.01 s
    public void The_break_shows_each_frame_for_its_time_then_reports_done_and_hides(float frame, int frames, float total)
    {
        var sprites = Enumerable.Range(0, frames).Select(i => TestSprites.Make($"frame{i}")).ToArray();
        _animation.SetSprites(_renderer, _idle, sprites);
        _animation.SetBreak(frame, hideWhenDone: true, destroyWhenDone: false);
        Host.Step();
        float start = Time.TimeSinceStart;

        _animation.BreakEgg();
        Assert.Equal("frame0", _renderer.Sprite!.Name);
        Assert.True(Host.StepUntil(() => _events.Count == 2, maxFrames: 100));

        Assert.Equal("started", _events[0]);
        Assert.Equal(sprites[^1], _renderer.Sprite);
        // Skips the five characters of "done " and leaves the time, from which the start is taken
        // off.
        float done = float.Parse(_events[1][5..], System.Globalization.CultureInfo.InvariantCulture) - start;
        // The end is noticed on a frame, so it may come up to 1/60 s late; the extra 0.001 s
        // covers the rounding of the text.
        Assert.InRange(done, total, total + 1f / 60f + 0.001f);
        Assert.False(_egg.ActiveSelf);
    }

    [Fact]
    public void Without_frames_the_break_is_done_at_once_and_without_a_renderer_it_never_is()
    {
        _animation.SetSprites(_renderer, _idle, []);
        _animation.BreakEgg();
        // No frame has been stepped yet, so the time 0.000 shows that done was reported inside
        // BreakEgg itself.
        Assert.Equal(["started", "done 0.000"], _events);

        // Has no SpriteRenderer and no sprites set: the break starts, but stays under way for the
        // whole 60 frames.
        var bare = new SceneObject("bare").AddComponent<EggAnimation>();
        bool done = false;
        bare.OnBreakDone = () => done = true;
        bare.BreakEgg();
        Host.Step(60);
        Assert.True(bare.IsBreaking);
        Assert.False(done);
    }

    [Fact]
    public void A_shake_under_way_stops_where_it_is_when_the_break_starts_and_the_rotation_is_restored()
    {
        _animation.SetSprites(_renderer, _idle, [TestSprites.Make("f")]);
        _animation.PlayOneShakeNow();
        // Eight frames bring the shake far enough for the rotation to differ from rest.
        Host.Step(8);
        Assert.True(_animation.IsShaking);
        Assert.NotEqual(Quaternion.Identity, _egg.Transform.LocalRotation);

        _animation.BreakEgg();

        Assert.False(_animation.IsShaking);
        Assert.Equal(Quaternion.Identity, _egg.Transform.LocalRotation);
        // More frames show that the stopped shake does not write its rotation again.
        Host.Step(3);
        Assert.Equal(Quaternion.Identity, _egg.Transform.LocalRotation);
    }

    [Fact]
    public void Going_back_to_the_pool_resets_the_egg_so_its_next_life_starts_idle()
    {
        _animation.SetSprites(_renderer, _idle, [TestSprites.Make("f")]);
        _animation.SetBreak(0.08f, hideWhenDone: false, destroyWhenDone: false);
        _animation.BreakEgg();
        // Switching off and on in mid-break stands for a trip through the pool; the reset must
        // happen without the break ever finishing.
        _egg.SetActive(false);
        _egg.SetActive(true);

        Assert.False(_animation.IsBreaking);
        Assert.Equal(_idle, _renderer.Sprite);
        // idle again: it rocks within the longest wait
        Assert.True(Host.StepUntil(() => _animation.IsShaking, maxFrames: 6 * 60 + 2));
    }
}
