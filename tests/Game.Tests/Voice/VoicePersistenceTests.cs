using EchoEngine;

namespace Game.Tests.Voice;

/// <summary>
/// A recorded voice through the real play scene: written at once, back after a restart, written again only when
/// it changed, and a voice file that never finishes loading does not hold up the start.
/// </summary>
public sealed class VoicePersistenceTests : IDisposable
{
    private const int AnimalId = 10001;
    private const int Rate = VoiceRecorder.SAMPLE_RATE_HZ;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "echozoo-voice-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _writes = new();
    private HeadlessHost? _host;
    private LogCapture? _capture;

    public VoicePersistenceTests() => SplashScene.StartSdk = () => { };

    private HeadlessHost Host => _host!;

    // A run of the game over the test's data folder, up to the end of its load; the park is written first when
    // given (a returning player's save).
    private void Run(GameSaveData? park = null, Func<string, Task<AudioClip?>>? loader = null, bool waitForLoad = true)
    {
        AnimalManager.ResetForTests();
        PlayerLocator.Forget();
        Wallet.ResetForTests();
        GameData.HouseBonus = 0f;
        _host = new HeadlessHost(new HostOptions
        {
            DataDirectory = _folder,
            Scenes = new List<SceneDefinition> { PlayScene.Definition(new CountedFiles(_writes, loader)) },
        });
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        _capture = Log.Capture();
        if (park is not null) SaveLoadSystem.SaveGame(park);
        Preferences.SetInt(ChooseCharacterUI.ChosenKey, 1);
        Host.Boot();
        if (waitForLoad) Assert.True(Host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 600));
    }

    /// <summary>The game's WAV files, with every write counted on its way through and the reader replaceable.</summary>
    private sealed class CountedFiles(List<string> writes, Func<string, Task<AudioClip?>>? loader) : IVoiceFiles
    {
        public Task<AudioClip?> Load(string path) => loader is not null ? loader(path) : WavVoiceFiles.Instance.Load(path);

        public void Save(AudioClip clip, string path)
        {
            writes.Add(Path.GetFileName(path));
            WavVoiceFiles.Instance.Save(clip, path);
        }
    }

    private void Quit()
    {
        if (_host is null) return;
        _host.Quit();
        _host.Step();
        _capture!.Dispose();
        _host.Dispose();
        _host = null;
        Resources.ResetRoots();
    }

    private static Animal Pet => AnimalManager.Instance.GetAnimBaseOnID(AnimalId)!;

    private static string VoiceFile => ParkVoices.PathOf(AnimalId);

    private static GameSaveData Park(long gold = 5000) => new()
    {
        CurrentGold = gold,
        AnimalSaveDataDict = new() { [AnimalId] = new AnimalSaveData(AnimalId, true, "Pip") },
    };

    // Records a take of 1.5 s of a tone in the adopt view, as the player does after naming.
    private AudioClip Record()
    {
        var tone = new float[3 * Rate];
        for (int i = 0; i < tone.Length; i++) tone[i] = 0.4f * MathF.Sin(2f * MathF.PI * 250f * i / Rate);
        MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", tone, 1, Rate));
        var view = EngineObject.FindFirstObjectByType<AdoptView>(includeInactive: true)!;
        view.Show(Pet);
        view.OnClickRecordStartButton();
        Host.StepSeconds(1.5f);
        view.Done();
        return Assert.IsType<AudioClip>(Pet.Voice);
    }

    [Fact]
    public void A_recorded_voice_is_on_disk_at_once_comes_back_after_a_restart_and_is_rewritten_only_once()
    {
        Run(Park());
        var take = Record();

        // Written by the take's own save, before any later one.
        Assert.Equal(new[] { Path.GetFileName(VoiceFile) }, _writes);
        Assert.True(File.Exists(VoiceFile));
        Assert.False(Pet.IsVoiceDirty);
        GameManager.Instance!.SaveGame(false);
        Assert.Single(_writes);
        Quit();

        _writes.Clear();
        Run();
        var back = Assert.IsType<AudioClip>(Pet.Voice);
        Assert.Equal(take.Samples, back.Samples);
        Assert.Equal(take.SampleSpan[take.Samples / 2], back.SampleSpan[back.Samples / 2], 0.0001f);
        // A voice read at start is written by the next full save, and by none after it.
        GameManager.Instance!.SaveGame(false);
        GameManager.Instance.SaveGame(false);
        GameManager.Instance.SaveGame(true);
        Assert.Single(_writes);
        Assert.DoesNotContain(_capture!.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_voice_that_never_finishes_loading_holds_up_the_start_for_two_seconds_only()
    {
        // The first run leaves a park whose animal has a voice file.
        Run(Park(gold: 777));
        WavSaveLoadManager.Save(AudioClip.Create("voice", 100, 1, Rate), VoiceFile);
        Quit();
        var never = new TaskCompletionSource<AudioClip?>();
        bool asked = false;

        Run(loader: _ =>
        {
            asked = true;
            return never.Task;
        }, waitForLoad: false);

        // Frames run on while the load waits, and the simulated clock alone ends the wait two seconds after the
        // voice was asked for (the start reads other files off the main thread before it gets there).
        bool TimedOut() => _capture!.Entries.Any(e => e.Message.Contains("voice of animal 10001", StringComparison.Ordinal));
        Assert.True(Host.StepUntil(() => Volatile.Read(ref asked), 60_000));
        Host.StepSeconds(1.9f);
        Assert.False(GameManager.Instance!.IsLoadCompleted);
        Assert.False(TimedOut());
        Host.StepSeconds(0.2f);
        // The time-out's warning is written where the load goes on after its wait, which can be a worker thread:
        // frames go on until it is there.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Host.Step();
            return TimedOut();
        }, TimeSpan.FromSeconds(60)));
        // The rest of the load goes on (pieces of it read files off the main thread).
        Assert.True(Host.StepUntil(() => GameManager.Instance.IsLoadCompleted, 600));
        Assert.Equal(777, Wallet.Instance.CurrentGold);
        Assert.Null(Pet.Voice);
        Assert.True(Pet.IsCollected);
    }

    public void Dispose()
    {
        Quit();
        SplashScene.StartSdk = SdkSetup.Start;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
