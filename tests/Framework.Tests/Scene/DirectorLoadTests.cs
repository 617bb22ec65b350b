/*
 * Covers the normal course of director loads: asynchronous, immediate, additive, single and
 * reload. Requests are built through the fluent builder and take effect at Build; after that an
 * asynchronous load advances only as the test steps frames. The tests check two views side by
 * side, the scenes the engine holds and the names the director lists, since the two may differ
 * while a load is running. Scene handles tell a scene that was kept from one that was loaded again
 * under the same name.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Scene;

public sealed class DirectorLoadTests : SceneTest
{
    [Fact]
    public void An_asynchronous_single_load_activates_when_ready_then_completes()
    {
        var events = new List<string>();
        Director.LoadScene(new[] { Request("A") })
            .OnStart(() => events.Add("start"))
            .OnComplete(() => events.Add(IsLoaded("A") ? "complete after A" : "complete before A")).Build();
        // The start callback has run inside Build, before any frame was stepped, while the scene
        // itself still has to load.
        Assert.Equal(new[] { "start" }, events);
        Assert.False(IsLoaded("A"));
        Assert.True(Director.LoadingProgress < 1f);

        Assert.True(StepUntil(() => events.Count == 2));
        // The callback looked up the scene itself, so this proves that "A" was already active when
        // completion was reported, not merely soon after.
        Assert.Equal("complete after A", events[1]);
        Assert.Equal(new[] { "A" }, LoadedNames());
        Assert.Equal(new[] { "A" }, Listed());
        Assert.Equal(1f, Director.LoadingProgress);
        Assert.True(Logged("[DirectorManager] Scenes loaded: A"));
    }

    [Fact]
    public void Several_scenes_load_together_and_are_listed_only_once_all_are_done()
    {
        bool completed = false;
        bool listedEarly = false;
        Director.LoadScene(new[] { Request("A"), Request("B", ELoadMode.Additive), Request("C", ELoadMode.Additive) })
            .OnComplete(() => completed = true).Build();
        // The condition is evaluated as frames go by, which lets it watch for a name that enters
        // the list before the completion callback has run.
        Assert.True(StepUntil(() =>
        {
            if (!completed && Director.LoadedScenes.Count > 0) listedEarly = true;
            return completed;
        }));
        Assert.False(listedEarly);
        Assert.Equal(new[] { "A", "B", "C" }, LoadedNames());
        Assert.Equal(new[] { "A", "B", "C" }, Listed());
        Assert.True(Logged("[DirectorManager] Scenes loaded: A, B, C"));
    }

    [Fact]
    public void A_minimum_duration_holds_activation_for_that_much_scaled_time_and_reports_its_share()
    {
        bool completed = false;
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive), Request("B", ELoadMode.Additive) })
            .FakeDuration(2f).OnComplete(() => completed = true).Build();
        // The first entry is read before any step and already shows 0.125, because the frame of
        // the call counts.
        var progress = new List<float> { Director.LoadingProgress };
        // The wait counts the frame of the call: 2 s are reached in the 7th frame after it.
        for (int i = 0; i < 6; i++)
        {
            Host.Step();
            progress.Add(Director.LoadingProgress);
        }
        Assert.False(IsLoaded("A"));
        Assert.False(completed);
        // Each frame adds 0.25 / 2 = 0.125, so entry i is (i + 1) * 0.125 and the sixth step ends
        // at 0.875. The values follow the time waited, not the loading of the scenes.
        Assert.Equal(new[] { 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f }, progress);

        Assert.True(StepUntil(() => completed, 10));
        Assert.True(IsLoaded("A") && IsLoaded("B"));
        Assert.Equal(1f, Director.LoadingProgress);
    }

    [Fact]
    public void A_minimum_duration_never_ends_while_time_stands_still()
    {
        bool completed = false;
        Host.SetTimeScale(0f);
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).FakeDuration(1f).OnComplete(() => completed = true)
            .Build();
        // At normal speed 100 frames would be 25 s, well over the 1 s minimum; at time scale 0
        // they add nothing to the wait.
        Host.Step(100);
        Assert.False(completed);
        Assert.False(IsLoaded("A"));
        Host.SetTimeScale(1f);
        Assert.True(StepUntil(() => completed, 20));
    }

    [Fact]
    public void Without_a_minimum_duration_a_standing_clock_does_not_matter()
    {
        // Unlike the test above, no duration is set, so activation depends on the load alone and
        // completes although scaled time does not move.
        bool completed = false;
        Host.SetTimeScale(0f);
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).OnComplete(() => completed = true).Build();
        Assert.True(StepUntil(() => completed, 20));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_additive_request_for_a_listed_scene_starts_nothing_and_completes_at_once(bool async)
    {
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).Async(false).Build();
        // The handle identifies this particular instance of "A"; an equal handle at the end proves
        // that the scene was not replaced.
        int handle = SceneManager.GetSceneByName("A")!.Handle;
        bool completed = false;
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).Async(async).OnComplete(() => completed = true)
            .Build();
        Assert.True(completed);
        // Ten frames would let a load queued by mistake finish and appear as a second "A".
        Host.Step(10);
        Assert.Equal(new[] { "Boot", "A" }, LoadedNames());
        Assert.Equal(handle, SceneManager.GetSceneByName("A")!.Handle);
    }

    [Fact]
    public void Immediate_loads_list_each_scene_at_once_and_never_wait()
    {
        bool completed = false;
        // With Async(false) the 5 s minimum has no effect: loading, listing and the completion
        // callback are all over when Build returns.
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive), Request("B", ELoadMode.Additive) }).Async(false)
            .FakeDuration(5f).OnComplete(() => completed = true).Build();
        Assert.True(completed);
        Assert.Equal(new[] { "Boot", "A", "B" }, LoadedNames());
        Assert.Equal(new[] { "A", "B" }, Listed());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reload_of_a_listed_scene_unloads_it_and_loads_it_again(bool async)
    {
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).Async(false).Build();
        int handle = SceneManager.GetSceneByName("A")!.Handle;
        bool completed = false;
        Director.LoadScene(new[] { Request("A", ELoadMode.Reload) }).Async(async).OnComplete(() => completed = true)
            .Build();
        Assert.True(StepUntil(() => completed, 20));
        Assert.Equal(new[] { "Boot", "A" }, LoadedNames());
        // The name is the same as before, so only a changed handle shows that the old instance
        // went away and a new one was loaded.
        Assert.NotEqual(handle, SceneManager.GetSceneByName("A")!.Handle);
        Assert.Equal(new[] { "A" }, Listed());
    }

    [Fact]
    public void Reload_of_an_unlisted_scene_only_loads_it()
    {
        bool completed = false;
        // "B" is neither loaded nor listed, so there is nothing to unload and the reload acts as
        // an additive load that leaves "Boot" in place.
        Director.LoadScene(new[] { Request("B", ELoadMode.Reload) }).OnComplete(() => completed = true).Build();
        Assert.True(StepUntil(() => completed, 20));
        Assert.Equal(new[] { "Boot", "B" }, LoadedNames());
    }

    // Started after an earlier request's held load, the reload's unload would queue behind it for good.
    [Fact]
    public void A_reload_after_another_request_of_the_same_load_still_finishes()
    {
        Director.LoadScene(new[] { Request("B", ELoadMode.Additive) }).Async(false).Build();
        bool completed = false;
        // The reload stands second on purpose: its unload has to be carried out before the load of
        // "A" is held, whatever the order of the requests.
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive), Request("B", ELoadMode.Reload) })
            .OnComplete(() => completed = true).Build();
        Assert.True(StepUntil(() => completed, 40));
        // The names are sorted because the load order is not part of the check; in ordinal order
        // "B" comes before "Boot".
        Assert.Equal(new[] { "A", "B", "Boot" }, LoadedNames().Order(StringComparer.Ordinal).ToArray());
        Assert.Equal(new[] { "A", "B" }, Listed());
    }

    [Fact]
    public void A_single_load_first_unloads_the_listed_scenes_that_are_not_kept()
    {
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive), Request("B", ELoadMode.Additive) }).Async(false)
            .Build();
        bool completed = false;
        Director.LoadScene(new[] { Request("C"), Request("B", ELoadMode.Additive, autoRemove: false) })
            .FakeDuration(3f).OnComplete(() => completed = true).Build();
        // Four frames make 1 s of the 3 s minimum, so "C" is still held while the clean-up before
        // it is already visible: "A" is gone, and "B" stays because its request has autoRemove
        // false.
        Host.Step(4);
        Assert.False(IsLoaded("A"));
        Assert.True(IsLoaded("B"));
        Assert.Equal(new[] { "B" }, Listed());

        Assert.True(StepUntil(() => completed, 20));
        // The engine's single-mode activation unloads every other scene, the kept one too; the list follows it.
        Assert.Equal(new[] { "C" }, LoadedNames());
        Assert.Equal(new[] { "C" }, Listed());
    }

    [Fact]
    public void The_module_loads_after_a_single_mode_load_of_its_own_scene()
    {
        // The single load removes "Boot", the scene in which the module was created. The additive
        // load that follows works only if the module outlives that scene.
        Director.LoadScene(new[] { Request("A") }).Async(false).Build();
        Assert.Equal(new[] { "A" }, LoadedNames());
        bool completed = false;
        Director.LoadScene(new[] { Request("B", ELoadMode.Additive) }).OnComplete(() => completed = true).Build();
        Assert.True(StepUntil(() => completed, 20));
        Assert.Equal(new[] { "A", "B" }, LoadedNames());
    }
}
