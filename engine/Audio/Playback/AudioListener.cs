namespace EchoEngine;

/// <summary>
/// The ears of the scene: sources with a spatial blend fade with their distance to the first enabled listener.
/// The overall volume and pause are static and apply to every source.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private AudioSystem? _system;

    /// <summary>Overall volume, 0..1 (1 by default).</summary>
    public static float Volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    /// <summary>While true every source holds its place and nothing is heard.</summary>
    public static bool Pause
    {
        get => AudioSystem.Current.ListenerPaused;
        set => AudioSystem.Current.ListenerPaused = value;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _system = EngineRuntime.Current.GetService<AudioSystem>();
        _system.AddListener(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _system?.RemoveListener(this);
        _system = null;
    }
}
