/*
 * Tests loading, spawning and releasing through ResourceManager, with and without the pool. The
 * constructor writes a text file under a content root and registers a coin template, then creates
 * a root with the event bus, pool and resource modules. Loads are counted per path, and the
 * release that matches the last load unloads the asset or, for a pooled load, returns the
 * instance. Content roots and templates are registered outside the root, so Dispose has to take
 * them back.
 */
using EchoEngine;
using Framework.Tests.Kernel;
using Framework.Tests.ObjectPooling;
using Vessom;

namespace Framework.Tests.Resources;

public sealed class ResourceManagerTests : RootTest
{
    private const string CoinPath = "Tests/ResourceCache/Coin";
    private readonly string _root;

    public ResourceManagerTests()
    {
        _root = Path.Combine(Application.PersistentDataPath, "content");
        Directory.CreateDirectory(Path.Combine(_root, "Notes"));
        File.WriteAllText(Path.Combine(_root, "Notes", "hello.txt"), "hello");
        // Written in full because a plain Resources would bind to the enclosing namespace
        // Framework.Tests.Resources.
        EchoEngine.Resources.AddRoot(_root);
        Templates.Register(CoinPath, root => root.AddComponent<HookProbe>().Label = "Coin");
        HookProbe.Journal.Clear();
        CreateRoot(ModuleType.EventBusManager | ModuleType.PoolManager | ModuleType.ResourceManager);
    }

    public override void Dispose()
    {
        // Undone before the base class shuts down, so that neither the coin template nor the
        // content root carries over into other tests.
        Templates.Unregister(CoinPath);
        EchoEngine.Resources.ResetRoots();
        base.Dispose();
    }

    private static ResourceManager Res => Main.Res!;

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 3, false)]
    public void The_last_release_of_a_loaded_asset_unloads_it(int loads, int unloads, bool alive)
    {
        TextAsset? asset = null;
        for (int i = 0; i < loads; i++) asset = Res.Load<TextAsset>("Notes/hello");

        // Each unload takes back one load. Two loads and one unload leave the asset alive, two and
        // two unload it; with one load, the second and third unload must be harmless.
        for (int i = 0; i < unloads; i++) Res.Unload("Notes/hello");

        // The text stays readable through the C# reference even where the engine object has been
        // unloaded.
        Assert.Equal("hello", asset!.Text);
        Assert.Equal(alive, asset.IsAlive());
    }

    [Fact]
    public void Repeated_loads_answer_the_cached_asset()
    {
        var first = Res.Load<TextAsset>("Notes/hello");
        var second = Res.Load<TextAsset>("Notes/hello");

        Assert.Same(first, second);
    }

    [Fact]
    public void A_missing_resource_is_reported_by_load_and_by_spawn()
    {
        TextAsset? loaded = null;
        SceneObject? spawned = null;

        var loadLogs = LoggedBy(() => loaded = Res.Load<TextAsset>("Notes/absent"));
        // A spawn first loads its template, so a missing path logs twice: the line from the load,
        // then the failed spawn.
        var spawnLogs = LoggedBy(() => spawned = Res.Spawn<SceneObject>("Notes/absent"));

        Assert.Null(loaded);
        Assert.Null(spawned);
        Assert.Equal(new[] { "[ResourceManager] Không tìm thấy resource tại: Notes/absent" }, loadLogs);
        Assert.Equal(new[]
        {
            "[ResourceManager] Không tìm thấy resource tại: Notes/absent",
            "[ResourceManager] Spawn thất bại: Notes/absent",
        }, spawnLogs);
    }

    [Fact]
    public void Spawning_without_the_pool_clones_the_template_each_time()
    {
        var a = Res.Spawn<SceneObject>(CoinPath)!;
        var b = Res.Spawn<SceneObject>(CoinPath)!;
        // Loaded from the engine directly, to show that callers receive a clone and not the shared
        // template.
        var template = EchoEngine.Resources.Load<SceneObject>(CoinPath)!;

        Assert.NotSame(a, b);
        Assert.NotSame(template, a);
        Assert.Null(a.Transform.Parent);
        Assert.True(a.ActiveInHierarchy);
    }

    [Fact]
    public void Spawning_with_the_pool_uses_one_pool_of_the_resource_group_and_reuses_a_despawned_instance()
    {
        var pool = Main.Pool!;
        var a = Res.Spawn<HookProbe>(CoinPath, usePool: true)!;
        var b = Res.Spawn<HookProbe>(CoinPath, usePool: true)!;
        // Frees one object while b is still out, so the next spawn has to return a instead of
        // making a third.
        pool.Despawn(a);

        var c = Res.Spawn<HookProbe>(CoinPath, usePool: true);

        Assert.NotSame(a, b);
        Assert.Same(a, c);
        Assert.Single(pool.GroupPrefabLookup[KEY_POOL.KEY_POOL_RESOURCE]);
        // Pooled instances sit under the manager's own transform, unlike unpooled clones, which
        // have no parent.
        Assert.Same(Res.Transform, a.Transform.Parent);
        Assert.Equal(new[] { "Coin:spawn", "Coin:spawn", "Coin:despawn", "Coin:spawn" }, HookProbe.Journal);
    }

    [Fact]
    public void A_pooled_load_caches_one_instance_that_its_last_release_sends_back_to_the_pool()
    {
        var first = Res.Load<SceneObject>(CoinPath, usePool: true)!;
        // The second load returns the same instance but still counts, so two unloads are needed
        // before it goes back.
        var again = Res.Load<SceneObject>(CoinPath, usePool: true);

        Res.Unload(CoinPath);
        bool outAfterOne = first.ActiveSelf;
        var logs = LoggedBy(() => Res.Unload(CoinPath));

        Assert.Same(first, again);
        Assert.True(outAfterOne);
        Assert.False(first.ActiveSelf);
        // The last release parks the instance: it is inactive but not destroyed, and can be
        // spawned again.
        Assert.True(first.IsAlive());
        Assert.Empty(logs);
    }

    [Fact]
    public void Assets_of_a_bundle_load_once_per_bundle_and_a_missing_bundle_answers_null()
    {
        string bundle = Path.Combine(Application.PersistentDataPath, "pack");
        Directory.CreateDirectory(bundle);
        // The bundle is a plain folder whose manifest maps asset names to files.
        File.WriteAllText(Path.Combine(bundle, "manifest.json"),
            """{"name": "pack", "assets": {"a": "a.txt", "b": "b.txt"}}""");
        File.WriteAllText(Path.Combine(bundle, "a.txt"), "A");
        File.WriteAllText(Path.Combine(bundle, "b.txt"), "B");
        var results = new List<string?>();
        using var engineLog = Log.Capture();

        var logs = LoggedBy(() =>
        {
            Res.StartRoutine(Res.LoadAssetFromBundle<TextAsset>(bundle, "a", t => results.Add(t?.Text)));
            // Lets the first load finish before the second request for the same bundle. That
            // request has to use the bundle already open, or the engine would log "already
            // loaded".
            Host.Step(3);
            Res.StartRoutine(Res.LoadAssetFromBundle<TextAsset>(bundle, "b", t => results.Add(t?.Text)));
            // The callback runs for a missing bundle too, with null, which gives the third result.
            // Callers can therefore wait for it in either case.
            Res.StartRoutine(Res.LoadAssetFromBundle<TextAsset>(bundle + "-absent", "a", t => results.Add(t?.Text)));
            Host.Step(3);
        });

        Assert.Equal(new[] { "A", "B", null }, results);
        Assert.Equal(new[] { "[ResourceManager] Không load được AssetBundle: " + bundle + "-absent" }, logs);
        Assert.DoesNotContain(engineLog.Entries, e => e.Message.Contains("already loaded"));
        Assert.Same(Res.Load<TextAsset>(bundle + "/a"), Res.Load<TextAsset>(bundle + "/a"));
    }

    [Fact]
    public void A_loaded_asset_event_carries_its_key_and_asset_over_the_event_bus()
    {
        var asset = Res.Load<TextAsset>("Notes/hello")!;
        AssetLoadedEvent<TextAsset>? heard = null;
        // Subscribed after the load, so what is heard comes from the Publish below. It is checked
        // without a step, so delivery must happen within that call.
        Main.Event!.Subscribe<AssetLoadedEvent<TextAsset>>(e => heard = e);

        Main.Event.Publish(new AssetLoadedEvent<TextAsset>("Notes/hello", asset));

        Assert.Equal("Notes/hello", heard!.AssetKey);
        Assert.Same(asset, heard.Asset);
    }
}
