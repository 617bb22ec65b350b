namespace EchoEngine;

/// <summary>The main settings of a <see cref="ParticleSystem"/>: timing and what each particle starts with.</summary>
[Serializable]
public sealed class ParticleMainModule
{
    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration = 5f;

    /// <summary>Whether emission starts again after each cycle.</summary>
    public bool Loop = true;

    /// <summary>Seconds after <see cref="ParticleSystem.Play"/> before emission starts.</summary>
    public float StartDelay;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime = 5f;

    /// <summary>Speed each particle sets off with, in units per second.</summary>
    public ParticleRange StartSpeed = 5f;

    /// <summary>Size (width and height) each particle starts with, in units.</summary>
    public ParticleRange StartSize = 1f;

    /// <summary>Turn each particle starts with, in degrees.</summary>
    public ParticleRange StartRotation = 0f;

    /// <summary>Turn speed of each particle, in degrees per second.</summary>
    public ParticleRange AngularVelocity = 0f;

    /// <summary>Colour each particle starts with.</summary>
    public ParticleColorRange StartColor = Color.White;

    /// <summary>Share of gravity (9.81 units per second² downwards in the world) that pulls on particles.</summary>
    public float GravityModifier;

    /// <summary>Most particles alive at once; further ones are not emitted.</summary>
    public int MaxParticles = 1000;

    /// <summary>Whether particles move with the object after they are born.</summary>
    public ParticleSystemSimulationSpace SimulationSpace = ParticleSystemSimulationSpace.Local;

    /// <summary>Multiplies the speed of the whole simulation.</summary>
    public float SimulationSpeed = 1f;

    /// <summary>Whether the system runs on real time, playing on while the time scale is 0.</summary>
    public bool UseUnscaledTime;

    /// <summary>Whether the system plays by itself when it is enabled.</summary>
    public bool PlayOnAwake = true;
}

/// <summary>When particles are born: a steady rate and bursts at set times of each cycle.</summary>
[Serializable]
public sealed class ParticleEmissionModule
{
    /// <summary>Whether the system emits by itself (explicit <see cref="ParticleSystem.Emit"/> always works).</summary>
    public bool Enabled = true;

    /// <summary>Particles per second.</summary>
    public float RateOverTime = 10f;

    /// <summary>Bursts, each at its time in the cycle.</summary>
    public List<ParticleBurst> Bursts = new();

    /// <summary>Number of bursts.</summary>
    public int BurstCount => Bursts.Count;

    /// <summary>Adds a burst of <paramref name="count"/> particles at <paramref name="time"/> seconds into each cycle.</summary>
    public ParticleEmissionModule AddBurst(float time, int count)
    {
        Bursts.Add(new ParticleBurst { Time = time, Count = count });
        return this;
    }
}

/// <summary>A number of particles born at once, possibly repeated.</summary>
[Serializable]
public sealed class ParticleBurst
{
    /// <summary>Seconds into the cycle.</summary>
    public float Time;

    /// <summary>Particles born (picked in the range each time).</summary>
    public ParticleRange Count = 30f;

    /// <summary>How many times it fires per cycle.</summary>
    public int Cycles = 1;

    /// <summary>Seconds between repeats.</summary>
    public float Interval = 0.01f;

    /// <summary>Chance (0 to 1) that each repeat fires.</summary>
    public float Probability = 1f;
}

/// <summary>Where particles are born and which way they go.</summary>
[Serializable]
public sealed class ParticleShapeModule
{
    /// <summary>Whether the shape applies; otherwise particles start at the origin going up.</summary>
    public bool Enabled = true;

    /// <summary>The kind of area.</summary>
    public ParticleSystemShapeType ShapeType = ParticleSystemShapeType.Cone;

    /// <summary>Radius of the area, in units.</summary>
    public float Radius = 1f;

    /// <summary>Share of the radius, from the rim inwards, that particles are born in: 1 all of it, 0 the rim only.</summary>
    public float RadiusThickness = 1f;

    /// <summary>Half-angle of the cone's spread, in degrees.</summary>
    public float Angle = 25f;

    /// <summary>Part of the circle used, in degrees from the x axis counter-clockwise.</summary>
    public float Arc = 360f;
}

/// <summary>Colour over each particle's life, multiplied with its start colour.</summary>
[Serializable]
public sealed class ParticleColorOverLifetimeModule
{
    /// <summary>Whether the gradient applies.</summary>
    public bool Enabled;

    /// <summary>Colour by share of life gone (0 birth, 1 death).</summary>
    public Gradient Color = new();
}

/// <summary>Size over each particle's life, multiplied with its start size.</summary>
[Serializable]
public sealed class ParticleSizeOverLifetimeModule
{
    /// <summary>Whether the curve applies.</summary>
    public bool Enabled;

    /// <summary>Size factor by share of life gone (0 birth, 1 death).</summary>
    public AnimationCurve Size = AnimationCurve.Linear(0f, 1f, 1f, 0f);
}

/// <summary>What each particle shows.</summary>
[Serializable]
public sealed class ParticleRendererModule
{
    /// <summary>The sprite drawn for each particle; when null, <see cref="Texture"/> or a soft round dot.</summary>
    public Sprite? Sprite;

    /// <summary>The texture drawn whole for each particle when there is no sprite.</summary>
    public Texture2D? Texture;

    /// <summary>Tint multiplied with every particle's colour.</summary>
    public Color Tint = Color.White;
}
