using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// The list sample's scene: a snapping virtual list of 10,000 players in a scroll view below the controller's debug
/// overlay, which switches sources, changes items and jumps. It runs headless like any scene.
/// </summary>
public static class ListSampleScene
{
    /// <summary>The scene's name, for loading it by name.</summary>
    public const string Name = "List Sample";

    /// <summary>Players made at start.</summary>
    public const int PlayerCount = 10_000;

    private const float RowHeight = 56f;
    private const float Margin = 10f;
    private const float OverlayHeight = 520f;

    /// <summary>The build-list entry.</summary>
    public static SceneDefinition Definition() => Definition(PlayerCount);

    /// <summary>The build-list entry with another number of players at start.</summary>
    internal static SceneDefinition Definition(int players) => new(Name, _ => Build(players));

    private static void Build(int players)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.24f, 0.3f);
        _ = new SceneObject("EventSystem", typeof(EventSystem), typeof(StandaloneInputModule));

        var canvasObject = new SceneObject("UI", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        scaler.MatchWidthOrHeight = 0.5f;
        var root = (RectTransform)canvasObject.Transform;

        var scroll = DefaultControls.CreateScrollView(root, Vector2.Zero, 14f);
        scroll.SceneObject.Name = "Player List";
        DefaultControls.Stretch((RectTransform)scroll.Transform, Margin, Margin, Margin, OverlayHeight + Margin);
        var template = RowTemplate(root);

        var listObject = scroll.SceneObject;
        listObject.AddComponent<ScrollDragState>();
        var list = listObject.AddComponent<PlayerListAdapter>();
        list.ItemPrefab = template;
        list.ItemWidth = 540f - 2f * Margin - 16f;
        list.ItemHeight = RowHeight;
        list.SpacingY = 4f;
        list.Buffer = 2;
        list.Prewarm = 12;
        list.EnableSnap = true;

        DebugGui.Install();
        var controller = new SceneObject("List Controller").AddComponent<ExampleListController>();
        controller.Adapter = list;
        controller.MaxModelItems = players;
    }

    /// <summary>An inactive row: background, name on the left, score on the right.</summary>
    private static PlayerItemView RowTemplate(Transform parent)
    {
        var rect = DefaultControls.NewRect("PlayerItem", parent, new Vector2(500f, RowHeight));
        rect.SceneObject.SetActive(false);
        var background = rect.SceneObject.AddComponent<Image>();
        var name = Label(rect, TextAnchor.MiddleLeft, 14f, 120f);
        var score = Label(rect, TextAnchor.MiddleRight, 300f, 14f);
        var view = rect.SceneObject.AddComponent<PlayerItemView>();
        view.Background = background;
        view.NameText = name;
        view.ScoreText = score;
        view.NormalColor = new Color(0.96f, 0.97f, 0.99f, 1f);
        background.Color = view.NormalColor;
        return view;
    }

    private static RichText Label(RectTransform row, TextAnchor alignment, float left, float right)
    {
        var rect = DefaultControls.NewRect("Label", row, Vector2.Zero);
        DefaultControls.Stretch(rect, left, 4f, right, 4f);
        var label = rect.SceneObject.AddComponent<RichText>();
        label.FontSize = 20;
        label.Alignment = alignment;
        label.Color = DefaultControls.Ink;
        return label;
    }
}
