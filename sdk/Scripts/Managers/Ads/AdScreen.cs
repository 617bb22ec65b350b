using EchoEngine;

/// <summary>Screen measures the advert layer places its views by.</summary>
internal static class AdScreen
{
    /// <summary>Whole pixels of a length in dp at the screen's density.</summary>
    public static float DpToPixel(float dp) => MathF.Round(dp * Screen.Dpi / 160f);
}
