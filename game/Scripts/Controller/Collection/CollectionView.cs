/*
 * Opens and closes the collection window and links its two halves: a cell selected in the grid
 * reaches ShowDetailPanel, which shows that cell's animal. Show also switches the ad break off,
 * and Hide switches it back on if the window was open. The subscription must exist before the
 * grid's Show runs, because that call already selects a cell.
 */
using EchoEngine;

/// <summary>The HUD's book of all animals: the grid with its land filter and the selected animal's detail.</summary>
public class CollectionView : Behaviour
{
    public CollectionCellsPanel? _cellsPanel;
    public CollectionDetailPanel? _detailPanel;
    public bool _isAdoptEditProcessing;

    public static CollectionView? Current { get; set; }

    public CollectionCellsPanel? CellsPanel => _cellsPanel;
    public CollectionDetailPanel? DetailPanel => _detailPanel;

    public void Show()
    {
        if (_cellsPanel is not null)
        {
            _cellsPanel.OnSelectCollectionCell -= ShowDetailPanel;
            _cellsPanel.OnSelectCollectionCell += ShowDetailPanel;
            if (_cellsPanel.ScrollRect.IsAlive()) _cellsPanel.ScrollRect!.VerticalNormalizedPosition = 1f;
        }
        SceneObject.SetActive(true);
        _cellsPanel?.Show();
        SoundManager.Instance?.PlaySFX(SFXType.SFX_PaperShow);
        UIManager.Instance?.SetAdBreakStatus(false);
    }

    /// <summary>Closes the window; every way out (the exit button, a camera focus) lets the ad break run again.</summary>
    public void Hide()
    {
        // Read before the window is switched off, so that Hide on a closed window leaves the ad
        // break alone.
        bool wasOpen = SceneObject.ActiveSelf;
        if (_cellsPanel is not null) _cellsPanel.OnSelectCollectionCell -= ShowDetailPanel;
        _cellsPanel?.Hide();
        _detailPanel?.Hide();
        SceneObject.SetActive(false);
        if (wasOpen) UIManager.Instance?.SetAdBreakStatus(true);
    }

    public void OnClickExitButton()
    {
        Hide();
        SoundManager.Instance?.PlaySFX(SFXType.SFX_BTNCommon_Down);
        UIManager.Instance?.SetAdBreakStatus(true);
    }

    public void ShowDetailPanel(CollectionCell cell)
    {
        // A cell without an animal leaves the detail as it was.
        if (cell.Animal is { } animal) _detailPanel?.Show(animal);
    }

    public void SetIsAdoptEditProcessing_Start(Animal animal) => _isAdoptEditProcessing = true;

    public void SetIsAdoptEditProcessing_End(Animal animal) => _isAdoptEditProcessing = false;
}
