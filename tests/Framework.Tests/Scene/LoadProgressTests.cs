/*
 * Checks the two pure calculations on a list of engine operations, the mean progress and the
 * readiness for activation, without running an engine or loading a scene.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Scene;

public sealed class LoadProgressTests
{
    private sealed class Stage : AsyncOperation
    {
        /// <summary>
        /// Fixes the progress at a chosen value, so a row can describe any moment of a load.
        /// </summary>
        public Stage(float progress) => Progress = progress;
    }

    // The engine carries out loads in request order: behind a held load, a later one stays at 0.
    [Theory]
    [InlineData(new[] { 0.45f, 0.9f }, 0.75f, false)]
    [InlineData(new[] { 0.9f, 0.9f }, 1f, true)]
    [InlineData(new[] { 0.9f, 0f }, 0.5f, true)]
    [InlineData(new[] { 0.9f, 0.9f, 0f }, 2f / 3f, true)]
    [InlineData(new[] { 0.3f, 0f }, 1f / 6f, false)]
    [InlineData(new[] { 0f, 0.9f }, 0.5f, false)]
    [InlineData(new[] { 0.6f }, 2f / 3f, false)]
    [InlineData(new[] { 1f }, 1f, true)]
    public void Progress_is_the_mean_share_up_to_the_hold_point(float[] progresses, float mean, bool ready)
    {
        var operations = progresses.Select(p => (AsyncOperation)new Stage(p)).ToList();
        // Each share is progress / 0.9, capped at 1: 0.45 and 0.9 give (0.5 + 1) / 2 = 0.75.
        Assert.Equal(mean, DirectorManager.MeanProgress(operations), 4);
        Assert.Equal(ready, DirectorManager.AllLoadable(operations));
    }
}
