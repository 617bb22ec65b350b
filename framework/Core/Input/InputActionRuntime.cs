using EchoEngine;

namespace Vessom;

/// <summary>
/// The sampled state of one action. Times are scaled game time in seconds since start. Every value may also be
/// set by callers.
/// </summary>
public sealed class InputActionRuntime
{
    /// <summary>Seconds within which a press counts as the next press of a multi-tap.</summary>
    public const float MultiTapWindow = 0.3f;

    // Frame times are sums of float frame lengths; this keeps a press exactly one window later inside it.
    private const float TimeTolerance = 1e-4f;

    public InputActionRuntime(string id) => Id = id;

    public string Id { get; set; }

    /// <summary>True in the frame the action was pressed.</summary>
    public bool IsDown { get; set; }

    /// <summary>True in the later frames while it stays pressed.</summary>
    public bool IsHold { get; set; }

    /// <summary>True in the frame after the last pressed frame.</summary>
    public bool IsUp { get; set; }

    /// <summary>Set only by callers; cleared every frame.</summary>
    public bool IsTap { get; set; }

    /// <summary>True in the frame of the second press of a multi-tap.</summary>
    public bool IsDoubleTap { get; set; }

    /// <summary>Presses in the current multi-tap.</summary>
    public int ClickCount { get; set; }

    public float Axis { get; set; }

    public Vector2 Axis2D { get; set; }

    /// <summary>The pointer in screen pixels.</summary>
    public Vector3 ScreenPosition { get; set; }

    /// <summary>Set only by callers; cleared every frame.</summary>
    public Vector2 DeltaPosition { get; set; }

    /// <summary>The pointer in the world, as the detection camera sees it.</summary>
    public Vector3 WorldPosition { get; set; }

    public Vector3 Acceleration { get; set; }

    public Vector3 Gravity { get; set; }

    public Quaternion Rotation { get; set; }

    public MouseScrollDirection ScrollDir { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public int TouchCount { get; set; }

    /// <summary>Set only by callers.</summary>
    public TouchPhase TouchPhase { get; set; }

    /// <summary>When the current press began.</summary>
    public float PressTime { get; set; }

    /// <summary>When the latest press began; long ago at first.</summary>
    public float LastPressTime { get; set; } = -100f;

    /// <summary>Whether the action is physically held (pressed in the latest sampled frame).</summary>
    public bool IsHoldPhysical { get; set; }

    /// <summary>Whether a reader consumed the latest press from the buffer.</summary>
    public bool IsConsumed { get; set; }

    public bool IsMultiTouch => TouchCount > 1;

    /// <summary>Seconds the current press has lasted; 0 while released.</summary>
    public float HoldDuration => IsHoldPhysical ? Now - PressTime : 0f;

    private static float Now => Time.TimeSinceStart;

    /// <summary>Clears the one-frame values.</summary>
    public void ResetFrame()
    {
        IsDown = false;
        IsUp = false;
        IsTap = false;
        IsDoubleTap = false;
        ScrollDir = MouseScrollDirection.None;
        DeltaPosition = Vector2.Zero;
    }

    /// <summary>Drops the press and the pointer values; scroll, touch, sensor values and press times stay.</summary>
    public void ForceCancel()
    {
        IsDown = false;
        IsHold = false;
        IsUp = false;
        IsDoubleTap = false;
        IsHoldPhysical = false;
        IsConsumed = false;
        ClickCount = 0;
        Axis = 0f;
        Axis2D = Vector2.Zero;
        ScreenPosition = Vector3.Zero;
        DeltaPosition = Vector2.Zero;
        WorldPosition = Vector3.Zero;
    }

    /// <summary>Whether a press happened within the last <paramref name="time"/> seconds and was not consumed.</summary>
    public bool DownBuffered(float time) => !IsConsumed && Now - LastPressTime <= time + TimeTolerance;

    /// <summary>Consumes the latest press.</summary>
    public void RemoveBuffer() => IsConsumed = true;

    /// <summary>Counts a press towards the multi-tap and makes it the buffered press.</summary>
    public void RegisterPress()
    {
        float now = Now;
        if (now - LastPressTime <= MultiTapWindow + TimeTolerance)
        {
            ClickCount++;
            IsDoubleTap = ClickCount == 2;
        }
        else
        {
            ClickCount = 1;
            IsDoubleTap = false;
        }
        LastPressTime = now;
        IsConsumed = false;
    }
}
