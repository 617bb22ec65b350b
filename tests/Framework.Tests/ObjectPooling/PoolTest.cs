using EchoEngine;
using Framework.Tests.Kernel;
using Vessom;

namespace Framework.Tests.ObjectPooling;

/// <summary>Records the pool hooks of its object: "label:spawn" and "label:despawn".</summary>
public sealed class HookProbe : Behaviour, IPoolable
{
    public static readonly List<string> Journal = new();

    public string Label = "probe";
    public bool ActiveAtHook;
    public bool RecordedAtHook;
    public Vector3 PositionAtHook;

    public void OnSpawn()
    {
        Journal.Add(Label + ":spawn");
        ActiveAtHook = SceneObject.ActiveSelf;
        PositionAtHook = Transform.Position;
        RecordedAtHook = Main.Pool!.InstanceLookup.ContainsKey(SceneObject) ||
                         Main.Pool.InstanceLookup.ContainsKey(this);
    }

    public void OnDespawn()
    {
        Journal.Add(Label + ":despawn");
        ActiveAtHook = SceneObject.ActiveSelf;
    }
}

/// <summary>A component no pooled template carries.</summary>
public sealed class Absent : Behaviour
{
}

/// <summary>
/// A booted engine with scenes "A" and "B" (A loaded) and a root running the pool module (plus the modules a test
/// adds).
/// </summary>
public abstract class PoolTest : RootTest
{
    protected PoolTest(ModuleType extraModules = ModuleType.None) : base(new HostOptions
    {
        Scenes = { new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { }) },
    })
    {
        HookProbe.Journal.Clear();
        Host.Boot();
        CreateRoot(ModuleType.PoolManager | extraModules);
    }

    protected static PoolManager Pool => Main.Pool!;

    /// <summary>A template in the active scene carrying a <see cref="HookProbe"/>.</summary>
    protected static SceneObject Template(string name = "Coin")
    {
        var template = new SceneObject(name);
        template.AddComponent<HookProbe>().Label = name;
        return template;
    }

    protected static PoolRuntimeInfo Record(string group, EngineObject template) =>
        Pool.GroupPrefabLookup[group][PoolManager.NormalizePrefabKey(template)!];
}
