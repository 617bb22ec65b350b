using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>The sample's status line: the last thing the user did.</summary>
public sealed class UiSampleStatus : Behaviour
{
    [SerializeField] private Text? _label;
    [SerializeField] private Text? _stick;

    /// <summary>The line's label.</summary>
    public Text? Label
    {
        get => _label;
        set => _label = value;
    }

    /// <summary>The joystick read-out.</summary>
    public Text? Stick
    {
        get => _stick;
        set => _stick = value;
    }

    /// <summary>What the line says now.</summary>
    public string Message => _label?.Text ?? "";

    /// <summary>Shows a message.</summary>
    public void Show(string message)
    {
        if (_label is not null) _label.Text = message;
    }
}
