namespace EchoEngine;

/// <summary>
/// What a state plays: sprite frames at <see cref="FrameRate"/> (sprites, or labels a <see cref="SpriteResolver"/>
/// looks up in its category, so costumes keep working), curves that drive properties over time, and events that
/// call methods at set times. Its length is <see cref="Duration"/> when set, else the longest of the frames, the
/// curves and the events.
/// </summary>
[Serializable]
public sealed class AnimationClip
{
    /// <summary>The clip's name.</summary>
    public string Name = "";

    /// <summary>Sprite frames per second.</summary>
    public float FrameRate = 12f;

    /// <summary>Whether the clip starts again at its end; otherwise it holds its last pose.</summary>
    public bool Loop = true;

    /// <summary>Length in seconds; 0 takes it from the content.</summary>
    public float Duration;

    /// <summary>Path from the animator's object to the sprite renderer the frames go to; empty for its own.</summary>
    public string SpritePath = "";

    /// <summary>Sprite frames, in order.</summary>
    public List<Sprite?> Sprites = new();

    /// <summary>Resolver labels as frames, used instead of <see cref="Sprites"/> when given.</summary>
    public List<string> Labels = new();

    /// <summary>Curves on properties of the animator's object and its children.</summary>
    public List<AnimationPropertyCurve> Curves = new();

    /// <summary>Methods called when playback passes their time.</summary>
    public List<AnimationEvent> Events = new();

    /// <summary>Number of frames (sprites or labels).</summary>
    public int FrameCount => Labels.Count > 0 ? Labels.Count : Sprites.Count;

    /// <summary>The length in seconds (never 0: an empty clip lasts one second).</summary>
    public float Length
    {
        get
        {
            if (Duration > 0f) return Duration;
            float length = FrameRate > 0f ? FrameCount / FrameRate : 0f;
            foreach (var curve in Curves)
                if (curve.Curve.Length > 0) length = MathF.Max(length, curve.Curve[curve.Curve.Length - 1].time);
            foreach (var e in Events) length = MathF.Max(length, e.Time);
            return length > 0f ? length : 1f;
        }
    }

    /// <summary>Adds a curve on a property and returns the clip, for chaining.</summary>
    public AnimationClip AddCurve(string path, string property, AnimationCurve curve)
    {
        Curves.Add(new AnimationPropertyCurve { Path = path, Property = property, Curve = curve });
        return this;
    }

    /// <summary>Adds an event and returns the clip, for chaining.</summary>
    public AnimationClip AddEvent(float time, string functionName, string stringParameter = "",
        float floatParameter = 0f, int intParameter = 0)
    {
        Events.Add(new AnimationEvent
        {
            Time = time, FunctionName = functionName, StringParameter = stringParameter,
            FloatParameter = floatParameter, IntParameter = intParameter,
        });
        return this;
    }
}

/// <summary>
/// A curve driving one property. <see cref="Property"/> names a component type and a member, with a channel for
/// colours and vectors: "Transform.LocalPosition.x", "Transform.LocalEulerAngles.z", "Transform.LocalScale.y",
/// "SpriteRenderer.Color.a", "SpriteRenderer.FlipX", "SceneObject.Active", or any float, int or bool property or
/// field of a component ("CanvasGroup.Alpha"); bools are on above 0.5, ints round.
/// </summary>
[Serializable]
public sealed class AnimationPropertyCurve
{
    /// <summary>Path from the animator's object to the animated object ("Body/Head"); empty for its own.</summary>
    public string Path = "";

    /// <summary>The property, as "Type.Member" or "Type.Member.channel".</summary>
    public string Property = "";

    /// <summary>Value over time in seconds.</summary>
    public AnimationCurve Curve = new();
}

/// <summary>
/// A method called on the components of the animator's object when playback passes <see cref="Time"/>. The method
/// may take nothing, or one string, float, int or <see cref="AnimationEvent"/>.
/// </summary>
[Serializable]
public sealed class AnimationEvent
{
    /// <summary>Time in the clip, in seconds.</summary>
    public float Time;

    /// <summary>Name of the method called.</summary>
    public string FunctionName = "";

    /// <summary>Argument for a method taking a string.</summary>
    public string StringParameter = "";

    /// <summary>Argument for a method taking a float.</summary>
    public float FloatParameter;

    /// <summary>Argument for a method taking an int.</summary>
    public int IntParameter;
}
