namespace EchoEngine;

/// <summary>A pair of colliders that touch: the lower instance id is A. Pooled and reused by the contact table.</summary>
internal sealed class ContactRecord
{
    public ulong Key;
    public Collider2D A = null!;
    public Collider2D B = null!;
    public Rigidbody2D? BodyA;
    public Rigidbody2D? BodyB;
    public bool IsTrigger;
    public int SeenStep;
    public int BeganStep;

    /// <summary>From A to B, as found before the step's blocking.</summary>
    public ContactManifold Manifold;

    /// <summary>Velocity of B minus velocity of A before the step's blocking.</summary>
    public Vector2 RelativeVelocity;

    private Collision2D? _forA;
    private Collision2D? _forB;

    /// <summary>The collision view for one side, filled from the record.</summary>
    public Collision2D CollisionFor(bool forA, bool ended)
    {
        var view = forA ? _forA ??= new Collision2D() : _forB ??= new Collision2D();
        view.Fill(this, forA, ended);
        return view;
    }

    /// <summary>The key of a pair: both instance ids, lower first, and whether it is a trigger pair.</summary>
    public static ulong KeyOf(Collider2D a, Collider2D b, bool trigger)
    {
        uint x = (uint)a.InstanceId, y = (uint)b.InstanceId;
        if (x > y) (x, y) = (y, x);
        return ((ulong)x << 32 | y) | (trigger ? 1UL << 63 : 0UL);
    }
}
