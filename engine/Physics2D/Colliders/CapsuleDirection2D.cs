namespace EchoEngine;

/// <summary>The long axis of a <see cref="CapsuleCollider2D"/>.</summary>
public enum CapsuleDirection2D
{
    /// <summary>Along the local y axis.</summary>
    Vertical,

    /// <summary>Along the local x axis.</summary>
    Horizontal,
}
