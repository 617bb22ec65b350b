/*
 * Assembles the friends' ranking popup from panels, labels and buttons, and returns a RankingPopup
 * wired to them. Build is the entry point: it opens a window on the HUD, makes the three podium
 * items and the scrolling list, then hands the popup its list adapter, podium items and close
 * button. PodiumItem and Row both end in a FakeFriendItem with the same four parts, so podium
 * places and list rows are filled through one type. Names and scores start empty, and showing the
 * popup is left to the caller.
 */
using EchoEngine;

/// <summary>Builds the ranking popup into a canvas: the podium of three, the scrolling list and the close button.</summary>
public static class RankingPopupBuilder
{
    /// <summary>
    /// Serves as the adapter's item height and as the wheel step, so the two stay equal. The row
    /// template is built 6 shorter, at 78.
    /// </summary>
    public const float RowHeight = 84f;
    /// <summary>
    /// Indexed by place from 0, so it needs one colour for each podium item that Build makes.
    /// </summary>
    private static readonly Color[] PodiumColours =
    {
        new(1f, 0.84f, 0.3f, 1f), new(0.82f, 0.85f, 0.9f, 1f), new(0.9f, 0.66f, 0.45f, 1f),
    };

    public static RankingPopup Build(RectTransform hud)
    {
        var (window, card) = ParkWindows.Window(hud, "Ranking", "Friends Ranking", new Vector2(520f, 900f));
        var podium = new List<FakeFriendItem>();
        // Second, first, third from left to right; the first stands tallest.
        float[] x = { 0f, -168f, 168f };
        // Measured down from the card's top edge, first place sits at -76 - (40 - 40) = -76,
        // second at -116 and third at -136.
        float[] lift = { 40f, 0f, -20f };
        for (int i = 0; i < 3; i++) podium.Add(PodiumItem(card, i, new Vector2(x[i], -76f - (40f - lift[i]))));

        var scroll = DefaultControls.CreateScrollView(card, new Vector2(496f, 500f));
        scroll.SceneObject.Name = "Ranking List";
        // A wheel notch moves one row on.
        scroll.ScrollSensitivity = RowHeight;
        GameUi.Place(scroll.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(496f, 500f));
        var template = Row(card, new Vector2(470f, RowHeight - 6f));
        template.SceneObject.SetActive(false);
        // The list stays inactive until the adapter has its template and sizes, so it never goes
        // live half configured.
        scroll.SceneObject.SetActive(false);
        var adapter = scroll.SceneObject.AddComponent<FakeFriendListAdapter>();
        adapter.ItemPrefab = template;
        adapter.ItemWidth = 470f;
        adapter.ItemHeight = RowHeight;
        // A view 500 high fits just under six rows of 84, so eight leaves some to spare.
        adapter.Prewarm = 8;
        scroll.SceneObject.SetActive(true);

        var popup = window.SceneObject.AddComponent<RankingPopup>();
        (popup.Adapter, popup._top3Items, popup._closeBtn) = (adapter, podium, ParkWindows.Close(card));
        RankingPopup.Current = popup;
        return popup;
    }

    // Top to bottom: place, name, hearts, then the two buttons, each clear of the next.
    private static FakeFriendItem PodiumItem(RectTransform card, int place, Vector2 at)
    {
        // Place must be 0 to 2 because it picks the colour; the medal shows it plus one. The zero
        // size is temporary, as Place sets the real one.
        var rect = DefaultControls.CreatePanel(card, $"Podium {place + 1}", Vector2.Zero, PodiumColours[place]).RectTransform;
        GameUi.Place(rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), at, new Vector2(160f, 216f));
        var medal = GameUi.Label(rect, (place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40, GameUi.Bark, TextAnchor.MiddleCenter, true);
        GameUi.Place(medal.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(60f, 48f));
        var name = GameUi.Label(rect, "", 20, GameUi.Ink, TextAnchor.MiddleCenter, true);
        GameUi.Place(name.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(150f, 30f));
        var score = GameUi.Label(rect, "", 17, GameUi.Bark, TextAnchor.MiddleCenter, true);
        GameUi.Place(score.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(150f, 26f));
        // Above the panel's bottom edge, Visit covers 10 to 52 and Like 58 to 100, while the score
        // ends at 110. Place has the last word on height: 42, not 44.
        var like = GameUi.Button(rect, "Like", "Like", new Vector2(136f, 44f), GameUi.Berry, 18);
        GameUi.Place(like.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(136f, 42f));
        var see = GameUi.Button(rect, "Visit", "Visit", new Vector2(136f, 44f), GameUi.Sky, 18);
        GameUi.Place(see.RectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(136f, 42f));
        rect.SceneObject.SetActive(false);
        var item = rect.SceneObject.AddComponent<FakeFriendItem>();
        (item._name, item._score, item._likeBtn, item._seeBtn) = (name, score, like, see);
        rect.SceneObject.SetActive(true);
        return item;
    }

    private static FakeFriendItem Row(RectTransform parent, Vector2 size)
    {
        // Returned inactive, unlike a podium item, because it is the template for the list's rows.
        var rect = DefaultControls.CreatePanel(parent, "Ranking Row", size, ParkWindows.RowColour).RectTransform;
        rect.SceneObject.SetActive(false);
        var name = GameUi.Label(rect, "", 22, GameUi.Ink, TextAnchor.MiddleLeft, true);
        GameUi.Place(name.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, 12f), new Vector2(220f, 30f));
        var score = GameUi.Label(rect, "", 18, GameUi.Bark, TextAnchor.MiddleLeft, false);
        GameUi.Place(score.RectTransform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, -16f), new Vector2(220f, 26f));
        var like = GameUi.Button(rect, "Like", "Like", new Vector2(96f, 48f), GameUi.Berry, 18);
        GameUi.Place(like.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-118f, 0f), new Vector2(96f, 48f));
        var see = GameUi.Button(rect, "Visit", "Visit", new Vector2(96f, 48f), GameUi.Sky, 18);
        GameUi.Place(see.RectTransform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(96f, 48f));
        var item = rect.SceneObject.AddComponent<FakeFriendItem>();
        (item._name, item._score, item._likeBtn, item._seeBtn) = (name, score, like, see);
        return item;
    }
}
