/*
 * Opens, redraws and closes the list of camp rows. Show gives each row the close method as its
 * purchase callback and redraws it before the panel appears. A purchase therefore closes the shop
 * with the close button's sound.
 */
using EchoEngine;

/// <summary>The camp shop: one row per camp; a purchase closes it.</summary>
public class CampShopUI : Behaviour
{
    public List<CampCell> _campCellList = new();

    public void Show()
    {
        foreach (var cell in _campCellList)
        {
            cell.Init(OnClickCloseButton);
            cell.UpdateUI();
        }
        SceneObject.SetActive(true);
        SoundManager.Instance?.PlaySFX(SFXType.SFX_PaperShow);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnClickCloseButton()
    {
        Hide();
        SoundManager.Instance?.PlaySFX(SFXType.SFX_BTNCommon_Down);
    }

    public void UpdateCampCells(long currentGold)
    {
        foreach (var cell in _campCellList) cell.UpdateUI();
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnClickCloseButton();
    }
}
