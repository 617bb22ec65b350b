namespace EchoEngine;

/// <summary>Which clock drives a tween.</summary>
public enum TweenUpdate
{
    /// <summary>Scaled frame time: stands still at time scale 0.</summary>
    Normal,

    /// <summary>Real frame time: keeps running at time scale 0 (pause menus).</summary>
    Unscaled,

    /// <summary>The fixed physics step.</summary>
    Fixed,
}
