using EchoEngine;

namespace Vessom.Bindings;

/// <summary>Tracks whether the user is dragging the scroll view on this object; the virtual list reads it to snap.</summary>
public class ScrollDragState : Behaviour, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging { get; private set; }

    /// <inheritdoc />
    public virtual void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    /// <inheritdoc />
    public virtual void OnEndDrag(PointerEventData eventData) => IsDragging = false;
}
