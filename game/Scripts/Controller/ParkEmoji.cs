using EchoEngine;

/// <summary>
/// Floats an emoji over the park in one of four motions (0 arc, 1 slow float, 2 pop, 3 shake). The floating-emoji
/// system takes this over by setting <see cref="Player"/>; until then a small pooled floater of its own shows it.
/// </summary>
public static class ParkEmoji
{
    /// <summary>Set by the floating-emoji system: (sprite, world position, motion).</summary>
    public static Action<Sprite, Vector3, int>? Player;

    public const string Happy = "Happy";
    public const string Sad = "Sad";
    public const string Angry = "Angry";

    /// <summary>Set by the emoji table's owner: a random sprite of the kind, or null.</summary>
    public static Func<string, Sprite?>? Sprites;

    private static readonly Stack<SpriteRenderer> Idle = new();

    /// <summary>A random sprite of the kind ("Happy", "Sad", "Angry"): the emoji table's, or the content's pictures.</summary>
    public static Sprite? SpriteFor(string kind)
    {
        if (Sprites is { } table) return table(kind);
        return Resources.Load<Sprite>(string.Format("Art/Emoji/{0}_{1}", kind, Random.Range(0, 2)));
    }
    private const float Lifetime = 1.1f;

    public static void Play(Sprite sprite, Vector3 at, int motion)
    {
        if (Player is { } player)
        {
            player(sprite, at, motion);
            return;
        }
        var renderer = Take();
        var t = renderer.Transform;
        renderer.Sprite = sprite;
        renderer.Color = Color.White;
        t.Position = at;
        t.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        t.LocalRotation = Quaternion.Identity;
        switch (motion)
        {
            case 0:
                t.TweenJump(at + new Vector3(0.8f, 0.4f, 0f), 0.8f, 1, Lifetime).SetEase(Ease.OutQuad);
                break;
            case 1:
                t.TweenPosition(at + new Vector3(0f, 1.2f, 0f), Lifetime).SetEase(Ease.OutSine);
                break;
            case 2:
                t.LocalScale = new Vector3(0.1f, 0.1f, 1f);
                t.TweenScale(0.75f, 0.3f).SetEase(Ease.OutBack);
                break;
            default:
                t.TweenShakeRotation(Lifetime * 0.6f, new Vector3(0f, 0f, 25f), 12);
                break;
        }
        Tweens.To(renderer, () => renderer.Color, c => renderer.Color = c, new Color(1f, 1f, 1f, 0f), 0.35f)
            .SetDelay(Lifetime - 0.35f)
            .OnComplete(() => Give(renderer));
    }

    private static SpriteRenderer Take()
    {
        while (Idle.Count > 0)
        {
            var idle = Idle.Pop();
            if (!idle.IsAlive()) continue;
            idle.SceneObject.SetActive(true);
            return idle;
        }
        var obj = new SceneObject("Emoji");
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = ParkSorting.Effect;
        renderer.SortingOrder = 5000;
        return renderer;
    }

    private static void Give(SpriteRenderer renderer)
    {
        if (!renderer.IsAlive()) return;
        renderer.SceneObject.SetActive(false);
        Idle.Push(renderer);
    }
}
