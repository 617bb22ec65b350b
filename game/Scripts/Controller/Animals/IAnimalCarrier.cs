using EchoEngine;

/// <summary>
/// What an animal spot needs of the character that carries and pokes it: to be handed the spot when picked, the way
/// it faces (+1 right, -1 left) and its kick.
/// </summary>
public interface IAnimalCarrier
{
    /// <summary>Parents the spot to the carry anchor at zero local position.</summary>
    void PickUpAnimal(AnimalPos spot);

    float Facing { get; }

    Transform CarrierTransform { get; }

    void Kick();
}
