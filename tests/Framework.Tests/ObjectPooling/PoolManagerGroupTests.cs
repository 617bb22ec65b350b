/*
 * Exercises the pool operations that act on a whole group or a keyed pool (preload, expand,
 * despawn, destroy) and despawns that wait for a delay. The PoolTest constructor boots an engine
 * and a pool module for each test, since xUnit builds a new instance of the class per test. A test
 * then spawns or preloads, calls one operation and reads the result from the objects, the lookups
 * of the manager and the static HookProbe.Journal. Time moves through Host.Step, so delayed work
 * shows up after enough steps.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.ObjectPooling;

public sealed class PoolManagerGroupTests : PoolTest
{
    private const string Audio = KEY_POOL.KEY_AUDIO_SOUND;

    [Fact]
    public void Destroying_a_group_despawns_every_active_instance_destroys_every_object_and_forgets_the_group()
    {
        var source = Template("Source");
        var active = new[] { Pool.Spawn<SceneObject>(Audio, source)!, Pool.Spawn<SceneObject>(Audio, source)! };
        var parked = Pool.Spawn<SceneObject>(Audio, source)!;
        // Leaves the group with two objects out and one idle, so both kinds meet the destroy call.
        Pool.Despawn(parked);
        // The setup has already logged three spawns and one despawn; without the clear they would
        // spoil the exact comparison below.
        HookProbe.Journal.Clear();

        Pool.DestroyAllInGroup(Audio);
        // The objects are checked after a step, so destruction may complete at the end of the
        // frame.
        Host.Step();

        // Two entries for three objects: the parked one ran its hook when it was despawned above
        // and must not run it again.
        Assert.Equal(new[] { "Source:despawn", "Source:despawn" }, HookProbe.Journal);
        Assert.All(active, obj => Assert.False(obj.IsAlive()));
        Assert.False(parked.IsAlive());
        Assert.False(Pool.HasGroup(Audio));
        Assert.Empty(Pool.InstanceLookup);
    }

    [Fact]
    public void Despawning_a_group_leaves_other_groups_out()
    {
        // Both groups use the same template, so the group name alone separates the two pools.
        var template = Template();
        var inGroup = Pool.Spawn<SceneObject>("one", template)!;
        var other = Pool.Spawn<SceneObject>("two", template)!;

        Pool.DespawnAllInGroup("one");
        // An unknown group must be ignored; an exception here would fail the test.
        Pool.DespawnAllInGroup("absent");

        Assert.False(inGroup.ActiveSelf);
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void Destroying_a_keyed_pool_forgets_the_key_and_an_emptied_group()
    {
        var template = Template();
        Pool.Preload(new PoolItemData { GroupName = "fx", Key = "spark", Prefab = template, Size = 2 });
        var instance = Pool.SpawnByKey<SceneObject>("spark")!;

        // This pool is the sole member of "fx", so removing it must also remove the group. The
        // instance that is out is destroyed with it.
        Pool.DestroyPoolByKey("spark");
        Host.Step();

        Assert.False(instance.IsAlive());
        Assert.False(Pool.PoolKeyLookup.ContainsKey("spark"));
        Assert.False(Pool.HasGroup("fx"));
    }

    [Fact]
    public void Expanding_a_pool_adds_instances_under_its_default_parent()
    {
        var parent = new SceneObject("holder").Transform;
        var template = Template();
        Pool.Preload(new PoolItemData { GroupName = "fx", Prefab = template, Parent = parent, Size = 1 });

        // Passing the component reaches the pool made for its object, as both normalise to one
        // key: 1 preloaded + 3 added = 4.
        Pool.ExpandPool("fx", template.GetComponent<HookProbe>(), 3);

        Assert.Equal(4, Record("fx", template).TotalCount);
        Assert.Equal(4, parent.ChildCount);
    }

    [Theory]
    [InlineData(PreloadMode.Lazy, 0)]
    [InlineData(PreloadMode.Immediate, 10)]
    [InlineData(PreloadMode.Spread, 10)]
    public void Preloading_makes_the_pool_ahead_of_use_with_every_object_parked(PreloadMode mode, int made)
    {
        var parent = new SceneObject("holder").Transform;
        var template = Template();

        Pool.Preload(new PoolItemData { GroupName = "fx", Prefab = template, Parent = parent, Size = 10, LoadMode = mode });
        // Six steps must be enough for Spread to finish all 10 objects. Lazy has made none by
        // then, yet Record below still needs its pool to be registered.
        Host.Step(6);

        var record = Record("fx", template);
        Assert.Equal(made, record.TotalCount);
        Assert.Equal(0, record.ActiveCount);
        Assert.Equal(made, parent.ChildCount);
        for (int i = 0; i < parent.ChildCount; i++) Assert.False(parent.GetChild(i).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pool_asked_to_start_above_its_limit_starts_at_the_limit_with_every_object_parked()
    {
        var parent = new SceneObject("holder").Transform;
        var template = Template();

        // The smaller number wins: 5 requested with a limit of 3 gives 3 objects, none of them
        // active.
        Pool.Preload(new PoolItemData { GroupName = "fx", Prefab = template, Parent = parent, Size = 5, MaxSize = 3 });

        Assert.Equal(3, Record("fx", template).TotalCount);
        Assert.Equal(3, parent.ChildCount);
        for (int i = 0; i < 3; i++) Assert.False(parent.GetChild(i).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_first_request_with_a_key_keeps_it()
    {
        var first = Template("first");
        var second = Template("second");

        Pool.Preload(new PoolItemData { GroupName = "fx", Key = "k", Prefab = first, Size = 1 });
        // The second request still gets its own pool, reachable by group and prefab, but "k" goes
        // on pointing to the first.
        Pool.Preload(new PoolItemData { GroupName = "fx", Key = "k", Prefab = second, Size = 1 });

        Assert.Same(Record("fx", first), Pool.PoolKeyLookup["k"]);
        Assert.True(Pool.IsGroupAndPrefabExist("fx", second));
    }

    [Fact]
    public void A_delayed_despawn_on_real_time_runs_while_the_game_is_paused()
    {
        var instance = Pool.Spawn<SceneObject>("fx", Template())!;
        Host.SetTimeScale(0f);

        Pool.Despawn(instance, 0.5f, unscaledTime: true);
        // Taking a step as a sixtieth of a second, as outAfterAThird suggests, 20 steps are about
        // 0.33 s, short of the 0.5 s delay, and 35 are about 0.58 s, past it. A delay on scaled
        // time would not advance at scale 0.
        Host.Step(20);
        bool outAfterAThird = instance.ActiveSelf;
        Host.Step(15);

        Assert.True(outAfterAThird);
        Assert.False(instance.ActiveSelf);
    }

    [Fact]
    public void A_delayed_despawn_of_an_instance_destroyed_meanwhile_does_nothing()
    {
        var instance = Pool.Spawn<SceneObject>("fx", Template())!;
        HookProbe.Journal.Clear();

        Pool.Despawn(instance, 0.2f);
        // Destroyed before the 0.2 s are over, so the pending despawn finds a dead object and must
        // not run its hook.
        EngineObject.Destroy(instance);
        Host.Step(30);

        Assert.Empty(HookProbe.Journal);
    }

    [Fact]
    public void A_delayed_despawn_by_key_returns_every_instance_of_the_keyed_pool()
    {
        Pool.Preload(new PoolItemData { GroupName = "fx", Key = "k", Prefab = Template(), Size = 2 });
        var a = Pool.SpawnByKey<SceneObject>("k")!;
        var b = Pool.SpawnByKey<SceneObject>("k")!;

        Pool.DespawnByKey("k", 0.1f);
        // Read before stepping, to show that the delay holds for both instances and that neither
        // returns at the call itself.
        bool outAtOnce = a.ActiveSelf && b.ActiveSelf;
        Host.Step(10);

        Assert.True(outAtOnce);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
    }
}
