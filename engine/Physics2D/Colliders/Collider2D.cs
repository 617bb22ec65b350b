namespace EchoEngine;

/// <summary>
/// Base of the 2D colliders. A collider takes part in physics while it is enabled on an active object; its layer
/// is its object's layer, and it belongs to the nearest <see cref="Rigidbody2D"/> on its object or an ancestor
/// (none: it is static scenery, and moving its transform still moves it). Contact callbacks go to the
/// behaviours of its object and of its body's object (see <see cref="ITriggerEnter2D"/> and its siblings).
/// </summary>
public abstract class Collider2D : Behaviour
{
    [SerializeField] private Vector2 _offset;
    [SerializeField] private bool _isTrigger;

    internal readonly ShapeBuffer Shape = new();
    private Affine2D _shapePose;
    private bool _shapeValid;
    private PhysicsWorld2D? _world;

    // Per-step state kept by the world.
    internal Rigidbody2D? Body;
    internal bool InWorld;
    internal bool Participates;
    internal bool InBroadPhase;
    internal int LayerIndex;
    internal BodyMobility Mobility;

    /// <summary>Shift of the shape from the object's origin, in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps (trigger callbacks) and never blocks.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>The nearest rigid body on this object or an ancestor, or null.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var body = t.SceneObject.GetComponent<Rigidbody2D>();
                if (body is not null) return body;
            }
            return null;
        }
    }

    /// <summary>The world box around the shape, at the object's depth.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            var box = Shape.Bounds;
            if (box.IsEmpty)
            {
                var at = Transform.Position;
                return new Bounds(new Vector3(at.x, at.y, Shape.Z), Vector3.Zero);
            }
            var bounds = new Bounds();
            bounds.SetMinMax(new Vector3(box.Min.x, box.Min.y, Shape.Z), new Vector3(box.Max.x, box.Max.y, Shape.Z));
            return bounds;
        }
    }

    /// <summary>Whether the world point lies inside the shape or on its edge.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return ShapeTests.Contains(Shape, point);
    }

    /// <summary>
    /// Moves a copy of the shape along <paramref name="direction"/> for up to <paramref name="distance"/> and writes
    /// the colliders it would meet, nearest first, into <paramref name="results"/> (at most its length). Colliders of
    /// the same rigid body are skipped. Returns the number written.
    /// </summary>
    public int Cast(Vector2 direction, ContactFilter2D filter, RaycastHit2D[] results,
        float distance = float.PositiveInfinity) =>
        PhysicsWorld2D.Current.Cast(this, direction, filter, results, distance);

    /// <summary>
    /// <see cref="Cast(Vector2, ContactFilter2D, RaycastHit2D[], float)"/> with the layers this collider's layer
    /// collides with, triggers as <see cref="Physics2D.QueriesHitTriggers"/> says.
    /// </summary>
    public int Cast(Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity)
    {
        var filter = new ContactFilter2D { UseTriggers = Physics2D.QueriesHitTriggers };
        filter.SetLayerMask(Physics2D.GetLayerCollisionMask(SceneObject.Layer));
        return Cast(direction, filter, results, distance);
    }

    /// <summary>Whether this collider touched <paramref name="other"/> at the last physics step.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld2D.Current.AreTouching(this, other);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _world = PhysicsWorld2D.Current;
        _world.AddCollider(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _world?.RemoveCollider(this);
        _world = null;
    }

    /// <summary>Brings the world shape up to date with the transform and the shape's settings.</summary>
    internal void RefreshShape()
    {
        var matrix = Transform.LocalToWorldMatrix;
        var pose = Affine2D.From(matrix);
        if (_shapeValid && pose.Equals(_shapePose)) return;
        Shape.Clear();
        BuildShape(Shape, pose);
        Shape.Z = matrix.m23;
        _shapePose = pose;
        _shapeValid = true;
    }

    /// <summary>Call when a setting of the shape changed.</summary>
    private protected void ShapeChanged() => _shapeValid = false;

    /// <summary>Writes the shape in world space, placed by the object's pose.</summary>
    private protected abstract void BuildShape(ShapeBuffer shape, in Affine2D pose);
}
