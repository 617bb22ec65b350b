using EchoEngine;
using EchoZoo.Desktop.Rendering;
using EchoZoo.Desktop.Rendering.Atlas;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace Desktop.Tests;

/// <summary>
/// How a picture on an atlas page samples like its own texture: the border its sampler would read past the edges,
/// and texture coordinates moved to its place on the page.
/// </summary>
public sealed class AtlasMappingTests
{
    // A picture of 3 x 2 pixels: a b c / d e f. The padded rows, with their one-pixel border, as letters.
    [Theory]
    [InlineData(TextureWrapMode.Clamp, "aabcc aabcc ddeff ddeff")]
    [InlineData(TextureWrapMode.Mirror, "aabcc aabcc ddeff ddeff")]
    [InlineData(TextureWrapMode.Repeat, "fdefd cabca fdefd cabca")]
    public void The_border_holds_what_the_pictures_own_sampler_reads_past_its_edges(TextureWrapMode wrap, string rows)
    {
        var pixels = "abcdef".Select(Letter).ToArray();
        var padded = new Color32[5 * 4];
        AtlasBorder.Pad(pixels, 3, 2, wrap, padded);
        Assert.Equal(rows, string.Join(' ', padded.Chunk(5).Select(row => new string(row.Select(p => (char)p.r).ToArray()))));
    }

    // A 30 x 40 picture at (10, 20) on a page of 100 x 200.
    private static readonly GpuPicture OnPage = GpuPicture.OnPageAt(5, 100, 200, 10, 20, 30, 40);

    [Theory]
    [InlineData(0f, 0.1f, 0.1f)] // the picture's left and top edges
    [InlineData(1f, 0.4f, 0.3f)] // its right and bottom edges
    [InlineData(0.5f, 0.25f, 0.2f)]
    public void Texture_coordinates_move_to_the_pictures_place_on_its_page(float uv, float u, float v)
    {
        Assert.Equal(u, OnPage.U(uv), 5);
        Assert.Equal(v, OnPage.V(uv), 5);
    }

    [Fact]
    public void Pixel_rectangles_move_with_the_picture_and_stay_mirrored()
    {
        Assert.Equal(new Rectangle(12f, 23f, 5f, 6f), OnPage.Source(new Rectangle(2f, 3f, 5f, 6f)));
        Assert.Equal(new Rectangle(12f, 23f, -5f, 6f), OnPage.Source(new Rectangle(2f, 3f, -5f, 6f)));
        Assert.True(OnPage.OnPage);
    }

    [Fact]
    public void A_texture_of_its_own_leaves_every_coordinate_as_it_is()
    {
        var alone = GpuPicture.Alone(new GpuTexture { Id = 3, Width = 300, Height = 7 });
        foreach (float c in new[] { -2.5f, 0f, 0.1f, 1f / 3f, 0.7f, 1f, 3.25f })
        {
            Assert.Equal(c, alone.U(c));
            Assert.Equal(c, alone.V(c));
        }
        Assert.Equal(new Rectangle(1f, 2f, -3f, 4f), alone.Source(new Rectangle(1f, 2f, -3f, 4f)));
        Assert.False(alone.OnPage);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(1.00001f, true)] // rounding at an edge
    [InlineData(-0.01f, false)]
    [InlineData(1.5f, false)] // repeating
    public void Only_coordinates_within_the_texture_may_be_drawn_from_a_page(float coordinate, bool inside) =>
        Assert.Equal(inside, TextureEdges.Inside(coordinate));

    private static Color32 Letter(char c) => new((byte)c, 0, 0, 255);
}
