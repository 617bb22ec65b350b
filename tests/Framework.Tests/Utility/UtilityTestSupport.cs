using System.Globalization;
using EchoEngine;

namespace Framework.Tests.Utility;

/// <summary>Sets the current culture for a test and puts the previous one back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}

/// <summary>
/// Scripts the engine generator: floats in 0..1 answered in turn (cycling), integer draws answered as the given
/// offsets from the range's lower end (cycling, clamped into the range); the ranges asked for are recorded.
/// Disposing puts the built-in generator back.
/// </summary>
public sealed class ScriptedRandom : IRandomSource, IDisposable
{
    private readonly float[] _floats;
    private readonly int[] _offsets;
    private int _nextFloat, _nextInt;

    public ScriptedRandom(float[]? floats = null, int[]? offsets = null)
    {
        _floats = floats ?? [0.5f];
        _offsets = offsets ?? [0];
        Random.Generator = this;
    }

    public List<(int Min, int Max)> IntRanges { get; } = new();

    public float NextFloat01Inclusive() => _floats[_nextFloat++ % _floats.Length];

    public int NextInt(int minInclusive, int maxExclusive)
    {
        IntRanges.Add((minInclusive, maxExclusive));
        int value = minInclusive + _offsets[_nextInt++ % _offsets.Length];
        return Math.Clamp(value, minInclusive, maxExclusive - 1);
    }

    public void Dispose() => Random.Generator = null;
}
