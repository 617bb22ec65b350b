/*
 * Checks what EngineObject.Instantiate copies, shares and rewires when it clones an object with
 * its children. Holder, with Payload and Slot inside it, has fields of many kinds, and Pack fills
 * them on a parent and child that point at each other. Several tests clone that pair and compare
 * it with the source; the others look at placement, activity, scene membership and missing input.
 * Hooks are observed through the shared Journal, which must be cleared after the setup and before
 * the clone, or the setup's own entries would be counted.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.ResourceLoading;

/// <summary>
/// A class held by reference: the clone needs its own instance, with the engine reference, the
/// self-reference and the list inside it handled too.
/// </summary>
[Serializable]
public sealed class Payload
{
    public int Level;
    public Holder? Owner;
    public Payload? Self;
    public List<string> Tags = new();
}

/// <summary>
/// A struct with an engine reference inside. Copying it by value alone would leave Who pointing
/// into the source hierarchy, so remapping has to reach into structs as well.
/// </summary>
[Serializable]
public struct Slot
{
    public Holder? Who;
    public int Count;
}

/// <summary>
/// A component with a field for each case of copying. Public fields and the private one marked
/// SerializeField go over to the clone; the unmarked private field and the NonSerialized ones keep
/// the values their initializers give.
/// </summary>
public sealed class Holder : Behaviour
{
    public Slot Slot;
    public Holder? Peer;
    public SceneObject? Target;
    public Transform? ChildTransform;
    public EngineObject? Outside;
    public List<Holder?> PeerList = new();
    public Holder[] PeerArray = [];
    public List<int> Numbers = new();
    public Action? Callback;
    public Payload Data = new();
    [SerializeField] private int _secret;
    /// <summary>
    /// The start value differs from the int default and from the 5 that Pack sets, so a test can
    /// tell an untouched field from a copied or a zeroed one.
    /// </summary>
    private int _unmarked = -1;
    [NonSerialized] public int Transient = 7;
    [NonSerialized] public int Pings;
    public string SeenAtCreate = "";

    public int Secret
    {
        get => _secret;
        set => _secret = value;
    }

    public int Unmarked
    {
        get => _unmarked;
        set => _unmarked = value;
    }

    public void Ping() => Pings++;

    /// <summary>
    /// Writes down the fields as they stand when the hook runs. If the hook ran before the copying,
    /// a clone of the pack would report peer=none secret=0 level=0.
    /// </summary>
    protected override void OnCreate() =>
        Journal.Add($"{Name}:Create peer={Peer?.Name ?? "none"} secret={_secret} level={Data.Level}");
}

public sealed class CloningTests : EngineTest
{
    /// <summary>A root "pack" with a holder and a child "cub" with another; each points at the other.</summary>
    private static (Holder Pack, Holder Cub) Pack(EngineObject? outside = null)
    {
        var pack = new SceneObject("pack").AddComponent<Holder>();
        var cubObject = new SceneObject("cub");
        cubObject.Transform.SetParent(pack.Transform);
        var cub = cubObject.AddComponent<Holder>();
        pack.Peer = cub;
        cub.Peer = pack;
        pack.Target = cubObject;
        pack.ChildTransform = cubObject.Transform;
        pack.Outside = outside;
        // Covers three kinds of entry at once: another object in the hierarchy, the holder itself,
        // and null, which must stay null at its place.
        pack.PeerList = [cub, pack, null];
        pack.PeerArray = [cub];
        pack.Numbers = [1, 2, 3];
        pack.Data = new Payload { Level = 4, Owner = cub, Tags = ["a"] };
        // A cycle: a copy that followed references without remembering what it had already copied
        // would never end here.
        pack.Data.Self = pack.Data;
        pack.Slot = new Slot { Who = cub, Count = 3 };
        pack.Secret = 42;
        pack.Unmarked = 5;
        pack.Transient = 70;
        return (pack, cub);
    }

    [Fact]
    public void References_inside_the_hierarchy_are_remapped_and_outside_ones_kept()
    {
        var outside = new SceneObject("keeper");
        var (pack, cub) = Pack(outside);

        var clone = EngineObject.Instantiate(pack);
        var cloneCub = clone.Transform.GetChild(0).SceneObject.GetComponent<Holder>()!;

        Assert.NotSame(pack, clone);
        Assert.Same(cloneCub, clone.Peer);
        Assert.Same(clone, cloneCub.Peer);
        Assert.Same(cloneCub.SceneObject, clone.Target);
        Assert.Same(cloneCub.Transform, clone.ChildTransform);
        Assert.Same(outside, clone.Outside);
        // Cloning must not rewire the source either.
        Assert.Same(cub, pack.Peer);
    }

    [Fact]
    public void Collections_and_serializable_classes_are_deep_copied()
    {
        var (pack, _) = Pack();

        var clone = EngineObject.Instantiate(pack);
        var cloneCub = (Holder)clone.Peer!;

        Assert.NotSame(pack.PeerList, clone.PeerList);
        // The order and the null are kept, and each reference has moved to its counterpart in the
        // clone.
        Assert.Equal(new Holder?[] { cloneCub, clone, null }, clone.PeerList);
        Assert.Equal([cloneCub], clone.PeerArray);
        Assert.NotSame(pack.PeerArray, clone.PeerArray);
        clone.Numbers.Add(4);
        Assert.Equal([1, 2, 3], pack.Numbers);
        Assert.NotSame(pack.Data, clone.Data);
        Assert.Equal(4, clone.Data.Level);
        Assert.Same(cloneCub, clone.Data.Owner);
        Assert.Same(clone.Data, clone.Data.Self);
        Assert.NotSame(pack.Data.Tags, clone.Data.Tags);
        Assert.Equal((cloneCub, 3), (clone.Slot.Who, clone.Slot.Count));
    }

    [Fact]
    public void Delegates_bound_inside_are_rebound_and_others_kept()
    {
        var outside = new SceneObject("keeper").AddComponent<Holder>();
        var (pack, cub) = Pack();
        int closureCalls = 0;
        // The delegate gets three targets: a holder inside the hierarchy, one outside it, and a
        // closure that belongs to no engine object. Just the first may be rebound, so calling the
        // clone's delegate pings the cloned cub, the same outside holder and the same counter,
        // once each.
        pack.Callback = cub.Ping;
        pack.Callback += outside.Ping;
        pack.Callback += () => closureCalls++;

        var clone = EngineObject.Instantiate(pack);
        clone.Callback!();

        Assert.Equal(1, ((Holder)clone.Peer!).Pings);
        Assert.Equal(0, cub.Pings);
        Assert.Equal(1, outside.Pings);
        Assert.Equal(1, closureCalls);
    }

    [Fact]
    public void Only_public_and_serialize_field_fields_are_copied()
    {
        var (pack, _) = Pack();

        var clone = EngineObject.Instantiate(pack);

        // Pack set these three to 42, 5 and 70. The first is copied, while -1 and 7 come from the
        // initializers of the new component.
        Assert.Equal(42, clone.Secret);
        Assert.Equal(-1, clone.Unmarked);
        Assert.Equal(7, clone.Transient);
    }

    [Fact]
    public void Creation_hooks_run_once_parent_first_after_every_field_is_copied()
    {
        var (pack, _) = Pack();
        Journal.Clear();

        EngineObject.Instantiate(pack);

        // The pack's hook runs first and already sees its peer, so the whole hierarchy is built
        // and filled before any hook. The zeros are the cub's real values, since Pack sets Secret
        // and Data on the parent alone.
        Assert.Equal(["pack:Create peer=cub secret=42 level=4", "cub:Create peer=pack secret=0 level=0"], Journaled);
    }

    [Fact]
    public void Instantiating_a_component_clones_its_object_and_answers_the_matching_component()
    {
        var obj = new SceneObject("multi");
        obj.AddComponent<Plain>().Value = 1;
        // With two components of one type, the answer has to be matched by position; a lookup by
        // type would give the first, whose value is 1.
        var second = obj.AddComponent<Plain>();
        second.Value = 2;
        second.Enabled = false;

        var clone = EngineObject.Instantiate(second);

        Assert.Equal(2, clone.Value);
        Assert.False(clone.Enabled);
        Assert.Same(clone, clone.SceneObject.GetComponents<Plain>()[1]);
        Assert.NotSame(obj, clone.SceneObject);
    }

    [Fact]
    public void The_clone_keeps_names_tags_layers_active_flags_order_and_local_poses()
    {
        var root = new SceneObject("herd") { Tag = "Animals", Layer = 5 };
        // The names are not in alphabetical order, so a clone that sorted its children would be
        // noticed.
        foreach (var name in new[] { "b", "a", "c" })
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(root.Transform);
            // The character code serves as x, which gives each child a position of its own: 98 for
            // "b", 97 for "a", 99 for "c".
            child.Transform.LocalPosition = new Vector3(name[0], 1, 0);
        }
        var sleeping = root.Transform.GetChild(1).SceneObject;
        sleeping.SetActive(false);
        // The recorder sits on the inactive child, so its clone must log nothing.
        var sleeper = sleeping.AddComponent<Recorder>();
        sleeper.Label = "sleeper";
        Journal.Clear();

        var clone = EngineObject.Instantiate(root);

        Assert.Equal(("herd", "Animals", 5), (clone.Name, clone.Tag, clone.Layer));
        Assert.Equal(["b", "a", "c"], clone.Transform.Children.Select(c => c.Name).ToArray());
        Assert.Equal(new Vector3('a', 1, 0), clone.Transform.GetChild(1).LocalPosition);
        Assert.False(clone.Transform.GetChild(1).SceneObject.ActiveSelf);
        Assert.True(clone.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        Assert.Empty(Journaled);
    }

    /// <summary>
    /// Under the new parent, world = (0,5,0) + 2 * local. Keeping local (1,0,0) gives world
    /// (2,5,0); keeping world (11,0,0) gives local (11/2, -5/2, 0) = (5.5,-2.5,0); a given world
    /// (3,3,0) gives local (1.5,-1,0).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Placements => new()
    {
        // case, expected world position, expected local position; the original sits at local (1,0,0) under a
        // parent at (10,0,0); the new parent is at (0,5,0) scaled by 2.
        { "no parent", new Vector3(11, 0, 0), new Vector3(11, 0, 0) },
        { "parent, local pose", new Vector3(2, 5, 0), new Vector3(1, 0, 0) },
        { "parent, world pose", new Vector3(11, 0, 0), new Vector3(5.5f, -2.5f, 0) },
        { "given pose", new Vector3(3, 3, 0), new Vector3(1.5f, -1, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_clone_is_placed_as_asked(string placement, Vector3 world, Vector3 local)
    {
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var original = new SceneObject("original");
        original.Transform.SetParent(holder.Transform, false);
        original.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // Without a parent the clone takes the source's world position, 10 + 1 = 11, and not its
        // local one. With a parent and no flag it is the local pose that is kept.
        var clone = placement switch
        {
            "no parent" => EngineObject.Instantiate(original),
            "parent, local pose" => EngineObject.Instantiate(original, parent.Transform),
            "parent, world pose" => EngineObject.Instantiate(original, parent.Transform, worldPositionStays: true),
            _ => EngineObject.Instantiate(original, new Vector3(3, 3, 0), Quaternion.Identity, parent.Transform),
        };

        AssertClose(world, clone.Transform.Position);
        AssertClose(local, clone.Transform.LocalPosition);
        Assert.Equal(placement == "no parent" ? null : parent.Transform, clone.Transform.Parent);
    }

    [Fact]
    public void A_clone_under_an_inactive_parent_sleeps_until_the_parent_wakes()
    {
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Journal.Clear();

        EngineObject.Instantiate(recorder, parent.Transform);
        Assert.Empty(Journaled);

        // Waking the parent runs both delayed hooks, creation before enabling.
        parent.SetActive(true);
        Assert.Equal(["r:Create", "r:Enable"], Journaled);
    }

    [Fact]
    public void Instantiating_while_a_scene_builds_puts_the_clone_in_that_scene()
    {
        SceneObject? clone = null;
        using var host = new HeadlessHost(new HostOptions
        {
            Scenes = [new SceneDefinition("Zoo", _ => clone = EngineObject.Instantiate(new SceneObject("original")))],
        });

        // Boot runs the scene's build callback, which assigns the clone, so the variable is null
        // until this call returns.
        var scene = host.Boot()!;

        Assert.Same(scene, clone!.Scene);
        // The two roots are the original made in the callback and its clone.
        Assert.Equal(2, scene.RootCount);
    }

    [Fact]
    public void Instantiating_a_missing_object_throws()
    {
        var obj = new SceneObject("gone");
        // A destroyed object is still a non-null reference, so this case is separate from the null
        // one below.
        EngineObject.DestroyImmediate(obj);

        var error = Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(obj));
        Assert.StartsWith("The object to instantiate is missing.", error.Message);
        // Assert.Throws asks for the exact type, so an ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate<SceneObject>(null!));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Comparing to three decimals leaves room for rounding in the transform arithmetic.
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.z, actual.z, 3);
    }
}
