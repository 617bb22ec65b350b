/*
 * Checks how scenes are loaded, replaced, added and unloaded, and what happens to their objects
 * meanwhile. Most tests boot the host built from the three scenes given to the base constructor,
 * act through SceneManager, and then read the journal or the scene list. Recorder components
 * journal their own Create, Enable, Disable and Destroy calls, so the order of events can be
 * compared as text. Tests clear the journal after the setup whose entries they do not want.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class SceneLoadingTests : EngineTest
{
    /// <summary>
    /// The order of the list matters: tests also load by number, where 1 is Play and 2 is Extra,
    /// and they expect Boot to be active after Host.Boot().
    /// </summary>
    public SceneLoadingTests() : base(new HostOptions
    {
        Scenes =
        {
            new SceneDefinition("Boot", _ =>
            {
                new SceneObject("boot-a").AddComponent<Recorder>();
                new SceneObject("boot-b").AddComponent<Recorder>();
            }),
            new SceneDefinition("Play", _ => new SceneObject("play").AddComponent<Recorder>()),
            new SceneDefinition("Extra", _ => new SceneObject("extra").AddComponent<Recorder>()),
        },
    })
    {
    }

    [Fact]
    public void Objects_of_a_scene_wake_after_building_in_building_order()
    {
        SceneObject? seenLater = null;
        var host = new HeadlessHost(new HostOptions
        {
            Scenes =
            {
                new SceneDefinition("S", _ =>
                {
                    var first = new SceneObject("first").AddComponent<Recorder>();
                    // Looks for the second object from the first one's Create call. It can be
                    // found only if Create waits until the whole build callback has returned;
                    // waking on AddComponent would leave seenLater null.
                    first.OnCreateAction = _ => seenLater = SceneObject.Find("second");
                    Journal.Add("built first");
                    new SceneObject("second").AddComponent<Recorder>();
                    Journal.Add("built second");
                }),
            },
        });
        using (host)
        {
            Journal.Clear();
            host.Boot();
            Assert.Equal(new[] { "built first", "built second", "first:Create", "first:Enable", "second:Create", "second:Enable" },
                Journaled);
            Assert.NotNull(seenLater);
        }
    }

    /// <summary>
    /// A single load takes the old objects down one by one, disable before destroy, and reports the
    /// unload before the new scene's objects wake. An additive load leaves Boot untouched and still
    /// active, with Play listed after it.
    /// </summary>
    [Theory]
    [InlineData(LoadSceneMode.Single, "Play", "boot-a:Disable boot-a:Destroy boot-b:Disable boot-b:Destroy unloaded:Boot play:Create play:Enable loaded:Play")]
    [InlineData(LoadSceneMode.Additive, "Boot,Play", "play:Create play:Enable loaded:Play")]
    public void Load_modes_keep_or_replace_scenes(LoadSceneMode mode, string loadedAfter, string journal)
    {
        Host.Boot();
        // Subscribed after Boot, so the loading of the boot scene is not journaled.
        SceneManager.SceneLoaded += (s, _) => Journal.Add("loaded:" + s.Name);
        SceneManager.SceneUnloaded += s => Journal.Add("unloaded:" + s.Name);
        Journal.Clear();
        SceneManager.LoadScene("Play", mode);
        Assert.Equal(journal, string.Join(" ", Journaled));
        var names = Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name);
        Assert.Equal(loadedAfter, string.Join(",", names));
        Assert.Equal(mode == LoadSceneMode.Single ? "Play" : "Boot", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Survivors_outlive_single_loads_and_are_still_found()
    {
        Host.Boot();
        var keeper = new SceneObject("keeper");
        keeper.AddComponent<Plain>();
        // Moves the object out of Boot into the persistent scene, which the two single loads below
        // do not replace.
        keeper.SurviveSceneLoads();
        SceneManager.LoadScene(1);
        SceneManager.LoadScene(2);
        Assert.True(keeper.IsAlive());
        Assert.Same(SceneManager.PersistentScene, keeper.Scene);
        Assert.NotNull(EngineObject.FindFirstObjectByType<Plain>());
        Assert.False(SceneObject.Find("boot-a").IsAlive());
    }

    [Fact]
    public void Held_activation_stops_progress_at_0_9_and_holds_later_loads()
    {
        Host.Boot();
        var held = SceneManager.LoadSceneAsync("Play")!;
        held.AllowSceneActivation = false;
        held.Priority = 7;
        var later = SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive)!;
        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            Host.Step();
            progress.Add(held.Progress);
        }
        // Progress grows by 0.3 a frame and stops at 0.9 while activation is held. The later load
        // stays at 0 for these six frames, because it queues behind the held one.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f }, progress, new ToleranceComparer(1e-4f));
        Assert.False(held.IsDone);
        Assert.Equal(0f, later.Progress);
        Assert.Equal(7, held.Priority);

        bool completed = false;
        held.Completed += _ => completed = true;
        held.AllowSceneActivation = true;
        // One step after activation is allowed, the held load finishes, raises Completed and
        // reports 1. Only then can the queued load move, so it is given up to ten more frames.
        Host.Step();
        Assert.True(held.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, held.Progress);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
        Assert.True(Host.StepUntil(() => later.IsDone, 10));
        Assert.NotNull(SceneManager.GetSceneByName("Extra"));
    }

    [Fact]
    public void Unload_async_destroys_the_scene_objects_next_frame()
    {
        Host.Boot();
        SceneManager.LoadScene("Play", LoadSceneMode.Additive);
        var play = SceneObject.Find("play");
        var op = SceneManager.UnloadSceneAsync("Play")!;
        // The request alone destroys nothing; the objects go during the next step.
        Assert.True(play.IsAlive());
        Host.Step();
        Assert.True(op.IsDone);
        Assert.False(play.IsAlive());
        // With Play gone, Boot is the only scene left, and unloading the last scene is refused
        // with null.
        Assert.Null(SceneManager.UnloadSceneAsync("Boot"));
    }

    [Fact]
    public void Unknown_scene_is_an_error_and_loads_nothing()
    {
        Host.Boot();
        using var capture = Log.Capture();
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync(9));
        Assert.Equal(2, capture.Count(LogLevel.Error));
        Assert.Equal("Boot", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Time_since_scene_load_restarts_on_each_load()
    {
        Host.Boot();
        Host.Step(30);
        // 30 frames of 1/60 s make 0.5 s; the range leaves room for rounding. The load below
        // resets the value at once, without a step.
        Assert.InRange(Time.TimeSinceSceneLoad, 0.49f, 0.51f);
        SceneManager.LoadScene(1);
        Assert.Equal(0f, Time.TimeSinceSceneLoad);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so their hashes must agree too; a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
