/*
 * Holds two kinds of selectable button, window tabs and land filters, that work alike. Each keeps
 * a number, hands it to its callback when clicked, and then shows itself as selected. Both resize
 * through TabSizes, which animates the button's rectangle.
 */
using EchoEngine;

/// <summary>A tab button of the costume window (costumes, hips, hats).</summary>
public class ItemInventoryTab : Behaviour
{
    public Button? btnItem;
    public Image? selectedFrame;
    public RectTransform? rectItem;
    public int _tabIndex;
    public Action<int>? onClick;

    public void InitItem(int index, Action<int>? click)
    {
        _tabIndex = index;
        onClick = click;
        btnItem?.OnClick.RemoveListener(ClickItem);
        btnItem?.OnClick.AddListener(ClickItem);
        ActiveSelectedFrame(false);
    }

    /// <summary>
    /// The callback runs first because CostumeUI.ClickTab unselects every tab; lighting the frame
    /// earlier would be undone.
    /// </summary>
    public void ClickItem()
    {
        onClick?.Invoke(_tabIndex);
        ActiveSelectedFrame(true);
    }

    public void ActiveSelectedFrame(bool selected)
    {
        selectedFrame?.SceneObject.SetActive(selected);
        // A selected tab grows wider and lower, from 150 by 150 to 250 by 100.
        TabSizes.Tween(rectItem, selected ? new Vector2(250f, 100f) : new Vector2(150f, 150f));
    }
}

/// <summary>The collection's land filter button; land -1 shows every land.</summary>
public class ItemLandFilter : Behaviour
{
    public Button? btnItem;
    public Image? iconItem;
    public Image? selectedFrame;
    public RectTransform? rectItem;
    public int _animalLand;
    public Action<int>? onClick;

    public void InitItem(int land, Action<int>? click)
    {
        _animalLand = land;
        onClick = click;
        btnItem?.OnClick.RemoveListener(ClickItem);
        btnItem?.OnClick.AddListener(ClickItem);
        // Land -1, or a missing database, leaves the icon as it is.
        if (land >= 0 && iconItem is not null && GameDataBase.Instance.IsAlive())
            iconItem.Sprite = GameDataBase.Instance!.GetLandSprite((AnimalLandType)land);
        ActiveSelectedFrame(false);
    }

    public void ClickItem()
    {
        onClick?.Invoke(_animalLand);
        ActiveSelectedFrame(true);
    }

    public void ActiveSelectedFrame(bool selected)
    {
        selectedFrame?.SceneObject.SetActive(selected);
        // Selection doubles the width from 75 to 150 and keeps the height at 75.
        TabSizes.Tween(rectItem, selected ? new Vector2(150f, 75f) : new Vector2(75f, 75f));
    }
}

/// <summary>
/// Shared resize animation. The running tween on the rectangle is killed first, so quick clicks do
/// not leave two tweens pulling towards different sizes.
/// </summary>
internal static class TabSizes
{
    public static void Tween(RectTransform? rect, Vector2 size)
    {
        if (!rect.IsAlive()) return;
        Tweens.Kill(rect!);
        // The setter checks the rectangle again because it may be destroyed while the tween runs.
        // SetTarget ties the tween to the rectangle so that the next Kill can find it.
        Tweens.To(() => rect!.SizeDelta, value => { if (rect.IsAlive()) rect!.SizeDelta = value; }, size, 0.25f)
            .SetEase(Ease.OutBack).SetTarget(rect);
    }
}
