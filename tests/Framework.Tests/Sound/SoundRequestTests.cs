/*
 * Checks the two request objects, SoundBuilder and SoundSetup, that collect play options and hand
 * them to the sound service. Either can play by catalogue id or directly by clip, and the two
 * routes differ in where the sound's type comes from. The tests fill a request, play it and
 * compare the resulting sources and records with what was asked for.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundRequestTests : SoundTest
{
    [Fact]
    public void ABuilderPlaysItsValuesByIdOrByClipAndCanBeReused()
    {
        StartSound(Catalogue());
        var spot = new SceneObject("Spot").Transform;
        spot.Position = new Vector3(5f, 0f, 0f);
        var builder = new SoundBuilder().SetId("rain").SetClip(Stray).SetAudioType(SoundType.MUSIC)
            .SetStartTime(1f).SetLoop(true).SetPriority(3).SetPitch(new MinMaxFloat(2f, 2f)).Set3D(spot, 4, 60)
            .SetVolume(new VolumeFade(0.5f, 0.5f, 0f));

        // Playing returns the builder, not the source, so calls can be chained and the sources
        // have to be read from the playing list.
        Assert.Same(builder, builder.PlayWithID());
        // The id set here has no effect on the clip route, which plays Stray as asked.
        Assert.Same(builder, builder.SetId("hit").PlayWithClip());

        var (byId, byClip) = (Sound.ListSoundPlayings[0], Sound.ListSoundPlayings[1]);
        // By id the catalogue row decides the type, so the builder's MUSIC gives way to SFX; by
        // clip the builder's type is used. In both cases the record's id is the clip's name,
        // "Rain" and not "rain".
        Assert.Equal(("Rain", SoundType.SFX), (byId.SoundData.id, byId.SoundData.type));
        Assert.Equal(("Stray", SoundType.MUSIC), (byClip.SoundData.id, byClip.SoundData.type));
        foreach (var source in new[] { byId.AudioSource, byClip.AudioSource })
        {
            Assert.Equal((true, 3, 2f, 4f, 60f, 1f, 0.5f), (source.Loop, source.Priority, source.Pitch,
                source.MinDistance, source.MaxDistance, source.SpatialBlend, source.Volume));
            Assert.Equal(1f, source.Time, 2);
            Assert.Equal(spot.Position, source.Transform.Position);
        }
    }

    [Fact]
    public void ABuilderWithAnUnknownIdLogsAndStillReturnsItself()
    {
        StartSound(Catalogue());
        var builder = new SoundBuilder().SetId("thunder");
        SoundBuilder? returned = null;

        // An unknown id must not break a call chain, so the failure is visible only in the log.
        var lines = LoggedBy(() => returned = builder.PlayWithID());

        Assert.Same(builder, returned);
        Assert.Contains("[Sound] No sound info with id: thunder", lines);
    }

    [Fact]
    public void DefaultRequestsPlayAtVolumeOneAtOnce()
    {
        StartSound(Catalogue());

        var setup = Sound.PlayID(new SoundSetup("rain"))!;
        var empty = Sound.PlayClip(new SoundSetup { audioClip = Stray })!;
        new SoundBuilder().SetId("theme").PlayWithID();

        Assert.Equal(new[] { 1f, 1f, 1f }, Sound.ListSoundPlayings.Select(p => p.AudioSource.Volume));
        Assert.Equal((1f, 1f), (setup.Pitch, empty.Pitch));
        // Null stands for "not requested", and the service then plays at volume 1 and pitch 1.
        Assert.Null(new SoundSetup().volumeFade);
        Assert.Null(new SoundSetup("x").pitch);
    }

    [Fact]
    public void ASetupCarriesEveryValueToTheService()
    {
        StartSound(Catalogue());
        var setup = new SoundSetup("theme", Stray, SoundType.SFX, 0.5f, true, new VolumeFade(0.4f, 0.4f, 0f), 0f, 7,
            new MinMaxFloat(1.5f, 1.5f), null, 3, 30);

        var byId = Sound.PlayID(setup)!;
        var byClip = Sound.PlayClip(setup)!;

        Assert.Equal("Theme,Stray", Playing());
        // The setup asks for SFX, but the row "theme" is music, so only the start by clip keeps
        // the requested type.
        Assert.Equal(new[] { SoundType.MUSIC, SoundType.SFX }, Sound.ListSoundPlayings.Select(p => p.SoundData.type));
        foreach (var source in new[] { byId, byClip })
            Assert.Equal((true, 7, 1.5f, 3f, 30f, 0.4f), (source.Loop, source.Priority, source.Pitch,
                source.MinDistance, source.MaxDistance, source.Volume));
    }

    [Fact]
    public void ADelayedSetupStartsAfterItsDelay()
    {
        StartSound(Catalogue());
        // Null here means the start is pending, not refused: there is no source to return until
        // the delay has run out. The clock stands at 0.1 s for the first check and at 0.3 s for
        // the second.
        Assert.Null(Sound.PlayID(new SoundSetup("rain", playDelay: 0.2f)));
        Host.StepSeconds(0.1f);
        Assert.Equal("", Playing());
        Host.StepSeconds(0.2f);
        Assert.Equal("Rain", Playing());
    }
}
