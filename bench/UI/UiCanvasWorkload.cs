using EchoEngine;

namespace EchoZoo.Bench.UI;

/// <summary>
/// A portrait canvas (scaled from 1080 × 1920) holding a vertical list of 1,000 rows, each a sliced-style image
/// with a layout element and a stretched text label, as a long in-game list would be before virtualisation.
/// </summary>
internal sealed class UiCanvasWorkload : IDisposable
{
    private readonly HeadlessHost _host;
    private bool _wide;

    public UiCanvasWorkload(int rows)
    {
        _host = new HeadlessHost();
        Screen.SetSize(540, 960);
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);

        var listObject = new SceneObject("List", typeof(RectTransform));
        List = (RectTransform)listObject.Transform;
        List.SetParent(canvasObject.Transform, false);
        List.AnchorMin = new Vector2(0f, 1f);
        List.AnchorMax = new Vector2(1f, 1f);
        List.Pivot = new Vector2(0.5f, 1f);
        var group = listObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 4f;
        group.Padding = RectOffset.All(8f);
        group.ChildForceExpandHeight = false;
        var fitter = listObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        for (int i = 0; i < rows; i++)
        {
            var row = new SceneObject("Row", typeof(RectTransform));
            row.Transform.SetParent(List, false);
            row.AddComponent<Image>().Color = new Color(0.9f, 0.9f, 1f, 1f);
            row.AddComponent<LayoutElement>().PreferredHeight = 60f;
            var label = new SceneObject("Label", typeof(RectTransform));
            label.Transform.SetParent(row.Transform, false);
            var rect = (RectTransform)label.Transform;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = new Vector2(-24f, 0f);
            var text = label.AddComponent<Text>();
            text.FontSize = 28;
            text.Alignment = TextAnchor.MiddleLeft;
            text.Text = "Row " + i + ": the giraffe enclosure";
        }
        _host.Step(3);
    }

    public RectTransform List { get; }

    /// <summary>Lays the list out again with nothing changed.</summary>
    public void Relayout() => LayoutRebuilder.ForceRebuildLayoutImmediate(List);

    /// <summary>Changes the list's width, so every row and label is resized, and lays it out again.</summary>
    public void ResizeAndRelayout()
    {
        _wide = !_wide;
        List.SizeDelta = new Vector2(_wide ? -20f : 0f, List.SizeDelta.y);
        LayoutRebuilder.ForceRebuildLayoutImmediate(List);
    }

    /// <summary>A whole engine frame: layout pass and draw list (off-screen rows are culled).</summary>
    public void Frame() => _host.Step();

    public void Dispose() => _host.Dispose();
}
