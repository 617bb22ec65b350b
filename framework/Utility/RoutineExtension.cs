using System.Collections;
using EchoEngine;

namespace Vessom;

/// <summary>Starts frame routines on the framework's persistent driver: at once, after a delay or once a condition holds.</summary>
public static class RoutineExtension
{
    /// <summary>Runs the routine; its first step comes in the next frame.</summary>
    public static LazyRoutine Run(this IEnumerator enumerator)
    {
        var handle = new LazyRoutine(enumerator);
        handle.Start();
        return handle;
    }

    /// <summary>Runs the routine once <paramref name="delay"/> seconds of scaled time have passed.</summary>
    public static LazyRoutine RunDelay(this IEnumerator enumerator, float delay) =>
        Run(DelayedRoutine(enumerator, delay));

    /// <summary>Runs the routine from the frame in which <paramref name="condition"/> first holds.</summary>
    public static LazyRoutine RunUtil(this IEnumerator enumerator, Func<bool> condition) =>
        Run(UntilRoutine(enumerator, condition));

    private static IEnumerator DelayedRoutine(IEnumerator enumerator, float delay)
    {
        yield return new WaitForSeconds(delay);
        yield return enumerator;
    }

    private static IEnumerator UntilRoutine(IEnumerator enumerator, Func<bool> condition)
    {
        while (!condition()) yield return null;
        yield return enumerator;
    }
}
