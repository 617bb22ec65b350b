namespace EchoEngine;

/// <summary>
/// Makes its object a physics body; the colliders on the object and its descendants (down to the next body)
/// move with it. The body's pose is its transform's: each step starts from the transform as it is (so moving the
/// transform teleports the body) and writes the simulated pose back to it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField] private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] private float _mass = 1f;
    [SerializeField] private float _gravityScale = 1f;
    [SerializeField] private bool _simulated = true;
    [SerializeField] private RigidbodyConstraints2D _constraints;

    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _force;
    private bool _hasMoveTarget;
    private Vector2 _moveTarget;
    private bool _hasRotationTarget;
    private float _rotationTarget;
    private PhysicsWorld2D? _world;

    // Per-step state kept by the world.
    internal Vector2 SolveShift;

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (value == RigidbodyType2D.Static)
            {
                _velocity = Vector2.Zero;
                _angularVelocity = 0f;
            }
        }
    }

    /// <summary>Whether the body is kinematic; setting false makes it dynamic.</summary>
    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Linear velocity in world units per second; a static body keeps zero.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (_bodyType != RigidbodyType2D.Static) _velocity = value;
        }
    }

    /// <summary>Turning speed in degrees per second (counter-clockwise positive).</summary>
    public float AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (_bodyType != RigidbodyType2D.Static) _angularVelocity = value;
        }
    }

    /// <summary>World position; setting moves the transform at once.</summary>
    public Vector2 Position
    {
        get => Transform.Position;
        set
        {
            var t = Transform;
            t.Position = new Vector3(value.x, value.y, t.Position.z);
        }
    }

    /// <summary>World rotation about z in degrees; setting turns the transform at once.</summary>
    public float Rotation
    {
        get => BodyPose.AngleOf(Transform);
        set => Transform.Rotation = Quaternion.Euler(0f, 0f, value);
    }

    /// <summary>Multiplier of <see cref="Physics2D.Gravity"/> for this body (dynamic bodies only).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    /// <summary>Mass; it weighs how two dynamic bodies push each other apart and how forces accelerate.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(1e-4f, value);
    }

    /// <summary>False takes the body and its colliders out of the simulation, contacts and queries.</summary>
    public bool Simulated
    {
        get => _simulated;
        set => _simulated = value;
    }

    /// <summary>Frozen axes and rotation.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set => _constraints = value;
    }

    /// <summary>Whether rotation is frozen.</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => _constraints = value
            ? _constraints | RigidbodyConstraints2D.FreezeRotation
            : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step (in place of its velocity).</summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step.</summary>
    public void MoveRotation(float angle)
    {
        _rotationTarget = angle;
        _hasRotationTarget = true;
    }

    /// <summary>Pushes a dynamic body: a force over the next step, or an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) _velocity += force / _mass;
        else _force += force;
    }

    internal BodyMobility Mobility => _bodyType switch
    {
        RigidbodyType2D.Dynamic => BodyMobility.Dynamic,
        RigidbodyType2D.Kinematic => BodyMobility.Kinematic,
        _ => BodyMobility.Static,
    };

    internal float InverseMass => _bodyType == RigidbodyType2D.Dynamic ? 1f / _mass : 0f;

    /// <summary>Per-axis factor (1 free, 0 frozen) for position changes.</summary>
    internal Vector2 FreeAxes => new((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0f : 1f,
        (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0f : 1f);

    /// <summary>Whether the body takes part in the current step.</summary>
    internal bool IsStepping => _simulated && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Advances the body by one step and writes its pose to the transform.</summary>
    internal void Integrate(float dt, Vector2 gravity)
    {
        var t = Transform;
        var matrix = t.LocalToWorldMatrix;
        var position = new Vector2(matrix.m03, matrix.m13);
        var next = position;
        bool turned = false;
        float angle = 0f;

        if (_bodyType != RigidbodyType2D.Static)
        {
            var free = FreeAxes;
            if (_bodyType == RigidbodyType2D.Dynamic)
                _velocity += (gravity * _gravityScale + _force / _mass) * dt;
            _velocity = Vector2.Scale(_velocity, free);
            next = _hasMoveTarget ? _moveTarget : position + _velocity * dt;
            next = position + Vector2.Scale(next - position, free);

            bool frozen = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (frozen) _angularVelocity = 0f;
            if (_hasRotationTarget || (!frozen && _angularVelocity != 0f))
            {
                angle = _hasRotationTarget ? _rotationTarget : BodyPose.AngleOf(matrix) + _angularVelocity * dt;
                turned = true;
            }
        }
        _force = Vector2.Zero;
        _hasMoveTarget = false;
        _hasRotationTarget = false;

        if (next.x != position.x || next.y != position.y) t.Position = new Vector3(next.x, next.y, matrix.m23);
        if (turned) t.Rotation = Quaternion.Euler(0f, 0f, angle);
    }

    /// <summary>The velocity as the contact solver reads and changes it.</summary>
    internal Vector2 SolverVelocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Moves the transform by the shift the contact solver found.</summary>
    internal void ApplySolveShift()
    {
        if (SolveShift.x == 0f && SolveShift.y == 0f) return;
        var t = Transform;
        var p = t.Position;
        t.Position = new Vector3(p.x + SolveShift.x, p.y + SolveShift.y, p.z);
        SolveShift = Vector2.Zero;
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        _world = PhysicsWorld2D.Current;
        _world.AddBody(this);
    }

    internal override void OnDetached()
    {
        _world?.RemoveBody(this);
        _world = null;
        base.OnDetached();
    }
}
