/*
 * Runs one physics step in a fixed order: bodies integrate, colliders are synced to the result,
 * and the broad phase lists candidate pairs. Evaluate then drops each pair or records it in the
 * contact table, also collecting solid ones in _solid for the solver. Solver shifts are applied to
 * the bodies before callbacks are dispatched.
 */
namespace EchoEngine;

public sealed partial class PhysicsWorld2D
{
    /// <summary>
    /// Runs one step of <paramref name="deltaTime"/> seconds now, callbacks included. Refused (false) for a
    /// non-positive step and while a step or its callbacks are running.
    /// </summary>
    public bool Simulate(float deltaTime)
    {
        if (_stepping || deltaTime <= 0f) return false;
        _stepping = true;
        try
        {
            for (int i = 0; i < _bodies.Count; i++)
                if (_bodies[i].IsStepping) _bodies[i].Integrate(deltaTime, Gravity);
            SyncColliders();
            _contacts.BeginStep();
            _broadPhase.Update(_colliders, ContactOffset);
            _pairs.Clear();
            _broadPhase.FindPairs(_pairs);
            _solid.Clear();
            for (int i = 0; i < _pairs.Count; i++) Evaluate(_pairs[i].A, _pairs[i].B);
            _contacts.EndStep();
            ContactSolver.Solve(_solid);
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].ApplySolveShift();
            _dispatcher.Dispatch(_contacts);
        }
        finally
        {
            // Runs even when a callback throws; otherwise every later step would be refused.
            _stepping = false;
        }
        return true;
    }

    private void Evaluate(Collider2D a, Collider2D b)
    {
        // Two colliders without a body both hold null, so the null check keeps them from counting
        // as one body.
        if (a.Body is not null && a.Body == b.Body) return;
        if (!Matrix.Collides(a.LayerIndex, b.LayerIndex)) return;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (ShapeTests.Overlap(a.Shape, b.Shape)) _contacts.Touch(a, b, true);
            return;
        }
        if (a.Mobility != BodyMobility.Dynamic && b.Mobility != BodyMobility.Dynamic) return;
        if (!ShapeTests.Closest(a.Shape, b.Shape, ContactOffset, out var manifold)) return;
        var record = _contacts.Touch(a, b, false);
        // The record may hold the pair the other way round, so the normal is flipped to match its
        // A and B.
        if (record.A != a) manifold.Normal = -manifold.Normal;
        record.Manifold = manifold;
        record.RelativeVelocity = VelocityOf(record.BodyB) - VelocityOf(record.BodyA);
        _solid.Add(record);
    }

    private static Vector2 VelocityOf(Rigidbody2D? body) => body?.Velocity ?? Vector2.Zero;
}
