/*
 * Builds the fixed pieces of the sample screen in code and wires them to each other. StatusBar has
 * to run before AnimalList and Joystick, because both take the UiSampleStatus it returns; Hud
 * likewise needs a finished popup for its Settings button. Clicking a row reports to that status
 * through a listener, and the joystick through a readout component. The pieces share the height
 * and margin constants, which keep them from overlapping.
 */
using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>The sample screen's fixed parts: the HUD bar, the list, the status bar and the joystick.</summary>
internal static class UiSampleParts
{
    /// <summary>
    /// Changing one of these heights moves several pieces: the list's insets, the status text's
    /// insets and the joystick's size and position are all computed from them.
    /// </summary>
    private const float HudHeight = 64f;
    private const float BottomHeight = 132f;
    private const float Margin = 8f;

    private static readonly string[] Animals =
        { "Panda", "Otter", "Red Fox", "Koala", "Penguin", "Capybara", "Lynx", "Hedgehog", "Axolotl", "Owl" };

    // The pointer over a row lightly shades it; the keyboard's selected row is clearly green.
    private static readonly ColorBlock RowColors = ColorBlock.Default with
    {
        HighlightedColor = new Color(0.92f, 0.94f, 0.96f, 1f),
        SelectedColor = new Color(0.6f, 0.85f, 0.7f, 1f),
        PressedColor = new Color(0.72f, 0.76f, 0.8f, 1f),
    };

    private static readonly string[] Rarities = { "Common", "Common", "Rare", "Common", "Epic", "Rare", "Legend" };

    public static void Hud(RectTransform parent, UiSamplePopup popup)
    {
        var bar = DefaultControls.CreatePanel(parent, "HUD", Vector2.Zero, new Color(0.13f, 0.42f, 0.3f, 0.96f)).RectTransform;
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so the x value is relative to it: -16 leaves a
        // margin of 8 on both sides.
        bar.SizeDelta = new Vector2(-2f * Margin, HudHeight);
        bar.AnchoredPosition = new Vector2(0f, -Margin);
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(14f, 10f, 10f, 10f);
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildForceExpandWidth = false;

        var gold = DefaultControls.CreateText(bar, "Gold 12,480", 22);
        gold.Color = Color.White;
        gold.FontStyle = FontStyle.Bold;
        // The only flexible item in the row, so it takes the spare width and pushes the level and
        // the Settings button to the right end.
        gold.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        var level = DefaultControls.CreateText(bar, "Lv. 7", 20, TextAnchor.MiddleRight);
        level.Color = new Color(1f, 0.9f, 0.45f, 1f);
        level.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 64f;
        var settings = DefaultControls.CreateButton(bar, "Settings", new Vector2(110f, 44f));
        settings.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 110f;
        settings.OnClick.AddListener(popup.Open);
    }

    public static ScrollRect AnimalList(RectTransform parent, UiSampleStatus status, int count)
    {
        var scroll = DefaultControls.CreateScrollView(parent, Vector2.Zero, 16f);
        scroll.SceneObject.Name = "Animal List";
        // Insets run left, bottom, right, top. The bottom one, 140, is where the status bar ends
        // (8 + 132); the top one, 80, is the HUD's lower edge (8 + 64) plus a gap of 8.
        DefaultControls.Stretch(scroll.RectTransform, Margin, BottomHeight + Margin, Margin, HudHeight + 2f * Margin);
        var content = scroll.Content!;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(6f);
        column.Spacing = 4f;
        column.ChildForceExpandHeight = false;
        // Grows the content to the height of its rows, which gives the scroll view something
        // longer than itself to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < count; i++) Row(content, scroll, status, i);
        return scroll;
    }

    public static UiSampleStatus StatusBar(RectTransform parent)
    {
        var panel = DefaultControls.CreatePanel(parent, "Status Bar", Vector2.Zero, new Color(1f, 1f, 1f, 0.9f)).RectTransform;
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = new Vector2(1f, 0f);
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.SizeDelta = new Vector2(-2f * Margin, BottomHeight);
        panel.AnchoredPosition = new Vector2(0f, Margin);
        var status = panel.SceneObject.AddComponent<UiSampleStatus>();
        var label = DefaultControls.CreateText(panel, "Tap a row, drag the list or open Settings. F1: debug overlay.", 16);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // The left inset equals the bar's height, which keeps a square free for the joystick.
        DefaultControls.Stretch(label.RectTransform, BottomHeight, 40f, 12f, 10f);
        var stick = DefaultControls.CreateText(panel, "Stick (0.00, 0.00)", 15);
        stick.Color = new Color(0.35f, 0.38f, 0.45f, 1f);
        // A strip 28 high along the bottom: the bar is 132 high, the bottom inset is 8 and the top
        // inset is 96. It ends at 36, below the message text that starts at 40.
        DefaultControls.Stretch(stick.RectTransform, BottomHeight, 8f, 12f, BottomHeight - 36f);
        status.Label = label;
        status.Stick = stick;
        return status;
    }

    /// <summary>
    /// Places the stick over the square that StatusBar leaves free. It is a child of the given
    /// parent, not of the bar, so its position repeats the bar's margin: 8 + 66 = 74 from the left
    /// and bottom edges, for a size of 116.
    /// </summary>
    public static void Joystick(RectTransform parent, UiSampleStatus status)
    {
        var stick = DefaultControls.CreateJoystick(parent, BottomHeight - 16f);
        var rect = stick.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(Margin + BottomHeight * 0.5f, Margin + BottomHeight * 0.5f);
        rect.SceneObject.GetComponent<Image>()!.Color = new Color(0.13f, 0.42f, 0.3f, 0.35f);
        stick.Handle!.SceneObject.GetComponent<Image>()!.Color = new Color(0.13f, 0.42f, 0.3f, 0.9f);
        stick.SceneObject.AddComponent<UiSampleStickReadout>().Status = status;
    }

    /// <summary>
    /// Adds one list row. The index counts from 0, while the object's name, the label and the
    /// status message all show it from 1.
    /// </summary>
    private static void Row(RectTransform content, ScrollRect scroll, UiSampleStatus status, int index)
    {
        // The names repeat after ten rows, so index 10 is a Panda again.
        string animal = Animals[index % Animals.Length];
        string rarity = Rarities[(index * 5 + index / 4) % Rarities.Length];
        var button = DefaultControls.CreateButton(content, "", new Vector2(0f, 40f));
        // Named as numbered on screen, so the debug overlay's "Selected" names the row a person sees.
        button.SceneObject.Name = "Row " + (index + 1);
        button.Colors = RowColors;
        button.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
        button.TargetGraphic!.Color = index % 2 == 0 ? Color.White : new Color(0.93f, 0.96f, 0.95f, 1f);
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        // Padded to four digits so the numbers line up: index 0 reads "#0001  Panda".
        label.Text = $"#{index + 1:0000}  {animal}";
        label.Alignment = TextAnchor.MiddleLeft;
        // The right inset of 100 leaves room for the rarity tag, which is right-aligned over the
        // same row.
        DefaultControls.Stretch(label.RectTransform, 12f, 2f, 100f, 2f);
        var tag = DefaultControls.CreateText(button.RectTransform, rarity, 15, TextAnchor.MiddleRight);
        tag.Color = rarity switch
        {
            "Legend" => new Color(0.85f, 0.55f, 0.05f, 1f),
            "Epic" => new Color(0.6f, 0.3f, 0.85f, 1f),
            "Rare" => new Color(0.2f, 0.5f, 0.9f, 1f),
            _ => new Color(0.45f, 0.48f, 0.52f, 1f),
        };
        DefaultControls.Stretch(tag.RectTransform, 0f, 2f, 12f, 2f);
        var row = button.SceneObject.AddComponent<UiSampleRow>();
        row.Scroll = scroll;
        // The lambda captures this call's own index, animal and rarity, so each row reports
        // itself.
        button.OnClick.AddListener(() => status.Show($"Row {index + 1}: {animal} ({rarity})"));
    }
}
