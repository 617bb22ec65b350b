using EchoEngine;

namespace Vessom;

/// <summary>The space <see cref="TransformExtensions.Reset"/> works in.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}

/// <summary>Shortcuts on transforms.</summary>
public static class TransformExtensions
{
    /// <summary>Sets the parent (keeping the world pose) unless it is already the parent.</summary>
    public static void SetParent(this Transform transform, Transform? parent)
    {
        if (!ReferenceEquals(transform.Parent, parent)) transform.SetParent(parent, true);
    }

    public static void SetPosRect(this Transform transform, Vector3 pos)
    {
        if (transform is RectTransform rect) rect.AnchoredPosition = new Vector2(pos.x, pos.y);
    }

    public static RectTransform? GetRectTransform(this Transform transform) => transform as RectTransform;

    /// <summary>Moves the transform last among its siblings (drawn on top); it needs a parent.</summary>
    public static void SetTopSibling(this Transform transform) =>
        transform.SetSiblingIndex(transform.Parent!.ChildCount - 1);

    public static void SetBottomSibling(this Transform transform) => transform.SetSiblingIndex(0);

    public static void SetX(this Transform transform, float x)
    {
        var p = transform.Position;
        transform.Position = new Vector3(x, p.y, p.z);
    }

    public static void SetY(this Transform transform, float y)
    {
        var p = transform.Position;
        transform.Position = new Vector3(p.x, y, p.z);
    }

    public static void SetZ(this Transform transform, float z)
    {
        var p = transform.Position;
        transform.Position = new Vector3(p.x, p.y, z);
    }

    /// <summary>Zero position and identity rotation in the space; local scale one either way.</summary>
    public static void Reset(this Transform transform, Space space = Space.Self)
    {
        if (space == Space.World)
        {
            transform.Position = Vector3.Zero;
            transform.Rotation = Quaternion.Identity;
        }
        else
        {
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
        }
        transform.LocalScale = Vector3.One;
    }

    /// <summary>The transform of the sequence nearest to this one; the first wins ties; null when empty.</summary>
    public static Transform? GetClosest(this Transform transform, IEnumerable<Transform> others)
    {
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        var origin = transform.Position;
        foreach (var other in others)
        {
            float d = Vector3.Distance(origin, other.Position);
            if (best is not null && !(d < bestDistance)) continue;
            best = other;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>Destroys every child's object at the end of the frame.</summary>
    public static void DestroyAllChildren(this Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(transform.GetChild(i).SceneObject);
    }

    public static void DestroyAllChildren(this SceneObject obj) => obj.Transform.DestroyAllChildren();

    public static void DeActiveAllSceneNode(this SceneObject[] objects)
    {
        foreach (var obj in objects) obj.SetActive(false);
    }
}
