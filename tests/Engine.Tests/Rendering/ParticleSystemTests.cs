/*
 * Drives particle systems through emission, playback, motion, shapes, simulation space and
 * drawing. MakeSystem builds a seeded system that emits nothing until a test asks for it, and the
 * tests then advance time in one of two ways: Host.Step and Host.StepSeconds run engine frames,
 * while Simulate moves a single system by a given time. Expected values follow from rate, lifetime
 * and duration, so changing one of these in a set-up usually changes the counts asserted below it.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// Builds the system on an inactive object and activates it last, so that play-on-awake starts
    /// with the finished settings. Rate 0 leaves emission to what setUp adds or the test emits, and
    /// the fixed seed makes random values repeat. As setUp runs after these defaults, it can
    /// override them.
    /// </summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem>? setUp = null, bool play = false)
    {
        var obj = new SceneObject("sparkles");
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = play;
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 7;
        system.Emission.RateOverTime = 0f;
        setUp?.Invoke(system);
        obj.SetActive(true);
        return system;
    }

    /// <summary>
    /// Fractions of a particle are not emitted: 10 per second over 0.55 s is 5.5 and gives 5. Rate
    /// and bursts add up, as in the last row: 4 × 1 s + 20 = 24.
    /// </summary>
    public static TheoryData<float, int, float, int, float, int> EmissionCases => new()
    {
        // Rate per second, burst count, burst time, cycles, seconds played: live particles (lifetime 10 s).
        { 10f, 0, 0f, 1, 1f, 10 },
        { 10f, 0, 0f, 1, 0.55f, 5 },
        { 0f, 12, 0f, 1, 0.02f, 12 },
        { 0f, 12, 0.5f, 1, 0.4f, 0 },
        { 0f, 12, 0.5f, 1, 0.6f, 12 },
        { 0f, 5, 0.1f, 3, 1f, 15 }, // three repeats, 0.01 s apart
        { 4f, 20, 0f, 1, 1f, 24 },
    };

    [Theory]
    [MemberData(nameof(EmissionCases))]
    public void Rate_and_bursts_emit_the_expected_number(float rate, int burst, float burstTime, int cycles,
        float seconds, int expected)
    {
        var system = MakeSystem(s =>
        {
            // A 10 s lifetime and a 5 s cycle both outlast the longest run of 1 s, so no particle
            // dies and no burst comes round again; the live count equals the number emitted.
            s.Main.StartLifetime = 10f;
            s.Main.Duration = 5f;
            s.Emission.RateOverTime = rate;
            if (burst > 0) s.Emission.Bursts.Add(new ParticleBurst { Time = burstTime, Count = burst, Cycles = cycles });
        });
        system.Play();
        system.Simulate(seconds);
        Assert.Equal(expected, system.ParticleCount);
        // Repeats belong to one burst entry, so the row with three cycles still counts 1.
        Assert.Equal(burst > 0 ? 1 : 0, system.Emission.BurstCount);
    }

    /// <summary>
    /// Lifetimes spread over 0.5 to 1 s. Soon after 0.7 s the 0.5 s cycle is over and only some of
    /// the 30 have died, so the system still plays without emitting. Past 1.1 s the last one is
    /// gone and it stops.
    /// </summary>
    [Fact]
    public void A_non_looping_burst_plays_out_and_stops_by_itself()
    {
        var system = MakeSystem(s =>
        {
            s.Main.Loop = false;
            s.Main.Duration = 0.5f;
            s.Main.StartLifetime = new ParticleRange(0.5f, 1f);
            s.Emission.AddBurst(0f, 30);
        }, play: true);
        Assert.True(system.IsPlaying);
        Host.Step();
        Assert.Equal(30, system.ParticleCount);
        Host.StepSeconds(0.7f);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.InRange(system.ParticleCount, 1, 29);
        Host.StepSeconds(0.4f);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsStopped);
        // A system that has run out must also leave the shared simulation, not merely report
        // itself as stopped.
        Assert.Equal(0, EngineRuntime.Current.GetService<ParticleSimulation>().Count);
    }

    /// <summary>
    /// The burst falls at 0.5 s of each 1 s cycle and its particles live 0.25 s. Each half-second
    /// step therefore ends either right on the burst, with 4 alive, or at the end of the cycle,
    /// with none. Three rounds put bursts at 0.5, 1.5 and 2.5 s.
    /// </summary>
    [Fact]
    public void Looping_restarts_the_cycle_and_its_bursts()
    {
        var system = MakeSystem(s =>
        {
            s.Main.Duration = 1f;
            s.Main.StartLifetime = 0.25f;
            s.Emission.AddBurst(0.5f, 4);
        });
        system.Play();
        for (int i = 0; i < 3; i++)
        {
            system.Simulate(0.5f);
            Assert.Equal(4, system.ParticleCount);
            system.Simulate(0.5f);
            Assert.Equal(0, system.ParticleCount);
        }
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Stop_lets_particles_live_on_pause_freezes_and_clear_empties()
    {
        var system = MakeSystem(s =>
        {
            s.Main.StartLifetime = 1f;
            s.Emission.RateOverTime = 100f;
        });
        system.Play();
        Host.StepSeconds(0.1f);
        int live = system.ParticleCount;
        // 100 per second for 0.1 s is about 10; the margin of one allows for how frames divide
        // that time.
        Assert.InRange(live, 9, 11);

        system.Pause();
        var before = system.Particles[0].Position;
        Host.Step(10);
        Assert.True(system.IsPaused);
        Assert.Equal(live, system.ParticleCount);
        Assert.Equal(before, system.Particles[0].Position);

        // Resumes before stopping, so that Stop acts on a playing system rather than a paused one.
        system.Play();
        system.Stop();
        Assert.False(system.IsPlaying);
        Assert.True(system.IsAlive());
        // The oldest particle is now about 0.6 s into its 1 s life, so an unchanged count shows
        // both that none died early and that Stop ended emission.
        Host.StepSeconds(0.5f);
        Assert.Equal(live, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());

        // Emit works on a stopped system, which gives Stop(clear: true) particles to remove.
        system.Emit(5);
        Assert.Equal(5, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Particles_move_fall_and_change_colour_and_size_over_their_lives()
    {
        var system = MakeSystem(s =>
        {
            s.Main.StartLifetime = 2f;
            s.Main.StartSpeed = 4f;
            s.Main.StartSize = 0.5f;
            s.Main.StartColor = new Color(1f, 1f, 1f, 1f);
            s.Main.GravityModifier = 1f;
            // With angle and radius 0 the cone shrinks to one point and one direction, so the
            // particle starts at the origin and moves along y only.
            s.Shape.ShapeType = ParticleSystemShapeType.Cone;
            s.Shape.Angle = 0f;
            s.Shape.Radius = 0f;
            s.ColorOverLifetime.Enabled = true;
            s.ColorOverLifetime.Color = Gradient.Between(new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 0f));
            s.SizeOverLifetime.Enabled = true;
            s.SizeOverLifetime.Size = AnimationCurve.Linear(0f, 1f, 1f, 3f);
        });
        system.Emit(1);
        // Emit without Play is enough here: Simulate ages and moves particles of a system that was
        // never started. Ten steps of 0.1 s make 1 s, half of the 2 s lifetime.
        for (int i = 0; i < 10; i++) system.Simulate(0.1f);
        var p = system.Particles[0];
        // Straight up at 4 units/s, slowed by gravity: v = 4 - 9.81 t, stepped each 0.1 s.
        Assert.Equal(4f - ParticleSystem.Gravity, p.Velocity.y, 3);
        // Between the exact fall (-0.905) and the fall stepped with the new speed each 0.1 s (-1.3955).
        Assert.InRange(p.Position.y, -1.4f, -0.9f);
        Assert.Equal(0f, p.Position.x, 4);
        Assert.Equal(0.5f, p.Age01, 3);
        // At half life the gradient is midway between opaque red and transparent blue: (0.5, 0,
        // 0.5, 0.5).
        Assert.Equal((0.5f, 0f, 0.5f, 0.5f), (Round(p.Color.r), Round(p.Color.g), Round(p.Color.b), Round(p.Color.a)));
        // The size curve runs from 1 to 3 and is 2 at half life; it multiplies the start size, 0.5
        // × 2 = 1.
        Assert.Equal(1f, p.Size, 3);
    }

    /// <summary>
    /// Rounds to three decimals, so that colours built up over ten float steps can be compared
    /// exactly as a tuple.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 3);

    [Theory]
    [InlineData(ParticleSystemShapeType.Circle, 2f, 0f)]
    [InlineData(ParticleSystemShapeType.Circle, 2f, 1f)]
    [InlineData(ParticleSystemShapeType.Sphere, 1.5f, 1f)]
    [InlineData(ParticleSystemShapeType.Cone, 1f, 1f)]
    [InlineData(ParticleSystemShapeType.Point, 3f, 1f)]
    public void Shapes_place_particles_inside_their_radius_heading_outwards(ParticleSystemShapeType shape,
        float radius, float thickness)
    {
        var system = MakeSystem(s =>
        {
            s.Main.StartSpeed = 1f;
            s.Main.MaxParticles = 200;
            s.Shape.ShapeType = shape;
            s.Shape.Radius = radius;
            s.Shape.RadiusThickness = thickness;
        });
        // Asks for more than MaxParticles allows: 300 of the 500 are dropped, not queued or
        // swapped for older ones that would raise the count.
        system.Emit(500);
        Assert.Equal(200, system.ParticleCount);
        foreach (var p in system.Particles)
        {
            float distance = p.Position.Magnitude;
            Assert.True(distance <= radius + 1e-4f, $"{p.Position} outside {radius}");
            // Thickness 0 restricts spawning to the rim, so the distance equals the radius instead
            // of merely staying below it.
            if (thickness == 0f) Assert.Equal(radius, distance, 3);
            // A cone spawns on its flat base at y = 0 and shoots upwards. For circle and sphere,
            // outwards means that velocity does not point back towards the centre, hence a dot
            // product of at least zero, less a small rounding allowance. A point has no outward
            // side and gets only the radius and speed checks.
            if (shape == ParticleSystemShapeType.Cone) Assert.True(p.Velocity.y > 0f && MathF.Abs(p.Position.y) < 1e-5f);
            else if (shape != ParticleSystemShapeType.Point)
                Assert.True(Vector3.Dot(p.Position, p.Velocity) >= -1e-5f);
            Assert.Equal(1f, p.Velocity.Magnitude, 3);
        }
    }

    /// <summary>
    /// Both systems emit at x = 2 and are then moved to x = 5. The local particle is stored
    /// relative to its object, so it stays at zero while its bounds move to 5; the world particle
    /// keeps the 2 it was born with.
    /// </summary>
    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves_local_ones_follow()
    {
        var local = MakeSystem(s => s.Main.StartSpeed = 0f);
        var world = MakeSystem(s =>
        {
            s.Main.StartSpeed = 0f;
            s.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
        });
        foreach (var s in new[] { local, world })
        {
            s.Transform.Position = new Vector3(2f, 0f, 0f);
            // Without a shape the particle starts exactly at the object, so positions can be
            // compared without a random offset.
            s.Shape.Enabled = false;
            s.Emit(1);
            s.Transform.Position = new Vector3(5f, 0f, 0f);
        }
        Assert.Equal(Vector3.Zero, local.Particles[0].Position);
        Assert.Equal(new Vector3(5f, 0f, 0f), local.Bounds.Center);
        Assert.Equal(new Vector3(2f, 0f, 0f), world.Particles[0].Position);
        Assert.Equal(new Vector3(2f, 0f, 0f), world.Bounds.Center);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each call builds a new system with the seed from MakeSystem and copies the positions
        // out, so the two arrays come from separate runs and are compared element by element.
        Vector3[] Run()
        {
            var system = MakeSystem(s => s.Shape.ShapeType = ParticleSystemShapeType.Circle);
            system.Emit(20);
            system.Simulate(0.3f);
            var positions = new Vector3[system.ParticleCount];
            for (int i = 0; i < positions.Length; i++) positions[i] = system.Particles[i].Position;
            return positions;
        }

        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Disabling both empties and stops the system; enabling it again starts it afresh through
    /// play-on-awake, with no call to Play.
    /// </summary>
    [Fact]
    public void Play_on_awake_plays_when_enabled_and_disabling_clears()
    {
        var system = MakeSystem(s => s.Emission.RateOverTime = 50f, play: true);
        Host.StepSeconds(0.2f);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);
        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        system.SceneObject.SetActive(true);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void Play_and_stop_reach_child_systems()
    {
        var parent = MakeSystem();
        var child = MakeSystem();
        // Parented after both exist, so Play and Stop have to go by the hierarchy as it is when
        // they are called.
        child.Transform.SetParent(parent.Transform);
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop();
        Assert.False(child.IsPlaying);
        child.Play(withChildren: false);
        Assert.False(parent.IsPlaying);
        // The parent neither plays nor has particles; it counts as alive only because its child is
        // playing.
        Assert.True(parent.IsAlive());
    }

    private sealed class CountingBackend : IRenderBackend
    {
        /// <summary>
        /// Sum of live particles over all draws, not the number alive at one time.
        /// </summary>
        public int Particles;
        public void BeginFrame() { }
        public void BeginCamera(Camera camera) { }
        public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world) { }
        public void DrawText(WorldText text, Matrix4x4 world) { }
        public void DrawParticles(ParticleSystem particles, Matrix4x4 world) => Particles += particles.ParticleCount;
        public void EndCamera() { }
        public void EndFrame() { }
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing_once_running()
    {
        var backend = new CountingBackend();
        RenderSystem.Current.Backend = backend;
        RenderFixtures.MakeCamera();
        var system = MakeSystem(s =>
        {
            s.Main.StartLifetime = 0.5f;
            s.Main.StartSpeed = 1f;
            s.Main.GravityModifier = 0.5f;
            s.Emission.RateOverTime = 200f;
            s.Emission.AddBurst(0.2f, 20);
            s.Main.Duration = 0.5f;
            s.ColorOverLifetime.Enabled = true;
            s.ColorOverLifetime.Color = Gradient.Between(Color.White, Color.Clear);
            s.SizeOverLifetime.Enabled = true;
            s.Shape.ShapeType = ParticleSystemShapeType.Circle;
        }, play: true);
        // Calls Simulate and Render directly instead of Host.Step, so the measurement covers these
        // two and not the rest of an engine frame.
        void Frame()
        {
            system.Simulate(1f / 60f);
            RenderSystem.Current.Render();
        }

        // Warm-up of one second: two full 0.5 s cycles, each with its burst, so that buffers reach
        // their working size before counting starts. At most about 200 × 0.5 + 20 = 120 particles
        // live at once.
        for (int i = 0; i < 60; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero bytes would prove little if nothing had been drawn or
        // the system had stopped.
        Assert.True(backend.Particles > 0);
        Assert.True(system.IsPlaying);
    }
}
