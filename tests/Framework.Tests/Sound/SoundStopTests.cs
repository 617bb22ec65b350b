/*
 * Checks the ways to end or hold sounds: by name, clip or type, all at once, by despawning, by
 * destroying and by pausing. A request is either a playing record or a delayed start kept in
 * PlayingTweens, and stopping has to deal with both. Tests with delays therefore step the clock
 * past the delay before looking, since a start that escaped would only show then.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundStopTests : SoundTest
{
    /// <summary>
    /// The name is compared with the clip's name. "hit01" is a valid catalogue id, yet it stops
    /// nothing because its clip is called "Hit_01".
    /// </summary>
    [Theory]
    [InlineData("hit01", "Hit_01,Rain", null)]
    [InlineData("Hit_01", "Rain", "Hit_01")]
    [InlineData("Rain", "Hit_01", "Rain")]
    public void StopByIdAndLookupsMatchTheClipsNameNotTheCatalogueId(string id, string left, string? onScene)
    {
        StartSound(Catalogue());
        Sound.Play("hit01");
        Sound.Play("rain");

        Assert.Equal(onScene, Sound.GetAudioClipOnScene(id)?.Name);
        Sound.Stop(id);
        Assert.Equal(left, Playing());
    }

    [Fact]
    public void StopByClipTypeAndAllStopTheMatchingSoundsAndReturnTheirSources()
    {
        StartSound(Catalogue());
        var theme = Sound.Play("theme")!;
        var rain = Sound.Play("rain")!;
        Sound.PlayAudioClip(Stray);
        Sound.PlayAudioClip(Stray, SoundType.MUSIC);

        // Both Stray sounds end, although one was started as an effect and the other as music.
        Sound.Stop(Stray);
        Assert.Equal("Theme,Rain", Playing());
        Sound.Stop(SoundType.MUSIC);
        Assert.Equal("Rain", Playing());
        Assert.False(theme.SceneObject.ActiveSelf);
        Sound.StopAll();
        Assert.Equal("", Playing());
        Assert.False(rain.IsPlaying);
    }

    [Fact]
    public void OnlyTheLaterOfTwoDelayedStartsOfOneClipCanBeCancelledByName()
    {
        StartSound(Catalogue());
        Sound.Play("rain", delay: 0.1f);
        Sound.Play("rain", delay: 0.2f);
        // One call cancels one of the two pending starts. Cancelling both would leave an empty
        // list, and cancelling neither would leave "Rain,Rain".
        Sound.Stop("Rain");
        Host.StepSeconds(0.5f);

        Assert.Equal("Rain", Playing());
        // A start that has run must also leave the collection of pending tweens.
        Assert.True(Sound.PlayingTweens.Count == 0);
    }

    [Theory]
    [InlineData(SoundType.MUSIC, "Rain")]
    [InlineData(SoundType.SFX, "Theme")]
    public void StopByTypeCancelsTheDelayedStartsOfThatType(SoundType stopped, string left)
    {
        StartSound(Catalogue());
        Sound.Play("theme", delay: 0.1f);
        Sound.Play("rain", delay: 0.1f);
        // The type of a pending start is known before it plays, so the other type's start goes
        // ahead at 0.1 s.
        Sound.Stop(stopped);
        Host.StepSeconds(0.3f);

        Assert.Equal(left, Playing());
    }

    [Fact]
    public void StopAllCancelsEveryDelayedStartAndDespawnCancelsTheOneOfItsClip()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain")!;
        Sound.Play("rain", delay: 0.1f);
        // Despawning takes the playing source, while the delayed start of the same clip is still
        // waiting.
        Sound.Despawn(rain);
        Sound.Play("theme", delay: 0.1f);
        Sound.Play("hit01", delay: 0.1f);
        Sound.StopAll();
        Host.StepSeconds(0.3f);

        Assert.Equal("", Playing());
        Assert.Empty(Sound.PlayingTweens);
    }

    [Fact]
    public void DespawnMusicIdDropsTheRecordAtOnceAndTheSoundPlaysUntilThePoolTakesItsSource()
    {
        StartSound(Catalogue(music: 1));
        var theme = Sound.Play("theme", loop: true)!;
        Sound.DespawnMusicID("Theme", 0.1f);
        // From here the list no longer tells what can be heard: the record is gone, but the source
        // plays on until the 0.1 s are over.
        Assert.Equal("", Playing());
        Assert.True(theme.IsPlaying);

        Host.StepSeconds(0.2f);
        Assert.False(theme.IsPlaying);
        Assert.False(theme.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DestroyAllDestroysEverySourceAndForgetsTheSoundPoolGroup()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain")!;
        Sound.Play("theme", delay: 0.1f);
        Sound.DestroyAll();
        // Stepping past the delay shows that the pending theme does not start after its sources
        // were destroyed.
        Host.StepSeconds(0.3f);

        Assert.False(rain.IsAlive());
        Assert.Equal("", Playing());
        Assert.False(Main.Pool!.HasGroup(KEY_POOL.KEY_AUDIO_SOUND));
    }

    [Fact]
    public void PausedSoundsOfATypeHoldTheirPlaceAndResume()
    {
        StartSound(Catalogue());
        var theme = Sound.Play("theme")!;
        var rain = Sound.Play("rain")!;
        Sound.Pause(SoundType.SFX);
        Host.StepSeconds(0.5f);
        // Read after half a second of pause, so the later equality compares two moments within the
        // same pause.
        float held = rain.Time;
        Host.StepSeconds(0.5f);

        Assert.Equal(held, rain.Time);
        Assert.True(theme.IsPlaying);
        Sound.Resume(SoundType.SFX);
        Host.Step(2);
        Assert.True(rain.Time > held);
    }
}
