namespace EchoEngine;

/// <summary>What a layer of an animator is playing.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;
    private readonly string? _layerName;

    internal AnimatorStateInfo(string layerName, string name, float normalizedTime, float length, bool loop,
        float speed)
    {
        _layerName = layerName;
        _name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    /// <summary>The state's name ("" when nothing plays).</summary>
    public string Name => _name ?? "";

    /// <summary>The layer's name.</summary>
    public string LayerName => _layerName ?? "";

    /// <summary>Play time over the clip's length: the whole part counts the loops done.</summary>
    public float NormalizedTime { get; }

    /// <summary>Length of one loop in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip loops.</summary>
    public bool Loop { get; }

    /// <summary>The state's playback speed (its own speed times its speed parameter).</summary>
    public float Speed { get; }

    /// <summary>Whether the state is called <paramref name="name"/>, alone or as "Layer.State".</summary>
    public bool IsName(string name)
    {
        if (string.Equals(name, Name, StringComparison.Ordinal)) return true;
        return name.Length == LayerName.Length + 1 + Name.Length && name.StartsWith(LayerName, StringComparison.Ordinal) &&
               name[LayerName.Length] == '.' && name.EndsWith(Name, StringComparison.Ordinal);
    }
}
