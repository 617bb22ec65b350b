using EchoEngine;

namespace Vessom;

/// <summary>
/// A popup with a title, a message, OK and Cancel buttons and an optional automatic close, filled from the
/// <see cref="AlertSetup"/> it is opened with. Every alert is its own copy and closes by destroying itself.
/// </summary>
public class AlertView : View
{
    /// <summary>The object that carries the title's text label.</summary>
    public SceneObject? title;

    /// <summary>The object that carries the message's text label.</summary>
    public SceneObject? message;

    public Button? okButton;
    public Button? cancelButton;

    /// <summary>The delay of the automatic close last set.</summary>
    public float timeHide;

    private bool _answered;

    protected override void SetData(object[]? data = null)
    {
        base.SetData(data);
        if (data is { Length: > 0 } && data[0] is AlertSetup setup)
        {
            _answered = false;
            SetTile(setup.title);
            SetMessage(setup.message);
            SetOkButton(setup.onOk);
            SetCancelButton(setup.onCancel);
            SetTimeHide(setup.timeHide);
            return;
        }
        MyLogger.LogError("AlertView: setup is null. if override this method, remove base.SetData(setup).");
    }

    protected virtual void SetTile(string text) => SetTextComponent(title, text, "Title");

    protected virtual void SetMessage(string text) => SetTextComponent(message, text, "Message");

    /// <summary>Writes <paramref name="text"/> into the rich-text label, else the plain label, of the target.</summary>
    protected virtual void SetTextComponent(SceneObject? target, string? text, string errorContext)
    {
        if (string.IsNullOrEmpty(text) || !target.IsAlive()) return;
        var rich = target!.GetComponent<RichText>();
        if (rich is not null)
        {
            rich.Text = text;
            return;
        }
        var plain = target.GetComponent<Text>();
        if (plain is not null)
        {
            plain.Text = text;
            return;
        }
        MyLogger.LogError("[AlertView] " + errorContext + ": no plain text or rich-text label component was found.");
    }

    protected virtual void SetOkButton(Action? onOk) => BindOrHide(okButton, onOk);

    protected virtual void SetCancelButton(Action? onCancel) => BindOrHide(cancelButton, onCancel);

    /// <summary>Closes the alert after <paramref name="time"/> seconds of real time (nothing for 0 or less).</summary>
    public virtual void SetTimeHide(float time)
    {
        if (time <= 0f) return;
        timeHide = time;
        Tweens.DelayedCall(time, CloseIfAlive, true).SetTarget(this);
    }

    /// <summary>Destroys the alert.</summary>
    public virtual void OnClose()
    {
        MyLogger.Log("AlertView: OnClose called. Time hide left " + timeHide);
        Destroy(SceneObject);
    }

    protected override void OnDisable() => RemoveButtonListeners();

    protected override void OnDestroyed() => RemoveButtonListeners();

    private void BindOrHide(Button? button, Action? action)
    {
        if (action is not null)
        {
            button.BindButton(() =>
            {
                // The alert is destroyed at the end of the frame: a second press before then is not an answer.
                if (_answered) return;
                _answered = true;
                action();
                OnClose();
            });
            return;
        }
        if (button.IsAlive()) button!.SceneObject.SetActive(false);
    }

    private void CloseIfAlive()
    {
        if (this.IsAlive()) OnClose();
    }

    private void RemoveButtonListeners()
    {
        if (okButton.IsAlive()) okButton!.OnClick.RemoveAllListeners();
        if (cancelButton.IsAlive()) cancelButton!.OnClick.RemoveAllListeners();
    }
}
