using System.Collections;
using EchoEngine;

public static partial class CurrencyUtils
{
    /// <summary>
    /// A routine, for the caller to start, that counts a rich-text label from <paramref name="current"/> to
    /// <paramref name="target"/> over <paramref name="time"/> seconds after <paramref name="delay"/> seconds.
    /// </summary>
    public static IEnumerator FillCurrencyText<T>(RichText text, T current, T target, string format = "0.00",
        float delay = 0f, float time = 1f, Action? onCompleted = null) where T : struct =>
        FillCurrencyText(value => text.Text = value, current, target, format, delay, time, onCompleted);

    /// <summary>The same as the rich-text overload, for a plain UI text label.</summary>
    public static IEnumerator FillCurrencyText<T>(Text text, T current, T target, string format = "0.00",
        float delay = 0f, float time = 1f, Action? onCompleted = null) where T : struct =>
        FillCurrencyText(value => text.Text = value, current, target, format, delay, time, onCompleted);
}
