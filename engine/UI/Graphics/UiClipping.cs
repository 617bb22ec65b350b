namespace EchoEngine;

/// <summary>Mask tests shared by drawing and pointer input.</summary>
public static class UiClipping
{
    /// <summary>
    /// Whether a screen point lies inside every enabled <see cref="Mask"/> and <see cref="RectMask2D"/> above the
    /// graphic; a mask clips its children, not its own graphic.
    /// </summary>
    public static bool PassesMasks(Graphic graphic, Vector2 screenPoint, Camera? eventCamera)
    {
        for (var t = graphic.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t is not RectTransform rect) break;
            if (!TryGetClipRect(rect, out var local)) continue;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, eventCamera, out var p))
                return false;
            if (p.x < local.x || p.x > local.x + local.width || p.y < local.y || p.y > local.y + local.height)
                return false;
        }
        return true;
    }

    /// <summary>The local clipping rectangle of an enabled mask on the object, if it has one.</summary>
    public static bool TryGetClipRect(RectTransform rect, out Rect local)
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Mask { IsDestroyed: false } mask when mask.IsActiveAndEnabled:
                    local = rect.Rect;
                    return true;
                case RectMask2D { IsDestroyed: false } mask2D when mask2D.IsActiveAndEnabled:
                    local = mask2D.ClipRect;
                    return true;
            }
        }
        local = default;
        return false;
    }
}
