/*
 * Covers how Main turns a module mask into child objects, registers the modules, starts them one
 * after another and then applies the settings. Modules register on creation, so a probe placed
 * before the root comes first in the registry and is started by the root's walk. The tests compare
 * three views that can differ: the root's children, the registry, and static properties such as
 * Main.Mono. They also cover failed, destroyed and duplicate modules, shutdown and replacement of
 * the root.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class MainStartupTests : RootTest
{
    /// <summary>
    /// Started is static and every probe start adds to it, so entries from earlier tests must be
    /// removed first.
    /// </summary>
    public MainStartupTests() => ProbeModule.Started.Clear();

    private static string[] ChildNames(Main main)
    {
        var names = new string[main.Transform.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = main.Transform.GetChild(i).SceneObject.Name;
        return names;
    }

    /// <summary>
    /// Lists the class names in registry order, which is also the order in which the modules are
    /// started.
    /// </summary>
    private static string[] Registered()
    {
        var names = new List<string>();
        foreach (var module in Main.SGameFrameworkComponents) names.Add(module.GetType().Name);
        return names.ToArray();
    }

    [Fact]
    public void Every_selected_flag_gets_a_child_named_by_it_in_ascending_flag_order()
    {
        // Minus one sets every bit, including any that no flag names. The expected list holds
        // named members only, so unnamed bits must not produce children.
        var main = CreateRoot((ModuleType)(-1));

        // Enum.GetValues returns members sorted by value, which gives the ascending order without
        // writing it out.
        var expected = Enum.GetValues<ModuleType>().Where(m => m != ModuleType.None).Select(m => m.ToString());
        Assert.Equal(expected, ChildNames(main));
        Assert.Equal(Main.RootObjectName, main.SceneObject.Name);
    }

    [Fact]
    public void Modules_register_and_start_in_flag_order_and_before_the_settings_apply()
    {
        var early = Probes.Place<ProbeModule>();
        List<string> lines = null!;

        lines = LoggedBy(() => CreateRoot(
            ModuleType.GameInit | ModuleType.MonoManager | ModuleType.CommandManager | ModuleType.ObserverManager,
            m =>
            {
                m.configInit!.IsEnableLogg = false;
                m.configInit.GameSpeed = 3;
            }));

        Assert.Equal(new[] { "ProbeModule", "MonoManager", "ObserverManager", "CommandManager", "GameInit" },
            Registered());
        // The probe starts first, yet it sees Main.Mono set, so the properties are filled before
        // any OnInit runs. It also sees logging on and time scale 1, not the record's values, so
        // the settings come after the walk.
        Assert.True(early.LoggerOnDuringInit);
        Assert.Equal(1f, early.TimeScaleDuringInit);
        Assert.True(early.MonoSetDuringInit);
        Assert.Equal(3f, Time.TimeScale);
        Assert.False(MyLogger.IsLogEnabled);
        // This is the complete log. The success line that other boots end with is absent because
        // the record has turned logging off by then, and the hand-placed probe gets no line of its
        // own.
        Assert.Equal(new[]
        {
            "Module MonoManager initialized.",
            "Module ObserverManager initialized.",
            "Module CommandManager initialized.",
            "Module GameInit initialized.",
            "Init Data Components Done!",
        }, lines);
    }

    [Fact]
    public void Mono_and_data_alone_fill_only_their_properties()
    {
        var main = CreateRoot(ModuleType.MonoManager | ModuleType.DataManager);

        Assert.Equal(new[] { "MonoManager", "DataManager" }, ChildNames(main));
        Assert.Equal(new[] { "MonoManager", "DataManager" }, Registered());
        Assert.NotNull(Main.Mono);
        Assert.NotNull(Main.Data);
        Assert.Null(Main.Observer);
        Assert.Null(Main.Configs);
        Assert.Null(Main.GameInit);
    }

    [Fact]
    public void An_empty_mask_makes_no_module_but_still_finishes_the_walk()
    {
        Main main = null!;
        var lines = LoggedBy(() => main = CreateRoot(ModuleType.None));

        Assert.Equal(0, main.Transform.ChildCount);
        Assert.Contains("Init Data Components Done!", lines);
    }

    [Fact]
    public void A_flag_without_a_class_leaves_an_empty_child_and_an_error_and_the_walk_goes_on()
    {
        // Every module class exists in this build, so one is looked up as if it were left out.
        const ModuleType missing = ModuleType.CommandManager;
        // Captures the engine log because the assert below compares the full decorated text, while
        // LoggedBy yields the plain message.
        using var capture = Log.Capture();
        var main = CreateRoot(missing | ModuleType.GameInit,
            m => m.mainModules.Unavailable = new HashSet<string> { missing.ToString() });

        var child = main.Transform.Find(missing.ToString());
        Assert.NotNull(child);
        Assert.Single(child!.SceneObject.GetComponents<Component>()); // its transform only
        Assert.Contains(capture.Entries, e =>
            e.Message == "<b><color=#FF5555><size=13>[Main] -> Module " + missing +
            " not found in MainModules.</size></color></b>");
        // GameInit comes later in flag order than the missing module, so its presence proves that
        // the walk went on.
        Assert.NotNull(Main.GameInit);
    }

    [Fact]
    public void A_failing_start_is_logged_and_the_next_module_still_starts()
    {
        // Placement order is start order, so the failing module runs before the probe that must
        // survive it.
        Probes.Place<FailingModule>();
        Probes.Place<ProbeModule>();

        var lines = LoggedBy(() => CreateRoot(ModuleType.GameInit));

        // The newline is part of the expected prefix, so the exception message is followed by
        // further text on the next line.
        Assert.Contains(lines, l => l.StartsWith("Failed to initialize component 'FailingModule': boom\n"));
        Assert.Equal(new[] { "ProbeModule" }, ProbeModule.Started);
        Assert.Contains("Init Data Components Done!", lines);
    }

    [Fact]
    public void A_destroyed_entry_stops_the_walk_before_later_modules()
    {
        var lingering = Probes.Place<LingeringModule>();
        // LingeringModule overrides OnDestroyed with an empty body and so never unregisters.
        // Destroying it leaves a dead entry ahead of the probe in the registry.
        EngineObject.DestroyImmediate(lingering.SceneObject);
        Probes.Place<ProbeModule>();

        var lines = LoggedBy(() => CreateRoot(ModuleType.None));

        Assert.Contains("Component 'LingeringModule' is NULL.", lines);
        // Unlike a module that throws, a dead entry ends the walk: the probe is not started and
        // the closing line is not logged.
        Assert.Empty(ProbeModule.Started);
        Assert.DoesNotContain("Init Data Components Done!", lines);
    }

    [Fact]
    public void A_module_placed_before_the_root_wins_the_registry_and_the_roots_own_is_a_started_never_duplicate()
    {
        var placed = Probes.Place<CommandManager>();

        var lines = LoggedBy(() => CreateRoot(ModuleType.CommandManager));

        Assert.Contains("Game Framework component type Vessom.CommandManager is already exist.", lines);
        // The registry keeps the first instance of a class, while Main.Command points to the
        // root's own child. The two lookups therefore return different objects after a duplicate.
        Assert.Same(placed, Main.GetModule<CommandManager>());
        Assert.NotSame(placed, Main.Command);
        Assert.Equal("CommandManager", Main.Command!.SceneObject.Name);
    }

    [Fact]
    public void Destroying_the_duplicate_keeps_the_registered_module()
    {
        var placed = Probes.Place<CommandManager>();
        CreateRoot(ModuleType.CommandManager);

        // Destroying the duplicate must remove only that instance. Unregistering by class would
        // drop the placed module as well.
        EngineObject.DestroyImmediate(Main.Command!.SceneObject);

        Assert.Same(placed, Main.GetModule<CommandManager>());
    }

    [Fact]
    public void GetModule_matches_the_exact_class_only()
    {
        var derived = Probes.Place<DerivedCommandManager>();
        CreateRoot(ModuleType.MonoManager);

        Assert.Same(Main.Mono, Main.GetModule(typeof(MonoManager)));
        // A registered subclass does not satisfy a request for its base class, so the lookup
        // compares exact types.
        Assert.Null(Main.GetModule<CommandManager>());
        Assert.Same(derived, Main.GetModule<DerivedCommandManager>());
    }

    [Fact]
    public void Shutdown_empties_the_registry_and_leaves_the_properties()
    {
        CreateRoot(ModuleType.MonoManager);

        var lines = LoggedBy(() => Main.Shutdown(ShutdownType.None));

        Assert.Equal(new[] { "Shutdown Game Framework (None)..." }, lines);
        Assert.Empty(Main.SGameFrameworkComponents);
        Assert.Null(Main.GetModule<MonoManager>());
        // Shutdown clears the registry only, so code that reads Main.Mono still gets a module
        // which GetModule no longer finds.
        Assert.NotNull(Main.Mono);
    }

    [Fact]
    public void A_second_root_replaces_the_first_and_starts_its_own_modules()
    {
        var first = CreateRoot(ModuleType.MonoManager);
        var firstMono = Main.Mono;

        // Creating the second root destroys the first together with its modules, and both the
        // registry and Main.Mono then refer to the new root's child.
        var second = CreateRoot(ModuleType.MonoManager);

        Assert.False(first.IsAlive());
        Assert.False(firstMono.IsAlive());
        Assert.Same(second, Main.Instance);
        Assert.Same(Main.Mono, Main.GetModule<MonoManager>());
        Assert.True(Main.Mono!.SceneObject.Transform.Parent == second.Transform);
    }

    /// <summary>
    /// Both settings of isDestroyingOnLoad must clean up alike when the root is destroyed directly
    /// and not by a scene load.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_the_root_unregisters_every_module(bool isDestroyingOnLoad)
    {
        var main = CreateRoot(ModuleType.MonoManager | ModuleType.ObserverManager,
            m => m.isDestroyingOnLoad = isDestroyingOnLoad);

        EngineObject.DestroyImmediate(main.SceneObject);

        Assert.Empty(Main.SGameFrameworkComponents);
        Assert.Null(Main.Instance);
    }

    [Fact]
    public void Registering_nothing_is_refused_with_an_information_line()
    {
        using var capture = Log.Capture();

        Main.Register(null);
        Main.UnRegister(null);

        // Register and UnRegister each log one line for null, hence 2. Neither throws or adds an
        // entry.
        Assert.Equal(2, capture.Entries.Count(e => e.Level == LogLevel.Info &&
                                                   e.Message.Contains("Game Framework component is invalid.")));
        Assert.Empty(Main.SGameFrameworkComponents);
    }
}
