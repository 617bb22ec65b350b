using EchoEngine;

namespace Vessom;

public sealed partial class SoundManager
{
    // Read only: the fade of a request that brings none (volume 1 at once).
    private static readonly VolumeFade DefaultFade = new();

    /// <summary>
    /// Plays the catalogue row with that id (exact, case-sensitive) as the row's type. The started source, or null
    /// when nothing started now (unknown id, refused, parked or delayed).
    /// </summary>
    public AudioSource? Play(string id, VolumeFade? volume = null, float startTime = 0f, bool loop = false,
        float delay = 0f, int priority = 128, MinMaxFloat? pitch = null, Transform? target = null,
        int minDistance = 1, int maxDistance = 500)
    {
        var row = GetSoundInfo(id);
        if (row is null)
        {
            MyLogger.LogError("[Sound] No sound info with id: " + id);
            return null;
        }
        return InternalPlay(row.audioClip, row.type, volume, startTime, loop, delay, priority, pitch, target,
            minDistance, maxDistance);
    }

    /// <summary>Plays <paramref name="clip"/> as <paramref name="soundType"/>; otherwise like <see cref="Play"/>.</summary>
    public AudioSource? PlayAudioClip(AudioClip? clip, SoundType soundType = SoundType.SFX, VolumeFade? volume = null,
        float startTime = 0f, bool loop = false, float delay = 0f, int priority = 128, MinMaxFloat? pitch = null,
        Transform? target = null, int minDistance = 1, int maxDistance = 500) =>
        InternalPlay(clip, soundType, volume, startTime, loop, delay, priority, pitch, target, minDistance,
            maxDistance);

    /// <summary>Plays the request's catalogue id with its values.</summary>
    public AudioSource? PlayID(SoundSetup? setup) => setup is null
        ? null
        : Play(setup.id, setup.volumeFade, setup.startTime, setup.loop, setup.playDelay, setup.priority, setup.pitch,
            setup.transform, setup.minDistance, setup.maxDistance);

    /// <summary>Plays the request's clip as the request's type with its values.</summary>
    public AudioSource? PlayClip(SoundSetup? setup) => setup is null
        ? null
        : InternalPlay(setup.audioClip, setup.type, setup.volumeFade, setup.startTime, setup.loop, setup.playDelay,
            setup.priority, setup.pitch, setup.transform, setup.minDistance, setup.maxDistance);

    private AudioSource? InternalPlay(AudioClip? clip, SoundType type, VolumeFade? volume, float startTime, bool loop,
        float delay, int priority, MinMaxFloat? pitch, Transform? target, int minDistance, int maxDistance)
    {
        if (clip is null)
        {
            MyLogger.LogError("[Sound] Missing AudioClip.");
            return null;
        }

        bool isMusic = loop || type == SoundType.MUSIC;
        if (isMusic && !IsEnableMusic)
        {
            ParkMusic(clip);
            return null;
        }
        if (!isMusic && !IsEnableSoundSFX) return null;

        if (CountOfType(type) >= CapacityOf(type)) RemoveOldestSound(type);

        if (delay > 0f)
        {
            ScheduleStart(clip, type, volume, startTime, loop, delay, priority, pitch, target, minDistance,
                maxDistance);
            return null;
        }
        return CreateAndPlayAudioSource(clip, type, volume, startTime, loop, priority, pitch, target, minDistance,
            maxDistance);
    }

    // Only the row is kept: the parked sound comes back with default values.
    private void ParkMusic(AudioClip clip)
    {
        var row = GetSoundInfo(clip);
        if (row is null || _pendingMusic.Contains(row)) return;
        _pendingMusic.Add(row);
    }

    // Kept apart so that undelayed starts allocate no closure. An earlier entry under the same name is replaced
    // without being cancelled: it still starts, but can no longer be cancelled by name.
    private void ScheduleStart(AudioClip clip, SoundType type, VolumeFade? volume, float startTime, bool loop,
        float delay, int priority, MinMaxFloat? pitch, Transform? target, int minDistance, int maxDistance)
    {
        var call = Tweens.DelayedCall(delay, () => CreateAndPlayAudioSource(clip, type, volume, startTime, loop,
            priority, pitch, target, minDistance, maxDistance));
        _playingTweens[clip.Name] = call;
        _pendingTypes[clip.Name] = type;
    }

    private AudioSource? CreateAndPlayAudioSource(AudioClip clip, SoundType type, VolumeFade? volume, float startTime,
        bool loop, int priority, MinMaxFloat? pitch, Transform? target, int minDistance, int maxDistance)
    {
        var pool = Main.Pool;
        if (pool is null || !_templateSource.IsAlive()) return null;
        var source = pool.Spawn<AudioSource>(KEY_POOL.KEY_AUDIO_SOUND, _templateSource, _parentGroup,
            maxSize: -1, limitMode: LimitMode.RecycleOldest);
        if (!source.IsAlive()) return null;

        source!.Stop();
        source.SceneObject.Name = clip.Name;
        source.Clip = clip;
        source.Loop = loop;
        // A reused source must not keep the output group of the sound it played before.
        source.OutputAudioMixerGroup = GetSoundInfo(clip)?.mixerGroup ?? _templateSource!.OutputAudioMixerGroup;

        var range = pitch ?? new MinMaxFloat(1f, 1f);
        var record = new PlayingSound(new SoundData(clip, type, range), source);
        ApplyVolume(record, volume ?? DefaultFade, TypeVolume(type));

        source.Pitch = range.RandomValue;
        source.Priority = priority;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        if (startTime > 0f) source.Time = startTime;
        if (target is null)
        {
            source.SpatialBlend = 0f;
        }
        else
        {
            source.SpatialBlend = 1f;
            source.Transform.Position = target.Position;
        }

        source.Play();
        _listSoundPlayings.Add(record);
        return source;
    }

    // Every sound fades on its own: a new fade never stops the fade of another sound.
    private static void ApplyVolume(PlayingSound record, VolumeFade fade, float multiplier)
    {
        var source = record.AudioSource;
        if (fade.duration <= 0f)
        {
            record.RawVolume = fade.target;
            source.Volume = fade.target * multiplier;
            return;
        }
        // Start at the fade's first value, not at whatever the reused source played last.
        record.RawVolume = fade.init;
        source.Volume = fade.init * multiplier;
        float init = fade.init;
        record.Fade = Tweens.To(() => init, value =>
        {
            record.RawVolume = value;
            source.Volume = value * multiplier;
        }, fade.target, fade.duration).SetTarget(source);
    }

    private int CountOfType(SoundType type)
    {
        int count = 0;
        for (int i = 0; i < _listSoundPlayings.Count; i++)
            if (_listSoundPlayings[i].SoundData.type == type) count++;
        return count;
    }

    private int CapacityOf(SoundType type) => type == SoundType.MUSIC ? maxCapacityMusic : maxCapacitySoundEffects;

    private float TypeVolume(SoundType type) => type == SoundType.MUSIC ? MusicVolume : SFXVolume;
}
