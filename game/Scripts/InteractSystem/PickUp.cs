using EchoEngine;

/// <summary>Marks a thing that can be picked up; it has no behaviour of its own.</summary>
public sealed class PickUp : Behaviour
{
}
