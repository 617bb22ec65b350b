using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class WorldTextSizeTests : EngineTest
{
    [Theory]
    [InlineData(0.5f, 40f, 0f, 0f, 20f)] // plain scaling
    [InlineData(0.3f, 20f, 13f, 0f, 13f)] // far out: held at the smallest size
    [InlineData(0.3f, 60f, 13f, 0f, 18f)] // near: its own size once that is larger
    [InlineData(0.3f, 20f, 13f, 9f, 0f)] // small print far out is left out before it would be held up
    [InlineData(0.3f, 40f, 0f, 9f, 12f)]
    [InlineData(0f, 40f, 13f, 0f, 0f)] // no font size, nothing drawn
    public void The_size_on_screen_follows_the_view_within_its_floor_and_cut_off(float fontSize, float pixelsPerUnit,
        float min, float hideBelow, float expected)
    {
        var text = new SceneObject("label").AddComponent<WorldText>();
        text.FontSize = fontSize;
        text.MinScreenSize = min;
        text.HideBelowScreenSize = hideBelow;
        Assert.Equal(expected, text.ScreenSize(pixelsPerUnit), 3);
    }

    [Fact]
    public void Outline_and_screen_sizes_survive_cloning()
    {
        var text = new SceneObject("label").AddComponent<WorldText>();
        text.OutlineColor = new Color(0.1f, 0.2f, 0.3f, 1f);
        text.MinScreenSize = 13f;
        text.HideBelowScreenSize = 9f;
        var clone = EngineObject.Instantiate(text.SceneObject).GetComponent<WorldText>()!;
        Assert.Equal((text.OutlineColor, 13f, 9f), (clone.OutlineColor, clone.MinScreenSize, clone.HideBelowScreenSize));
    }
}
