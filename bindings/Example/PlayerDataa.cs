using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>One row of the list sample.</summary>
public record struct PlayerDataa
{
    /// <summary>Shown name.</summary>
    public string Name;

    /// <summary>Shown score.</summary>
    public int Score;

    /// <summary>Picture of the player; the sample never sets it.</summary>
    public Sprite? Avatar;
}
