namespace EchoEngine;

/// <summary>
/// The trigger names a <see cref="Selectable"/> with the animation transition sets on the <see cref="Animator"/> of
/// its object, one per state; by default the state's name.
/// </summary>
[Serializable]
public struct AnimationTriggers : IEquatable<AnimationTriggers>
{
    /// <summary>Resting.</summary>
    public string NormalTrigger;

    /// <summary>Pointer over it.</summary>
    public string HighlightedTrigger;

    /// <summary>Held down.</summary>
    public string PressedTrigger;

    /// <summary>Selected (keyboard focus).</summary>
    public string SelectedTrigger;

    /// <summary>Not interactable.</summary>
    public string DisabledTrigger;

    /// <summary>"Normal", "Highlighted", "Pressed", "Selected" and "Disabled".</summary>
    public static AnimationTriggers Default => new()
    {
        NormalTrigger = "Normal",
        HighlightedTrigger = "Highlighted",
        PressedTrigger = "Pressed",
        SelectedTrigger = "Selected",
        DisabledTrigger = "Disabled",
    };

    /// <summary>The trigger of a state (empty sets none).</summary>
    public readonly string For(SelectionState state) => (state switch
    {
        SelectionState.Highlighted => HighlightedTrigger,
        SelectionState.Pressed => PressedTrigger,
        SelectionState.Selected => SelectedTrigger,
        SelectionState.Disabled => DisabledTrigger,
        _ => NormalTrigger,
    }) ?? "";

    /// <inheritdoc />
    public readonly bool Equals(AnimationTriggers other) =>
        NormalTrigger == other.NormalTrigger && HighlightedTrigger == other.HighlightedTrigger &&
        PressedTrigger == other.PressedTrigger && SelectedTrigger == other.SelectedTrigger &&
        DisabledTrigger == other.DisabledTrigger;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is AnimationTriggers other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() =>
        HashCode.Combine(NormalTrigger, HighlightedTrigger, PressedTrigger, SelectedTrigger, DisabledTrigger);
}
