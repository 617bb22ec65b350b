using EchoEngine;

namespace Vessom.Bindings;

public static partial class UIBindingExtensions
{
    /// <summary>Shows the cell's sprite on an image; an absent cell clears the sprite once.</summary>
    public static IDisposable Bind(this Image? img, Observable<Sprite?>? src) =>
        BindWrite(img, src, null, (image, sprite) => image.Sprite = sprite);

    /// <summary>Shows the cell's sprite on a sprite renderer; an absent cell clears the sprite once.</summary>
    public static IDisposable Bind(this SpriteRenderer? sr, Observable<Sprite?>? src) =>
        BindWrite(sr, src, null, (renderer, sprite) => renderer.Sprite = sprite);

    /// <summary>Tints a graphic with the cell's colour; an absent cell paints it white once.</summary>
    public static IDisposable Bind(this Graphic? g, Observable<Color>? src) =>
        BindWrite(g, src, Color.White, (graphic, color) => graphic.Color = color);

    /// <summary>Tints a rich-text label with the cell's colour (its text binding is <c>Bind</c>).</summary>
    public static IDisposable BindColor(this RichText? txt, Observable<Color>? src) =>
        txt.IsAlive() ? Bind((Graphic)txt!, src) : DoNothing();

    // The common shape of one-cell, one-way bindings: absent target, absent cell (neutral value), then live.
    private static IDisposable BindWrite<TTarget, T>(TTarget? target, Observable<T>? src, T neutral,
        Action<TTarget, T> write) where TTarget : EngineObject
    {
        if (!target.IsAlive()) return DoNothing();
        void Write(T value)
        {
            if (target.IsAlive()) write(target!, value);
        }
        if (src is null)
        {
            Write(neutral);
            return DoNothing();
        }
        src.OnChanged += Write;
        Write(src.Value);
        return new Disposer(() => src.OnChanged -= Write);
    }
}
