namespace Ludrik.Data;

/// <summary>The size of a banner unit; <see cref="None"/> is the whole screen.</summary>
public enum AdUnitSize
{
    None = 0,
    Adaptive = 1,
    MREC = 2,
    Banner = 3,
    IABBanner = 4,
    Leaderboard = 5,
}
