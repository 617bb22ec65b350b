using EchoEngine;

namespace Vessom;

/// <summary>
/// The sound catalogue. Playback reads the rows and the two capacities; the other fields are authoring data.
/// </summary>
public class ListSoundSO : DataAsset
{
    /// <summary>Editor display setting.</summary>
    public bool showSoundSettings = true;

    /// <summary>Editor folder for generated sound ids.</summary>
    public string filePathSoundID = "Assets";

    /// <summary>How many music sounds may play at once.</summary>
    public int maxCapacityMusic = 5;

    /// <summary>How many effects may play at once.</summary>
    public int maxCapacitySFX = 25;

    /// <summary>The rows, in lookup order.</summary>
    public List<SoundData>? listSoundInfos = new();

    /// <summary>Authoring mixer.</summary>
    public AudioMixer? mainMixer;

    /// <summary>Editor display setting.</summary>
    public bool showMixerSettings = true;

    /// <summary>Authoring list of the mixer's groups.</summary>
    public List<AudioMixerGroup> availableMixerGroups = new();

    /// <summary>Authoring group names.</summary>
    public List<string> groupNames = new() { "Music", "UI", "Default" };

    /// <summary>The rows; null when the asset holds none.</summary>
    public List<SoundData>? ListSoundInfos => listSoundInfos;
}
