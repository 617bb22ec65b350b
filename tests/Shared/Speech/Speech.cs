using System.Diagnostics;
using EchoEngine;

namespace Tests.Shared.Speech;

/// <summary>
/// Spoken words made at test time: synthesised, then converted to 16-bit mono at the given rate. Shared by the
/// engine and game test projects as a linked source.
/// </summary>
public static class Speech
{
    public static AudioClip Say(string text, int rate)
    {
        string folder = Path.Combine(Application.PersistentDataPath, "speech");
        Directory.CreateDirectory(folder);
        string raw = Path.Combine(folder, "raw.wav");
        string wav = Path.Combine(folder, "spoken.wav");
        Run("espeak-ng", "-w", raw, text);
        Run("sox", raw, "-r", rate.ToString(), "-c", "1", "-b", "16", wav);
        return WavCodec.Decode(File.ReadAllBytes(wav), text) ?? throw new InvalidDataException("sox wrote no WAV");
    }

    private static void Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} failed: {errors}");
    }
}
