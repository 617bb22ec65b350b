namespace EchoEngine;

/// <summary>How a <see cref="Rigidbody2D"/> moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by velocity, forces and gravity, and blocked by solid colliders.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity, <see cref="Rigidbody2D.MovePosition"/> or its transform; not blocked.</summary>
    Kinematic,

    /// <summary>Does not move by itself.</summary>
    Static,
}
