/*
 * Switches one costume cell between its selected and unselected graphics and passes its click on
 * to the ChooseCharacterUI given in Init.
 */
using EchoEngine;

/// <summary>One starting look of the character choice.</summary>
public sealed class ChooseCharacterButton : Behaviour
{
    public Transform? _choose;
    public CostumeID _costumeID;
    public Button? _button;
    private ChooseCharacterUI? _chooseCharacterUI;
    public Transform? _bottom;

    public CostumeID CostumeID => _costumeID;

    public bool IsChosen => _choose is { } mark && mark.SceneObject.ActiveSelf;

    public void Init(ChooseCharacterUI view)
    {
        _chooseCharacterUI = view;
        // Adds a listener on each call, so Init is to be called once per button.
        _button?.OnClick.AddListener(() => _chooseCharacterUI?.Choose(this));
    }

    public void Choose(bool selected)
    {
        _choose?.SceneObject.SetActive(selected);
        _bottom?.SceneObject.SetActive(!selected);
    }
}
