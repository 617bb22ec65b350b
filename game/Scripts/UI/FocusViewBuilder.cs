/*
 * Builds the two halves of focus mode under the HUD root and records them in the HudParts it is
 * given. The round button and the full-screen view both start hidden, so other code decides when
 * each appears. HudBuilder calls this before it passes the same parts to UIManager, which is how
 * the focus button, exit button and view reach the rest of the HUD.
 */
using EchoEngine;

/// <summary>
/// The HUD's focus mode: the focus button under the magnet button (shown once the keeper's tutorial is over) and
/// the focus view, a dark band above and below the park with the focused animal's name and the exit button.
/// </summary>
public static class FocusViewBuilder
{
    public static void Build(RectTransform root, HudParts parts)
    {
        var button = GameUi.RoundButton(root, "Focus Button", "Star", GameUi.Face.Blue, new Vector2(72f, 75f), "Focus");
        // The magnet button ends 183 below the top edge and its caption pill 203 below, so
        // starting at 222 keeps this button clear of both.
        GameUi.Place(button.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-14f, -222f),
            new Vector2(72f, 75f));
        HudBuilder.CaptionPill(button);
        button.SceneObject.AddComponent<CanvasGroup>();
        button.SceneObject.SetActive(false);
        parts.FocusButton = button;

        var view = DefaultControls.NewRect("Focus View", root, Vector2.Zero);
        DefaultControls.Stretch(view, 0f, 0f, 0f, 0f);
        var band = new Color(0.12f, 0.09f, 0.07f, 0.88f);
        var top = DefaultControls.CreatePanel(view, "Top Band", Vector2.Zero, band).RectTransform;
        // Anchors spread across the full width with a width delta of 0 make the band as wide as
        // the screen at any size; only its height, 120, is fixed.
        top.AnchorMin = new Vector2(0f, 1f);
        top.AnchorMax = Vector2.One;
        top.Pivot = new Vector2(0.5f, 1f);
        top.SizeDelta = new Vector2(0f, 120f);
        top.AnchoredPosition = Vector2.Zero;
        var title = GameUi.Label(top, "Focus", 20, GameUi.Sun, TextAnchor.MiddleCenter, true);
        GameUi.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(300f, 30f));
        // Left empty here; FocusView receives this label through SetParts.
        var name = GameUi.Label(top, "", 34, Color.White, TextAnchor.MiddleCenter, true);
        GameUi.Place(name.RectTransform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(480f, 48f));

        var bottom = DefaultControls.CreatePanel(view, "Bottom Band", Vector2.Zero, band).RectTransform;
        bottom.AnchorMin = Vector2.Zero;
        bottom.AnchorMax = new Vector2(1f, 0f);
        bottom.Pivot = new Vector2(0.5f, 0f);
        bottom.SizeDelta = new Vector2(0f, 160f);
        bottom.AnchoredPosition = Vector2.Zero;
        var exit = GameUi.Button(bottom, "Exit Focus Button", "Exit", new Vector2(200f, 64f), GameUi.Face.Red, 26);
        GameUi.Place(exit.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 64f));
        parts.FocusExitButton = exit;

        // Hidden before FocusView is attached, and left hidden when the build ends.
        view.SceneObject.SetActive(false);
        var focus = view.SceneObject.AddComponent<FocusView>();
        focus.SetParts(name);
        parts.FocusView = focus;
    }
}
