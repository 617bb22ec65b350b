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
        Journal.Clear();
        host.Dispose();
        var lines = Journal.Lines.ToList();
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
        Assert.NotNull(StaticListener.Signal);
        host.Dispose();
        Assert.Null(StaticListener.Signal);
    }

    private sealed class StaticListener : Behaviour
    {
        public static event Action? SignalEvent;
        public static Action? Signal => SignalEvent;

        protected override void OnEnable() => SignalEvent += Heard;
        protected override void OnDisable() => SignalEvent -= Heard;

        private void Heard()
        {
        }
    }
}
