using EchoEngine;

namespace Vessom;

public sealed partial class SoundManager
{
    /// <summary>Stops the sounds whose id (the clip's name) equals <paramref name="id"/> and cancels its delayed start.</summary>
    public void Stop(string id)
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++)
            if (string.Equals(_listSoundPlayings[i].SoundData.id, id, StringComparison.Ordinal)) StopAt(i--);
        StopPendingAudio(id);
    }

    /// <summary>Stops the sounds whose source holds <paramref name="clip"/> now and cancels its delayed start.</summary>
    public void Stop(AudioClip? clip)
    {
        if (clip is null) return;
        for (int i = 0; i < _listSoundPlayings.Count; i++)
        {
            var source = _listSoundPlayings[i].AudioSource;
            if (source.IsAlive() && ReferenceEquals(source.Clip, clip)) StopAt(i--);
        }
        StopPendingAudio(clip.Name);
    }

    /// <summary>Stops the sounds of <paramref name="type"/> and cancels the delayed starts of that type.</summary>
    public void Stop(SoundType type)
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++)
            if (_listSoundPlayings[i].SoundData.type == type) StopAt(i--);
        StopPendingAudios(type);
    }

    /// <summary>Stops every sound and cancels every delayed start.</summary>
    public void StopAll()
    {
        while (_listSoundPlayings.Count > 0) StopAt(0);
        StopAllPendingAudios();
    }

    /// <summary>Cancels the delayed start stored under <paramref name="clipId"/>, if any.</summary>
    public void StopPendingAudio(string clipId)
    {
        if (clipId is null || !_playingTweens.Remove(clipId, out var call)) return;
        _pendingTypes.Remove(clipId);
        if (call.IsActive()) call.Kill();
    }

    /// <summary>Cancels every delayed start.</summary>
    public void StopAllPendingAudios()
    {
        foreach (var call in _playingTweens.Values)
            if (call.IsActive()) call.Kill();
        _playingTweens.Clear();
        _pendingTypes.Clear();
    }

    /// <summary>Pauses every sound; paused sounds survive the clean-up and count against the capacity.</summary>
    public void PauseAll()
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++) SetPaused(_listSoundPlayings[i], true);
    }

    /// <summary>Resumes every sound.</summary>
    public void ResumeAll()
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++) SetPaused(_listSoundPlayings[i], false);
    }

    /// <summary>Pauses the sounds of <paramref name="type"/>.</summary>
    public void Pause(SoundType type)
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++)
            if (_listSoundPlayings[i].SoundData.type == type) SetPaused(_listSoundPlayings[i], true);
    }

    /// <summary>Resumes the sounds of <paramref name="type"/>.</summary>
    public void Resume(SoundType type)
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++)
            if (_listSoundPlayings[i].SoundData.type == type) SetPaused(_listSoundPlayings[i], false);
    }

    private static void SetPaused(PlayingSound record, bool paused)
    {
        var source = record.AudioSource;
        if (source.IsAlive())
        {
            if (paused) source.Pause();
            else source.UnPause();
        }
        record.IsPaused = paused;
    }

    // The oldest sound of the type; one whose source was destroyed stops nothing and waits for the clean-up.
    private void RemoveOldestSound(SoundType type)
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++)
        {
            if (_listSoundPlayings[i].SoundData.type != type) continue;
            if (_listSoundPlayings[i].AudioSource.IsAlive()) StopAt(i);
            return;
        }
    }

    // Delayed starts are stored by clip name; their type is kept beside them so a stop by type finds them.
    private void StopPendingAudios(SoundType type)
    {
        if (_pendingTypes.Count == 0) return;
        foreach (var (clipName, pendingType) in _pendingTypes)
        {
            if (pendingType != type) continue;
            if (_playingTweens.Remove(clipName, out var call) && call.IsActive()) call.Kill();
            _pendingTypes.Remove(clipName);
        }
    }

    private void StopAt(int index)
    {
        var record = _listSoundPlayings[index];
        _listSoundPlayings.RemoveAt(index);
        record.KillFade();
        var source = record.AudioSource;
        if (source.IsAlive()) source.Stop();
        Main.Pool?.Despawn(source);
    }
}
