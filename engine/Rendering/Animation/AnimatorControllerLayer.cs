namespace EchoEngine;

/// <summary>One state machine of a controller: its states, where it starts and transitions from any state.</summary>
[Serializable]
public sealed class AnimatorControllerLayer
{
    /// <summary>The layer's name; a state's full name is "Layer.State".</summary>
    public string Name = "";

    /// <summary>The state the layer starts in; empty starts in the first state.</summary>
    public string DefaultState = "";

    /// <summary>How strongly the layer's curves apply over the layers before it (0 to 1); the base layer ignores it.</summary>
    public float Weight = 1f;

    /// <summary>The states.</summary>
    public List<AnimatorState> States = new();

    /// <summary>Transitions tested in every state, before the state's own.</summary>
    public List<AnimatorStateTransition> AnyStateTransitions = new();

    /// <summary>Adds a state and returns it.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState { Name = name, Clip = clip };
        States.Add(state);
        return state;
    }

    /// <summary>Adds a transition from any state and returns it.</summary>
    public AnimatorStateTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorStateTransition { Destination = destination };
        AnyStateTransitions.Add(transition);
        return transition;
    }
}
