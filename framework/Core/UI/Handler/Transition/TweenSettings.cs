using EchoEngine;

namespace Vessom;

/// <summary>One view transition: its effects, their shared duration and the easing.</summary>
[Serializable]
public sealed class TweenSettings
{
    public TransitionType transition;
    public SlideType slideType;

    /// <summary>The slide distance as a multiple of the target's width or height.</summary>
    public float slideDistanceFactor = 1f;

    /// <summary>Seconds of every tween of the transition.</summary>
    public float duration = 0.25f;

    public bool useEase = true;
    public Ease ease = Ease.OutQuad;

    /// <summary>The easing when <see cref="useEase"/> is false.</summary>
    public AnimationCurve? curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>The scale an opening scale effect starts from.</summary>
    public Vector3 initScale = Vector3.One;

    /// <summary>The animator whose default state's clip the <see cref="TransitionType.Animation"/> effect plays.</summary>
    public Animator? animationComponent;

    /// <summary>A transition; with no arguments a 0.25 s fade with a quadratic ease-out.</summary>
    public TweenSettings(TransitionType transition = TransitionType.Fade, float duration = 0.25f, bool useEase = true,
        Ease ease = Ease.OutQuad, Vector3? initScale = null, SlideType slideType = SlideType.SlideRight,
        float slideDistanceFactor = 1f, Animator? animationComponent = null)
    {
        this.transition = transition;
        this.duration = duration;
        this.useEase = useEase;
        this.ease = ease;
        this.initScale = initScale ?? Vector3.One;
        this.slideType = slideType;
        this.slideDistanceFactor = slideDistanceFactor;
        this.animationComponent = animationComponent;
    }

    public bool IsNone => transition == TransitionType.None;
    public bool IsScale => (transition & TransitionType.Scale) != 0;
    public bool IsAnimation => (transition & TransitionType.Animation) != 0;
    public bool HasSlide => (transition & TransitionType.Slide) != 0;
    internal bool IsFade => (transition & TransitionType.Fade) != 0;
}
