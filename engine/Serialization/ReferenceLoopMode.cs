namespace EchoEngine;

/// <summary>What <see cref="Json.Serialize"/> does when an object refers back to one it is already writing.</summary>
public enum ReferenceLoopMode
{
    /// <summary>Throw a <see cref="Newtonsoft.Json.JsonSerializationException"/>.</summary>
    Error,

    /// <summary>Leave the looping member out.</summary>
    Ignore,
}
