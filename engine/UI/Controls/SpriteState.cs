namespace EchoEngine;

/// <summary>
/// The sprites a <see cref="Selectable"/> with the sprite-swap transition shows on its target image, one per
/// state; the resting state shows the image's own sprite, and a state without a sprite shows it too.
/// </summary>
[Serializable]
public struct SpriteState : IEquatable<SpriteState>
{
    /// <summary>Pointer over it.</summary>
    public Sprite? HighlightedSprite;

    /// <summary>Held down.</summary>
    public Sprite? PressedSprite;

    /// <summary>Selected (keyboard focus).</summary>
    public Sprite? SelectedSprite;

    /// <summary>Not interactable.</summary>
    public Sprite? DisabledSprite;

    /// <summary>The sprite of a state; null for the resting state and states without one.</summary>
    public readonly Sprite? For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedSprite,
        SelectionState.Pressed => PressedSprite,
        SelectionState.Selected => SelectedSprite,
        SelectionState.Disabled => DisabledSprite,
        _ => null,
    };

    /// <inheritdoc />
    public readonly bool Equals(SpriteState other) =>
        ReferenceEquals(HighlightedSprite, other.HighlightedSprite) &&
        ReferenceEquals(PressedSprite, other.PressedSprite) &&
        ReferenceEquals(SelectedSprite, other.SelectedSprite) &&
        ReferenceEquals(DisabledSprite, other.DisabledSprite);

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is SpriteState other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() =>
        HashCode.Combine(HighlightedSprite, PressedSprite, SelectedSprite, DisabledSprite);
}
