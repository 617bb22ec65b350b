/*
 * Polls the Joystick on the same object in each update and writes its direction to the status
 * bar's stick label, leaving the text alone while the stick is nearly still.
 */
using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>Shows the joystick's direction on the status bar when it changes.</summary>
public sealed class UiSampleStickReadout : Behaviour
{
    [SerializeField] private UiSampleStatus? _status;
    private Vector2 _shown;

    /// <summary>Where the read-out goes.</summary>
    public UiSampleStatus? Status
    {
        get => _status;
        set => _status = value;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var stick = GetComponent<Joystick>();
        if (stick is null || _status?.Stick is null) return;
        var direction = stick.Direction;
        // Compares with the direction last written, not last frame's, so a slow drift still shows
        // once it adds up to 0.01.
        if (MathF.Abs(direction.x - _shown.x) < 0.01f && MathF.Abs(direction.y - _shown.y) < 0.01f) return;
        _shown = direction;
        _status.Stick.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Stick ({direction.x:0.00}, {direction.y:0.00})");
    }
}
