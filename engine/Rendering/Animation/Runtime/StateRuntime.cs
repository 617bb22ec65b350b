namespace EchoEngine;

/// <summary>A state of a bound layer: its clip on the animator's objects and its transitions, by index.</summary>
internal sealed class StateRuntime
{
    public readonly AnimatorState State;
    public readonly ClipBinding Clip;
    public readonly int SpeedParameter;
    public TransitionRuntime[] Transitions = [];

    public StateRuntime(AnimatorState state, ClipBinding clip, int speedParameter)
    {
        State = state;
        Clip = clip;
        SpeedParameter = speedParameter;
    }

    public string Name => State.Name;
}

/// <summary>A transition with its destination and parameters found.</summary>
internal sealed class TransitionRuntime
{
    public readonly AnimatorStateTransition Data;
    public readonly int Destination;
    public readonly ConditionRuntime[] Conditions;

    public TransitionRuntime(AnimatorStateTransition data, int destination, ConditionRuntime[] conditions)
    {
        Data = data;
        Destination = destination;
        Conditions = conditions;
    }
}

/// <summary>A condition on a parameter, by index.</summary>
internal readonly struct ConditionRuntime
{
    public readonly int Parameter;
    public readonly AnimatorConditionMode Mode;
    public readonly float Threshold;

    public ConditionRuntime(int parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }
}
