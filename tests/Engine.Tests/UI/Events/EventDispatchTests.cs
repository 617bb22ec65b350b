/*
 * Checks how pointer, wheel and keyboard input turns into event calls on scene objects: which
 * object is hit, which ancestor handles each event, and in what order. A typical test builds
 * boxes, adds probe components that write "name:Event" lines to a shared journal, settles the
 * layout, then simulates input and compares the journal. Boxes are given as x, y, width and height
 * in screen pixels with y pointing up, so a click's coordinates can be read off against them.
 * Where a test filters the journal, it drops the events it is not about.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class EventDispatchTests : PointerTest
{
    [Fact]
    public void A_click_reaches_every_handler_component_on_the_hit_object_in_component_order()
    {
        var target = Box("target", 100, 100, 200, 100).SceneObject;
        target.AddComponent<EventProbe>().Label = "first";
        target.AddComponent<EventProbe>().Label = "second";
        // A disabled handler must get nothing; any call to it would add a line to the exact list
        // expected below.
        target.AddComponent<EventProbe>().Enabled = false;
        Settle();

        Click(150, 150);

        Assert.Equal(new[]
        {
            "first:Enter", "second:Enter",
            "first:Down", "second:Down",
            "first:Up", "second:Up",
            "first:Click", "second:Click",
        }, Journaled);
    }

    /// <summary>
    /// Each event looks for its own handler: in the second case the child has no press handler, so
    /// the press goes up to "p" while the click stops at "c".
    /// </summary>
    public static TheoryData<string, string[]> BubblingCases => new()
    {
        // Handlers on the hit child "c" and its parent "p": each event goes to the nearest object that has its handler.
        { "probe on parent", new[] { "p:Down", "p:Click" } },
        { "click on child, probe on parent", new[] { "p:Down", "c:Click" } },
        { "down on child, probe on parent", new[] { "c:Down", "p:Click" } },
        { "probe on both", new[] { "c:Down", "c:Click" } },
    };

    [Theory]
    [MemberData(nameof(BubblingCases))]
    public void Events_bubble_to_the_nearest_ancestor_that_handles_them(string setup, string[] expected)
    {
        var parent = Box("p", 100, 100, 300, 300).SceneObject;
        var child = Box("c", 150, 150, 100, 100, parent.Transform).SceneObject;
        switch (setup)
        {
            case "probe on parent":
                parent.AddComponent<EventProbe>();
                break;
            case "click on child, probe on parent":
                parent.AddComponent<EventProbe>();
                child.AddComponent<ClickOnly>();
                break;
            case "down on child, probe on parent":
                parent.AddComponent<EventProbe>();
                child.AddComponent<DownOnly>();
                break;
            // Also takes any setup name not listed above, so a misspelt case would run as "probe
            // on both".
            default:
                parent.AddComponent<EventProbe>();
                child.AddComponent<EventProbe>();
                break;
        }
        Settle();
        Click(200, 200);

        Assert.Equal(expected, Journaled.Where(l => l.EndsWith(":Down") || l.EndsWith(":Click")).ToArray());
    }

    /// <summary>
    /// What lies over the bottom box when it is pressed. OpaqueSibling needs no case in the switch:
    /// the plain top box already takes input.
    /// </summary>
    public enum Cover
    {
        None,
        OpaqueSibling,
        NonTargetSibling,
        PassThroughGroup,
        BlockingGroup,
        MaskedOut,
    }

    [Theory]
    [InlineData(Cover.None, "bottom")]
    [InlineData(Cover.OpaqueSibling, "top")]
    [InlineData(Cover.NonTargetSibling, "bottom")]
    [InlineData(Cover.PassThroughGroup, "bottom")]
    [InlineData(Cover.BlockingGroup, "top")]
    [InlineData(Cover.MaskedOut, "bottom")]
    public void The_topmost_drawn_target_takes_the_press_unless_it_lets_input_through(Cover cover, string expected)
    {
        Box("bottom", 100, 100, 200, 200).SceneObject.AddComponent<EventProbe>();
        if (cover != Cover.None)
        {
            var holder = Box("holder", 0, 0, 800, 600);
            // The holder spans the screen, so it must not be a target itself, or it would take the
            // press in the cases where the top box lets it through.
            holder.RaycastTarget = false;
            var top = Box("top", 150, 150, 100, 100, holder.Transform);
            top.SceneObject.AddComponent<EventProbe>();
            switch (cover)
            {
                case Cover.NonTargetSibling:
                    top.RaycastTarget = false;
                    break;
                case Cover.PassThroughGroup:
                    holder.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                    break;
                case Cover.BlockingGroup:
                    // A group that is not interactable still blocks the pointer, so the press goes
                    // to the top box rather than falling through.
                    holder.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                    break;
                case Cover.MaskedOut:
                    // The mask covers the left half of the screen only; the press lands right of it.
                    Place(holder.RectTransform, 0, 0, 180, 600);
                    // The press at x 200 lies beyond the mask's 180 pixels, so the part of the top
                    // box under it cannot be hit.
                    holder.SceneObject.AddComponent<RectMask2D>();
                    break;
            }
        }
        Settle();

        Press(200, 200);

        Assert.Equal(new[] { expected + ":Down" }, Journaled.Where(l => l.EndsWith(":Down")).ToArray());
        Assert.Equal(expected, HitAt(200, 200));
    }

    /// <summary>
    /// 9 pixels is still a click and 10 already a drag, so the threshold itself belongs to the
    /// drag.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    [InlineData(40f, false)]
    public void A_press_that_moves_past_the_drag_threshold_is_a_drag_and_no_click(float distance, bool clicks)
    {
        Box("target", 100, 100, 300, 300).SceneObject.AddComponent<EventProbe>().Label = "t";
        Settle();

        Drag(new Vector2(200, 200), new Vector2(200 + distance, 200));

        Assert.Equal(clicks, Journaled.Contains("t:Click"));
        Assert.Equal(!clicks, Journaled.Contains("t:BeginDrag"));
        Assert.Equal(!clicks, Journaled.Contains("t:EndDrag"));
        // The drag ends inside the same box, so that box is also the drop target.
        Assert.Equal(!clicks, Journaled.Contains("t:Drop"));
    }

    [Fact]
    public void Dragging_off_a_pressed_button_into_a_scroller_releases_the_button_without_a_click()
    {
        var scroller = Box("scroller", 0, 0, 400, 400).SceneObject;
        scroller.AddComponent<EventProbe>().Label = "s";
        // The button has no drag handler, so the drag goes up to the scroller. The button's
        // release then comes when the drag begins, not when the mouse is let go.
        Box("button", 100, 100, 100, 100, scroller.Transform).SceneObject.AddComponent<PressOnly>();
        Settle();

        Drag(new Vector2(150, 150), new Vector2(150, 250));

        Assert.Equal(new[] { "button:Down", "s:BeginDrag", "button:Up", "s:EndDrag" },
            Journaled.Where(l => !l.EndsWith("Enter") && !l.EndsWith("Exit") && !l.EndsWith("Drop")).ToArray());
    }

    [Fact]
    public void Enter_and_exit_run_from_the_hit_object_up_to_the_common_ancestor()
    {
        var parent = Box("p", 0, 0, 400, 400).SceneObject;
        // A probe without a label journals its object's name.
        parent.AddComponent<EventProbe>();
        Box("a", 0, 0, 100, 100, parent.Transform).SceneObject.AddComponent<EventProbe>();
        Box("b", 200, 0, 100, 100, parent.Transform).SceneObject.AddComponent<EventProbe>();
        Settle();

        MoveTo(50, 50);
        Assert.Equal(new[] { "a:Enter", "p:Enter" }, Journaled);
        Journal.Clear();
        // Both boxes lie in "p", which the pointer does not leave on this move, so "p" gets
        // neither exit nor enter.
        MoveTo(250, 50);
        Assert.Equal(new[] { "a:Exit", "b:Enter" }, Journaled);
        Journal.Clear();
        MoveTo(700, 500);
        Assert.Equal(new[] { "b:Exit", "p:Exit" }, Journaled);
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_scroll_handler_under_the_pointer()
    {
        var list = Box("list", 0, 0, 400, 400).SceneObject;
        list.AddComponent<EventProbe>();
        // The row has no handler, so the scroll must pass up to the list.
        Box("row", 0, 0, 400, 50, list.Transform);
        Settle();

        Mouse.MoveMouse(100, 20).Scroll(new Vector2(0, 2));
        Host.Step();

        Assert.Contains("list:Scroll 2", Journaled);
    }

    [Fact]
    public void The_pointer_is_over_ui_only_above_a_hit_graphic_and_the_ui_cast_lists_every_hit_topmost_first()
    {
        // No handlers are added: a graphic alone is enough to count as hit.
        Box("back", 0, 0, 400, 400);
        Box("front", 100, 100, 100, 100);
        Settle();

        MoveTo(150, 150);
        Assert.True(Events.IsPointerOverUi());
        var hits = new List<RaycastResult>();
        Events.RaycastAll(new Vector2(150, 150), hits);
        Assert.Equal(new[] { "front", "back" }, hits.Select(h => h.SceneObject!.Name).ToArray());

        MoveTo(600, 500);
        Assert.False(Events.IsPointerOverUi());
        Assert.False(Events.IsPointOverUi(new Vector2(600, 500)));
    }

    [Fact]
    public void A_second_event_system_warns_and_waits_until_the_first_goes_away()
    {
        // Capturing starts before the second system is created, as the warning is expected right
        // after its creation.
        using var log = Log.Capture();
        var second = new SceneObject("Second", typeof(EventSystem), typeof(StandaloneInputModule))
            .GetComponent<EventSystem>()!;

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("stays inactive"));
        Assert.Same(Events, EventSystem.Current);
        // The waiting system takes over as soon as this one is disabled, with no frame stepped in
        // between.
        Events.Enabled = false;
        Assert.Same(second, EventSystem.Current);
    }

    [Fact]
    public void Pressing_a_selectable_selects_it_and_pressing_empty_space_deselects()
    {
        var button = Box("button", 100, 100, 100, 50).SceneObject;
        button.AddComponent<Button>();
        button.AddComponent<EventProbe>();
        Settle();

        Click(150, 120);
        Assert.Same(button, Events.CurrentSelectedObject);
        Click(600, 500);
        Assert.Null(Events.CurrentSelectedObject);
        // The ending "elect" used in the filter matches both Select and Deselect.
        Assert.Equal(new[] { "button:Select", "button:Deselect" },
            Journaled.Where(l => l.EndsWith("elect")).ToArray());
    }

    [Fact]
    public void Keys_move_the_selection_and_submit_or_cancel_to_the_selected_object()
    {
        var top = Box("top", 100, 400, 200, 50).SceneObject;
        top.AddComponent<Button>();
        top.AddComponent<EventProbe>();
        var bottom = Box("bottom", 100, 300, 200, 50).SceneObject;
        bottom.AddComponent<Button>();
        bottom.AddComponent<EventProbe>();
        Settle();

        // With nothing selected, Tab picks the top button; from the bottom one it goes round to
        // the top again, while the arrow follows the layout on screen.
        Tap(KeyCode.Tab);
        Assert.Same(top, Events.CurrentSelectedObject);
        Tap(KeyCode.ArrowDown);
        Assert.Same(bottom, Events.CurrentSelectedObject);
        Tap(KeyCode.Tab);
        Assert.Same(top, Events.CurrentSelectedObject);
        Tap(KeyCode.Return);
        Tap(KeyCode.Escape);
        Assert.Equal(new[] { "top:Submit", "top:Cancel" },
            Journaled.Where(l => l.EndsWith("Submit") || l.EndsWith("Cancel")).ToArray());
    }

    [Fact]
    public void A_double_click_counts_two_clicks_in_a_row_on_the_same_object()
    {
        var target = Box("target", 100, 100, 100, 100).SceneObject.AddComponent<ClickCounter>();
        Settle();

        Click(150, 150);
        Click(150, 150);

        Assert.Equal(new[] { 1, 2 }, target.Counts);
    }

    [Fact]
    public void World_objects_with_colliders_get_pointer_events_through_a_camera_raycaster_unless_ui_covers_them()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Physics2DRaycaster>();
        var egg = new SceneObject("egg");
        egg.AddComponent<BoxCollider2D>();
        egg.AddComponent<EventProbe>();
        Settle(2);

        // The camera shows 10 units over 600 pixels: the egg covers 370..430 x 270..330 on screen.
        Click(400, 300);
        Assert.Equal(new[] { "egg:Enter", "egg:Down", "egg:Up", "egg:Click" }, Journaled);
        // The egg was hit through the camera, yet it does not count as UI.
        Assert.False(Events.IsPointerOverUi());

        Journal.Clear();
        // The panel covers 350..450 by 250..350, the whole egg, so it takes the click instead.
        Box("panel", 350, 250, 100, 100).SceneObject.AddComponent<EventProbe>();
        Settle();
        Click(400, 300);
        Assert.Contains("panel:Click", Journaled);
        Assert.DoesNotContain("egg:Click", Journaled);
        Assert.True(Events.IsPointerOverUi());
    }

    /// <summary>
    /// Gives the name of the topmost hit, as hits come topmost first, or null when nothing is
    /// there.
    /// </summary>
    private string? HitAt(float x, float y)
    {
        var hits = new List<RaycastResult>();
        Events.RaycastAll(new Vector2(x, y), hits);
        return hits.Count > 0 ? hits[0].SceneObject!.Name : null;
    }

    /// <summary>
    /// Despite its name it handles clicks too, so that a click sent by mistake after a drag would
    /// show in the journal.
    /// </summary>
    private sealed class PressOnly : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData e) => Journal.Add(Name + ":Down");
        public void OnPointerUp(PointerEventData e) => Journal.Add(Name + ":Up");
        public void OnPointerClick(PointerEventData e) => Journal.Add(Name + ":Click");
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        /// <summary>
        /// One entry per click, holding the click count the event reported.
        /// </summary>
        public readonly List<int> Counts = new();
        public void OnPointerClick(PointerEventData e) => Counts.Add(e.ClickCount);
    }
}
