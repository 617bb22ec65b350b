namespace Vessom;

/// <summary>Typed wrappers over enumeration reflection, and random members.</summary>
public static class EnumUtils
{
    // Shared and unlocked: main thread only.
    private static readonly System.Random m_random = new();

    /// <summary>The number of declared members.</summary>
    public static int GetLength<T>() where T : struct, Enum => Enum.GetValues<T>().Length;

    /// <summary>The declared members, ordered by value.</summary>
    public static T[] GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>The member's name; null when the value is not a declared member.</summary>
    public static string? GetName<T>(T value) where T : struct, Enum => Enum.GetName(value);

    /// <summary>The member named <paramref name="value"/>, case-sensitive.</summary>
    /// <exception cref="ArgumentException">No such member.</exception>
    public static T Parse<T>(string value) where T : struct, Enum => Enum.Parse<T>(value);

    /// <summary>The member named <paramref name="value"/> under the given case rule.</summary>
    /// <exception cref="ArgumentException">No such member.</exception>
    public static T Parse<T>(string value, bool ignoreCase) where T : struct, Enum => Enum.Parse<T>(value, ignoreCase);

    /// <summary>Parses ignoring case; false with the default on failure.</summary>
    public static bool TryParse<T>(string value, out T result) where T : struct, Enum =>
        TryParse(value, true, out result);

    /// <summary>Parses under the given case rule; false with the default on failure.</summary>
    public static bool TryParse<T>(string value, bool ignoreCase, out T result) where T : struct, Enum
    {
        try
        {
            if (Enum.TryParse(value, ignoreCase, out result)) return true;
        }
        catch (Exception)
        {
            // Any failure answers false.
        }
        result = default;
        return false;
    }

    /// <summary>Whether <paramref name="value"/> names a member (ignoring case) or is a number.</summary>
    public static bool IsEnum<T>(string value) where T : struct, Enum => TryParse<T>(value, out _);

    /// <summary>The member with that number; undeclared numbers are kept as they are.</summary>
    public static T ToObject<T>(int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    /// <summary>A uniformly random declared member; the default when there is none.</summary>
    public static T Random<T>() where T : struct, Enum => RandomAt(Enum.GetValues<T>());

    /// <summary>A uniformly random element; the default for an empty array.</summary>
    public static T RandomAt<T>(T[] collection)
    {
        // Each element gets one draw; the smallest draw wins, the earlier element on ties.
        T result = default!;
        int best = int.MaxValue;
        bool any = false;
        foreach (T item in collection)
        {
            int draw = m_random.Next();
            if (any && draw >= best) continue;
            (result, best, any) = (item, draw, true);
        }
        return result;
    }
}
