namespace EchoEngine;

/// <summary>The commands of one root canvas in a <see cref="UiDrawList"/>: a run of consecutive commands.</summary>
public readonly record struct UiCanvasBatch(Canvas Canvas, int FirstCommand, int CommandCount);
