using EchoEngine;

/// <summary>One pooled emoji picture.</summary>
public sealed class FloatingEmojiSprite : Behaviour
{
    public SpriteRenderer? spriteRenderer;

    protected override void OnCreate()
    {
        if (!spriteRenderer.IsAlive()) spriteRenderer = GetComponent<SpriteRenderer>();
    }

    public void SetSprite(Sprite sprite)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer!.Sprite = sprite;
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1f);

    public void SetAlpha(float alpha)
    {
        if (!spriteRenderer.IsAlive()) return;
        var c = spriteRenderer!.Color;
        c.a = alpha;
        spriteRenderer.Color = c;
    }

    /// <summary>Kept for callers that pass a sorting; the controller's emoji sort on the effect layer.</summary>
    public void SetupSorting(string layerName, int order)
    {
    }
}
