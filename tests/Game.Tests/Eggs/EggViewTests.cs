/*
 * Exercises the egg view alone, without a spawner or wallet: Set receives an egg type and a
 * completion, shows the egg, and runs the completion when its time is over. The clock is game
 * time, so the host's time scale can hold it. Eggs set while another is showing queue up, and an
 * egg that cannot be shown still completes, because the completion is what delivers a paid egg.
 */
using EchoEngine;
using Game.Tests.EggSupport;
using static AnimalEggConfig;

namespace Game.Tests.Eggs;

/// <summary>The full-screen egg view: its 2.9 s, and every paid egg completing exactly once.</summary>
public sealed class EggViewTests : EggTest
{
    private readonly EggAnimationUI _view;

    public EggViewTests()
    {
        var root = new SceneObject("EggView", typeof(RectTransform));
        root.SetActive(false);
        var egg = new SceneObject("Egg", typeof(RectTransform));
        egg.Transform.SetParent(root.Transform, false);
        var image = egg.AddComponent<Image>();
        _view = root.AddComponent<EggAnimationUI>();
        _view.SetParts(image, (RectTransform)egg.Transform, null, null);
        // Only three types get a picture; Legendary and Mythic are left out so the fallback can be
        // tested.
        foreach (var type in new[] { EggType.Normal, EggType.Rare, EggType.Epic })
            _view.EggConfigs.Add(new EggAnimationUI.EggConfig { EggType = type, _idleSprite = TestSprites.Make(type.ToString()) });
    }

    [Fact]
    public void The_egg_shows_for_2_9_seconds_of_game_time_then_its_completion_runs_once()
    {
        var done = new List<float>();
        _view.Set(EggType.Rare, () => done.Add(Time.TimeSinceStart));
        Assert.True(_view.SceneObject.ActiveSelf);
        Assert.Equal(EggType.Rare, _view.CurrentEggConfig!.EggType);

        Host.StepSeconds(2.8f);
        Assert.Empty(done);
        Host.StepSeconds(0.2f);
        var at = Assert.Single(done);
        // The wait ends on a frame, so it may run up to 1/60 s late; the extra 0.001 absorbs float
        // rounding.
        Assert.InRange(at, 2.9f, 2.9f + 1f / 60f + 0.001f);
        Host.StepSeconds(5f);
        Assert.Single(done);
    }

    [Fact]
    public void With_the_game_paused_the_egg_waits_until_time_runs_again()
    {
        bool done = false;
        // Time is stopped before Set, so the whole wait is measured from a standstill.
        Host.SetTimeScale(0f);
        _view.Set(EggType.Normal, () => done = true);
        Host.StepSeconds(10f);
        Assert.False(done);
        Host.SetTimeScale(1f);
        Host.StepSeconds(3f);
        Assert.True(done);
    }

    [Fact]
    public void A_second_egg_opened_while_the_first_shows_waits_its_turn_and_both_complete()
    {
        var done = new List<string>();
        _view.Set(EggType.Normal, () => done.Add("first"));
        Host.StepSeconds(1f);
        _view.Set(EggType.Epic, () => done.Add("second"));

        // Three seconds in, the first egg has ended at 2.9 s and the second has just begun. It
        // needs its own full 2.9 s, so it ends near 5.8 s, inside the 6 s stepped in total.
        Host.StepSeconds(2f);
        Assert.Equal(["first"], done);
        Assert.Equal(EggType.Epic, _view.CurrentEggConfig!.EggType);
        Host.StepSeconds(3f);
        Assert.Equal(["first", "second"], done);
    }

    [Theory]
    [InlineData(EggType.Mythic)] // no picture of its own: shown with the first picture
    [InlineData(EggType.Legendary)]
    public void An_egg_type_without_its_own_picture_still_opens(EggType type)
    {
        bool done = false;
        _view.Set(type, () => done = true);
        Assert.True(_view.SceneObject.ActiveSelf);
        Host.StepSeconds(3f);
        Assert.True(done);
    }

    [Fact]
    public void Without_any_picture_the_completion_runs_at_once()
    {
        _view.EggConfigs.Clear();
        bool done = false;
        _view.Set(EggType.Rare, () => done = true);
        // No frame is stepped here: the completion must run inside Set itself.
        Assert.True(done);
    }
}
