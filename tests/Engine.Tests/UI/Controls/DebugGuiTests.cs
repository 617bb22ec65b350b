/*
 * Tests the immediate-mode debug GUI: layout, clicks, toggles, text entry, pointer blocking and
 * the order of its hooks. The constructor installs the GUI and adds a Panel, whose OnDebugGui
 * draws one fixed set of controls and stores what they return. Tests find a drawn piece by its
 * text with Piece, turn its rectangle into a pointer position with ScreenCenter, and then read the
 * Panel's fields. Drawn text is part of the lookup, so a label such as "Count: 0" can be found
 * only while the count has that value.
 */
using EchoEngine;

namespace Engine.Tests.UI;

public sealed class DebugGuiTests : PointerTest
{
    private readonly Panel _panel;

    public DebugGuiTests()
    {
        DebugGui.Install();
        _panel = new SceneObject("panel").AddComponent<Panel>();
        Settle();
    }

    private static DebugGuiSystem System => DebugGuiSystem.Current;

    [Fact]
    public void Controls_stack_down_an_area_and_sit_side_by_side_in_a_horizontal_run()
    {
        // The area and the empty text field both have no text; Piece returns the first match,
        // which is the area because it is drawn before its controls.
        var area = Piece("");
        var label = Piece("Count: 0");
        var add = Piece("Add");
        var left = Piece("Left");
        var right = Piece("Right");

        Assert.Equal(new Rect(10, 10, 220, 300), area.Rect);
        Assert.Equal(area.Rect.x + 4f, label.Rect.x);
        // The area's 220 less 4 of padding on both sides.
        Assert.Equal(212f, add.Rect.width);
        Assert.True(add.Rect.y >= label.Rect.y + label.Rect.height);
        Assert.Equal(left.Rect.y, right.Rect.y);
        Assert.True(right.Rect.x >= left.Rect.x + left.Rect.width);
        // In a horizontal run a button does not stretch to the 212 available, as "Add" does.
        Assert.True(left.Rect.width < 100f);
    }

    [Fact]
    public void A_button_returns_true_once_per_click_that_presses_and_releases_on_it()
    {
        var add = ScreenCenter(Piece("Add").Rect);

        Click(add);
        Click(add);
        // This press leaves the button before the release, so it adds nothing and the count stays
        // at 2.
        Press(add.x, add.y);
        MoveTo(700, 500);
        Release();

        Assert.Equal(2, _panel.Count);
        Assert.Equal("Count: 2", Piece("Count: 2").Text);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_a_text_field_edits_while_focused()
    {
        Click(ScreenCenter(Piece("Sound").Rect));
        Assert.True(_panel.Sound);

        // Piece("") yields the area here; field: true makes ScreenCenter replace it with the text
        // field's rectangle.
        Click(ScreenCenter(Piece("").Rect, field: true));
        Type("abc");
        Tap(KeyCode.Backspace);
        // Return ends the focus, so the text typed next must not reach the field: "abc" less one
        // character stays "ab".
        Tap(KeyCode.Return);
        Type("ignored");

        Assert.Equal("ab", _panel.Typed);
    }

    [Fact]
    public void The_overlay_blocks_pointer_events_to_the_ui_below_it()
    {
        // Covers the whole 800 by 600 screen, so both clicks below land over it. The first is also
        // over the debug area and must be stopped there; the second is outside the area and must
        // get through.
        var under = DefaultControls.CreateButton(Root, "under", new Vector2(800, 600));
        int clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        Settle();

        Click(ScreenCenter(Piece("Add").Rect));
        Click(700, 500);

        Assert.Equal(1, _panel.Count);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hooks_run_in_hierarchy_order_and_only_while_active_and_alive()
    {
        Calls.Clear();
        // Made in reverse: the order comes from the hierarchy, not from creation.
        var late = new SceneObject("late");
        var child = new SceneObject("child");
        var parent = new SceneObject("parent");
        parent.Transform.SetSiblingIndex(0);
        child.Transform.SetParent(parent.Transform, false);
        late.AddComponent<Named>().Label = "late";
        child.AddComponent<Named>().Label = "child";
        parent.AddComponent<Named>().Label = "parent";
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Named>().Label = "hidden";
        var gone = new SceneObject("gone");
        gone.AddComponent<Named>().Label = "gone";
        // Lets the hooks run once with everything alive, so that the later absence of "hidden" and
        // "gone" is due to deactivation and destruction. The Clear further down discards these
        // early calls.
        Settle();
        hidden.SetActive(false);
        EngineObject.Destroy(gone);
        Settle();
        Calls.Clear();
        Settle();

        int frames = Calls.Count(call => call == "parent");
        Assert.True(frames > 0);
        // Settle may run the hooks for several frames, so the first three calls stand for one full
        // pass.
        Assert.Equal(new[] { "parent", "child", "late" }, Calls.Take(3));
        Assert.DoesNotContain("hidden", Calls);
        Assert.DoesNotContain("gone", Calls);
    }

    /// <summary>
    /// Static so the nested Named components can reach it without a reference to the test. It
    /// outlives a single test instance, hence the Clear at the start of the test.
    /// </summary>
    private static readonly List<string> Calls = new();

    private sealed class Named : Behaviour, IDebugGui
    {
        public string Label = "";

        public void OnDebugGui() => Calls.Add(Label);
    }

    /// <summary>
    /// Returns the first piece in drawing order whose text matches, with null counted as empty, and
    /// throws when none does, so a missing control fails the test at the lookup.
    /// </summary>
    private static (Rect Rect, string? Text, Color? Background) Piece(string text)
    {
        for (int i = 0; i < System.ElementCount; i++)
        {
            var piece = System.Describe(i);
            if ((piece.Text ?? "") == text) return piece;
        }
        throw new InvalidOperationException($"No debug GUI piece shows '{text}'.");
    }

    /// <summary>
    /// Converts GUI coordinates, where y grows down from the top, to pointer coordinates, where y
    /// grows up from the bottom of a 600 high screen. The area (10, 10, 220, 300) has its GUI
    /// centre at (120, 160), which becomes (120, 440).
    /// </summary>
    private static Vector2 ScreenCenter(Rect gui, bool field = false)
    {
        if (field)
        {
            // The text field is the empty piece with the field colour, not the area.
            for (int i = 0; i < System.ElementCount; i++)
            {
                var piece = System.Describe(i);
                // Matches the text field only while it is empty; after typing, this leaves the
                // passed rectangle in place.
                if (piece.Text is null or "" && piece.Background == DebugGuiStyle.Field) gui = piece.Rect;
            }
        }
        return new Vector2(gui.x + gui.width / 2, 600 - (gui.y + gui.height / 2));
    }

    private sealed class Panel : Behaviour, IDebugGui
    {
        public int Count;
        public bool Sound;
        public string Typed = "";

        public void OnDebugGui()
        {
            DebugGui.BeginArea(new Rect(10, 10, 220, 300), DebugGui.BoxStyle);
            DebugGui.Label("Count: " + Count);
            if (DebugGui.Button("Add")) Count++;
            DebugGui.BeginHorizontal();
            DebugGui.Button("Left");
            DebugGui.Button("Right");
            DebugGui.EndHorizontal();
            // The control keeps no value for the caller: it takes the current one and returns the
            // next, so the result has to be stored on each pass.
            Sound = DebugGui.Toggle(Sound, "Sound");
            Typed = DebugGui.TextField(Typed);
            DebugGui.EndArea();
        }
    }
}
