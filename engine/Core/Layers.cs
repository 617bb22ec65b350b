namespace EchoEngine;

/// <summary>The 32 named layers. Unnamed layers answer "" and are not found by name.</summary>
public static class Layers
{
    private static readonly string[] Names = CreateDefaults();

    /// <summary>Index of the "Default" layer.</summary>
    public const int Default = 0;

    /// <summary>Index of the "UI" layer.</summary>
    public const int UI = 5;

    private static string[] CreateDefaults()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[3] = "Player";
        names[4] = "Water";
        names[5] = "UI";
        names[6] = "Egge";
        names[7] = "Animal";
        names[8] = "BGCollider";
        names[9] = "UpperGround";
        names[10] = "Coin";
        names[11] = "Interactable";
        return names;
    }

    /// <summary>The layer's name, or "" when the index is unnamed or out of range.</summary>
    public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] : "";

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    /// <summary>Names a layer (game set-up).</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "A layer is 0 to 31.");
        Names[layer] = name;
    }

    /// <summary>A mask of the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}

/// <summary>A set of layers as a bit mask.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>Whether the mask holds the layer.</summary>
    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>A mask of the named layers.</summary>
    public static LayerMask FromNames(params string[] names) => new(Layers.GetMask(names));

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);
}
