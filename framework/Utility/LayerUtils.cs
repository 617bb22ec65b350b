using EchoEngine;

namespace Vessom;

/// <summary>Sorting order from height and layers by number or name.</summary>
public static class LayerUtils
{
    public const int sortingOrderDefault = 5000;

    /// <summary>Objects lower on the screen get a higher order and draw in front.</summary>
    public static int GetSortingOrder(Vector3 position, int offset, int baseSortingOrder = sortingOrderDefault) =>
        offset + (int)(baseSortingOrder - position.y);

    /// <summary>Sets the layer; with <paramref name="applyToChildren"/> on every descendant too, depth first.</summary>
    public static void SetLayer(SceneObject obj, int layer, bool applyToChildren = false)
    {
        obj.Layer = layer;
        if (!applyToChildren) return;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetLayer(children[i].SceneObject, layer, true);
    }

    public static void SetLayer(SceneObject obj, string layerName) => obj.Layer = Layers.NameToLayer(layerName);

    public static void SetLayerAllChildren(SceneObject obj, string layerName)
    {
        int layer = Layers.NameToLayer(layerName);
        foreach (var transform in obj.GetComponentsInChildren<Transform>(true)) transform.SceneObject.Layer = layer;
    }
}
