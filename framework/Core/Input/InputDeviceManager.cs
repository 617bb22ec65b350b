using EchoEngine;

namespace Vessom;

/// <summary>
/// The input module: maps the named actions of <see cref="InputConfigSO"/> to keys, mouse buttons and axes and
/// samples them every frame into one <see cref="InputActionRuntime"/> per action.
/// </summary>
public sealed class InputDeviceManager : GameFrameworkComponent
{
    /// <summary>The settings asset; set at start from the start-up settings.</summary>
    public InputConfigSO? config;

    /// <summary>The records by action id, fixed at start.</summary>
    public readonly Dictionary<string, InputActionRuntime> runtime = new();

    /// <summary>Whether the module found its settings and samples.</summary>
    public bool isInit;

    /// <summary>Raised with the action id in the frame an action is pressed.</summary>
    public static event Action<string>? OnActionDown;

    /// <summary>Raised with the action id in the frame an action is released.</summary>
    public static event Action<string>? OnActionUp;

    /// <inheritdoc />
    public override void OnInit()
    {
        if (Main.Instance?.configInit?.data?.inputConfigSO is not InputConfigSO asset)
        {
            MyLogger.LogWarning("InputDeviceManager: InputConfigSO is not assigned in Main config.");
            return;
        }
        config = asset;
        Input.MultiTouchEnabled = asset.enableMultiTouch;
        foreach (var action in asset.actions)
            if (!string.IsNullOrEmpty(action.id)) runtime[action.id] = new InputActionRuntime(action.id);
        isInit = true;
    }

    /// <summary>The record of the action; null for an id without one.</summary>
    public InputActionRuntime? Get(string id) =>
        id is not null && runtime.TryGetValue(id, out var record) ? record : null;

    protected override void OnUpdate()
    {
        if (!isInit || config is null) return;
        foreach (var record in runtime.Values)
            if (InputContextManager.Allow(record.Id)) record.ResetFrame();

        var actions = config.actions;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            if (string.IsNullOrEmpty(action.id) || !runtime.TryGetValue(action.id, out var record)) continue;
            if (InputContextManager.Allow(action.id)) Sample(action, record);
            else record.ForceCancel();
        }
    }

    private void Sample(InputActionDefinition action, InputActionRuntime record)
    {
        bool pressed = InputInjector.Get(action.id);
        var bindings = action.buttonBindings;
        for (int i = 0; i < bindings.Count; i++) pressed |= bindings[i].Read();

        if (action.actionType == InputActionType.Axis) record.Axis = action.axisBinding.Read();
        else if (action.actionType == InputActionType.Axis2D) record.Axis2D = action.axis2DBinding.Read();

        if (pressed)
        {
            if (!record.IsHoldPhysical)
            {
                record.IsDown = true;
                record.PressTime = Time.TimeSinceStart;
                record.RegisterPress();
                OnActionDown?.Invoke(action.id);
            }
            else
            {
                record.IsHold = true;
            }
            record.IsHoldPhysical = true;
        }
        else
        {
            if (record.IsHoldPhysical)
            {
                record.IsUp = true;
                OnActionUp?.Invoke(action.id);
            }
            record.IsHoldPhysical = false;
            record.IsHold = false;
        }

        var pointer = Input.MousePosition;
        record.ScreenPosition = pointer;
        var scroll = Input.MouseScrollDelta;
        record.ScrollDelta = scroll;
        if (scroll.y > 0f) record.ScrollDir = MouseScrollDirection.Up;
        else if (scroll.y < 0f) record.ScrollDir = MouseScrollDirection.Down;

        var camera = config!.cameraDetection.IsAlive() ? config.cameraDetection : Camera.Main;
        if (camera is not null) record.WorldPosition = camera.ScreenToWorldPoint(new Vector3(pointer.x, pointer.y, 10f));

        record.TouchCount = Input.TouchCount;
        record.Acceleration = Input.Acceleration;
        if (Input.SupportsGyroscope)
        {
            record.Rotation = Input.Gyro.Attitude;
            record.Gravity = Input.Gyro.Gravity;
        }
    }
}
