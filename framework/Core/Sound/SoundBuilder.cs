using EchoEngine;

namespace Vessom;

/// <summary>A chainable sound request; every play call reads the values set so far, so a builder can be reused.</summary>
public class SoundBuilder
{
    private string _id = "";
    private AudioClip? _audioClip;
    private SoundType _audioType = SoundType.SFX;
    private float _startTime;
    private bool _loop;
    private float _playDelay;
    private Transform? _transform;
    private VolumeFade _volume = new(1f, 1f, 0f);
    private int _priority = 128;
    private MinMaxFloat _pitch = new(1f, 1f);
    private int _minDistance = 1;
    private int _maxDistance = 500;

    /// <summary>Sets the catalogue id used by <see cref="PlayWithID"/>.</summary>
    public SoundBuilder SetId(string id)
    {
        _id = id;
        return this;
    }

    /// <summary>Sets the clip used by <see cref="PlayWithClip"/>.</summary>
    public SoundBuilder SetClip(AudioClip? clip)
    {
        _audioClip = clip;
        return this;
    }

    /// <summary>Sets the type used by <see cref="PlayWithClip"/>.</summary>
    public SoundBuilder SetAudioType(SoundType type)
    {
        _audioType = type;
        return this;
    }

    /// <summary>Sets the playback position to start from.</summary>
    public SoundBuilder SetStartTime(float startTime)
    {
        _startTime = startTime;
        return this;
    }

    /// <summary>Sets whether the sound loops.</summary>
    public SoundBuilder SetLoop(bool loop)
    {
        _loop = loop;
        return this;
    }

    /// <summary>Sets the seconds of scaled time before the start.</summary>
    public SoundBuilder SetPlayDelay(float delay)
    {
        _playDelay = delay;
        return this;
    }

    /// <summary>Sets the source priority.</summary>
    public SoundBuilder SetPriority(int priority)
    {
        _priority = priority;
        return this;
    }

    /// <summary>Sets the pitch range.</summary>
    public SoundBuilder SetPitch(MinMaxFloat pitch)
    {
        _pitch = pitch;
        return this;
    }

    /// <summary>Plays the sound in 3D at <paramref name="transform"/>'s position.</summary>
    public SoundBuilder Set3D(Transform? transform, int minDistance = 1, int maxDistance = 500)
    {
        _transform = transform;
        _minDistance = minDistance;
        _maxDistance = maxDistance;
        return this;
    }

    /// <summary>Sets the volume fade.</summary>
    public SoundBuilder SetVolume(VolumeFade volume)
    {
        _volume = volume;
        return this;
    }

    /// <summary>Plays the catalogue row of the id; the row decides clip and type.</summary>
    public SoundBuilder PlayWithID()
    {
        Main.Sound?.Play(_id, _volume, _startTime, _loop, _playDelay, _priority, _pitch, _transform, _minDistance,
            _maxDistance);
        return this;
    }

    /// <summary>Plays the clip as the type set here.</summary>
    public SoundBuilder PlayWithClip()
    {
        Main.Sound?.PlayAudioClip(_audioClip, _audioType, _volume, _startTime, _loop, _playDelay, _priority, _pitch,
            _transform, _minDistance, _maxDistance);
        return this;
    }
}
