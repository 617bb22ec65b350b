using EchoEngine;

namespace Engine.Tests.Rendering;

/// <summary>Receives animation events and writes them down.</summary>
public sealed class EventLog : Behaviour
{
    public readonly List<string> Calls = new();

    public void OnKick(int strength) => Calls.Add("kick " + strength);
    public void Step(string foot) => Calls.Add("step " + foot);
    public void Ping() => Calls.Add("ping");
    public void Detail(AnimationEvent e) => Calls.Add("detail " + e.FloatParameter + " " + e.StringParameter);
}

/// <summary>Counts animation events without allocating.</summary>
public sealed class EventCounter : Behaviour
{
    public int Kicks;
    public int Steps;

    public void OnKick(int strength) => Kicks += strength > 0 ? 1 : 0;
    public void Step(string foot) => Steps += foot.Length > 0 ? 1 : 0;
}

/// <summary>
/// A pet with a sprite renderer, a "Body" child, an event log and an animator playing a small controller:
/// Idle (2 frames at 2 fps) → Run while "isRun" (4 frames at 4 fps, Body y from 0 to 1 over a second, steps at 0
/// and 0.5 s) → Idle when not; "Kick" trigger → Kick (0.5 s, no loop, event at 0.25 s) → Idle at its end; "mood"
/// 2 → Happy (alpha from 1 to 0 over a second, speed from "voiceSpeed") → Idle when mood below 2; Jump (Body y 5)
/// is reached only by playing it.
/// </summary>
internal sealed class AnimatorFixture
{
    public readonly SceneObject Pet;
    public readonly SpriteRenderer Renderer;
    public readonly Transform Body;
    public readonly EventLog Events;
    public readonly Animator Animator;
    public readonly AnimatorController Controller;

    public AnimatorFixture()
    {
        Pet = new SceneObject("pet");
        Renderer = Pet.AddComponent<SpriteRenderer>();
        var body = new SceneObject("Body");
        body.Transform.SetParent(Pet.Transform);
        Body = body.Transform;
        Events = Pet.AddComponent<EventLog>();
        Controller = BuildController();
        Animator = Pet.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    public static Sprite Frame(string name)
    {
        var sprite = RenderFixtures.UnitSprite();
        sprite.Name = name;
        return sprite;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController { Name = "pet" };
        controller.AddParameter("isRun", AnimatorControllerParameterType.Bool);
        controller.AddParameter("speed", AnimatorControllerParameterType.Float);
        controller.AddParameter("mood", AnimatorControllerParameterType.Int);
        controller.AddParameter("Kick", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("voiceSpeed", AnimatorControllerParameterType.Float).DefaultFloat = 1f;

        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip
        {
            Name = "idle", FrameRate = 2f, Sprites = { Frame("i0"), Frame("i1") },
        });
        var run = layer.AddState("Run", new AnimationClip { Name = "run", FrameRate = 4f, Sprites = { Frame("r0"), Frame("r1"), Frame("r2"), Frame("r3") } }
            .AddCurve("Body", "Transform.LocalPosition.y", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .AddEvent(0f, "Step", "left")
            .AddEvent(0.5f, "Step", "right"));
        var kick = layer.AddState("Kick", new AnimationClip { Name = "kick", Loop = false, Duration = 0.5f }
            .AddEvent(0.25f, "OnKick", intParameter: 3));
        var happy = layer.AddState("Happy", new AnimationClip { Name = "happy" }
            .AddCurve("", "SpriteRenderer.Color.a", AnimationCurve.Linear(0f, 1f, 1f, 0f)));
        happy.SpeedParameter = "voiceSpeed";
        layer.AddState("Jump", new AnimationClip { Name = "jump", Duration = 1f }
            .AddCurve("Body", "Transform.LocalPosition.y", AnimationCurve.Constant(0f, 1f, 5f)));

        idle.AddTransition("Run").When("isRun", AnimatorConditionMode.If);
        idle.AddTransition("Happy").When("mood", AnimatorConditionMode.Equals, 2f);
        run.AddTransition("Idle").When("isRun", AnimatorConditionMode.IfNot);
        kick.AddTransition("Idle").HasExitTime = true;
        happy.AddTransition("Idle").When("mood", AnimatorConditionMode.Less, 2f);
        layer.AddAnyStateTransition("Kick").When("Kick", AnimatorConditionMode.If);
        return controller;
    }

    public string State(int layer = 0)
    {
        var info = Animator.GetCurrentAnimatorStateInfo(layer);
        return info.Name;
    }
}
