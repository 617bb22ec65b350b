using EchoEngine;

/// <summary>Dips an object to a set world position while something touches its trigger and brings it back when the
/// touch ends (a lily pad under a foot, a log in the water).</summary>
public class ObjectUnderWater : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    private const float MoveDuration = 0.25f;

    public ParticleSystem? vfxImpact;
    /// <summary>The world position the object moves to while touched (not an offset).</summary>
    public Vector3 localMove;
    public Ease easeType = Ease.InSine;
    public Vector3 originalPos;

    protected override void OnCreate() => originalPos = Transform.Position;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Liveness.IsAlive(vfxImpact)) vfxImpact!.Play();
        Transform.TweenPosition(localMove, MoveDuration).SetEase(easeType);
    }

    public void OnTriggerExit2D(Collider2D other) =>
        Transform.TweenPosition(originalPos, MoveDuration).SetEase(easeType);
}
