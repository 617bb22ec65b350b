namespace EchoEngine;

/// <summary>
/// Easing curves for tweens. Names parse with <see cref="Enum.Parse{TEnum}(string)"/>, so eases can come from data.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Sine, accelerating.</summary>
    InSine,
    /// <summary>Sine, decelerating.</summary>
    OutSine,
    /// <summary>Sine, accelerating then decelerating.</summary>
    InOutSine,
    /// <summary>Quadratic, accelerating.</summary>
    InQuad,
    /// <summary>Quadratic, decelerating; the default ease.</summary>
    OutQuad,
    /// <summary>Quadratic, accelerating then decelerating.</summary>
    InOutQuad,
    /// <summary>Cubic, accelerating.</summary>
    InCubic,
    /// <summary>Cubic, decelerating.</summary>
    OutCubic,
    /// <summary>Cubic, accelerating then decelerating.</summary>
    InOutCubic,
    /// <summary>Quartic, accelerating.</summary>
    InQuart,
    /// <summary>Quartic, decelerating.</summary>
    OutQuart,
    /// <summary>Quartic, accelerating then decelerating.</summary>
    InOutQuart,
    /// <summary>Quintic, accelerating.</summary>
    InQuint,
    /// <summary>Quintic, decelerating.</summary>
    OutQuint,
    /// <summary>Quintic, accelerating then decelerating.</summary>
    InOutQuint,
    /// <summary>Exponential, accelerating.</summary>
    InExpo,
    /// <summary>Exponential, decelerating.</summary>
    OutExpo,
    /// <summary>Exponential, accelerating then decelerating.</summary>
    InOutExpo,
    /// <summary>Circular, accelerating.</summary>
    InCirc,
    /// <summary>Circular, decelerating.</summary>
    OutCirc,
    /// <summary>Circular, accelerating then decelerating.</summary>
    InOutCirc,
    /// <summary>Spring that winds up before leaving the start.</summary>
    InElastic,
    /// <summary>Spring that overshoots and settles on the end.</summary>
    OutElastic,
    /// <summary>Spring at both ends.</summary>
    InOutElastic,
    /// <summary>Pulls back before moving.</summary>
    InBack,
    /// <summary>Overshoots the end, then comes back.</summary>
    OutBack,
    /// <summary>Pulls back, then overshoots.</summary>
    InOutBack,
    /// <summary>Bounces off the start.</summary>
    InBounce,
    /// <summary>Bounces on the end.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
    /// <summary>Blinks between start and end at a steady rate, ending on the end.</summary>
    Flash,
    /// <summary>Blinks faster and faster.</summary>
    InFlash,
    /// <summary>Blinks slower and slower.</summary>
    OutFlash,
    /// <summary>Blinks faster, then slower.</summary>
    InOutFlash,
}
