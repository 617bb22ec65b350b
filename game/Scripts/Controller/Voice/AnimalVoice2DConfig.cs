using EchoEngine;

/// <summary>How an animal's voice fades with the distance to the listener (the player).</summary>
[Serializable]
public class AnimalVoice2DConfig
{
    public float minHearDistance = 1f;
    public float maxHearDistance = 7f;
    public float maxVolume = 1f;
    /// <summary>Seconds of game time between volume updates of a playing voice.</summary>
    public float updateInterval = 0.05f;
    public bool stopWhenOutOfRange;
    /// <summary>Volume over the normalised distance: full at 0, silent at 1.</summary>
    public AnimationCurve? volumeCurve = new(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
}
