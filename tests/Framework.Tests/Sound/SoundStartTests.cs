/*
 * Checks how the sound service starts up from a catalogue and how it looks sounds up in it.
 * StartSound builds the root first, and the tests then read the capacities, the template source
 * and the log. A missing catalogue leaves the service unable to play, whereas an empty one only
 * rules out playing by id.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Sound;

public sealed class SoundStartTests : SoundTest
{
    [Fact]
    public void TheStartTakesTheCatalogueCapacitiesAndMakesTheTemplateSource()
    {
        StartSound(Catalogue(music: 2, sfx: 7));

        Assert.Same(Sound, Main.Sound);
        Assert.Equal((2, 7), (Sound.maxCapacityMusic, Sound.maxCapacitySoundEffects));
        Assert.Equal(4, Sound.ListSoundData.Count);
        var template = Sound.Transform.Find(SoundManager.TemplateObjectName)!;
        Assert.False(template.SceneObject.GetComponent<AudioSource>()!.PlayOnAwake);
    }

    [Fact]
    public void WithoutCatalogueTheStartLogsAndNothingCanPlay()
    {
        // The log must be captured around the start itself, because the message is written while
        // the root is being created.
        var lines = LoggedBy(() => StartSound(null));
        Assert.Contains("SoundSO is missing in ConfigInit.", lines);
        // These are the service's own capacities; the Catalogue helper would have given 5 and 25.
        Assert.Equal((5, 10), (Sound.maxCapacityMusic, Sound.maxCapacitySoundEffects));

        Assert.Null(Sound.PlayAudioClip(Stray));
        // No child means that no template source was made, so even a clip outside the catalogue
        // cannot play.
        Assert.Equal(0, Sound.Transform.ChildCount);
    }

    [Fact]
    public void AnEmptyCatalogueWarnsAndClipsStillPlay()
    {
        // A null list is treated like one without rows: it warns, and playing by clip still works.
        var lines = LoggedBy(() => StartSound(new ListSoundSO { listSoundInfos = null }));
        Assert.Contains("Sound data list is empty.", lines);

        Assert.NotNull(Sound.PlayAudioClip(Stray));
    }

    [Fact]
    public void UnknownIdsAndMissingClipsAreLoggedAndStartNothing()
    {
        var catalogue = Catalogue();
        // This row can be found by id but holds no clip, so it logs the same message as a null
        // clip does.
        catalogue.listSoundInfos!.Add(new SoundData { id = "empty" });
        StartSound(catalogue);
        AudioSource? unknown = null, caseDiffers = null, empty = null, noClip = null;

        var lines = LoggedBy(() =>
        {
            unknown = Sound.Play("thunder");
            // Ids are case-sensitive: "hit" is in the catalogue and "Hit" is not.
            caseDiffers = Sound.Play("Hit");
            empty = Sound.Play("empty");
            noClip = Sound.PlayAudioClip(null);
        });

        Assert.Equal(new[]
        {
            "[Sound] No sound info with id: thunder", "[Sound] No sound info with id: Hit",
            "[Sound] Missing AudioClip.", "[Sound] Missing AudioClip.",
        }, lines);
        Assert.All(new[] { unknown, caseDiffers, empty, noClip }, Assert.Null);
        Assert.Equal("", Playing());
    }

    [Fact]
    public void LookupsTakeTheFirstMatchingRow()
    {
        var catalogue = Catalogue();
        // The added row repeats both an id and a clip. Looking up "hit" must still give the Hit
        // clip, and looking up the Rain clip must still give "rain", because the earlier rows win.
        catalogue.listSoundInfos!.Add(Row("hit", Rain, SoundType.SFX));
        StartSound(catalogue);

        Assert.Same(Hit, Sound.GetSoundInfo("hit")!.audioClip);
        Assert.Same(Hit, Sound.GetAudioClipInSO("hit"));
        Assert.Equal("rain", Sound.GetSoundInfo(Rain)!.id);
        Assert.Same(Rain, Sound.GetAudioClipInSO(Rain));
        Assert.Null(Sound.GetAudioClipInSO(Stray));
        Assert.Null(Sound.GetSoundInfo("none"));
    }

    [Fact]
    public void ParentGroupHoldsNewSourcesAndCanSurviveSceneLoads()
    {
        StartSound(Catalogue());
        var group = new SceneObject("Audio").Transform;
        Sound.SetParentGroup(group, true);
        // The repeated call must not add a second DontDestroy component, which Assert.Single
        // checks below.
        Sound.SetParentGroup(group, true);

        var source = Sound.Play("rain")!;
        Assert.Same(group, source.Transform.Parent);
        Assert.Single(group.SceneObject.GetComponents<DontDestroy>());
    }
}
