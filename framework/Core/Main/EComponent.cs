using EchoEngine;

namespace Vessom;

/// <summary>Component base of the parts an entity holds.</summary>
public class EComponent : Behaviour, IComponent
{
}
