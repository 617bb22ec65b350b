using EchoEngine;

namespace Game.Tests.EggSupport;

/// <summary>
/// A random source that answers the listed draws in order: a float draw takes the next value as a fraction of
/// [0, 1], an integer draw takes the next value as the integer itself (clamped into its range). Running out fails.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<double> _values;

    public ScriptedRandom(params double[] values) => _values = new Queue<double>(values);

    public int Remaining => _values.Count;

    public float NextFloat01Inclusive() => (float)Next();

    public int NextInt(int minInclusive, int maxExclusive) =>
        Math.Clamp((int)Next(), minInclusive, Math.Max(minInclusive, maxExclusive - 1));

    private double Next() =>
        _values.Count > 0 ? _values.Dequeue() : throw new InvalidOperationException("no scripted draw left");
}
