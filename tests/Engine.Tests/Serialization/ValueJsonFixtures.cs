/*
 * Supplies the record types that the ValueJson tests write and read. Their field order, initial
 * values and modifiers are what the tests check, so changing one here changes expected JSON
 * elsewhere. Some types nest in one another, as Zoo holds Pen and Pen holds Animal, to exercise
 * lists of records.
 */
using EchoEngine;

namespace Engine.Tests.Serialization;

// Field names are lower case on purpose: they are the JSON keys the tests read.
#pragma warning disable CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE1006

public enum Diet
{
    Plants,
    Meat,
    Everything,
}

/// <summary>
/// Holds a private marked field, to show that the fields of a base class are written too, ahead of
/// those of the derived class.
/// </summary>
public class KeeperBase
{
    [SerializeField] private int baseSecret = 1;
    public int BaseValue() => baseSecret;
}

/// <summary>
/// Puts written and unwritten kinds of field side by side, with distinct initial values so that a
/// mix-up shows.
/// </summary>
public sealed class Keeper : KeeperBase
{
    public int coins = 3;
    private int hidden = 4;
    [SerializeField] private int kept = 5;
    [SerializeField] internal string badge = "gold";
    public int Property { get; set; } = 6;
    [NonSerialized] public int skipped = 7;
    public readonly int fixedValue = 8;
    public Dictionary<string, int> counts = new() { ["a"] = 1 };
    public Diet diet = Diet.Everything;
    public Vector3 position = new() { x = 1, y = 2, z = 3 };
    public Color tint = new() { r = 1, g = 0.5f, b = 0, a = 1 };
    public Action? callback;
    public object? anything;

    public int Kept
    {
        get => kept;
        set => kept = value;
    }

    public int Hidden => hidden;
}

public sealed class Zoo
{
    public string name = "";
    public List<Pen> pens = new();
    public int[] openDays = [];
}

public sealed class Pen
{
    public string label = "";
    public List<Animal> animals = new();
    public Vector2 size;
}

public sealed class Animal
{
    public string species = "";
    public Diet diet;
    public float weight;
}

public struct Feeding
{
    public int hour;
    public Diet diet;
}

/// <summary>
/// Its reference fields start as null, for checking what is written in place of null.
/// </summary>
public sealed class Holder
{
    public Pen? pen;
    public string? note;
    public List<int>? ids;
    public Animal[]? animals;
    public Feeding feeding;
}

public sealed class Sensor
{
    public LayerMask mask;
    public int range = 2;
}

public sealed class Chain
{
    public int value;
    public Chain? next;
}

#pragma warning restore CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE1006
