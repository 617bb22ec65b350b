/*
 * Pins down what a single spawn or despawn does: how a pool is made and grown, when hooks run,
 * what happens at the size limit and which calls are refused. Each test spawns from a template
 * through Pool.Spawn, then compares the returned instance with the PoolRuntimeInfo that Record
 * looks up by group and normalised template. InstanceLookup maps what a spawn returned to that
 * record, and a despawn depends on it. Hook order is read from the static HookProbe.Journal, which
 * the base constructor empties before each test.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.ObjectPooling;

public sealed class PoolManagerSpawnTests : PoolTest
{
    private const string Group = KEY_POOL.KEY_POOL_DEFAULT_CONTAINER;

    [Fact]
    public void The_first_spawn_makes_a_pool_of_one_and_a_second_one_grows_it_with_a_warning()
    {
        var template = Template();
        SceneObject? first = null, second = null;

        var firstLogs = LoggedBy(() => first = Pool.Spawn<SceneObject>(Group, template));
        // The pool was made with one object and that one is still out, so this call finds nothing
        // idle and has to create another, which is what the warning reports.
        var secondLogs = LoggedBy(() => second = Pool.Spawn<SceneObject>(Group, template));

        Assert.DoesNotContain(firstLogs, line => line.StartsWith("No available item found"));
        Assert.Contains("No available item found in pool of type EngineObject. Creating a new one.", secondLogs);
        Assert.NotSame(first, second);
        var record = Record(Group, template);
        Assert.Equal(2, record.TotalCount);
        // Active instances are listed in the order they were handed out; recycling the oldest
        // relies on the first entry.
        Assert.Equal(new EngineObject[] { first!, second! }, record.ActiveList);
        Assert.Equal(2, record.PeakActiveCount);
        Assert.True(record.EstimatedMemory > 0);
    }

    [Fact]
    public void Spawn_hooks_run_on_the_own_object_once_it_is_active_and_recorded_and_before_it_is_placed()
    {
        var template = Template("own");
        var child = new SceneObject("child");
        child.Transform.SetParent(template.Transform);
        // The child has its own probe to show that hooks of nested objects are not called: a
        // "child:spawn" entry would break the comparison below.
        child.AddComponent<HookProbe>().Label = "child";
        var position = new Vector3(3f, 4f, 0f);

        var instance = Pool.Spawn<HookProbe>(Group, template, null, position)!;

        Assert.Equal(new[] { "own:spawn" }, HookProbe.Journal);
        Assert.True(instance.ActiveAtHook);
        Assert.True(instance.RecordedAtHook);
        // OnSpawn runs before placement, so a hook sees the old position (zero here) and must not
        // rely on the requested (3, 4, 0).
        Assert.Equal(Vector3.Zero, instance.PositionAtHook);
        Assert.Equal(position, instance.Transform.Position);
    }

    [Fact]
    public void Despawn_hooks_run_while_the_instance_is_still_active_and_then_it_is_parked_under_the_default_parent()
    {
        var parent = new SceneObject("parked").Transform;
        var template = Template();
        var instance = Pool.Spawn<HookProbe>(Group, template, parent)!;

        Pool.Despawn(instance);

        // OnDespawn writes this flag again, so it would be false had the object been switched off
        // before its hook ran.
        Assert.True(instance.ActiveAtHook);
        Assert.False(instance.SceneObject.ActiveSelf);
        Assert.Same(parent, instance.Transform.Parent);
        Assert.Empty(Pool.InstanceLookup);
        Assert.Equal(0, Record(Group, template).ActiveCount);
    }

    [Fact]
    public void Recycle_oldest_at_the_limit_despawns_the_first_instance_and_hands_it_out_again()
    {
        var template = Template();
        var first = Pool.Spawn<HookProbe>(Group, template, null, maxSize: 2)!;
        var second = Pool.Spawn<HookProbe>(Group, template, null, maxSize: 2)!;
        // Both clones carry the label of the template; renaming one lets the journal show which
        // instance was recycled.
        first.Label = "first";
        HookProbe.Journal.Clear();

        // With both places taken, the oldest instance is despawned and spawned again within this
        // call. It moves to the end of the active list, {first, second} becoming {second, first},
        // and the total stays 2. No limit mode is passed, so recycling is the default.
        var third = Pool.Spawn<HookProbe>(Group, template, null, maxSize: 2);

        Assert.Same(first, third);
        Assert.Equal(new[] { "first:despawn", "first:spawn" }, HookProbe.Journal);
        Assert.Equal(new EngineObject[] { second, first }, Record(Group, template).ActiveList);
        Assert.Equal(2, Record(Group, template).TotalCount);
    }

    [Fact]
    public void Reject_new_at_the_limit_refuses_with_a_warning_and_leaves_both_instances_active()
    {
        var template = Template("Gem");
        var first = Pool.Spawn<SceneObject>(Group, template, null, 2, LimitMode.RejectNew);
        var second = Pool.Spawn<SceneObject>(Group, template, null, 2, LimitMode.RejectNew);
        // Starts as a non-null object, so the null check below proves that the spawn itself
        // answered null.
        SceneObject? third = template;

        var logs = LoggedBy(() => third = Pool.Spawn<SceneObject>(Group, template, null, 2, LimitMode.RejectNew));

        Assert.Null(third);
        Assert.Equal(new[] { "[Pool] MaxSize (2) Reached. Reject Spawn: Gem" }, logs);
        Assert.True(first!.ActiveSelf && second!.ActiveSelf);
        Assert.Equal(2, Record(Group, template).ActiveCount);
    }

    [Fact]
    public void A_pool_keeps_the_limit_of_the_call_that_made_it()
    {
        var template = Template();
        Pool.Spawn<SceneObject>(Group, template, null, 1, LimitMode.RejectNew);

        // The larger limit and the other mode are ignored because the pool already exists with a
        // limit of 1 and RejectNew. Its one place is taken, so the answer is null.
        var second = Pool.Spawn<SceneObject>(Group, template, null, 5, LimitMode.RecycleOldest);

        Assert.Null(second);
        Assert.Equal(1, Record(Group, template).MaxSize);
        Assert.Equal(LimitMode.RejectNew, Record(Group, template).LimitMode);
    }

    [Fact]
    public void The_same_template_in_two_groups_and_through_its_component_makes_two_pools_not_three()
    {
        var template = Template();

        var a = Pool.Spawn<SceneObject>("GroupA", template);
        var b = Pool.Spawn<SceneObject>("GroupB", template.GetComponent<HookProbe>());
        // The component normalises to the same key as its object, so this joins the pool of the
        // first call: GroupA holds a and c, GroupB holds b.
        var c = Pool.Spawn<SceneObject>("GroupA", template.GetComponent<HookProbe>());

        Assert.Same(Record("GroupA", template), Pool.InstanceLookup[a!]);
        Assert.Same(Record("GroupB", template), Pool.InstanceLookup[b!]);
        Assert.Same(Record("GroupA", template), Pool.InstanceLookup[c!]);
        Assert.True(Pool.HasGroup("GroupA") && Pool.HasGroup("GroupB"));
    }

    [Fact]
    public void A_missing_component_fails_the_spawn_and_gives_the_object_back_to_the_pool()
    {
        var template = Template("Coin");
        Absent? missing = null;

        var logs = LoggedBy(() => missing = Pool.Spawn<Absent>(Group, template, null, 1, LimitMode.RejectNew));
        // With one place and RejectNew, this would be refused if the failed spawn had kept its
        // object. A total of 1 shows that the same object was used again.
        var retry = Pool.Spawn<SceneObject>(Group, template, null, 1, LimitMode.RejectNew);

        Assert.Null(missing);
        Assert.Contains("[Pool] Key 'Coin' is SceneNode but component Absent missing!", logs);
        Assert.NotNull(retry);
        Assert.Equal(1, Record(Group, template).TotalCount);
    }

    [Fact]
    public void Only_what_the_spawn_returned_can_be_despawned_and_only_once()
    {
        var instance = Pool.Spawn<HookProbe>(Group, Template())!;
        HookProbe.Journal.Clear();

        // The spawn returned the HookProbe, so that component is the tracked key. Its SceneObject
        // is a different key, and despawning through it leaves the instance out.
        Pool.Despawn(instance.SceneObject);
        bool stillOut = instance.SceneObject.ActiveSelf;
        Pool.Despawn(instance);
        // The first despawn removed the instance from the lookup, so a repeat does nothing and the
        // journal keeps a single entry. Null is accepted in the same quiet way.
        Pool.Despawn(instance);
        Pool.Despawn(null);

        Assert.True(stillOut);
        Assert.Equal(new[] { "Coin:despawn" }, HookProbe.Journal);
        Assert.False(instance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Spawn_by_an_unknown_key_logs_an_error_and_a_missing_template_answers_null_silently()
    {
        SceneObject? byKey = null, missing = null;

        // The two failures differ on purpose in the log: an unknown key gives an error line, a
        // null template gives nothing. Both answer null.
        var keyLogs = LoggedBy(() => byKey = Pool.SpawnByKey<SceneObject>("nope"));
        var missingLogs = LoggedBy(() => missing = Pool.Spawn<SceneObject>(Group, null));

        Assert.Null(byKey);
        Assert.Equal(new[] { "[Pool] SpawnByKey failed. Key not found: nope" }, keyLogs);
        Assert.Null(missing);
        Assert.Empty(missingLogs);
    }

    [Fact]
    public void An_instance_destroyed_while_out_no_longer_holds_a_place_under_the_limit()
    {
        var template = Template();
        var first = Pool.Spawn<SceneObject>(Group, template, null, 1, LimitMode.RejectNew)!;
        // Destroyed behind the pool's back, while its record still counts it as active. The next
        // spawn must drop the dead entry first, or the limit of 1 would refuse it.
        EngineObject.DestroyImmediate(first);

        var next = Pool.Spawn<SceneObject>(Group, template, null, 1, LimitMode.RejectNew);

        Assert.True(next.IsAlive());
        Assert.Equal(1, Record(Group, template).TotalCount);
        Assert.DoesNotContain(first, Pool.InstanceLookup.Keys);
    }
}
