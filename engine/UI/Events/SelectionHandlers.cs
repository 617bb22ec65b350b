namespace EchoEngine;

/// <summary>Receives becoming the event system's selected object.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>The object became selected.</summary>
    void OnSelect(BaseEventData eventData);
}

/// <summary>Receives losing the selection.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>The object is no longer selected.</summary>
    void OnDeselect(BaseEventData eventData);
}

/// <summary>Called every frame on the selected object, before keyboard navigation; text entry reads keys here.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    /// <summary>The object is selected this frame; use the event to keep navigation keys for itself.</summary>
    void OnUpdateSelected(BaseEventData eventData);
}

/// <summary>Receives the submit key (Enter) while selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    /// <summary>Submit was pressed.</summary>
    void OnSubmit(BaseEventData eventData);
}

/// <summary>Receives the cancel key (Escape) while selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    /// <summary>Cancel was pressed.</summary>
    void OnCancel(BaseEventData eventData);
}

/// <summary>Receives arrow-key moves while selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    /// <summary>A move in <see cref="AxisEventData.MoveDir"/>.</summary>
    void OnMove(AxisEventData eventData);
}
