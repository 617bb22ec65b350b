namespace EchoEngine;

/// <summary>
/// A group of an <see cref="AudioMixer"/>: sources sent to it are scaled by its volume and by every parent's, up
/// to the mixer's master group.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _decibels;
    private float _linear = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, float decibels)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
        DefaultDecibels = Decibels.Clamp(decibels);
        VolumeDecibels = DefaultDecibels;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer AudioMixer { get; }

    /// <summary>The group's name, unique within its mixer.</summary>
    public string Name { get; }

    /// <summary>The group it feeds; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Names from the master group down to this one, joined by '/' ("Master/SFX/UI").</summary>
    public string Path { get; }

    /// <summary>The group's own level in decibels, clamped to -80..20; -80 silences it.</summary>
    public float VolumeDecibels
    {
        get => _decibels;
        set
        {
            _decibels = Decibels.Clamp(value);
            _linear = Decibels.ToLinear(_decibels);
        }
    }

    /// <summary>The group's own level as a linear gain.</summary>
    public float Volume => _linear;

    /// <summary>The gain a source sent here gets: this group's volume times every parent's.</summary>
    public float EffectiveVolume
    {
        get
        {
            float gain = _linear;
            for (var group = Parent; group is not null && gain > 0f; group = group.Parent) gain *= group._linear;
            return gain;
        }
    }

    /// <summary>The level the mixer was authored with.</summary>
    internal float DefaultDecibels { get; }

    /// <inheritdoc />
    public override string ToString() => Path;
}
