using BenchmarkDotNet.Attributes;
using EchoEngine;

namespace EchoZoo.Bench.Game;

/// <summary>
/// The play scene with a full park: all 30 animals owned and paying every second (or at their own intervals),
/// about 200 coins on the ground (7 per animal, so every landing coin merges its value into them), the HUD, and a
/// listener standing in for the player so voices play and fade; a returning player's park (the keeper chosen and
/// the tutorial done, so no first-run popup is up). One steady frame at a time.
/// </summary>
[MemoryDiagnoser]
public class FullParkFrameBenchmark
{
    private HeadlessHost? _host;

    /// <summary>True: every animal pays each second; false: the catalogue's own intervals (3 to 18 s).</summary>
    [Params(true, false)]
    public bool Fastest { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new HostOptions { Scenes = new List<SceneDefinition> { PlayScene.Definition() } });
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        Log.WriteToConsole = false;
        var animals = new Dictionary<int, AnimalSaveData>();
        for (int id = 10001; id <= 10030; id++) animals[id] = new AnimalSaveData(id, true, "Pet" + id);
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 5000, AnimalSaveDataDict = animals });
        Preferences.SetInt(ChooseCharacterUI.ChosenKey, 1);
        Preferences.SetInt(TutorialGameManager.TutorialKey, (int)ETutorialStep.DoneTut);
        _host.Boot();
        _host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 600);
        GameManager.Instance!.LoadTransition();
        var listener = new SceneObject("Listener") { Tag = PlayerLocator.PlayerTag };
        listener.Transform.Position = Vector3.Zero;
        var voice = AudioClip.Create("voice", 11025, 1, 22050);
        foreach (var animal in AnimalManager.Instance.AnimalDict.Values)
        {
            if (Fastest) animal.AnimalData.IncomeInterval = 1;
            animal.SetVoice(voice, false);
        }
        GoldController.Instance!.maxGroundCoinPerSource = 7;
        // Long enough for every source to reach its cap and for the pools, labels and tweens to warm up.
        _host.StepSeconds(Fastest ? 20f : 120f);
        Console.WriteLine($"// park: {AnimalManager.Instance.NumAnimalsCollected()} animals, " +
                          $"{GoldController.Instance.GetGroundGoldCount()} coins on the ground, " +
                          $"{GoldController.Instance.AnimatingGolds.Count} in the air");
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host!.Step();
}
