using EchoEngine;

namespace Vessom;

/// <summary>Text and click bindings of UI controls.</summary>
public static class UIExtensions
{
    public static void SetText(this Text label, string value) => label.Text = value;

    public static void SetText(this RichText label, string value) => label.Text = value;

    /// <summary>Adds a click listener; earlier listeners stay. An absent button gets nothing.</summary>
    public static void BindButton(this Button? button, Action action)
    {
        if (button is null) return;
        button.OnClick.AddListener(() => action());
    }

    /// <summary>Copies <paramref name="text"/>'s text to the button's own plain label, then binds the click.</summary>
    public static void BindButton(this Button? button, Text text, Action action)
    {
        if (button is null) return;
        var label = button.GetComponentInChildren<Text>(true);
        if (label is not null) label.Text = text.Text;
        button.BindButton(action);
    }

    /// <summary>Copies <paramref name="text"/>'s text to the button's own rich-text label, then binds the click.</summary>
    public static void BindButton(this Button? button, RichText text, Action action)
    {
        if (button is null) return;
        var label = button.GetComponentInChildren<RichText>(true);
        if (label is not null) label.Text = text.Text;
        button.BindButton(action);
    }

    /// <summary>Appends an entry for the event type whose one listener calls <paramref name="action"/> with the event data.</summary>
    public static void BindEventTrigger(this EventTrigger trigger, EventTriggerType eventType, Action<BaseEventData> action)
    {
        var entry = new EventTrigger.Entry { eventID = eventType };
        entry.callback.AddListener(data => action(data));
        trigger.Triggers.Add(entry);
    }
}
