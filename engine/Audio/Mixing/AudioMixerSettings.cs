namespace EchoEngine;

/// <summary>One group as written in a mixer file.</summary>
[Serializable]
public sealed class AudioMixerGroupSettings
{
    /// <summary>The group's name; unique within the mixer.</summary>
    public string Name = "";

    /// <summary>The name of the group it feeds; empty for the master group.</summary>
    public string Parent = "";

    /// <summary>Its level in decibels.</summary>
    public float Volume;
}

/// <summary>An exposed volume parameter as written in a mixer file: a name for a group's level.</summary>
[Serializable]
public sealed class AudioMixerParameterSettings
{
    /// <summary>The parameter's name, such as "BGMVolume".</summary>
    public string Name = "";

    /// <summary>The name of the group whose level it sets.</summary>
    public string Group = "";
}
