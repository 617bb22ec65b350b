/*
 * Checks when a ScrollRect shows its scrollbars, how much viewport they take, and how a minimum
 * handle length changes the handle and its dragging. Each test starts from a freshly built scroll
 * view, picks a visibility mode or minimum length, and then sets the content size. Settling after
 * each size change lets layout catch up before the bar, the viewport or the handle is read.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class ScrollbarVisibilityTests : PointerTest
{
    // A 300 x 400 view at the screen centre with a 14-unit bar 2 units in from the right edge.
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollbarVisibilityTests()
    {
        _scroll = DefaultControls.CreateScrollView(Root, new Vector2(300, 400));
        _content = _scroll.Content!;
    }

    /// <summary>
    /// The view is expected to come with its own vertical bar; the horizontal one has to be created
    /// by the test that needs it.
    /// </summary>
    private Scrollbar Bar => _scroll.VerticalScrollbar!;

    /// <summary>
    /// Sets the height and settles, so callers can read bar and viewport straight away. Modes and
    /// minimum lengths are set before the call so that the same settling covers them.
    /// </summary>
    private void SetContentHeight(float height)
    {
        _content.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        Settle(2);
    }

    [Theory]
    [InlineData(ScrollbarVisibility.Permanent, 200f, true, 284f)]
    [InlineData(ScrollbarVisibility.Permanent, 1000f, true, 284f)]
    [InlineData(ScrollbarVisibility.AutoHide, 200f, false, 284f)]
    [InlineData(ScrollbarVisibility.AutoHide, 1000f, true, 284f)]
    [InlineData(ScrollbarVisibility.AutoHideAndExpandViewport, 200f, false, 300f)]
    [InlineData(ScrollbarVisibility.AutoHideAndExpandViewport, 1000f, true, 284f)]
    public void Each_mode_shows_the_bar_and_sizes_the_viewport(ScrollbarVisibility mode, float contentHeight,
        bool shown, float viewportWidth)
    {
        _scroll.VerticalScrollbarVisibility = mode;
        SetContentHeight(contentHeight);

        // Permanent and AutoHide keep the bar's strip reserved, 300 - 14 - 2 = 284, even when the
        // bar is hidden. Only the expanding mode gives it back, for 300.
        Assert.Equal(shown, Bar.SceneObject.ActiveSelf);
        Assert.Equal(viewportWidth, _scroll.ViewRect.Rect.width, 2);
        // The content stretches with the viewport, so its width has to change along with it.
        Assert.Equal(viewportWidth, _content.Rect.width, 2);
    }

    [Fact]
    public void The_expanding_mode_follows_the_content_as_it_grows_and_shrinks_and_keeps_the_spacing()
    {
        _scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        _scroll.VerticalScrollbarSpacing = 6f;
        SetContentHeight(200f);
        Assert.Equal(300f, _scroll.ViewRect.Rect.width, 2);

        SetContentHeight(1000f);
        Assert.True(Bar.SceneObject.ActiveSelf);
        // The spacing of 6 replaces the default 2: 300 - 14 - 6 = 280.
        Assert.Equal(280f, _scroll.ViewRect.Rect.width, 2);
        Assert.Equal(0.4f, Bar.Size, 3);

        // 390 is just under the view's 400, so the bar must go again and return its strip.
        SetContentHeight(390f);
        Assert.False(Bar.SceneObject.ActiveSelf);
        Assert.Equal(300f, _scroll.ViewRect.Rect.width, 2);
    }

    [Fact]
    public void A_horizontal_bar_in_the_expanding_mode_raises_the_viewport_bottom_only_while_needed()
    {
        var bar = DefaultControls.CreateScrollbar(_scroll.Transform, ScrollbarDirection.LeftToRight,
            new Vector2(0f, 10f));
        // Anchors and pivot lay the bar along the view's bottom edge, 10 units high and as wide as
        // the view.
        bar.RectTransform.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = new Vector2(1f, 0f);
        bar.RectTransform.Pivot = new Vector2(0.5f, 0f);
        bar.RectTransform.SizeDelta = new Vector2(0f, 10f);
        _scroll.Horizontal = true;
        _scroll.HorizontalScrollbar = bar;
        _scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        // Both anchors at one point give the content a width of its own. Stretched anchors would
        // tie it to the viewport's width.
        _content.AnchorMax = _content.AnchorMin = new Vector2(0f, 1f);
        _content.SizeDelta = new Vector2(200f, 100f);
        Settle(2);
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.Equal(400f, _scroll.ViewRect.Rect.height, 2);

        _content.SizeDelta = new Vector2(900f, 100f);
        Settle(2);
        Assert.True(bar.SceneObject.ActiveSelf);
        // The bar's 10 units and a gap of 2 come off the height: 400 - 10 - 2 = 388.
        Assert.Equal(388f, _scroll.ViewRect.Rect.height, 2);
    }

    [Theory]
    [InlineData(0f, 3.92f)]
    [InlineData(24f, 24f)]
    [InlineData(500f, 392f)]
    public void A_minimum_handle_length_keeps_a_thousand_row_list_grabbable(float minimum, float handleHeight)
    {
        Bar.MinHandleLength = minimum;
        // The content is 40,000 units high, so the visible share is 400 / 40000 = 0.01. On a track
        // of 392 that makes a handle of 3.92; a minimum of 24 raises it, and one of 500 is cut to
        // the track's length.
        SetContentHeight(1000 * 40f);

        // The minimum changes only the handle's length, while Size still reports the true share.
        Assert.Equal(0.01f, Bar.Size, 4);
        Assert.Equal(handleHeight, Bar.HandleRect!.Rect.height, 1);
    }

    [Fact]
    public void Dragging_a_minimum_size_handle_covers_the_whole_list()
    {
        Bar.MinHandleLength = 24f;
        SetContentHeight(1000 * 40f);
        var handle = Bar.HandleRect!;
        // At the top of the list the handle's upper end touches the end of the track, at y 496.
        Assert.Equal(496f, At(handle, 0.5f, 1f).y, 1);

        // The track runs from 104 to 496, and a 24-unit handle leaves 392 - 24 = 368 of travel.
        // Dragging 184 is half of that, so the content stands at half of its 40000 - 400 = 39600
        // range.
        Drag(At(handle), At(handle) + new Vector2(0f, -184f), steps: 4);
        Assert.Equal(0.5f, Bar.Value, 2);
        Assert.Equal(19800f, _content.AnchoredPosition.y, 0);

        // The target lies below the track, so the handle must stop at the lower end, y 104, with
        // the list fully scrolled.
        Drag(At(handle), new Vector2(At(handle).x, 50f), steps: 4);
        Assert.Equal(0f, Bar.Value, 3);
        Assert.Equal(39600f, _content.AnchoredPosition.y, 0);
        Assert.Equal(104f, At(handle, 0.5f, 0f).y, 1);
    }

    [Fact]
    public void The_handle_keeps_its_minimum_length_when_the_bar_is_resized()
    {
        Bar.MinHandleLength = 24f;
        SetContentHeight(1000 * 40f);
        // Halving the view's height lowers the visible share to 0.005, about one unit of handle,
        // so the 24 can only come from the minimum being applied again.
        _scroll.RectTransform.SizeDelta = new Vector2(300f, 200f);
        Settle(2);

        Assert.Equal(24f, Bar.HandleRect!.Rect.height, 1);
    }
}
