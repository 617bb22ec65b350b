/*
 * Paints small pictures into memory and wraps them as sprites, and builds a mesh and an audio clip
 * from formulas. Single pictures go through Make, which hands a fresh PixelCanvas to a paint
 * callback and turns the result into a sprite; the character sheet fills one wide canvas that
 * Library cuts into frames. Canvas rows count downwards from the top, and later shapes replace
 * earlier ones, so the order of paint calls decides what shows. Random speckles use fixed seeds,
 * and no state is kept between calls, so a picture comes out the same each time.
 */
using EchoEngine;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// The world demo's own pictures and sound, painted in code so the sample needs no extra files: a walking
/// character sheet in two costumes, grass, hedges, rocks, glowing pads, a ring mesh and a chime.
/// </summary>
internal static class WorldDemoArt
{
    /// <summary>Pixels per world unit of the painted sprites.</summary>
    public const float PixelsPerUnit = 32f;

    /// <summary>Frames of the walk cycle; frame 0 also stands for idle.</summary>
    public const int WalkFrames = 4;

    private const int FrameWidth = 32;
    private const int FrameHeight = 40;

    /// <summary>A costume: its body, trim and hat colours.</summary>
    public readonly record struct Costume(string Name, Color32 Body, Color32 Trim, Color32 Hat);

    public static readonly Costume Explorer = new("Explorer", new(242, 166, 84, 255), new(120, 72, 40, 255),
        new(90, 140, 60, 255));

    public static readonly Costume Sailor = new("Sailor", new(90, 150, 230, 255), new(250, 250, 250, 255),
        new(240, 240, 250, 255));

    /// <summary>A sprite library with category "Body" and labels "Walk0".."Walk3" for the costume.</summary>
    public static SpriteLibraryAsset Library(Costume costume)
    {
        // Both costumes get the same category and labels, so one library can stand in for the
        // other without any change to the walk clip that names them.
        var sheet = CharacterSheet(costume);
        var library = new SpriteLibraryAsset { Name = costume.Name };
        for (int f = 0; f < WalkFrames; f++)
        {
            // Frame f starts at pixel column f * 32. The pivot lies 0.08 * 40 = 3.2 pixels above
            // the lower edge, close to the soles, so the object's position is where the character
            // stands.
            var sprite = Sprite.Create(sheet, new Rect(f * FrameWidth, 0, FrameWidth, FrameHeight), new Vector2(0.5f, 0.08f),
                PixelsPerUnit);
            sprite.Name = costume.Name + " walk " + f;
            library.AddCategoryLabel(sprite, "Body", "Walk" + f);
        }
        return library;
    }

    private static Texture2D CharacterSheet(Costume c)
    {
        // One row of frames, 128 by 40 pixels. The shapes stay within columns 7 to 25 of their
        // frame, so nothing spills into a neighbour.
        var canvas = new PixelCanvas(FrameWidth * WalkFrames, FrameHeight);
        var skin = new Color32(255, 222, 190, 255);
        var dark = new Color32(40, 30, 30, 255);
        for (int f = 0; f < WalkFrames; f++)
        {
            int ox = f * FrameWidth;
            // Legs swing forward and back; the body bobs on the passing frames.
            int swing = f switch { 1 => 3, 3 => -3, _ => 0 };
            // Rows grow downwards, so subtracting bob lifts the body, head and hat by one pixel
            // while the legs stay on the ground.
            int bob = f is 1 or 3 ? 1 : 0;
            // The legs take opposite offsets: they start at columns 10 and 17 at rest, 13 and 14
            // in frame 1, and 7 and 20 in frame 3. They are painted first so that the body covers
            // their tops.
            canvas.Rect(ox + 10 + swing, 29, 5, 9, c.Trim);
            canvas.Rect(ox + 17 - swing, 29, 5, 9, c.Trim);
            canvas.Ellipse(ox + 16, 24 - bob, 9, 8, c.Body);
            canvas.Rect(ox + 8, 25 - bob, 16, 2, c.Trim);
            canvas.Ellipse(ox + 16, 13 - bob, 8, 8, skin);
            canvas.Ellipse(ox + 13, 13 - bob, 1, 1.5f, dark);
            canvas.Ellipse(ox + 19, 13 - bob, 1, 1.5f, dark);
            canvas.Ellipse(ox + 16, 6 - bob, 9, 3.5f, c.Hat);
            canvas.Rect(ox + 10, 2 - bob, 12, 4, c.Hat);
        }
        return canvas.ToTexture("character " + c.Name, FilterMode.Point);
    }

    /// <summary>A soft blob for a shadow under things.</summary>
    public static Sprite Shadow() => Make("shadow", 32, 12, c => c.SoftEllipse(16, 6, 15, 5.5f, new Color32(0, 0, 0, 110)),
        new Vector2(0.5f, 0.5f));

    /// <summary>Speckled grass, tinted per call.</summary>
    public static Sprite Grass() => Make("grass", 64, 64, c =>
    {
        var random = new XorShiftRandomSource(5);
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            // One shade goes to all three channels, so speckles differ in brightness and hardly in
            // hue. The sums stay roughly between 86 and 205, so the byte casts cannot wrap.
            int shade = random.NextInt(-14, 15);
            c.Set(x, y, new Color32((byte)(120 + shade), (byte)(190 + shade), (byte)(100 + shade), 255));
        }
    }, new Vector2(0.5f, 0.5f));

    /// <summary>A hedge block for the park's walls.</summary>
    public static Sprite Hedge() => Make("hedge", 32, 32, c =>
    {
        c.Rect(0, 0, 32, 32, new Color32(52, 120, 64, 255));
        var random = new XorShiftRandomSource(9);
        // Leaves near the border may reach past it; Set drops those pixels. The picture stays
        // exactly 32 pixels, one world unit, which lets wall blocks stand one unit apart without
        // gaps.
        for (int i = 0; i < 40; i++)
            c.Ellipse(random.NextInt(2, 30), random.NextInt(2, 30), 2.5f, 2.5f, new Color32(70, 150, 80, 255));
    }, new Vector2(0.5f, 0.5f));

    /// <summary>A grey boulder standing on its base.</summary>
    public static Sprite Rock() => Make("rock", 48, 40, c =>
    {
        // Three ellipses, each smaller, lighter and further to the upper left, make the stone look
        // lit from there. In another order the big dark one would cover the rest.
        c.Ellipse(24, 24, 22, 15, new Color32(120, 120, 130, 255));
        c.Ellipse(20, 20, 13, 9, new Color32(150, 150, 160, 255));
        c.Ellipse(16, 16, 5, 3, new Color32(185, 185, 195, 255));
    }, new Vector2(0.5f, 0.1f));

    /// <summary>A round pad with a flower in the middle; lit by tinting.</summary>
    public static Sprite Pad() => Make("pad", 48, 48, c =>
    {
        // Painted in white and pale greys because WorldDemoPad tints the renderer; a strong colour
        // here would distort the glow.
        c.Ellipse(24, 24, 22, 22, new Color32(255, 255, 255, 255));
        c.Ellipse(24, 24, 18, 18, new Color32(230, 230, 230, 255));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            c.Ellipse(24 + MathF.Cos(a) * 8f, 24 + MathF.Sin(a) * 8f, 5, 5, new Color32(255, 255, 255, 255));
        }
        c.Ellipse(24, 24, 5, 5, new Color32(200, 200, 200, 255));
    }, new Vector2(0.5f, 0.5f));

    /// <summary>A flat ring of <paramref name="segments"/> quads, white inside fading to clear outside.</summary>
    public static Mesh Ring(float inner, float outer, int segments)
    {
        // Vertices come in pairs, the inner one at an even index and the outer one at the odd
        // index after it. Neighbouring quads share a pair, so 24 segments need 48 vertices and 144
        // triangle indices.
        var vertices = new Vector3[segments * 2];
        var colors = new Color32[segments * 2];
        var triangles = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var direction = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            vertices[i * 2] = direction * inner;
            vertices[i * 2 + 1] = direction * outer;
            // Dashes: every other quad brighter.
            byte alpha = (byte)(i % 2 == 0 ? 255 : 150);
            colors[i * 2] = new Color32(255, 255, 255, alpha);
            colors[i * 2 + 1] = new Color32(255, 255, 255, 0);
            // Wraps the last quad back to the first pair: with 24 segments, quad 23 uses vertices
            // 46, 47, 1 and then 1, 0, 46. Without it the indices would run past the vertex array.
            int next = (i + 1) % segments;
            triangles[i * 6] = i * 2;
            triangles[i * 6 + 1] = i * 2 + 1;
            triangles[i * 6 + 2] = next * 2 + 1;
            triangles[i * 6 + 3] = next * 2 + 1;
            triangles[i * 6 + 4] = next * 2;
            triangles[i * 6 + 5] = i * 2;
        }
        var mesh = new Mesh { Name = "ring" };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles);
        return mesh;
    }

    /// <summary>A short bell-like chime: two partials fading out.</summary>
    public static AudioClip Chime(float pitch)
    {
        const int rate = 22050;
        // Integer arithmetic: 22050 * 2 / 5 = 8820 samples, which is 0.4 seconds.
        int samples = rate * 2 / 5;
        var data = new float[samples];
        float f = 660f * pitch;
        for (int i = 0; i < samples; i++)
        {
            float t = (float)i / rate;
            // The second factor ramps up from silence in 1/400 second to avoid a click at the
            // start; the first decays to about 0.03 by the end of the clip.
            float envelope = MathF.Exp(-t * 9f) * MathF.Min(1f, t * 400f);
            // The second partial sits slightly off the octave, at 2.01 times the base. The weights
            // add up to 0.7, so samples stay within -1 to 1.
            data[i] = envelope * (0.5f * MathF.Sin(MathF.Tau * f * t) + 0.2f * MathF.Sin(MathF.Tau * f * 2.01f * t));
        }
        var clip = AudioClip.Create("chime", samples, 1, rate);
        clip.SetData(data, 0);
        return clip;
    }

    private static Sprite Make(string name, int width, int height, Action<PixelCanvas> paint, Vector2 pivot)
    {
        var canvas = new PixelCanvas(width, height);
        paint(canvas);
        var sprite = Sprite.Create(canvas.ToTexture(name, FilterMode.Bilinear), new Rect(0, 0, width, height), pivot,
            PixelsPerUnit);
        sprite.Name = name;
        return sprite;
    }

    /// <summary>A pixel buffer with row 0 at the top, painted with a few shapes.</summary>
    private sealed class PixelCanvas
    {
        private readonly int _width, _height;
        private readonly Color32[] _pixels;

        public PixelCanvas(int width, int height)
        {
            _width = width;
            _height = height;
            // New pixels are zero, hence fully transparent, so whatever is left unpainted stays
            // clear.
            _pixels = new Color32[width * height];
        }

        public void Set(int x, int y, Color32 c)
        {
            // Casting to uint turns a negative coordinate into a huge number, so one comparison
            // per axis rejects both sides. Shapes rely on this clipping and may overhang the
            // canvas. The colour replaces the old pixel, alpha included, with no blending.
            if ((uint)x < (uint)_width && (uint)y < (uint)_height) _pixels[y * _width + x] = c;
        }

        public void Rect(int x, int y, int w, int h, Color32 c)
        {
            for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                Set(i, j, c);
        }

        public void Ellipse(float cx, float cy, float rx, float ry, Color32 c)
        {
            // The box is a pixel wider than the ellipse because the cast to int truncates; the
            // test inside decides which pixels count.
            for (int y = (int)(cy - ry - 1); y <= cy + ry + 1; y++)
            for (int x = (int)(cx - rx - 1); x <= cx + rx + 1; x++)
            {
                // Measures from the pixel's centre, hence the 0.5. An eye of radii 1 and 1.5 at
                // (13, 13) covers columns 12 and 13 of rows 12 and 13.
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy <= 1f) Set(x, y, c);
            }
        }

        public void SoftEllipse(float cx, float cy, float rx, float ry, Color32 c)
        {
            // Visits the whole canvas and overwrites it, so it belongs before other shapes. Alpha
            // falls in a straight line from the centre to the rim: 110 becomes 55 halfway and 0
            // from the rim outwards.
            for (int y = 0; y < _height; y++)
            for (int x = 0; x < _width; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                Set(x, y, new Color32(c.r, c.g, c.b, (byte)(c.a * t)));
            }
        }

        public Texture2D ToTexture(string name, FilterMode filter)
        {
            // Clamping keeps filtering at one edge from picking up colour from the opposite edge.
            var texture = new Texture2D(_width, _height) { Name = name, Filter = filter, Wrap = TextureWrapMode.Clamp };
            texture.SetPixels32(_pixels);
            return texture;
        }
    }
}
