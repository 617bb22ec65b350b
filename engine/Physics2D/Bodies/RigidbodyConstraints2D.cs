namespace EchoEngine;

/// <summary>Motions a <see cref="Rigidbody2D"/> is not allowed.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free.</summary>
    None = 0,

    /// <summary>No motion along x.</summary>
    FreezePositionX = 1,

    /// <summary>No motion along y.</summary>
    FreezePositionY = 2,

    /// <summary>No turning.</summary>
    FreezeRotation = 4,

    /// <summary>No motion along either axis.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,

    /// <summary>No motion at all.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
