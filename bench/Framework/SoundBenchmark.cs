using BenchmarkDotNet.Attributes;
using EchoEngine;
using Vessom;

namespace EchoZoo.Bench.Framework;

// The game's own managers of the same names live in the global namespace.
using SoundManager = Vessom.SoundManager;

/// <summary>
/// One 60 Hz frame of the sound module under 200 one-shot effects a second (0.1 s clips, so about 20 play at
/// once): the frame's share of starts from the catalogue, the playback and the clean-up that returns finished
/// sources to the pool. The baseline is the same frame without sounds. The pool is warmed, so the steady state is
/// measured.
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmark
{
    private const float Frame = 1f / 60f;
    private const float EffectsPerSecond = 200f;

    private static readonly string[] Ids = { "step", "coin", "pop", "click" };

    private HeadlessHost? _host;
    private SoundManager _sound = null!;
    private float _owed;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { FrameDuration = Frame });
        var catalogue = new ListSoundSO();
        foreach (var id in Ids)
            catalogue.listSoundInfos!.Add(new SoundData { id = id, audioClip = AudioClip.Create(id, 4_410, 1, 44_100) });
        MyLogger.IsLogEnabled = false;
        var root = new SceneObject("root");
        root.SetActive(false);
        var main = root.AddComponent<Main>();
        main.mainModules.Modules = ModuleType.PoolManager | ModuleType.SoundManager;
        main.configInit!.data.listSoundSo = catalogue;
        root.SetActive(true);
        MyLogger.IsLogEnabled = false;
        _sound = Main.Sound!;
        for (int i = 0; i < 120; i++) SoundFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "sound frame, 200 one-shots/s")]
    public void SoundFrame()
    {
        _owed += EffectsPerSecond * Frame;
        for (; _owed >= 1f; _owed -= 1f) _sound.Play(Ids[_next++ & 3]);
        _host!.Step();
    }

    [Benchmark(Baseline = true, Description = "frame without sounds")]
    public void QuietFrame() => _host!.Step();
}
