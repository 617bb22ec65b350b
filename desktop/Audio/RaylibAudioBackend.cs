using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Audio;

/// <summary>
/// The desktop's sound: opens the Raylib audio device (unless the host did already), plays the engine's mix
/// through it and makes the ALSA microphones available. Without a sound card the engine keeps its null device
/// and one warning says so. Call <see cref="Install"/> after the engine runtime is set up and before the first
/// frame, and <see cref="Shutdown"/> before the window closes.
/// </summary>
public static class RaylibAudioBackend
{
    private static RaylibAudioDevice? s_device;
    private static bool s_openedAudio;

    /// <summary>Whether the engine's sound is being played.</summary>
    public static bool IsPlaying => s_device is not null;

    /// <summary>Opens the sound output and the microphones; a machine without them logs one line each.</summary>
    public static void Install()
    {
        AlsaMicrophones.SilenceLibrary();
        if (!Raylib.IsAudioDeviceReady())
        {
            Raylib.InitAudioDevice();
            s_openedAudio = Raylib.IsAudioDeviceReady();
        }
        if (Raylib.IsAudioDeviceReady())
        {
            s_device = RaylibAudioDevice.Open();
            if (s_device is not null) AudioSystem.Current.Device = s_device;
        }
        else
        {
            Log.Warning("[Audio] There is no sound output: the game runs silent.");
        }
        AlsaMicrophones.Install(MicrophoneSystem.Current);
    }

    /// <summary>Stops the microphones and the sound output and puts the engine back on its null device.</summary>
    public static void Shutdown()
    {
        AlsaMicrophones.Uninstall(MicrophoneSystem.Current);
        if (s_device is not null)
        {
            if (ReferenceEquals(AudioSystem.Current.Device, s_device)) AudioSystem.Current.Device = new NullAudioDevice();
            s_device.Dispose();
            s_device = null;
        }
        if (s_openedAudio) Raylib.CloseAudioDevice();
        s_openedAudio = false;
    }
}
