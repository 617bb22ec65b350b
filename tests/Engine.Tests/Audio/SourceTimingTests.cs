/*
 * Checks where playback stands after a known number of host frames. Nearly every test creates a
 * source, steps the host and compares Time and IsPlaying with frames / 60 times the pitch.
 * Pausing, stopping, seeking, cloning and disabling are then applied between steps to show which
 * of them hold, reset or move that position. One-shots count towards IsPlaying but leave Time
 * alone.
 */
using EchoEngine;
using Engine.Tests.Support;
using static Engine.Tests.Audio.AudioFixtures;

namespace Engine.Tests.Audio;

/// <summary>Playback on the null device: frames of 1/60 s, clips at 44.1 kHz.</summary>
public sealed class SourceTimingTests : EngineTest
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The expected time is frames / 60 * pitch, wrapped by the clip length when looping: 25 frames
    /// at pitch 3 give 1.25 s, which in a 0.5 s loop is 0.25 s. A clip that has ended reports 0.
    /// The cases sit one frame either side of the end, so rounding at the exact boundary cannot
    /// decide them.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 30, true, 0.5f)]
    [InlineData(1f, 1f, false, 59, true, 59 / 60f)]
    [InlineData(1f, 1f, false, 61, false, 0f)]
    [InlineData(1f, 2f, false, 29, true, 58 / 60f)]
    [InlineData(1f, 2f, false, 31, false, 0f)]
    [InlineData(1f, 0.5f, false, 90, true, 0.75f)]
    [InlineData(1f, 0.5f, false, 121, false, 0f)]
    [InlineData(1f, 1f, true, 90, true, 0.5f)]
    [InlineData(0.5f, 0.5f, true, 90, true, 0.25f)]
    [InlineData(0.5f, 3f, true, 25, true, 0.25f)]
    public void A_clip_plays_for_its_length_over_the_pitch_and_loops_round(float seconds, float pitch, bool loop,
        int frames, bool playing, float time)
    {
        var source = Source(Constant(seconds));
        source.Pitch = pitch;
        source.Loop = loop;

        source.Play();
        Host.Step(frames);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(time, source.Time, Tolerance);
    }

    /// <summary>
    /// Values outside the range go to the nearer limit, while NaN, which has no nearer limit,
    /// becomes 1. No clip is needed to set the pitch.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(7f, 3f)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_is_kept_within_a_tenth_and_three(float set, float kept)
    {
        var source = Source(null);
        source.Pitch = set;
        Assert.Equal(kept, source.Pitch);
    }

    /// <summary>
    /// The 30 frames spent paused add nothing: 30 frames before and 15 after make 45 / 60 = 0.75 s.
    /// </summary>
    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_there()
    {
        var source = Source(Constant(1f));
        source.Play();
        Host.Step(30);

        source.Pause();
        Host.Step(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, Tolerance);

        source.UnPause();
        Host.Step(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.75f, source.Time, Tolerance);
    }

    [Fact]
    public void Stop_rewinds_and_play_while_playing_starts_over()
    {
        var source = Source(Constant(1f));
        source.Play();
        Host.Step(30);

        // A second Play resets the position at once, before any step, so the following 6 frames
        // give 0.1 s and not 0.6 s.
        source.Play();
        Assert.Equal(0f, source.Time);
        Host.Step(6);
        Assert.Equal(0.1f, source.Time, Tolerance);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Stepping on after Stop shows that the source no longer advances.
        Host.Step(6);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_time_set_while_stopped_is_where_play_starts_and_a_time_set_while_playing_seeks()
    {
        var source = Source(Constant(1f));
        // Play must keep a position set beforehand: 0.25 s plus 15 frames is 0.5 s.
        source.Time = 0.25f;
        source.Play();
        Host.Step(15);
        Assert.Equal(0.5f, source.Time, Tolerance);

        // Seeking takes effect immediately, at sample 0.5 * 44100 = 22050. Half a second, or 30
        // frames, then remains, so the source still plays after 29 frames and has ended after 31.
        source.Time = 0.5f;
        Assert.Equal(22_050, source.TimeSamples);
        Host.Step(29);
        Assert.True(source.IsPlaying);
        Host.Step(2);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The one-shots last 15 and 30 frames. After 14 both sound, after 16 only the longer one keeps
    /// IsPlaying true, and after 31 neither is left.
    /// </summary>
    [Fact]
    public void One_shots_play_over_the_clip_for_their_own_length_and_stop_ends_them()
    {
        var source = Source(Constant(1f));
        source.PlayOneShot(Constant(0.25f));
        source.PlayOneShot(Constant(0.5f), 0.5f);

        Host.Step(14);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Host.Step(2);
        Assert.True(source.IsPlaying);
        Host.Step(15);
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(Constant(0.25f));
        source.Stop();
        Assert.False(source.IsPlaying);
        // The active count is read after a step, once the system has had a frame to process the
        // stop.
        Host.Step();
        Assert.Equal(0, AudioSystem.Current.ActiveSourceCount);
    }

    [Fact]
    public void Playback_follows_real_time_not_the_time_scale_but_the_listener_pause_holds_it()
    {
        var source = Source(Constant(1f));
        source.Play();
        // With a time scale of 0 the scaled clock stands still, yet 30 frames still advance the
        // source by 0.5 s.
        Host.SetTimeScale(0f);
        Host.Step(30);
        Assert.Equal(0.5f, source.Time, Tolerance);

        AudioListener.Pause = true;
        Host.Step(30);
        Assert.Equal(0.5f, source.Time, Tolerance);

        AudioListener.Pause = false;
        Host.Step(6);
        Assert.Equal(0.6f, source.Time, Tolerance);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Enabling_plays_when_play_on_awake_is_set_and_disabling_stops(bool playOnAwake, bool plays)
    {
        var obj = new SceneObject("Speaker");
        // The object is inactive while the source is configured, so PlayOnAwake and the clip are
        // in place when activation enables it.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = Constant(1f);
        source.PlayOnAwake = playOnAwake;

        obj.SetActive(true);
        Assert.Equal(plays, source.IsPlaying);

        // Starts the source in the case where enabling did not, so disabling has something to stop
        // in both cases.
        source.Play();
        Host.Step(6);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_disabled_source_does_not_play()
    {
        var source = Source(Constant(1f));
        source.Enabled = false;
        using var log = Log.Capture();

        source.Play();
        source.PlayOneShot(Constant(0.1f));

        Assert.False(source.IsPlaying);
        // Play and PlayOneShot each log one warning when refused.
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_cloned_source_keeps_its_settings_and_plays_on_its_own()
    {
        var source = Source(Constant(1f));
        source.Volume = 0.3f;
        source.Pitch = 2f;
        source.Loop = true;
        // Without this the copy could start as soon as it is instantiated and would not show that
        // playing state is left behind.
        source.PlayOnAwake = false;
        source.Play();
        Host.Step(15);

        var copy = EngineObject.Instantiate(source.SceneObject).GetComponent<AudioSource>()!;

        Assert.Equal((0.3f, 2f, true), (copy.Volume, copy.Pitch, copy.Loop));
        Assert.False(copy.IsPlaying);
        copy.Play();
        // At pitch 2, 6 frames are 0.2 s. The copy starts from 0, while the source goes on from
        // 0.5 s to 0.7 s.
        Host.Step(6);
        Assert.Equal(0.2f, copy.Time, Tolerance);
        Assert.Equal(0.7f, source.Time, Tolerance);
    }
}
