namespace EchoEngine;

/// <summary>
/// A small, fast, deterministic xorshift128 generator: the same seed always gives the same sequence.
/// Not thread-safe by itself; <see cref="Random"/> serialises access to it.
/// </summary>
public sealed class XorShiftRandomSource : IRandomSource
{
    private uint _x, _y, _z, _w;

    /// <summary>A generator started from the given seed.</summary>
    public XorShiftRandomSource(int seed) => Seed(seed);

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Seed(int seed)
    {
        // Spread the seed over the four words; the +1 keeps the state from ever being all zero.
        _x = (uint)seed;
        _y = _x * 1812433253u + 1u;
        _z = _y * 1812433253u + 1u;
        _w = _z * 1812433253u + 1u;
    }

    /// <summary>The current state; setting it resumes from exactly that point.</summary>
    public RandomState State
    {
        get => new((int)_x, (int)_y, (int)_z, (int)_w);
        set
        {
            _x = (uint)value.s0;
            _y = (uint)value.s1;
            _z = (uint)value.s2;
            _w = (uint)value.s3;
            if ((_x | _y | _z | _w) == 0u) Seed(0); // an all-zero state would only ever produce zeros
        }
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <inheritdoc />
    public float NextFloat01Inclusive() => (NextUInt() & 0x7FFFFFu) / 8388607f;

    /// <inheritdoc />
    public int NextInt(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong range = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)((NextUInt() * range) >> 32));
    }
}
