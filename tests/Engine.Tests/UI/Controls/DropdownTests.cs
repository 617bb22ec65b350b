/*
 * Checks a three-option dropdown driven by mouse, by keyboard and from code. The constructor
 * builds it and records each raised value in _changes, so a test can tell a real choice from a
 * cancelled or silent one. Opening the list creates DropdownItem rows, which Rows collects so that
 * tests can read or click them.
 */
using EchoEngine;

namespace Engine.Tests.UI;

public sealed class DropdownTests : PointerTest
{
    private readonly Dropdown _dropdown;
    private readonly List<int> _changes = new();

    public DropdownTests()
    {
        _dropdown = DefaultControls.CreateDropdown(Root, new[] { "Small", "Medium", "Large" }, new Vector2(200, 30));
        _dropdown.RectTransform.AnchoredPosition = new Vector2(0, 150);
        _dropdown.OnValueChanged.AddListener(_changes.Add);
        Settle();
    }

    [Fact]
    public void Clicking_opens_a_list_with_a_row_per_option_and_choosing_a_row_sets_the_value_and_closes_it()
    {
        Click(At(_dropdown.RectTransform));
        Assert.True(_dropdown.IsExpanded);
        var rows = Rows();
        Assert.Equal(new[] { "Small", "Medium", "Large" }, rows.Select(r => r.Text!.Text).ToArray());
        Assert.True(rows[0].Toggle!.IsOn);
        // Rows are 30 apart, and y grows upwards, so the next row has the smaller value.
        Assert.Equal(At(rows[0].RectTransform()).y - 30f, At(rows[1].RectTransform()).y, 1);
        Settle();

        Click(At(rows[2].RectTransform()));

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(2, _dropdown.Value);
        Assert.Equal("Large", _dropdown.CaptionText!.Text);
        Assert.Equal(new[] { 2 }, _changes);
        // Closing the list hands the selection back to the dropdown, which lets the keyboard open
        // it again.
        Assert.Same(_dropdown.SceneObject, Events.CurrentSelectedObject);
    }

    [Fact]
    public void Clicking_outside_the_open_list_closes_it_unchanged()
    {
        Click(At(_dropdown.RectTransform));
        Settle();

        Click(10, 10);

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(0, _dropdown.Value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void The_keyboard_opens_the_list_moves_through_the_rows_and_chooses_or_cancels()
    {
        _dropdown.Select();
        Tap(KeyCode.Return);
        Assert.True(_dropdown.IsExpanded);
        // The move starts from the row of the current value, 0, so one step down chooses 1.
        Tap(KeyCode.ArrowDown);
        Tap(KeyCode.Return);
        Assert.Equal(1, _dropdown.Value);
        Assert.False(_dropdown.IsExpanded);

        Tap(KeyCode.Return);
        Tap(KeyCode.ArrowDown);
        // The highlight had moved on from row 1, but Escape drops that move, so _changes still
        // holds just the first choice.
        Tap(KeyCode.Escape);
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(new[] { 1 }, _changes);
    }

    /// <summary>
    /// With three options the valid range is 0 to 2: 7 becomes 2 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void Values_are_clamped_to_the_options(int set, int expected)
    {
        _dropdown.Value = set;

        Assert.Equal(expected, _dropdown.Value);
        Assert.Equal(_dropdown.Options[expected].Text, _dropdown.CaptionText!.Text);
    }

    [Fact]
    public void A_silent_set_and_option_edits_update_the_caption_without_raising_the_change()
    {
        _dropdown.SetValueWithoutNotify(1);
        Assert.Equal("Medium", _dropdown.CaptionText!.Text);

        _dropdown.ClearOptions();
        // With no options left the caption is empty and the value falls back to 0, so adding
        // options afterwards shows the first one.
        Assert.Equal(("", 0), (_dropdown.CaptionText.Text, _dropdown.Value));
        _dropdown.AddOptions(new List<OptionData> { new("One"), new("Two") });
        Assert.Equal("One", _dropdown.CaptionText.Text);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_list_that_would_leave_the_bottom_of_the_screen_opens_upwards()
    {
        // Near the bottom edge, where three rows of 30 do not fit below the dropdown.
        _dropdown.RectTransform.AnchoredPosition = new Vector2(0, -280);
        Settle();

        Click(At(_dropdown.RectTransform));

        var rows = Rows();
        // Compares the bottom edge of the last row with the top edge of the dropdown, so the
        // entire list has to be above it.
        Assert.True(At(rows[^1].RectTransform(), 0.5f, 0f).y > At(_dropdown.RectTransform, 0.5f, 1f).y);
    }

    /// <summary>
    /// Keeps only items whose object name starts with "Item ". Tests index the result as option
    /// order, which the first test confirms against the captions.
    /// </summary>
    private List<DropdownItem> Rows() =>
        EngineObject.FindObjectsByType<DropdownItem>().Where(r => r.SceneObject.Name.StartsWith("Item ")).ToList();
}

internal static class DropdownItemRects
{
    /// <summary>
    /// Lets a row be passed to At like other controls; the cast throws if the item's transform is
    /// not a RectTransform.
    /// </summary>
    public static RectTransform RectTransform(this DropdownItem item) => (RectTransform)item.Transform;
}
