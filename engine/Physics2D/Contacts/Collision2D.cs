namespace EchoEngine;

/// <summary>
/// A contact between two solid colliders as seen by one of them. The engine reuses the instance: read it during the
/// callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts = new ContactPoint2D[2];

    /// <summary>The collider on the other side (the one that was hit).</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The rigid body of <see cref="Collider"/>, or null.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    /// <summary>The rigid body of <see cref="OtherCollider"/>, or null.</summary>
    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The object of <see cref="Collider"/>.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The transform of <see cref="Collider"/>.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other side minus that of the receiver, before the step's blocking.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Number of contact points (1 or 2; 0 on exit).</summary>
    public int ContactCount { get; private set; }

    /// <summary>A contact point, 0 to <see cref="ContactCount"/> − 1.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _contacts[index];
    }

    /// <summary>Copies the contact points into <paramref name="buffer"/>; returns how many were written.</summary>
    public int GetContacts(ContactPoint2D[] buffer)
    {
        int n = Math.Min(ContactCount, buffer.Length);
        for (int i = 0; i < n; i++) buffer[i] = _contacts[i];
        return n;
    }

    internal void Fill(ContactRecord record, bool forA, bool ended)
    {
        var self = forA ? record.A : record.B;
        var other = forA ? record.B : record.A;
        Collider = other;
        OtherCollider = self;
        Rigidbody = forA ? record.BodyB : record.BodyA;
        OtherRigidbody = forA ? record.BodyA : record.BodyB;
        RelativeVelocity = forA ? record.RelativeVelocity : -record.RelativeVelocity;
        ref readonly var m = ref record.Manifold;
        // The record's normal runs from A to B; the receiver's points from the other side towards itself.
        var normal = forA ? -m.Normal : m.Normal;
        ContactCount = ended ? 0 : m.PointCount;
        _contacts[0] = new ContactPoint2D(m.Point0, normal, m.Separation, other, self);
        _contacts[1] = new ContactPoint2D(m.Point1, normal, m.Separation, other, self);
    }
}
