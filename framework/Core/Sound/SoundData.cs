using EchoEngine;

namespace Vessom;

/// <summary>One row of the sound catalogue, authored in the editor.</summary>
[Serializable]
public class SoundData
{
    /// <summary>Authoring group; playback does not read it.</summary>
    public string group = "Default";

    /// <summary>The key for playing by id.</summary>
    public string id = "";

    /// <summary>The clip the row plays.</summary>
    public AudioClip? audioClip;

    /// <summary>The kind the row plays as.</summary>
    public SoundType type = SoundType.SFX;

    /// <summary>Output group given to the source when set.</summary>
    public AudioMixerGroup? mixerGroup;

    /// <summary>Authoring volume; every request carries its own fade instead.</summary>
    public float volume = 1f;

    /// <summary>Authoring pitch; every request carries its own range instead.</summary>
    public MinMaxFloat pitch;

    /// <summary>A row at its defaults.</summary>
    public SoundData() => pitch = new MinMaxFloat(1f, 1f);

    /// <summary>The row made for a started sound: keyed by the clip's name.</summary>
    internal SoundData(AudioClip clip, SoundType type, MinMaxFloat pitch)
    {
        id = clip.Name;
        audioClip = clip;
        this.type = type;
        this.pitch = pitch;
    }
}
