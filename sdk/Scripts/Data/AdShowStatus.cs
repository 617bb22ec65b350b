/*
 * Gives success the value 0, so a status left at its default reads as ShowOk; explicit numbers
 * keep values fixed if members are reordered.
 */
namespace Ludrik.Data;

/// <summary>The result of one advert show request.</summary>
public enum AdShowStatus
{
    ShowOk = 0,
    LoadFailed = 1,
    ShowFailed = 2,
    NoInternet = 3,
    AdExpired = 4,
    AdNotAvailable = 5,
    RemoveAd = 6,
    AdUnitNotInit = 7,
    AdUnitNotExists = 8,
    NoMediation = 9,
    AdBusyLoading = 10,
    AdBusyShowing = 11,
    LoadTimeOut = 12,
    SdkNotInit = 13,
    NotPassRequire = 14,
}
