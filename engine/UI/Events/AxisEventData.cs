namespace EchoEngine;

/// <summary>A direction of keyboard or pad navigation.</summary>
public enum MoveDirection
{
    /// <summary>Towards smaller x.</summary>
    Left,

    /// <summary>Towards larger y.</summary>
    Up,

    /// <summary>Towards larger x.</summary>
    Right,

    /// <summary>Towards smaller y.</summary>
    Down,

    /// <summary>No move.</summary>
    None,
}

/// <summary>Data of a navigation move.</summary>
public sealed class AxisEventData : BaseEventData
{
    /// <summary>Creates move data for an event system.</summary>
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    /// <summary>The raw move vector.</summary>
    public Vector2 MoveVector { get; set; }

    /// <summary>The dominant direction of the move.</summary>
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
