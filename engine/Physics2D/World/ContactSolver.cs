namespace EchoEngine;

/// <summary>
/// Blocking without bounce or friction: pushes dynamic bodies out of the solid colliders they overlap (shared by
/// inverse mass between two dynamic bodies) and removes the part of their velocity that drives them into each
/// other. Kinematic and static sides never move.
/// </summary>
internal static class ContactSolver
{
    private const int Iterations = 4;

    public static void Solve(List<ContactRecord> contacts)
    {
        for (int iteration = 0; iteration < Iterations; iteration++)
            for (int i = 0; i < contacts.Count; i++) Separate(contacts[i]);
        for (int iteration = 0; iteration < Iterations; iteration++)
            for (int i = 0; i < contacts.Count; i++) StopApproach(contacts[i]);
    }

    private static void Separate(ContactRecord c)
    {
        if (c.Manifold.Separation >= 0f) return;
        var a = c.BodyA;
        var b = c.BodyB;
        float invA = a?.InverseMass ?? 0f, invB = b?.InverseMass ?? 0f;
        float total = invA + invB;
        if (total <= 0f) return;
        var n = c.Manifold.Normal;
        var shiftA = a?.SolveShift ?? Vector2.Zero;
        var shiftB = b?.SolveShift ?? Vector2.Zero;
        float separation = c.Manifold.Separation + Vector2.Dot(shiftB - shiftA, n);
        if (separation >= 0f) return;
        float push = -separation / total;
        if (invA > 0f) a!.SolveShift -= Vector2.Scale(n * (push * invA), a.FreeAxes);
        if (invB > 0f) b!.SolveShift += Vector2.Scale(n * (push * invB), b.FreeAxes);
    }

    private static void StopApproach(ContactRecord c)
    {
        var a = c.BodyA;
        var b = c.BodyB;
        float invA = a?.InverseMass ?? 0f, invB = b?.InverseMass ?? 0f;
        float total = invA + invB;
        if (total <= 0f) return;
        var n = c.Manifold.Normal;
        var va = a?.SolverVelocity ?? Vector2.Zero;
        var vb = b?.SolverVelocity ?? Vector2.Zero;
        float approach = Vector2.Dot(vb - va, n);
        if (approach >= 0f) return;
        float impulse = -approach / total;
        if (invA > 0f) a!.SolverVelocity = va - Vector2.Scale(n * (impulse * invA), a.FreeAxes);
        if (invB > 0f) b!.SolverVelocity = vb + Vector2.Scale(n * (impulse * invB), b.FreeAxes);
    }
}
