/*
 * Covers unloading by name and the forced reload, for scenes loaded through the director and for
 * scenes loaded straight through the engine. The completion callback runs in each unload case,
 * even when there is nothing to unload or the engine refuses, so callers can rely on it; the log
 * tells the outcomes apart.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Scene;

public sealed class UnloadAndReloadTests : SceneTest
{
    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_warns_and_completes_at_once()
    {
        bool completed = false;
        Director.UnloadScene("A", () => completed = true);
        Assert.True(completed);
        Assert.True(Logged("[DirectorManager] Scene 'A' chưa được load hoặc đã unload.", "Warning"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unloading_a_loaded_scene_unlists_it_only_when_the_module_loaded_it(bool byModule)
    {
        if (byModule) Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).Async(false).Build();
        else SceneManager.LoadScene("A", LoadSceneMode.Additive);
        // "B" stays listed throughout, so the last assert shows that just "A" was taken off the
        // list and that an unlisted "A" disturbs nothing.
        Director.LoadScene(new[] { Request("B", ELoadMode.Additive) }).Async(false).Build();
        bool completed = false;
        Director.UnloadScene("A", () => completed = true);
        Assert.False(completed);

        Assert.True(StepUntil(() => completed, 10));
        Assert.False(IsLoaded("A"));
        Assert.Equal(new[] { "B" }, Listed());
        Assert.True(Logged("[DirectorManager] Đã unload scene 'A' thành công."));
    }

    [Fact]
    public void A_refused_unload_logs_an_error_and_still_completes()
    {
        bool completed = false;
        // "Boot" is the only scene loaded here, and the engine keeps its last scene, so the unload
        // is refused at once.
        Director.UnloadScene("Boot", () => completed = true);
        Assert.True(completed);
        Assert.True(Logged("[DirectorManager] Không thể unload scene 'Boot'", "Error"));
        Assert.True(IsLoaded("Boot"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_reload_loads_the_scene_afresh_and_leaves_the_list_alone(bool loadedBefore)
    {
        int handle = -1;
        if (loadedBefore)
        {
            Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).Async(false).Build();
            handle = SceneManager.GetSceneByName("A")!.Handle;
        }
        Director.ReloadSceneForce("A");
        // The forced reload takes no callback here, so its log line serves as the signal that it
        // has finished.
        Assert.True(StepUntil(() => Logged("[DirectorManager] Reloaded scene: A"), 20));
        Assert.NotEqual(handle, SceneManager.GetSceneByName("A")!.Handle);
        Assert.Equal(new[] { "Boot", "A" }, LoadedNames());
        // The list is the same as before the reload: a scene that was unlisted does not become
        // listed by it.
        Assert.Equal(loadedBefore ? new[] { "A" } : Array.Empty<string>(), Listed());
    }
}
