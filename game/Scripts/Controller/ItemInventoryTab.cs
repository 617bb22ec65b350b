using EchoEngine;

/// <summary>A tab of the costume view; the selected tab grows wide.</summary>
public sealed class ItemInventoryTab : Behaviour
{
    public static readonly Vector2 SelectedSize = new(250f, 100f);
    public static readonly Vector2 UnselectedSize = new(150f, 150f);

    public Button? btnItem;
    public Image? selectedFrame;
    public RectTransform? rectItem;
    private int _tabIndex;
    private Action<int>? onClick;

    public void InitItem(int index, Action<int>? click)
    {
        _tabIndex = index;
        onClick = click;
        btnItem?.OnClick.AddListener(ClickItem);
        ActiveSelectedFrame(false);
    }

    public void ClickItem()
    {
        onClick?.Invoke(_tabIndex);
        ActiveSelectedFrame(true);
    }

    public void ActiveSelectedFrame(bool selected) => TabLook.Select(selectedFrame, rectItem, selected, SelectedSize, UnselectedSize);
}

/// <summary>The shared look of a selected or unselected tab: its frame and a springy size change.</summary>
public static class TabLook
{
    public static void Select(Image? frame, RectTransform? rect, bool selected, Vector2 on, Vector2 off)
    {
        frame?.SceneObject.SetActive(selected);
        if (!rect.IsAlive()) return;
        Tweens.Kill(rect!);
        Tweens.To(() => rect!.SizeDelta, v => rect!.SizeDelta = v, selected ? on : off, 0.25f)
            .SetTarget(rect).SetEase(Ease.OutBack);
    }
}
