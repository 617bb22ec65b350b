using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EchoEngine;

namespace EchoZoo.Desktop.Audio;

/// <summary>The few libasound calls capture needs.</summary>
internal static unsafe class AlsaNative
{
    private const string Library = "libasound.so.2";

    public const int StreamCapture = 1;
    public const int OpenNonBlocking = 1;
    public const int FormatS16LittleEndian = 2;
    public const int FormatFloatLittleEndian = 14;
    public const int AccessReadWriteInterleaved = 3;
    public const int TryAgain = -11;

    [DllImport(Library, EntryPoint = "snd_pcm_open")]
    public static extern int Open(out IntPtr pcm, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int stream, int mode);

    [DllImport(Library, EntryPoint = "snd_pcm_set_params")]
    public static extern int SetParams(IntPtr pcm, int format, int access, uint channels, uint rate, int softResample,
        uint latencyMicroseconds);

    [DllImport(Library, EntryPoint = "snd_pcm_readi")]
    public static extern nint ReadInterleaved(IntPtr pcm, void* buffer, nuint frames);

    [DllImport(Library, EntryPoint = "snd_pcm_wait")]
    public static extern int Wait(IntPtr pcm, int timeoutMilliseconds);

    [DllImport(Library, EntryPoint = "snd_pcm_recover")]
    public static extern int Recover(IntPtr pcm, int error, int silent);

    [DllImport(Library, EntryPoint = "snd_pcm_close")]
    public static extern int Close(IntPtr pcm);

    [DllImport(Library, EntryPoint = "snd_strerror")]
    private static extern IntPtr ErrorText(int error);

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    /// <summary>Closes a device; a failure is logged (nothing else can be done with a device being let go).</summary>
    public static void CloseReporting(IntPtr pcm, string device)
    {
        int result = Close(pcm);
        if (result < 0) Log.Warning($"[Microphone] Closing '{device}' failed: {Describe(result)}.");
    }

    public static string Describe(int error) => Marshal.PtrToStringUTF8(ErrorText(error)) ?? $"error {error}";

    /// <summary>
    /// Stops the library printing its own diagnostics to the console (it lists every card it failed to find);
    /// failures are reported once through the engine log instead.
    /// </summary>
    public static void SilenceLibraryMessages()
    {
        int result = SetErrorHandler(&IgnoreMessage);
        if (result < 0) Log.Info($"[Microphone] The sound library keeps its own messages: {Describe(result)}.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreMessage(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
