/*
 * Checks how many sounds of one type may be in play and which one gives way when a request exceeds
 * that number. Each test starts the module with a small capacity, fills it, and reads the list of
 * playing sounds in order of age. Delayed, paused and despawned sounds are the special cases, as
 * they hold or free a place at other times than a plain sound.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundCapacityTests : SoundTest
{
    /// <summary>
    /// With a capacity of 3 and five requests, M3 stops M0 and M4 stops M1, which leaves M2, M3 and
    /// M4.
    /// </summary>
    [Theory]
    [InlineData(SoundType.MUSIC, 2, 4, "M2,M3")]
    [InlineData(SoundType.SFX, 3, 5, "M2,M3,M4")]
    [InlineData(SoundType.SFX, 1, 3, "M2")]
    [InlineData(SoundType.SFX, 0, 3, "M2")] // a capacity of 0 behaves like 1
    [InlineData(SoundType.MUSIC, 5, 3, "M0,M1,M2")]
    public void EachRequestAtTheCapacityStopsTheOldestOfItsType(SoundType type, int capacity, int requests,
        string expected)
    {
        StartSound(type == SoundType.MUSIC ? Catalogue(music: capacity) : Catalogue(sfx: capacity));
        var other = type == SoundType.MUSIC ? SoundType.SFX : SoundType.MUSIC;
        // A sound of the other type must survive, since each type is counted by itself.
        Sound.PlayAudioClip(Clip("Other", 10f), other, loop: false);
        for (int i = 0; i < requests; i++) Sound.PlayAudioClip(Clip("M" + i, 10f), type);

        string ofType = string.Join(",", Sound.ListSoundPlayings.Where(p => p.SoundData.type == type)
            .Select(p => p.SoundData.id));
        Assert.Equal(expected, ofType);
        Assert.Contains("Other", Playing());
        // Evicted sources went back to the pool and now carry the later sounds.
        Assert.All(Sound.ListSoundPlayings, p => Assert.Equal(p.SoundData.id, p.AudioSource.Clip!.Name));
        // No source may serve two listed sounds, and none may go on playing unlisted.
        Assert.Equal(Sound.ListSoundPlayings.Count, Sound.ListSoundPlayings.Select(p => p.AudioSource).Distinct().Count());
        Assert.Equal(Sound.ListSoundPlayings.Count, AudioSystem.Current.ActiveSourceCount);
    }

    [Fact]
    public void ADelayedRequestStopsTheOldestAtRequestTimeEvenWhenItIsCancelledLater()
    {
        StartSound(Catalogue(sfx: 1));
        var rain = Sound.Play("rain")!;

        // The delayed sound has no source yet, so the call returns null, but "Rain" has already
        // lost its place.
        Assert.Null(Sound.Play("hit", delay: 0.5f));
        Assert.False(rain.IsPlaying);
        Assert.Equal("", Playing());

        Sound.StopPendingAudio("Hit");
        Host.StepSeconds(1f);
        Assert.Equal("", Playing());
    }

    [Fact]
    public void PausedSoundsSurviveTheCleanUpAndCountAgainstTheCapacity()
    {
        StartSound(Catalogue(sfx: 2));
        Sound.Play("rain");
        Sound.PlayAudioClip(Stray);
        Sound.PauseAll();
        Host.Step(3);
        Assert.Equal("Rain,Stray", Playing());

        Sound.Play("hit");
        // "Rain" is the oldest and gives way although it is paused.
        Assert.Equal("Stray,Hit", Playing());
    }

    [Fact]
    public void ADespawnedSourceCountsUntilTheCleanUpAfterItStopped()
    {
        StartSound(Catalogue(sfx: 2));
        var rain = Sound.Play("rain")!;
        Sound.PlayAudioClip(Stray);
        Sound.Despawn(rain, 0.1f);
        Host.Step(5);
        Assert.Equal("Rain,Stray", Playing());

        Host.Step(10);
        Assert.Equal("Stray", Playing());
        // The stopped source's object is inactive once the clean-up has run.
        Assert.False(rain.SceneObject.ActiveSelf);
    }
}
