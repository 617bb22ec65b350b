namespace EchoEngine;

/// <summary>
/// A camera's view box as it stands now, worked out once so that testing many boxes against it costs a few
/// multiply-adds each: the inverse rotation's rows, their absolute values (which spread a box's extents into camera
/// space) and the half sizes of the view. Tests give the answers of <see cref="Camera.IsVisible(Bounds)"/>.
/// </summary>
internal readonly struct CullVolume
{
    private readonly Vector3 _eye;
    private readonly Vector3 _rowX, _rowY, _rowZ;
    private readonly Vector3 _absX, _absY, _absZ;
    private readonly float _halfWidth, _halfHeight, _near, _far;

    public CullVolume(Camera camera, float near, float far)
    {
        var inverse = Quaternion.Inverse(camera.Transform.Rotation);
        // Columns of the inverse rotation are the rotated world axes; a dot product with a row gives one
        // camera-space coordinate.
        var ax = inverse * Vector3.Right;
        var ay = inverse * Vector3.Up;
        var az = inverse * Vector3.Forward;
        _rowX = new Vector3(ax.x, ay.x, az.x);
        _rowY = new Vector3(ax.y, ay.y, az.y);
        _rowZ = new Vector3(ax.z, ay.z, az.z);
        _absX = Abs(_rowX);
        _absY = Abs(_rowY);
        _absZ = Abs(_rowZ);
        _eye = camera.Transform.Position;
        _halfHeight = camera.OrthographicSize;
        _halfWidth = _halfHeight * camera.Aspect;
        _near = near;
        _far = far;
    }

    /// <summary>
    /// Whether a world box overlaps the view: inside its width and height (touching an edge is outside) and between
    /// the clip planes (touching one is inside).
    /// </summary>
    public bool Overlaps(in Bounds bounds)
    {
        float dx = bounds.center.x - _eye.x, dy = bounds.center.y - _eye.y, dz = bounds.center.z - _eye.z;
        float ex = bounds.extents.x, ey = bounds.extents.y, ez = bounds.extents.z;
        float cx = _rowX.x * dx + _rowX.y * dy + _rowX.z * dz;
        if (MathF.Abs(cx) >= _halfWidth + _absX.x * ex + _absX.y * ey + _absX.z * ez) return false;
        float cy = _rowY.x * dx + _rowY.y * dy + _rowY.z * dz;
        if (MathF.Abs(cy) >= _halfHeight + _absY.x * ex + _absY.y * ey + _absY.z * ez) return false;
        float cz = _rowZ.x * dx + _rowZ.y * dy + _rowZ.z * dz, rz = _absZ.x * ex + _absZ.y * ey + _absZ.z * ez;
        return cz + rz >= _near && cz - rz <= _far;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
