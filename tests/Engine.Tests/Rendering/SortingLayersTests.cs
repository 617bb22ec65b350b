/*
 * Checks the sorting layer table: the built-in order, lookup by name and by index, and names added
 * at run time. The table is static, so Dispose resets it after each test.
 */
using EchoEngine;

namespace Engine.Tests.Rendering;

public sealed class SortingLayersTests : IDisposable
{
    public void Dispose() => SortingLayers.Reset();

    [Fact]
    public void The_game_layers_come_in_drawing_order_after_default()
    {
        Assert.Equal(new[] { "Default", "Background", "Ground", "Object", "Character", "Effect", "UI" },
            SortingLayers.All);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ground", 2)]
    [InlineData("UI", 6)]
    [InlineData("NoSuchLayer", 0)]
    [InlineData("ui", 0)]
    [InlineData(null, 0)]
    public void Index_of_a_name_and_unknown_names_sort_as_default(string? name, int expected) =>
        Assert.Equal(expected, SortingLayers.IndexOf(name));

    [Fact]
    public void Define_appends_missing_names_once_and_answers_the_index()
    {
        // The seven built-in layers hold indices 0 to 6, so the first new name gets 7.
        Assert.Equal(7, SortingLayers.Define("Overlay"));
        // "Overlay" exists by now, so this adds just "Top" and answers its index, 8, not that of
        // the first name.
        Assert.Equal(8, SortingLayers.Define("Overlay", "Top"));
        Assert.Equal(3, SortingLayers.Define("Object"));
        Assert.Equal(9, SortingLayers.Count);
        Assert.Equal("Top", SortingLayers.NameOf(8));
        Assert.Equal("Default", SortingLayers.NameOf(99));
        Assert.Equal("Default", SortingLayers.NameOf(-1));
        Assert.Throws<ArgumentException>(() => SortingLayers.Define(""));
    }
}
