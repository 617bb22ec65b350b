/*
 * Checks how markup in a label's text becomes styled characters, and how those styles reach the
 * line height and the mesh. Each test builds a label through MakeLabel and reads StyledChars,
 * PreferredHeight or GetMesh from it. Style boils a character down to one letter, so a whole
 * string can be compared at once.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class RichTextTests : EngineTest
{
    // Expected: the shown characters, then per character b (bold), i (italic), c (coloured), s (sized) or '.'.
    [Theory]
    [InlineData("<b>Hi</b> there", "Hi there", "bb......")]
    [InlineData("<i>a</i>b", "ab", "i.")]
    [InlineData("<b><i>x</i></b>y", "xy", "*.")]
    [InlineData("<color=#FF0000>R</color>G", "RG", "c.")]
    [InlineData("<color=red>R</color>", "R", "c")]
    [InlineData("<color=\"#0f08\">R</color>", "R", "c")]
    [InlineData("<size=30>B</size>s", "Bs", "s.")]
    [InlineData("<B>caps</B>", "caps", "bbbb")]
    [InlineData("<b>open", "open", "bbbb")]
    [InlineData("a < b", "a < b", ".....")]
    [InlineData("</b>x", "</b>x", ".....")]
    [InlineData("<u>x</u>", "<u>x</u>", "........")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>", "........................")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>", ".................")]
    [InlineData("<color=>x", "<color=>x", ".........")]
    public void Rich_tags_style_the_characters_between_them(string text, string shown, string styles)
    {
        // Tags that are unknown, malformed or closed without being opened stay in the text as
        // plain characters, while an unclosed tag styles everything up to the end.
        var label = MakeLabel<RichText>(text);

        var chars = label.StyledChars;
        Assert.Equal(shown, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        Assert.Equal(styles, string.Concat(chars.Select(Style)));
    }

    [Theory]
    [InlineData("<color=#FF0000>x</color>", 255, 0, 0, 255)]
    [InlineData("<color=#00FF0080>x</color>", 0, 255, 0, 128)]
    [InlineData("<color=#0f08>x</color>", 0, 255, 0, 136)]
    [InlineData("<color=blue>x</color>", 0, 0, 255, 255)]
    [InlineData("<color=red><color=blue>x</color>y</color>", 0, 0, 255, 255)]
    public void Colour_tags_take_hex_and_names_and_nest(string text, byte r, byte g, byte b, byte a)
    {
        var label = MakeLabel<RichText>(text);
        // Only the first character is checked. In the four-digit form each digit is doubled, so
        // the final 8 of #0f08 becomes 0x88, which is 136.
        Assert.Equal(new Color32(r, g, b, a), label.StyledChars[0].Color);
    }

    [Fact]
    public void Size_tags_set_the_size_and_make_their_line_taller()
    {
        var label = MakeLabel<RichText>("a<size=40>B</size>");
        Assert.Equal(new[] { 20f, 40f }, label.StyledChars.Select(c => c.Size).ToArray());
        // The tallest character sets the height of the line: 40 wins over the 20 of the first
        // letter.
        Assert.Equal(Font.Default.GetLineHeight(40f), label.PreferredHeight, 3);
    }

    [Fact]
    public void The_plain_label_shows_tags_unless_rich_text_is_switched_on()
    {
        var plain = MakeLabel<Text>("<b>x</b>");
        // With tags shown, the text counts three characters for the opening tag, one for x and
        // four for the closing tag.
        Assert.Equal(8, plain.StyledChars.Count);

        plain.SupportRichText = true;
        Assert.Single(plain.StyledChars);
        Assert.True(plain.StyledChars[0].Bold);
    }

    [Fact]
    public void Colour_tags_colour_the_drawn_glyphs_and_keep_the_label_alpha()
    {
        var label = MakeLabel<RichText>("<color=#00FF00>g</color>w");
        label.Color = new Color(1f, 1f, 1f, 0.5f);

        var mesh = label.GetMesh(1f);
        // Two glyphs take four vertices each, so index 4 below is the first vertex of the second
        // glyph. The label's alpha of 0.5 becomes 128 in both, whether or not a tag chose the
        // colour.
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(new Color32(0, 255, 0, 128), mesh.Vertices[0].Color);
        Assert.Equal(new Color32(255, 255, 255, 128), mesh.Vertices[4].Color);
    }

    private T MakeLabel<T>(string text) where T : TextGraphic, new()
    {
        var canvas = RectScene.OverlayCanvas();
        var label = RectScene.Child<T>(canvas.Transform, "Label", 1000f, 500f);
        // Style compares against this size of 20, so the two must change together.
        label.FontSize = 20;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The order decides which letter wins: bold and italic hide colour, and colour hides size.
    /// </summary>
    private static char Style(StyledChar c) =>
        c.Bold && c.Italic ? '*' : c.Bold ? 'b' : c.Italic ? 'i' : c.HasColor ? 'c' : c.Size != 20f ? 's' : '.';
}
