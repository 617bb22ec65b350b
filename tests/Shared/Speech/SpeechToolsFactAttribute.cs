namespace Tests.Shared.Speech;

/// <summary>A fact that needs the speech synthesiser and the sound converter; skipped where they are missing.</summary>
public sealed class SpeechToolsFactAttribute : FactAttribute
{
    public SpeechToolsFactAttribute()
    {
        var missing = new[] { "espeak-ng", "sox" }.Where(tool => !OnPath(tool)).ToArray();
        if (missing.Length > 0)
            Skip = $"needs {string.Join(" and ", missing)} on the PATH (Debian packages espeak-ng and sox)";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
