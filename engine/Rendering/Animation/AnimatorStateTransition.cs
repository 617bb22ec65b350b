namespace EchoEngine;

/// <summary>
/// A way from one state to another: taken when every condition holds and, with <see cref="HasExitTime"/>, once
/// the state has played to <see cref="ExitTime"/>; the two states then cross-fade over <see cref="Duration"/>
/// seconds. A transition with neither conditions nor exit time is never taken.
/// </summary>
[Serializable]
public sealed class AnimatorStateTransition
{
    /// <summary>The name of the state to go to.</summary>
    public string Destination = "";

    /// <summary>Conditions on parameters that must all hold.</summary>
    public List<AnimatorCondition> Conditions = new();

    /// <summary>Whether the transition waits for the state to reach <see cref="ExitTime"/>.</summary>
    public bool HasExitTime;

    /// <summary>
    /// Normalised time of the source state to leave at: below 1 it is reached once in every loop, from 1 on once.
    /// </summary>
    public float ExitTime = 1f;

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf;

    /// <summary>Adds a condition and returns the transition, for chaining.</summary>
    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition { Parameter = parameter, Mode = mode, Threshold = threshold });
        return this;
    }
}

/// <summary>A test on one parameter.</summary>
[Serializable]
public sealed class AnimatorCondition
{
    /// <summary>The parameter tested.</summary>
    public string Parameter = "";

    /// <summary>The test.</summary>
    public AnimatorConditionMode Mode;

    /// <summary>The value compared with (numbers).</summary>
    public float Threshold;
}

/// <summary>How a condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is on, or a trigger is set.</summary>
    If,

    /// <summary>A bool is off.</summary>
    IfNot,

    /// <summary>A number is greater than the threshold.</summary>
    Greater,

    /// <summary>A number is less than the threshold.</summary>
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equals,

    /// <summary>An int differs from the threshold.</summary>
    NotEqual,
}
