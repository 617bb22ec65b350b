using EchoEngine;

namespace EchoZoo.Desktop.Audio;

/// <summary>
/// Finds the machine's microphone through ALSA and hands it to the engine. No library, no capture device or
/// another operating system leaves the engine's device list empty, with one log line saying why.
/// </summary>
internal static class AlsaMicrophones
{
    private const string DefaultDevice = "default";
    private const string DefaultName = "Default microphone";

    private static AlsaMicrophone? s_installed;

    /// <summary>
    /// Quiets the library's own console diagnostics for the whole process (the sound output opens ALSA too); a
    /// machine without the library is left alone.
    /// </summary>
    public static void SilenceLibrary()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            AlsaNative.SilenceLibraryMessages();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
        }
    }

    /// <summary>Set to 1, the machine's capture devices are left out: the game runs as on a machine without one.</summary>
    public const string HideVariable = "ECHOZOO_NO_MICROPHONE";

    public static void Install(MicrophoneSystem system)
    {
        if (Environment.GetEnvironmentVariable(HideVariable) == "1")
        {
            Log.Info($"[Microphone] {HideVariable}=1: capture devices are left out, no microphone.");
            return;
        }
        if (!OperatingSystem.IsLinux())
        {
            Log.Info("[Microphone] Recording uses ALSA, which only Linux has: no microphone.");
            return;
        }
        try
        {
            int result = AlsaNative.Open(out var pcm, DefaultDevice, AlsaNative.StreamCapture, AlsaNative.OpenNonBlocking);
            if (result < 0)
            {
                Log.Warning($"[Microphone] No capture device ({AlsaNative.Describe(result)}): recording is unavailable.");
                return;
            }
            AlsaNative.CloseReporting(pcm, DefaultDevice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warning("[Microphone] libasound.so.2 could not be loaded: recording is unavailable.");
            return;
        }
        s_installed = new AlsaMicrophone(DefaultName, DefaultDevice);
        system.AddDevice(s_installed);
    }

    public static void Uninstall(MicrophoneSystem system)
    {
        if (s_installed is null) return;
        system.RemoveDevice(s_installed);
        s_installed.Stop();
        s_installed = null;
    }
}
