using EchoEngine;
using EchoZoo.Desktop.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;
using Image = Raylib_cs.Image;
using NVector2 = System.Numerics.Vector2;
using Texture2D = EchoEngine.Texture2D;

namespace Desktop.Tests;

/// <summary>
/// Pictures drawn from the window's atlas pages, in a hidden GL window: they look as they do from a texture of
/// their own, keep drawing after the engine gave up their pixels, take new pixels in place, and give their room back.
/// </summary>
public sealed unsafe class AtlasDrawingTests : IDisposable, IClassFixture<HiddenGlWindow>
{
    private const int Target = 48;
    private readonly RenderTexture2D _target;
    private readonly VertexBatch _batch = new();
    private readonly GpuTextureCache _cache = new();

    public AtlasDrawingTests(HiddenGlWindow window)
    {
        window.Open(Target, Target);
        _target = Raylib.LoadRenderTexture(Target, Target);
    }

    public void Dispose()
    {
        _cache.Dispose();
        _batch.Dispose();
        Raylib.UnloadRenderTexture(_target);
    }

    [DisplayFact]
    public void A_picture_on_a_page_draws_as_from_its_own_texture_for_each_sampling()
    {
        // A solid neighbour first, so that any bleeding past the picture's border would show.
        var neighbour = Picture(6, 5, TextureWrapMode.Clamp, FilterMode.Bilinear, (_, _) => new Color32(255, 0, 255, 255));
        Assert.True(_cache.Get(neighbour).OnPage);
        foreach (var filter in new[] { FilterMode.Bilinear, FilterMode.Point })
        foreach (var wrap in new[] { TextureWrapMode.Clamp, TextureWrapMode.Repeat, TextureWrapMode.Mirror })
        {
            var texture = Picture(5, 4, wrap, filter, Checker);
            var page = _cache.Get(texture);
            Assert.True(page.OnPage, $"{filter} {wrap}");
            var own = OwnCopy(5, 4, wrap, filter, Checker);
            // Magnified by a fraction and off the pixel grid, as the UI draws pictures.
            var onPage = Draw(page, new Rectangle(0, 0, 5, 4));
            var alone = Draw(GpuPicture.Alone(own), new Rectangle(0, 0, 5, 4));
            Raylib.UnloadTexture(own);
            AssertAlike(alone, onPage, $"{filter} {wrap}");
        }
    }

    [DisplayFact]
    public void Drawn_past_its_edges_a_picture_moves_to_its_own_texture_even_without_its_engine_pixels()
    {
        var texture = Picture(5, 4, TextureWrapMode.Repeat, FilterMode.Bilinear, Checker);
        // Content images give their pixels up once uploaded.
        typeof(Texture2D).GetProperty(nameof(Texture2D.IsReadable))!.SetValue(texture, false);
        Assert.True(_cache.Get(texture).OnPage);
        Assert.True(texture.PixelsReleased);

        var alone = _cache.GetAlone(texture);
        Assert.False(alone.OnPage);
        Assert.False(_cache.Get(texture).OnPage); // and stays there
        var own = OwnCopy(5, 4, TextureWrapMode.Repeat, FilterMode.Bilinear, Checker);
        // Twice across and down: the picture repeats.
        var expected = Draw(GpuPicture.Alone(own), new Rectangle(0, 0, 10, 8));
        Raylib.UnloadTexture(own);
        AssertAlike(expected, Draw(alone, new Rectangle(0, 0, 10, 8)), "repeated");
    }

    [DisplayFact]
    public void New_pixels_go_in_place_a_new_size_finds_new_room_and_swept_pictures_give_their_pages_back()
    {
        var texture = Picture(5, 4, TextureWrapMode.Clamp, FilterMode.Bilinear, Checker);
        var first = _cache.Get(texture);
        texture.SetPixels32(Enumerable.Repeat(new Color32(0, 200, 0, 255), 20).ToArray());
        texture.Apply();
        var changed = _cache.Get(texture);
        Assert.Equal((first.Id, first.X, first.Y), (changed.Id, changed.X, changed.Y));
        var green = Draw(changed, new Rectangle(0, 0, 5, 4));
        Assert.Equal((0, 200, 0), (green[Middle], green[Middle + 1], green[Middle + 2]));

        Assert.True(texture.LoadImage(new Texture2D(300, 4).EncodeToPNG())); // too wide for a page now
        Assert.False(_cache.Get(texture).OnPage);
        var small = Picture(3, 3, TextureWrapMode.Clamp, FilterMode.Bilinear, Checker);
        Assert.Equal((first.Id, first.X, first.Y), (_cache.Get(small).Id, _cache.Get(small).X, _cache.Get(small).Y));
        Assert.Equal(1, _cache.Pages);

        // Pictures enough to grow the page: the first keeps drawing from the larger page.
        var before = Draw(_cache.Get(small), new Rectangle(0, 0, 3, 3));
        var more = Enumerable.Range(0, 6).Select(_ => Picture(250, 250, TextureWrapMode.Clamp, FilterMode.Bilinear, Checker)).ToList();
        foreach (var t in more) _cache.Get(t);
        var moved = _cache.Get(small);
        Assert.True(moved.TextureWidth > first.TextureWidth);
        Assert.Equal(1, _cache.Pages);
        AssertAlike(before, Draw(moved, new Rectangle(0, 0, 3, 3)), "after the page grew");
        foreach (var t in more) EngineObject.DestroyImmediate(t);

        EngineObject.DestroyImmediate(small);
        EngineObject.DestroyImmediate(texture);
        _cache.Sweep();
        Assert.Equal(0, _cache.Count);
        Assert.Equal(0, _cache.Pages);
    }

    private const int Middle = (Target / 2 * Target + Target / 2) * 4;

    private static Color32 Checker(int x, int y) =>
        new((byte)(40 * x), (byte)(60 * y), (byte)((x + y) % 2 == 0 ? 230 : 20), (byte)(x == 0 ? 128 : 255));

    private static Texture2D Picture(int width, int height, TextureWrapMode wrap, FilterMode filter,
        Func<int, int, Color32> colour)
    {
        var texture = new Texture2D(width, height) { Wrap = wrap, Filter = filter };
        texture.SetPixels32(Pixels(width, height, colour));
        texture.Apply();
        return texture;
    }

    private static Color32[] Pixels(int width, int height, Func<int, int, Color32> colour)
    {
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            pixels[y * width + x] = colour(x, y);
        return pixels;
    }

    private static GpuTexture OwnCopy(int width, int height, TextureWrapMode wrap, FilterMode filter,
        Func<int, int, Color32> colour)
    {
        var pixels = Pixels(width, height, colour);
        GpuTexture own;
        fixed (Color32* data = pixels)
            own = Raylib.LoadTextureFromImage(new Image
            {
                Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        Raylib.SetTextureFilter(own, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(own, wrap switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
        return own;
    }

    // The picture's pixels in `source` over most of the target, RGBA rows as read back.
    private byte[] Draw(in GpuPicture picture, Rectangle source)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        _batch.TexturedQuad(picture.Id, picture.TextureWidth, picture.TextureHeight, picture.Source(source),
            new Rectangle(3.3f, 2.6f, 41.7f, 43.1f), NVector2.Zero, 0f, 0xffffffff);
        _batch.Flush();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        var bytes = new ReadOnlySpan<byte>(image.Data, Target * Target * 4).ToArray();
        Raylib.UnloadImage(image);
        return bytes;
    }

    private static void AssertAlike(byte[] expected, byte[] got, string because)
    {
        int worst = 0, at = -1;
        for (int i = 0; i < expected.Length; i++)
            if (Math.Abs(expected[i] - got[i]) > worst)
                (worst, at) = (Math.Abs(expected[i] - got[i]), i);
        // Coordinates on a page round a little differently, and the software GL mirrors with its own rounding: two
        // levels of colour at most.
        Assert.True(worst <= 2, $"{because}: differs by {worst} at pixel ({at / 4 % Target}, {at / 4 / Target})");
        Assert.Contains(expected, b => b > 100); // something was drawn at all
    }
}
