namespace Vessom;

/// <summary>What an alert shows and does: title, message, button actions and an optional automatic close.</summary>
[Serializable]
public sealed class AlertSetup
{
    public string title = "";
    public string message = "";

    /// <summary>Called by the OK button before the alert closes; without it the button is hidden.</summary>
    public Action? onOk;

    /// <summary>Called by the Cancel button before the alert closes; without it the button is hidden.</summary>
    public Action? onCancel;

    /// <summary>Seconds of real time until the alert closes itself; 0 for never.</summary>
    public float timeHide;
}
