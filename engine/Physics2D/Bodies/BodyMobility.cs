namespace EchoEngine;

/// <summary>How a collider moves, from its body: which pairs of colliders can interact at all.</summary>
internal enum BodyMobility : byte
{
    Static,
    Kinematic,
    Dynamic,
}
