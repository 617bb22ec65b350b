using EchoEngine;
using Raylib_cs;

namespace EchoZoo.Desktop.Hosting;

/// <summary>The sound output. A machine without one runs the game silent.</summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    /// <summary>Whether sound can play.</summary>
    public bool IsReady { get; }

    public static AudioDevice Open()
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) Log.Warning("[Audio] No audio device: the game runs silent.");
        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (IsReady) Raylib.CloseAudioDevice();
    }
}
