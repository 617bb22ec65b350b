using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>Small white particle pictures (tinted by the particle systems): dust puff, sparkle, star, heart, confetti.</summary>
internal static class FxArt
{
    public static void Paint(Output output)
    {
        var white = Ink.Hex("#FFFFFF");
        var dust = new Canvas(64, 64);
        dust.Fill((x, y) => Sdf.SmoothUnion(Sdf.SmoothUnion(Sdf.Circle(x, y, 24, 36, 16), Sdf.Circle(x, y, 40, 34, 18), 8),
            Sdf.Circle(x, y, 32, 22, 14), 8), (x, y) => new Color(1, 1, 1, 0.9f - 0.4f * Sdf.SmoothStep(10, 56, y)));
        output.Save("Art/World/Fx/Dust", dust);

        var sparkle = new Canvas(64, 64);
        sparkle.Fill((x, y) =>
        {
            float u = MathF.Abs(x - 32) / 30f, v = MathF.Abs(y - 32) / 30f;
            return (MathF.Sqrt(u) + MathF.Sqrt(v) - 1f) * 15f;
        }, white);
        output.Save("Art/World/Fx/Sparkle", sparkle);

        var star = new Canvas(64, 64);
        star.Fill((x, y) => Sdf.Star(x, y, 32, 34, 28, 0.45f) + 2f, white);
        output.Save("Art/World/Fx/Star", star);

        var heart = new Canvas(64, 64);
        heart.Fill((x, y) => Sdf.SmoothUnion(Sdf.Union(Sdf.Circle(x, y, 22, 24, 13), Sdf.Circle(x, y, 42, 24, 13)),
            Sdf.Polygon(x, y, 10, 30, 54, 30, 32, 56), 4), white);
        output.Save("Art/World/Fx/Heart", heart);

        var confetti = new Canvas(32, 32);
        confetti.Fill((x, y) => Sdf.RoundedBox(x, y, 16, 16, 12, 6, 3), white);
        output.Save("Art/World/Fx/Confetti", confetti);
    }
}
