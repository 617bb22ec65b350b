using System.Collections;
using EchoEngine;

namespace Vessom;

public sealed partial class SoundManager
{
    /// <summary>
    /// Returns <paramref name="source"/> to the pool after <paramref name="delay"/> seconds of scaled time and
    /// cancels the delayed start under its clip's name at once. Its record stays until the clean-up sees the
    /// source stopped.
    /// </summary>
    public void Despawn(AudioSource? source, float delay = 0f)
    {
        if (source is null) return;
        DespawnAudioSource(source, delay, null).Run();
        if (source.IsAlive() && source.Clip is { } clip) StopPendingAudio(clip.Name);
    }

    /// <summary>
    /// Drops the records whose id (the clip's name) equals <paramref name="id"/> at once and returns their sources
    /// to the pool after <paramref name="delay"/> seconds; the sounds play on until then.
    /// </summary>
    public void DespawnMusicID(string id, float delay = 0f)
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++)
        {
            var record = _listSoundPlayings[i];
            if (!string.Equals(record.SoundData.id, id, StringComparison.Ordinal)) continue;
            DespawnAudioSource(record.AudioSource, delay, record).Run();
            _listSoundPlayings.RemoveAt(i--);
        }
    }

    // The record is given when it already left the list.
    private IEnumerator DespawnAudioSource(AudioSource source, float delay, PlayingSound? removed)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        // A fade still running must not write to the source once the pool holds it.
        removed?.KillFade();
        for (int i = 0; i < _listSoundPlayings.Count; i++)
            if (ReferenceEquals(_listSoundPlayings[i].AudioSource, source)) _listSoundPlayings[i].KillFade();
        Main.Pool?.Despawn(source);
    }

    /// <summary>
    /// Destroys the source of every sound, cancels every delayed start, forgets every record and destroys every
    /// object of the sound pool group.
    /// </summary>
    public void DestroyAll()
    {
        for (int i = _listSoundPlayings.Count - 1; i >= 0; i--)
        {
            var record = _listSoundPlayings[i];
            record.KillFade();
            if (record.AudioSource.IsAlive()) EngineObject.Destroy(record.AudioSource);
        }
        StopAllPendingAudios();
        _listSoundPlayings.Clear();
        Main.Pool?.DestroyAllInGroup(KEY_POOL.KEY_AUDIO_SOUND);
    }

    /// <summary>
    /// Makes <paramref name="group"/> the parent of sources spawned from now on; with <paramref name="dontDestroy"/>
    /// its object gets a <see cref="DontDestroy"/> component (when it has none) and survives scene loads.
    /// </summary>
    public void SetParentGroup(Transform? group, bool dontDestroy)
    {
        _parentGroup = group;
        if (!dontDestroy || !group.IsAlive()) return;
        var obj = group!.SceneObject;
        if (obj.GetComponent<DontDestroy>() is not null) return;
        obj.AddComponent<DontDestroy>();
        obj.SurviveSceneLoads();
    }
}
