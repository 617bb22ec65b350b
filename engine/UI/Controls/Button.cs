namespace EchoEngine;

/// <summary>A control that raises <see cref="OnClick"/> when clicked or submitted while interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [SerializeField] private UiEvent _onClick = new();

    /// <summary>Raised on each click; listeners run in the order they were added.</summary>
    public UiEvent OnClick => _onClick;

    /// <summary>Raises <see cref="OnClick"/> as a click would, when active and interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        _onClick.Invoke();
    }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    /// <inheritdoc />
    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        eventData.Use();
    }
}
