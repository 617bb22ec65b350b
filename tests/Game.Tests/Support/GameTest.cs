using EchoEngine;

namespace Game.Tests.Support;

/// <summary>
/// Base of the game's tests: a fresh headless engine with its own data folder, the shipped content loadable, an
/// empty wallet and a fixed wall clock.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    protected GameTest(IList<SceneDefinition>? scenes = null)
    {
        Host = new HeadlessHost(new HostOptions { Scenes = scenes ?? new List<SceneDefinition>() });
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        Wallet.ResetForTests();
        Now = Noon;
        GameClock.Set(() => Now);
        GameOptions.DeveloperMode = false;
        SplashScene.StartSdk = () => { };
        Capture = Log.Capture();
    }

    protected HeadlessHost Host { get; }

    protected LogCapture Capture { get; }

    /// <summary>The wall clock the game reads.</summary>
    protected DateTime Now { get; set; }

    protected IEnumerable<string> Errors => Capture.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    protected IEnumerable<string> Warnings => Capture.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>The analytics events the game sent so far, read from the log that takes them without the SDK.</summary>
    protected IReadOnlyList<(string Name, IReadOnlyDictionary<string, string> Values)> AnalyticsEvents =>
        Capture.Entries.Select(e => AnalyticsLine.Parse(e.Message)).OfType<(string, IReadOnlyDictionary<string, string>)>()
            .ToList();

    /// <summary>A catalogue of <paramref name="count"/> animals with ids from 10001, rarities by position.</summary>
    protected static AnimalDataSO Catalogue(int count = 30)
    {
        var catalogue = new AnimalDataSO();
        for (int i = 0; i < count; i++)
            catalogue.AnimalAssetList.Add(new AnimalAssetData
            {
                ID = 10001 + i,
                Rarity = (AnimalRarityType)(i * 3 / Math.Max(count, 1)),
                Land = (AnimalLandType)(i % 7),
                AdoptCost = 100 * (i + 1),
                Income = 10 + i,
                IncomeInterval = 5,
                VoiceFileName = $"voice_{10001 + i}.wav",
            });
        return catalogue;
    }

    /// <summary>Indexes a test catalogue in the game's data manager.</summary>
    protected static void UseCatalogue(int count = 30) => DataManager.Instance.Init(Catalogue(count), new CostumeDataSO());

    public virtual void Dispose()
    {
        Capture.Dispose();
        GameClock.Set(null);
        GameOptions.DeveloperMode = false;
        SplashScene.StartSdk = SdkSetup.Start;
        GameAds.Current = new GameAds.NoAds();
        SplashSdk.Current = new SplashSdk.None();
        Host.Dispose();
        Resources.ResetRoots();
        GC.SuppressFinalize(this);
    }
}
