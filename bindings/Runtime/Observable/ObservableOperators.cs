using System.Globalization;
using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// Derives cells from cells and filters change streams. Every operator listens to the source's
/// <see cref="Observable{T}.OnChanged"/> only, so it sees notified changes and <see cref="Observable{T}.ForceNotify"/>.
/// </summary>
public static class ObservableOperators
{
    /// <summary>A cell that holds <paramref name="selector"/> of the source's value and follows its changes.</summary>
    public static Observable<TResult> Select<TSource, TResult>(this Observable<TSource> source,
        Func<TSource, TResult> selector)
    {
        ArgumentNullException.ThrowIfNull(source);
        var result = new Observable<TResult>(selector(source.Value));
        source.OnChanged += value =>
        {
            try
            {
                result.Value = selector(value);
            }
            catch (Exception e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "[Observable.Select] Error: {0}", e));
            }
        };
        return result;
    }

    /// <summary>A cell that holds <paramref name="combiner"/> of both sources' current values, updated when either changes.</summary>
    public static Observable<TResult> CombineLatest<T1, T2, TResult>(this Observable<T1> source1,
        Observable<T2> source2, Func<T1, T2, TResult> combiner)
    {
        ArgumentNullException.ThrowIfNull(source1);
        ArgumentNullException.ThrowIfNull(source2);
        var result = new Observable<TResult>(combiner(source1.Value, source2.Value));
        void Update()
        {
            try
            {
                result.Value = combiner(source1.Value, source2.Value);
            }
            catch (Exception e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "[Observable.CombineLatest] Error: {0}", e));
            }
        }
        source1.OnChanged += _ => Update();
        source2.OnChanged += _ => Update();
        return result;
    }

    /// <summary>Delivers each new value that passes <paramref name="predicate"/>; the current value is not tested.</summary>
    public static IDisposable Where<T>(this Observable<T> source, Func<T, bool> predicate, Action<T>? onPassed)
    {
        ArgumentNullException.ThrowIfNull(source);
        void Handler(T value)
        {
            try
            {
                if (predicate(value)) onPassed?.Invoke(value);
            }
            catch (Exception e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "[Observable.Where] Error: {0}", e));
            }
        }
        source.OnChanged += Handler;
        return new Disposer(() => source.OnChanged -= Handler);
    }

    /// <summary>Delivers each new value that differs from the last value delivered (initially the current value).</summary>
    public static IDisposable DistinctUntilChanged<T>(this Observable<T> source, Action<T>? onPassed)
    {
        ArgumentNullException.ThrowIfNull(source);
        T last = source.Value;
        void Handler(T value)
        {
            try
            {
                if (ObservableEquality<T>.Comparer.Equals(value, last)) return;
                last = value;
                onPassed?.Invoke(value);
            }
            catch (Exception e)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "[Observable.DistinctUntilChanged] Error: {0}", e));
            }
        }
        source.OnChanged += Handler;
        return new Disposer(() => source.OnChanged -= Handler);
    }

    /// <summary>
    /// Delivers a new value when at least <paramref name="throttleTimeSeconds"/> of scene time passed since the last
    /// one delivered, and drops it otherwise (leading edge, no delayed delivery). Failures of
    /// <paramref name="onPassed"/> reach the code that changed the cell.
    /// </summary>
    public static IDisposable Throttle<T>(this Observable<T> source, float throttleTimeSeconds, Action<T>? onPassed)
    {
        ArgumentNullException.ThrowIfNull(source);
        float lastPass = 0f;
        void Handler(T value)
        {
            float now = Time.TimeSinceSceneLoad;
            // The scene clock starts again at every scene load; a last pass stamped by an earlier scene would
            // otherwise hold every change back until the new clock caught up with it.
            if (now < lastPass) lastPass = 0f;
            if (now - lastPass < throttleTimeSeconds) return;
            lastPass = Time.TimeSinceSceneLoad;
            onPassed?.Invoke(value);
        }
        source.OnChanged += Handler;
        return new Disposer(() => source.OnChanged -= Handler);
    }
}
