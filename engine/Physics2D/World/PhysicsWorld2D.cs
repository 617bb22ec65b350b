namespace EchoEngine;

/// <summary>
/// The 2D physics of one runtime; use it through <see cref="Physics2D"/>. At every fixed step (frame phase
/// <see cref="FramePhase.FixedStep"/>, order <see cref="StepOrder"/>, so after the behaviours' fixed updates) it:
/// <list type="number">
/// <item>moves the bodies (from their transforms as they are) and writes their poses back;</item>
/// <item>reads every enabled collider's transform, so colliders moved by transform alone (carried, tweened)
/// count too;</item>
/// <item>finds the touching pairs: a trigger pair needs a dynamic or kinematic body on one side, a solid pair a
/// dynamic body; colliders of the same body and layers the matrix separates never touch;</item>
/// <item>blocks dynamic bodies against solid colliders;</item>
/// <item>sends the callbacks: exits, then enters, then stays (see <see cref="ContactDispatcher"/>).</item>
/// </list>
/// A collider that was disabled, deactivated or destroyed since the last step has its contacts ended at the next
/// step, whose exit callbacks then reach the other side (the destroyed collider counts as missing).
/// </summary>
public sealed partial class PhysicsWorld2D : IEngineService
{
    /// <summary>Order of the simulation within the fixed-step phase.</summary>
    public const int StepOrder = 0;

    /// <summary>Distance within which solid colliders count as touching.</summary>
    internal const float ContactOffset = 0.01f;

    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly BroadPhase _broadPhase = new();
    private readonly List<ColliderPair> _pairs = new();
    private readonly List<ContactRecord> _solid = new();
    private readonly ContactTable _contacts = new();
    private readonly ContactDispatcher _dispatcher = new();
    private EngineRuntime? _runtime;
    private Action? _fixedStep;
    private bool _stepping;

    internal LayerCollisionMatrix Matrix { get; } = new();

    /// <summary>The physics of the current runtime.</summary>
    public static PhysicsWorld2D Current => EngineRuntime.Current.GetService<PhysicsWorld2D>();

    /// <summary>Acceleration of dynamic bodies, scaled by each body's gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether queries without a contact filter report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether the world steps by itself at every fixed step.</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Number of colliders enabled on active objects.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Number of contacts that existed after the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <inheritdoc />
    public void Attach(EngineRuntime runtime)
    {
        _runtime = runtime;
        _fixedStep = FixedStep;
        runtime.RegisterFrameCallback(FramePhase.FixedStep, StepOrder, _fixedStep);
    }

    /// <inheritdoc />
    public void Detach()
    {
        if (_runtime is not null && _fixedStep is not null)
            _runtime.UnregisterFrameCallback(FramePhase.FixedStep, _fixedStep);
        _runtime = null;
        _broadPhase.Clear();
        _contacts.Clear();
        _colliders.Clear();
        _bodies.Clear();
    }

    private void FixedStep()
    {
        if (AutoSimulation && _runtime is not null) Simulate(_runtime.Time.FixedDeltaTime);
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.InWorld) return;
        collider.InWorld = true;
        _colliders.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!collider.InWorld) return;
        collider.InWorld = false;
        collider.Participates = false;
        _colliders.Remove(collider);
    }

    internal void AddBody(Rigidbody2D body) => _bodies.Add(body);

    internal void RemoveBody(Rigidbody2D body) => _bodies.Remove(body);

    internal bool AreTouching(Collider2D a, Collider2D b) => _contacts.Contains(a, b);

    /// <summary>
    /// Brings every enabled collider up to date with its transform and body: the state queries and steps read.
    /// </summary>
    private void SyncColliders()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var body = c.AttachedRigidbody;
            c.Body = body;
            c.Mobility = body?.Mobility ?? BodyMobility.Static;
            c.LayerIndex = c.SceneObject.Layer;
            c.Participates = body is null || body.Simulated;
            c.RefreshShape();
        }
    }
}
