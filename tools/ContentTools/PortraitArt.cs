/*
 * Paints three families of portrait pictures and hands each finished canvas to Output, which
 * stores it under the given art path. Paint drives it all and calls one builder per picture.
 * Avatar reads animal icons back through the same Output, so those icons must exist before Paint
 * runs, while the rarity cards and the keeper are drawn purely from distance functions. Within a
 * builder the order of calls is the layering, because later shapes cover earlier ones.
 */
using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>Round avatars for the ranking rows, the reveal's rarity cards and the tutorial keeper's two moods.</summary>
internal static class PortraitArt
{
    private static readonly Color Line = Ink.Hex("#3B2A20");

    public static void Paint(Output output)
    {
        // The index picks both the file name and the entry in AnimalArt.Names, so that list needs
        // at least 20 names with icons.
        for (int i = 0; i < 20; i++) output.Save($"Art/UI/Avatars/Avatar_{i}", Avatar(output, i));
        string[] rarities = { "Normal", "Rare", "Epic" };
        for (int r = 0; r < rarities.Length; r++) output.Save("Art/UI/Rarity/" + rarities[r], RarityCard(r));
        output.Save("Art/UI/Keeper/Happy", Keeper(happy: true));
        output.Save("Art/UI/Keeper/Sad", Keeper(happy: false));
    }

    private static Canvas Avatar(Output output, int index)
    {
        var c = new Canvas(128, 128);
        // Stepping the hue by 0.618 and keeping the fraction sets neighbours far apart on the
        // colour wheel: indices 0, 1, 2 and 3 give 0, 0.618, 0.236 and 0.854.
        var back = Color.HSVToRGB(index * 0.618034f % 1f, 0.35f, 1f);
        c.FillOutlined((x, y) => Sdf.Circle(x, y, 64, 64, 56), back, Line, 4);
        c.Stroke((x, y) => Sdf.Circle(x, y, 64, 64, 54), 4, Ink.Hex("#FFFFFF"));
        var animal = output.Load("Art/Animals/Icon/" + AnimalArt.Names[index]);
        // The animal gets its own canvas so that the mask below trims it without cutting into the
        // disc and ring already on c.
        var face = new Canvas(128, 128);
        face.Draw(animal, 64, 68, 0.4f, 0.4f);
        // Keep the animal inside the ring.
        for (int y = 0; y < 128; y++)
        for (int x = 0; x < 128; x++)
        {
            var p = face[x, y];
            // Turns distance into coverage at the pixel's centre: 1 from half a pixel inside the
            // circle, 0.5 on it, 0 from half a pixel outside, which gives a smooth edge.
            float inside = Math.Clamp(0.5f - Sdf.Circle(x + 0.5f, y + 0.5f, 64, 64, 52), 0f, 1f);
            face[x, y] = new Color(p.r, p.g, p.b, p.a * inside);
        }
        c.Draw(face, 64, 64);
        return c;
    }

    private static Canvas RarityCard(int rarity)
    {
        var c = new Canvas(256, 256);
        (string top, string bottom) = rarity switch
        {
            0 => ("#8EE06A", "#3FA528"),
            1 => ("#7FD0FF", "#1E88D8"),
            _ => ("#DDA8FF", "#7239AE"),
        };
        var a = Ink.Hex(top);
        var b = Ink.Hex(bottom);
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 128, 128, 118, 118, 34), Ink.Hex("#FFFFFF"), Line, 5);
        c.Fill((x, y) => Sdf.RoundedBox(x, y, 128, 128, 108, 108, 28), (x, y) =>
        {
            var g = Color.Lerp(a, b, y / 256f);
            // The factor 10 makes ten rays around (128, 110). It must be a whole number, or a seam
            // shows where Atan2 jumps from pi to -pi.
            float rays = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(y - 110, x - 128) * 10f);
            return Color.Lerp(g, Ink.Shade(g, 1.25f), rays * 0.5f);
        });
        int stars = rarity + 1;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on x = 128 with 40 px steps: two stars land at 108 and 148, three at
            // 88, 128 and 168.
            float sx = 128 + (i - (stars - 1) * 0.5f) * 40f;
            c.FillOutlined((x, y) => Sdf.Star(x, y, sx, 216, 16, 0.45f), Ink.Hex("#FFD23F"), Line, 3);
        }
        return c;
    }

    private static Canvas Keeper(bool happy)
    {
        var c = new Canvas(256, 256);
        var skin = Ink.Hex("#FFD2A8");
        // Shoulders in a green keeper's shirt with a collar.
        c.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 128, 236, 92, 50, 40), Ink.Hex("#3FA528"), Line, 5);
        c.FillOutlined((x, y) => Sdf.Polygon(x, y, 98, 196, 128, 222, 158, 196, 150, 232, 106, 232), Ink.Hex("#E9F7E1"), Line, 3);
        c.FillOutlined((x, y) => Sdf.Star(x, y, 176, 226, 12, 0.45f), Ink.Hex("#FFD23F"), Line, 2);
        // Head.
        c.FillOutlined((x, y) => Sdf.Circle(x, y, 128, 128, 66), skin, Line, 5);
        foreach (float side in new[] { -1f, 1f })
            c.FillOutlined((x, y) => Sdf.Circle(x, y, 128 + side * 66, 134, 13), skin, Line, 4);
        // Safari hat: dome and brim with a band.
        c.FillOutlined((x, y) => Sdf.Ellipse(x, y, 128, 82, 98, 20), Ink.Hex("#D9B26F"), Line, 5);
        // Max with y - 80 keeps the part of the ellipse above row 80, so the dome gets a flat base
        // resting on the brim painted before it.
        c.FillOutlined((x, y) => MathF.Max(Sdf.Ellipse(x, y, 128, 78, 64, 56), y - 80), Ink.Hex("#E8C98A"), Line, 5);
        c.Fill((x, y) => MathF.Max(MathF.Abs(y - 70) - 6, Sdf.Ellipse(x, y, 128, 78, 62, 54)), Ink.Hex("#8A5A2E"));
        // Face.
        c.Fill((x, y) => Sdf.Circle(x, y, 92, 150, 11), Ink.Hex("#FF9E9E", 0.55f));
        c.Fill((x, y) => Sdf.Circle(x, y, 164, 150, 11), Ink.Hex("#FF9E9E", 0.55f));
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = 128 + side * 24;
            if (happy)
                c.Fill((x, y) => MathF.Max(Sdf.Ring(x, y, ex, 134, 9, 5), y - 132), Line);
            else
            {
                c.Fill((x, y) => Sdf.Ellipse(x, y, ex, 130, 6, 9), Line);
                // Brows slanting down at the outside: worried.
                c.Fill((x, y) => Sdf.Segment(x, y, ex - side * 10, 108, ex + side * 10, 114, 3.5f), Line);
            }
        }
        if (happy)
            c.FillOutlined((x, y) => MathF.Max(Sdf.Circle(x, y, 128, 156, 18), 156 - y), Ink.Hex("#E0413A"), Line, 3);
        else
        {
            c.Fill((x, y) => MathF.Max(Sdf.Ring(x, y, 128, 176, 14, 5), y - 170), Line);
            // The teardrop is a small circle blended with a triangle whose tip points up at (88,
            // 146).
            c.FillOutlined((x, y) => Sdf.SmoothUnion(Sdf.Circle(x, y, 88, 160, 6), Sdf.Polygon(x, y, 84, 158, 92, 158, 88, 146), 2),
                Ink.Hex("#7FD0FF"), Ink.Hex("#1E88D8"), 2);
        }
        return c;
    }
}
