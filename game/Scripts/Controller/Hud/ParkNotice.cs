/// <summary>The HUD's notice and toast, reached from the park's objects.</summary>
public static class ParkNotice
{
    public static void Show(string text) => UIManager.Instance?.NotiUI?.Show(text);

    /// <summary>A toast with the localised text of <paramref name="key"/>.</summary>
    public static void Toast(string key) => UIManager.Instance?.ShowLocalizedToast(key);
}

/// <summary>
/// The HUD's unlock view, which the adoption flow shows before a duplicate animal pays; set by the view's owner.
/// Without it the duplicate pays at once.
/// </summary>
public static class AnimalViews
{
    /// <summary>(animal, is duplicate, called when the view finishes).</summary>
    public static Action<Animal, bool, Action>? ShowUnlockView;

    public static void ShowUnlock(Animal animal, bool duplicate, Action onDone)
    {
        if (ShowUnlockView is { } show) show(animal, duplicate, onDone);
        else onDone();
    }
}
