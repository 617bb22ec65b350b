using System.Globalization;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using EchoEngine;

namespace Vessom;

/// <summary>
/// The framework logger. Each line names the class that called it, is wrapped in rich-text markup whose colour
/// and size tell the level, and goes to the engine log. Every call is first recorded in <see cref="DebugFilterData"/>,
/// whose switches can silence it; <see cref="IsLogEnabled"/> silences all output.
/// </summary>
public static partial class MyLogger
{
    /// <summary>Handler of <see cref="OnLog"/>: the calling class, the plain message and the context.</summary>
    public delegate void OnLogFunc(string className, string message, EngineObject? context);

    internal const string LevelLog = "Log";
    internal const string LevelWarning = "Warning";
    internal const string LevelError = "Error";
    internal const string LevelFatal = "Fatal";

    /// <summary>Master switch of the output; recording goes on while it is off.</summary>
    public static bool IsLogEnabled { get; set; } = true;

    /// <summary>Raised after every written line.</summary>
    public static event OnLogFunc? OnLog;

    /// <summary>Logs an information line.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(string message, EngineObject? context = null, [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0) =>
        FinalLog(LevelLog, message, context, callerFile, callerLine);

    /// <summary>Logs a warning line.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(string message, EngineObject? context = null, [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0) =>
        FinalLog(LevelWarning, message, context, callerFile, callerLine);

    /// <summary>Logs an error line.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(string message, EngineObject? context = null, [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0) =>
        FinalLog(LevelError, message, context, callerFile, callerLine);

    /// <summary>Logs an information line when <paramref name="condition"/> holds; records nothing otherwise.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogIf(bool condition, string message, EngineObject? context = null,
        [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0)
    {
        if (condition) FinalLog(LevelLog, message, context, callerFile, callerLine);
    }

    /// <summary>Logs a warning line when <paramref name="condition"/> holds; records nothing otherwise.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarningIf(bool condition, string message, EngineObject? context = null,
        [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0)
    {
        if (condition) FinalLog(LevelWarning, message, context, callerFile, callerLine);
    }

    /// <summary>Logs an error line when <paramref name="condition"/> holds; records nothing otherwise.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogErrorIf(bool condition, string message, EngineObject? context = null,
        [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0)
    {
        if (condition) FinalLog(LevelError, message, context, callerFile, callerLine);
    }

    /// <summary>Logs an information line built by composite formatting.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogFormat(string format, params object?[] args) =>
        FinalLog(LevelLog, string.Format(CultureInfo.InvariantCulture, format, args), null, "", 0);

    /// <summary>Logs a warning line built by composite formatting.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarningFormat(string format, params object?[] args) =>
        FinalLog(LevelWarning, string.Format(CultureInfo.InvariantCulture, format, args), null, "", 0);

    /// <summary>Logs an error line built by composite formatting.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogErrorFormat(string format, params object?[] args) =>
        FinalLog(LevelError, string.Format(CultureInfo.InvariantCulture, format, args), null, "", 0);

    /// <summary>Logs the object as indented JSON from the engine's value serializer.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogJson(object? obj, EngineObject? context = null, [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0) =>
        FinalLog(LevelLog, ValueJson.ToJson(obj, pretty: true), context, callerFile, callerLine);

    /// <summary>Logs the object as indented JSON from the general serializer.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogJsonFull(object? obj, EngineObject? context = null, [CallerFilePath] string callerFile = "", [CallerLineNumber] int callerLine = 0) =>
        FinalLog(LevelLog, Json.Serialize(obj, indented: true), context, callerFile, callerLine);

    // The file and line come from the compiler at the call site (empty for the format forms); with them the caller
    // is found even when the JIT inlined it into its own caller.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void FinalLog(string level, string message, EngineObject? context, string callerFile, int callerLine)
    {
        var trace = new StackTrace(1, true);
        int first = FirstOutsideLogger(trace);
        if (first < 0) return;
        var method = CallerLookup.Find(trace, first, callerFile, callerLine);
        var declaringType = method?.DeclaringType;
        if (method is null || declaringType is null) return;

        var frame = trace.GetFrame(first);
        string file = callerFile.Length > 0 ? callerFile : frame?.GetFileName() ?? "";
        int line = callerLine > 0 ? callerLine : frame?.GetFileLineNumber() ?? 0;
        string className = declaringType.Name;
        bool allowed = DebugFilterData.RegisterAndCheck(className, method.Name, message, level, file, line);
        if (!allowed || !IsLogEnabled) return;

        EchoEngine.Log.Info(Opening(level) + className + "] -> " + message + "</size></color></b>", context);
        OnLog?.Invoke(className, message, context);
    }

    private static int FirstOutsideLogger(StackTrace trace)
    {
        for (int i = 0; i < trace.FrameCount; i++)
            if (trace.GetFrame(i)?.GetMethod()?.DeclaringType != typeof(MyLogger)) return i;
        return -1;
    }

    private static string Opening(string level) => level switch
    {
        LevelError or LevelFatal => "<b><color=#FF5555><size=13>[",
        LevelWarning => "<b><color=#FFD600><size=12>[",
        _ => "<b><color=#FFFFFF><size=12>[",
    };
}
