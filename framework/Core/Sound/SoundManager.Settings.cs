using EchoEngine;

namespace Vessom;

public sealed partial class SoundManager
{
    /// <summary>The decibel level of mixer parameters that are switched fully off.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>
    /// Switches one type. Effects off pauses the effects, on resumes them; music off pauses the music, on resumes
    /// it and starts the parked music. Any other value changes nothing.
    /// </summary>
    public void SetStatusSoundType(SoundType type, bool isOn)
    {
        switch (type)
        {
            case SoundType.SFX:
                IsEnableSoundSFX = isOn;
                if (isOn) Resume(SoundType.SFX);
                else Pause(SoundType.SFX);
                break;
            case SoundType.MUSIC:
                IsEnableMusic = isOn;
                if (!isOn)
                {
                    Pause(SoundType.MUSIC);
                    break;
                }
                Resume(SoundType.MUSIC);
                RefreshSoundSettings();
                break;
        }
    }

    /// <summary>Switches music and effects together.</summary>
    public void SetStatusAllSound(bool isOn)
    {
        IsEnableMusic = isOn;
        IsEnableSoundSFX = isOn;
        if (!isOn)
        {
            PauseAll();
            return;
        }
        ResumeAll();
        RefreshSoundSettings();
    }

    /// <summary>While music is on, starts every parked row looping with default values, in parking order.</summary>
    public void RefreshSoundSettings()
    {
        if (!IsEnableMusic || _pendingMusic.Count == 0) return;
        foreach (var row in _pendingMusic.ToArray())
        {
            Play(row.id, loop: true);
            _pendingMusic.Remove(row);
        }
    }

    /// <summary>Sets both type multipliers and applies them to every sound.</summary>
    public void SetAllVolume(float volume)
    {
        MusicVolume = volume;
        SFXVolume = volume;
        for (int i = 0; i < _listSoundPlayings.Count; i++) ApplyTypeVolume(_listSoundPlayings[i]);
    }

    /// <summary>
    /// Sets the multiplier of one type and applies it to the sounds of that type. A fade that runs keeps the
    /// multiplier it started with.
    /// </summary>
    public void SetAllVolume(SoundType type, float volume)
    {
        if (type == SoundType.MUSIC) MusicVolume = volume;
        else if (type == SoundType.SFX) SFXVolume = volume;
        for (int i = 0; i < _listSoundPlayings.Count; i++)
            if (_listSoundPlayings[i].SoundData.type == type) ApplyTypeVolume(_listSoundPlayings[i]);
    }

    private void ApplyTypeVolume(PlayingSound record)
    {
        if (record.AudioSource.IsAlive())
            record.AudioSource.Volume = record.RawVolume * TypeVolume(record.SoundData.type);
    }

    /// <summary>Sends every sound to <paramref name="group"/>.</summary>
    public void SetMixerGroup(AudioMixerGroup? group)
    {
        for (int i = 0; i < _listSoundPlayings.Count; i++)
        {
            var source = _listSoundPlayings[i].AudioSource;
            if (source.IsAlive()) source.OutputAudioMixerGroup = group;
        }
    }

    /// <summary>Sets the mixer's exposed parameter to the decibel level of the linear <paramref name="value"/>.</summary>
    public void SetMixerVolume(AudioMixer? mainMixer, string parameterName, float value)
    {
        if (!mainMixer.IsAlive())
        {
            MyLogger.LogWarning("Main Mixer is not assigned in SoundManager.");
            return;
        }
        mainMixer!.SetFloat(parameterName, ToDecibels(value));
    }

    /// <summary>Sets the group's own "&lt;name&gt;_Volume" parameter to the decibel level of <paramref name="value"/>.</summary>
    public void SetMixerGroupVolume(AudioMixerGroup? group, float value)
    {
        var mixer = group?.AudioMixer;
        if (group is null || !mixer.IsAlive())
        {
            MyLogger.LogWarning("Mixer Group or its AudioMixer is null.");
            return;
        }
        mixer!.SetFloat(group.Name + AudioMixer.GroupVolumeSuffix, ToDecibels(value));
    }

    /// <summary>20 × log10 of a linear volume; <see cref="SilenceDecibels"/> for 0 or less.</summary>
    public static float ToDecibels(float linear) => linear > 0f ? 20f * MathF.Log10(linear) : SilenceDecibels;

    /// <summary>
    /// The linear volume at the start of a fade from <paramref name="volumeStart"/> to <paramref name="volumeEnd"/>:
    /// the start value, or the end value for a fade of no duration. It drives no sound.
    /// </summary>
    public float VolumeFade(float volumeStart, float volumeEnd, float duration) =>
        duration > 0f ? volumeStart : volumeEnd;
}
