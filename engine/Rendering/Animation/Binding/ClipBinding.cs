namespace EchoEngine;

/// <summary>A clip tied to the objects of one animator: its curves' properties and its sprite target.</summary>
internal sealed class ClipBinding
{
    public readonly AnimationClip? Clip;
    public readonly float Length;
    public readonly bool Loop;
    public readonly PropertyBinding[] Properties;
    public readonly AnimationCurve[] Curves;

    /// <summary>The clip's events in time order (ties as authored).</summary>
    public readonly AnimationEvent[] Events;
    private readonly SpriteRenderer? _spriteTarget;
    private readonly SpriteResolver? _resolverTarget;

    public ClipBinding(AnimationClip? clip, Transform root, Animator owner)
    {
        Clip = clip;
        Length = clip?.Length ?? 1f;
        Loop = clip?.Loop ?? true;
        var properties = new List<PropertyBinding>();
        var curves = new List<AnimationCurve>();
        if (clip is not null)
        {
            foreach (var curve in clip.Curves)
            {
                if (curve.Curve is null) continue;
                if (PropertyBinding.TryBind(root, curve.Path, curve.Property, out var binding, out string problem))
                {
                    properties.Add(binding);
                    curves.Add(curve.Curve);
                }
                else
                {
                    Log.Warning($"[Animator] Clip '{clip.Name}' cannot animate '{curve.Property}': {problem}.", owner);
                }
            }
            if (clip.FrameCount > 0)
            {
                var spriteObject = string.IsNullOrEmpty(clip.SpritePath) ? root : root.Find(clip.SpritePath);
                _spriteTarget = spriteObject?.SceneObject.GetComponent<SpriteRenderer>();
                if (clip.Labels.Count > 0) _resolverTarget = spriteObject?.SceneObject.GetComponent<SpriteResolver>();
                if (_spriteTarget is null && _resolverTarget is null)
                    Log.Warning($"[Animator] Clip '{clip.Name}' has frames but no sprite renderer at " +
                                $"'{clip.SpritePath}'.", owner);
            }
        }
        Properties = properties.ToArray();
        Curves = curves.ToArray();
        var events = clip?.Events.ToArray() ?? [];
        // Insertion sort keeps events at equal times in their authored order.
        for (int i = 1; i < events.Length; i++)
        {
            var e = events[i];
            int j = i - 1;
            for (; j >= 0 && events[j].Time > e.Time; j--) events[j + 1] = events[j];
            events[j + 1] = e;
        }
        Events = events;
    }

    /// <summary>Time within one pass of the clip: wrapped when looping, held at the end otherwise.</summary>
    public float LocalTime(float time)
    {
        if (time <= 0f) return 0f;
        if (!Loop) return time < Length ? time : Length;
        float t = time % Length;
        return t;
    }

    /// <summary>The curve's value at a state time.</summary>
    public float Evaluate(int property, float time) => Curves[property].Evaluate(LocalTime(time));

    /// <summary>Writes every curve's value at a state time, mixed into the current values by <paramref name="weight"/>.</summary>
    public void ApplyCurves(float time, float weight)
    {
        float local = LocalTime(time);
        for (int i = 0; i < Properties.Length; i++)
        {
            float value = Curves[i].Evaluate(local);
            if (weight < 1f) value = Mathf.LerpUnclamped(Properties[i].Read(), value, weight);
            Properties[i].Write(value);
        }
    }

    /// <summary>Shows the sprite frame at a state time.</summary>
    public void ApplyFrame(float time)
    {
        var clip = Clip;
        if (clip is null) return;
        int count = clip.FrameCount;
        if (count == 0) return;
        int frame = (int)MathF.Floor(LocalTime(time) * clip.FrameRate);
        if (Loop) frame %= count;
        if (frame >= count) frame = count - 1;
        if (frame < 0) frame = 0;
        if (clip.Labels.Count > 0 && _resolverTarget.IsAlive())
        {
            string label = clip.Labels[frame];
            if (!string.Equals(_resolverTarget!.Label, label, StringComparison.Ordinal))
                _resolverTarget.SetCategoryAndLabel(_resolverTarget.Category, label);
            return;
        }
        if (_spriteTarget.IsAlive() && frame < clip.Sprites.Count) _spriteTarget!.Sprite = clip.Sprites[frame];
    }
}
