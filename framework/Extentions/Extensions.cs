using EchoEngine;

namespace Vessom;

/// <summary>Scene-object creation under a parent.</summary>
public static class Extensions
{
    /// <summary>
    /// A new empty object named like <paramref name="obj"/> under <paramref name="parent"/>, or the existing direct
    /// child of that name. <paramref name="obj"/> itself is not changed.
    /// </summary>
    public static SceneObject? CreateGO(this SceneObject obj, Transform? parent)
    {
        if (parent is null)
        {
            Log.Error("Parent is null");
            return null;
        }
        var existing = FindDirectChild(parent, obj.Name);
        if (existing is not null)
        {
            Log.Error("SceneNode with name " + obj.Name + " already exists in parent " + parent.Name);
            return existing.SceneObject;
        }
        var created = new SceneObject(obj.Name);
        created.Transform.SetParent(parent, true);
        return created;
    }

    private static Transform? FindDirectChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
        }
        return null;
    }
}
