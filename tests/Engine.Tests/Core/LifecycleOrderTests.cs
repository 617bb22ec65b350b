/*
 * Checks the order in which the engine calls behaviour hooks, using Recorder components that write
 * entries such as "a:Update" to a shared journal. The main test runs a named scenario, cuts the
 * journal into segments at chosen moments and compares the joined segments with the expected text.
 * The remaining tests look at creation inside AddComponent, exceptions thrown by hooks and
 * application-wide events. Since the journal is shared, tests clear it when earlier entries would
 * get in the way.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class LifecycleOrderTests : EngineTest
{
    /// <summary>Each case acts on a fresh engine and lists the journal it must leave, frame by frame.</summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "add to active object", "a:Create a:Enable | a:Start a:Update a:LateUpdate | a:Update a:LateUpdate" },
        { "add to inactive object, then activate", "- | - | a:Create a:Enable | a:Start a:Update a:LateUpdate" },
        { "add disabled, enable later", "a:Create | - | a:Enable | a:Start a:Update a:LateUpdate" },
        { "parent activation wakes children parent first", "p:Create p:Enable c:Create c:Enable | p:Start c:Start p:Update c:Update p:LateUpdate c:LateUpdate" },
        { "deactivate and reactivate", "a:Create a:Enable | a:Start a:Update a:LateUpdate | a:Disable | - | a:Enable | a:Update a:LateUpdate" },
        { "deferred destroy", "a:Create a:Enable | a:Start a:Update a:LateUpdate | alive | a:Update a:LateUpdate a:Disable a:Destroy dead" },
        { "immediate destroy of a tree", "p:Create p:Enable c:Create c:Enable | p:Disable c:Disable p:Destroy c:Destroy" },
        { "destroying a never-created behaviour runs no hook", "- | -" },
        { "disabled before first frame never starts", "a:Create a:Enable a:Disable | -" },
        { "added during update starts next frame", "a:Create a:Enable | a:Start a:Update b:Create b:Enable a:LateUpdate | b:Start a:Update b:Update a:LateUpdate b:LateUpdate" },
    };

    /// <summary>
    /// Segments are separated by " | ", and "-" stands for one in which no hook ran. A scenario
    /// name must match a case label exactly; otherwise no segments are collected and the comparison
    /// fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_engine_order(string scenario, string expected)
    {
        var frames = new List<string>();
        // Closes a segment: stores what was journaled since the last mark, then empties the
        // journal so the next segment starts clean.
        void Mark() { frames.Add(Joined()); Journal.Clear(); }
        void Frame() { Host.Step(); Mark(); }

        switch (scenario)
        {
            case "add to active object":
                new SceneObject("a").AddComponent<Recorder>();
                Mark(); Frame(); Frame();
                break;
            case "add to inactive object, then activate":
            {
                var obj = new SceneObject("a");
                obj.SetActive(false);
                // Adding to an inactive object runs no hook. Create waits for the activation
                // below, so the first two segments are empty.
                obj.AddComponent<Recorder>();
                Mark(); Frame();
                obj.SetActive(true);
                Mark(); Frame();
                break;
            }
            case "add disabled, enable later":
            {
                var obj = new SceneObject("a");
                // The object is made inactive first because AddComponent on an active one would
                // run Create and Enable before Enabled could be cleared. Activation then runs
                // Create alone, and Enable follows when the behaviour is enabled.
                obj.SetActive(false);
                var r = obj.AddComponent<Recorder>();
                r.Enabled = false;
                obj.SetActive(true);
                Mark(); Frame();
                r.Enabled = true;
                Mark(); Frame();
                break;
            }
            case "parent activation wakes children parent first":
            {
                var parent = new SceneObject("p");
                parent.SetActive(false);
                parent.AddComponent<Recorder>();
                var child = new SceneObject("c");
                child.Transform.SetParent(parent.Transform);
                child.AddComponent<Recorder>();
                // One activation wakes both objects, with the parent's Create and Enable finished
                // before the child's. Within the frame, each phase covers both objects before the
                // next phase begins.
                parent.SetActive(true);
                Mark(); Frame();
                break;
            }
            case "deactivate and reactivate":
            {
                var obj = new SceneObject("a");
                obj.AddComponent<Recorder>();
                Mark(); Frame();
                obj.SetActive(false);
                Mark(); Frame();
                // Reactivation runs Enable again but neither Create nor Start, which happen once
                // per behaviour here.
                obj.SetActive(true);
                Mark(); Frame();
                break;
            }
            case "deferred destroy":
            {
                var obj = new SceneObject("a");
                obj.AddComponent<Recorder>();
                Mark(); Frame();
                // Destroy only schedules the removal: the object is still alive now, gets one more
                // Update and LateUpdate, and is disabled and destroyed at the end of that frame.
                EngineObject.Destroy(obj);
                Journal.Add(obj.IsAlive() ? "alive" : "dead");
                Mark();
                // Steps without the Frame helper so that the liveness entry lands in the same
                // segment as the hooks of this frame.
                Host.Step();
                Journal.Add(obj.IsAlive() ? "alive" : "dead");
                Mark();
                break;
            }
            case "immediate destroy of a tree":
            {
                var parent = new SceneObject("p");
                parent.AddComponent<Recorder>();
                var child = new SceneObject("c");
                child.Transform.SetParent(parent.Transform);
                child.AddComponent<Recorder>();
                Mark();
                // Runs at once, without a frame. The whole tree is disabled before anything in it
                // is destroyed, parent first in both passes.
                EngineObject.DestroyImmediate(parent);
                Mark();
                break;
            }
            case "destroying a never-created behaviour runs no hook":
            {
                var obj = new SceneObject("a");
                obj.SetActive(false);
                obj.AddComponent<Recorder>();
                Mark();
                // Create never ran because the object was inactive, so there is no matching
                // Disable or Destroy either.
                EngineObject.DestroyImmediate(obj);
                Mark();
                break;
            }
            case "disabled before first frame never starts":
            {
                var r = new SceneObject("a").AddComponent<Recorder>();
                // Start waits for the first frame, so disabling before then suppresses it together
                // with the updates.
                r.Enabled = false;
                Mark(); Frame();
                break;
            }
            case "added during update starts next frame":
            {
                var a = new SceneObject("a").AddComponent<Recorder>();
                // Limits the action to one new object; otherwise each later update of a would add
                // another b.
                bool added = false;
                a.OnUpdateAction = self =>
                {
                    if (added) return;
                    added = true;
                    // Create and Enable run inside a's Update, but b joins neither the updates nor
                    // the late updates of this frame. Its Start comes at the beginning of the next
                    // one.
                    new SceneObject("b").AddComponent<Recorder>();
                };
                Mark(); Frame(); Frame();
                break;
            }
        }

        Assert.Equal(expected, string.Join(" | ", frames.Select(f => f.Length == 0 ? "-" : f)));
    }

    /// <summary>
    /// Fixed updates are left out because a 1/60 s frame is shorter than the 0.02 s step, so some
    /// frames run one and others none, which would clutter the expected text.
    /// </summary>
    private static string Joined() =>
        string.Join(" ", Journaled.Where(l => !l.EndsWith(":FixedUpdate", StringComparison.Ordinal)));

    [Fact]
    public void Creation_runs_inside_add_component_before_it_returns()
    {
        var obj = new SceneObject("a");
        var recorder = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "a:Create", "a:Enable" }, Journaled);
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        using var capture = Log.Capture();
        var failing = new SceneObject("bad").AddComponent<Recorder>();
        failing.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        // Added after the failing behaviour, so its Update and LateUpdate show that the exception
        // did not cut the frame short.
        new SceneObject("good").AddComponent<Recorder>();
        Journal.Clear();
        Host.Step();
        Assert.Contains("good:Update", Journaled);
        Assert.Contains("good:LateUpdate", Journaled);
        var logged = Assert.Single(capture.Entries, e => e.Level == LogLevel.Exception);
        Assert.Contains("boom", logged.Message);
        // The log entry carries the behaviour that threw, which lets a reader trace the failure to
        // its object.
        Assert.Same(failing, logged.Context);
    }

    /// <summary>
    /// The disabled behaviour b still receives the events, unlike frame updates, while the
    /// destroyed c does not.
    /// </summary>
    [Theory]
    [InlineData("focus", "a:Focus=False b:Focus=False")]
    [InlineData("pause", "a:Pause=True b:Pause=True")]
    [InlineData("quit", "a:Quit b:Quit")]
    [InlineData("low memory", "a:LowMemory b:LowMemory")]
    public void Application_events_reach_every_live_behaviour(string kind, string expected)
    {
        new SceneObject("a").AddComponent<Recorder>();
        var disabled = new SceneObject("b").AddComponent<Recorder>();
        disabled.Enabled = false;
        var gone = new SceneObject("c").AddComponent<Recorder>();
        EngineObject.DestroyImmediate(gone.SceneObject);
        // Drops the creation, disabling and destruction entries so that only the event remains.
        Journal.Clear();
        switch (kind)
        {
            case "focus": Host.SetFocus(false); break;
            case "pause": Host.SetPaused(true); break;
            // The second call must add nothing, because the expected journal holds one Quit per
            // behaviour.
            case "quit": Host.Quit(); Host.Quit(); break;
            case "low memory": Host.SendLowMemory(); break;
        }
        Assert.Equal(expected, string.Join(" ", Journaled));
    }
}
