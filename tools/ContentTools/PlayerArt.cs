using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>
/// The player character in its twelve costumes: idle and run frames, a portrait icon and one sprite library per
/// costume (category "Body", labels Idle_0-1 and Run_0-3), all frames 160x200 with the feet at the pivot.
/// </summary>
internal static class PlayerArt
{
    private const int W = 160, H = 200;
    private static readonly Color Line = Ink.Hex("#3B2A20");
    private static readonly Color Skin = Ink.Hex("#FFD9B8");

    private static readonly string[] Costumes =
    {
        "Girl", "Boy", "BeeGirl", "BeeBoy", "ChickenGirl", "ChickenBoy", "CowGirl", "CowBoy", "PigGirl", "PigBoy",
        "TigerGirl", "TigerBoy",
    };

    public static void Paint(Output output)
    {
        // Wardrobe items are sized so that at scale 1 they fit the character: a hat 0.84 units wide, a hip item 0.48.
        for (int id = 0; id < 6; id++)
        {
            output.SaveSettings($"Art/Player/Hats/Hat_{id}", ppu: 152);
            output.SaveSettings($"Art/Player/Hips/Hip_{id}", ppu: 267);
        }
        foreach (var costume in Costumes)
        {
            bool girl = costume.EndsWith("Girl", StringComparison.Ordinal);
            string suit = costume[..^(girl ? 4 : 3)];
            var entries = new List<string>();
            for (int f = 0; f < 2; f++)
            {
                output.Save($"Art/Player/{costume}/Idle_{f}", Frame(suit, girl, 0, f == 1 ? 2f : 0f, 0),
                    ppu: 100, pivot: (0.5f, 0.04f));
                entries.Add($"Idle_{f}");
            }
            for (int f = 0; f < 4; f++)
            {
                float phase = f * MathF.PI / 2f;
                output.Save($"Art/Player/{costume}/Run_{f}", Frame(suit, girl, MathF.Sin(phase), -4f * MathF.Abs(MathF.Sin(phase)), MathF.Cos(phase)),
                    ppu: 100, pivot: (0.5f, 0.04f));
                entries.Add($"Run_{f}");
            }
            var icon = new Canvas(128, 128);
            icon.Fill((x, y) => Sdf.Circle(x, y, 64, 64, 62), Ink.Hex(suit == "" ? (girl ? "#FFD6E8" : "#CDE8FF") : SuitBack(suit)));
            icon.Draw(Frame(suit, girl, 0, 0, 0), 64, 104, 1.05f, 1.05f);
            var ring = new Canvas(128, 128);
            ring.Draw(icon, 64, 64);
            // Keep the portrait round.
            icon = ring.Map(c => c);
            for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                float d = Sdf.Circle(x + 0.5f, y + 0.5f, 64, 64, 62);
                var p = icon[x, y];
                icon[x, y] = new Color(p.r, p.g, p.b, p.a * Math.Clamp(0.5f - d, 0f, 1f));
            }
            output.Save($"Art/Player/Icon/{costume}", icon);
            var json = "{\n  \"Categories\": [\n    {\n      \"Name\": \"Body\",\n      \"Entries\": [\n" +
                       string.Join(",\n", entries.Select(e => $"        {{ \"Label\": \"{e}\", \"Sprite\": \"Art/Player/{costume}/{e}\" }}")) +
                       "\n      ]\n    }\n  ]\n}\n";
            output.SaveText($"Data/Player/Library/{costume}", ".json", json);
        }
    }

    private static string SuitBack(string suit) => suit switch
    {
        "Bee" => "#FFF0A8",
        "Chicken" => "#FFE3D6",
        "Cow" => "#E0F2D8",
        "Pig" => "#FFE0EA",
        _ => "#FFE0C2",
    };

    private static (Color Main, Color Dark) SuitColours(string suit, bool girl) => suit switch
    {
        "Bee" => (Ink.Hex("#FFCC33"), Ink.Hex("#2B2B2B")),
        "Chicken" => (Ink.Hex("#FFFFFF"), Ink.Hex("#E23B3B")),
        "Cow" => (Ink.Hex("#FFFFFF"), Ink.Hex("#2B2B2B")),
        "Pig" => (Ink.Hex("#FFB3C7"), Ink.Hex("#F27A9B")),
        "Tiger" => (Ink.Hex("#FF9A3C"), Ink.Hex("#2B2B2B")),
        _ => girl ? (Ink.Hex("#FF7BAC"), Ink.Hex("#C94F80")) : (Ink.Hex("#4DA3FF"), Ink.Hex("#2F6FC4")),
    };

    // stride: -1..1 (which leg is forward); bob: pixels down; lift: -1..1 (which foot is raised).
    private static Canvas Frame(string suit, bool girl, float stride, float bob, float lift)
    {
        var c = new Canvas(W, H);
        var (main, dark) = SuitColours(suit, girl);
        float headY = 78 + bob, bodyY = 146 + bob * 0.7f;
        var legColour = suit == "Chicken" ? Ink.Hex("#FFB020") : suit == "" ? Ink.Hex(girl ? "#FFD9B8" : "#3D5A99") : main;

        if (suit == "Bee")
            foreach (float side in new[] { -1f, 1f })
                c.FillOutlined((x, y) => Sdf.Ellipse(x, y, 80 + side * 40, bodyY - 22, 24, 16), Ink.Hex("#D8F3FF", 0.85f), Line, 3);
        if (suit == "Pig")
            c.Stroke((x, y) => MathF.Max(Sdf.Circle(x, y, 116, bodyY + 8, 9), -(x - 112)), 4, dark);
        if (suit == "Tiger" || suit == "Cow")
            c.FillOutlined((x, y) => Sdf.Segment(x, y, 104, bodyY + 10, 128, bodyY - 8 + 4 * stride, 4), suit == "Tiger" ? main : Ink.Hex("#FFFFFF"), Line, 3);

        // Legs.
        foreach (float side in new[] { -1f, 1f })
        {
            float forward = side * stride * 8f;
            float raise = MathF.Max(0f, side * lift) * 6f;
            float lx = 80 + side * 12 + forward, ly = 178 - raise;
            c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, lx, ly - 8 + bob * 0.3f, 8, 14, 6), legColour, Line, 3);
            var shoe = suit == "Chicken" ? Ink.Hex("#FF9500") : suit == "" ? Ink.Hex("#6B4433") : dark;
            c.FillOutlined((x, y) => Sdf.Ellipse(x, y, lx + 2, ly + 8, 11, 6), shoe, Line, 3);
        }

        // Body and clothes.
        Func<float, float, float> body = (x, y) => Sdf.RoundedBox(x, y, 80, bodyY, 28, 24, 14);
        if (girl)
            body = (x, y) => Sdf.Union(Sdf.RoundedBox(x, y, 80, bodyY - 4, 26, 20, 12),
                Sdf.Polygon(x, y, 56, bodyY, 104, bodyY, 114, bodyY + 26, 46, bodyY + 26) - 4);
        c.FillOutlined(body, main, Line, 3);
        BodyPattern(c, suit, body, dark, bodyY);
        if (suit == "" && !girl)
            c.Fill((x, y) => MathF.Max(body(x, y), -(y - (bodyY + 10))), Ink.Hex("#3D5A99"));
        if (suit == "")
            c.Fill((x, y) => Sdf.Circle(x, y, 80, bodyY - 6, 6), Ink.Hex("#FFFFFF", 0.9f));

        // Arms swing against the legs.
        foreach (float side in new[] { -1f, 1f })
        {
            float swing = -side * stride * 7f;
            float sx = 80 + side * 26, sy = bodyY - 14;
            float hx = 80 + side * 36 + swing, hy = bodyY + 10;
            c.FillOutlined((x, y) => Sdf.Segment(x, y, sx, sy, hx, hy, 7), main, Line, 3);
            c.FillOutlined((x, y) => Sdf.Circle(x, y, hx, hy + 3, 7), suit == "" ? Skin : Ink.Shade(main, 0.92f), Line, 3);
        }

        Head(c, suit, girl, main, dark, headY);
        return c;
    }

    private static void BodyPattern(Canvas c, string suit, Func<float, float, float> body, Color dark, float bodyY)
    {
        switch (suit)
        {
            case "Bee":
            case "Tiger":
                c.Fill((x, y) => MathF.Max(body(x, y), MathF.Abs(((y - bodyY + 100) % 16) - 8) - 3.2f), dark);
                break;
            case "Cow":
                foreach (var (sx, sy, r) in new[] { (66f, bodyY - 8, 8f), (94f, bodyY + 6, 10f), (76f, bodyY + 16, 6f) })
                    c.Fill((x, y) => MathF.Max(body(x, y), Sdf.Ellipse(x, y, sx, sy, r * 1.2f, r)), dark);
                break;
            case "Chicken":
                c.Fill((x, y) => MathF.Max(body(x, y), Sdf.Ellipse(x, y, 80, bodyY + 4, 12, 14)), Ink.Hex("#FFE9A8"));
                break;
            case "Pig":
                c.Fill((x, y) => MathF.Max(body(x, y), Sdf.Ellipse(x, y, 80, bodyY + 4, 14, 12)), Ink.Hex("#FFD0DC"));
                break;
        }
    }

    private static void Head(Canvas c, string suit, bool girl, Color main, Color dark, float headY)
    {
        var hair = Ink.Hex(girl ? "#8A4B2A" : "#5B3A24");
        if (suit == "")
        {
            if (girl)
                foreach (float side in new[] { -1f, 1f })
                {
                    c.FillOutlined((x, y) => Sdf.Circle(x, y, 80 + side * 50, headY + 12, 17), hair, Line, 3);
                    c.Fill((x, y) => Sdf.Circle(x, y, 80 + side * 40, headY + 2, 6), Ink.Hex("#FF7BAC"));
                }
            c.FillOutlined((x, y) => Sdf.Circle(x, y, 80, headY, 44), Skin, Line, 3);
            // Hair cap with a fringe.
            Func<float, float, float> cap = (x, y) =>
            {
                float dome = MathF.Max(Sdf.Circle(x, y, 80, headY - 2, 47), y - (headY - 6));
                float fringe = float.MaxValue;
                for (int i = 0; i < 5; i++)
                    fringe = MathF.Min(fringe, Sdf.Circle(x, y, 48 + i * 16, headY - 10 + (girl ? 2 : (i % 2) * 4), girl ? 11 : 10));
                return MathF.Min(dome, MathF.Max(fringe, Sdf.Circle(x, y, 80, headY, 45)));
            };
            c.FillOutlined(cap, hair, Line, 3);
            c.Fill((x, y) => Sdf.Ellipse(x, y, 66, headY - 30, 10, 5), Ink.Hex("#FFFFFF", 0.25f));
            Face(c, girl, headY);
            return;
        }

        // Ears, horns and the comb sit behind or on top of the hood.
        switch (suit)
        {
            case "Tiger":
                foreach (float side in new[] { -1f, 1f })
                {
                    c.FillOutlined((x, y) => Sdf.Circle(x, y, 80 + side * 36, headY - 40, 14), main, Line, 3);
                    c.Fill((x, y) => Sdf.Circle(x, y, 80 + side * 36, headY - 40, 7), Ink.Hex("#FFF1DD"));
                }
                break;
            case "Pig":
                foreach (float side in new[] { -1f, 1f })
                    c.FillOutlined((x, y) => Sdf.Polygon(x, y, 80 + side * 22, headY - 38, 80 + side * 50, headY - 58, 80 + side * 48, headY - 22) + 2,
                        main, Line, 3);
                break;
            case "Cow":
                foreach (float side in new[] { -1f, 1f })
                {
                    c.FillOutlined((x, y) => Sdf.Segment(x, y, 80 + side * 28, headY - 36, 80 + side * 40, headY - 58, 5), Ink.Hex("#FFF1C9"), Line, 3);
                    c.FillOutlined((x, y) => Sdf.Ellipse(x, y, 80 + side * 52, headY - 14, 14, 8), Ink.Hex("#FFB3C7"), Line, 3);
                }
                break;
            case "Bee":
                foreach (float side in new[] { -1f, 1f })
                {
                    c.Fill((x, y) => Sdf.Segment(x, y, 80 + side * 14, headY - 40, 80 + side * 26, headY - 66, 2.5f), Line);
                    c.FillOutlined((x, y) => Sdf.Circle(x, y, 80 + side * 27, headY - 68, 6), dark, Line, 2);
                }
                break;
            case "Chicken":
                foreach (var (cx, cy, r) in new[] { (68f, headY - 46, 10f), (80f, headY - 52, 12f), (92f, headY - 46, 10f) })
                    c.FillOutlined((x, y) => Sdf.Circle(x, y, cx, cy, r), dark, Line, 3);
                break;
        }
        // The hood with an opening for the face.
        c.FillOutlined((x, y) => Sdf.Circle(x, y, 80, headY, 48), main, Line, 3);
        switch (suit)
        {
            case "Tiger":
                foreach (float side in new[] { -1f, 1f })
                    for (int i = 0; i < 3; i++)
                    {
                        float sy = headY - 14 + i * 14;
                        c.Fill((x, y) => MathF.Max(Sdf.Segment(x, y, 80 + side * 48, sy, 80 + side * 36, sy + 3, 3.5f), Sdf.Circle(x, y, 80, headY, 47)), dark);
                    }
                c.Fill((x, y) => MathF.Max(Sdf.Segment(x, y, 80, headY - 47, 80, headY - 36, 4), Sdf.Circle(x, y, 80, headY, 47)), dark);
                break;
            case "Cow":
                c.Fill((x, y) => MathF.Max(Sdf.Ellipse(x, y, 58, headY - 30, 14, 10), Sdf.Circle(x, y, 80, headY, 47)), dark);
                c.Fill((x, y) => MathF.Max(Sdf.Ellipse(x, y, 112, headY + 4, 10, 14), Sdf.Circle(x, y, 80, headY, 47)), dark);
                break;
            case "Bee":
                c.Fill((x, y) => MathF.Max(MathF.Abs(y - (headY - 38)) - 5, Sdf.Circle(x, y, 80, headY, 47)), dark);
                break;
        }
        c.FillOutlined((x, y) => Sdf.Circle(x, y, 80, headY + 8, 35), Skin, Line, 3);
        if (girl)
            foreach (float side in new[] { -1f, 1f })
                c.FillOutlined((x, y) => MathF.Max(Sdf.Circle(x, y, 80 + side * 30, headY + 14, 10), -Sdf.Circle(x, y, 80 + side * 18, headY + 10, 8)),
                    Ink.Hex("#8A4B2A"), Line, 2);
        // A fringe peeking out of the hood.
        c.FillOutlined((x, y) => MathF.Max(Sdf.Ellipse(x, y, 80, headY - 22, 26, 10), -Sdf.Ellipse(x, y, 80, headY - 8, 30, 12)),
            hair, Line, 2);
        if (suit == "Pig")
            c.FillOutlined((x, y) => Sdf.Ellipse(x, y, 80, headY - 36, 14, 9), Ink.Hex("#F27A9B"), Line, 3);
        if (suit == "Pig")
            foreach (float side in new[] { -1f, 1f })
                c.Fill((x, y) => Sdf.Ellipse(x, y, 80 + side * 5, headY - 36, 2.5f, 3.5f), Line);
        if (suit == "Chicken")
            c.FillOutlined((x, y) => Sdf.Polygon(x, y, 72, headY - 38, 88, headY - 38, 80, headY - 28), Ink.Hex("#FFB020"), Line, 2);
        Face(c, girl, headY + 6);
    }

    private static void Face(Canvas c, bool girl, float headY)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = 80 + side * 15, ey = headY + 6;
            c.Fill((x, y) => Sdf.Ellipse(x, y, ex, ey, 5, 7), Line);
            c.Fill((x, y) => Sdf.Circle(x, y, ex + 1.5f, ey - 2.5f, 2), Ink.Hex("#FFFFFF"));
            if (girl) c.Fill((x, y) => Sdf.Segment(x, y, ex + side * 4, ey - 5, ex + side * 8, ey - 8, 1.3f), Line);
            c.Fill((x, y) => Sdf.Ellipse(x, y, 80 + side * 25, headY + 18, 6, 4), Ink.Hex("#FF8FA3", 0.6f));
        }
        c.Fill((x, y) => MathF.Max(Sdf.Ring(x, y, 80, headY + 16, 7, 2.6f), headY + 16 - y), Line);
    }
}
