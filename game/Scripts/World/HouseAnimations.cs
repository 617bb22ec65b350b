/*
 * Builds a new controller with two states that drive the local z rotation, one at rest and one
 * swinging.
 */
using EchoEngine;

/// <summary>The house's building animation: the hammer swinging while a level is built.</summary>
public static class HouseAnimations
{
    public static AnimatorController Build()
    {
        var controller = new AnimatorController { Name = "house build" };
        var layer = controller.AddLayer("Base");
        // Keying a constant 0 makes the rest pose explicit instead of leaving the angle unkeyed.
        var idle = new AnimationClip { Name = "idle", Duration = 0.5f }
            .AddCurve("", "Transform.LocalEulerAngles.z", AnimationCurve.Constant(0f, 0.5f, 0f));
        // First and last keys are both 10 degrees, so a repeated swing joins without a jump.
        var swing = new AnimationClip { Name = "build", Duration = 0.4f }
            .AddCurve("", "Transform.LocalEulerAngles.z", new AnimationCurve(new Keyframe(0f, 10f),
                new Keyframe(0.2f, 60f), new Keyframe(0.4f, 10f)));
        layer.AddState("Idle", idle);
        layer.AddState("Build", swing);
        return controller;
    }
}
