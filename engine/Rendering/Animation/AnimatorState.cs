namespace EchoEngine;

/// <summary>A state of a layer: the clip it plays, how fast, and where it can go next.</summary>
[Serializable]
public sealed class AnimatorState
{
    /// <summary>The state's name.</summary>
    public string Name = "";

    /// <summary>The clip played; null holds still for one second per loop.</summary>
    public AnimationClip? Clip;

    /// <summary>Playback speed of the state (1 is the clip's own pace).</summary>
    public float Speed = 1f;

    /// <summary>A float parameter the speed is multiplied by; empty for none.</summary>
    public string SpeedParameter = "";

    /// <summary>Transitions out of this state, tested in order; the first that holds is taken.</summary>
    public List<AnimatorStateTransition> Transitions = new();

    /// <summary>Adds a transition to the named state and returns it.</summary>
    public AnimatorStateTransition AddTransition(string destination)
    {
        var transition = new AnimatorStateTransition { Destination = destination };
        Transitions.Add(transition);
        return transition;
    }
}
