/*
 * Checks the switches that turn music, effects or all sound off and on. Switching off pauses what
 * is playing and makes new requests return null, though music from the catalogue is parked in
 * PendingMusic and starts when the switch returns. Looping effects go with the music switch, not
 * with the effects switch, so type and loop flag together decide what happens to a request.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundSwitchTests : SoundTest
{
    /// <summary>
    /// A request is parked only if its clip is in the catalogue, so both Stray rows are dropped.
    /// The Rain row is an effect but loops, and is parked like music.
    /// </summary>
    public static TheoryData<string, SoundType, bool, bool> MusicOffRequests => new()
    {
        // clip, type, loop, parked
        { "Theme", SoundType.MUSIC, false, true },
        { "Theme", SoundType.MUSIC, true, true },
        { "Rain", SoundType.SFX, true, true },
        { "Stray", SoundType.SFX, true, false },
        { "Stray", SoundType.MUSIC, false, false },
    };

    [Theory]
    [MemberData(nameof(MusicOffRequests))]
    public void MusicRequestedWhileMusicIsOffIsParkedWhenCataloguedAndStartsLoopingWithDefaultsWhenMusicReturns(
        string clipName, SoundType type, bool loop, bool parked)
    {
        StartSound(Catalogue());
        var clip = new[] { Theme, Rain, Stray }.Single(c => c.Name == clipName);
        Sound.SetStatusSoundType(SoundType.MUSIC, false);
        Sound.MusicVolume = 0.5f;

        // Fade, start time, pitch and target are given on purpose: parking keeps none of them, as
        // the checks after the restart show.
        Assert.Null(Sound.PlayAudioClip(clip, type, new VolumeFade(0f, 0.2f, 3f), startTime: 2f, loop: loop,
            pitch: new MinMaxFloat(2f, 2f), target: Sound.Transform));
        // Asking again for a parked clip adds no second entry, so the count stays at 1.
        Assert.Null(Sound.PlayAudioClip(clip, type, loop: loop));
        Assert.Equal(parked ? 1 : 0, Sound.PendingMusic.Count);
        Assert.Equal("", Playing());

        Sound.SetStatusSoundType(SoundType.MUSIC, true);
        Assert.Empty(Sound.PendingMusic);
        if (!parked)
        {
            Assert.Equal("", Playing());
            return;
        }
        var record = Assert.Single(Sound.ListSoundPlayings);
        var source = record.AudioSource;
        Assert.Equal(clipName, record.SoundData.id);
        // Parked sounds come back looping, even in the row that asked for a single play.
        Assert.True(source.Loop);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(1f, source.Pitch);
        Assert.Equal(0f, source.SpatialBlend);
        // The volume follows the type in the catalogue: Theme gets the music volume 0.5, while
        // Rain, an effect, stays at 1.
        Assert.Equal(record.SoundData.type == SoundType.MUSIC ? 0.5f : 1f, source.Volume, 4);
    }

    [Fact]
    public void SwitchingMusicOffPausesItAndOnResumesIt()
    {
        StartSound(Catalogue());
        var theme = Sound.Play("theme", loop: true)!;
        var rain = Sound.Play("rain")!;
        Sound.SetStatusSoundType(SoundType.MUSIC, false);
        // The frames give the sweep of finished sounds a chance to run; a paused source must not
        // be mistaken for a finished one.
        Host.Step(3);
        Assert.False(theme.IsPlaying);
        Assert.True(rain.IsPlaying);
        Assert.Equal("Theme,Rain", Playing());

        Sound.SetStatusSoundType(SoundType.MUSIC, true);
        Assert.True(theme.IsPlaying);
    }

    [Fact]
    public void EffectsOffRefusesOneShotsButNotLoopingEffectsAndPausesWhatPlays()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain")!;
        Sound.SetStatusSoundType(SoundType.SFX, false);

        Assert.Null(Sound.Play("hit"));
        // A looping effect passes because the music switch is still on.
        Assert.NotNull(Sound.Play("hit01", loop: true));
        Assert.NotNull(Sound.Play("theme"));
        Assert.False(rain.IsPlaying);
        // The refused "hit" is lost, not parked, so it will not sound later.
        Assert.Empty(Sound.PendingMusic);

        Sound.SetStatusSoundType(SoundType.SFX, true);
        Assert.True(rain.IsPlaying);
    }

    [Fact]
    public void AllSoundOffPausesEverythingAndOnResumesAndStartsParkedMusic()
    {
        StartSound(Catalogue());
        var rain = Sound.Play("rain")!;
        Sound.SetStatusAllSound(false);
        Assert.Null(Sound.Play("theme"));
        Assert.Null(Sound.Play("hit"));
        Assert.False(rain.IsPlaying);

        Sound.SetStatusAllSound(true);
        // Heard counts only sources that are playing, which proves that Rain was resumed. Theme
        // was parked and now starts; Hit was refused and stays away.
        Assert.Equal("Rain,Theme", Heard());
    }
}
