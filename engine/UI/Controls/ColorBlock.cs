namespace EchoEngine;

/// <summary>The colours a <see cref="Selectable"/> tints its target graphic with, one per state.</summary>
[Serializable]
public struct ColorBlock : IEquatable<ColorBlock>
{
    /// <summary>Resting.</summary>
    public Color NormalColor;

    /// <summary>Pointer over it.</summary>
    public Color HighlightedColor;

    /// <summary>Held down.</summary>
    public Color PressedColor;

    /// <summary>Selected (keyboard focus).</summary>
    public Color SelectedColor;

    /// <summary>Not interactable.</summary>
    public Color DisabledColor;

    /// <summary>Multiplies every state colour; 1 by default.</summary>
    public float ColorMultiplier;

    /// <summary>Seconds a change of state takes to fade; 0.1 by default.</summary>
    public float FadeDuration;

    /// <summary>White resting, slightly darker when highlighted or selected, darker pressed, faded when disabled.</summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        SelectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };

    /// <summary>The colour of a state, before the multiplier.</summary>
    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <inheritdoc />
    public readonly bool Equals(ColorBlock other) =>
        NormalColor == other.NormalColor && HighlightedColor == other.HighlightedColor &&
        PressedColor == other.PressedColor && SelectedColor == other.SelectedColor &&
        DisabledColor == other.DisabledColor && ColorMultiplier == other.ColorMultiplier &&
        FadeDuration == other.FadeDuration;

    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is ColorBlock other && Equals(other);

    /// <inheritdoc />
    public override readonly int GetHashCode() =>
        HashCode.Combine(NormalColor, HighlightedColor, PressedColor, SelectedColor, DisabledColor, ColorMultiplier,
            FadeDuration);
}

/// <summary>The visual state of a <see cref="Selectable"/>.</summary>
public enum SelectionState
{
    /// <summary>Resting.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>A press on it is held.</summary>
    Pressed,

    /// <summary>It is the event system's selected object.</summary>
    Selected,

    /// <summary>It does not accept input.</summary>
    Disabled,
}

/// <summary>How a <see cref="Selectable"/> shows its state.</summary>
public enum SelectableTransition
{
    /// <summary>It does not.</summary>
    None,

    /// <summary>It tints its target graphic with the state's colour from its <see cref="ColorBlock"/>.</summary>
    ColorTint,

    /// <summary>It shows the state's sprite from its <see cref="SpriteState"/> on its target image.</summary>
    SpriteSwap,

    /// <summary>It sets the state's trigger from its <see cref="AnimationTriggers"/> on the animator of its object.</summary>
    Animation,
}

/// <summary>Whether arrow keys and Tab can move the selection to and from a <see cref="Selectable"/>.</summary>
public enum NavigationMode
{
    /// <summary>Never: clicking does not select it either.</summary>
    None,

    /// <summary>The nearest selectable in the key's direction.</summary>
    Automatic,
}
