using EchoEngine;

/// <summary>The picture of one coin: a scaled visual, a trigger the player walks into and an "x{0}" value label.</summary>
public class GoldView : Behaviour
{
    public Transform? visual;
    public SpriteRenderer? spriteRenderer;
    public Collider2D? triggerCollider;
    public WorldText? valueText;
    public GoldController? controller;
    public GoldController.GoldRuntime? runtime;

    private int _shownValue = int.MinValue;

    public Transform Visual => visual.IsAlive() ? visual! : Transform;

    public SpriteRenderer? SpriteRenderer => spriteRenderer;

    public void Bind(GoldController owner, GoldController.GoldRuntime record)
    {
        controller = owner;
        runtime = record;
    }

    public void SetCollider(bool on)
    {
        if (triggerCollider is { } collider && collider.IsAlive()) collider.Enabled = on;
    }

    /// <summary>Values below 2 show nothing; larger ones show "x{value}".</summary>
    public void SetValueText(int value)
    {
        if (valueText is not { } label || !label.IsAlive()) return;
        int shown = value < 2 ? 0 : value;
        if (shown == _shownValue) return;
        _shownValue = shown;
        label.Text = shown == 0 ? string.Empty : ValueLabel(shown);
    }

    // Burst shares repeat with every payout of the same animals: their labels are made once. Values grown by
    // merging are formatted as they come.
    private static readonly string?[] Labels = new string?[4096];

    private static string ValueLabel(int value)
    {
        if (value >= Labels.Length) return Format(value);
        return Labels[value] ??= Format(value);
    }

    // Formats on the stack: the label string is the only allocation.
    private static string Format(int value) => string.Create(null, stackalloc char[16], $"x{value}");

    public void SetActiveView(bool on) => SceneObject.SetActive(on);

    /// <summary>Fills missing references from the object's own pieces.</summary>
    public void Reset()
    {
        visual ??= Transform;
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>(true);
        triggerCollider ??= GetComponentInChildren<Collider2D>(true);
    }
}
