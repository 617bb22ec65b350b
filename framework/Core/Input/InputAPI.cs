using EchoEngine;

namespace Vessom;

/// <summary>Reads action records by id from <see cref="Main.InputDevice"/> and injects presses; unknown ids read defaults.</summary>
public static class InputAPI
{
    public static InputActionRuntime? Get(string id) => Main.InputDevice?.Get(id);

    /// <summary>Holds (true) or releases (false) the action through <see cref="InputInjector"/>.</summary>
    public static void Set(string id, bool state) => InputInjector.Inject(id, state);

    /// <summary>Sets the record's scalar axis until the next sample of an axis action.</summary>
    public static void Set(string id, float value)
    {
        if (Get(id) is { } record) record.Axis = value;
    }

    /// <summary>Sets the record's 2D axis until the next sample of a 2D-axis action.</summary>
    public static void Set(string id, Vector2 value)
    {
        if (Get(id) is { } record) record.Axis2D = value;
    }

    public static bool Down(string id) => Get(id)?.IsDown ?? false;

    public static bool Hold(string id) => Get(id)?.IsHold ?? false;

    public static bool Up(string id) => Get(id)?.IsUp ?? false;

    public static bool DoubleTap(string id) => Get(id)?.IsDoubleTap ?? false;

    /// <summary>The record's 2D axis (the scalar axis is read through <see cref="Get"/>).</summary>
    public static Vector2 Axis(string id) => Get(id)?.Axis2D ?? Vector2.Zero;

    public static Vector2 ScreenPos(string id) =>
        Get(id) is { } record ? new Vector2(record.ScreenPosition.x, record.ScreenPosition.y) : Vector2.Zero;

    public static Vector3 WorldPos(string id) => Get(id)?.WorldPosition ?? Vector3.Zero;

    public static Vector2 Delta(string id) => Get(id)?.DeltaPosition ?? Vector2.Zero;

    public static int Touches(string id) => Get(id)?.TouchCount ?? 0;

    public static bool DownBuffered(string id, float time) => Get(id)?.DownBuffered(time) ?? false;

    public static void RemoveBuffer(string id) => Get(id)?.RemoveBuffer();
}
