/// <summary>Why banners and MRECs were taken off the screen.</summary>
[Flags]
internal enum BannerDismissReason
{
    None = 0,
    Collapsible = 1,
    ReturnToApp = 2,
    NoInternet = 4,
}
