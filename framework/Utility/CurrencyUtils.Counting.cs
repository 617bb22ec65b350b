using System.Collections;
using EchoEngine;

public static partial class CurrencyUtils
{
    /// <summary>
    /// Builds the counting routine behind the label overloads: after <paramref name="delay"/> seconds it writes the
    /// formatted value moving from <paramref name="current"/> to <paramref name="target"/> every frame for
    /// <paramref name="time"/> seconds of scaled time, ends on the target and then calls
    /// <paramref name="onCompleted"/>. Only int, float and long can be counted.
    /// </summary>
    internal static IEnumerator FillCurrencyText<T>(Action<string> setText, T current, T target,
        string format = "0.00", float delay = 0f, float time = 1f, Action? onCompleted = null) where T : struct
    {
        void Update(float elapsed) => setText(FormatCurrency(LerpValue(current, target, elapsed / time), format));

        yield return FillTextTo(Update, delay, time, onCompleted);
    }

    private static IEnumerator FillTextTo(Action<float> updateText, float delay, float time, Action? onCompleted)
    {
        yield return new WaitForSeconds(delay);
        float elapsed = 0f;
        while (true)
        {
            updateText(elapsed);
            if (!(elapsed < time))
            {
                onCompleted?.Invoke();
                yield break;
            }
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }

    /// <remarks>
    /// Integers round to the nearest whole number, ties to even. Longs are interpolated in double precision so
    /// that large amounts count through their own digits and end exactly on the target.
    /// </remarks>
    internal static T LerpValue<T>(T a, T b, float t)
    {
        if (t < 0f) t = 0f;
        else if (t > 1f) t = 1f;

        if (typeof(T) == typeof(int))
        {
            float fa = (int)(object)a!, fb = (int)(object)b!;
            return (T)(object)(int)MathF.Round(fa + (fb - fa) * t, MidpointRounding.ToEven);
        }
        if (typeof(T) == typeof(float))
        {
            float fa = (float)(object)a!, fb = (float)(object)b!;
            return (T)(object)(fa + (fb - fa) * t);
        }
        if (typeof(T) == typeof(long))
        {
            double da = (long)(object)a!, db = (long)(object)b!;
            return (T)(object)(long)(da + (db - da) * t);
        }
        throw new ArgumentException("Unsupported type for LerpValue");
    }
}
