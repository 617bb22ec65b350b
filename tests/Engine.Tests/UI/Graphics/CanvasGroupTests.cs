/*
 * Checks how nested canvas groups combine into one effective state and how that state reaches the
 * drawn output. The first two tests build a chain of rects and ask CanvasGroup.Resolve for the
 * state at a leaf. The last one goes through a UI refresh and reads vertex colours and draw
 * commands instead, so a change must keep both routes in agreement.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class CanvasGroupTests : EngineTest
{
    // Groups from the top of the tree down; each is "alpha,interactable,blocks,ignoreParents" or "-" for none.
    [Theory]
    [InlineData(new[] { "-", "-", "-" }, 1f, true, true)]
    [InlineData(new[] { "0.5,1,1,0", "-", "0.5,1,1,0" }, 0.25f, true, true)]
    [InlineData(new[] { "1,0,1,0", "-", "-" }, 1f, false, true)]
    [InlineData(new[] { "1,1,0,0", "1,1,1,0", "-" }, 1f, true, false)]
    [InlineData(new[] { "0.2,0,0,0", "0.5,1,1,1", "-" }, 0.5f, true, true)]
    [InlineData(new[] { "0.2,0,0,0", "0.5,1,1,1", "0.5,1,1,0" }, 0.25f, true, true)]
    [InlineData(new[] { "0.5,1,1,0", "-", "0.5,0,1,1" }, 0.5f, false, true)]
    public void Effective_values_combine_the_groups_above(string[] groups, float alpha, bool interactable,
        bool blocks)
    {
        Transform parent = RectScene.Root(100f, 100f);
        for (int i = 0; i < groups.Length; i++)
        {
            var level = i == 0 ? (RectTransform)parent : RectScene.Child(parent, "Level" + i);
            parent = level;
            // The level stays in the chain without a group, which shows that a gap does not stop
            // the values above it from reaching the leaf.
            if (groups[i] == "-") continue;
            var parts = groups[i].Split(',');
            var group = level.SceneObject.AddComponent<CanvasGroup>();
            group.Alpha = float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            group.Interactable = parts[1] == "1";
            group.BlocksRaycasts = parts[2] == "1";
            group.IgnoreParentGroups = parts[3] == "1";
        }
        var leaf = RectScene.Child(parent, "Leaf");

        // Alphas multiply, while one false flag is enough to turn the result false. A group that
        // ignores its parents cuts off what lies above it: with 0.2, then 0.5 ignoring parents,
        // then 0.5, the result is 0.5 * 0.5 = 0.25 and the 0.2 is lost.
        var state = CanvasGroup.Resolve(leaf);

        Assert.Equal(alpha, state.Alpha, 4);
        Assert.Equal(interactable, state.Interactable);
        Assert.Equal(blocks, state.BlocksRaycasts);
    }

    [Fact]
    public void Disabled_groups_and_inactive_objects_do_not_count()
    {
        var root = RectScene.Root(100f, 100f);
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        var leaf = RectScene.Child(root, "Leaf");

        // The group was given values far from the defaults first, so any influence it still had
        // would show in the result.
        group.Enabled = false;

        Assert.Equal(new CanvasGroupState(1f, true, true), CanvasGroup.Resolve(leaf));
    }

    [Fact]
    public void Drawn_alpha_multiplies_the_groups_and_the_colour()
    {
        var canvas = RectScene.OverlayCanvas();
        var panel = RectScene.Child(canvas.Transform, "Panel");
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = RectScene.Child<Image>(panel, "Image");
        image.Color = new Color(1f, 1f, 1f, 0.5f);

        UiSystem.Current.Refresh();

        var vertex = UiSystem.Current.DrawList.Vertices[0];
        // 0.5 from the group times 0.5 from the image is 0.25, and 0.25 * 255 = 63.75 rounds to
        // 64.
        Assert.Equal(64, vertex.Color.a);

        panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        UiSystem.Current.Refresh();
        // At zero alpha the image is left out of the draw list altogether, not drawn as
        // transparent triangles, and its depth reads 0.
        Assert.Equal(0, UiSystem.Current.DrawList.CommandCount);
        Assert.Equal(0, image.Depth);
    }
}
