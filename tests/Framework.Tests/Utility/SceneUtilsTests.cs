/*
 * Pins the results of small scene helpers for sorting order, camera limits and visibility, layers,
 * texture splitting and a counting label. Each test builds the objects it needs and calls the
 * static helpers directly. The camera limit test must store a size first, because the limits are
 * computed from that shared value. The label test also needs a running routine and stepped engine
 * time.
 */
using System.Globalization;
using EchoEngine;
using Vessom;

namespace Framework.Tests.Utility;

public sealed class SceneUtilsTests : Support.FrameworkTest
{
    /// <summary>
    /// The expected orders fit 5000 - y with the fraction dropped: 4997.3 gives 4997 and 5002.7
    /// gives 5002. Rounding would turn the second into 5003.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 4997)]
    [InlineData(-2.7f, 5002)]
    public void SortingOrder_LowerOnScreenDrawsInFront(float y, int order) =>
        Assert.Equal(order, LayerUtils.GetSortingOrder(new Vector3(0f, y, 0f), 0));

    [Theory]
    [InlineData(CameraUtils.LimitType.MaxLimitX, 14f)]
    [InlineData(CameraUtils.LimitType.MinLimitX, 6f)]
    [InlineData(CameraUtils.LimitType.MaxLimitY, 3f)]
    [InlineData(CameraUtils.LimitType.MinLimitY, -3f)]
    public void CameraLimits_FromTheStoredSize(CameraUtils.LimitType type, float limit)
    {
        // Limits lie half the stored size from the centre: 10 + 4 = 14, 10 - 4 = 6, 0 + 3 = 3.
        CameraUtils.SetSize(new Vector2(8f, 6f));
        Assert.Equal(limit, CameraUtils.GetLimitCamera(new Vector2(10f, 0f), type));
        Assert.True(CameraUtils.IsObjectVisibleOnCamera(new Vector2(10f, 0f), new Vector3(14f, 3f, 0f)));
        // The box spans x 14 to 16, so touching the right limit is enough. Its z range of 6 to 8
        // does not count against it.
        Assert.True(CameraUtils.IsObjectVisibleOnCamera(new Vector2(10f, 0f),
            new Bounds(new Vector3(15f, 0f, 7f), new Vector3(2f, 2f, 2f))));
    }

    [Fact]
    public void PointOnTheViewportEdge_IsVisible()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        // Taken from the camera's own aspect, so the edge is exact whatever the view's
        // proportions.
        float halfWidth = 5f * camera.Aspect;
        Assert.True(CameraUtils.IsPointVisible(camera, new Vector3(halfWidth, 0f, 0f)));
        Assert.False(CameraUtils.IsPointVisible(camera, new Vector3(halfWidth + 0.1f, 0f, 0f)));
        Assert.Equal(10f, CameraUtils.WorldHeight(camera));
    }

    [Fact]
    public void SetLayer_WithChildren_ReachesEveryDescendant()
    {
        var root = new SceneObject("Root");
        var grandchild = root.AddChild("Child").AddChild("Grandchild");
        LayerUtils.SetLayer(root, 5, applyToChildren: true);
        Assert.Equal(5, grandchild.Layer);
        Assert.True(PhysicsUtils.IsInLayerMask(grandchild, new LayerMask(1 << 5)));
        Assert.False(PhysicsUtils.IsInLayerMask(grandchild, new LayerMask(1 << 4)));
    }

    [Fact]
    public void SplitTexture_DropsTheOddRowAndColumn()
    {
        var texture = new Texture2D(5, 5);
        var parts = new SceneObject("T").AddComponent<TextureUtils>().SplitTexture(texture);
        // 5 / 2 leaves 2 pixels per side, so the fifth row and column belong to no part.
        Assert.Equal(4, parts.Count);
        Assert.All(parts, p => Assert.Equal((2, 2), (p.Width, p.Height)));
    }

    [Fact]
    public void FillCurrencyText_CountsALabelToTheTarget()
    {
        using var culture = new CultureScope("en-US");
        var label = new SceneObject("Label").AddComponent<RichText>();
        bool done = false;
        new SceneObject("Host").AddComponent<RoutineHost>()
            .StartRoutine(CurrencyUtils.FillCurrencyText(label, 0, 100, "0", 0f, 0.5f, () => done = true));
        // Steps past the 0.5 passed to the routine, so both the callback and the final text are
        // due.
        Host.StepSeconds(0.6f);
        Assert.True(done);
        Assert.Equal("100", label.Text);
    }

    private sealed class RoutineHost : Behaviour
    {
    }
}
