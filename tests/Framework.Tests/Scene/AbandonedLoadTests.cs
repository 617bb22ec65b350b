/*
 * Checks what becomes of a scene load or unload that is overtaken by a newer request or by the
 * loss of its module. Each test starts a request, interrupts it before it can complete, then steps
 * frames until the follow-up is done. The closing asserts compare the engine's loaded scenes with
 * the director's own list, and the callback flags show which request was allowed to report.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Scene;

/// <summary>
/// The engine carries out scene loads in request order, so a held load that is never activated would keep every
/// later load and unload waiting. An abandoned request must leave nothing held and nothing of its own loaded.
/// </summary>
public sealed class AbandonedLoadTests : SceneTest
{
    public static TheoryData<ELoadMode, ELoadMode> Modes => new()
    {
        { ELoadMode.Additive, ELoadMode.Additive },
        { ELoadMode.Additive, ELoadMode.Single },
        { ELoadMode.Single, ELoadMode.Single },
        { ELoadMode.Reload, ELoadMode.Additive },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_new_request_abandons_the_waiting_one_and_still_loads(ELoadMode first, ELoadMode second)
    {
        bool firstCompleted = false, secondCompleted = false;
        Director.LoadScene(new[] { Request("A", first) }).FakeDuration(100f).OnComplete(() => firstCompleted = true)
            .Build();
        // Five frames of 0.25 s are 1.25 s: enough for the load to reach 0.9 after three frames,
        // far short of the 100 s minimum, so "A" is held when "B" is requested.
        Host.Step(5);
        Director.LoadScene(new[] { Request("B", second) }).OnComplete(() => secondCompleted = true).Build();

        Assert.True(StepUntil(() => secondCompleted, 40));
        // Further frames give a late callback or activation of "A" the chance to show before the
        // negative asserts.
        Host.Step(10);
        Assert.False(firstCompleted);
        Assert.True(IsLoaded("B"));
        Assert.False(IsLoaded("A"));
        Assert.DoesNotContain("A", Director.LoadedScenes);
    }

    [Fact]
    public void An_abandoned_single_load_that_the_engine_cannot_unload_stays_listed()
    {
        Director.LoadScene(new[] { Request("A") }).FakeDuration(100f).Build();
        Host.Step(5);
        bool completed = false;
        Director.LoadScene(new[] { Request("B", ELoadMode.Additive) }).OnComplete(() => completed = true).Build();
        Assert.True(StepUntil(() => completed, 40));
        // Activated alone, "A" was the only scene: the engine keeps its last scene, so the module keeps its name.
        Assert.True(IsLoaded("A") && IsLoaded("B"));
        Assert.Equal(new[] { "A", "B" }, Listed());
    }

    [Fact]
    public void A_new_request_during_an_unload_abandons_its_completion_only()
    {
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).Async(false).Build();
        bool unloaded = false, loaded = false;
        // No frame passes between the unload and the next request, so the unload is still
        // unfinished when "B" is asked for. The engine carries it out all the same; only its
        // callback is dropped.
        Director.UnloadScene("A", () => unloaded = true);
        Director.LoadScene(new[] { Request("B", ELoadMode.Additive) }).OnComplete(() => loaded = true).Build();
        Assert.True(StepUntil(() => loaded, 40));
        Host.Step(5);
        Assert.False(unloaded);
        Assert.False(IsLoaded("A"));
        Assert.Equal(new[] { "B" }, Listed());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_module_that_goes_away_mid_load_leaves_the_engine_queue_free(bool destroy)
    {
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).FakeDuration(100f).Build();
        Host.Step(5);
        if (destroy) EngineObject.Destroy(Director.SceneObject);
        else Director.SceneObject.SetActive(false);
        Host.Step();

        // This asks the engine directly, because the director is destroyed or inactive by now. A
        // load of "A" still held would keep this one from being done.
        var later = SceneManager.LoadSceneAsync("C", LoadSceneMode.Additive);
        Assert.True(StepUntil(() => later!.IsDone, 40));
        Host.Step(5);
        Assert.True(IsLoaded("C"));
        Assert.False(IsLoaded("A"));
    }
}
