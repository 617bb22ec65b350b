/*
 * Tests how the canvas is fitted to the screen and how an event system is guaranteed. The match
 * value is 0 to follow the width and 1 to follow the height; it is checked as a pure function of
 * screen size, after a full start on a landscape phone, and after setting the orientation by hand.
 * The last class runs apart from the UI root, on a bare host with an EventSystemManager.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.UI;

public sealed class CanvasRatioTests
{
    /// <summary>
    /// Portrait sizes all give 0. Landscape gives 1 only when the screen is long enough: 2048 by
    /// 1536, a ratio of 1.33, still gives 0, while 1660 by 1000, a ratio of 1.66, gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f)]
    [InlineData(2340, 1080, 1f)]
    [InlineData(1536, 2048, 0f)]
    [InlineData(2048, 1536, 0f)]
    [InlineData(1000, 1640, 0f)]
    [InlineData(1000, 1660, 0f)]
    [InlineData(1660, 1000, 1f)]
    public void MatchForScreen_TabletRuleThenOrientation(int width, int height, float match) =>
        Assert.Equal(match, UIManager.MatchForScreen(width, height));
}

public sealed class CanvasStartTests : UiTest
{
    /// <summary>
    /// 2340 by 1080 has a ratio of about 2.17, well outside the tablet range, so the start must
    /// choose 1.
    /// </summary>
    public CanvasStartTests() : base(Array.Empty<string>(), 2340, 1080)
    {
        Start();
    }

    [Fact]
    public void Start_SetsTheMatchForALandscapePhone_AndLogsIt()
    {
        Assert.Equal(1f, Root.CanvasScaler!.MatchWidthOrHeight);
        Assert.False(UI.IsIpad());
        Assert.True(Logged("IsPad False matchWidthOrHeight: 1 (Match Width)"));
        Assert.Same(Root.Canvas, UI.Canvas);
    }

    [Theory]
    [InlineData(true, 1080f, 1920f, 0f)]
    [InlineData(false, 1920f, 1080f, 1f)]
    public void SetupCanvas_UsesTheFixedOrientationReference(bool portrait, float w, float h, float match)
    {
        Root.isPortrait = portrait;
        Root.SetupCanvas();
        Assert.Equal(new Vector2(w, h), Root.CanvasScaler!.ReferenceResolution);
        Assert.Equal(match, Root.CanvasScaler.MatchWidthOrHeight);
        Assert.Equal(ScreenMatchMode.MatchWidthOrHeight, Root.CanvasScaler.ScreenMatchMode);
    }

    [Fact]
    public void CanvasAndScalerSetters_ReachTheHostsObjects()
    {
        UI.SetCanvas(7, "Effect", renderMode: RenderMode.WorldSpace, pixelPerfect: true);
        Assert.Equal(RenderMode.WorldSpace, Root.Canvas!.RenderMode);
        Assert.Equal(7, Root.Canvas.SortingOrder);
        Assert.Equal("Effect", Root.Canvas.SortingLayerName);
        Assert.True(Root.Canvas.PixelPerfect);

        // The null resolution ends up as 1920 by 1080, while the match of 0.5 is taken as given.
        UI.SetCanvasScaler(UiScaleMode.ScaleWithScreenSize, null, ScreenMatchMode.Expand, 0.5f);
        Assert.Equal(new Vector2(1920f, 1080f), Root.CanvasScaler!.ReferenceResolution);
        Assert.Equal(0.5f, Root.CanvasScaler.MatchWidthOrHeight);
        // This overload takes a bool in place of the match number, and true becomes 1.
        UI.SetCanvasScaler(UiScaleMode.ScaleWithScreenSize, new Vector2(800f, 600f), ScreenMatchMode.MatchWidthOrHeight,
            true);
        Assert.Equal(1f, Root.CanvasScaler.MatchWidthOrHeight);

        var raycaster = Root.Canvas.GetComponent<GraphicRaycaster>()!;
        UI.ShowRayCast();
        Assert.True(raycaster.IgnoreReversedGraphics);
        UI.HideRayCast();
        Assert.False(raycaster.IgnoreReversedGraphics);
    }
}

public sealed class EventSystemManagerTests : Support.FrameworkTest
{
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    public void LeavesExactlyOneEventSystem(int present, int left, bool warned)
    {
        // Capture starts before the manager exists, so a message logged while it is being added is
        // not missed.
        using var logs = Log.Capture();
        for (int i = 0; i < present; i++) new SceneObject("Events " + i).AddComponent<EventSystem>();
        new SceneObject("Manager").AddComponent<EventSystemManager>();
        // The count is taken only after a frame has run, giving the manager time to create or
        // remove event systems.
        Host.Step();
        Assert.Equal(left, EngineObject.FindObjectsByType<EventSystem>().Count);
        Assert.Equal(warned, logs.Contains(LogLevel.Info, "There are more than one EventSystem in the scene."));
        if (present == 0) Assert.NotNull(SceneObject.Find("EventSystem")?.GetComponent<StandaloneInputModule>());
    }
}
