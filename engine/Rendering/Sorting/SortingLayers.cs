namespace EchoEngine;

/// <summary>
/// The named sorting layers in drawing order: a layer later in the list draws over the earlier ones. "Default" is
/// always first. A name that is not defined sorts as "Default".
/// </summary>
public static class SortingLayers
{
    /// <summary>Name of the first layer.</summary>
    public const string DefaultName = "Default";

    private static readonly string[] GameLayers =
        { DefaultName, "Background", "Ground", "Object", "Character", "Effect", "UI" };

    private static readonly List<string> Names = new(GameLayers);

    /// <summary>Counts changes of the list; renderers compare it to refresh their cached index.</summary>
    internal static int Version { get; private set; }

    /// <summary>The layer names in drawing order.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>Number of layers.</summary>
    public static int Count => Names.Count;

    /// <summary>Appends the names that are not defined yet, in the order given; answers the index of the last.</summary>
    public static int Define(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        int last = 0;
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(names));
            last = Names.IndexOf(name);
            if (last >= 0) continue;
            Names.Add(name);
            last = Names.Count - 1;
            Version++;
        }
        return last;
    }

    /// <summary>Whether the layer is defined.</summary>
    public static bool Contains(string? name) => name is not null && Names.IndexOf(name) >= 0;

    /// <summary>The layer's position in drawing order; 0 ("Default") for names that are not defined.</summary>
    public static int IndexOf(string? name)
    {
        if (name is null) return 0;
        int index = Names.IndexOf(name);
        return index < 0 ? 0 : index;
    }

    /// <summary>The name at a position; "Default" when out of range.</summary>
    public static string NameOf(int index) => (uint)index < (uint)Names.Count ? Names[index] : DefaultName;

    /// <summary>Goes back to the game's layers (tests).</summary>
    public static void Reset()
    {
        Names.Clear();
        Names.AddRange(GameLayers);
        Version++;
    }
}
