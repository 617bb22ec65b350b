using BenchmarkDotNet.Attributes;
using EchoEngine;
using Vessom;

namespace EchoZoo.Bench.Framework;

/// <summary>A pooled scene object with one hook, as game effects have.</summary>
public sealed class PooledEffect : Behaviour, IPoolable
{
    public int Spawns;

    public void OnSpawn() => Spawns++;

    public void OnDespawn()
    {
    }
}

/// <summary>
/// Spawning and despawning 1,000 pooled objects through the pool module, against cloning and destroying 1,000
/// objects without a pool. The pool is preloaded, so the steady state is measured.
/// </summary>
[MemoryDiagnoser]
public class PoolBenchmark
{
    private const int Count = 1_000;
    private const string Group = "Bench";

    private HeadlessHost? _host;
    private PoolManager _pool = null!;
    private SceneObject _template = null!;
    private readonly SceneObject[] _spawned = new SceneObject[Count];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("root");
        root.SetActive(false);
        root.AddComponent<Main>().mainModules.Modules = ModuleType.PoolManager;
        root.SetActive(true);
        _pool = Main.Pool!;
        _template = new SceneObject("Effect");
        _template.AddComponent<PooledEffect>();
        _pool.Preload(new PoolItemData { GroupName = Group, Prefab = _template, Size = Count });
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "pool spawn + despawn x1000")]
    public void SpawnAndDespawn()
    {
        var position = new Vector3(1f, 2f, 0f);
        for (int i = 0; i < Count; i++) _spawned[i] = _pool.Spawn<SceneObject>(Group, _template, null, position)!;
        for (int i = 0; i < Count; i++) _pool.Despawn(_spawned[i]);
    }

    [Benchmark(Baseline = true, Description = "instantiate + destroy x1000")]
    public void InstantiateAndDestroy()
    {
        var position = new Vector3(1f, 2f, 0f);
        for (int i = 0; i < Count; i++)
            _spawned[i] = EngineObject.Instantiate(_template, position, Quaternion.Identity);
        for (int i = 0; i < Count; i++) EngineObject.DestroyImmediate(_spawned[i]);
    }
}
