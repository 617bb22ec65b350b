using EchoEngine;

/// <summary>What the egg, dealer and adopt views ask of the HUD: sounds and pausing the ad-break loop.</summary>
public static class EggHud
{
    public static void Play(SFXType sound) => SoundManager.Instance?.PlaySFX(sound);

    /// <summary>Full-screen views stop the ad break from opening over them.</summary>
    public static void PauseAdBreak() => UIManager.Instance?.SetAdBreakStatus(false);

    /// <summary>Lets the ad break run again, its next check <paramref name="seconds"/> of real time from now.</summary>
    public static void ResumeAdBreakAfter(float seconds)
    {
        var hud = UIManager.Instance;
        if (hud is null) return;
        hud.SetNextTimeCheckAdBreak(Time.RealtimeSinceStartup + seconds);
        hud.SetAdBreakStatus(true);
    }
}
