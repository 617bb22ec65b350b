namespace EchoEngine;

/// <summary>
/// Plays the runtime's audio sources. At the start of every frame it asks the <see cref="Device"/> how many output
/// frames have passed, moves every playing source on by that much (their time, loops and ends follow the engine
/// clock, also on the <see cref="NullAudioDevice"/> used when there is no sound output) and, for a device that
/// wants them, mixes the sources into one stereo buffer and hands it over.
/// </summary>
public sealed class AudioSystem : IEngineService
{
    /// <summary>Order of the playback callback within <see cref="FramePhase.EarlyUpdate"/> (after input).</summary>
    public const int CallbackOrder = 100;

    private readonly List<AudioSource> _playing = new();
    private readonly List<AudioListener> _listeners = new();
    private IAudioDevice _device = new NullAudioDevice();
    private float[] _mix = new float[4096];
    private float _listenerVolume = 1f;
    private EngineRuntime? _runtime;
    private Action? _callback;

    /// <summary>The audio system of the current runtime.</summary>
    public static AudioSystem Current => EngineRuntime.Current.GetService<AudioSystem>();

    /// <summary>Where the sound goes; a <see cref="NullAudioDevice"/> until a host installs a real one.</summary>
    public IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? new NullAudioDevice();
    }

    /// <summary>Output frames per second of the device.</summary>
    public int OutputSampleRate => _device.SampleRate;

    /// <summary>The listener the sources' distances are measured to: the first enabled one, or null.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>Overall volume, 0..1.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true every source holds its place and nothing is heard.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Sources with a clip under way, playing or paused.</summary>
    public int ActiveSourceCount => _playing.Count;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _callback = Tick;
        runtime.RegisterFrameCallback(FramePhase.EarlyUpdate, CallbackOrder, _callback);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _callback is not null)
            _runtime.UnregisterFrameCallback(FramePhase.EarlyUpdate, _callback);
        _runtime = null;
        _playing.Clear();
        _listeners.Clear();
        _device = new NullAudioDevice();
    }

    internal void Track(AudioSource source)
    {
        if (source.IsTracked) return;
        source.IsTracked = true;
        _playing.Add(source);
    }

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    /// <summary>Runs one frame of playback now; the early-update phase calls this every frame.</summary>
    internal void Tick()
    {
        if (_runtime is null) return;
        int frames = _device.BeginFrame(_runtime.Time.UnscaledDeltaTime);
        if (frames <= 0) return;
        Span<float> mix = default;
        bool wantsSamples = _device.WantsSamples;
        if (wantsSamples)
        {
            if (_mix.Length < frames * 2) _mix = new float[Math.Max(frames * 2, _mix.Length * 2)];
            mix = _mix.AsSpan(0, frames * 2);
            mix.Clear();
        }

        var listener = Listener;
        int rate = _device.SampleRate;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.Advance(frames, rate, mix, ListenerPaused, listener, _listenerVolume)) continue;
            source.IsTracked = false;
            _playing.RemoveAt(i);
        }

        if (wantsSamples) _device.Submit(mix);
    }
}
