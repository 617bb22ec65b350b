/*
 * Paints the building, dealer, stall and hen pictures and saves them through Output. Paint is the
 * entry; each drawing method fills a new Canvas from back to front, so a later shape covers an
 * earlier one and the order of the calls matters. Shapes are functions giving the distance to an
 * edge, negative inside: Max keeps what two shapes share, Min joins them, and a minus sign turns
 * one inside out. Coordinates are pixels with y growing downwards, written for the fixed canvas
 * sizes.
 */
using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>The house at each level, the egg dealer (three moods) with the shop stall, and the hen's laying pose.</summary>
internal static class BuildingArt
{
    /// <summary>
    /// The tent, house and castle coordinates are written for this size, with 192 as the middle.
    /// Changing it alone would not scale the drawings but leave them off centre.
    /// </summary>
    private const int S = 384;

    public static void Paint(Output output)
    {
        // All levels share canvas size, scale and pivot, so one can replace another without the
        // ground shifting. The pivot at 0.05 from the bottom lies near y 365, just under the
        // ground shadow, which ends at 362.
        output.Save("Art/World/House/Level_0", Tent(), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/House/Level_1", House(1), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/House/Level_2", House(2), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/House/Level_3", House(3), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/House/Level_4", House(4), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/House/Level_5", House(5), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/House/Level_6", Castle(), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/House/Hammer", Hammer(), ppu: 100);
        foreach (var mood in new[] { "Normal", "Happy", "Angry" })
            output.Save("Art/World/Dealer/" + mood, Dealer(mood), ppu: 100, pivot: (0.5f, 0.05f));
        output.Save("Art/World/Dealer/Stall", Stall(), ppu: 100, pivot: (0.5f, 0.05f));
        var hen = output.Load("Art/World/Hen/Hen");
        // The laying hen is made from the loaded picture, so that picture must exist first. It is
        // drawn 6% wider, 10% lower and slightly below the middle to look squat, and the egg is
        // painted over it at the lower right.
        var lay = new Canvas(hen.Width, hen.Height);
        lay.Draw(hen, hen.Width * 0.5f, hen.Height * 0.54f, 1.06f, 0.9f);
        lay.FillOutlined((x, y) => Sdf.Ellipse(x, y, hen.Width * 0.72f, hen.Height * 0.86f, 22, 28),
            Ink.Hex("#FFF1D6"), Ink.Hex("#C8955A"), 3);
        output.Save("Art/World/Hen/Lay", lay);
    }

    private static Canvas Tent()
    {
        var c = new Canvas(S, S);
        Ground(c);
        var red = Ink.Hex("#F25C54");
        var white = Ink.Hex("#FFF4E0");
        var line = Ink.Hex("#7A2E2A");
        // Subtracting 5 from the distance grows the triangle by 5 pixels, so a dark rim is left
        // around the stripes painted over it next.
        c.Fill((x, y) => Sdf.Polygon(x, y, 192, 70, 340, 330, 44, 330) - 5, line);
        // Stripes are 30 pixels wide, and even numbers are red: x 200 gives floor(100.27) = 100,
        // red; x 230 gives 101, white.
        c.Fill((x, y) => Sdf.Polygon(x, y, 192, 70, 340, 330, 44, 330), (x, y) =>
            ((int)MathF.Floor((x - 192) / 30f + 100) % 2 == 0) ? red : white);
        c.FillOutlined((x, y) => Sdf.Polygon(x, y, 192, 170, 236, 330, 148, 330), Ink.Hex("#5B2C2C"), line, 3);
        c.Fill((x, y) => Sdf.Segment(x, y, 192, 70, 192, 40, 4), Ink.Hex("#8A5A2E"));
        c.Fill((x, y) => Sdf.Polygon(x, y, 194, 40, 230, 50, 194, 60), Ink.Hex("#FFD23F"));
        return c;
    }

    /// <summary>
    /// Has to be called first on a canvas, so that the building stands on the shadow and not under
    /// it.
    /// </summary>
    private static void Ground(Canvas c) =>
        c.Fill((x, y) => Sdf.Ellipse(x, y, 192, 332, 170, 30), Ink.Hex("#000000", 0.18f));

    // Levels 1-5: bigger and finer each time.
    private static Canvas House(int level)
    {
        var c = new Canvas(S, S);
        Ground(c);
        (string wall, string roof, float halfW, float wallH, int floors) = level switch
        {
            1 => ("#D9A066", "#9C5B2E", 100f, 110f, 1),
            2 => ("#FFE3B3", "#E8684A", 120f, 120f, 1),
            3 => ("#BFE3FF", "#3F7CC4", 125f, 180f, 2),
            4 => ("#E9594A", "#FFFFFF", 150f, 170f, 2),
            _ => ("#FFF6E6", "#6A4FB3", 128f, 200f, 2),
        };
        var wallC = Ink.Hex(wall);
        var roofC = Ink.Hex(roof);
        var line = Ink.Hex("#4A3428");
        // The foot stays at 330 at every level, and the wall grows upwards from it: at level 3 the
        // top is 330 - 180 = 150.
        float bottom = 330, top = bottom - wallH;
        if (level == 2 || level == 5)
        {
            // A little hedge and flowers around the front.
            for (int i = 0; i < 7; i++)
            {
                // Circles of radius 24 set 44 apart overlap into a hedge. They are painted before
                // the wall, so the house hides their upper parts, while they reach down to 344,
                // below its foot at 330.
                float hx = 60 + i * 44;
                c.FillOutlined((x, y) => Sdf.Circle(x, y, hx, 320, 24), Ink.Hex("#5DBB63"), Ink.Hex("#2F6B34"), 3);
                c.Fill((x, y) => Sdf.Circle(x, y, hx + 6, 312, 5), Ink.Hex(i % 2 == 0 ? "#FF7BAC" : "#FFE066"));
            }
        }
        if (level == 1)
            // Log cabin: the wall drawn as logs.
            c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 192, (top + bottom) / 2, halfW, wallH / 2, 6), (x, y) =>
                Ink.Shade(wallC, ((int)((y - top) / 22f) % 2 == 0) ? 1f : 0.88f), line, 5);
        else
            c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 192, (top + bottom) / 2, halfW, wallH / 2, 6), wallC, line, 5);
        if (level == 4)
            // Barn boards: white cross on the door area.
            c.Fill((x, y) => MathF.Max(MathF.Min(MathF.Abs(x - 192) - 3, MathF.Abs(y - (bottom - 110)) - 3),
                Sdf.RoundedBox(x, y, 192, bottom - 110, 60, 20, 0)), Ink.Hex("#FFFFFF"));
        // Roof.
        float roofTop = top - (level >= 3 ? 110 : 95);
        // The eaves stick out 30 pixels on each side and hang 10 below the wall's top, so no gap
        // shows between them. At level 3 they run from x 37 to 347 at y 160.
        c.FillOutlined((x, y) => Sdf.Polygon(x, y, 192, roofTop, 192 + halfW + 30, top + 10, 192 - halfW - 30, top + 10),
            roofC, line, 5);
        // Painted after the roof so that its foot lies on the slope. At level 2 it spans y 125 to
        // 185 at x 258, where the roof's edge is at about 161, so the upper part stands free.
        if (level >= 2)
            c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 192 + halfW * 0.55f, roofTop + 40, 14, 30, 3), Ink.Hex("#B0573A"), line, 4);
        // Door.
        c.FillOutlined((x, y) => Sdf.Union(Sdf.RoundedBox(x, y, 192, bottom - 34, 26, 34, 4), Sdf.Circle(x, y, 192, bottom - 66, 26)),
            Ink.Hex("#8A5A2E"), line, 4);
        c.Fill((x, y) => Sdf.Circle(x, y, 206, bottom - 34, 4), Ink.Hex("#FFD23F"));
        // Windows, one row per floor.
        for (int f = 0; f < floors; f++)
        {
            // The ground row leaves the middle free for the door, and the upper row has a third
            // window there. The height depends only on whether f is 0, so this placing works for
            // two floors at most.
            float wy = f == 0 ? bottom - 60 : top + 45;
            float[] xs = f == 0 ? new[] { 192 - halfW * 0.62f, 192 + halfW * 0.62f } : new[] { 192 - halfW * 0.55f, 192f, 192 + halfW * 0.55f };
            foreach (float wx in xs) Window(c, wx, wy, line);
        }
        if (level == 5)
        {
            // Manor: two side wings with their own roofs.
            foreach (float side in new[] { -1f, 1f })
            {
                // Wing centres lie at 192 ± 156, that is 36 and 348, and their roofs reach 30
                // further, to 6 and 378. That just fits the 384 wide canvas; with level 4's half
                // width of 150 they would run off it.
                float cx = 192 + side * (halfW + 28);
                c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, cx, bottom - 55, 22, 55, 4), wallC, line, 4);
                c.FillOutlined((x, y) => Sdf.Polygon(x, y, cx, bottom - 150, cx + 30, bottom - 105, cx - 30, bottom - 105), roofC, line, 4);
            }
        }
        return c;
    }

    private static void Window(Canvas c, float wx, float wy, Color line)
    {
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, wx, wy, 20, 20, 4), Ink.Hex("#9FE0FF"), line, 4);
        // The two bars end 2 pixels short of the pane's edge and are joined by Min into one cross,
        // painted over the glass.
        c.Fill((x, y) => MathF.Min(Sdf.Segment(x, y, wx - 18, wy, wx + 18, wy, 2), Sdf.Segment(x, y, wx, wy - 18, wx, wy + 18, 2)), line);
        c.Fill((x, y) => Sdf.Ellipse(x, y, wx - 9, wy - 9, 4, 3), Ink.Hex("#FFFFFF", 0.8f));
    }

    private static Canvas Castle()
    {
        var c = new Canvas(S, S);
        Ground(c);
        var stone = Ink.Hex("#D9D4E8");
        var line = Ink.Hex("#4A4562");
        var roof = Ink.Hex("#5A7BE0");
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 192, 250, 120, 80, 4), stone, line, 5);
        for (int i = 0; i < 6; i++)
        {
            // Merlons 24 wide stand 42 apart, from x 88 to 298. They reach down to 177, past the
            // wall's top at 170, so they join it without a gap.
            float bx = 88 + i * 42;
            c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, bx, 165, 12, 12, 2), stone, line, 4);
        }
        // Each entry is centre x, half width and height. The middle tower comes last, so it stands
        // in front of the others.
        foreach (var (tx, tw, th) in new[] { (70f, 38f, 200f), (314f, 38f, 200f), (192f, 46f, 250f) })
        {
            // All towers stand on y 330: a height of 200 puts the top at 130, with the roof's tip
            // at 60 and the flag pole's at 30.
            float tTop = 330 - th;
            c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, tx, 330 - th / 2, tw, th / 2, 4), stone, line, 5);
            c.FillOutlined((x, y) => Sdf.Polygon(x, y, tx, tTop - 70, tx + tw + 10, tTop + 4, tx - tw - 10, tTop + 4), roof, line, 5);
            c.Fill((x, y) => Sdf.Segment(x, y, tx, tTop - 70, tx, tTop - 100, 3), line);
            c.Fill((x, y) => Sdf.Polygon(x, y, tx + 2, tTop - 100, tx + 34, tTop - 91, tx + 2, tTop - 82), Ink.Hex("#FF5C5C"));
            Window(c, tx, tTop + 40, line);
        }
        // The gate must follow the towers, because the middle one spans x 146 to 238 and would
        // cover it.
        c.FillOutlined((x, y) => Sdf.Union(Sdf.RoundedBox(x, y, 192, 296, 30, 34, 2), Sdf.Circle(x, y, 192, 262, 30)),
            Ink.Hex("#8A5A2E"), line, 5);
        c.Fill((x, y) => Sdf.Star(x, y, 192, 205, 16, 0.45f), Ink.Hex("#FFD23F"));
        return c;
    }

    private static Canvas Hammer()
    {
        var c = new Canvas(128, 128);
        var line = Ink.Hex("#3B2A20");
        c.FillOutlined((x, y) => Sdf.Segment(x, y, 40, 104, 78, 48, 7), Ink.Hex("#C98B4F"), line, 4);
        // The head is painted after the handle and hides its upper end.
        c.FillOutlined((x, y) => Sdf.Polygon(x, y, 58, 28, 110, 60, 96, 82, 44, 50), Ink.Hex("#9AA3B5"), line, 4);
        return c;
    }

    // The dealer: a round merchant with a cap and a moustache; the mood shows in brows and mouth.
    private static Canvas Dealer(string mood)
    {
        // Only "Happy" and "Angry" change the face; any other mood gets the neutral eyes, brows
        // and mouth.
        var c = new Canvas(256, 320);
        var line = Ink.Hex("#3B2A20");
        c.Fill((x, y) => Sdf.Ellipse(x, y, 128, 306, 90, 12), Ink.Hex("#000000", 0.18f));
        // Body: a green apron over a striped shirt.
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 128, 240, 74, 66, 40), Ink.Hex("#F7F1E3"), line, 5);
        // Stripes repeat every 22 pixels, 12 tinted and 10 left plain. At y 180 the second term is
        // -(11 - 5) = -6, inside and tinted; at y 191 it is -(0 - 5) = 5, outside.
        c.Fill((x, y) => MathF.Max(Sdf.RoundedBox(x, y, 128, 240, 74, 66, 40), -(MathF.Abs(((y - 180) % 22) - 11) - 5)),
            Ink.Hex("#FF8A5B", 0.6f));
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 128, 262, 46, 48, 12), Ink.Hex("#3DBB7A"), line, 4);
        c.Fill((x, y) => Sdf.Circle(x, y, 128, 262, 14), Ink.Hex("#FFD23F"));
        c.Fill((x, y) => Sdf.Circle(x, y, 128, 262, 8), Ink.Hex("#E8A317"));
        // Head.
        var skin = Ink.Hex("#FFD2A8");
        c.FillOutlined((x, y) => Sdf.Circle(x, y, 128, 118, 70), skin, line, 5);
        c.Fill((x, y) => Sdf.Circle(x, y, 86, 140, 12), Ink.Hex("#FF9E9E", 0.6f));
        c.Fill((x, y) => Sdf.Circle(x, y, 170, 140, 12), Ink.Hex("#FF9E9E", 0.6f));
        // Cap.
        c.FillOutlined((x, y) => MathF.Max(Sdf.Circle(x, y, 128, 96, 72), y - 78), Ink.Hex("#E9594A"), line, 5);
        // The crown is cut off flat at y 78, and this peak, from 71 to 89, covers the cut. Its
        // centre is 150, not 128, so it sticks out to the right.
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 150, 80, 70, 9, 8), Ink.Hex("#C2413A"), line, 4);
        // Eyes and brows.
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = 128 + side * 26;
            // Keeping only the part of the ring above y 120 leaves an upward arc, an eye closed in
            // a smile.
            if (mood == "Happy")
                c.Fill((x, y) => MathF.Max(Sdf.Ring(x, y, ex, 122, 10, 5), y - 120), line);
            else
                c.Fill((x, y) => Sdf.Ellipse(x, y, ex, 118, 7, 10), line);
            (float inner, float outer) = mood switch { "Angry" => (106f, 88f), "Happy" => (90f, 94f), _ => (96f, 96f) };
            // The inner end is the one nearer the nose: side turns the offset round, so the left
            // brow runs from 114 out to 90 and the right from 142 to 166. Angry brows go from 106
            // at the inside up to 88 at the outside.
            float innerX = ex - side * 12, outerX = ex + side * 12;
            c.Fill((x, y) => Sdf.Segment(x, y, innerX, inner, outerX, outer, 4), line);
        }
        // Moustache and mouth.
        c.FillOutlined((x, y) => Sdf.Union(Sdf.Ellipse(x, y, 110, 146, 22, 10), Sdf.Ellipse(x, y, 146, 146, 22, 10)),
            Ink.Hex("#6B4433"), line, 2);
        // The smile is the part of a disc below y 158. The angry mouth is the part of a ring above
        // y 172, an arc with its ends down.
        if (mood == "Happy")
            c.FillOutlined((x, y) => MathF.Max(Sdf.Circle(x, y, 128, 160, 16), 158 - y), Ink.Hex("#C2413A"), line, 3);
        else if (mood == "Angry")
            c.Fill((x, y) => MathF.Max(Sdf.Ring(x, y, 128, 178, 14, 5), y - 172), line);
        else
            c.Fill((x, y) => Sdf.Segment(x, y, 118, 166, 138, 166, 3), line);
        if (mood == "Angry")
        {
            // A little anger mark by the cap.
            c.Fill((x, y) => MathF.Min(Sdf.Segment(x, y, 196, 60, 214, 78, 4), Sdf.Segment(x, y, 214, 60, 196, 78, 4)),
                Ink.Hex("#FF3B3B"));
        }
        return c;
    }

    private static Canvas Stall()
    {
        var c = new Canvas(384, 320);
        var line = Ink.Hex("#3B2A20");
        c.Fill((x, y) => Sdf.Ellipse(x, y, 192, 306, 170, 14), Ink.Hex("#000000", 0.18f));
        // The posts come first, so that the counter and the awning lie in front of them.
        foreach (float px in new[] { 40f, 344f })
            c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, px, 180, 10, 120, 4), Ink.Hex("#C98B4F"), line, 4);
        // Counter.
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 192, 250, 170, 50, 8), Ink.Hex("#E0A263"), line, 5);
        // Tints planks 36 wide and leaves lines of 4 between them: x 22 gives -(20 - 2), inside,
        // and x 42 gives 2, outside. The box is 5 smaller on each side than the counter, which
        // keeps its edge clear.
        c.Fill((x, y) => MathF.Max(Sdf.RoundedBox(x, y, 192, 250, 165, 45, 8), -(MathF.Abs(((x - 22) % 40) - 20) - 2)),
            Ink.Hex("#C98B4F", 0.5f));
        // Striped awning with a scalloped edge.
        c.FillOutlined((x, y) =>
        {
            float body = Sdf.Polygon(x, y, 20, 100, 364, 100, 340, 40, 44, 40);
            float scallops = float.MaxValue;
            // Eight circles of radius 21.5, set 43 apart, touch each other and span x 19.5 to
            // 363.5, matching the awning's lower edge. Only their halves below y 100 are kept.
            for (int i = 0; i < 8; i++) scallops = MathF.Min(scallops, Sdf.Circle(x, y, 41 + i * 43, 100, 21.5f));
            return MathF.Min(body, MathF.Max(scallops, 100 - y));
        }, Ink.Hex("#FFFFFF"), line, 5);
        c.Fill((x, y) =>
        {
            // The same outline as in the white fill above; change both together, or the red
            // stripes will no longer follow the awning's edge.
            float body = Sdf.Polygon(x, y, 20, 100, 364, 100, 340, 40, 44, 40);
            float scallops = float.MaxValue;
            for (int i = 0; i < 8; i++) scallops = MathF.Min(scallops, Sdf.Circle(x, y, 41 + i * 43, 100, 21.5f));
            float shape = MathF.Min(body, MathF.Max(scallops, 100 - y));
            // Each stripe is as wide as one scallop and starts with it: x 41 gives 0, red, and x
            // 84 gives 1, white.
            bool red = (int)MathF.Floor((x - 19.5f) / 43f) % 2 == 0;
            // A distance of 1 counts as outside, so the white below stays visible there.
            return red ? shape : 1;
        }, Ink.Hex("#F25C54"));
        // Eggs on display.
        string[] eggColours = { "#FFF1D6", "#7FD3FF", "#B48CFF", "#FFD23F" };
        // The count must not exceed the number of colours. The eggs reach down to y 212, past the
        // counter's top at 200, and are painted later so that they stand in front of it.
        for (int i = 0; i < 4; i++)
        {
            float ex = 96 + i * 64;
            c.FillOutlined((x, y) => Sdf.Ellipse(x, y, ex, 186, 20, 26), Ink.Hex(eggColours[i]), line, 4);
            c.Fill((x, y) => Sdf.Ellipse(x, y, ex - 7, 176, 5, 7), Ink.Hex("#FFFFFF", 0.7f));
        }
        return c;
    }
}
