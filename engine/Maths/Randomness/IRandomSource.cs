namespace EchoEngine;

/// <summary>Where <see cref="Random"/> gets its numbers; replace it in tests to script the results.</summary>
public interface IRandomSource
{
    /// <summary>A float in [0, 1], both ends included.</summary>
    float NextFloat01Inclusive();

    /// <summary>An int in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int NextInt(int minInclusive, int maxExclusive);
}
