/*
 * Builds the common parts of the park's windows in code, so that a caller puts one together from a
 * frame, a close button and rows. Window makes the root and its card; the card is then passed to
 * Close and Row, which hang their controls on it. No click listeners are attached here, so the
 * caller wires the returned buttons and switches the root on when the window should be seen. A row
 * hands back its frames, price text and buy button, and the caller keeps them up to date.
 * OwnedMark watches the buy button by itself and needs no call after the row is built.
 */
using EchoEngine;

/// <summary>Shared pieces of the park's HUD windows: a dimmed full-screen backdrop with a card and a title.</summary>
internal static class ParkWindows
{
    public static readonly Color Card = new(1f, 0.97f, 0.9f, 1f);
    public static readonly Color RowColour = new(0.98f, 0.92f, 0.8f, 1f);

    /// <summary>A hidden window: (window root, its card).</summary>
    public static (RectTransform Window, RectTransform Card) Window(RectTransform hud, string name, string title, Vector2 size)
    {
        var window = DefaultControls.NewRect(name, hud, Vector2.Zero);
        // Stretching with zero margins ties the root to the HUD's size, which is why it is created
        // with no size of its own.
        DefaultControls.Stretch(window, 0f, 0f, 0f, 0f);
        var shade = window.SceneObject.AddComponent<Image>();
        shade.Color = GameUi.Shade;
        // The card is a child of the shaded root, so switching the root on or off takes the card
        // and everything on it along.
        var card = DefaultControls.CreatePanel(window, "Card", size, Card).RectTransform;
        GameUi.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var header = DefaultControls.CreatePanel(card, "Header", Vector2.Zero, GameUi.Bark).RectTransform;
        // Both anchors lie on the card's top edge, so the width follows the card and a width delta
        // of 0 adds nothing; 64 is the header's real height.
        header.AnchorMin = new Vector2(0f, 1f);
        header.AnchorMax = Vector2.One;
        header.Pivot = new Vector2(0.5f, 1f);
        header.SizeDelta = new Vector2(0f, 64f);
        header.AnchoredPosition = Vector2.Zero;
        var caption = GameUi.Label(header, title, 28, Color.White, TextAnchor.MiddleCenter, true);
        DefaultControls.Stretch(caption.RectTransform, 0f, 0f, 0f, 0f);
        // Hidden last, after all parts are in place; the caller has to activate the returned
        // window to show it.
        window.SceneObject.SetActive(false);
        return (window, card);
    }

    /// <summary>The round close button at the card's top-right corner.</summary>
    public static Button Close(RectTransform card)
    {
        var close = GameUi.Button(card, "Close", "X", new Vector2(52f, 52f), GameUi.Berry, 24);
        // The pivot is the button's centre, placed 14 in from the corner on both axes. Half of 52
        // is 26, so the button sticks out 12 past the card's top and right edges.
        GameUi.Place(close.RectTransform, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-14f, -14f),
            new Vector2(52f, 52f));
        return close;
    }

    /// <summary>A row of a shop: its frame looks (affordable / too dear), icon, name, price and buy button.</summary>
    public static ShopRow Row(RectTransform card, string name, string iconPath, float top)
    {
        var row = DefaultControls.NewRect(name, card, new Vector2(440f, 96f));
        // The distance from the card's top comes in as a positive number and is negated here,
        // because y grows upwards. Rows are 96 high, so a second row needs a top at least 96
        // larger than the first.
        GameUi.Place(row, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(440f, 96f));
        // Both frames fill the row and are left active; the caller shows one and hides the other
        // through On and Off. They are created before the icon and texts so that those are drawn
        // over them.
        var on = DefaultControls.CreatePanel(row, "Frame ON", Vector2.Zero, new Color(1f, 0.88f, 0.55f, 1f));
        DefaultControls.Stretch(on.RectTransform, 0f, 0f, 0f, 0f);
        var off = DefaultControls.CreatePanel(row, "Frame OFF", Vector2.Zero, new Color(0.86f, 0.82f, 0.78f, 1f));
        DefaultControls.Stretch(off.RectTransform, 0f, 0f, 0f, 0f);
        // A row whose icon can't be loaded is still built, with the picture's place left empty.
        if (GameUi.Icon(row, iconPath, new Vector2(64f, 64f)) is { } icon)
            GameUi.Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f),
                new Vector2(64f, 64f));
        var title = GameUi.Label(row, name, 22, GameUi.Ink, TextAnchor.MiddleLeft, true);
        GameUi.Place(title.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(92f, 16f),
            new Vector2(200f, 32f));
        var priceBack = DefaultControls.CreatePanel(row, "Price Back", new Vector2(170f, 32f), new Color(0.3f, 0.22f, 0.16f, 0.9f));
        GameUi.Place(priceBack.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(92f, -18f),
            new Vector2(170f, 32f));
        var price = GameUi.Label(priceBack.RectTransform, "", 20, Color.White, TextAnchor.MiddleCenter, true);
        GameUi.GoldPrice(price, 24f, 6f, 14);
        var buy = GameUi.Button(row, "Buy", "Buy", new Vector2(110f, 56f), GameUi.Leaf, 22);
        GameUi.Place(buy.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f),
            new Vector2(110f, 56f));
        // Takes exactly the buy button's place and size, so the two must not be visible together;
        // OwnedMark sees to that.
        var owned = GameUi.Label(row, "Open!", 22, new Color(0.2f, 0.5f, 0.2f), TextAnchor.MiddleCenter, true);
        GameUi.Place(owned.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f),
            new Vector2(110f, 56f));
        owned.SceneObject.AddComponent<OwnedMark>().Buy = buy;
        return new ShopRow(on.SceneObject, off.SceneObject, price, buy);
    }

    public readonly record struct ShopRow(SceneObject On, SceneObject Off, Text Price, Button Buy);
}

/// <summary>Shows "Open!" where a row's buy button is hidden because the place is already bought.</summary>
internal sealed class OwnedMark : Behaviour
{
    /// <summary>
    /// Set by Row right after the component is added, so it can still be null in OnCreate.
    /// </summary>
    public Button? Buy;
    private Text? _label;

    protected override void OnCreate() => _label = GetComponent<Text>();

    /// <summary>
    /// Runs late so that a change made to the buy button in this frame's updates shows at once. It
    /// toggles the label component and not its object, since an inactive object would stop these
    /// updates and the label could not come back.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_label is not null && Buy.IsAlive()) _label.Enabled = !Buy!.SceneObject.ActiveSelf;
    }
}
