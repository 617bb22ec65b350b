using EchoEngine;

namespace Vessom;

/// <summary>Layer-mask membership and a 2D collider cast.</summary>
public static class PhysicsUtils
{
    private const int MaxHits = 10;

    public static bool IsInLayerMask(SceneObject obj, LayerMask mask) =>
        mask.Value == (mask.Value | (1 << obj.Layer));

    /// <summary>The hits (at most 10) of a cast of the collider against the layers its own layer collides with.</summary>
    public static List<RaycastHit2D> CheckCollisions(Collider2D collider, Vector2 direction, float distance)
    {
        var filter = new ContactFilter2D();
        filter.SetLayerMask(new LayerMask(Physics2D.GetLayerCollisionMask(collider.SceneObject.Layer)));
        var buffer = new RaycastHit2D[MaxHits];
        int count = collider.Cast(direction, filter, buffer, distance);
        var hits = new List<RaycastHit2D>(count);
        for (int i = 0; i < count; i++) hits.Add(buffer[i]);
        return hits;
    }
}
