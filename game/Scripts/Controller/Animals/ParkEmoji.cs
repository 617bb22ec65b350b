/*
 * Picks an emoji sprite by kind and plays it at a world position. Both steps ask at the time of
 * the call whether the FloatingEmojiController is alive, and otherwise use sprites from Resources
 * and a floater from the Idle stack. A floater moves itself in OnUpdate and hands itself back
 * through Give for a later Play. The stack and the sprite cache are static and can outlive the
 * engine objects in them, so both are tested for life before reuse.
 */
using EchoEngine;

/// <summary>
/// Floats an emoji over the park in one of four motions (0 arc, 1 slow float, 2 pop, 3 shake). Where the keeper's
/// floating-emoji system runs, it shows the emoji table's pictures; in a scene without it a small pooled floater of
/// its own shows the content's pictures.
/// </summary>
public static class ParkEmoji
{
    public const string Happy = "Happy";
    public const string Sad = "Sad";
    public const string Angry = "Angry";

    private static readonly Stack<ParkEmojiFloater> Idle = new();
    private static readonly Dictionary<string, Sprite?[]> Loaded = new();

    /// <summary>A random sprite of the kind ("Happy", "Sad", "Angry"): the emoji table's, or the content's pictures.</summary>
    public static Sprite? SpriteFor(string kind)
    {
        // The kind has to match an enum member's name, upper and lower case included; otherwise
        // the result is null.
        if (EmojiSystemRuns)
            return Enum.TryParse<EmojiDataBase.ESpriteEmojiType>(kind, out var type) && GameDataBase.Instance.IsAlive()
                ? GameDataBase.Instance!.GetSpriteForEmoji(type)
                : null;
        if (!Loaded.TryGetValue(kind, out var pictures) || !AllAlive(pictures))
        {
            pictures = [Resources.Load<Sprite>("Art/Emoji/" + kind + "_0"), Resources.Load<Sprite>("Art/Emoji/" + kind + "_1")];
            Loaded[kind] = pictures;
        }
        // If picture _1 did not load, the pick falls back to _0; if _0 is the missing one, picking
        // it gives null.
        return pictures[Random.Range(0, pictures.Length)] ?? pictures[0];
    }

    /// <summary>
    /// A null entry is a picture that did not load and counts as alive, so it is not loaded again
    /// on each call; only a destroyed sprite forces a reload.
    /// </summary>
    private static bool AllAlive(Sprite?[] pictures)
    {
        foreach (var sprite in pictures)
            if (sprite is not null && !sprite.IsAlive()) return false;
        return true;
    }

    public static void Play(Sprite sprite, Vector3 at, int motion)
    {
        if (!EmojiSystemRuns)
        {
            Take().Play(sprite, at, motion);
            return;
        }
        FloatingEmojiAPI.PlayMotion(sprite, at, motion);
    }

    private static bool EmojiSystemRuns => FloatingEmojiController.Instance.IsAlive();

    private static ParkEmojiFloater Take()
    {
        // Floaters destroyed while they lay in the pool are dropped here; a new object is built
        // only when the stack runs out.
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
        var floater = obj.AddComponent<ParkEmojiFloater>();
        floater.Renderer = renderer;
        return floater;
    }

    internal static void Give(ParkEmojiFloater floater)
    {
        floater.SceneObject.SetActive(false);
        Idle.Push(floater);
    }
}

/// <summary>One floating emoji: moves itself for a second and fades out, then goes back to the pool.</summary>
public sealed class ParkEmojiFloater : Behaviour
{
    private const float Lifetime = 1.1f;
    private const float Fade = 0.35f;
    private const float Size = 0.6f;

    public SpriteRenderer? Renderer;
    private Vector3 _from;
    private int _motion;
    private float _age;

    public void Play(Sprite sprite, Vector3 at, int motion)
    {
        _from = at;
        _motion = motion;
        _age = 0f;
        if (Renderer is not null)
        {
            Renderer.Sprite = sprite;
            Renderer.Color = Color.White;
        }
        // Applied at once, so a reused floater does not show at its old place before its first
        // update.
        Apply();
    }

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        // Leaving before Apply keeps u below 1.
        if (_age >= Lifetime)
        {
            ParkEmoji.Give(this);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float u = _age / Lifetime;
        var offset = Vector3.Zero;
        float scale = Size;
        float angle = 0f;
        switch (_motion)
        {
            case 0:
                // A steady rise plus a hump that peaks at u = 0.5: the offset there is (0.4, 0.2 +
                // 0.8 = 1.0), and it nears (0.8, 0.4) at the end.
                offset = new Vector3(0.8f * u, 0.4f * u + 3.2f * u * (1f - u), 0f);
                break;
            case 1:
                // A quarter sine, fast first and slow at the end: about 0.85 of the 1.2 units are
                // done at half time.
                offset = new Vector3(0f, 1.2f * MathF.Sin(u * MathF.PI * 0.5f), 0f);
                break;
            case 2:
                // The growth takes 0.3 s, then the scale holds; an ease value of 1 gives 0.6 *
                // 1.25 = 0.75.
                float pop = Math.Min(1f, _age / 0.3f);
                scale = Size * (0.15f + 1.1f * GoldController.EaseOutBack(pop));
                break;
            default:
                // Also taken by motion numbers not listed above. The swing shrinks evenly, from at
                // most 25 degrees to 12.5 at half time.
                angle = 25f * MathF.Sin(_age * 40f) * (1f - u);
                break;
        }
        Transform.Position = _from + offset;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // Opaque until 0.75 s; at 0.925 s alpha is 0.175 / 0.35 = 0.5.
        if (Renderer is not null)
            Renderer.Color = new Color(1f, 1f, 1f, Math.Clamp((Lifetime - _age) / Fade, 0f, 1f));
    }
}
