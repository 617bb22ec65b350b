using EchoEngine;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Where a renderer's local space lands on the window for one camera: the local origin in window pixels (origin
/// top-left, y down), the turn in degrees clockwise on screen, and the local axes' lengths in window pixels per
/// local unit. Skew from non-uniformly scaled, rotated parents is dropped.
/// </summary>
internal readonly struct ScreenPlacement
{
    public readonly float X;
    public readonly float Y;
    public readonly float Degrees;
    public readonly float PixelsPerUnitX;
    public readonly float PixelsPerUnitY;

    /// <summary>True when the local axes are mirrored (an odd number of negative scales).</summary>
    public readonly bool Mirrored;

    private ScreenPlacement(float x, float y, float degrees, float ppuX, float ppuY, bool mirrored)
    {
        X = x;
        Y = y;
        Degrees = degrees;
        PixelsPerUnitX = ppuX;
        PixelsPerUnitY = ppuY;
        Mirrored = mirrored;
    }

    public static ScreenPlacement Of(in Matrix4x4 world, Camera camera, Quaternion inverseCameraRotation,
        float targetHeight, float pixelsPerWorldUnit)
    {
        var screen = camera.WorldToScreenPoint(world.GetPosition());
        var right = inverseCameraRotation * world.MultiplyVector(Vector3.Right);
        var up = inverseCameraRotation * world.MultiplyVector(Vector3.Up);
        float lengthX = MathF.Sqrt(right.x * right.x + right.y * right.y);
        float lengthY = MathF.Sqrt(up.x * up.x + up.y * up.y);
        float turn = MathF.Atan2(right.y, right.x);
        bool mirrored = right.x * up.y - right.y * up.x < 0f;
        // Counter-clockwise in the world (y up) is clockwise-negative on the window (y down).
        return new ScreenPlacement(screen.x, targetHeight - screen.y, -turn * (180f / MathF.PI),
            lengthX * pixelsPerWorldUnit, lengthY * pixelsPerWorldUnit, mirrored);
    }
}
