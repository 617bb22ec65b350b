/// <summary>An event sent before its service was ready.</summary>
public readonly record struct QueuedEvent(string EventName, Dictionary<string, object?>? Params);
