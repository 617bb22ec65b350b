namespace Vessom;

/// <summary>Base of every event of the event bus.</summary>
public class GameEvent
{
    /// <summary>When the event was made, in UTC.</summary>
    public DateTime TimeStamp { get; } = DateTime.UtcNow;
}
