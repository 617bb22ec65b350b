/*
 * Builds three animator controllers from code, with clips, curves, states and transitions but no
 * asset files. Body loops a breathing idle and switches to a voice clip on a parameter, Income
 * plays a pop on a trigger, and Panel offers two states without transitions, to be played by name.
 * Curve paths, parameter names and event names are plain strings that must match the animated
 * objects and the code driving them.
 */
using EchoEngine;

/// <summary>The animator controllers of an animal's picture, its income label and its information bubble.</summary>
public static class AnimalAnimations
{
    /// <summary>
    /// "Idle" breathes; "voice" switches to "Voice", a squash-and-stretch paced by "voiceSpeed" whose end clears
    /// "voice" again (the animal's <c>OnVoiceAnimEnd</c>).
    /// </summary>
    public static AnimatorController Body(float scale, float lift)
    {
        var controller = new AnimatorController { Name = "animal body" };
        controller.AddParameter("voice", AnimatorControllerParameterType.Bool);
        // The parameter multiplies the voice clip's speed. At 0 the clip would never reach its end
        // event or exit time, so it starts at 1.
        controller.AddParameter("voiceSpeed", AnimatorControllerParameterType.Float).DefaultFloat = 1f;
        var layer = controller.AddLayer("Base");
        // Height and width move in opposition: at scale 1 the height rises to 1.035 while the
        // width narrows to 0.99, halfway through the 2 s.
        var idle = new AnimationClip { Name = "idle", Duration = 2f }
            .AddCurve("Body", "Transform.LocalScale.y", Wave(2f, scale, scale * 1.035f))
            .AddCurve("Body", "Transform.LocalScale.x", Wave(2f, scale, scale * 0.99f));
        // At 0.15 s the body is squashed to 0.86 high and 1.12 wide; at 0.4 s it is stretched to
        // 1.14 by 0.92 and lifted by 0.25. Each curve ends on its starting value, so the return to
        // idle does not jump.
        var call = new AnimationClip { Name = "voice", Duration = 1f, Loop = false }
            .AddCurve("Body", "Transform.LocalScale.y", new AnimationCurve(new Keyframe(0f, scale),
                new Keyframe(0.15f, scale * 0.86f), new Keyframe(0.4f, scale * 1.14f), new Keyframe(0.7f, scale * 0.97f),
                new Keyframe(1f, scale)))
            .AddCurve("Body", "Transform.LocalScale.x", new AnimationCurve(new Keyframe(0f, scale),
                new Keyframe(0.15f, scale * 1.12f), new Keyframe(0.4f, scale * 0.92f), new Keyframe(1f, scale)))
            .AddCurve("Body", "Transform.LocalPosition.y", new AnimationCurve(new Keyframe(0f, lift),
                new Keyframe(0.4f, lift + 0.25f), new Keyframe(1f, lift)))
            .AddEvent(1f, "OnVoiceAnimEnd");
        layer.AddState("Idle", idle);
        var voice = layer.AddState("Voice", call);
        voice.SpeedParameter = "voiceSpeed";
        // States[0] is Idle only because it was added first; keep that order.
        layer.States[0].AddTransition("Voice").When("voice", AnimatorConditionMode.If).Duration = 0.05f;
        var back = voice.AddTransition("Idle");
        // Leaving needs no condition, only the clip's end. The voice flag must be cleared by then,
        // or Idle would enter Voice again.
        back.HasExitTime = true;
        back.ExitTime = 1f;
        back.Duration = 0.05f;
        return controller;
    }

    /// <summary>"ShowIncome" pops the "+{0}" label up and fades it out.</summary>
    public static AnimatorController Income()
    {
        var controller = new AnimatorController { Name = "animal income" };
        controller.AddParameter("ShowIncome", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        // Holds text and shadow at zero alpha, so the label is invisible between payouts.
        var hidden = new AnimationClip { Name = "hidden", Duration = 0.1f }
            .AddCurve("Income", "WorldText.Color.a", AnimationCurve.Constant(0f, 0.1f, 0f))
            .AddCurve("Income", "WorldText.ShadowColor.a", AnimationCurve.Constant(0f, 0.1f, 0f));
        var show = new AnimationClip { Name = "show income", Duration = 1.2f, Loop = false }
            .AddCurve("Income", "Transform.LocalPosition.y", new AnimationCurve(new Keyframe(0f, 2.1f),
                new Keyframe(0.25f, 2.5f), new Keyframe(1.2f, 2.95f)))
            .AddCurve("Income", "WorldText.Color.a", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 1f),
                new Keyframe(0.85f, 1f), new Keyframe(1.2f, 0f)))
            .AddCurve("Income", "WorldText.ShadowColor.a", new AnimationCurve(new Keyframe(0f, 0f),
                new Keyframe(0.1f, 0.9f), new Keyframe(0.85f, 0.9f), new Keyframe(1.2f, 0f)));
        layer.AddState("Hidden", hidden);
        var shown = layer.AddState("ShowIncome", show);
        var enter = layer.AddAnyStateTransition("ShowIncome").When("ShowIncome", AnimatorConditionMode.If);
        // Income arriving during the 1.2 s pop restarts it from the beginning.
        enter.CanTransitionToSelf = true;
        var back = shown.AddTransition("Hidden");
        back.HasExitTime = true;
        back.ExitTime = 1f;
        return controller;
    }

    /// <summary>"Show" pops the bubble open; "Hide" shrinks it and switches the panel off at the end.</summary>
    public static AnimatorController Panel()
    {
        var controller = new AnimatorController { Name = "animal info" };
        var layer = controller.AddLayer("Base");
        var show = new AnimationClip { Name = "show", Duration = 0.25f, Loop = false }
            .AddCurve("", "Transform.LocalScale.x", Pop())
            .AddCurve("", "Transform.LocalScale.y", Pop());
        // The event sits exactly at the clip's end, so the panel is switched off only once it has
        // shrunk to nothing; move it along with the duration.
        var hide = new AnimationClip { Name = "hide", Duration = 0.2f, Loop = false }
            .AddCurve("", "Transform.LocalScale.x", AnimationCurve.Linear(0f, 1f, 0.2f, 0f))
            .AddCurve("", "Transform.LocalScale.y", AnimationCurve.Linear(0f, 1f, 0.2f, 0f))
            .AddEvent(0.2f, "Disable");
        layer.AddState("Show", show);
        layer.AddState("Hide", hide);
        return controller;
    }

    /// <summary>
    /// Overshoots to 1.12 at 0.16 s before settling at 1; the last key matches the show clip's
    /// length.
    /// </summary>
    private static AnimationCurve Pop() =>
        new(new Keyframe(0f, 0f), new Keyframe(0.16f, 1.12f), new Keyframe(0.25f, 1f));

    /// <summary>
    /// Starts and ends on the low value, so the loop has no seam as long as the period equals the
    /// clip's duration.
    /// </summary>
    private static AnimationCurve Wave(float period, float low, float high) =>
        new(new Keyframe(0f, low), new Keyframe(period * 0.5f, high), new Keyframe(period, low));
}
