using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// Connects observable cells to UI controls, sprite renderers, scene objects and animators. A live binding writes
/// the cell's value into the target at once and on every later change, optionally writes the user's input back
/// (two-way), and returns a disposable that undoes exactly what it connected. Cell-to-control writes use the
/// controls' silent setters, so a two-way binding never echoes.
/// </summary>
public static partial class UIBindingExtensions
{
    private static readonly Action NoOp = static () => { };

    /// <summary>
    /// Subscribes <paramref name="apply"/> to the cell's changes and calls it once with the current value. An absent
    /// cell or action subscribes nothing; failures of the action reach the code that changed the cell.
    /// </summary>
    public static IDisposable BindTo<T>(this Observable<T>? src, Action<T>? apply)
    {
        if (src is null || apply is null) return DoNothing();
        src.OnChanged += apply;
        apply(src.Value);
        return new Disposer(() => src.OnChanged -= apply);
    }

    // What a binding returns when it connected nothing: disposing it does nothing.
    private static Disposer DoNothing() => new(NoOp);

    // Undoes a cell subscription and, for two-way bindings, the control listener (skipped once the control is gone).
    private static IDisposable Unbind(Disposer cellSide, EngineObject control, Action removeListener) =>
        new CombinedDisposer(cellSide, new Disposer(() =>
        {
            if (control.IsAlive()) removeListener();
        }));

    private static string TextForm<T>(T value) => value?.ToString() ?? "";

    // Hook for an editor to repaint after text and activity writes; there is nothing to refresh at run time.
    private static void ForceEditorUpdate(EngineObject target) => _ = target;
}
