using EchoEngine;

namespace Vessom;

/// <summary>Two engine input axes by name, read as x and y.</summary>
[Serializable]
public sealed class Axis2DBinding
{
    /// <summary>The x axis name; empty reads 0.</summary>
    public string axisX = "";

    /// <summary>The y axis name; empty reads 0.</summary>
    public string axisY = "";

    /// <summary>Binds the x axis.</summary>
    public void SetAxisX(string axisName) => axisX = axisName;

    /// <summary>Binds the y axis.</summary>
    public void SetAxisY(string axisName) => axisY = axisName;

    /// <summary>Both axes without smoothing.</summary>
    public Vector2 Read() => new(AxisBinding.ReadRaw(axisX), AxisBinding.ReadRaw(axisY));
}
