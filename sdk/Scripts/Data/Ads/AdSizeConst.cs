/*
 * Holds the dp sizes that AdsManager.GetBannerSizeInPx converts to pixels, where Banner also
 * serves the sizes without a case of their own.
 */
namespace Ludrik.Data;

/// <summary>Fixed banner sizes in dp, width then height.</summary>
public static class AdSizeConst
{
    public static readonly (float Width, float Height) Banner = (320f, 50f);
    public static readonly (float Width, float Height) MediumRectangle = (300f, 250f);
    public static readonly (float Width, float Height) IABBanner = (468f, 60f);
    public static readonly (float Width, float Height) Leaderboard = (728f, 90f);
}
