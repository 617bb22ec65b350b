namespace Vessom;

/// <summary>The effects of a view transition; they combine.</summary>
[Flags]
public enum TransitionType
{
    None = 0,
    Fade = 1,
    Scale = 2,
    Animation = 4,
    Slide = 8,
}

/// <summary>The direction of a slide effect.</summary>
public enum SlideType
{
    SlideRight = 0,
    SlideLeft = 1,
    SlideUp = 2,
    SlideDown = 3,
}
