using EchoEngine;

namespace Vessom;

/// <summary>Puts the key's audio clip into the audio source of its object.</summary>
public class LocalizedAudio : LocalizedBehaviour
{
    /// <summary>Whether the source plays the clip as soon as it is set.</summary>
    public bool playOnUpdate;

    /// <summary>The audio source; found on the object when not set.</summary>
    public AudioSource? audioSource;

    protected override void OnCreate()
    {
        if (!audioSource.IsAlive()) audioSource = GetComponent<AudioSource>();
    }

    /// <summary>Plays the source's clip once on top of whatever the source plays.</summary>
    public void PlayOnce()
    {
        if (audioSource.IsAlive() && audioSource!.Clip.IsAlive()) audioSource.PlayOneShot(audioSource.Clip!);
    }

    protected override void Apply(LocalizationManager localization)
    {
        var clip = localization.GetAudioClip(key);
        if (clip is null || !audioSource.IsAlive()) return;
        audioSource!.Clip = clip;
        if (playOnUpdate) audioSource.Play();
    }
}
