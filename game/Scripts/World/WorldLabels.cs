using EchoEngine;

/// <summary>
/// The look of the labels drawn in the park: light letters inside a dark outline, so they read on grass, sand, snow
/// and water alike, and a smallest size on screen, so they stay readable when the camera is far out.
/// </summary>
public static class WorldLabels
{
    /// <summary>Smallest line height, in pixels, of names and signs.</summary>
    public const float NameMinPixels = 13f;

    /// <summary>
    /// Line height, in pixels, under which the small numbers beside coins are left out: from far away dozens of them
    /// would only cover the animals.
    /// </summary>
    public const float NumberHidePixels = 9f;

    public static readonly Color Outline = new(0.1f, 0.07f, 0.03f, 1f);

    /// <summary>A name or sign: outlined, and never smaller on screen than <see cref="NameMinPixels"/>.</summary>
    public static WorldText Readable(WorldText text)
    {
        text.OutlineColor = Outline;
        text.MinScreenSize = NameMinPixels;
        return text;
    }

    /// <summary>A coin's number: outlined, and left out where it would be drawn under <see cref="NumberHidePixels"/>.</summary>
    public static WorldText SmallNumber(WorldText text)
    {
        text.OutlineColor = Outline;
        text.HideBelowScreenSize = NumberHidePixels;
        return text;
    }
}
