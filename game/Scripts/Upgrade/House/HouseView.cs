/*
 * Shows the house sprite and plays the building sequence around it. SetSpriteHouse only swaps the
 * picture, while SetHouse also starts the animation: effects and hammer run for two seconds with
 * the house hidden, then the Build routine reveals it.
 */
using System.Collections;
using EchoEngine;

/// <summary>The house on the map, with its building animation when a level is reached.</summary>
public class HouseView : Behaviour
{
    public static HouseView? Instance { get; private set; }

    public SpriteRenderer? sprHouse;
    public ParticleSystem? vfxBuild;
    public ParticleSystem? vfxBuildCompleted;
    public SceneObject? hammerAnim;
    public Animator? animator;

    protected override void OnCreate()
    {
        Instance = this;
        if (hammerAnim.IsAlive()) hammerAnim!.SetActive(false);
        animator = GetComponentInChildren<Animator>(true);
        if (sprHouse.IsAlive())
        {
            sprHouse!.Transform.LocalScale = Vector3.One;
            sprHouse.Enabled = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void SetSpriteHouse(Sprite? sprite)
    {
        // A null sprite leaves the present picture in place.
        if (sprite is not null && sprHouse.IsAlive()) sprHouse!.Sprite = sprite;
    }

    public void SetHouse(Sprite? sprite)
    {
        SetSpriteHouse(sprite);
        if (hammerAnim.IsAlive()) hammerAnim!.SetActive(false);
        PlayAnim();
    }

    public void PlayAnim()
    {
        if (Liveness.IsAlive(vfxBuild)) vfxBuild!.Play();
        if (hammerAnim.IsAlive()) hammerAnim!.SetActive(true);
        if (animator.IsAlive()) animator!.CrossFadeInFixedTime("Build", 0.1f);
        if (sprHouse.IsAlive()) sprHouse!.Enabled = false;
        // A second upgrade within the two seconds restarts the wait; the earlier routine would
        // otherwise reveal the house too soon.
        StopAllRoutines();
        StartRoutine(Build());
    }

    private IEnumerator Build()
    {
        yield return new WaitForSeconds(2f);
        if (hammerAnim.IsAlive()) hammerAnim!.SetActive(false);
        if (Liveness.IsAlive(vfxBuildCompleted)) vfxBuildCompleted!.Play();
        if (!sprHouse.IsAlive()) yield break;
        var house = sprHouse!;
        house.Enabled = true;
        // The house swells to 1.2 and then snaps back to 1. The renderer may be destroyed during
        // those 0.35 s, so the callback checks it again.
        house.Transform.TweenScale(1.2f, 0.35f).SetEase(Ease.InBack).OnComplete(() =>
        {
            if (house.IsAlive()) house.Transform.LocalScale = Vector3.One;
        });
    }
}
