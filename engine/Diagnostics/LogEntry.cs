namespace EchoEngine;

/// <summary>One line written to the engine log.</summary>
/// <param name="Level">Severity.</param>
/// <param name="Message">The text as given, rich-text markup included.</param>
/// <param name="Exception">The exception of an exception entry.</param>
/// <param name="Context">The object the entry is about, when one was given.</param>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception, EngineObject? Context);
