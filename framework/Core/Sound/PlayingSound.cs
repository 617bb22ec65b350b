using EchoEngine;

namespace Vessom;

/// <summary>One started sound: its row, its pooled source and its own volume fade.</summary>
public class PlayingSound
{
    /// <summary>The row made when the sound started; its id is the clip's name.</summary>
    public SoundData SoundData;

    /// <summary>The pooled source; held only while the sound plays.</summary>
    public AudioSource AudioSource;

    /// <summary>Whether the sound was paused on purpose (paused sounds survive the clean-up).</summary>
    public bool IsPaused;

    /// <summary>The volume before the type multiplier.</summary>
    public float RawVolume = 1f;

    /// <summary>The fade that drives this sound's volume, when one runs.</summary>
    internal Tween? Fade;

    /// <summary>A record for <paramref name="source"/> playing <paramref name="data"/>.</summary>
    public PlayingSound(SoundData data, AudioSource source)
    {
        SoundData = data;
        AudioSource = source;
    }

    /// <summary>Whether the source is playing.</summary>
    public bool IsPlaying => AudioSource.IsAlive() && AudioSource.IsPlaying;

    /// <summary>Stops the fade so that it no longer writes to a source the pool may hand to another sound.</summary>
    internal void KillFade()
    {
        Fade?.Kill();
        Fade = null;
    }
}
