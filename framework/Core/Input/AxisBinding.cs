using EchoEngine;

namespace Vessom;

/// <summary>An engine input axis by name.</summary>
[Serializable]
public sealed class AxisBinding
{
    /// <summary>The axis name; empty binds none.</summary>
    public string axis = "";

    /// <summary>Binds the axis named <paramref name="axisName"/>.</summary>
    public void SetAxis(string axisName) => axis = axisName;

    /// <summary>The axis without smoothing; 0 when no axis is bound.</summary>
    public float Read() => ReadRaw(axis);

    internal static float ReadRaw(string? name) => string.IsNullOrEmpty(name) ? 0f : Input.GetAxisRaw(name);
}
