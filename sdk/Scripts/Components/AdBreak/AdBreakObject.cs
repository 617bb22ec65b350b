/*
 * Holds the countdown text that AdBreak changes through SetCountText, and registers a template
 * that builds the whole view in code. RegisterTemplate has to run before anything loads
 * TemplatePath and expects this layout.
 */
using EchoEngine;

/// <summary>The ad break's full-screen countdown view.</summary>
public sealed class AdBreakObject : Behaviour
{
    /// <summary>Resource path of the SDK's own countdown template.</summary>
    public const string TemplatePath = "SDK/AdBreak";

    [SerializeField] private Text? _textCount;

    public Text? TextCount { get => _textCount; set => _textCount = value; }

    public void SetCountText(string text)
    {
        // A view that has no text assigned ignores the count instead of failing.
        if (TextCount is not null) TextCount.Text = text;
    }

    /// <summary>Registers the countdown template: a dimmed screen with a big count and a line of text.</summary>
    public static void RegisterTemplate() => Templates.Register(TemplatePath, root =>
    {
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        // The high order draws the countdown over canvases with a lower one.
        canvas.SortingOrder = 30000;
        root.AddComponent<GraphicRaycaster>();
        var dim = DefaultControls.NewRect("Dim", root.Transform, Vector2.Zero);
        // Zero margins on all four sides make the dimming cover the whole canvas.
        DefaultControls.Stretch(dim, 0f, 0f, 0f, 0f);
        dim.SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.08f, 0.12f, 0.85f);
        var title = DefaultControls.CreateText(dim, "Ad break in", 34, TextAnchor.MiddleCenter);
        title.Color = Color.White;
        title.RectTransform.SizeDelta = new Vector2(480f, 60f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 110f);
        var count = DefaultControls.CreateText(dim, "3", 140, TextAnchor.MiddleCenter);
        count.Color = new Color(0.98f, 0.78f, 0.25f, 1f);
        count.RectTransform.SizeDelta = new Vector2(300f, 180f);
        var view = root.AddComponent<AdBreakObject>();
        // Links the big number to the view; without it SetCountText would have nothing to change.
        view.TextCount = count;
    });
}
