using EchoEngine;
using NVector2 = System.Numerics.Vector2;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Maps a renderer's local xy plane to target pixels (origin top-left, y down) for one camera: the local-to-world
/// matrix followed by the camera's orthographic view, as one 2D affine map, so each vertex costs two multiply-adds.
/// </summary>
internal readonly struct WindowAffine
{
    private readonly float _xx, _xy, _yx, _yy, _tx, _ty;

    private WindowAffine(float xx, float xy, float yx, float yy, float tx, float ty)
    {
        _xx = xx;
        _xy = xy;
        _yx = yx;
        _yy = yy;
        _tx = tx;
        _ty = ty;
    }

    /// <summary>Pixels one local unit spans along the local x axis.</summary>
    public float ScaleX => MathF.Sqrt(_xx * _xx + _yx * _yx);

    /// <summary>Pixels one local unit spans along the local y axis.</summary>
    public float ScaleY => MathF.Sqrt(_xy * _xy + _yy * _yy);

    /// <summary>Turn of the local x axis on the window, in degrees clockwise (the window's y points down).</summary>
    public float Degrees => MathF.Atan2(_yx, _xx) * (180f / MathF.PI);

    public static WindowAffine Of(in Matrix4x4 world, in CameraToWindow view)
    {
        var o = view.Point(world.GetPosition());
        var x = view.Point(world.MultiplyPoint3x4(Vector3.Right));
        var y = view.Point(world.MultiplyPoint3x4(Vector3.Up));
        return new WindowAffine(x.X - o.X, y.X - o.X, x.Y - o.Y, y.Y - o.Y, o.X, o.Y);
    }

    public NVector2 Apply(float x, float y) => new(_xx * x + _xy * y + _tx, _yx * x + _yy * y + _ty);
}
