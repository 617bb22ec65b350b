namespace Ludrik.Data;

/// <summary>The format of a configured ad unit.</summary>
public enum AdUnitType
{
    OpenAd = 0,
    Banner = 1,
    Interstitial = 2,
    Reward = 3,
    InterstitialReward = 4,
    Native = 5,
    NativeCustom = 6,
}
