using EchoEngine;

namespace Vessom.Bindings;

public static partial class UIBindingExtensions
{
    /// <summary>Writes the cell's current value on the rich-text label once; a failing toString reaches the caller.</summary>
    public static void BindOnce<T>(this RichText? txt, Observable<T>? src, Func<T, string>? toString = null) =>
        WriteLabelOnce(txt, src, toString);

    /// <summary>Writes the cell's current value on the plain label once; a failing toString reaches the caller.</summary>
    public static void BindOnce<T>(this Text? uiText, Observable<T>? src, Func<T, string>? toString = null) =>
        WriteLabelOnce(uiText, src, toString);

    /// <summary>Sets the image's sprite from the cell once.</summary>
    public static void BindOnce(this Image? img, Observable<Sprite?>? src)
    {
        if (img.IsAlive() && src is not null) img!.Sprite = src.Value;
    }

    /// <summary>Sets the graphic's colour from the cell once.</summary>
    public static void BindOnce(this Graphic? g, Observable<Color>? src)
    {
        if (g.IsAlive() && src is not null) g!.Color = src.Value;
    }

    /// <summary>Sets the scene object's activity from the cell once.</summary>
    public static void BindOnceActive(this SceneObject? go, Observable<bool>? src)
    {
        if (!go.IsAlive() || src is null) return;
        go!.SetActive(src.Value);
        ForceEditorUpdate(go);
    }

    private static void WriteLabelOnce<T>(TextGraphic? label, Observable<T>? src, Func<T, string>? toString)
    {
        if (!label.IsAlive() || src is null) return;
        label!.Text = toString is not null ? toString(src.Value) : TextForm(src.Value);
        ForceEditorUpdate(label);
    }
}
