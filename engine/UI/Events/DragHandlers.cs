namespace EchoEngine;

/// <summary>Told, at the press, that it is the object a drag would go to; may turn the drag threshold off.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>The press found this object as its drag target.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}

/// <summary>Receives the start of a drag, once the pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>A drag starts.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Receives every pointer move of a drag.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>The drag ended: the button or finger was released.</summary>
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Receives the drop of a drag that ends over the object.</summary>
public interface IDropHandler : IEventSystemHandler
{
    /// <summary>Something dragged was released over this object.</summary>
    void OnDrop(PointerEventData eventData);
}
