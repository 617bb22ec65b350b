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
        if (shown == 0) label.Text = string.Empty;
        else label.SetNumber("x", shown);
    }

    /// <summary>Whether the value label is drawn; a label that would cover a neighbour's is left out.</summary>
    public bool IsValueTextShown => valueText is not { } label || label.HideBelowScreenSize < float.MaxValue;

    /// <summary>
    /// Leaves the value label out of the picture, or lets it show again at its usual far-away limit. Its text stays;
    /// toggling the renderer instead would re-register it with the frame every time.
    /// </summary>
    public void ShowValueText(bool shown)
    {
        if (valueText is not { } label) return;
        label.HideBelowScreenSize = shown ? WorldLabels.NumberHidePixels : float.MaxValue;
    }

    public void SetActiveView(bool on) => SceneObject.SetActive(on);

    /// <summary>Fills missing references from the object's own pieces.</summary>
    public void Reset()
    {
        visual ??= Transform;
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>(true);
        triggerCollider ??= GetComponentInChildren<Collider2D>(true);
    }
}
