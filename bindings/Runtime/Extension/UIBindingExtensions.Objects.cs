using EchoEngine;

namespace Vessom.Bindings;

public static partial class UIBindingExtensions
{
    /// <summary>Activates the scene object while the cell is true; an absent cell activates it once.</summary>
    public static IDisposable BindActive(this SceneObject? go, Observable<bool>? src) =>
        BindWrite(go, src, true, static (obj, on) =>
        {
            obj.SetActive(on);
            ForceEditorUpdate(obj);
        });

    /// <summary>Sets the group's alpha to the cell, clamped to 0..1; an absent cell sets alpha 1 once.</summary>
    public static IDisposable BindAlpha(this CanvasGroup? cg, Observable<float>? a) =>
        BindWrite(cg, a, 1f, static (group, alpha) => group.Alpha = Math.Clamp(alpha, 0f, 1f));

    /// <summary>
    /// Makes the group interactable and blocking pointer input while the cell is true; an absent cell sets both
    /// once.
    /// </summary>
    public static IDisposable BindInteractable(this CanvasGroup? cg, Observable<bool>? o) =>
        BindWrite(cg, o, true, static (group, on) =>
        {
            group.Interactable = on;
            group.BlocksRaycasts = on;
        });

    /// <summary>Drives the animator's bool parameter with the cell; an absent cell sets it false once.</summary>
    public static IDisposable BindBool(this Animator? animator, string? paramName, Observable<bool>? src)
    {
        if (string.IsNullOrEmpty(paramName)) return DoNothing();
        return BindWrite(animator, src, false, (target, on) => target.SetBool(paramName, on));
    }

    /// <summary>
    /// Fires the animator's trigger whenever the cell changes to a value other than the one last seen (the value at
    /// binding counts as seen); nothing fires at binding.
    /// </summary>
    public static IDisposable BindTriggerOnChange(this Animator? animator, string? triggerName, Observable<int>? src)
    {
        if (!animator.IsAlive() || string.IsNullOrEmpty(triggerName) || src is null) return DoNothing();
        int seen = src.Value;
        void OnCell(int value)
        {
            if (value == seen) return;
            seen = value;
            if (animator.IsAlive()) animator!.SetTrigger(triggerName);
        }
        src.OnChanged += OnCell;
        return new Disposer(() => src.OnChanged -= OnCell);
    }
}
