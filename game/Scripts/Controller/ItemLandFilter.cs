/*
 * Passes its land number to the callback from InitItem when tapped, and leaves frame and size to
 * TabLook. It changes only its own look, so unselecting the other filters is up to the callback.
 */
using EchoEngine;

/// <summary>A land filter button of the collection view; -1 stands for all lands and keeps its own icon.</summary>
public sealed class ItemLandFilter : Behaviour
{
    public static readonly Vector2 SelectedSize = new(150f, 75f);
    public static readonly Vector2 UnselectedSize = new(75f, 75f);

    public Button? btnItem;
    public Image? iconItem;
    public Image? selectedFrame;
    public RectTransform? rectItem;
    private int _animalLand;
    private Action<int>? onClick;

    public int Land => _animalLand;

    public void InitItem(int land, Action<int>? click)
    {
        _animalLand = land;
        onClick = click;
        btnItem?.OnClick.AddListener(ClickItem);
        if (land >= 0 && iconItem.IsAlive() && GameDataBase.Instance.IsAlive())
            iconItem!.Sprite = GameDataBase.Instance!.GetLandSprite((AnimalLandType)land);
        ActiveSelectedFrame(false);
    }

    public void ClickItem()
    {
        // The callback runs before the frame is set, so a handler that unselects all filters, this
        // one included, still leaves this one selected.
        onClick?.Invoke(_animalLand);
        ActiveSelectedFrame(true);
    }

    public void ActiveSelectedFrame(bool selected) => TabLook.Select(selectedFrame, rectItem, selected, SelectedSize, UnselectedSize);
}
