/*
 * Checks the singleton registry and the ways of making a single instance: components registered
 * globally or per scene, data assets, plain objects and objects that survive scene loads.
 * Registered components are compared by class, and the tests look at which object stays alive,
 * which scene it ends in and which record a lookup answers. Keeper, Settings and Survivor are
 * empty types that exist only to give those mechanisms a class to work on.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class SingletonManagerTests : RootTest
{
    private sealed class Keeper : Behaviour
    {
    }

    private sealed class Settings : DataAsset
    {
    }

    private sealed class SettingsSingleton : SingletonDataAsset<Settings>
    {
    }

    private sealed class Survivor : DontDestroy
    {
    }

    private static Keeper NewKeeper(string name) => new SceneObject(name).AddComponent<Keeper>();

    [Fact]
    public void The_first_lookup_makes_the_surviving_registry_object_and_finds_no_root()
    {
        // Answers null as there is no root, but the lookup itself creates the registry object that
        // is found next.
        Assert.Null(Main.Instance);

        var registry = SceneObject.Find("SingletonManager");
        Assert.NotNull(registry);
        Assert.Same(SceneManager.PersistentScene, registry!.Scene);
        Assert.Same(registry.GetComponent<SingletonManager>(), SingletonManager.Instance);
    }

    [Fact]
    public void Registering_one_instance_twice_keeps_one_record_and_destroys_nothing()
    {
        var keeper = NewKeeper("keeper");
        var registry = SingletonManager.Instance;

        registry.RegisterGlobal(keeper);
        // The same instance must not count as its own replacement, or the registry would destroy
        // the object it is keeping.
        registry.RegisterGlobal(keeper);

        Assert.Single(registry.GetGlobalSingletons());
        Assert.True(keeper.IsAlive());
        Assert.Same(SceneManager.PersistentScene, keeper.SceneObject.Scene);
    }

    [Theory]
    [InlineData("global")]
    [InlineData("scene")]
    public void A_newer_instance_of_the_class_replaces_the_older_and_destroys_its_object(string kind)
    {
        var registry = SingletonManager.Instance;
        var older = NewKeeper("older");
        var newer = NewKeeper("newer");
        Action<Component> register = kind == "global" ? registry.RegisterGlobal : registry.RegisterScene;

        register(older);
        register(newer);

        // Read without stepping a frame, so the older object must already be dead when register
        // returns.
        Assert.False(older.SceneObject.IsAlive());
        Assert.Same(newer, registry.Get<Keeper>());
        // Only global registration moves the object to the persistent scene.
        Assert.Equal(kind == "global", newer.SceneObject.Scene == SceneManager.PersistentScene);
    }

    [Fact]
    public void Global_records_win_over_scene_records_and_a_destroyed_one_is_dropped()
    {
        var registry = SingletonManager.Instance;
        var global = NewKeeper("global");
        var scene = NewKeeper("scene");
        registry.RegisterScene(scene);
        // Both records stay side by side, in separate lists, and the global one answers the
        // lookup.
        registry.RegisterGlobal(global);

        Assert.Same(global, registry.Get<Keeper>());

        EngineObject.DestroyImmediate(global.SceneObject);

        // This lookup answers null and does not fall back to the scene record, which remains in
        // its own list.
        Assert.Null(registry.Get<Keeper>());
        Assert.Empty(registry.GetGlobalSingletons());
        Assert.Single(registry.GetSceneSingletons());
    }

    [Fact]
    public void A_data_asset_singleton_without_a_resource_is_made_once_in_memory()
    {
        using var capture = Log.Capture();

        var first = SettingsSingleton.Instance;
        var second = SettingsSingleton.Instance;

        Assert.Same(first, second);
        // The creation message appears once for two reads, so the second read reused the first
        // object.
        Assert.Equal(1, capture.Entries.Count(e => e.Message == "Creating Resources/Settings.asset"));
    }

    [Fact]
    public void A_plain_singleton_is_made_on_first_use()
    {
        Assert.Same(SingletonData<List<int>>.Instance, SingletonData<List<int>>.Instance);
    }

    [Fact]
    public void A_later_surviving_object_of_the_same_class_removes_itself()
    {
        var first = new SceneObject("first");
        // The object is inactive while the component is added, so the flag is already set when
        // SetActive(true) switches it on. Setting the flag on an active object could come too
        // late.
        first.SetActive(false);
        first.AddComponent<Survivor>()._isDontDestroyOnLoad = true;
        first.SetActive(true);
        var second = new SceneObject("second");
        second.SetActive(false);
        second.AddComponent<Survivor>()._isDontDestroyOnLoad = true;
        second.SetActive(true);
        // The duplicate's destruction is checked only after a frame has passed.
        Host.Step();

        Assert.True(first.IsAlive());
        Assert.Same(SceneManager.PersistentScene, first.Scene);
        Assert.False(second.IsAlive());
    }
}
