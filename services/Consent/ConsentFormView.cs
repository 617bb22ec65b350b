/*
 * Builds the consent form as one tree under a canvas that outlives scene changes: a dim layer, a
 * card with the text, and two buttons. LocalConsentPlatform calls Open in a step posted to the
 * main thread and keeps the returned view only as a handle. The buttons hand the choice to the
 * platform's Answer, which stores it and posts the closing, so nothing here closes the form.
 * Destroying the root object takes the whole tree along.
 */
using EchoEngine;

namespace EchoZoo.Services;

/// <summary>The consent form as the stand-in draws it: a dimmed screen and a card with two answers.</summary>
internal sealed class ConsentFormView : Behaviour
{
    private const int SortingOrder = 32000;

    internal static ConsentFormView Open(LocalConsentPlatform platform)
    {
        var canvasObject = new SceneObject("Consent Form", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        canvasObject.SurviveSceneLoads();
        // The answers need an event system; one made here goes with the form, so the next scene's own never meets it.
        if (EventSystem.Current is null)
            new SceneObject("Consent Form Events", typeof(EventSystem), typeof(StandaloneInputModule)).Transform.SetParent(canvasObject.Transform);
        canvasObject.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        // Sizes below are in units of this 540 by 960 reference. On a 1080 by 1920 screen both
        // ratios are 2, so the 460-unit card comes out 920 pixels wide.
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        scaler.MatchWidthOrHeight = 0.5f;
        var root = (RectTransform)canvasObject.Transform;

        var dim = DefaultControls.NewRect("Dim", root, Vector2.Zero);
        DefaultControls.Stretch(dim, 0f, 0f, 0f, 0f);
        dim.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);

        var card = DefaultControls.CreatePanel(root, "Card", new Vector2(460f, 380f), new Color(1f, 1f, 1f, 1f)).RectTransform;
        var column = card.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(24f);
        column.Spacing = 16f;
        column.ChildForceExpandHeight = false;
        // The card is as tall as what it holds, so the answers sit right under the text.
        card.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var title = DefaultControls.CreateText(card, "Your privacy", 28, TextAnchor.MiddleCenter);
        title.FontStyle = FontStyle.Bold;
        title.Color = DefaultControls.Ink;
        Height(title.SceneObject, 40f);
        var body = DefaultControls.CreateText(card,
            "We and our partners use data from your device to show adverts that suit you and to measure how the " +
            "game is used. You can change your choice later in the settings.", 18, TextAnchor.UpperLeft);
        body.Color = DefaultControls.Ink;

        var agree = DefaultControls.CreateButton(card, "Agree", new Vector2(400f, 56f));
        agree.TargetGraphic!.Color = new Color(0.2f, 0.5f, 0.3f, 1f);
        var agreeLabel = agree.SceneObject.GetComponentInChildren<Text>(true)!;
        agreeLabel.Color = Color.White;
        agreeLabel.FontStyle = FontStyle.Bold;
        Height(agree.SceneObject, 56f);
        // A second click before the posted closing has run changes nothing: the first one took the
        // pending callback, and Answer returns early without one.
        agree.OnClick.AddListener(() => platform.Answer(true));
        var decline = DefaultControls.CreateButton(card, "Do not agree", new Vector2(400f, 56f));
        Height(decline.SceneObject, 56f);
        decline.OnClick.AddListener(() => platform.Answer(false));

        return canvasObject.AddComponent<ConsentFormView>();
    }

    /// <summary>
    /// Reuses a LayoutElement the object already has, so that a control made with one doesn't end
    /// up with two that compete over the height.
    /// </summary>
    private static void Height(SceneObject obj, float height) =>
        (obj.GetComponent<LayoutElement>() ?? obj.AddComponent<LayoutElement>()).PreferredHeight = height;
}
