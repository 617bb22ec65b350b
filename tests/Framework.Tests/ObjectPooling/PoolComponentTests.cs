/*
 * Tests the components that sit on top of the pool: PoolConfig, which preloads groups when
 * activated, AutoDespawn, which ends an object after its life time, and CompoundPoolable, which
 * spawns and returns parts along with a body. Templates go in through Pool.Spawn or a config, and
 * the results are read from the pool's records and lookups, the objects' active state and the hook
 * journal. Time passes only as frames are stepped.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.ObjectPooling;

public sealed class PoolComponentTests : PoolTest
{
    /// <summary>
    /// The size of 2 is where the total counts of 2 below come from.
    /// </summary>
    private static PoolItemData Item(string key, EngineObject? prefab) =>
        new() { Key = key, Prefab = prefab, Size = 2 };

    private static List<string> CreateConfig(params PoolGroupData[] groups)
    {
        var obj = new SceneObject("config");
        // The object stays inactive until its groups are filled, because activation starts the
        // preload; only that step is captured in the returned log.
        obj.SetActive(false);
        obj.AddComponent<PoolConfig>().Groups.AddRange(groups);
        return LoggedBy(() => obj.SetActive(true));
    }

    [Fact]
    public void A_config_preloads_its_groups_and_warns_about_a_shared_key_the_first_item_keeps()
    {
        var first = Template("first");
        var second = Template("second");

        var logs = CreateConfig(new PoolGroupData
        {
            GroupName = "fx", Pools = { Item("shared", first), Item("shared", second) },
        });

        // Both templates get their own two instances despite the shared key; the clash affects
        // only the key lookup, which keeps the first.
        Assert.Equal(2, Record("fx", first).TotalCount);
        Assert.Equal(2, Record("fx", second).TotalCount);
        Assert.Same(Record("fx", first), Pool.PoolKeyLookup["shared"]);
        Assert.Single(logs, line => line == "[PoolPreload] Duplicate key found: shared");
        Assert.Contains("PoolPreload: Vessom.PoolItemData", logs);
    }

    [Fact]
    public void A_config_skips_a_group_without_a_name_and_an_item_without_a_template()
    {
        var kept = Template();

        // The nameless group holds usable templates, so its missing name is the only reason to
        // skip it. In the second group, the item without a template is passed over and "d" is
        // still loaded.
        var logs = CreateConfig(
            new PoolGroupData { GroupName = "", Pools = { Item("a", kept), Item("b", kept) } },
            new PoolGroupData { GroupName = "fx", Pools = { Item("c", null), Item("d", kept) } });

        Assert.Single(logs, line => line == "[PoolPreload] GroupName is empty");
        Assert.Contains("[PoolPreload] Pool '' prefab is null", logs);
        Assert.False(Pool.HasGroup(""));
        Assert.Equal(new[] { "d" }, Pool.PoolKeyLookup.Keys);
    }

    /// <summary>
    /// The rows cover parking in the pool, a time scale of 0 where no life time is used up, and
    /// destruction when the pool is not used.
    /// </summary>
    [Theory]
    [InlineData(1f, true, "parked")]
    [InlineData(0f, true, "active")]
    [InlineData(1f, false, "destroyed")]
    public void An_auto_despawn_ends_its_object_once_its_life_time_of_game_time_has_passed(float timeScale,
        bool usePool, string expected)
    {
        var template = Template();
        var timer = template.AddComponent<AutoDespawn>();
        timer.lifeTime = 2f;
        timer.isUsePool = usePool;
        Host.SetTimeScale(timeScale);

        // Frames of 1/60 s: 2 s have passed after 120 of them.
        var instance = Pool.Spawn<AutoDespawn>("fx", template)!;
        // 119 frames are about 1.98 s, just short of the life time. The 3 that follow bring it to
        // about 2.03 s, which leaves room for rounding.
        Host.Step(119);
        bool outBeforeTheEnd = instance.IsAlive() && instance.SceneObject.ActiveSelf;
        Host.Step(3);

        // Checks for destruction first, so ActiveSelf is read only on a living object.
        string state = !instance.IsAlive() ? "destroyed" : instance.SceneObject.ActiveSelf ? "active" : "parked";
        Assert.True(outBeforeTheEnd);
        Assert.Equal(expected, state);
    }

    [Fact]
    public void An_auto_despawn_that_was_never_spawned_never_ends()
    {
        var timer = new SceneObject("placed").AddComponent<AutoDespawn>();

        // 200 frames are over 3 s of game time. A time left of 0 must not count as expired when no
        // spawn has started the countdown.
        Host.Step(200);

        Assert.True(timer.IsAlive());
        Assert.Equal(0f, timer.TimeLeft);
    }

    [Fact]
    public void A_compound_spawns_its_parts_at_its_points_and_takes_them_back_except_those_turned_off_meanwhile()
    {
        var body = new SceneObject("Body");
        var left = new SceneObject("left").Transform;
        var right = new SceneObject("right").Transform;
        left.SetParent(body.Transform);
        right.SetParent(body.Transform);
        left.LocalPosition = new Vector3(-1f, 0f, 0f);
        right.LocalPosition = new Vector3(1f, 0f, 0f);
        var compound = body.AddComponent<CompoundPoolable>();
        // The spawn point is a child of the template, but the part ends up under the child of the
        // same name in the spawned instance.
        compound.parts.Add(new CompoundPoolable.SubPart { poolGroup = "parts", prefab = Template("Wheel"), spawnPoint = left });
        compound.parts.Add(new CompoundPoolable.SubPart { poolGroup = "parts", prefab = Template("Lamp"), spawnPoint = right });

        var instance = Pool.Spawn<CompoundPoolable>("bodies", body, null, new Vector3(10f, 0f, 0f))!;
        var wheel = instance.Transform.Find("left")!.GetChild(0).SceneObject;
        var lamp = instance.Transform.Find("right")!.GetChild(0).SceneObject;
        // The body stands at x = 10 and the points at -1 and +1 from it, so the parts land at 9
        // and 11.
        Assert.Equal(new Vector3(9f, 0f, 0f), wheel.Transform.Position);
        Assert.Equal(new Vector3(11f, 0f, 0f), lamp.Transform.Position);

        // Turned off before its body despawns, the lamp is left alone: it gets no despawn hook and
        // stays in the instance lookup, while the wheel is returned.
        lamp.SetActive(false);
        // Clears what spawning wrote, so the journal holds only the hooks of the despawn.
        HookProbe.Journal.Clear();
        Pool.Despawn(instance);

        Assert.Equal(new[] { "Wheel:despawn" }, HookProbe.Journal);
        Assert.False(wheel.ActiveSelf);
        Assert.True(Pool.InstanceLookup.ContainsKey(lamp));
        Assert.False(Pool.InstanceLookup.ContainsKey(wheel));
    }
}
