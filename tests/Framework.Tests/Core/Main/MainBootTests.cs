/*
 * Boots a host whose first scene builds the root, then loads a second scene to check that the root
 * and its modules are still there. A FrameworkUser in each scene writes to the static Seen list
 * what it finds on creation and on start. The last test makes a second host to show that the
 * framework's statics do not carry over.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class MainBootTests : RootTest
{
    /// <summary>
    /// Static because the scene builders are passed to the base constructor, where no instance is
    /// available yet. The constructor body empties it for each test.
    /// </summary>
    private static readonly List<string> Seen = new();

    public MainBootTests() : base(new HostOptions
    {
        Scenes =
        {
            new SceneDefinition("Boot", _ =>
            {
                var root = new SceneObject("Root").AddComponent<Main>();
                root.mainModules.Modules = ModuleType.MonoManager | ModuleType.ObserverManager;
                new SceneObject("BootUser").AddComponent<FrameworkUser>();
            }),
            new SceneDefinition("Play", _ => new SceneObject("PlayUser").AddComponent<FrameworkUser>()),
        },
    }) => Seen.Clear();

    private sealed class FrameworkUser : Behaviour
    {
        protected override void OnCreate() => Seen.Add(Name + ":create:" + Describe());

        protected override void OnStart() => Seen.Add(Name + ":start:" + Describe());

        /// <summary>
        /// Answers "ready" only if the root and both selected modules are alive, so one failed
        /// lookup shows up as "missing".
        /// </summary>
        private static string Describe() =>
            Main.Instance.IsAlive() && Main.Mono.IsAlive() && Main.Observer.IsAlive() ? "ready" : "missing";
    }

    [Fact]
    public void The_root_in_the_first_scene_is_up_for_every_later_scene_and_survives_the_loads()
    {
        Host.Boot();
        Host.Step();
        var root = Main.Instance;
        var mono = Main.Mono;

        SceneManager.LoadScene("Play");
        Host.Step();

        Assert.Equal(new[]
        {
            "BootUser:create:ready", "BootUser:start:ready", "PlayUser:create:ready", "PlayUser:start:ready",
        }, Seen);
        Assert.Same(root, Main.Instance);
        Assert.Same(mono, Main.Mono);
        // Being in the persistent scene is what keeps the root alive when Play is loaded.
        Assert.Same(SceneManager.PersistentScene, root!.SceneObject.Scene);
        Assert.Same(mono, Main.GetModule<MonoManager>());
    }

    [Fact]
    public void A_fresh_engine_runtime_starts_with_an_empty_registry()
    {
        Host.Boot();
        Assert.NotNull(Main.Mono);

        // The first root is never destroyed here, so the null and empty results come from starting
        // the new host.
        using var next = new HeadlessHost();

        Assert.Null(Main.Mono);
        Assert.Null(Main.Instance);
        Assert.Empty(Main.SGameFrameworkComponents);
    }
}
