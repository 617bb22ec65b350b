namespace EchoEngine;

/// <summary>One object found under a screen point by a raycaster.</summary>
public struct RaycastResult
{
    /// <summary>The object hit.</summary>
    public SceneObject? SceneObject;

    /// <summary>The raycaster that found it.</summary>
    public BaseRaycaster? Module;

    /// <summary>Distance from the event camera (0 for screen overlays).</summary>
    public float Distance;

    /// <summary>Position among the hits of its raycaster, topmost first.</summary>
    public float Index;

    /// <summary>Drawing depth within the canvas: higher is drawn later, so on top.</summary>
    public int Depth;

    /// <summary>Sorting layer value of the hit's canvas or renderer.</summary>
    public int SortingLayer;

    /// <summary>Sorting order of the hit's canvas or renderer.</summary>
    public int SortingOrder;

    /// <summary>Hit point in world space.</summary>
    public Vector3 WorldPosition;

    /// <summary>Surface normal at the hit, in world space.</summary>
    public Vector3 WorldNormal;

    /// <summary>The screen point that was cast.</summary>
    public Vector2 ScreenPosition;

    /// <summary>Whether the result holds a hit on a live object.</summary>
    public readonly bool IsValid => Module is not null && SceneObject.IsAlive();

    /// <summary>Clears the result.</summary>
    public void Clear() => this = default;

    /// <inheritdoc />
    public override readonly string ToString() =>
        IsValid ? $"{SceneObject!.Name} (depth {Depth}, order {SortingOrder}, distance {Distance})" : "no hit";
}
