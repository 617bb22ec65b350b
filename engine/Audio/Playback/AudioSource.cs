namespace EchoEngine;

/// <summary>
/// Plays a clip, and any number of one-shots over it, through an optional mixer group. Playback follows the
/// engine's real clock (not the time scale) on every device, so <see cref="Time"/>, loops and ends behave the same
/// with and without a sound card. With a <see cref="SpatialBlend"/> above 0 the sound fades linearly from full at
/// <see cref="MinDistance"/> to silence at <see cref="MaxDistance"/> from the <see cref="AudioListener"/>.
/// </summary>
public class AudioSource : Behaviour
{
    /// <summary>The lowest pitch.</summary>
    public const float MinPitch = 0.1f;

    /// <summary>The highest pitch.</summary>
    public const float MaxPitch = 3f;

    [SerializeField] private AudioClip? _clip;
    [SerializeField] private AudioMixerGroup? _outputAudioMixerGroup;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    [SerializeField] private bool _loop;
    [SerializeField] private bool _mute;
    [SerializeField] private bool _playOnAwake = true;
    [SerializeField] private int _priority = 128;
    [SerializeField] private float _spatialBlend;
    [SerializeField] private float _minDistance = 1f;
    [SerializeField] private float _maxDistance = 500f;

    private readonly AudioVoice _main = new();
    private readonly List<AudioVoice> _oneShots = new();
    private readonly Stack<AudioVoice> _spareVoices = new();
    private bool _paused;
    private AudioSystem? _system;

    /// <summary>Whether the audio system has the source in its list of sources under way.</summary>
    internal bool IsTracked;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main.Stop();
        }
    }

    /// <summary>The mixer group the sound goes through; null sends it straight out.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _outputAudioMixerGroup;
        set => _outputAudioMixerGroup = value;
    }

    /// <summary>Volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, 0.1..3: 2 plays twice as fast and an octave higher, 0.5 half as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _main.Loop = value;
        }
    }

    /// <summary>Silences the source; it keeps playing and its time runs on.</summary>
    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    /// <summary>Whether the clip plays each time the source is enabled; true by default.</summary>
    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    /// <summary>Importance, 0 (highest) to 256; stored for callers, 128 by default.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>0 plays at the same level everywhere; 1 applies the full distance fade; values between blend.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Distance from the listener within which the sound is at full level; 1 by default.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(0f, value);
    }

    /// <summary>Distance from the listener at which the sound has faded out; 500 by default.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(0f, value);
    }

    /// <summary>
    /// Whether anything is heard from the source: its clip or a one-shot under way and not paused (a muted source
    /// counts as playing).
    /// </summary>
    public bool IsPlaying => !_paused && HasVoices;

    /// <summary>
    /// Position of the clip in seconds. Set while stopped, it is where the next <see cref="Play"/> starts.
    /// </summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_main.Position / _clip.Frequency);
        set
        {
            if (_clip is not null) Seek(value * (double)_clip.Frequency);
        }
    }

    /// <summary>Position of the clip in sample frames.</summary>
    public int TimeSamples
    {
        get => (int)_main.Position;
        set => Seek(value);
    }

    private bool HasVoices => _main.IsActive || _oneShots.Count > 0;

    /// <summary>
    /// Plays the clip: from the start when it was playing or paused, otherwise from the position set while
    /// stopped. Does nothing on a disabled source or without a clip.
    /// </summary>
    public void Play()
    {
        if (_clip is null || !CanPlay()) return;
        double start = _main.IsActive || _paused ? 0 : _main.Position;
        _main.Start(_clip, start, _loop, 1f);
        _paused = false;
        _system!.Track(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at this source's settings times
    /// <paramref name="volumeScale"/>; <see cref="Stop"/> ends it too.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Warning("[Audio] PlayOneShot was given no clip.", this);
            return;
        }
        if (!CanPlay()) return;
        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new AudioVoice();
        voice.Start(clip, 0, false, Math.Max(0f, volumeScale));
        _oneShots.Add(voice);
        _system!.Track(this);
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        _main.Stop();
        for (int i = _oneShots.Count - 1; i >= 0; i--) Retire(i);
        _paused = false;
    }

    /// <summary>Holds the clip and one-shots where they are.</summary>
    public void Pause()
    {
        if (HasVoices) _paused = true;
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause() => _paused = false;

    /// <summary>
    /// Fills <paramref name="samples"/> with the most recent output of one channel (the output rate's frames that
    /// led up to the current position, at the level heard), for level meters; zeros while nothing is heard.
    /// </summary>
    public void GetOutputData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegative(channel);
        Array.Clear(samples);
        var system = _system;
        if (system is null || !IsPlaying || system.ListenerPaused) return;
        float gain = Gain(system.Listener, system.ListenerVolume);
        int rate = system.OutputSampleRate;
        if (_main.IsActive) _main.AddRecent(samples, channel, Step(_main, rate), gain);
        for (int i = 0; i < _oneShots.Count; i++)
        {
            var voice = _oneShots[i];
            voice.AddRecent(samples, channel, Step(voice, rate), gain * voice.VolumeScale);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => _system = EngineRuntime.Current.GetService<AudioSystem>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _system ??= EngineRuntime.Current.GetService<AudioSystem>();
        if (_playOnAwake && _clip is not null) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <summary>
    /// Moves the source on by <paramref name="frames"/> output frames, mixing into <paramref name="mix"/> when it
    /// is not empty. False once nothing is under way any more.
    /// </summary>
    internal bool Advance(int frames, int outputRate, Span<float> mix, bool listenerPaused, AudioListener? listener,
        float listenerVolume)
    {
        if (_paused || listenerPaused || !HasVoices) return HasVoices;
        float gain = Gain(listener, listenerVolume);
        if (_main.IsActive && !_main.Advance(frames, Step(_main, outputRate), gain, mix)) _main.Stop();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            if (!voice.Advance(frames, Step(voice, outputRate), gain * voice.VolumeScale, mix)) Retire(i);
        }
        return HasVoices;
    }

    /// <summary>The level heard now: volume, mute, mixer groups, the listener's volume and the distance fade.</summary>
    internal float Gain(AudioListener? listener, float listenerVolume)
    {
        if (_mute) return 0f;
        float gain = _volume * listenerVolume;
        if (_outputAudioMixerGroup is { } group) gain *= group.EffectiveVolume;
        if (_spatialBlend > 0f && listener is not null && gain > 0f)
            gain *= 1f + (DistanceFade(listener) - 1f) * _spatialBlend;
        return gain;
    }

    private float DistanceFade(AudioListener listener)
    {
        float distance = Vector3.Distance(Transform.Position, listener.Transform.Position);
        if (distance <= _minDistance) return 1f;
        if (distance >= _maxDistance) return 0f;
        return 1f - (distance - _minDistance) / (_maxDistance - _minDistance);
    }

    private double Step(AudioVoice voice, int outputRate) => voice.Clip!.Frequency * (double)_pitch / outputRate;

    private void Seek(double frames)
    {
        if (_clip is null) return;
        double last = Math.Max(0, _clip.Samples - 1);
        _main.Position = double.IsNaN(frames) ? 0 : Math.Clamp(frames, 0, last);
    }

    private void Retire(int index)
    {
        var voice = _oneShots[index];
        _oneShots.RemoveAt(index);
        voice.Clear();
        _spareVoices.Push(voice);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning("[Audio] A disabled audio source cannot play.", this);
        return false;
    }
}
