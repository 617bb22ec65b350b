/*
 * Checks the geometry that UI graphics generate: vertex counts, corner positions, texture
 * coordinates, colours and natural sizes. Most tests make a sprite and an image on an overlay
 * canvas, set the fill or slice options, and then inspect the result of GetMesh directly, without
 * drawing a frame. The rects are centred on their own origin, so a 100-unit width runs from -50 to
 * 50. Area and DistinctX reduce a mesh to a few numbers where the exact vertex order should not
 * matter.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class ImageMeshTests : EngineTest
{
    /// <summary>
    /// The texture is twice the sprite's size in both directions and the sprite starts at x =
    /// width. Its texture coordinates therefore differ from the plain 0 to 1 range, and code that
    /// ignored the sprite's rect would fail the tests that read them.
    /// </summary>
    private static Sprite MakeSprite(int width, int height, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        var texture = new Texture2D(width * 2, height * 2);
        return Sprite.Create(texture, new Rect(width, 0f, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit,
            border);
    }

    /// <summary>
    /// A null sprite is allowed: the radial area and direction tests use it to look at shape alone.
    /// </summary>
    private Image MakeImage(float width, float height, Sprite? sprite)
    {
        var canvas = RectScene.OverlayCanvas();
        var image = RectScene.Child<Image>(canvas.Transform, "Image", width, height);
        image.Sprite = sprite;
        return image;
    }

    [Theory]
    [InlineData(ImageType.Simple, false, true, 4)]
    [InlineData(ImageType.Sliced, true, true, 36)]
    [InlineData(ImageType.Sliced, true, false, 32)]
    [InlineData(ImageType.Sliced, false, true, 4)]
    [InlineData(ImageType.Tiled, false, true, 24)]
    public void Simple_sliced_and_tiled_vertex_counts(ImageType type, bool bordered, bool fillCenter, int vertices)
    {
        var sprite = MakeSprite(10, 10, bordered ? new Vector4(3f, 3f, 3f, 3f) : default);
        var image = MakeImage(25f, 20f, sprite);
        image.ImageType = type;
        image.FillCenter = fillCenter;

        // Each quad has four vertices. Slicing with borders gives 3 x 3 = 9 quads, so 36 vertices,
        // or 32 without the centre; without borders it falls back to one quad. Tiling a 10 x 10
        // sprite over 25 x 20 needs three columns, the last one cut, and two rows: 6 quads, 24
        // vertices.
        var mesh = image.GetMesh(1f);

        Assert.Equal(vertices, mesh.VertexCount);
        // Two triangles per quad take six indices, so 36 vertices go with 54 indices.
        Assert.Equal(vertices / 4 * 6, mesh.IndexCount);
    }

    // Radial fills are fans from the turning point: the point, both edge points and each corner passed.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 4)]
    [InlineData(FillMethod.Vertical, 1, 0.3f, 4)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, 3)]
    [InlineData(FillMethod.Radial90, 0, 0.75f, 4)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 4)]
    [InlineData(FillMethod.Radial180, 0, 0.99f, 5)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 4)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 5)]
    [InlineData(FillMethod.Radial360, 2, 0.9f, 7)]
    [InlineData(FillMethod.Radial360, 1, 1f, 4)]
    [InlineData(FillMethod.Radial360, 1, 0.0001f, 3)]
    public void Filled_vertex_counts(FillMethod method, int origin, float amount, int vertices)
    {
        // For Radial360 at 0.9 the sweep is 324 degrees and passes all four corners: centre + two
        // edge points + four corners = 7. Radial90 at 0.5 ends exactly on the corner, which must
        // not be added twice, so it has 3. An amount of 0 gives an empty mesh, and a full circle
        // becomes a plain quad of 4.
        var image = MakeImage(100f, 100f, MakeSprite(10, 10));
        image.ImageType = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        Assert.Equal(vertices, image.GetMesh(1f).VertexCount);
    }

    [Theory]
    [InlineData(0, -50f, 10f)]
    [InlineData(1, -10f, 50f)]
    public void Horizontal_fill_cuts_positions_and_texture_together(int origin, float expectedMinX, float expectedMaxX)
    {
        // A fill of 0.6 keeps 60 of the 100 units. Origin 0 keeps the left part, -50 to 10; origin
        // 1 keeps the right part, -10 to 50, whose u then runs from 0.7 to 1. Vertex 0 is the
        // lower-left corner and vertex 2 the upper-right one.
        var image = MakeImage(100f, 100f, MakeSprite(10, 10));
        image.ImageType = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = 0.6f;

        var v = image.GetMesh(1f).Vertices;
        Assert.Equal(expectedMinX, v[0].Position.x, 3);
        Assert.Equal(expectedMaxX, v[2].Position.x, 3);
        // The sprite is the right half of a 20-pixel-wide texture: u runs 0.5..1 over the full width.
        float expectedU0 = origin == 0 ? 0.5f : 0.5f + 0.5f * 0.4f;
        Assert.Equal(expectedU0, v[0].Uv.x, 4);
        Assert.Equal(expectedU0 + 0.5f * 0.6f, v[2].Uv.x, 4);
    }

    // The fill turns by angle, so in a square the covered area is the fraction only at multiples of 45 degrees.
    [Fact]
    public void Radial_fill_covers_the_right_area()
    {
        var image = MakeImage(100f, 100f, null);
        image.ImageType = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = (int)Image.Origin360.Top;
        image.FillClockwise = true;

        // Each amount is a multiple of one eighth, which is 45 degrees. For 0.125 the covered part
        // is a triangle with legs of 50, area 1250, equal to 10000 * 0.125.
        foreach (float amount in new[] { 0.125f, 0.25f, 0.5f, 0.625f, 0.875f })
        {
            image.FillAmount = amount;
            Assert.Equal(100f * 100f * amount, Area(image.GetMesh(1f)), 0);
        }
    }

    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, -0.1f)]
    public void Radial_fill_turns_the_chosen_way(bool clockwise, float expectedSideOfCentre)
    {
        var image = MakeImage(100f, 100f, null);
        image.ImageType = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = (int)Image.Origin360.Top;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;

        // Clockwise from the top, the first quarter lies to the right of the centre.
        var mesh = image.GetMesh(1f);
        // The rect is centred on x = 0, so the sign of the summed x values tells which side the
        // quarter is on. Only the sign of the expected value counts, not its size.
        float sum = 0f;
        foreach (var v in mesh.Vertices) sum += v.Position.x;
        Assert.Equal(MathF.Sign(expectedSideOfCentre), MathF.Sign(sum));
    }

    [Fact]
    public void Sliced_borders_keep_their_size_and_shrink_when_the_rect_is_too_small()
    {
        // The left and right borders are 4 and the others 2. In a rect 100 wide the inner cuts
        // therefore fall at -50 + 4 = -46 and 50 - 4 = 46.
        var sprite = MakeSprite(10, 10, new Vector4(4f, 2f, 4f, 2f));
        var image = MakeImage(100f, 50f, sprite);
        image.ImageType = ImageType.Sliced;
        var xs = DistinctX(image.GetMesh(1f));
        Assert.Equal(new[] { -50f, -46f, 46f, 50f }, xs);

        // Borders of 4 + 4 do not fit in a width of 4, so both shrink by half to 2 and meet at 0.
        // The middle column has no width left, which is why three distinct x values remain instead
        // of four.
        image.RectTransform.SizeDelta = new Vector2(4f, 50f);
        xs = DistinctX(image.GetMesh(1f));
        Assert.Equal(new[] { -2f, 0f, 2f }, xs);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect()
    {
        // A 2:1 sprite in a square of 100 is limited by the width: it becomes 100 x 50, centred,
        // so y runs from -25 to 25.
        var image = MakeImage(100f, 100f, MakeSprite(20, 10));
        image.PreserveAspect = true;

        var v = image.GetMesh(1f).Vertices;
        Assert.Equal(new Vector2(-50f, -25f), v[0].Position);
        Assert.Equal(new Vector2(50f, 25f), v[2].Position);
    }

    [Theory]
    [InlineData(100f, 100f, 64f, 32f)]
    [InlineData(200f, 100f, 32f, 16f)]
    [InlineData(50f, 100f, 128f, 64f)]
    public void Native_size_and_preferred_size_come_from_sprite_pixels_per_unit(float spritePpu, float referencePpu,
        float width, float height)
    {
        // The size is pixels / sprite pixels per unit * canvas reference pixels per unit: 64 / 200
        // * 100 = 32 wide. The starting 10 x 10 is a size that no case expects, so SetNativeSize
        // must really change it.
        var image = MakeImage(10f, 10f, MakeSprite(64, 32, pixelsPerUnit: spritePpu));
        image.Canvas!.ReferencePixelsPerUnit = referencePpu;

        image.SetNativeSize();

        Assert.Equal(new Vector2(width, height), image.RectTransform.Size);
        Assert.Equal(width, image.PreferredWidth);
        Assert.Equal(height, image.PreferredHeight);
    }

    [Fact]
    public void Raw_image_maps_its_uv_rect_from_the_bottom_left()
    {
        var canvas = RectScene.OverlayCanvas();
        var raw = RectScene.Child<RawImage>(canvas.Transform, "Raw", 10f, 10f);
        raw.Texture = new Texture2D(4, 4);
        // The rect spans u 0.25 to 0.75 and the lower half in height. As v counts from the top,
        // the heights 0 and 0.5 come out as v = 1 and v = 0.5.
        raw.UvRect = new Rect(0.25f, 0f, 0.5f, 0.5f);

        var v = raw.GetMesh(1f).Vertices;
        // Lower-left corner: u 0.25, bottom of the texture (v = 1 counting rows from the top).
        Assert.Equal(new Vector2(0.25f, 1f), v[0].Uv);
        Assert.Equal(new Vector2(0.75f, 0.5f), v[2].Uv);
    }

    [Fact]
    public void Mesh_graphic_draws_the_given_triangles_tinted_and_rejects_bad_indices()
    {
        var canvas = RectScene.OverlayCanvas();
        var graphic = RectScene.Child<MeshGraphic>(canvas.Transform, "Mesh");
        graphic.Color = new Color(1f, 0.5f, 1f, 1f);
        UiVertex[] vertices =
        {
            new(new Vector2(0f, 0f), Vector2.Zero, new Color32(255, 255, 255, 255)),
            new(new Vector2(10f, 0f), Vector2.Zero, new Color32(255, 255, 255, 255)),
            new(new Vector2(0f, 10f), Vector2.Zero, new Color32(0, 255, 0, 255)),
        };
        graphic.SetMesh(vertices, new[] { 0, 1, 2 });

        var mesh = graphic.GetMesh(1f);
        Assert.Equal(3, mesh.VertexCount);
        // The vertex colour is multiplied by the graphic's colour: green is 255 * 0.5 = 127.5,
        // rounded to 128, while red and blue stay 0.
        Assert.Equal(new Color32(0, 128, 0, 255), mesh.Vertices[2].Color);
        // Index 3 points past the three vertices. The next call has valid indices but not a whole
        // triangle. Assert.Throws wants the exact exception type, so the two errors must stay
        // distinct.
        Assert.Throws<ArgumentOutOfRangeException>(() => graphic.SetMesh(vertices, new[] { 0, 1, 3 }));
        Assert.Throws<ArgumentException>(() => graphic.SetMesh(vertices, new[] { 0, 1 }));
    }

    /// <summary>
    /// Adds half the absolute cross product of two sides for each index triple. The absolute value
    /// makes the winding irrelevant, but overlapping triangles would be counted twice.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        float area = 0f;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var a = v[idx[i]].Position;
            var b = v[idx[i + 1]].Position;
            var c = v[idx[i + 2]].Position;
            area += MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) * 0.5f;
        }
        return area;
    }

    private static float[] DistinctX(UiMesh mesh)
    {
        var set = new SortedSet<float>();
        // Rounding to thousandths merges values that differ only by float noise; the sorted set
        // then drops duplicates and returns them in ascending order.
        foreach (var v in mesh.Vertices) set.Add(MathF.Round(v.Position.x * 1000f) / 1000f);
        return set.ToArray();
    }
}
