/*
 * Checks how pools cope with a scene load that destroys pooled objects or leaves them alive. The
 * constructor marks the template and a parking parent as survivors, so each test decides by its
 * choice of parent whether instances die with scene A. After SceneManager.LoadScene("B") the tests
 * spawn or despawn again and inspect the record. IsDestroyAllOnSceneUnload selects between
 * forgetting active instances and despawning them.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.ObjectPooling;

public sealed class PoolSceneUnloadTests : PoolTest
{
    private const string Group = "fx";

    // The template and the pool's parking place survive scene loads; the instances go where the test says.
    private readonly SceneObject _template;
    private readonly Transform _parking;

    public PoolSceneUnloadTests()
    {
        _template = Template();
        _template.SurviveSceneLoads();
        _parking = new SceneObject("parking").Transform;
        _parking.SceneObject.SurviveSceneLoads();
    }

    /// <summary>
    /// The null-forgiving mark hides a refusal: under RejectNew the result can be null although the
    /// return type does not say so.
    /// </summary>
    private SceneObject Spawn(int maxSize, LimitMode mode, Transform? parent = null) =>
        Pool.Spawn<SceneObject>(Group, _template, parent ?? _parking, 1, maxSize, mode)!;

    [Theory]
    [InlineData(LimitMode.RecycleOldest, false)]
    [InlineData(LimitMode.RecycleOldest, true)]
    [InlineData(LimitMode.RejectNew, false)]
    [InlineData(LimitMode.RejectNew, true)]
    public void Instances_an_unload_destroyed_or_forgot_give_their_places_back_to_a_limited_pool(LimitMode mode,
        bool survive)
    {
        var inScene = new SceneObject("in scene A").Transform;
        if (survive) inScene.SceneObject.SurviveSceneLoads();
        // Fills the pool to its limit of 2, so any place not given back shows in the spawns after
        // the load.
        var before = new[] { Spawn(2, mode, inScene), Spawn(2, mode, inScene) };

        SceneManager.LoadScene("B");
        var after = new List<SceneObject?>();
        // Two spawns must succeed with new places. The third meets the limit again: RejectNew
        // answers null, RecycleOldest hands out an active instance once more.
        for (int i = 0; i < 3; i++) after.Add(Pool.Spawn<SceneObject>(Group, _template, _parking, 1, 2, mode));

        var record = Record(Group, _template);
        Assert.All(before, obj => Assert.Equal(survive, obj.IsAlive()));
        Assert.True(after[0].IsAlive() && after[1].IsAlive());
        Assert.Equal(mode == LimitMode.RejectNew, after[2] is null);
        // Holds even if the old pair survived the load: those objects live on but no longer belong
        // to the pool.
        Assert.Equal(2, record.TotalCount);
        Assert.DoesNotContain(before[0], record.ActiveList);
    }

    [Fact]
    public void Parked_objects_an_unload_destroyed_are_never_handed_out()
    {
        var parkingInScene = new SceneObject("parking in A").Transform;
        Pool.Preload(new PoolItemData { GroupName = Group, Prefab = _template, Parent = parkingInScene, Size = 3 });

        SceneManager.LoadScene("B");
        SceneObject? spawned = null;
        var logs = LoggedBy(() => spawned = Pool.Spawn<SceneObject>(Group, _template, _parking));

        Assert.True(spawned.IsAlive());
        Assert.DoesNotContain(logs, line => line.StartsWith("[Pool] GetItem returned null"));
        // The three dead objects were dropped from the count and one new object was made in their
        // place.
        Assert.Equal(1, Record(Group, _template).TotalCount);
    }

    [Fact]
    public void Without_despawn_on_unload_an_instance_spawned_before_cannot_be_despawned_after()
    {
        var instance = Spawn(-1, LimitMode.RecycleOldest);
        HookProbe.Journal.Clear();

        SceneManager.LoadScene("B");
        // The instance is alive, but the unload emptied the lookup, so the pool no longer knows
        // it: no hook runs and it stays active.
        Pool.Despawn(instance);

        Assert.Empty(HookProbe.Journal);
        Assert.True(instance.ActiveSelf);
        Assert.Empty(Pool.InstanceLookup);
    }

    [Fact]
    public void With_despawn_on_unload_surviving_instances_go_back_and_are_reused()
    {
        Pool.IsDestroyAllOnSceneUnload = true;
        var instance = Spawn(1, LimitMode.RejectNew);
        HookProbe.Journal.Clear();

        SceneManager.LoadScene("B");
        // The one place is free only because the unload despawned the first instance; otherwise
        // RejectNew would answer null.
        var again = Spawn(1, LimitMode.RejectNew);

        Assert.Equal(new[] { "Coin:despawn", "Coin:spawn" }, HookProbe.Journal);
        Assert.Same(instance, again);
    }
}
