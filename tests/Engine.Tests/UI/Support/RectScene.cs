using EchoEngine;

namespace Engine.Tests.UI;

/// <summary>Builders for UI trees in tests: canvases, rects and where a rect sits inside its parent.</summary>
internal static class RectScene
{
    /// <summary>An overlay canvas over a screen of the size (scale 1).</summary>
    public static Canvas OverlayCanvas(int screenWidth = 400, int screenHeight = 800)
    {
        Screen.SetSize(screenWidth, screenHeight);
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        UiSystem.Current.UpdateLayout();
        return canvas;
    }

    /// <summary>A root rect of the size (no canvas), pivot in the middle.</summary>
    public static RectTransform Root(float width, float height, string name = "Root")
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A child rect keeping its local values.</summary>
    public static RectTransform Child(Transform parent, string name = "Child", float width = 100f, float height = 100f)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A child with a component.</summary>
    public static T Child<T>(Transform parent, string name = "Child", float width = 100f, float height = 100f)
        where T : Component, new() => Child(parent, name, width, height).SceneObject.AddComponent<T>();

    /// <summary>
    /// Where a rect lies in its parent's rect: distance of its left edge from the parent's left edge, of its top
    /// edge from the parent's top edge (downwards), and its size.
    /// </summary>
    public static (float Left, float Top, float Width, float Height) Placement(RectTransform rect)
    {
        var parent = (RectTransform)rect.Parent!;
        var r = rect.Rect;
        var p = parent.Rect;
        var local = rect.LocalPosition;
        float left = local.x + r.x - p.x;
        float top = p.y + p.height - (local.y + r.y + r.height);
        return (Round(left), Round(top), Round(r.width), Round(r.height));
    }

    public static float Round(float value) => MathF.Round(value * 1000f) / 1000f;
}
