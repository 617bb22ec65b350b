/*
 * Covers templates: scene objects built by registered code and then loaded by path like other
 * assets. RegisterBadge supplies a two-object template and counts its builds in _builds, which
 * tells a cached template from a rebuilt one. Recorder hooks write to the journal, which must stay
 * silent for a template and speak for its clones. RegisterTemplate undoes a registration when the
 * test ends, whereas a template registered directly has to be unregistered by the test itself.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.ResourceLoading;

public sealed class TemplateTests : ContentTest
{
    private int _builds;

    /// <summary>"UI/Badge": a root with a labelled recorder and a child "Icon" with its own recorder.</summary>
    private void RegisterBadge()
    {
        RegisterTemplate("UI/Badge", root =>
        {
            _builds++;
            root.AddComponent<Recorder>().Label = "badge";
            var icon = new SceneObject("Icon");
            icon.Transform.SetParent(root.Transform);
            icon.AddComponent<Recorder>().Label = "icon";
        });
    }

    [Fact]
    public void A_template_is_built_once_lazily_and_never_runs_hooks()
    {
        RegisterBadge();
        Assert.True(Templates.IsRegistered("UI/Badge"));
        // Registering stores the builder without running it; the first load does the building.
        Assert.Equal(0, _builds);

        var root = Resources.Load<SceneObject>("UI/Badge")!;
        Host.Step(3);

        Assert.Same(root, Resources.Load<SceneObject>("UI/Badge"));
        Assert.Equal(1, _builds);
        Assert.Equal("Badge", root.Name);
        Assert.True(root.ActiveSelf);
        // The root's own flag is on while its effective state is off. That keeps the hooks quiet,
        // yet lets a clone in the scene be active without a SetActive call.
        Assert.False(root.ActiveInHierarchy);
        Assert.Same(root.GetComponent<Recorder>(), Resources.Load<Recorder>("UI/Badge"));
        Assert.Same(root.Transform, Resources.Load<Transform>("UI/Badge"));
        Assert.Equal([root], Resources.LoadAll<SceneObject>("UI"));
        Assert.Empty(Resources.LoadAll<SceneObject>("Pets"));
        Assert.Empty(Journaled);
        Assert.Null(SceneObject.Find("Badge"));
        // Even a search that includes inactive objects must not reach templates, or game code
        // could alter the shared source of later clones.
        Assert.Empty(EngineObject.FindObjectsByType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void A_template_without_the_asked_component_is_missing()
    {
        RegisterBadge();
        using var log = Log.Capture();
        Assert.Null(Resources.Load<Plain>("UI/Badge"));
        Assert.True(log.Contains(LogLevel.Warning, "Missing resource: 'UI/Badge'"));
    }

    [Fact]
    public void Registrations_outlive_the_runtime_but_each_runtime_builds_its_own()
    {
        RegisterBadge();
        var first = Resources.Load<SceneObject>("UI/Badge");

        // While this host exists, the static Resources calls work on its runtime. The registration
        // is still there, but the built object is not, so the builder runs a second time.
        using (new HeadlessHost())
        {
            var second = Resources.Load<SceneObject>("UI/Badge");
            Assert.NotNull(second);
            Assert.NotSame(first, second);
            Assert.Equal(2, _builds);
        }
    }

    [Fact]
    public void Templates_loaded_while_a_scene_loads_stay_out_of_it_and_asleep()
    {
        RegisterBadge();
        var scenes = new List<SceneDefinition>
        {
            new("Park", _ =>
            {
                Resources.Load<SceneObject>("UI/Badge");
                // This one loads its template from its creation hook, while the scene is waking.
                var loader = new SceneObject("loader").AddComponent<Recorder>();
                loader.Label = "loader";
                loader.OnCreateAction = _ => Templates.Register("UI/Late", r => r.AddComponent<Recorder>().Label = "late");
                // Combined delegates run in the order they were added, so the template is
                // registered by the time this load asks for it.
                loader.OnCreateAction += _ => Resources.Load<SceneObject>("UI/Late");
            }),
        };
        using var host = new HeadlessHost(new HostOptions { Scenes = scenes });
        try
        {
            // Clearing just before Boot leaves the journal with lines from loading, waking and
            // stepping the scene.
            Journal.Clear();
            var scene = host.Boot()!;
            host.Step();

            Assert.Equal(["loader"], scene.GetRootObjects().Select(o => o.Name).ToArray());
            Assert.DoesNotContain(Journaled, line => line.StartsWith("badge", StringComparison.Ordinal) ||
                                                     line.StartsWith("icon", StringComparison.Ordinal) ||
                                                     line.StartsWith("late", StringComparison.Ordinal));
            Assert.False(Resources.Load<SceneObject>("UI/Late")!.ActiveInHierarchy);
        }
        finally
        {
            // The hook registered this path directly, so Dispose does not know of it and it would
            // leak into later tests.
            Templates.Unregister("UI/Late");
        }
    }

    [Fact]
    public void Clones_of_a_template_run_their_hooks_once_with_fields_already_copied()
    {
        RegisterBadge();
        var template = Resources.Load<Recorder>("UI/Badge")!;
        string? labelSeenAtCreate = null;
        // The action is set on the template but fires for the clone, so the delegate is copied
        // too. It reads "badge/1" because the label and the child are in place before Create runs.
        template.OnCreateAction = r => labelSeenAtCreate = r.Label + "/" + r.SceneObject.Transform.ChildCount;

        var clone = EngineObject.Instantiate(template);

        // The parent finishes Create and Enable before the child begins its own pair.
        Assert.Equal(["badge:Create", "badge:Enable", "icon:Create", "icon:Enable"], Journaled);
        Assert.Equal("badge/1", labelSeenAtCreate);
        Assert.True(clone.SceneObject.ActiveInHierarchy);
        Assert.Equal(SceneManager.ActiveScene, clone.SceneObject.Scene);
        Host.Step();
        // Start waits for the next step and runs once for each of the two cloned recorders.
        Assert.Equal(2, Journaled.Count(line => line.EndsWith(":Start", StringComparison.Ordinal)));
        Assert.False(template.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_failing_builder_logs_and_loads_nothing()
    {
        RegisterTemplate("UI/Broken", _ => throw new InvalidOperationException("boom"));
        using var log = Log.Capture();
        Assert.Null(Resources.Load<SceneObject>("UI/Broken"));
        Assert.True(log.Contains(LogLevel.Exception, "boom"));
        // A path that climbs out is rejected by an exception when registering, whereas loading
        // such a path answers null with a warning.
        Assert.Throws<ArgumentException>(() => Templates.Register("../escape", _ => { }));
    }
}
