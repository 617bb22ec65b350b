using EchoEngine;

/// <summary>
/// Plays an animal's voice as plain 2D sound whose loudness falls off with the distance to the listener (the
/// player). While a voice plays, the volume is recomputed every <see cref="AnimalVoice2DConfig.updateInterval"/>;
/// with no voice playing the per-frame step is switched off.
/// </summary>
public class AnimalVoice2DController : Behaviour
{
    public AudioSource? _audioSource;
    public Transform? _listener;
    public AnimalVoice2DConfig? _config;
    public float _nextUpdateTime;

    public float CurrentPitch => _audioSource.IsAlive() ? _audioSource!.Pitch : 1f;

    public bool IsPlaying => _audioSource.IsAlive() && _audioSource!.IsPlaying;

    public void Setup(AudioSource? source, Transform? listener)
    {
        _audioSource = source ?? GetComponent<AudioSource>();
        RefreshConfig();
        if (_audioSource is { } audio && audio.IsAlive())
        {
            audio.PlayOnAwake = false;
            audio.Loop = false;
            audio.SpatialBlend = 0f;
        }
        Enabled = false;
    }

    public void SetListener(Transform? listener) => _listener = listener;

    public void RefreshConfig()
    {
        if (GameDataBase.Instance is { } database && database.IsAlive()) _config = database.AnimalVoice2DConfig;
    }

    public void SetPitch(float pitch)
    {
        if (_audioSource.IsAlive()) _audioSource!.Pitch = pitch;
    }

    public void SetMute(bool mute)
    {
        if (_audioSource.IsAlive()) _audioSource!.Mute = mute;
    }

    public void StopVoice()
    {
        if (_audioSource.IsAlive()) _audioSource!.Stop();
        Enabled = false;
    }

    /// <summary>Starts the clip at the volume for the current distance; false when nothing was played.</summary>
    public bool PlayVoice(AudioClip? clip)
    {
        if (!_audioSource.IsAlive() || !clip.IsAlive()) return false;
        var player = PlayerLocator.Transform;
        if (player is null) return false;
        if (_config is null) RefreshConfig();
        if (!_listener.IsAlive()) _listener = player;
        if (_config is null) return false;
        float volume = CalculateVolume();
        if (volume <= 0.01f) return false;
        var source = _audioSource!;
        source.Stop();
        source.Clip = clip;
        source.Volume = volume;
        source.Mute = false;
        source.Play();
        _nextUpdateTime = 0f;
        Enabled = true;
        return true;
    }

    protected override void OnUpdate()
    {
        if (!_audioSource.IsAlive() || !_audioSource!.IsPlaying)
        {
            Enabled = false;
            return;
        }
        if (_config is null) RefreshConfig();
        if (_config is null)
        {
            Enabled = false;
            return;
        }
        if (Time.TimeSinceStart < _nextUpdateTime) return;
        _nextUpdateTime = Time.TimeSinceStart + _config.updateInterval;
        float volume = CalculateVolume();
        _audioSource.Volume = volume;
        if (volume <= 0.01f && _config.stopWhenOutOfRange)
        {
            _audioSource.Stop();
            Enabled = false;
        }
    }

    /// <summary>Full volume within the near distance, silent beyond the far one, the curve between.</summary>
    public float CalculateVolume()
    {
        var config = _config ?? new AnimalVoice2DConfig();
        if (!_listener.IsAlive()) return config.maxVolume;
        var a = Transform.Position;
        var b = _listener!.Position;
        float dx = a.x - b.x, dy = a.y - b.y;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        float min = config.minHearDistance;
        float max = Math.Max(config.maxHearDistance, min + 0.01f);
        if (d <= min) return config.maxVolume;
        if (d >= max) return 0f;
        float t = Math.Clamp((d - min) / (max - min), 0f, 1f);
        float v = config.volumeCurve is { } curve ? curve.Evaluate(t) : 1f - t;
        return Math.Clamp(v, 0f, 1f) * config.maxVolume;
    }
}
