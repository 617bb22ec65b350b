namespace EchoEngine;

/// <summary>Colour and alpha tweens of UI graphics, canvas groups and sprite renderers; each targets its component.</summary>
public static class ColorTweens
{
    /// <summary>Changes a graphic's colour, alpha included.</summary>
    public static Tweener<Color> TweenColor(this Graphic g, Color to, float duration) =>
        Tweens.To(g, () => g.Color, v => g.Color = v, to, duration);

    /// <summary>Changes a graphic's alpha only.</summary>
    public static Tweener<float> TweenAlpha(this Graphic g, float to, float duration) =>
        Tweens.To(g, () => g.Color.a, v => g.Color = g.Color.WithAlpha(v), to, duration);

    /// <summary>Changes a canvas group's alpha.</summary>
    public static Tweener<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(group, () => group.Alpha, v => group.Alpha = v, to, duration);

    /// <summary>Changes a sprite renderer's colour, alpha included.</summary>
    public static Tweener<Color> TweenColor(this SpriteRenderer r, Color to, float duration) =>
        Tweens.To(r, () => r.Color, v => r.Color = v, to, duration);

    /// <summary>Changes a sprite renderer's alpha only.</summary>
    public static Tweener<float> TweenAlpha(this SpriteRenderer r, float to, float duration) =>
        Tweens.To(r, () => r.Color.a, v => r.Color = r.Color.WithAlpha(v), to, duration);
}
