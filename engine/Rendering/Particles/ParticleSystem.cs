namespace EchoEngine;

/// <summary>
/// Emits, moves and draws small sprites: sparkles, dust, confetti. Settings are grouped as in its modules:
/// <see cref="Main"/> (timing and start values), <see cref="Emission"/> (rate and bursts), <see cref="Shape"/>,
/// <see cref="ColorOverLifetime"/>, <see cref="SizeOverLifetime"/> and <see cref="Look"/> (sprite or texture).
/// Particles live in a pool of <see cref="ParticleMainModule.MaxParticles"/> made when playing starts, so a playing
/// system does not allocate. Live particles move whenever the system is not paused, emitting or not; it sorts and
/// draws like any renderer.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>Gravity in units per second², pulling down the world's y axis.</summary>
    public const float Gravity = 9.81f;

    [SerializeField] private ParticleMainModule _main = new();
    [SerializeField] private ParticleEmissionModule _emission = new();
    [SerializeField] private ParticleShapeModule _shape = new();
    [SerializeField] private ParticleColorOverLifetimeModule _colorOverLifetime = new();
    [SerializeField] private ParticleSizeOverLifetimeModule _sizeOverLifetime = new();
    [SerializeField] private ParticleRendererModule _look = new();
    [SerializeField] private int _randomSeed;
    [SerializeField] private bool _useAutoRandomSeed = true;

    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private bool _paused;
    private bool _emitting;
    private float _time;
    private float _delayLeft;
    private float _emitDebt;
    private int[] _burstFired = [];
    private XorShiftRandomSource? _random;
    private Vector3 _boundsMin;
    private Vector3 _boundsMax;
    private ParticleSimulation? _simulation;

    internal int SimulationSlot = -1;

    /// <summary>Timing and start values.</summary>
    public ParticleMainModule Main => _main;

    /// <summary>Rate and bursts.</summary>
    public ParticleEmissionModule Emission => _emission;

    /// <summary>Where particles are born.</summary>
    public ParticleShapeModule Shape => _shape;

    /// <summary>Colour over life.</summary>
    public ParticleColorOverLifetimeModule ColorOverLifetime => _colorOverLifetime;

    /// <summary>Size over life.</summary>
    public ParticleSizeOverLifetimeModule SizeOverLifetime => _sizeOverLifetime;

    /// <summary>Sprite, texture and tint.</summary>
    public ParticleRendererModule Look => _look;

    /// <summary>The seed used when <see cref="UseAutoRandomSeed"/> is off, so every play looks the same.</summary>
    public int RandomSeed
    {
        get => _randomSeed;
        set => _randomSeed = value;
    }

    /// <summary>Whether each play takes a new seed from the shared <see cref="Random"/>; on by default.</summary>
    public bool UseAutoRandomSeed
    {
        get => _useAutoRandomSeed;
        set => _useAutoRandomSeed = value;
    }

    /// <summary>Whether the system is playing (emitting cycles, or a last cycle's particles still living).</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>Whether emission is running.</summary>
    public bool IsEmitting => _playing && !_paused && _emitting;

    /// <summary>Whether the system is paused.</summary>
    public bool IsPaused => _paused;

    /// <summary>Whether the system is neither playing nor paused and has no live particles.</summary>
    public bool IsStopped => !_playing && !_paused && _count == 0;

    /// <summary>Live particles now.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Whether the system, or with <paramref name="withChildren"/> one below it, plays or has live particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_playing || _count > 0) return true;
        if (!withChildren) return false;
        foreach (var child in ChildSystems())
            if (child != this && child.IsAlive(false)) return true;
        return false;
    }

    /// <summary>
    /// Starts playing from the beginning of a cycle (or resumes when paused); with <paramref name="withChildren"/>
    /// the systems below it play too.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
        {
            foreach (var child in ChildSystems()) child.Play(false);
            return;
        }
        if (_paused)
        {
            _paused = false;
            return;
        }
        if (_playing) return;
        EnsurePool();
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitDebt = 0f;
        _delayLeft = _main.StartDelay;
        Array.Clear(_burstFired);
        if (_random is null || _useAutoRandomSeed) Reseed();
        Register();
    }

    /// <summary>
    /// Stops emitting; live particles play out their lives unless <paramref name="clear"/> removes them at once.
    /// </summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren)
        {
            foreach (var child in ChildSystems()) child.Stop(false, clear);
            return;
        }
        _playing = false;
        _paused = false;
        _emitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Freezes the system, particles and all, until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        if (withChildren)
        {
            foreach (var child in ChildSystems()) child.Pause(false);
            return;
        }
        if (_playing || _count > 0) _paused = true;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren)
        {
            foreach (var child in ChildSystems()) child.Clear(false);
            return;
        }
        _count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (up to the maximum).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsurePool();
        _random ??= NewRandom();
        EmitNow(count);
        Register();
    }

    /// <summary>Advances the simulation by <paramref name="seconds"/> now, as frames would.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f) return;
        Step(seconds);
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; answers how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        int n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <inheritdoc />
    public override bool HasContent => _count > 0;

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            if (_count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector2(_boundsMin.x, _boundsMin.y);
            var max = new Vector2(_boundsMax.x, _boundsMax.y);
            return _main.SimulationSpace == ParticleSystemSimulationSpace.World
                ? WorldBoundsOf(Matrix4x4.Identity, min, max)
                : WorldBoundsOf(Transform.LocalToWorldMatrix, min, max);
        }
    }

    /// <inheritdoc />
    protected override void Submit(IRenderBackend backend) =>
        backend.DrawParticles(this, _main.SimulationSpace == ParticleSystemSimulationSpace.World
            ? Matrix4x4.Identity
            : Transform.LocalToWorldMatrix);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_main.PlayOnAwake) Play(false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Stop(false, clear: true);
        Unregister();
    }

    internal void Tick()
    {
        float dt = _main.UseUnscaledTime ? EchoEngine.Time.UnscaledDeltaTime : EchoEngine.Time.DeltaTime;
        Step(dt);
        if (!_playing && !_paused && _count == 0) Unregister();
    }

    private IEnumerable<ParticleSystem> ChildSystems() => GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    private void Register()
    {
        if (SimulationSlot >= 0 || !IsActiveAndEnabled) return;
        _simulation ??= EngineRuntime.Current.GetService<ParticleSimulation>();
        _simulation.Add(this);
    }

    private void Unregister() => _simulation?.Remove(this);

    private void EnsurePool()
    {
        int max = Math.Max(0, _main.MaxParticles);
        if (_particles.Length != max)
        {
            var pool = new Particle[max];
            _count = Math.Min(_count, max);
            _particles.AsSpan(0, _count).CopyTo(pool);
            _particles = pool;
        }
        if (_burstFired.Length != _emission.Bursts.Count) _burstFired = new int[_emission.Bursts.Count];
    }

    private void Reseed() => _random = NewRandom();

    private XorShiftRandomSource NewRandom() =>
        new(_useAutoRandomSeed ? EchoEngine.Random.Range(int.MinValue, int.MaxValue) : _randomSeed);
}
