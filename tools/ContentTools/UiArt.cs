/*
 * Paints the interface pictures and saves each one through Output. Paint runs five independent
 * groups, and every picture starts from a fresh canvas, so the groups share nothing but the
 * outline colour and can run in any order. Inside a picture the order matters: shadows and lips go
 * down first, then faces, then translucent highlights. Pieces saved with a border are meant to
 * stretch, so their rounded corners have to stay within that border. Splash is the one group that
 * reads existing art, the animal icons.
 */
using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>
/// UI pieces: nine-sliced panels, buttons (with a darker lip so they read as pressable), sliders, toggles, tabs,
/// cells, bars, the joystick, the hold ring, the tutorial arrow, toasts, bubbles and the splash background.
/// </summary>
internal static class UiArt
{
    private static readonly Color Line = Ink.Hex("#4A3428");

    /// <summary>
    /// Name becomes the suffix of two saved files, a wide and a round button, so renaming an entry
    /// renames both pictures.
    /// </summary>
    private static readonly (string Name, string Face, string Lip)[] ButtonColours =
    {
        // Faces dark enough for white bold text (about 3:1 and better); Yellow takes dark ink instead.
        ("Green", "#3FA528", "#2B7A18"), ("Blue", "#1E88D8", "#1462A3"), ("Orange", "#EE7F00", "#B85F00"),
        ("Red", "#E0413A", "#A82C26"), ("Grey", "#868C96", "#646A73"), ("Yellow", "#FFC800", "#D9A400"),
        ("Purple", "#9A5BDB", "#7239AE"),
    };

    public static void Paint(Output output)
    {
        Panels(output);
        Buttons(output);
        Controls(output);
        Hints(output);
        Splash(output);
    }

    private static void Panels(Output output)
    {
        var panel = new Canvas(128, 128);
        // The shadow goes first, 5 px lower and 4 px wider per side than the panel, so it shows
        // mostly below. Its lower edge is at 67 + 59 = 126, just inside the 128 px canvas.
        panel.Fill((x, y) => Sdf.RoundedBox(x, y, 64, 67, 60, 59, 30), Ink.Hex("#000000", 0.2f));
        panel.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 64, 62, 56, 56, 26), (x, y) =>
            Color.Lerp(Ink.Hex("#FFFBF0"), Ink.Hex("#FFEFD0"), y / 128f), Line, 5);
        // The corner curves end 34 px from the left (8 + 26 for the panel, 4 + 30 for the shadow),
        // so a border of 44 keeps them out of the stretched middle. A bigger radius needs this
        // checked again.
        output.Save("Art/UI/Panel", panel, border: 44);

        var popup = new Canvas(128, 128);
        popup.Fill((x, y) => Sdf.RoundedBox(x, y, 64, 68, 60, 58, 32), Ink.Hex("#000000", 0.22f));
        popup.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 64, 62, 56, 56, 28), Ink.Hex("#2EC4B6"), Ink.Hex("#1B7F76"), 4);
        // The white sheet sits 2 px lower than the teal frame and is 10 px smaller each way, which
        // leaves 12 px of frame at the top, 10 at the sides and 8 at the bottom.
        popup.Fill((x, y) => Sdf.RoundedBox(x, y, 64, 64, 46, 46, 20), Ink.Hex("#FFFFFF"));
        output.Save("Art/UI/PopupFrame", popup, border: 48);

        var header = new Canvas(256, 80);
        // The ribbon's ends are notched by the inward points at x = 20 and x = 236. The plate
        // drawn next spans x 28 to 228 and hides the middle, so just the tails show.
        header.FillOutlined((x, y) => Sdf.Polygon(x, y, 6, 18, 250, 18, 236, 40, 250, 62, 6, 62, 20, 40), Ink.Hex("#D4621E"), Line, 4);
        header.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 128, 36, 100, 26, 10), Ink.Hex("#FF8A3D"), Line, 4);
        header.Fill((x, y) => Sdf.RoundedBox(x, y, 128, 22, 92, 5, 4), Ink.Hex("#FFFFFF", 0.35f));
        output.Save("Art/UI/PanelHeader", header);

        // The three states share one shape and differ in outline colour, so swapping them does not
        // move the content.
        foreach (var (name, border) in new[] { ("Cell", "#D9C29B"), ("Cell_On", "#58CC02"), ("Cell_Off", "#B5B5B5") })
        {
            var cell = new Canvas(128, 128);
            cell.Fill((x, y) => Sdf.RoundedBox(x, y, 64, 67, 58, 58, 22), Ink.Hex("#000000", 0.15f));
            cell.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 64, 63, 54, 54, 20), Ink.Hex("#FFFFFF"), Ink.Hex(border), 6);
            output.Save("Art/UI/" + name, cell, border: 40);
        }
        var select = new Canvas(128, 128);
        // Both strokes follow the same path, the narrow white one over the wide yellow one. The
        // middle stays transparent, and the box is 4 px larger per side than a cell's, so it
        // frames a cell laid beneath it.
        select.Stroke((x, y) => Sdf.RoundedBox(x, y, 64, 64, 58, 58, 24), 8, Ink.Hex("#FFC800"));
        select.Stroke((x, y) => Sdf.RoundedBox(x, y, 64, 64, 58, 58, 24), 3, Ink.Hex("#FFFFFF", 0.8f));
        output.Save("Art/UI/Cell_Select", select, border: 40);

        var toast = new Canvas(96, 64);
        // A radius equal to the half height of 28 turns the short sides into half circles.
        toast.Fill((x, y) => Sdf.RoundedBox(x, y, 48, 32, 44, 28, 28), Ink.Hex("#222233", 0.85f));
        output.Save("Art/UI/Toast", toast, border: 30);

        var bubble = new Canvas(192, 144);
        // Box and tail are joined before outlining, so the line runs around the whole silhouette.
        // Outlined separately, a line would cross where the tail meets the box.
        bubble.FillOutlined((x, y) => Sdf.Union(Sdf.RoundedBox(x, y, 96, 60, 88, 52, 30),
            Sdf.Polygon(x, y, 60, 100, 96, 100, 54, 138)), Ink.Hex("#FFFFFF"), Line, 4);
        output.Save("Art/UI/Bubble", bubble);

        foreach (var (name, face) in new[] { ("Tab_On", "#FFFBF0"), ("Tab_Off", "#E6C99A") })
        {
            var tab = new Canvas(128, 80);
            // The box would reach down to row 108, and the max with y - 76 cuts it flat at 76.
            // That rounds the top corners and leaves the bottom ones square.
            tab.FillOutlined((x, y) => MathF.Max(Sdf.RoundedBox(x, y, 64, 56, 58, 52, 22), y - 76), Ink.Hex(face), Line, 4);
            output.Save("Art/UI/" + name, tab, border: 30);
        }
    }

    private static void Buttons(Output output)
    {
        foreach (var (name, face, lip) in ButtonColours)
        {
            var f = Ink.Hex(face);
            var l = Ink.Hex(lip);
            var button = new Canvas(128, 88);
            // This is the full silhouette in the lip colour, rows 8 to 84. The face painted next
            // covers rows 8 to 72, so 12 px of lip stay visible below it.
            button.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 64, 46, 58, 38, 24), l, Line, 4);
            button.Fill((x, y) => Sdf.RoundedBox(x, y, 64, 40, 58, 32, 22), f);
            button.Fill((x, y) => Sdf.RoundedBox(x, y, 64, 15, 46, 4, 4), Ink.Hex("#FFFFFF", 0.3f));
            output.Save("Art/UI/Button_" + name, button, border: 32);

            var round = new Canvas(112, 116);
            // The lip disc sits 6 px lower than the face disc and ends at row 112 against 105,
            // which is why the canvas is taller than it is wide.
            round.FillOutlined((x, y) => Sdf.Circle(x, y, 56, 62, 50), l, Line, 4);
            round.Fill((x, y) => Sdf.Circle(x, y, 56, 56, 49), f);
            round.Fill((x, y) => Sdf.Ellipse(x, y, 44, 30, 20, 10), Ink.Hex("#FFFFFF", 0.35f));
            output.Save("Art/UI/ButtonRound_" + name, round);
        }
    }

    private static void Controls(Output output)
    {
        var track = new Canvas(64, 32);
        track.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 32, 16, 28, 12, 12), Ink.Hex("#D7C3A3"), Line, 3);
        track.Fill((x, y) => Sdf.RoundedBox(x, y, 32, 12, 24, 4, 4), Ink.Hex("#000000", 0.12f));
        output.Save("Art/UI/Slider_Track", track, border: 15);
        var fill = new Canvas(64, 32);
        // Uses the same box as the track, so the two outlines coincide when the fill is laid over
        // it at equal size.
        fill.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 32, 16, 28, 12, 12), Ink.Hex("#58CC02"), Line, 3);
        fill.Fill((x, y) => Sdf.RoundedBox(x, y, 32, 11, 22, 3, 3), Ink.Hex("#FFFFFF", 0.4f));
        output.Save("Art/UI/Slider_Fill", fill, border: 15);
        var handle = new Canvas(56, 56);
        handle.FillOutlined((x, y) => Sdf.Circle(x, y, 28, 28, 22), Ink.Hex("#FFFFFF"), Ink.Hex("#FF9600"), 5);
        handle.Fill((x, y) => Sdf.Circle(x, y, 28, 28, 8), Ink.Hex("#FF9600"));
        output.Save("Art/UI/Slider_Handle", handle);

        foreach (var (name, colour) in new[] { ("Toggle_Off", "#B5B5B5"), ("Toggle_On", "#58CC02") })
        {
            var toggle = new Canvas(112, 56);
            // The knob is a separate picture of radius 18, which leaves 4 px of this pill's half
            // height of 22 on either side.
            toggle.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 56, 28, 50, 22, 22), Ink.Hex(colour), Line, 4);
            output.Save("Art/UI/" + name, toggle);
        }
        var knob = new Canvas(48, 48);
        knob.FillOutlined((x, y) => Sdf.Circle(x, y, 24, 24, 18), Ink.Hex("#FFFFFF"), Line, 3);
        output.Save("Art/UI/Toggle_Knob", knob);

        var stick = new Canvas(256, 256);
        stick.Fill((x, y) => Sdf.Circle(x, y, 128, 128, 120), Ink.Hex("#FFFFFF", 0.28f));
        stick.Stroke((x, y) => Sdf.Circle(x, y, 128, 128, 118), 6, Ink.Hex("#FFFFFF", 0.8f));
        for (int i = 0; i < 4; i++)
        {
            // (ca, sa) points outwards and (-sa, ca) runs across it, so one formula draws the four
            // triangles. For i = 0 the tip is at (236, 128) and the base runs from (224, 142) to
            // (224, 114).
            float a = i * MathF.PI / 2, ca = MathF.Cos(a), sa = MathF.Sin(a);
            float tx = 128 + ca * 96, ty = 128 + sa * 96;
            stick.Fill((x, y) => Sdf.Polygon(x, y, tx + ca * 12, ty + sa * 12, tx - sa * 14, ty + ca * 14, tx + sa * 14, ty - ca * 14),
                Ink.Hex("#FFFFFF", 0.85f));
        }
        output.Save("Art/UI/Joystick_Base", stick);
        var stickKnob = new Canvas(112, 112);
        stickKnob.Fill((x, y) => Sdf.Circle(x, y, 56, 60, 50), Ink.Hex("#000000", 0.2f));
        stickKnob.FillOutlined((x, y) => Sdf.Circle(x, y, 56, 56, 46), Ink.Hex("#FFFFFF"), Ink.Hex("#1CB0F6"), 6);
        stickKnob.Fill((x, y) => Sdf.Ellipse(x, y, 46, 40, 16, 9), Ink.Hex("#D8F1FF"));
        output.Save("Art/UI/Joystick_Knob", stickKnob);

        var ringBack = new Canvas(128, 128);
        ringBack.Fill((x, y) => Sdf.Ring(x, y, 64, 64, 52, 18), Ink.Hex("#000000", 0.35f));
        output.Save("Art/UI/Ring_Back", ringBack);
        var ringFill = new Canvas(128, 128);
        // Has the same centre line as Ring_Back but is 4 px thinner: 45 to 59 from the centre
        // against 43 to 61, so 2 px of the back show on either side.
        ringFill.Fill((x, y) => Sdf.Ring(x, y, 64, 64, 52, 14), Ink.Hex("#FFFFFF"));
        output.Save("Art/UI/Ring_Fill", ringFill);

        var barBack = new Canvas(64, 32);
        barBack.FillOutlined((x, y) => Sdf.RoundedBox(x, y, 32, 16, 28, 12, 12), Ink.Hex("#5A4636"), Line, 3);
        output.Save("Art/UI/Bar_Back", barBack, border: 15);
        var barFill = new Canvas(64, 32);
        // The fill is 2 px smaller per side than Bar_Back's box, so the back's rim stays visible
        // around it.
        barFill.Fill((x, y) => Sdf.RoundedBox(x, y, 32, 16, 26, 10, 10), Ink.Hex("#FFC800"));
        barFill.Fill((x, y) => Sdf.RoundedBox(x, y, 32, 12, 22, 3, 3), Ink.Hex("#FFFFFF", 0.45f));
        output.Save("Art/UI/Bar_Fill", barFill, border: 13);

        var badge = new Canvas(48, 48);
        badge.FillOutlined((x, y) => Sdf.Circle(x, y, 24, 24, 18), Ink.Hex("#FF4B4B"), Ink.Hex("#FFFFFF"), 4);
        output.Save("Art/UI/Badge", badge);
    }

    private static void Hints(Output output)
    {
        var arrow = new Canvas(128, 128);
        // Adding 2 to a distance pulls the edge 2 px inwards all round, so the arrow is slightly
        // smaller than its corner points suggest. It points up.
        arrow.FillOutlined((x, y) => Sdf.Polygon(x, y, 64, 8, 116, 64, 84, 64, 84, 118, 44, 118, 44, 64, 12, 64) + 2,
            Ink.Hex("#FFC800"), Line, 5);
        arrow.Fill((x, y) => Sdf.Polygon(x, y, 64, 20, 96, 56, 64, 56), Ink.Hex("#FFFFFF", 0.4f));
        output.Save("Art/UI/Arrow", arrow);

        var stamp = new Canvas(192, 192);
        // The two rings and the star do not overlap, so their shared 0.9 alpha stays even instead
        // of building up.
        stamp.Stroke((x, y) => Sdf.Circle(x, y, 96, 96, 80), 12, Ink.Hex("#E23B3B", 0.9f));
        stamp.Stroke((x, y) => Sdf.Circle(x, y, 96, 96, 62), 4, Ink.Hex("#E23B3B", 0.9f));
        stamp.Fill((x, y) => Sdf.Star(x, y, 96, 96, 40, 0.45f), Ink.Hex("#E23B3B", 0.9f));
        output.Save("Art/UI/Stamp", stamp);

        var vignette = new Canvas(64, 64);
        // A constant -1 counts as inside everywhere, so the whole canvas is painted and the colour
        // function alone shapes the result.
        vignette.Fill((_, _) => -1, (x, y) =>
        {
            // 45 is about the distance from centre to corner (32 times the root of 2). Alpha
            // therefore reaches about 0.6 in the corners, 0.23 at the middle of a side, and 0
            // within 22 px of the centre.
            float d = MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) / 45f;
            return new Color(0, 0, 0, 0.6f * Sdf.SmoothStep(0.5f, 1f, d));
        });
        output.Save("Art/UI/Vignette", vignette);
    }

    // The splash: sky, sun, clouds and hills with animals peeking over them (540x960, portrait).
    private static void Splash(Output output)
    {
        const int w = 540, h = 960;
        var c = new Canvas(w, h);
        // The ramp ends at row 672. The hills painted later cover every column from about row 660
        // down, so the sky's end stays hidden.
        c.Fill((_, _) => -1, (_, y) => Color.Lerp(Ink.Hex("#5EC8FF"), Ink.Hex("#D8F4FF"), y / (h * 0.7f)));
        c.Fill((x, y) => Sdf.Circle(x, y, 430, 150, 90), (x, y) =>
        {
            float d = MathF.Sqrt((x - 430) * (x - 430) + (y - 150) * (y - 150)) / 90f;
            // Alpha falls from 0.6 to 0 exactly at the radius of 90, so the halo has no visible
            // rim.
            return new Color(1f, 0.95f, 0.6f, 0.6f * (1 - d));
        });
        c.Fill((x, y) => Sdf.Circle(x, y, 430, 150, 48), Ink.Hex("#FFE066"));
        // s scales the cloud's parts and their offsets, while the blend width stays 12 px whatever
        // the size.
        foreach (var (cx, cy, s) in new[] { (110f, 130f, 1f), (300f, 260f, 0.8f), (80f, 380f, 0.7f) })
            c.Fill((x, y) => Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(x, y, cx, cy, 34 * s), Sdf.Circle(x, y, cx + 40 * s, cy - 14 * s, 42 * s), 12),
                Sdf.RoundedBox(x, y, cx + 30 * s, cy + 14 * s, 70 * s, 22 * s, 22 * s), 12), Ink.Hex("#FFFFFF"));
        // The hill centres lie below the 960 px canvas, so only the tops of the big circles show,
        // at rows 600 and 640.
        c.Fill((x, y) => Sdf.Circle(x, y, 120, 1160, 560), Ink.Hex("#7BC950"));
        c.Fill((x, y) => Sdf.Circle(x, y, 520, 1240, 600), Ink.Hex("#5DB544"));
        string[] front = { "Bunny", "Panda", "Lion", "Penguin", "Cat" };
        // Pairs with front by position, so both arrays must keep the same length and order.
        float[] fx = { 70, 175, 285, 390, 480 };
        for (int i = 0; i < front.Length; i++)
        {
            var art = output.Load("Art/Animals/Icon/" + front[i]);
            // Heights alternate between 760 and 800, and the last argument runs from -8 to 8, so
            // the row fans out around the middle animal.
            c.Draw(art, fx[i], 760 + (i % 2) * 40, 0.48f, 0.48f, (i - 2) * 4f);
        }
        // Covers the rows below 840. It comes last so that it overlaps whatever part of the
        // animals reaches that far down.
        c.Fill((_, y) => h - 120 - y, Ink.Hex("#4E9A2E"));
        output.Save("Art/UI/SplashBackground", c);
    }
}
