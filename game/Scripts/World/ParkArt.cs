/*
 * Supplies the sprites and ground textures, painting them in code when they are first asked for.
 * Methods that have a content path go through Load, which tries Resources and falls back to paint;
 * the others go straight to Cached or CachedTexture. Both caches are static and keyed by a string,
 * and they paint again only when the stored object is no longer alive. In the painting code rows
 * count downward from the top, while a sprite's pivot is a fraction measured up from the bottom.
 */
using EchoEngine;

/// <summary>
/// The park's pictures: the content's art where it exists (animals, coin, decorations, land icons, house levels),
/// and painted pictures for the ground, the sea, spots, blocks and anything the content does not have yet.
/// </summary>
public static class ParkArt
{
    /// <summary>
    /// Sets the world size of a picture from its pixels: the 96 by 48 spot ring is 1.5 by 0.75
    /// units, the 192 pixel house 3 units square. Changing it rescales every sprite that uses it.
    /// </summary>
    public const float PixelsPerUnit = 64f;

    /// <summary>
    /// A key must name one picture only, with anything that changes the look built into it (level,
    /// filled or not), because a hit returns the stored sprite without looking at the new painter.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Painted = new();
    private static readonly Dictionary<string, Texture2D> Textures = new();

    /// <summary>The content's sprite at the path, or the painted stand-in.</summary>
    public static Sprite Load(string path, Func<Sprite> fallback)
    {
        var sprite = Resources.Load<Sprite>(path);
        if (sprite is not null) return sprite;
        return Cached(path, fallback);
    }

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        // The static dictionary can outlive the objects it holds, so a hit counts only while both
        // the sprite and its texture are alive. Otherwise the picture is painted again and the
        // dead entry overwritten.
        if (Painted.TryGetValue(key, out var sprite) && sprite.IsAlive() && sprite.Texture.IsAlive()) return sprite;
        // The painter may itself call Cached, as Coin and LandIcon do through Load; one sprite
        // then sits under two keys, the content path and the short name.
        sprite = make();
        Painted[key] = sprite;
        return sprite;
    }

    private static Texture2D CachedTexture(string key, Func<Texture2D> make)
    {
        // Same rule as for sprites: a destroyed texture is replaced under its key rather than
        // returned.
        if (Textures.TryGetValue(key, out var texture) && texture.IsAlive()) return texture;
        texture = make();
        Textures[key] = texture;
        return texture;
    }

    /// <summary>A repeating speckled ground texture for a land (one texture unit = 4 world units).</summary>
    public static Texture2D Ground(ParkLayout.LandShape shape) => CachedTexture("ground " + shape.Land, () =>
    {
        var p = new PixelPainter(64, 64);
        p.Fill(shape.Ground);
        // The seed depends only on the land, so each land has its own speckle pattern and a
        // repaint gives the same one again.
        var random = new XorShiftRandomSource(11 + (int)shape.Land);
        for (int i = 0; i < 90; i++)
        {
            int x = random.NextInt(0, 64), y = random.NextInt(0, 64);
            p.Rect(x, y, 2, 2, shape.Speckle);
        }
        for (int i = 0; i < 10; i++)
        {
            int x = random.NextInt(0, 64), y = random.NextInt(0, 64);
            // The land's speckle colour at alpha 150, so the tufts are fainter than the solid
            // specks.
            var tuft = new Color32(shape.Speckle.r, shape.Speckle.g, shape.Speckle.b, 150);
            p.Ellipse(x, y, 3f, 1.6f, tuft);
        }
        // Repeat wrapping is required: the ground meshes take their UVs from world positions,
        // which run well outside 0 to 1.
        return p.ToTexture("ground " + shape.Land, FilterMode.Point, TextureWrapMode.Repeat);
    });

    public static Texture2D Sea() => CachedTexture("sea", () =>
    {
        var p = new PixelPainter(64, 64);
        p.Fill(new Color32(64, 150, 206, 255));
        // A fixed seed keeps the wave marks in the same places whenever the texture is repainted.
        var random = new XorShiftRandomSource(3);
        for (int i = 0; i < 14; i++)
        {
            int x = random.NextInt(0, 60), y = random.NextInt(0, 62);
            p.Rect(x, y, 6, 1, new Color32(150, 210, 240, 200));
        }
        return p.ToTexture("sea", FilterMode.Point, TextureWrapMode.Repeat);
    });

    /// <summary>A soft dark blob under things standing on the ground.</summary>
    public static Sprite Shadow() => Cached("shadow", () =>
    {
        var p = new PixelPainter(64, 24);
        // The radii of 31 and 11 stop one pixel short of the 64 by 24 canvas, so the soft edge is
        // not cut off.
        p.SoftEllipse(32, 12, 31, 11, new Color32(0, 0, 0, 120));
        return p.ToSprite("shadow", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    });

    /// <summary>The circle an animal stands on.</summary>
    public static Sprite SpotRing() => Cached("spot", () =>
    {
        var p = new PixelPainter(96, 48);
        p.Ellipse(48, 24, 46, 22, new Color32(255, 255, 255, 60));
        p.Ellipse(48, 24, 46, 22, new Color32(0, 0, 0, 0));
        for (int y = 0; y < 48; y++)
        for (int x = 0; x < 96; x++)
        {
            // Distance from the centre in units of the ellipse's radii, taken at the pixel's
            // middle, so d = 1 is the rim whatever the direction. Pixel (90, 24) gives dx = 0.92
            // and d = 0.92, which falls in the brighter ring; anything under 0.82 gets the faint
            // fill.
            float dx = (x + 0.5f - 48f) / 46f, dy = (y + 0.5f - 24f) / 22f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            if (d <= 1f && d >= 0.82f) p.Set(x, y, new Color32(255, 255, 255, 170));
            else if (d < 0.82f) p.Set(x, y, new Color32(255, 255, 255, 45));
        }
        return p.ToSprite("spot", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    });

    /// <summary>A camp spot: a dashed golden ring, and its filled look while occupied.</summary>
    public static Sprite CampSpot(bool filled) => Cached(filled ? "camp spot on" : "camp spot", () =>
    {
        var p = new PixelPainter(80, 40);
        for (int y = 0; y < 40; y++)
        for (int x = 0; x < 80; x++)
        {
            float dx = (x + 0.5f - 40f) / 38f, dy = (y + 0.5f - 20f) / 18f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float angle = MathF.Atan2(dy, dx);
            // Shifts the angle to 0..Tau and cuts it into 16 sectors of 22.5 degrees, keeping the
            // even ones: eight dashes with equal gaps. Angle 0 falls at sector 8, so a dash starts
            // there.
            bool dash = ((int)((angle + MathF.PI) / MathF.Tau * 16f) & 1) == 0;
            // The filled look ignores the dashes and draws the whole rim plus the inside; the
            // empty look leaves the gaps and the middle unpainted.
            if (d <= 1f && d >= 0.78f && (filled || dash)) p.Set(x, y, new Color32(255, 214, 80, 235));
            else if (d < 0.78f && filled) p.Set(x, y, new Color32(255, 236, 150, 110));
        }
        return p.ToSprite(filled ? "camp spot on" : "camp spot", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    });

    /// <summary>The wind island's block: a bank of clouds.</summary>
    public static Sprite CloudBank() => Cached("cloud bank", () =>
    {
        var p = new PixelPainter(320, 128);
        var shade = new Color32(200, 214, 236, 255);
        var white = new Color32(250, 252, 255, 255);
        float[] xs = [40, 96, 160, 224, 280];
        // The shaded row goes first and sits 14 pixels lower. The white row drawn over it ends at
        // row 96 while the shade reaches 112, which leaves a shadowed underside.
        foreach (float x in xs) p.Ellipse(x, 78, 46, 34, shade);
        foreach (float x in xs) p.Ellipse(x, 64, 42, 32, white);
        p.Ellipse(128, 40, 44, 32, white);
        p.Ellipse(200, 40, 40, 30, white);
        return p.ToSprite("cloud bank", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    });

    /// <summary>The deep cave's block: a pile of boulders.</summary>
    public static Sprite BoulderPile() => Cached("boulders", () =>
    {
        var p = new PixelPainter(320, 128);
        var dark = new Color32(84, 78, 92, 255);
        var mid = new Color32(122, 116, 130, 255);
        var light = new Color32(160, 154, 168, 255);
        (float x, float y, float r)[] rocks = [(50, 86, 42), (130, 80, 50), (210, 86, 44), (278, 90, 36), (96, 50, 34), (176, 46, 38), (246, 56, 30)];
        // Each tone is painted for all the rocks before the next one starts. Done rock by rock, a
        // later rock's dark outline would cover the lit face of its neighbour.
        foreach (var (x, y, r) in rocks) p.Ellipse(x, y, r, r * 0.8f, dark);
        foreach (var (x, y, r) in rocks) p.Ellipse(x - 3, y - 4, r * 0.85f, r * 0.65f, mid);
        // The highlight moves up and left in proportion to the radius: the rock at (50, 86) with
        // radius 42 gets its light spot near (37, 71).
        foreach (var (x, y, r) in rocks) p.Ellipse(x - r * 0.3f, y - r * 0.35f, r * 0.3f, r * 0.2f, light);
        return p.ToSprite("boulders", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    });

    /// <summary>A camp's ground: a trodden disc with a ring of logs.</summary>
    public static Sprite CampFloor(Color32 floor) => Cached("camp floor " + floor.r + "," + floor.g, () =>
    {
        var p = new PixelPainter(256, 200);
        // The rim is the floor colour at 70 percent, so a red of 84 becomes 58. The floor ellipse
        // is 10 pixels smaller each way, which leaves the rim showing.
        var edge = new Color32((byte)(floor.r * 0.7f), (byte)(floor.g * 0.7f), (byte)(floor.b * 0.7f), 255);
        p.Ellipse(128, 100, 126, 98, edge);
        p.Ellipse(128, 100, 116, 88, floor);
        var log = new Color32(132, 88, 52, 255);
        for (int i = 0; i < 14; i++)
        {
            // The 14 logs are spaced evenly, about 25.7 degrees apart, on an ellipse lying within
            // the rim. The outermost reaches 118 + 9 = 127 pixels from the centre, just inside the
            // 128 pixel half width.
            float a = i * MathF.Tau / 14f;
            p.Ellipse(128 + MathF.Cos(a) * 118, 100 + MathF.Sin(a) * 90, 9, 6, log);
        }
        return p.ToSprite("camp floor", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    });

    /// <summary>The house of a level, painted when the content has no picture for it: a tent, cabins, a manor.</summary>
    public static Sprite House(int level) => Cached("house " + level, () =>
    {
        var p = new PixelPainter(192, 192);
        // Levels above 4 fall into the last case here and in the roof colours, so they look like
        // level 4.
        var wall = level switch
        {
            0 => new Color32(214, 120, 80, 255),
            1 => new Color32(176, 124, 82, 255),
            2 => new Color32(236, 214, 170, 255),
            3 => new Color32(240, 232, 214, 255),
            _ => new Color32(250, 246, 236, 255),
        };
        var roof = level switch
        {
            0 => new Color32(234, 170, 80, 255),
            1 => new Color32(120, 74, 48, 255),
            2 => new Color32(196, 72, 60, 255),
            3 => new Color32(70, 110, 180, 255),
            _ => new Color32(120, 70, 170, 255),
        };
        // The tent has no floors, door or windows, so it returns before the building code below.
        if (level == 0)
        {
            p.Triangle(new(20, 180), new(96, 40), new(172, 180), wall);
            p.Triangle(new(76, 180), new(96, 110), new(116, 180), new Color32(80, 50, 36, 255));
            // A pivot of 0.06 is about 12 pixels up from the bottom, at row 180 where the walls
            // end, so the sprite's position is the point where the house meets the ground. The
            // other levels use the same base row and pivot and stay put when the picture changes.
            return p.ToSprite("house 0", new Vector2(0.5f, 0.06f), PixelsPerUnit);
        }
        // Integer division adds a floor at every second level, up to three: level 1 has one,
        // levels 2 and 3 two, level 4 and up three. The wall tops are then rows 140, 100 and 60.
        int floors = Math.Min(1 + level / 2, 3);
        int top = 180 - floors * 40;
        p.Rect(36, top, 120, 180 - top, wall);
        // The roof's peak is held at row 6 or lower on the canvas: with three floors top - 60
        // would be row 0.
        p.Triangle(new(20, top + 2), new(96, Math.Max(6, top - 60)), new(172, top + 2), roof);
        p.Rect(84, 136, 24, 44, new Color32(96, 62, 40, 255));
        for (int f = 0; f < floors; f++)
        {
            int y = top + 10 + f * 40;
            if (y + 22 > 136 && f == floors - 1) y = 100;
            p.Rect(48, y, 24, 20, new Color32(150, 210, 240, 255));
            p.Rect(120, y, 24, 20, new Color32(150, 210, 240, 255));
        }
        // From level 4 the wall top is row 60, so the chimney fills rows 10 to 40, painted over
        // the roof.
        if (level >= 4) p.Rect(140, Math.Max(4, top - 50), 12, 30, new Color32(150, 90, 70, 255));
        return p.ToSprite("house " + level, new Vector2(0.5f, 0.06f), PixelsPerUnit);
    });

    /// <summary>The building hammer shown while the house grows.</summary>
    public static Sprite Hammer() => Cached("hammer", () =>
    {
        var p = new PixelPainter(64, 64);
        // The handle goes first so that the head, painted next, covers its upper end.
        p.Rect(28, 20, 8, 40, new Color32(150, 100, 60, 255));
        p.Rect(12, 8, 40, 16, new Color32(120, 124, 136, 255));
        p.Rect(12, 8, 40, 4, new Color32(170, 174, 186, 255));
        return p.ToSprite("hammer", new Vector2(0.5f, 0.9f), PixelsPerUnit);
    });

    /// <summary>A gold coin, when the content has none.</summary>
    public static Sprite Coin() => Load("Art/Coins/Coin", () => Cached("coin", () =>
    {
        // The bright face is centred two pixels above the dark disc, so the rim is 2 pixels thick
        // at the top and 6 at the bottom, which reads as thickness.
        var p = new PixelPainter(64, 64);
        p.Ellipse(32, 32, 30, 30, new Color32(196, 140, 20, 255));
        p.Ellipse(32, 30, 26, 26, new Color32(250, 200, 50, 255));
        p.Ellipse(26, 24, 8, 6, new Color32(255, 240, 160, 255));
        return p.ToSprite("coin", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }));

    /// <summary>A white rounded speech bubble with a tail, for the information panel.</summary>
    public static Sprite Bubble() => Cached("bubble", () =>
    {
        var p = new PixelPainter(256, 128);
        var white = new Color32(255, 255, 255, 240);
        p.Rect(16, 8, 224, 92, white);
        p.Ellipse(16, 54, 14, 46, white);
        p.Ellipse(240, 54, 14, 46, white);
        // The tail begins at row 98, inside the body that ends at row 100, so no gap shows between
        // them.
        p.Triangle(new(110, 98), new(146, 98), new(128, 124), white);
        // The pivot is on the bottom edge, 4 pixels below the tail's tip, so placing the bubble
        // places what it points at.
        return p.ToSprite("bubble", new Vector2(0.5f, 0f), PixelsPerUnit);
    });

    /// <summary>A plain white square, tinted by its renderer (sparkles, dust, flat panels).</summary>
    public static Sprite Square() => Cached("square", () =>
    {
        var p = new PixelPainter(8, 8);
        p.Fill(new Color32(255, 255, 255, 255));
        // 8 pixels at 8 per unit make exactly one world unit, so the object's scale is its size in
        // units. PixelsPerUnit would make it an eighth of that.
        return p.ToSprite("square", new Vector2(0.5f, 0.5f), 8f);
    });

    /// <summary>A soft round dot for particles.</summary>
    public static Sprite Dot() => Cached("dot", () =>
    {
        var p = new PixelPainter(32, 32);
        p.SoftEllipse(16, 16, 15, 15, new Color32(255, 255, 255, 255));
        // Also one world unit across, so a particle's start size is the dot's size in units.
        return p.ToSprite("dot", new Vector2(0.5f, 0.5f), 32f);
    });

    /// <summary>A sprite the size of a land icon for a land that has none.</summary>
    public static Sprite LandIcon(AnimalLandType land) => Load("Art/Lands/Icon/" + land, () => Cached("land " + land, () =>
    {
        // The land's own map colours are reused, ground inside a speckle-coloured ring, so the
        // icon matches the land it stands for.
        var shape = ParkLayout.ShapeOf(land);
        var p = new PixelPainter(128, 128);
        p.Ellipse(64, 64, 60, 60, shape.Speckle);
        p.Ellipse(64, 64, 50, 50, shape.Ground);
        return p.ToSprite("land " + land, new Vector2(0.5f, 0.5f), 128f);
    }));
}
