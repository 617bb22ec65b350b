/*
 * Drives the adopt view through its own handlers, with a scripted microphone plugged in or left
 * out, and checks what reaches the animal: its name, its voice and the dirty flag. The constructor
 * builds the view and listens to its static recording signals. A test that needs a device plugs it
 * in before Show, then records while the host steps simulated time. A take ends by running out its
 * five seconds or by a call to Done.
 */
using EchoEngine;
using Game.Tests.EggSupport;

namespace Game.Tests.Voice;

/// <summary>Naming a new animal and recording its voice in the adopt view.</summary>
public sealed class AdoptViewTests : EggTest
{
    private const int Rate = VoiceRecorder.SAMPLE_RATE_HZ;
    private readonly AdoptView _view;
    private readonly Animal _animal;
    private readonly List<string> _signals = new();

    public AdoptViewTests()
    {
        var database = Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare);
        _animal = new Animal(database.GetAnimalData(10001)!, true, "");
        var hud = new SceneObject("HUD", typeof(RectTransform), typeof(Canvas)).Transform;
        _view = EggViewsBuilder.Build((RectTransform)hud, [database.GetAnimalData(10001)!]).Adopt;
        AdoptView._startRecordingAction += StartSignal;
        AdoptView._endRecordingAction += EndSignal;
    }

    private void StartSignal() => _signals.Add("start");

    private void EndSignal() => _signals.Add("end");

    /// <summary>
    /// The signals are static events that outlive this instance, so handlers left on them would go
    /// on collecting from later tests.
    /// </summary>
    public override void Dispose()
    {
        AdoptView._startRecordingAction -= StartSignal;
        AdoptView._endRecordingAction -= EndSignal;
        base.Dispose();
    }

    /// <summary>
    /// Adds a device that plays a 250 Hz tone. The tests that record pass 8 seconds, longer than a
    /// full take, so the sound does not run out first.
    /// </summary>
    private static void Plug(float seconds, float level = 0.4f)
    {
        var script = new float[(int)(seconds * Rate)];
        for (int i = 0; i < script.Length; i++) script[i] = level * MathF.Sin(2f * MathF.PI * 250f * i / Rate);
        MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", script, 1, Rate));
    }

    [Fact]
    public void Without_a_microphone_the_view_says_so_and_the_animal_keeps_its_voice_in_memory_and_on_disk()
    {
        var earlier = AudioClip.Create("earlier", 10, 1, Rate);
        // The earlier clip goes in without the dirty flag, so a flag seen below could only come
        // from the view.
        _animal.SetVoice(earlier, false);
        _view.Show(_animal);

        Assert.True(_view.SaysNoMicrophone);
        _view.OnClickRecordStartButton();
        Assert.Equal(AdoptView.UIState.Idle, _view.State);
        // a take that never started ends with no clip
        _view.OnRecordingEnd(null);

        Assert.Same(earlier, _animal.Voice);
        Assert.False(_animal.IsVoiceDirty);
        Assert.Equal(AdoptView.UIState.Idle, _view.State);

        _view.OnClickCompleteButton();
        Assert.False(_view.SceneObject.ActiveSelf);
        // One start and one end are expected even though nothing was recorded, so listeners get a
        // matched pair.
        Assert.Equal(["start", "end"], _signals);
    }

    [Theory]
    [InlineData("no microphone")]
    [InlineData("ready to record")]
    [InlineData("recorded")]
    public void The_paper_holds_what_it_shows_without_an_empty_band_below(string state)
    {
        if (state != "no microphone") Plug(8f);
        _view.Show(_animal);
        if (state == "recorded")
        {
            _view.OnClickRecordStartButton();
            // These frames must outlast the five second take, since nothing here calls Done.
            Host.Step(330);
            Assert.Equal(AdoptView.UIState.Recorded, _view.State);
        }
        Host.Step();
        var paper = (RectTransform)_view.Transform.Find("Paper")!;
        var (paperTop, paperBottom) = Edges(paper);
        // World units per layout unit, taking SizeDelta.y as the paper's height: 600 units drawn
        // 300 high give 0.5, so a world gap of 20 counts as 40.
        float scale = (paperTop - paperBottom) / paper.SizeDelta.y;
        // The paper's own graphic is left out because it spans the whole area and would hide every
        // gap.
        var shown = paper.GetComponentsInChildren<Graphic>().Where(g => g.SceneObject.ActiveInHierarchy && g.Transform != paper).ToList();
        // Proves the intended state is on screen; otherwise the measurements could pass on the
        // wrong set of controls.
        Assert.Contains(shown, g => g.SceneObject.Name == (state == "no microphone" ? "GoOn" : state == "recorded" ? "Confirm" : "Record"));
        float reached = paperTop, widestGap = 0f;
        // Sweeps from the top down, comparing each graphic's top with the lowest edge reached so
        // far. Overlaps give a negative gap, which Max ignores.
        foreach (var graphic in shown.OrderByDescending(g => Edges(g.RectTransform).Top))
        {
            var (top, bottom) = Edges(graphic.RectTransform);
            Assert.True(top <= paperTop + 0.01f && bottom >= paperBottom - 0.01f, graphic.SceneObject.Name + " spills out of the paper");
            widestGap = Math.Max(widestGap, (reached - top) / scale);
            // Min keeps a small graphic inside a tall one from raising the edge: 90 to 40 followed
            // by 80 to 70 leaves it at 40.
            reached = Math.Min(reached, bottom);
        }
        Assert.InRange((reached - paperBottom) / scale, 8f, 48f);
        Assert.True(widestGap <= 64f, $"an empty band of {widestGap} between the shown controls");
    }

    private static (float Top, float Bottom) Edges(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Max(c => c.y), corners.Min(c => c.y));
    }

    [Fact]
    public void A_microphone_that_refuses_to_start_leaves_the_voice_alone_when_the_take_is_stopped()
    {
        MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Busy", new float[Rate], 1, Rate) { RefuseStart = true });
        _view.Show(_animal);
        _view.OnClickRecordStartButton();
        Assert.Equal(AdoptView.UIState.Recording, _view.State);
        // Six seconds overrun the limit, so the timer has to stop at 5.00 instead of reading 6.00.
        Host.StepSeconds(6f);
        Assert.Equal("5.00 s", _view.TimerText!.Text);

        _view.Done();

        // With no clip to keep, stopping leads back to Idle, not to Recorded.
        Assert.Equal(AdoptView.UIState.Idle, _view.State);
        Assert.Null(_animal.Voice);
        Assert.False(_animal.IsVoiceDirty);
    }

    [Fact]
    public void A_full_five_second_take_ends_by_itself_becomes_the_voice_and_the_meter_follows_the_sound()
    {
        Plug(8f);
        _view.Show(_animal);
        Assert.False(_view.SaysNoMicrophone);
        var levels = new List<float>();

        _view.OnClickRecordStartButton();
        Assert.Equal(AdoptView.UIState.Recording, _view.State);
        for (int i = 0; i < 330; i++)
        {
            Host.Step();
            // Sampled after each frame, so the list holds both the peak during the take and the
            // level after it ended. The tone peaks at 0.4, so a fill above 0.5 shows the meter
            // scales the sound up.
            levels.Add(_view.Meter!.FillAmount);
        }

        Assert.Equal(AdoptView.UIState.Recorded, _view.State);
        Assert.Equal("5.00 s", _view.TimerText!.Text);
        Assert.NotNull(_view.LastClip);
        Assert.Same(_view.LastClip, _animal.Voice);
        Assert.True(_animal.IsVoiceDirty);
        Assert.True(levels.Max() > 0.5f);
        Assert.Equal(0f, levels[^1]);
    }

    [Fact]
    public void Stopping_early_keeps_the_take_and_trying_again_keeps_the_voice_until_a_new_take_ends()
    {
        Plug(8f);
        _view.Show(_animal);
        _view.OnClickRecordStartButton();
        Host.StepSeconds(1.5f);
        _view.Done();
        var first = _view.LastClip;
        Assert.NotNull(first);
        // The margin of 0.1 s allows for a take that does not stop exactly at 1.5 s.
        Assert.InRange(first.Length, 1.4f, 1.6f);

        _view.TryAgain();
        Assert.Equal((AdoptView.UIState.Idle, "0.00 s"), (_view.State, _view.TimerText!.Text));
        // Trying again resets the view alone; the animal keeps the first take.
        Assert.Same(first, _animal.Voice);
    }

    [Fact]
    public void Pressing_play_twice_starts_one_preview_which_returns_to_recorded_when_it_ends()
    {
        Plug(8f);
        _view.Show(_animal);
        _view.OnClickRecordStartButton();
        Host.StepSeconds(1f);
        _view.Done();

        _view.OnClickPlayButton();
        _view.OnClickPlayButton();
        Assert.Equal(AdoptView.UIState.PlayingPreview, _view.State);
        // Two seconds outlast the preview of a take of about one second.
        Host.StepSeconds(2f);
        Assert.Equal(AdoptView.UIState.Recorded, _view.State);
    }

    /// <summary>
    /// The long name is cut after 3 + 1 + 11 + 1 characters, so its trailing space stays.
    /// </summary>
    [Theory]
    [InlineData("Biscuit", "Biscuit")]
    [InlineData("", "")]
    [InlineData("Sir Fluffington the Third", "Sir Fluffington ")]
    public void Names_are_written_into_the_animal_up_to_16_characters(string typed, string kept)
    {
        _view.Show(_animal);
        _view.NameField!.Text = typed;
        Assert.Equal(kept, _animal.Name);
        Assert.Equal(kept, _view.NameField.Text);
    }

    /// <summary>
    /// Hundredths are cut, not rounded: 4.999 reads 4.99, and 5.00 appears only at the full five
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.00 s")]
    [InlineData(1.25f, "1.25 s")]
    [InlineData(4.999f, "4.99 s")]
    [InlineData(5f, "5.00 s")]
    public void The_timer_shows_seconds_with_hundredths_and_the_unit(float seconds, string shown) =>
        Assert.Equal(shown, AdoptView.FormatTimer(seconds));
}
