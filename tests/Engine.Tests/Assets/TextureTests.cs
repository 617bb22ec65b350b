/*
 * Tests Texture2D and Sprite: loading and encoding images, resizing, cutting into tiles, reading
 * outside the edges and measuring sprites. Most pixel tests start from Quad, whose four pixels all
 * differ, so a flipped row or swapped column shows at once. Pixels are stored row by row from the
 * top left, so index 0 is the top left and index 3 the bottom right of a 2×2 image. Version tells
 * whether new pixels were published: a load or an Apply raises it, plain pixel writes do not.
 */
using EchoEngine;

namespace Engine.Tests.Assets;

public sealed class TextureTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    /// <summary>
    /// Half and zero alpha here and in White show whether a round trip loses alpha or changes the
    /// colour under it.
    /// </summary>
    private static readonly Color32 Green = new(0, 255, 0, 128);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 White = new(255, 255, 255, 0);

    /// <summary>A 2×2 texture: top row red, green; bottom row blue, white.</summary>
    private static Texture2D Quad()
    {
        var texture = new Texture2D(2, 2) { Name = "quad", Filter = FilterMode.Point, Wrap = TextureWrapMode.Clamp };
        texture.SetPixels32([Red, Green, Blue, White]);
        return texture;
    }

    private static byte[] ValidPng() => Quad().EncodeToPNG();

    /// <summary>
    /// The 24-byte cut ends inside the PNG header chunk, after width and height: the size can be
    /// read but there are no pixels.
    /// </summary>
    public static TheoryData<string, byte[]?> BadImages => new()
    {
        { "null", null },
        { "empty", [] },
        { "text", "not an image at all"u8.ToArray() },
        { "truncated png", ValidPng()[..24] },
        { "png signature only", ValidPng()[..8] },
    };

    [Theory]
    [MemberData(nameof(BadImages))]
    public void Bad_image_bytes_fail_and_leave_the_texture_untouched(string _, byte[]? bytes)
    {
        var texture = Quad();
        // Taken before the load, because a failed load must not announce new pixels either.
        int version = texture.Version;

        Assert.False(texture.LoadImage(bytes!));

        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal([Red, Green, Blue, White], texture.GetPixels32());
        Assert.Equal(version, texture.Version);
    }

    [Fact]
    public void Png_round_trip_keeps_size_pixels_alpha_and_top_row_first()
    {
        // Begins at another size, so the load has to replace the dimensions as well as the pixels.
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(Quad().EncodeToPNG()));

        Assert.Equal((2, 2), (loaded.Width, loaded.Height));
        Assert.Equal([Red, Green, Blue, White], loaded.GetPixels32());
        Assert.Equal(Red, loaded.PixelSpan[0]);
        Assert.Equal(1, loaded.Version);
    }

    [Fact]
    public void Jpeg_encodes_an_image_that_decodes_to_about_the_same_colours()
    {
        var solid = new Texture2D(16, 8);
        // One flat colour keeps the lossy compression from blurring edges into the pixel that is
        // checked; one decimal place absorbs the rest.
        solid.SetPixels(Enumerable.Repeat(new Color(0.8f, 0.4f, 0.2f, 1f), 16 * 8).ToArray());
        var jpeg = solid.EncodeToJPG(90);

        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(jpeg));
        Assert.Equal((16, 8), (loaded.Width, loaded.Height));
        var centre = loaded.GetPixel(8, 4);
        Assert.Equal(0.8f, centre.r, 1);
        Assert.Equal(0.4f, centre.g, 1);
        Assert.Equal(0.2f, centre.b, 1);
    }

    /// <summary>
    /// Target pixel i samples the source at (i + 0.5) * 2 / width - 0.5, held within the row. At
    /// width 4, pixel 1 falls on 0.25, giving 63.75, rounded to 64; pixel 0 falls on -0.25 and
    /// takes the edge value 0.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 64, 191, 255 })]
    [InlineData(2, new[] { 0, 255 })]
    [InlineData(1, new[] { 128 })]
    [InlineData(3, new[] { 0, 128, 255 })]
    public void Resized_samples_bilinearly_between_pixel_centres(int width, int[] expected)
    {
        // The point filter is carried over to the result but does not change how the resize
        // blends.
        var ramp = new Texture2D(2, 1) { Name = "ramp", Filter = FilterMode.Point };
        ramp.SetPixels32([new Color32(0, 0, 0, 255), new Color32(255, 255, 255, 255)]);

        var resized = ramp.Resized(width, 1);

        Assert.Equal(expected, resized.GetPixels32().Select(p => (int)p.r).ToArray());
        Assert.Equal(("ramp", FilterMode.Point), (resized.Name, resized.Filter));
        Assert.Equal(2, ramp.Width);
    }

    [Fact]
    public void Tiles_come_in_reading_order_and_skip_partial_edges()
    {
        // 5×4 image where each pixel's red is its column and green its row.
        var sheet = new Texture2D(5, 4) { Name = "sheet" };
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 5; x++)
            sheet.SetPixel(x, y, new Color(x / 255f, y / 255f, 0f, 1f));

        // Five columns hold two whole tiles, so column 4 is dropped; four rows hold two, which
        // makes four tiles.
        var tiles = sheet.SplitIntoTiles(2, 2);

        Assert.Equal(4, tiles.Length);
        var corners = tiles.Select(t => (t.PixelSpan[0].r, t.PixelSpan[0].g)).ToArray();
        Assert.Equal([((byte)0, (byte)0), ((byte)2, (byte)0), ((byte)0, (byte)2), ((byte)2, (byte)2)], corners);
        // The last pixel of the last tile is column 3 of the sheet, so the tile's inner rows were
        // copied with the right stride.
        Assert.Equal((byte)3, tiles[3].PixelSpan[3].r);
        Assert.Equal(["sheet_0", "sheet_1", "sheet_2", "sheet_3"], tiles.Select(t => t.Name).ToArray());
    }

    /// <summary>
    /// The image is two pixels wide. Repeat takes -1 to column 1; Mirror shows the edge pixel
    /// twice, so columns run 0, 1, 1, 0 and x = 2 reads 1 while x = 3 reads 0.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 0, 1)]
    [InlineData(TextureWrapMode.Repeat, 2, 0, 0)]
    [InlineData(TextureWrapMode.Clamp, -1, 0, 0)]
    [InlineData(TextureWrapMode.Clamp, 5, 0, 1)]
    [InlineData(TextureWrapMode.Mirror, -1, 0, 0)]
    [InlineData(TextureWrapMode.Mirror, 2, 0, 1)]
    [InlineData(TextureWrapMode.Mirror, 3, 0, 0)]
    public void Get_pixel_outside_the_image_follows_the_wrap_mode(TextureWrapMode wrap, int x, int y, int expectedColumn)
    {
        var texture = Quad();
        texture.Wrap = wrap;
        Assert.Equal(texture.GetPixel(expectedColumn, y), texture.GetPixel(x, y));
    }

    [Fact]
    public void Pixel_access_copies_blocks_and_publishes_on_apply()
    {
        var texture = Quad();
        // Writes to a returned array, which must be a copy for the texture to keep its red.
        texture.GetPixels32()[0] = Blue;
        Assert.Equal(Red, texture.PixelSpan[0]);

        // A write outside the image has to pass without an exception.
        texture.SetPixel(9, 9, new Color(1, 1, 1, 1));
        // The block is the right column, top to bottom, so its two colours land on indexes 1 and
        // 3.
        texture.SetPixels(1, 0, 1, 2, [new Color(0, 0, 0, 1), new Color(1, 1, 0, 1)]);
        Assert.Equal([new Color(0, 0, 0, 1)], texture.GetPixels(1, 0, 1, 1));
        Assert.Equal(new Color32(255, 255, 0, 255), texture.PixelSpan[3]);
        Assert.Equal(0, texture.Version);
        texture.Apply();
        Assert.Equal(1, texture.Version);

        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[3]));
        // Starting at column 1, a width of 2 reaches past the edge.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(1, 1, 2, 2));
    }

    [Fact]
    public void Sprites_measure_in_world_units_and_must_fit_their_texture()
    {
        var texture = new Texture2D(64, 32);
        var sprite = Sprite.Create(texture, new Rect(0, 0, 64, 32), new Vector2(0.5f, 0f));

        Assert.Equal(100f, sprite.PixelsPerUnit);
        // Size is pixels over pixels per unit: 64 / 100 by 32 / 100.
        Assert.Equal(new Vector2(0.64f, 0.32f), sprite.Size);
        Assert.Equal(new Vector2(2f, 1f), Sprite.Create(texture, new Rect(32, 0, 32, 16), default, 16f).Size);
        // 40 + 32 = 72 exceeds the texture's 64 columns.
        Assert.Throws<ArgumentException>(() => Sprite.Create(texture, new Rect(40, 0, 32, 32), default));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(0, 0, 8, 8), default, 0f));
    }
}
