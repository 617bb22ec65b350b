namespace Ludrik.Data;

/// <summary>Size of a banner view; <see cref="None"/> is the whole screen, <see cref="MREC"/> the 300 x 250 dp
/// rectangle.</summary>
public enum AdUnitSize
{
    None = 0,
    Adaptive = 1,
    MREC = 2,
    Banner = 3,
    IABBanner = 4,
    Leaderboard = 5,
}
