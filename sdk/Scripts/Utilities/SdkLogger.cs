using EchoEngine;

/// <summary>The SDK's logger: every entry goes to the engine log tagged "[SDK]". Callers check their own debug switch.</summary>
public static class SdkLogger
{
    /// <summary>The tag of every SDK entry.</summary>
    public const string k_Tag = "[SDK]";

    /// <summary>Writes an information entry.</summary>
    public static void Log(object? message) => EchoEngine.Log.Info(Tagged(message));

    /// <summary>Writes a warning entry.</summary>
    public static void LogWarning(object? message) => EchoEngine.Log.Warning(Tagged(message));

    /// <summary>Writes an error entry.</summary>
    public static void LogError(object? message) => EchoEngine.Log.Error(Tagged(message));

    /// <summary>Writes an entry at the level; debug entries are information entries.</summary>
    public static void Log(object? message, SdkLogLevel level)
    {
        switch (level)
        {
            case SdkLogLevel.Warning: LogWarning(message); break;
            case SdkLogLevel.Error: LogError(message); break;
            default: Log(message); break;
        }
    }

    /// <summary>Writes an exception entry.</summary>
    public static void LogException(Exception exception) =>
        EchoEngine.Log.Exception(new SdkException(exception));

    private static string Tagged(object? message) => k_Tag + " " + (message?.ToString() ?? "Null");

    // Carries the tag into the exception entry's text while keeping the original as the inner exception.
    private sealed class SdkException(Exception inner) : Exception(k_Tag + " " + inner.GetType().Name + ": " + inner.Message, inner)
    {
        public override string? StackTrace => InnerException?.StackTrace;
    }
}
