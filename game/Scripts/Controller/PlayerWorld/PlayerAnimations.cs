/*
 * Body builds three states over one child path, with curves that drive PlayerFrames for the
 * picture and, in the kick, the body's x position. Player switches idle and run through the isRun
 * flag, while the kick is entered by a direct cross-fade from Player.Kick and finds its own way
 * back. Steps makes the staircase curves that hold each frame.
 */
using EchoEngine;

/// <summary>The player's animator: idle breathing, the four-frame run with two footfalls, and the kick.</summary>
public static class PlayerAnimations
{
    public const string IdleState = "Player_Idle";
    public const string RunState = "Player_Run";

    public static AnimatorController Body()
    {
        var controller = new AnimatorController { Name = "player" };
        controller.AddParameter(Player.RunParameter, AnimatorControllerParameterType.Bool);
        var layer = controller.AddLayer("Base");
        const string frames = "Visual/Body";
        var idle = new AnimationClip { Name = "idle", Duration = 1.2f }
            .AddCurve(frames, "PlayerFrames.Frame", Steps(1.2f, 2))
            .AddCurve(frames, "PlayerFrames.Running", AnimationCurve.Constant(0f, 1.2f, 0f));
        // Each frame lasts 0.12 seconds. The footfalls at 0.06 and 0.3 are half a cycle apart, so
        // they sound evenly, in the middle of frames 0 and 2; the event name must match
        // Player.PlayStepSound.
        var run = new AnimationClip { Name = "run", Duration = 0.48f }
            .AddCurve(frames, "PlayerFrames.Frame", Steps(0.48f, 4))
            .AddCurve(frames, "PlayerFrames.Running", AnimationCurve.Constant(0f, 0.48f, 1f))
            .AddEvent(0.06f, "PlayStepSound")
            .AddEvent(0.3f, "PlayStepSound");
        // Does not loop, and the x curve ends at 0, so the lunge of 0.18 leaves no lasting shift.
        var kick = new AnimationClip { Name = "kick", Duration = 0.3f, Loop = false }
            .AddCurve(frames, "PlayerFrames.Running", AnimationCurve.Constant(0f, 0.3f, 1f))
            .AddCurve(frames, "PlayerFrames.Frame", AnimationCurve.Constant(0f, 0.3f, 1f))
            .AddCurve(frames, "Transform.LocalPosition.x", new AnimationCurve(new Keyframe(0f, 0f),
                new Keyframe(0.08f, 0.18f), new Keyframe(0.18f, -0.06f), new Keyframe(0.3f, 0f)));
        layer.AddState(IdleState, idle);
        var running = layer.AddState(RunState, run);
        var kicking = layer.AddState(Player.KickState, kick);
        // States[0] is idle because it was added first.
        layer.States[0].AddTransition(RunState).When(Player.RunParameter, AnimatorConditionMode.If).Duration = 0f;
        running.AddTransition(IdleState).When(Player.RunParameter, AnimatorConditionMode.IfNot).Duration = 0f;
        var back = kicking.AddTransition(IdleState);
        // The kick plays to its end whatever isRun says; if the player is still moving, idle then
        // passes straight on to run.
        back.HasExitTime = true;
        back.ExitTime = 1f;
        return controller;
    }

    /// <summary>"ShowIncome" pops the "+value" label over the head and fades it.</summary>
    public static AnimatorController Income() => AnimalAnimations.Income();

    // Frame numbers 0..count-1 held for equal parts of the cycle.
    private static AnimationCurve Steps(float duration, int count)
    {
        var keys = new List<Keyframe>();
        for (int i = 0; i < count; i++)
        {
            float start = duration * i / count;
            // Two keys with the same value hold a frame, and the 0.999 keeps the jump to the next
            // one very short. For 0.48 seconds and 4 frames, frame 1 holds 1.5 from 0.12 to
            // 0.23988, and 2.5 starts at 0.24. The added half keeps the value well away from the
            // neighbouring whole numbers.
            keys.Add(new Keyframe(start, i + 0.5f));
            keys.Add(new Keyframe(start + duration / count * 0.999f, i + 0.5f));
        }
        // Closes the curve at the full duration on the last frame's value, 3.5 for four frames.
        keys.Add(new Keyframe(duration, count - 0.5f));
        return new AnimationCurve(keys.ToArray());
    }
}
