/*
 * Pairs cells with animals by position: _cells[i] shows listAnimal[i], and that shared index is
 * also what gets saved as the current selection. Show wires the cells, selects one, then hands
 * over to the first land filter. A cell's selection event leads to SelectCell, which marks the
 * cell, stores its index and passes it on to outside listeners. UpdateCellByLandFilter filters the
 * cells and picks a new one to select.
 */
using EchoEngine;

/// <summary>The collection's grid: one cell per animal, the land filter and the selection.</summary>
public class CollectionCellsPanel : Behaviour
{
    public const string CurrentSelectKey = "currentSelect";

    public List<CollectionCell> _cells = new();
    public ScrollRect? _scrollRect;
    public List<ItemLandFilter> _itemLandFilterList = new();
    public SceneObject? _detailPanel;
    public int _currentLandFilter;
    public bool _isInitFilter;
    public List<Animal> listAnimal = new();

    public event Action<CollectionCell>? OnSelectCollectionCell;

    public ScrollRect? ScrollRect => _scrollRect;
    public int CurrentLandFilter => _currentLandFilter;

    public void Show()
    {
        listAnimal = AnimalManager.Instance.GetAnimalList();
        for (int i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            // Removing the handler first keeps one subscription per cell however often Show runs,
            // and leaves spare cells without one.
            cell.OnSelectCollectionCell -= SelectCell;
            if (i < listAnimal.Count)
            {
                cell.OnSelectCollectionCell += SelectCell;
                cell.Show(listAnimal[i]);
            }
            else cell.Hide();
        }
        int index = getIndex();
        if (index < _cells.Count) SelectCell(_cells[index]);
        ScrollToTop();
        InitLandFilter();
        if (_itemLandFilterList.Count > 0) _itemLandFilterList[0].ClickItem();
    }

    /// <summary>The first cell position whose adopt button was never pressed; 0 when every one was.</summary>
    public int getIndex()
    {
        var pressed = new HashSet<int>(SaveLoadSystem.LoadIntList());
        for (int i = 0; i < _cells.Count; i++)
            if (!pressed.Contains(i)) return i;
        return 0;
    }

    public void SelectCell(CollectionCell cell)
    {
        foreach (var each in _cells) each.SetUnselect();
        cell.SetSelect();
        Preferences.SetInt(CurrentSelectKey, _cells.IndexOf(cell));
        OnSelectCollectionCell?.Invoke(cell);
    }

    public void InitLandFilter()
    {
        if (_isInitFilter) return;
        _isInitFilter = true;
        // The first filter gets -1, which stands for every land; the second gets land 0, the third
        // land 1.
        for (int j = 0; j < _itemLandFilterList.Count; j++) _itemLandFilterList[j].InitItem(j - 1, UpdateCellByLandFilter);
    }

    public void Hide()
    {
        foreach (var cell in _cells)
        {
            cell.OnSelectCollectionCell -= SelectCell;
            cell.Hide();
        }
    }

    public void UpdateCellByCollectAnimal(Animal animal)
    {
        foreach (var cell in _cells)
            if (cell.Animal is { } shown && shown.AnimalData.ID == animal.AnimalData.ID) cell.UpdateCellState();
    }

    public void UpdateCellByLandFilter(int land)
    {
        // Choosing the current land again changes nothing, the selection included.
        if (land == _currentLandFilter) return;
        // Undoes the hiding below, done when an earlier land had no animal to show.
        _detailPanel?.SetActive(true);
        foreach (var filter in _itemLandFilterList) filter.ActiveSelectedFrame(false);
        _currentLandFilter = land;
        int count = Math.Min(listAnimal.Count, _cells.Count);
        for (int i = 0; i < count; i++) _cells[i].OnFilterAnimal(land);

        int chosen = -1;
        if (land == -1)
        {
            chosen = 0;
            for (int i = 0; i < count; i++)
                if (listAnimal[i].IsCollected) { chosen = i; break; }
        }
        else
        {
            // A collected animal of the land wins over an earlier uncollected one. With animals of
            // lands 0, 2, 2 and land 2 chosen, the result is index 2 if it alone is collected,
            // index 1 if neither is.
            int firstOfLand = -1;
            for (int i = 0; i < count; i++)
            {
                if ((int)listAnimal[i].AnimalData.Land != land) continue;
                if (firstOfLand < 0) firstOfLand = i;
                if (listAnimal[i].IsCollected) { chosen = i; break; }
            }
            if (chosen < 0) chosen = firstOfLand;
        }
        // An empty list ends here too: with land -1 chosen is 0, which is not below a count of 0.
        if (chosen < 0 || chosen >= count)
        {
            _detailPanel?.SetActive(false);
            return;
        }
        _cells[chosen].RaiseSelect();
    }

    private void ScrollToTop()
    {
        if (_scrollRect.IsAlive()) _scrollRect!.VerticalNormalizedPosition = 1f;
    }
}
