using EchoEngine;

/// <summary>The pick/drop button: a hand face to pick up, an arrow face to drop.</summary>
public sealed class PickUpBtn : Behaviour
{
    public Image?[] _allImag = Array.Empty<Image?>();
    public Button? _pickUpBtn;
    public Transform? _pickUpBtnImg;
    public Transform? _dropDownBtnImg;

    public Button? Button => _pickUpBtn;

    public bool ShowsDrop => _dropDownBtnImg is { } face && face.SceneObject.ActiveSelf;

    public void SetBtnState(bool canPick, bool canDrop)
    {
        _pickUpBtnImg?.SceneObject.SetActive(!canDrop);
        _dropDownBtnImg?.SceneObject.SetActive(canDrop);
        MenuButton.Tint(_allImag, canDrop || canPick);
    }

    public void SetLock(bool interactable) => MenuButton.Tint(_allImag, interactable);
}
