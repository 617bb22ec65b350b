using EchoEngine;

namespace Vessom.Bindings;

public static partial class UIBindingExtensions
{
    /// <summary>Shows the cell on a rich-text label, through <paramref name="toString"/> or the value's text form.</summary>
    public static IDisposable Bind<T>(this RichText? txt, Observable<T>? src, Func<T, string>? toString = null) =>
        BindLabel(txt, src, toString);

    /// <summary>Shows the cell on a plain label, through <paramref name="toString"/> or the value's text form.</summary>
    public static IDisposable Bind<T>(this Text? uiText, Observable<T>? src, Func<T, string>? toString = null) =>
        BindLabel(uiText, src, toString);

    /// <summary>Shows <paramref name="formatter"/> of both cells on a rich-text label, following either cell.</summary>
    public static IDisposable Bind<A, B>(this RichText? txt, Observable<A>? a, Observable<B>? b,
        Func<A, B, string>? formatter)
    {
        if (!txt.IsAlive()) return DoNothing();
        if (a is null || b is null)
        {
            WriteFormatted(txt!, formatter, default!, default!);
            return DoNothing();
        }
        void OnA(A value) => WriteFormatted(txt!, formatter, value, b.Value);
        void OnB(B value) => WriteFormatted(txt!, formatter, a.Value, value);
        a.OnChanged += OnA;
        b.OnChanged += OnB;
        WriteFormatted(txt!, formatter, a.Value, b.Value);
        return new Disposer(() =>
        {
            a.OnChanged -= OnA;
            b.OnChanged -= OnB;
        });
    }

    private static IDisposable BindLabel<T>(TextGraphic? label, Observable<T>? src, Func<T, string>? toString)
    {
        if (!label.IsAlive()) return DoNothing();
        void Write(T value) => WriteLabel(label!, value, toString);
        if (src is null)
        {
            Write(default!);
            return DoNothing();
        }
        src.OnChanged += Write;
        Write(src.Value);
        return new Disposer(() => src.OnChanged -= Write);
    }

    private static void WriteLabel<T>(TextGraphic label, T value, Func<T, string>? toString)
    {
        if (!label.IsAlive()) return;
        try
        {
            label.Text = toString is not null ? toString(value) : TextForm(value);
        }
        catch (Exception)
        {
            label.Text = "";
        }
        ForceEditorUpdate(label);
    }

    private static void WriteFormatted<A, B>(TextGraphic label, Func<A, B, string>? formatter, A a, B b)
    {
        if (!label.IsAlive()) return;
        try
        {
            label.Text = formatter is not null ? formatter(a, b) : "";
        }
        catch (Exception)
        {
            label.Text = "";
        }
        ForceEditorUpdate(label);
    }
}
