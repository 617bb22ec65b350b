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

    public static ScreenPlacement Of(in Matrix4x4 world, in CameraToWindow view) =>
        // The matrix's first two columns are where the local x and y axes go; the last is where the origin goes.
        Of(new Vector3(world.m03, world.m13, world.m23), new Vector3(world.m00, world.m10, world.m20),
            new Vector3(world.m01, world.m11, world.m21), view);

    /// <summary>The placement of a local space whose origin and x and y axes land at these world places.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static ScreenPlacement Of(Vector3 origin, Vector3 axisX, Vector3 axisY, in CameraToWindow view)
    {
        var (x, y) = view.Point(origin);
        var right = view.Direction(axisX);
        var up = view.Direction(axisY);
        float lengthX = MathF.Sqrt(right.X * right.X + right.Y * right.Y);
        float lengthY = MathF.Sqrt(up.X * up.X + up.Y * up.Y);
        // Unturned, unmirrored sprites (most of them) need no trigonometry.
        float degrees = right.Y == 0f && right.X > 0f ? 0f : -MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
        bool mirrored = right.X * up.Y - right.Y * up.X < 0f;
        // Counter-clockwise in the world (y up) is clockwise-negative on the window (y down).
        return new ScreenPlacement(x, y, degrees, lengthX * view.PixelsPerWorldUnit, lengthY * view.PixelsPerWorldUnit,
            mirrored);
    }
}
