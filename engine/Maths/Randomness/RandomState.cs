namespace EchoEngine;

/// <summary>The full state of the built-in generator, so a sequence can be saved and resumed exactly.</summary>
public struct RandomState : IEquatable<RandomState>
{
    /// <summary>The four state words.</summary>
    public int s0, s1, s2, s3;

    /// <summary>Creates a state from its words.</summary>
    public RandomState(int s0, int s1, int s2, int s3)
    {
        this.s0 = s0;
        this.s1 = s1;
        this.s2 = s2;
        this.s3 = s3;
    }

    /// <inheritdoc />
    public readonly bool Equals(RandomState other) =>
        s0 == other.s0 && s1 == other.s1 && s2 == other.s2 && s3 == other.s3;
    /// <inheritdoc />
    public override readonly bool Equals(object? obj) => obj is RandomState other && Equals(other);
    /// <inheritdoc />
    public override readonly int GetHashCode() => HashCode.Combine(s0, s1, s2, s3);
    /// <summary>Exact equality.</summary>
    public static bool operator ==(RandomState a, RandomState b) => a.Equals(b);
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(RandomState a, RandomState b) => !a.Equals(b);
}
