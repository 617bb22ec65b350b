using EchoEngine;

/// <summary>Screen names for analytics and the game's analytics event and parameter names.</summary>
public sealed class TrackingManager : SdkMonoSingleton<TrackingManager>
{
    public EScreenName CurScreenName { get; private set; }
    public EScreenName LastScreenName { get; private set; }

    /// <summary>Reports the screen to the SDK's analytics; dropped when no tracking manager exists.</summary>
    public static void SetScreenName(EScreenName screen)
    {
        if (!HasLiveInstance) return;
        Instance!.CurScreenName = screen;
        SendScreenView(screen.ToString());
    }

    /// <summary>
    /// The splash reports its screen before analytics has started: such a view is sent once the analytics service
    /// is up (a view sent earlier would fail), and dropped when it never comes up or there is no SDK at all.
    /// </summary>
    private static void SendScreenView(string screen)
    {
        if (!AnalyticsManager.Instance.IsAlive()) return;
        if (AnalyticsReady)
        {
            AnalyticsManager.SetFirebaseScreenView(screen);
            return;
        }
        void Later()
        {
            AnalyticsManager.OnInitialized -= Later;
            if (AnalyticsReady) AnalyticsManager.SetFirebaseScreenView(screen);
        }
        AnalyticsManager.OnInitialized += Later;
    }

    private static bool AnalyticsReady => AnalyticsManager.Instance?.Firebase?.IsInitialized == true;

    private static bool HasLiveInstance => Instance is not null;

    public static class EventName
    {
        public const string ui_click = "ui_click";
        public const string unlock_item = "unlock_item";
        public const string play_session = "play_section";
    }

    public static class Parameter
    {
        public const string btn_name = "btn_name";
        public const string location = "position";
        public const string unlock_id = "unlock_id";
        public const string animal_name = "animal_name";
        public const string play_time = "play_time";
    }
}

/// <summary>Screen identifiers; the game reports only <see cref="Splash"/> today.</summary>
public enum EScreenName
{
    Splash = 0,
    Play = 1,
    Settings = 2,
    Collection = 3,
    AdoptView = 4,
    UnlockView = 5,
    OpenEgg = 6,
    EggShop = 7,
    AreaShop = 8,
    CampShop = 9,
    HouseUpgrade = 10,
    Costume = 11,
    Inventory = 12,
    Ranking = 13,
    FriendWorld = 14,
    ChooseCharacter = 15,
    Tutorial = 16,
    RateUs = 17,
    Focus = 18,
}
