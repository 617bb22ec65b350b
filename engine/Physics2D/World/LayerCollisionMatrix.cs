namespace EchoEngine;

/// <summary>Which pairs of layers may touch; symmetric, every pair allowed at first.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly int[] _masks = new int[32];

    public LayerCollisionMatrix() => Array.Fill(_masks, -1);

    /// <summary>Hot-path test; both layers must be valid.</summary>
    public bool Collides(int a, int b) => (_masks[a] & (1 << b)) != 0;

    public bool IsIgnored(int a, int b)
    {
        Check(a);
        Check(b);
        return !Collides(a, b);
    }

    public void SetIgnore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _masks[a] &= ~(1 << b);
            _masks[b] &= ~(1 << a);
        }
        else
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
    }

    public int MaskOf(int layer)
    {
        Check(layer);
        return _masks[layer];
    }

    /// <summary>Sets the layers <paramref name="layer"/> collides with, keeping the matrix symmetric.</summary>
    public void SetMask(int layer, int mask)
    {
        Check(layer);
        for (int other = 0; other < 32; other++) SetIgnore(layer, other, (mask & (1 << other)) == 0);
    }

    private static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0 to 31.");
    }
}
