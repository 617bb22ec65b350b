/*
 * Checks the single-instance rule for managers and the SDK root, using DownloadManager as the
 * example. Destruction takes effect over a frame, so each test steps the host before looking at
 * the outcome.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Core;

public sealed class SingletonTests : SdkTest
{
    [Fact]
    public void A_later_duplicate_is_destroyed_and_a_destroyed_instance_counts_as_none()
    {
        var sdk = Boot();
        var first = DownloadManager.Instance;
        Assert.NotNull(first);

        // The first instance keeps its place, and the newcomer is the one removed.
        var duplicate = new SceneObject("Duplicate").AddComponent<DownloadManager>();
        Host.Step();
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, DownloadManager.Instance);

        EngineObject.Destroy(first!.SceneObject);
        Host.Step();
        // Once the holder is destroyed the place is free, and the next component added takes it.
        Assert.Null(DownloadManager.Instance);
        var next = new SceneObject("Next").AddComponent<DownloadManager>();
        Assert.Same(next, DownloadManager.Instance);
        Assert.NotNull(sdk);
    }

    [Fact]
    public void The_root_survives_scene_loads_and_a_second_create_answers_the_same_root()
    {
        var sdk = Boot();
        Assert.Same(sdk, SdkRoot.Create());
        SceneManager.LoadScene(0);
        Host.Step();
        Assert.False(sdk.IsDestroyed);
        Assert.Same(sdk, LudrikSDK.Instance);
    }
}
