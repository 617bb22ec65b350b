namespace EchoEngine;

/// <summary>
/// The points of a frame at which engine services run, in frame order:
/// early update, then 0..n fixed steps, update, routines, late update, render, end of frame; deferred destruction
/// follows the end of the frame.
/// </summary>
public enum FramePhase
{
    /// <summary>Start of the frame: input is read and scene loads advance.</summary>
    EarlyUpdate,

    /// <summary>Once per fixed step, after the behaviours' fixed updates (physics simulation, then step waits).</summary>
    FixedStep,

    /// <summary>After the behaviours' updates (task continuations, main-thread posts, tweens).</summary>
    Update,

    /// <summary>Frame routines resume.</summary>
    Routines,

    /// <summary>After the behaviours' late updates.</summary>
    LateUpdate,

    /// <summary>Drawing.</summary>
    Render,

    /// <summary>After drawing: end-of-frame waits.</summary>
    EndOfFrame,
}
