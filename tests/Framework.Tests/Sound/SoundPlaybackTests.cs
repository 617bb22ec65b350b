/*
 * Checks what a play request puts on its audio source and how sources travel between the pool and
 * the list of playing sounds. Requests set pitch, range, position and mixer group at the start;
 * finished sounds are swept as the host steps frames, and their sources go back to the pool for
 * the next request. Tests of that cycle count frames against the 0.05 s length of the short clips.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundPlaybackTests : SoundTest
{
    [Theory]
    [InlineData(0.5f, 1.5f, 7)]
    [InlineData(2f, 2.5f, 42)]
    [InlineData(0.8f, 0.8f, 3)]
    public void EachStartDrawsItsPitchFromTheRequestRange(float min, float max, int seed)
    {
        StartSound(Catalogue());
        EchoEngine.Random.InitState(seed);
        float first = EchoEngine.Random.Range(min, max);
        float second = EchoEngine.Random.Range(min, max);
        // Seeding again rewinds the generator, so the two starts must draw the same two numbers in
        // the same order. An extra draw anywhere in a start would shift the second pitch and fail
        // the test.
        EchoEngine.Random.InitState(seed);

        var a = Sound.Play("rain", pitch: new MinMaxFloat(min, max))!;
        var b = Sound.PlayAudioClip(Stray, pitch: new MinMaxFloat(min, max))!;

        Assert.Equal(first, a.Pitch, 5);
        Assert.Equal(second, b.Pitch, 5);
        // The record keeps the requested range, while the drawn value is only on the source.
        Assert.Equal(min, Sound.ListSoundPlayings[0].SoundData.pitch.min);
    }

    [Fact]
    public void ARequestWithoutRangePlaysAtPitchOneAndTheValuesReachTheSource()
    {
        StartSound(Catalogue());
        var spot = new SceneObject("Spot").Transform;
        spot.Position = new Vector3(3f, 4f, 0f);

        var flat = Sound.Play("rain", startTime: 2f, priority: 10, minDistance: 2, maxDistance: 40)!;
        var placed = Sound.PlayAudioClip(Stray, SoundType.MUSIC, loop: true, target: spot)!;
        // Moving the target after the start shows that the source took its position once and does
        // not follow.
        spot.Position = Vector3.Zero;

        // Without a target the sound is flat, spatial blend 0; the request with a target below
        // gets 1. That second request also shows the defaults: priority 128 and distances 1 to
        // 500.
        Assert.Equal((1f, 10, 2f, 40f, 0f, false), (flat.Pitch, flat.Priority, flat.MinDistance, flat.MaxDistance,
            flat.SpatialBlend, flat.Loop));
        Assert.Equal(2f, flat.Time, 2);
        Assert.Equal("Rain", flat.SceneObject.Name);
        Assert.Equal((1f, 128, 1f, 500f, 1f, true), (placed.Pitch, placed.Priority, placed.MinDistance,
            placed.MaxDistance, placed.SpatialBlend, placed.Loop));
        Assert.Equal(new Vector3(3f, 4f, 0f), placed.Transform.Position);
        Assert.Equal(SoundType.MUSIC, Sound.ListSoundPlayings[1].SoundData.type);
    }

    [Fact]
    public void CatalogueMixerGroupsRouteSourcesAndAReusedSourceDropsTheGroupOfItsLastSound()
    {
        var mixer = AudioMixer.CreateDefault();
        var music = mixer.FindGroup("Music")!;
        var catalogue = Catalogue();
        catalogue.listSoundInfos![0] = Row("theme", Theme, SoundType.MUSIC, music);
        StartSound(catalogue);

        var theme = Sound.Play("theme")!;
        Assert.Same(music, theme.OutputAudioMixerGroup);
        // Stopping frees the only source, so the next clip must get the same one, and a group left
        // on it would show up there.
        Sound.StopAll();
        var stray = Sound.PlayAudioClip(Stray)!;
        Assert.Same(theme, stray);
        Assert.Null(stray.OutputAudioMixerGroup);

        var sfx = mixer.FindGroup("SFX")!;
        // The new group also reaches a source that is already playing.
        Sound.SetMixerGroup(sfx);
        Assert.Same(sfx, stray.OutputAudioMixerGroup);
    }

    [Fact]
    public void FinishedSoundsAreReturnedToThePoolEveryFrame()
    {
        StartSound(Catalogue());
        var hit = Sound.Play("hit")!;
        var rain = Sound.Play("rain")!;
        // Four frames are 0.04 s, still inside the 0.05 s clip; three more make 0.07 s and end it.
        Host.Step(4);
        Assert.Equal("Hit,Rain", Playing());

        Host.Step(3);
        Assert.Equal("Rain", Playing());
        Assert.False(hit.SceneObject.ActiveSelf);
        Assert.True(rain.SceneObject.ActiveSelf);

        // Destroying the object behind the service's back must not break the sweep: the record
        // goes within two frames.
        EngineObject.Destroy(rain.SceneObject);
        Host.Step(2);
        Assert.Equal("", Playing());
    }

    [Fact]
    public void SourcesComeFromTheSoundPoolGroupAndAreReused()
    {
        StartSound(Catalogue());
        var first = Sound.Play("hit")!;
        Host.Step(8);
        var second = Sound.Play("hit01")!;

        Assert.Same(first, second);
        Assert.True(Main.Pool!.HasGroup(KEY_POOL.KEY_AUDIO_SOUND));
        Assert.Equal(SoundManager.TemplateObjectName, Sound.Transform.GetChild(0).SceneObject.Name);
    }
}
