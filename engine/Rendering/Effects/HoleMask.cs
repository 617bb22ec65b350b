namespace EchoEngine;

/// <summary>
/// The alpha of a dimming cover with a soft-edged rectangular hole, as a function of the point drawn. The desktop
/// shader computes the same: the signed distance d from the point to the (rounded) hole rectangle, negative
/// inside; then t = clamp(d / smoothness, 0, 1) eased with 3t² − 2t³ (a hard step at d > 0 when smoothness is 0);
/// the alpha is the cover's alpha times t. So the hole is fully clear inside the rectangle, and the cover fades in
/// over <c>smoothness</c> pixels outside it.
/// </summary>
public static class HoleMask
{
    /// <summary>Signed distance from a point to a rectangle with rounded corners (negative inside).</summary>
    public static float SignedDistance(Vector2 point, Rect hole, float cornerRadius)
    {
        float hx = MathF.Abs(hole.width) * 0.5f, hy = MathF.Abs(hole.height) * 0.5f;
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(hx, hy));
        float cx = hole.x + hole.width * 0.5f, cy = hole.y + hole.height * 0.5f;
        float qx = MathF.Abs(point.x - cx) - (hx - r);
        float qy = MathF.Abs(point.y - cy) - (hy - r);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    /// <summary>The cover's alpha at a point: 0 in the hole, <paramref name="coverAlpha"/> far from it.</summary>
    public static float AlphaAt(Vector2 point, Rect hole, float smoothness, float cornerRadius, float coverAlpha)
    {
        float d = SignedDistance(point, hole, cornerRadius);
        float t;
        if (smoothness > 0f)
        {
            t = Math.Clamp(d / smoothness, 0f, 1f);
            t = t * t * (3f - 2f * t);
        }
        else
        {
            t = d > 0f ? 1f : 0f;
        }
        return coverAlpha * t;
    }
}
