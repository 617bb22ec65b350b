using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// What counts as equal for a cell's element type: colours component by component, engine objects by identity,
/// everything else by its own equality (ordinal text, floats with NaN equal to NaN and 0 equal to -0).
/// </summary>
internal static class ObservableEquality<T>
{
    public static readonly IEqualityComparer<T> Comparer = Choose();

    private static IEqualityComparer<T> Choose()
    {
        // The engine's colour equality is approximate, so colour cells compare each channel exactly.
        if (typeof(T) == typeof(Color)) return (IEqualityComparer<T>)(object)ExactColorComparer.Instance;
        if (typeof(EngineObject).IsAssignableFrom(typeof(T)))
            return (IEqualityComparer<T>)(object)ReferenceEqualityComparer.Instance;
        return EqualityComparer<T>.Default;
    }

    private sealed class ExactColorComparer : IEqualityComparer<Color>
    {
        public static readonly ExactColorComparer Instance = new();

        public bool Equals(Color x, Color y) =>
            x.r.Equals(y.r) && x.g.Equals(y.g) && x.b.Equals(y.b) && x.a.Equals(y.a);

        public int GetHashCode(Color c) => HashCode.Combine(c.r, c.g, c.b, c.a);
    }
}
