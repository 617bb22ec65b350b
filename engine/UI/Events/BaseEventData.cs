namespace EchoEngine;

/// <summary>What every UI event carries: the event system that sent it and whether a handler used it up.</summary>
public class BaseEventData
{
    /// <summary>Creates event data for an event system.</summary>
    public BaseEventData(EventSystem? eventSystem) => CurrentEventSystem = eventSystem;

    /// <summary>The event system that sends the event.</summary>
    public EventSystem? CurrentEventSystem { get; }

    /// <summary>True once a handler called <see cref="Use"/>.</summary>
    public bool Used { get; private set; }

    /// <summary>The object selected in the event system (null without one).</summary>
    public SceneObject? SelectedObject
    {
        get => CurrentEventSystem?.CurrentSelectedObject;
        set => CurrentEventSystem?.SetSelectedObject(value, this);
    }

    /// <summary>Marks the event as handled; senders that care stop passing it on.</summary>
    public void Use() => Used = true;

    /// <summary>Clears <see cref="Used"/> so the data can be sent again.</summary>
    public virtual void Reset() => Used = false;
}
