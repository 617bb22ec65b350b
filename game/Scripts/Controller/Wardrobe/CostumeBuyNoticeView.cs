using EchoEngine;

/// <summary>The notice after a costume purchase: the new costume's portrait and name.</summary>
public class CostumeBuyNoticeView : Behaviour
{
    public Image? _costumeIcon;
    public Text? _costumeNameText;

    public void Show(CostumeID id)
    {
        var data = DataManager.Instance.GetCostumeData(id);
        if (_costumeIcon is not null) _costumeIcon.Sprite = data is null ? null : Resources.Load<Sprite>(data.IconPath);
        if (_costumeNameText is not null) _costumeNameText.Text = id.ToString();
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
