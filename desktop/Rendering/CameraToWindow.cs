using EchoEngine;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// One camera's orthographic view as a map from world space to target pixels (origin top-left, y down), worked
/// out once per camera and frame so that placing each sprite costs a few multiply-adds instead of the camera's
/// general world-to-screen conversion. It gives the same results as <see cref="Camera.WorldToScreenPoint"/>
/// with y turned over.
/// </summary>
internal readonly struct CameraToWindow
{
    // Rows of the inverse camera rotation that give camera-space x and y.
    private readonly Vector3 _rowX, _rowY;
    private readonly Vector3 _eye;
    private readonly float _scaleX, _scaleY, _centreX, _centreY, _targetHeight;

    /// <summary>Window pixels per world unit, vertically.</summary>
    public readonly float PixelsPerWorldUnit;

    public CameraToWindow(Camera camera)
    {
        var inverse = Quaternion.Inverse(camera.Transform.Rotation);
        var right = inverse * Vector3.Right;
        var up = inverse * Vector3.Up;
        var forward = inverse * Vector3.Forward;
        // Columns of the inverse rotation are the rotated axes; its rows are what a dot product needs.
        _rowX = new Vector3(right.x, up.x, forward.x);
        _rowY = new Vector3(right.y, up.y, forward.y);
        _eye = camera.Transform.Position;
        var px = camera.PixelRect;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * (px.height > 0f ? px.width / px.height : 1f);
        _scaleX = px.width / (2f * halfWidth);
        _scaleY = px.height / (2f * halfHeight);
        _centreX = px.x + 0.5f * px.width;
        _centreY = px.y + 0.5f * px.height;
        _targetHeight = camera.TargetHeight;
        PixelsPerWorldUnit = _scaleY;
    }

    /// <summary>A world point in target pixels, top-left origin.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public (float X, float Y) Point(Vector3 world)
    {
        float dx = world.x - _eye.x, dy = world.y - _eye.y, dz = world.z - _eye.z;
        return (_centreX + (_rowX.x * dx + _rowX.y * dy + _rowX.z * dz) * _scaleX,
            _targetHeight - (_centreY + (_rowY.x * dx + _rowY.y * dy + _rowY.z * dz) * _scaleY));
    }

    /// <summary>A world direction in camera space (x right, y up, unscaled).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public (float X, float Y) Direction(Vector3 world) =>
        (_rowX.x * world.x + _rowX.y * world.y + _rowX.z * world.z, _rowY.x * world.x + _rowY.y * world.y + _rowY.z * world.z);
}
