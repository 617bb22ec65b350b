using EchoEngine;

/// <summary>
/// The map's depth rule: lower on the screen draws in front. Order = offset − (int)(y × multiplier), truncated
/// towards zero, so with the default multiplier of 100 every 0.01 units lower is one order higher.
/// </summary>
public static class YSort
{
    public const int DefaultMultiplier = 100;

    public static int OrderFor(float y, int offset, int orderMultiplier) => offset - (int)(y * orderMultiplier);
}
