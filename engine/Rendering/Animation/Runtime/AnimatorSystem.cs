namespace EchoEngine;

/// <summary>Advances every enabled <see cref="Animator"/> once per frame, after the behaviours' updates and tweens.</summary>
public sealed class AnimatorSystem : SteppedSet<Animator>
{
    /// <summary>Order of the animators' pass within the update phase (after tweens).</summary>
    public const int UpdateOrder = 200;

    /// <summary>Made by the runtime on first use.</summary>
    public AnimatorSystem() : base(UpdateOrder, animator => ref animator.Slot)
    {
    }

    private protected override void Step(Animator animator) => animator.Tick();
}
