namespace EchoEngine;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger moved this frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move this frame.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame.</summary>
    Ended,

    /// <summary>The system took the touch away (focus lost, touch simulation switched off).</summary>
    Canceled,
}

/// <summary>One finger on the screen during this frame, positions in screen pixels (origin bottom-left).</summary>
public struct Touch
{
    /// <summary>Tells fingers apart for as long as each stays down.</summary>
    public int FingerId;

    /// <summary>Where the finger is.</summary>
    public Vector2 Position;

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 DeltaPosition;

    /// <summary>Seconds since the last frame.</summary>
    public float DeltaTime;

    /// <summary>Where the touch is in its life.</summary>
    public TouchPhase Phase;
}
