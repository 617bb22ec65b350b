/*
 * Checks the builder's contract: which arguments it refuses, how it stores its options and when it
 * begins to act. Bad arguments throw as soon as the builder is created, whereas an unknown scene
 * name is found only in Build, which logs an error and completes without loading.
 */
using Vessom;

namespace Framework.Tests.Scene;

public sealed class SceneLoadBuilderTests : SceneTest
{
    [Fact]
    public void A_builder_needs_a_manager_and_at_least_one_request()
    {
        var noManager = Assert.Throws<ArgumentNullException>(() => new SceneLoadBuilder(null!, new[] { Request("A") }));
        Assert.Equal("manager", noManager.ParamName);
        foreach (var requests in new[] { null, Array.Empty<DataScene>() })
        {
            var empty = Assert.Throws<ArgumentException>(() => Director.LoadScene(requests!));
            Assert.Equal("sceneNames", empty.ParamName);
            Assert.StartsWith("You must provide at least one scene name.", empty.Message);
        }
        // The index in the message counts from zero, so the null in second place is reported as
        // request 1.
        var withNull = Assert.Throws<ArgumentException>(() => Director.LoadScene([Request("A"), null!]));
        Assert.Equal("sceneNames", withNull.ParamName);
        Assert.StartsWith("Scene request 1 is null.", withNull.Message);
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1.5f)]
    public void Fake_duration_is_never_negative(float seconds, float stored)
    {
        var builder = Director.LoadScene(new[] { Request("A") }).FakeDuration(seconds);
        Assert.Equal(stored, builder.FakeSeconds);
        // Setting a duration, even one raised to 0, leaves the builder asynchronous.
        Assert.True(builder.IsAsync);
    }

    [Fact]
    public void Nothing_loads_before_build()
    {
        // Build is left out deliberately. With Async(false) it would load "A" at once, so the
        // scene's absence shows that the options alone start nothing.
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive) }).Async(false);
        Host.Step(5);
        Assert.False(IsLoaded("A"));
    }

    [Fact]
    public void An_unknown_scene_completes_at_once_without_start_or_load()
    {
        bool started = false, completed = false;
        Director.LoadScene(new[] { Request("A", ELoadMode.Additive), Request("Nowhere", ELoadMode.Additive) })
            .OnStart(() => started = true).OnComplete(() => completed = true).Build();
        // Completion still fires, so a caller waiting for it is not left hanging by a wrong name.
        Assert.True(completed);
        Assert.False(started);
        Assert.True(Logged("[DirectorManager] Scene 'Nowhere' does not exist in Build Settings.", "Error"));
        Host.Step(10);
        // "A" exists and comes first, yet it is not loaded: one unknown name stops the whole
        // request.
        Assert.False(IsLoaded("A"));
        Assert.Empty(Director.LoadedScenes);
    }

    [Fact]
    public void Scene_names_are_case_sensitive()
    {
        bool completed = false;
        Director.LoadScene(new[] { Request("a", ELoadMode.Additive) }).OnComplete(() => completed = true).Build();
        Assert.True(completed);
        Assert.True(Logged("Scene 'a' does not exist", "Error"));
    }
}
