using EchoEngine;

namespace Game.Tests.Playthrough;

/// <summary>
/// One run of the whole game on the headless host over a given data folder: the shipped build list, the real SDK
/// over the local stand-ins, and scripted input. Online, the stand-in adverts load and are drawn (their close
/// buttons wait for a click, as in the window). The stand-ins answer by the engine's clock, so a run plays the same
/// frames however busy the machine is. Disposing it quits the game as the player would.
/// </summary>
public sealed class GameSession : IDisposable
{
    public GameSession(string dataFolder, bool online = false)
    {
        if (online)
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(Path.Combine(dataFolder, EchoZoo.Services.ServiceSettings.FileName),
                """{ "mediation": { "drawWithoutWindow": true } }""");
        }
        Host = new HeadlessHost(new HostOptions
        {
            DataDirectory = dataFolder,
            Scenes = new List<SceneDefinition> { SplashScene.Definition(), PlayScene.Definition(), FriendWorldScene.Definition() },
            Reachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable,
        });
        EchoZoo.Services.SteppedServiceScheduler.Install();
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        // Tests run before this one in the process may have left a small test catalogue in place; a game starts
        // with the shipped one.
        AnimalManager.ResetForTests();
        DataManager.Instance.Init();
        Wallet.ResetForTests();
        GameOptions.DeveloperMode = false;
        Capture = Log.Capture();
        Ui = new UiDriver(Host, this);
    }

    public HeadlessHost Host { get; }

    public LogCapture Capture { get; }

    public UiDriver Ui { get; }

    public IEnumerable<string> Errors => Capture.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    /// <summary>
    /// Steps frames until the condition holds, at most this many seconds of engine time. An advert that comes up
    /// meanwhile is closed as a player would, once its close button shows, unless <see cref="UiDriver.LeaveAdverts"/>
    /// is set.
    /// </summary>
    public bool StepUntil(Func<bool> condition, float seconds = 20f)
    {
        int frames = (int)(seconds / Host.FrameDuration);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            if (!Ui.LeaveAdverts && Ui.AdvertClose() is { } close) Ui.Press(close);
            Host.Step();
        }
        return condition();
    }

    /// <summary>Runs game time.</summary>
    public void Play(float seconds) => StepUntil(() => false, seconds);

    public void Dispose()
    {
        Host.Quit();
        Host.Step();
        Capture.Dispose();
        GameAds.Current = new GameAds.NoAds();
        SplashSdk.Current = new SplashSdk.None();
        Host.Dispose();
        Resources.ResetRoots();
    }
}
