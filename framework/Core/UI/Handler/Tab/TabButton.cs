using EchoEngine;

namespace Vessom;

/// <summary>A button of a <see cref="TabGroup"/>: a click selects its page.</summary>
public class TabButton : Behaviour, IPointerClickHandler
{
    private int index;

    /// <summary>Raised when the button is selected.</summary>
    public UiEvent onTabSelected = new();

    /// <summary>Raised when the button is deselected.</summary>
    public UiEvent onTabDeselected = new();

    private TabGroup? _tabGroup;

    /// <summary>The button's position in its group.</summary>
    public int Index => index;

    public void Initialize(TabGroup tabGroup, int buttonIndex)
    {
        _tabGroup = tabGroup;
        index = buttonIndex;
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Select();

    /// <summary>Selects the button's page in its group, then raises <see cref="onTabSelected"/>.</summary>
    public virtual void Select()
    {
        _tabGroup?.SelectTab(this);
        onTabSelected.Invoke();
    }

    /// <summary>Raises <see cref="onTabDeselected"/>.</summary>
    public virtual void DeSelect() => onTabDeselected.Invoke();
}
