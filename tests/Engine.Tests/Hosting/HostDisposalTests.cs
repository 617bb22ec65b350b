/*
 * Checks what is left of a world once its HeadlessHost is disposed: the order of the last
 * callbacks, the emptied scenes, a static event without subscribers, and which objects the garbage
 * collector can reclaim. Recorder components write their callbacks to the shared Journal, which is
 * compared line by line. For the memory test, BuildWorldAndEnd builds a small hierarchy, ends it
 * in one of two ways, and hands back one strong reference plus weak ones to the rest.
 */
using System.Runtime.CompilerServices;
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

/// <summary>The end of a host ends its world: every object hears it quit, then is disabled and destroyed.</summary>
public sealed class HostDisposalTests
{
    [Fact]
    public void Disposing_the_host_quits_then_destroys_the_scene_and_the_persistent_objects()
    {
        var host = new HeadlessHost(new HostOptions
        {
            Scenes =
            {
                new SceneDefinition("S", _ =>
                {
                    new SceneObject("a").AddComponent<Recorder>();
                    var kept = new SceneObject("kept");
                    kept.AddComponent<Recorder>();
                    kept.SurviveSceneLoads();
                }),
            },
        });
        host.Boot();
        host.Step();
        // Drops the lines written during boot and the first step, so that what follows comes from
        // Dispose alone.
        Journal.Clear();
        host.Dispose();
        var lines = Journal.Lines.ToList();
        // The two Quit lines are sorted, so either object may hear it first, but both must come
        // before any Disable. The remaining four are compared in exact order.
        Assert.Equal(new[] { "a:Quit", "kept:Quit" }, lines.Take(2).Order());
        Assert.Equal(new[] { "a:Disable", "a:Destroy", "kept:Disable", "kept:Destroy" }, lines.Skip(2));
        Assert.Equal(0, SceneManager.SceneCount);
        Assert.Equal(0, SceneManager.PersistentScene.RootCount);
    }

    [Fact]
    public void An_object_subscribed_to_a_static_event_is_let_go_when_its_host_ends()
    {
        var host = new HeadlessHost(new HostOptions
        {
            Scenes = { new SceneDefinition("S", _ => new SceneObject("listener").AddComponent<StaticListener>()) },
        });
        host.Boot();
        host.Step();
        // Shows that OnEnable did subscribe; without this, the null after Dispose would prove
        // nothing.
        Assert.NotNull(StaticListener.Signal);
        host.Dispose();
        Assert.Null(StaticListener.Signal);
    }

    // A late answer of a service can still hold a behaviour of a finished world; it must not pin the rest of it.
    [Theory]
    [InlineData("destroyed while running")]
    [InlineData("host ended")]
    public void A_stray_reference_to_a_destroyed_behaviour_keeps_only_that_object(string how)
    {
        var (held, others) = BuildWorldAndEnd(how == "host ended");
        using var next = new HeadlessHost();

        // The first pass may only queue objects that have finalizers; once those have run, the
        // second pass can reclaim them and clear their weak references.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(others, r => Assert.False(r.IsAlive, $"{r.Target} outlived its world"));
        Assert.True(held.IsDestroyed);
        Assert.Equal("manager", held.SceneObject.Name);
        // The held behaviour still knows its object's name, but the links to sibling components
        // and children must be cut, or they would keep the others alive.
        Assert.Null(held.GetComponent<Holder>());
        Assert.Equal(0, held.Transform.ChildCount);
    }

    /// <summary>
    /// Kept out of line so that its locals, such as host, sibling and child, are gone when it
    /// returns. Inlined into the test, they could still count as roots during the collection and
    /// make the IsAlive checks fail.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Holder Held, WeakReference[] Others) BuildWorldAndEnd(bool endHost)
    {
        var host = new HeadlessHost();
        var manager = new SceneObject("manager");
        var held = manager.AddComponent<Holder>();
        var sibling = manager.AddComponent<Holder>();
        sibling.Payload = new byte[1024];
        var child = new SceneObject("child");
        child.Transform.SetParent(manager.Transform);
        var grandchild = new SceneObject("grandchild").AddComponent<Holder>();
        grandchild.Transform.SetParent(child.Transform);
        host.Step();
        if (endHost)
        {
            host.Dispose();
        }
        else
        {
            // In the running case the destruction gets a frame of its own before the host ends; in
            // the other, Dispose has to destroy the objects itself.
            EngineObject.Destroy(manager);
            host.Step();
            host.Dispose();
        }
        // The payload has its own weak reference, so a leak of the array shows even if its
        // component is reclaimed.
        return (held, new[] { new WeakReference(sibling), new WeakReference(sibling.Payload), new WeakReference(child),
            new WeakReference(grandchild) });
    }

    private sealed class Holder : Behaviour
    {
        public byte[]? Payload;
    }

    private sealed class StaticListener : Behaviour
    {
        public static event Action? SignalEvent;
        /// <summary>
        /// A delegate with no handlers left is null, so reading this tells whether any listener is
        /// still subscribed.
        /// </summary>
        public static Action? Signal => SignalEvent;

        protected override void OnEnable() => SignalEvent += Heard;
        protected override void OnDisable() => SignalEvent -= Heard;

        private void Heard()
        {
        }
    }
}
