/*
 * Paints the world pictures: repeating ground tiles, the two areas with their blocks, the camps
 * and a few loose effects. Ground lays down wrapping noise and then calls the land's own method,
 * which scatters marks with a seeded Rng, usually through Wrapped so that they continue across the
 * tile's edges. Areas and SmallThings draw from shapes alone, while Camps loads decoration
 * pictures through Output, so those must exist first. Random draws happen in a fixed order, so
 * repeated runs give the same layout.
 */
using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>Ground tiles of the seven lands, water and path; the two areas with their blocks; the four camps.</summary>
internal static class WorldArt
{
    /// <summary>
    /// Noise and Sanctum rely on this being a multiple of their 32 px cells and 64 px stones.
    /// Another size would break the repeat.
    /// </summary>
    private const int Tile = 256;

    public static void Paint(Output output)
    {
        Ground(output, "Meadow", "#7BC950", "#69B843", Meadow);
        Ground(output, "Frost", "#E8F4FF", "#D3E7FA", Frost);
        Ground(output, "Volcano", "#7A4A3A", "#6A3D31", Volcano);
        Ground(output, "Dune", "#F2D38B", "#E8C474", Dune);
        Ground(output, "Terra", "#9C7A4F", "#8C6C44", Terra);
        Ground(output, "Sanctum", "#E9E1F5", "#D8CCEC", Sanctum);
        Ground(output, "Gloom", "#4B4A6E", "#403F60", Gloom);
        Ground(output, "Water", "#4FB6E8", "#44A8DC", Water);
        Ground(output, "Path", "#E2C08D", "#D4AF78", Path);
        Areas(output);
        Camps(output);
        SmallThings(output);
    }

    // A tileable ground: two-tone soft noise, then the land's own marks drawn with wrap-around.
    private static void Ground(Output output, string name, string light, string dark, Action<Canvas, Rng> marks)
    {
        var c = new Canvas(Tile, Tile);
        var a = Ink.Hex(light);
        var b = Ink.Hex(dark);
        // The 0.8 keeps the blotches short of the full dark colour. Cell size and seed are the
        // same for all grounds, so they share one noise pattern and differ in colours and marks.
        c.Fill((_, _) => -1, (x, y) => Color.Lerp(a, b, Noise(x, y, 32, 7) * 0.8f));
        // The seed comes from the name, for example Meadow gives 6 * 7919 + 77 = 47591. Renaming a
        // ground therefore rearranges its marks.
        var random = new Rng(name.Length * 7919 + name[0]);
        marks(c, random);
        output.Save("Art/World/Ground/" + name, c, ppu: 64, repeat: true);
    }

    private static float Noise(float x, float y, int cell, int seed)
    {
        // Number of cells across the tile, 8 for a cell of 32. The cell must divide Tile evenly
        // for the wrap below to meet at the edges.
        int n = Tile / cell;
        float gx = x / cell, gy = y / cell;
        int x0 = (int)MathF.Floor(gx), y0 = (int)MathF.Floor(gy);
        float fx = gx - x0, fy = gy - y0;
        // Easing the fractions flattens the slope at cell borders, where plain linear blending
        // would show a grid of creases.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        // Wraps corner numbers into 0 to n - 1, negatives included. With n = 8, corner 8 reads
        // corner 0, so the right edge continues into the left one.
        float H(int i, int j) => Ink.Hash(((i % n) + n) % n, ((j % n) + n) % n, seed);
        float top = H(x0, y0) + (H(x0 + 1, y0) - H(x0, y0)) * fx;
        float bottom = H(x0, y0 + 1) + (H(x0 + 1, y0 + 1) - H(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    // Draws a mark at (x, y) and at its copies across the tile's edges, so the tile repeats seamlessly.
    private static void Wrapped(Canvas c, float x, float y, Func<float, float, float, float, float> shape, Color colour)
    {
        // Tries the mark and its eight neighbours one tile away. A mark at (250, 100) is painted
        // there and at (-6, 100), and that second copy supplies the part cut off at the right
        // edge.
        for (int ox = -1; ox <= 1; ox++)
        for (int oy = -1; oy <= 1; oy++)
        {
            float cx = x + ox * Tile, cy = y + oy * Tile;
            // Skips copies centred more than 60 px outside the tile, so 60 px is the reach this
            // wrap covers. Raise it before drawing larger marks.
            if (cx < -60 || cy < -60 || cx > Tile + 60 || cy > Tile + 60) continue;
            c.Fill((px, py) => shape(px, py, cx, cy), colour);
        }
    }

    private static void Meadow(Canvas c, Rng r)
    {
        var blade = Ink.Hex("#4E9A2E");
        for (int i = 0; i < 22; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile);
            // Min joins the three blades into one shape, so a tuft is a single fill. The blades
            // rise 12, 15 and 11 px because y grows downwards.
            Wrapped(c, x, y, (px, py, cx, cy) => MathF.Min(
                Sdf.Segment(px, py, cx - 5, cy, cx - 8, cy - 12, 1.8f),
                MathF.Min(Sdf.Segment(px, py, cx, cy, cx, cy - 15, 1.8f), Sdf.Segment(px, py, cx + 5, cy, cx + 8, cy - 11, 1.8f))), blade);
        }
        string[] petals = { "#FFFFFF", "#FFE066", "#FF9EC7" };
        for (int i = 0; i < 8; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile);
            var petal = Ink.Hex(petals[i % 3]);
            for (int k = 0; k < 5; k++)
            {
                // Five petals stand 72 degrees apart, 4.5 px from the centre. Each is wrapped at
                // its own position, so a flower on an edge is still completed on the other side.
                float a = k * MathF.PI * 2 / 5;
                float dx = MathF.Cos(a) * 4.5f, dy = MathF.Sin(a) * 4.5f;
                Wrapped(c, x + dx, y + dy, (px, py, cx, cy) => Sdf.Circle(px, py, cx, cy, 3.6f), petal);
            }
            // Drawn after the petals so that it covers their inner ends.
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Circle(px, py, cx, cy, 2.6f), Ink.Hex("#F7A21B"));
        }
    }

    private static void Frost(Canvas c, Rng r)
    {
        for (int i = 0; i < 10; i++)
        {
            // Position and size are drawn from r in this order. Swapping them changes this patch
            // and everything after it.
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(10f, 22f);
            // s sets both radii, so the patches keep their proportions while their width varies
            // from 32 to about 70 px.
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Ellipse(px, py, cx, cy, s * 1.6f, s * 0.6f), Ink.Hex("#C9DFF5"));
        }
        for (int i = 0; i < 14; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(3f, 6f);
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Star(px, py, cx, cy, s, 0.3f), Ink.Hex("#FFFFFF"));
        }
    }

    private static void Volcano(Canvas c, Rng r)
    {
        for (int i = 0; i < 5; i++)
        {
            // Half a turn is enough for the angle, because a line looks the same from either end.
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), len = r.Range(30f, 60f), ang = r.Range(0f, MathF.PI);
            float dx = MathF.Cos(ang) * len, dy = MathF.Sin(ang) * len;
            // The wide half-transparent glow goes first and the thin bright core on top. Both use
            // the same dx and dy, so they stay aligned.
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Segment(px, py, cx, cy, cx + dx, cy + dy, 5f), Ink.Hex("#FF7A1A", 0.5f));
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Segment(px, py, cx, cy, cx + dx, cy + dy, 2f), Ink.Hex("#FFC23D"));
        }
        for (int i = 0; i < 14; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(4f, 10f);
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Ellipse(px, py, cx, cy, s, s * 0.7f), Ink.Hex("#5A3328"));
        }
    }

    private static void Dune(Canvas c, Rng r)
    {
        for (int i = 0; i < 9; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile);
            Wrapped(c, x, y, (px, py, cx, cy) =>
            {
                // The ripple is measured from cx, not from the tile, so wrapped copies have the
                // same phase and join up at the edge.
                float wave = cy + 5f * MathF.Sin((px - cx) * 0.08f);
                // Combines a thin band around the curve with a limit of 34 px either side. The 68
                // px length is a little under one full wave of about 79 px.
                return MathF.Max(MathF.Abs(py - wave) - 1.6f, MathF.Abs(px - cx) - 34f);
            }, Ink.Hex("#D9AE5E"));
        }
        for (int i = 0; i < 10; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile);
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Circle(px, py, cx, cy, 2f), Ink.Hex("#C99A4B"));
        }
    }

    private static void Terra(Canvas c, Rng r)
    {
        for (int i = 0; i < 16; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(4f, 9f);
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Ellipse(px, py, cx, cy, s * 1.3f, s), Ink.Hex("#B8A58A"));
            // The highlight's offset is inside the shape function, so it moves with each wrapped
            // copy of its stone and stays towards the upper left.
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Ellipse(px, py, cx - s * 0.3f, cy - s * 0.3f, s * 0.5f, s * 0.35f), Ink.Hex("#D6C7B0"));
        }
        for (int i = 0; i < 12; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile);
            Wrapped(c, x, y, (px, py, cx, cy) => MathF.Min(Sdf.Segment(px, py, cx, cy, cx - 6, cy - 10, 2f),
                Sdf.Segment(px, py, cx, cy, cx + 6, cy - 10, 2f)), Ink.Hex("#6E8B3D"));
        }
    }

    private static void Sanctum(Canvas c, Rng r)
    {
        // Paving stones in a regular grid with a soft gap between them.
        const int stone = 64;
        c.Fill((x, y) =>
        {
            float gx = x % stone, gy = y % stone;
            // Measures how far the point is from the nearest cell edge and negates it. The middle
            // of a stone gives -(32 - 2.5) = -29.5, inside, and a cell edge gives 2.5, outside.
            // This fills 59 px stones and leaves 5 px gaps where the ground shows through. No
            // Wrapped is needed, as four stones fit the tile exactly.
            return -(MathF.Min(MathF.Min(gx, stone - gx), MathF.Min(gy, stone - gy)) - 2.5f);
        }, Ink.Hex("#C2B4DD"));
        for (int i = 0; i < 8; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(3f, 5f);
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Star(px, py, cx, cy, s, 0.35f), Ink.Hex("#FFF6C9"));
        }
    }

    private static void Gloom(Canvas c, Rng r)
    {
        for (int i = 0; i < 10; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(14f, 28f);
            // At 0.8 alpha, patches that overlap look denser where they meet.
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Ellipse(px, py, cx, cy, s * 1.5f, s * 0.7f), Ink.Hex("#58577E", 0.8f));
        }
        for (int i = 0; i < 12; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(2f, 3.5f);
            // A faint halo 2.2 times the dot's radius goes under the solid dot, which makes it
            // seem to glow.
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Circle(px, py, cx, cy, s * 2.2f), Ink.Hex("#9CFFB0", 0.18f));
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Circle(px, py, cx, cy, s), Ink.Hex("#B8FFC6"));
        }
    }

    private static void Water(Canvas c, Rng r)
    {
        for (int i = 0; i < 14; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile);
            Wrapped(c, x, y, (px, py, cx, cy) =>
            {
                float wave = cy + 4f * MathF.Sin((px - cx) * 0.2f);
                // The ripple is 32 px long, close to one full wave at 0.2 radians per pixel (about
                // 31 px).
                return MathF.Max(MathF.Abs(py - wave) - 1.8f, MathF.Abs(px - cx) - 16f);
            }, Ink.Hex("#A8E2FF"));
        }
    }

    private static void Path(Canvas c, Rng r)
    {
        for (int i = 0; i < 18; i++)
        {
            float x = r.Range(0f, Tile), y = r.Range(0f, Tile), s = r.Range(3f, 7f);
            Wrapped(c, x, y, (px, py, cx, cy) => Sdf.Ellipse(px, py, cx, cy, s * 1.2f, s), Ink.Hex("#C49A62"));
        }
    }

    // The wind island and the deep cave (their ground pieces) and the blocks that close them until bought.
    private static void Areas(Output output)
    {
        var island = new Canvas(512, 384);
        // The soil ellipse sits 36 px lower than the grass painted over it, so about 26 px of it
        // remain visible along the bottom edge.
        island.Fill((x, y) => Sdf.Ellipse(x, y, 256, 236, 236, 120), Ink.Hex("#8A6A4A"));
        island.Fill((x, y) => Sdf.Ellipse(x, y, 256, 200, 240, 130), (x, y) =>
            Color.Lerp(Ink.Hex("#A9E27A"), Ink.Hex("#7CC653"), Sdf.SmoothStep(80, 330, y)));
        for (int i = 0; i < 3; i++)
        {
            float cy = 150 + i * 50;
            island.Fill((x, y) =>
            {
                float wave = cy + 10 * MathF.Sin((x - 100) * 0.03f + i);
                // Limits the streak to 150 - 20 * i px either side of the middle, so the three get
                // shorter going down: 150, 130 and 110.
                return MathF.Max(MathF.Abs(y - wave) - 3f, MathF.Abs(x - 256) - 150 + i * 20);
            }, Ink.Hex("#FFFFFF", 0.7f));
        }
        output.Save("Art/World/Areas/WindIsland", island, ppu: 64);

        var cave = new Canvas(512, 384);
        // The wide blend of 40 melts the dome into the base without a crease. The outline follows
        // the merged shape.
        cave.FillOutlined((x, y) => Sdf.SmoothUnion(Sdf.Ellipse(x, y, 256, 250, 240, 130),
            Sdf.Circle(x, y, 256, 170, 150), 40), Ink.Hex("#7D7A8C"), Ink.Hex("#4F4C5E"), 6);
        cave.Fill((x, y) => Sdf.Circle(x, y, 180, 120, 40), Ink.Hex("#9592A6"));
        // The cave mouth's ellipse starts at row 140 and is cut flat at row 330 for a floor. The
        // gradient uses the same two rows, so it spans the opening exactly.
        cave.Fill((x, y) => MathF.Max(Sdf.Ellipse(x, y, 256, 250, 120, 110), y - 330), (x, y) =>
            Color.Lerp(Ink.Hex("#1B1830"), Ink.Hex("#332D57"), Sdf.SmoothStep(140, 330, y)));
        for (int i = 0; i < 5; i++)
        {
            float sx = 190 + i * 32;
            // The tips alternate between rows 190 and 208, so the hanging spikes do not line up.
            cave.Fill((x, y) => Sdf.Polygon(x, y, sx - 10, 150, sx + 10, 150, sx, 190 + (i % 2) * 18), Ink.Hex("#5E5A70"));
        }
        for (int i = 0; i < 4; i++)
        {
            float gx = 200 + i * 38, gy = 300 - (i % 2) * 20;
            cave.Fill((x, y) => Sdf.Polygon(x, y, gx, gy - 16, gx + 8, gy, gx, gy + 10, gx - 8, gy), Ink.Hex("#6FE3FF"));
        }
        output.Save("Art/World/Areas/DeepCave", cave, ppu: 64);

        // Blocks: a wooden barrier with a padlock (wind island) and a pile of boulders with a padlock (cave).
        var fence = new Canvas(384, 256);
        var wood = Ink.Hex("#C98B4F");
        var woodDark = Ink.Hex("#8A5A2E");
        for (int i = 0; i < 5; i++)
        {
            // Posts stand at x = 48, 120, 192, 264 and 336, symmetrical about the middle of the
            // 384 px canvas. They are painted before the rails, so the rails cross in front.
            float px = 48 + i * 72;
            fence.FillOutlined((x, y) => Sdf.RoundedBox(x, y, px, 150, 16, 90, 8), wood, woodDark, 4);
            fence.FillOutlined((x, y) => Sdf.Polygon(x, y, px - 16, 64, px, 40, px + 16, 64), wood, woodDark, 4);
        }
        fence.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 192, 110, 180, 14, 6), Ink.Hex("#E0A263"), woodDark, 4);
        fence.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 192, 190, 180, 14, 6), Ink.Hex("#E0A263"), woodDark, 4);
        Padlock(fence, 192, 150, 1f);
        output.Save("Art/World/Areas/Block_WindIsland", fence, ppu: 64, pivot: (0.5f, 0.1f));

        var rocks = new Canvas(384, 256);
        // Flat triples of x, y and radius, one per boulder, so the length must stay a multiple of
        // three. Later triples cover earlier ones, which puts the two upper boulders in front.
        float[] bs = { 90, 180, 80, 200, 170, 95, 300, 185, 80, 150, 110, 60, 250, 105, 62 };
        for (int i = 0; i < bs.Length; i += 3)
        {
            float bx = bs[i], by = bs[i + 1], br = bs[i + 2];
            rocks.FillOutlined((x, y) => Sdf.Ellipse(x, y, bx, by, br, br * 0.78f), (x, y) =>
                Color.Lerp(Ink.Hex("#A8A4B8"), Ink.Hex("#6F6B82"), Sdf.SmoothStep(by - br, by + br, y + (x - bx) * 0.3f)),
                Ink.Hex("#4A4759"), 4);
        }
        Padlock(rocks, 192, 160, 1f);
        output.Save("Art/World/Areas/Block_DeepCave", rocks, ppu: 64, pivot: (0.5f, 0.1f));
    }

    /// <summary>
    /// Offsets and sizes scale with s around (cx, cy). At s = 1 the lock spans from about 49 px
    /// above that point to 34 px below it, which matters when placing it on a picture.
    /// </summary>
    public static void Padlock(Canvas c, float cx, float cy, float s)
    {
        var gold = Ink.Hex("#FFC83D");
        var line = Ink.Hex("#7A4B00");
        // The dark ring is 10 wide and the grey one over it 5, which leaves a dark rim of 2.5 on
        // both sides. Both stop at cy - 10 * s, below the body's top edge at cy - 18 * s, so the
        // body hides the cut ends.
        c.Fill((x, y) => MathF.Max(Sdf.Ring(x, y, cx, cy - 22 * s, 22 * s, 10 * s), y - (cy - 10 * s)), line);
        c.Fill((x, y) => MathF.Max(Sdf.Ring(x, y, cx, cy - 22 * s, 22 * s, 5 * s), y - (cy - 10 * s)), Ink.Hex("#C9CCD6"));
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, cx, cy + 8 * s, 32 * s, 26 * s, 8 * s), gold, line, 4 * s);
        c.Fill((x, y) => MathF.Min(Sdf.Circle(x, y, cx, cy + 2 * s, 6 * s),
            Sdf.Segment(x, y, cx, cy + 2 * s, cx, cy + 18 * s, 3 * s)), line);
    }

    // Camps: a round clearing of the camp's own ground, its trees, a campfire in the middle and five spots.
    private static void Camps(Output output)
    {
        Camp(output, "Jungle", "#5DBB63", "#3F9A4A", "Art/World/Deco/Tree_Palm", "Art/World/Deco/Herb");
        Camp(output, "Forest", "#86C45A", "#5E9E3C", "Art/World/Deco/Tree_Evergreen", "Art/World/Deco/Mushroom");
        Camp(output, "Snow", "#F2F8FF", "#CFE2F7", "Art/World/Deco/Snowman", "Art/World/Deco/Ice");
        Camp(output, "Savannah", "#E8C86A", "#C9A345", "Art/World/Deco/Tree_Deciduous", "Art/World/Deco/Rock");

        var spot = new Canvas(128, 80);
        // The absolute value of a distance, less 5, turns the filled ellipse into a hollow band
        // along its edge.
        spot.Fill((x, y) => MathF.Abs(Sdf.Ellipse(x, y, 64, 40, 56, 32)) - 5f, Ink.Hex("#FFFFFF", 0.9f));
        spot.Fill((x, y) => Sdf.Ellipse(x, y, 64, 40, 50, 27), Ink.Hex("#FFFFFF", 0.25f));
        output.Save("Art/World/Camps/Spot", spot, ppu: 64);
        var spotIn = new Canvas(128, 80);
        spotIn.Fill((x, y) => Sdf.Ellipse(x, y, 64, 40, 60, 36), (x, y) =>
        {
            // d is 0 at the centre and 1 on the ellipse's rim, so alpha falls from 0.9 to 0.4
            // outwards. The radii here must match those of the fill above.
            float d = MathF.Sqrt(MathF.Pow((x - 64) / 60f, 2) + MathF.Pow((y - 40) / 36f, 2));
            return new Color(1f, 0.86f, 0.3f, 0.9f - 0.5f * d);
        });
        spotIn.Fill((x, y) => MathF.Abs(Sdf.Ellipse(x, y, 64, 40, 56, 32)) - 4f, Ink.Hex("#FFB800"));
        output.Save("Art/World/Camps/SpotIn", spotIn, ppu: 64);
    }

    private static void Camp(Output output, string name, string light, string dark, string tree, string small)
    {
        var c = new Canvas(640, 448);
        var l = Ink.Hex(light);
        var d = Ink.Hex(dark);
        // A darker, slightly larger ellipse placed 10 px lower forms the clearing's edge. It
        // reaches row 430 while the ground ends at 414.
        c.Fill((x, y) => Sdf.Ellipse(x, y, 320, 250, 300, 180), Ink.Shade(d, 0.8f));
        c.Fill((x, y) => Sdf.Ellipse(x, y, 320, 240, 296, 174), (x, y) => Color.Lerp(l, d, Sdf.SmoothStep(60, 430, y) * 0.7f));
        // Trees around the back edge, small things along the front.
        var treeArt = output.Load(tree);
        var smallArt = output.Load(small);
        // Flat triples of x, y and scale, mirrored about x = 320. The scale goes to both axes,
        // which keeps the trees' proportions.
        float[] trees = { 90, 120, 0.55f, 200, 80, 0.6f, 440, 80, 0.6f, 550, 120, 0.55f };
        for (int i = 0; i < trees.Length; i += 3) c.Draw(treeArt, trees[i], trees[i + 1], trees[i + 2], trees[i + 2]);
        c.Draw(smallArt, 80, 330, 0.32f, 0.32f);
        c.Draw(smallArt, 560, 340, 0.3f, 0.3f);
        // Campfire: logs and a flame.
        var log = Ink.Hex("#8A5A2E");
        c.Fill((x, y) => Sdf.Segment(x, y, 290, 262, 350, 246, 9), log);
        // Swaps the end heights of the first log so the two cross, and is 15 percent lighter so
        // they can be told apart. The fire comes after both and covers the crossing.
        c.Fill((x, y) => Sdf.Segment(x, y, 290, 246, 350, 262, 9), Ink.Shade(log, 1.15f));
        c.Draw(output.Load("Art/World/Deco/Fire"), 320, 222, 0.3f, 0.3f);
        output.Save("Art/World/Camps/" + name, c, ppu: 64);
    }

    private static void SmallThings(Output output)
    {
        // A bubble for the under-water decorations.
        var bubble = new Canvas(64, 64);
        bubble.Fill((x, y) => Sdf.Circle(x, y, 32, 32, 28), Ink.Hex("#BDEBFF", 0.35f));
        bubble.Stroke((x, y) => Sdf.Circle(x, y, 32, 32, 27), 3, Ink.Hex("#FFFFFF", 0.9f));
        bubble.Fill((x, y) => Sdf.Ellipse(x, y, 22, 20, 7, 5), Ink.Hex("#FFFFFF", 0.9f));
        output.Save("Art/World/Deco/Bubble", bubble, ppu: 100);
        // A glow for pulsing decorations and the adoption reveal.
        var glow = new Canvas(256, 256);
        glow.Fill((x, y) => Sdf.Circle(x, y, 128, 128, 126), (x, y) =>
        {
            float d = MathF.Sqrt((x - 128) * (x - 128) + (y - 128) * (y - 128)) / 126f;
            // Twelve rays. The factor has to stay whole so that the pattern closes where the angle
            // wraps round.
            float rays = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(y - 128, x - 128) * 12);
            // The squared fall-off reaches 0 at the circle's rim, so no edge shows. Halfway out,
            // alpha is 0.25 times 0.55 to 1, about 0.14 between rays and 0.25 on them.
            return new Color(1f, 0.95f, 0.6f, (1 - d) * (1 - d) * (0.55f + 0.45f * rays));
        });
        output.Save("Art/World/Glow", glow, ppu: 100);
    }
}
