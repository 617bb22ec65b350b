/*
 * Moves one system's particles through time and gives birth to new ones. Step, reached from Tick
 * each frame or from Simulate, first ages and moves what is alive, then lets AdvanceEmission turn
 * elapsed time into rate emission and bursts. Both end in EmitNow, which Emit also calls directly.
 * Live particles fill the first _count slots of _particles, and _boundsMin and _boundsMax enclose
 * them in the simulation space. EnsurePool must have sized the pool and _burstFired beforehand, as
 * nothing here grows them.
 */
namespace EchoEngine;

public sealed partial class ParticleSystem
{
    // Bounds the particles one step may emit from the rate, should a stalled frame owe a great many.
    private const int MaxRateEmitsPerStep = 1000;

    private void Step(float dt)
    {
        if (_paused) return;
        dt *= _main.SimulationSpeed;
        if (dt <= 0f) return;
        // Move the particles there are first, so those born in this step start at age 0.
        MoveParticles(dt);
        if (_playing) AdvanceEmission(dt);
    }

    /// <summary>
    /// Spends dt on the start delay first, then on cycles. With 0.1 s of delay left and a dt of
    /// 0.25, _delayLeft falls to -0.15 and the remaining 0.15 s goes to emission.
    /// </summary>
    private void AdvanceEmission(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        float duration = MathF.Max(1e-3f, _main.Duration);
        // One step may cross several cycles: at 0.9 of a 1 s loop, a dt of 0.3 spends 0.1
        // finishing the cycle and 0.2 in the next. The minimum duration above keeps each pass
        // moving forward.
        while (dt > 0f && _emitting)
        {
            float step = MathF.Min(dt, duration - _time);
            _time += step;
            dt -= step;
            if (_emission.Enabled)
            {
                // Carries fractions between steps: a rate of 10 over 0.25 s owes 2.5, so two are
                // emitted and 0.5 waits.
                _emitDebt += _emission.RateOverTime * step;
                int due = (int)MathF.Min(MathF.Floor(_emitDebt), MaxRateEmitsPerStep);
                _emitDebt -= due;
                // More than one particle is still owed only when the cap was hit; that backlog is
                // dropped rather than spread over later steps.
                if (_emitDebt > 1f) _emitDebt = 0f;
                if (due > 0) EmitNow(due);
                FireBursts(_time);
            }
            if (_time < duration) break;
            // End of a cycle.
            if (_main.Loop)
            {
                _time = 0f;
                Array.Clear(_burstFired);
            }
            else
            {
                _emitting = false;
            }
        }
        // A finished non-looping system stops once its last particles are gone.
        if (!_emitting && _count == 0) _playing = false;
    }

    /// <summary>
    /// Fires what is due up to this time in the cycle, with _burstFired[i] counting the firings
    /// used. Time 0.2, Interval 0.1 and three cycles fall due near 0.2, 0.3 and 0.4, so a step
    /// reaching 0.35 fires two. An interval of zero fires them all together.
    /// </summary>
    private void FireBursts(float to)
    {
        var bursts = _emission.Bursts;
        for (int i = 0; i < bursts.Count && i < _burstFired.Length; i++)
        {
            var burst = bursts[i];
            int cycles = Math.Max(1, burst.Cycles);
            while (_burstFired[i] < cycles)
            {
                float at = burst.Time + _burstFired[i] * MathF.Max(0f, burst.Interval);
                if (at > to) break;
                // Counted before the chance is drawn, so a failed draw uses up its cycle and the
                // loop moves on.
                _burstFired[i]++;
                if (burst.Probability < 1f && Next01() > burst.Probability) continue;
                EmitNow((int)MathF.Round(burst.Count.At(Next01())));
            }
        }
    }

    /// <summary>
    /// Appends until the pool is full and drops the rest. The order of the random draws decides
    /// what a fixed seed produces, so reordering them changes seeded effects.
    /// </summary>
    private void EmitNow(int count)
    {
        bool world = _main.SimulationSpace == ParticleSystemSimulationSpace.World;
        var localToWorld = world ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        for (int n = 0; n < count && _count < _particles.Length; n++)
        {
            SampleShape(out var position, out var direction);
            var velocity = direction * _main.StartSpeed.At(Next01());
            if (world)
            {
                position = localToWorld.MultiplyPoint3x4(position);
                velocity = localToWorld.MultiplyVector(velocity);
            }
            float lifetime = MathF.Max(1e-3f, _main.StartLifetime.At(Next01()));
            float size = _main.StartSize.At(Next01());
            var color = _main.StartColor.At(Next01());
            ref var p = ref _particles[_count];
            // Starts the box afresh on the first particle, or it would still cover ones long gone.
            if (_count == 0)
            {
                _boundsMin = position;
                _boundsMax = position;
            }
            _count++;
            p.Position = position;
            p.Velocity = velocity;
            p.StartSize = size;
            p.Size = size * (_sizeOverLifetime.Enabled ? _sizeOverLifetime.Size.Evaluate(0f) : 1f);
            p.StartColor = color;
            p.Color = _colorOverLifetime.Enabled ? color * _colorOverLifetime.Color.Evaluate(0f) : color;
            p.Rotation = _main.StartRotation.At(Next01());
            p.AngularVelocity = _main.AngularVelocity.At(Next01());
            p.StartLifetime = lifetime;
            p.RemainingLifetime = lifetime;
            Grow(position, p.Size);
        }
    }

    private void MoveParticles(float dt)
    {
        if (_count == 0) return;
        var gravity = new Vector3(0f, -Gravity * _main.GravityModifier * dt, 0f);
        // Turns the world's downward pull into the system's own axes, since local velocities are
        // rotated again when drawn.
        if (_main.SimulationSpace == ParticleSystemSimulationSpace.Local && _main.GravityModifier != 0f)
            gravity = Quaternion.Inverse(Transform.Rotation) * gravity;
        bool colour = _colorOverLifetime.Enabled, size = _sizeOverLifetime.Enabled;
        var gradient = _colorOverLifetime.Color;
        var curve = _sizeOverLifetime.Size;
        bool first = true;
        // Runs backwards so that a dead slot can take the last live particle, which this pass has
        // already moved. With five alive and slot 2 dying, slot 4 is copied into it and the loop
        // goes on at 1.
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            float age = p.Age01;
            // Computed from the start values each step, so the gradient and curve do not compound.
            p.Color = colour ? p.StartColor * gradient.Evaluate(age) : p.StartColor;
            p.Size = size ? p.StartSize * curve.Evaluate(age) : p.StartSize;
            if (first)
            {
                _boundsMin = p.Position;
                _boundsMax = p.Position;
                first = false;
            }
            Grow(p.Position, p.Size);
        }
    }

    private void Grow(Vector3 position, float size)
    {
        // The absolute value keeps a negative size from shrinking the box.
        float half = MathF.Abs(size) * 0.75f; // a turned square reaches √2/2 of its side
        var reach = new Vector3(half, half, 0f);
        _boundsMin = Vector3.Min(_boundsMin, position - reach);
        _boundsMax = Vector3.Max(_boundsMax, position + reach);
    }

    private void SampleShape(out Vector3 position, out Vector3 direction)
    {
        if (!_shape.Enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.Up;
            return;
        }
        float radius = MathF.Max(0f, _shape.Radius);
        float thickness = Math.Clamp(_shape.RadiusThickness, 0f, 1f);
        switch (_shape.ShapeType)
        {
            case ParticleSystemShapeType.Cone:
            {
                // Across the base; the further out, the more the direction leans, up to the cone's angle.
                float side = Next01() < 0.5f ? -1f : 1f;
                // Thickness 0 keeps births on the two edges, 1 fills the base, and 0.25 uses the
                // outer quarter of each side.
                float along = side * (1f - thickness * Next01());
                position = new Vector3(along * radius, 0f, 0f);
                float spread = _shape.Angle * (MathF.PI / 180f);
                // With an angle of 30, a birth halfway out leans 15 degrees. A zero radius has no
                // "further out", so the lean is drawn at random.
                float lean = radius > 0f ? along * spread : (Next01() * 2f - 1f) * spread;
                direction = new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0f);
                return;
            }
            case ParticleSystemShapeType.Circle:
            {
                float angle = Next01() * Math.Clamp(_shape.Arc, 0f, 360f) * (MathF.PI / 180f);
                // The square root spreads births evenly by area; without it they would crowd
                // towards the centre.
                float r = radius * MathF.Sqrt(1f - thickness * Next01());
                var outward = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                position = outward * r;
                direction = outward;
                return;
            }
            case ParticleSystemShapeType.Sphere:
            {
                // An even height z with an even angle gives directions spread evenly over the
                // sphere, and the cube root below does the same for volume.
                float z = Next01() * 2f - 1f;
                float angle = Next01() * MathF.Tau;
                float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
                var outward = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
                float r = radius * MathF.Cbrt(1f - thickness * Next01());
                position = outward * r;
                direction = outward;
                return;
            }
            default:
            {
                float angle = Next01() * MathF.Tau;
                position = Vector3.Zero;
                direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                return;
            }
        }
    }

    private float Next01() => (_random ??= NewRandom()).NextFloat01Inclusive();
}
