/// <summary>
/// The operating system's tracking-permission prompt. This platform has none: nothing is asked and the permission
/// counts as requested and accepted.
/// </summary>
public sealed class AppTrackingManager : SdkMonoSingleton<AppTrackingManager>
{
    public static bool IsRequestAuthorized => true;

    public static bool IsAttAccepted => true;

    public void RequestAuthorization()
    {
    }
}
