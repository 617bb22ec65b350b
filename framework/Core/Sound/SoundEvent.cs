using EchoEngine;

namespace Vessom;

/// <summary>
/// Plays or stops a list of sound requests, and plays them whenever the topic "SoundEvent" is notified.
/// </summary>
public class SoundEvent : Behaviour
{
    /// <summary>Whether the requests play by catalogue id or by clip.</summary>
    public ETypePlay typePlay = ETypePlay.ID;

    /// <summary>The requests, in playing order; filled in the editor.</summary>
    public SoundSetup[] soundSetupInfo = { new() };

    private ObserverManager.CallBackObserver? _callback;

    /// <summary>Subscribes to the topic when the messaging module exists.</summary>
    protected override void OnCreate()
    {
        var observer = Main.Observer;
        if (!observer.IsAlive()) return;
        _callback = Play;
        observer!.Add(KEY_OBSERVER.KEY_SOUND_EVENT, _callback);
    }

    /// <summary>Removes the subscription when the messaging module exists.</summary>
    protected override void OnDestroyed()
    {
        var observer = Main.Observer;
        if (_callback is null || !observer.IsAlive()) return;
        observer!.Remove(KEY_OBSERVER.KEY_SOUND_EVENT, _callback);
    }

    /// <summary>Plays every request in array order.</summary>
    public void Play()
    {
        var sound = Main.Sound;
        if (sound is null || soundSetupInfo is null) return;
        foreach (var setup in soundSetupInfo)
        {
            if (setup is null) continue;
            if (typePlay == ETypePlay.Clip) sound.PlayClip(setup);
            else sound.PlayID(setup);
        }
    }

    /// <summary>The topic callback: plays every request; the data is not read.</summary>
    public void Play(object? data) => Play();

    /// <summary>Stops every request's sounds: by clip, or by id (the clip's name).</summary>
    public void Stop()
    {
        var sound = Main.Sound;
        if (sound is null || soundSetupInfo is null) return;
        foreach (var setup in soundSetupInfo)
        {
            if (setup is null) continue;
            if (typePlay == ETypePlay.Clip) sound.Stop(setup.audioClip);
            else sound.Stop(setup.id);
        }
    }
}
