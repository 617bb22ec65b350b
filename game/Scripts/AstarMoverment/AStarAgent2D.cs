/*
 * Steers a 2D body along a grid path in fixed physics steps. MoveTo plans a route through the
 * pathfinder into a buffer owned by the agent and starts the walk; each fixed step then picks the
 * current waypoint and turns it into a velocity. SetTarget only records a new goal, which a walk
 * in progress notices on its next step, so an idle agent needs MoveTo to start.
 */
using EchoEngine;

/// <summary>
/// Walks its rigid body along an A* path: it accelerates towards each waypoint up to <see cref="_maxSpeed"/>,
/// stops at the end cell or within <see cref="_stopDistance"/> of the target, and re-plans when the target set
/// with <see cref="SetTarget"/> moved by <see cref="_repathDistanceThreshold"/> or more.
/// </summary>
public sealed class AStarAgent2D : Behaviour
{
    public AStarPathfinder2D? _pathfinder;
    public Rigidbody2D? _rb;
    public float _maxSpeed = 3.5f;
    public float _acceleration = 20f;
    public float _stopDistance = 0.06f;
    public float _waypointReachDistance = 0.08f;
    public bool _repathWhenTargetMoved = true;
    public float _repathDistanceThreshold = 0.2f;
    public bool _drawAgentPath = true;

    /// <summary>
    /// Only the first _pathLength entries belong to the current path; later ones may be left from a
    /// longer one.
    /// </summary>
    private Vector3[]? _pathBuffer;
    private int _pathLength;
    private int _pathIndex;
    private Vector3 _target;
    /// <summary>
    /// The goal the current path was planned for; its distance to _target decides when to plan
    /// again.
    /// </summary>
    private Vector3 _lastRepathTarget;
    private bool _isMoving;
    private Vector2 _currentVelocity;

    private const int FallbackPathCapacity = 4096;

    public bool IsMoving => _isMoving;

    public int PathLength => _pathLength;

    public int PathIndex => _pathIndex;

    public Vector2 CurrentVelocity => _currentVelocity;

    protected override void OnCreate()
    {
        if (!_rb.IsAlive()) _rb = GetComponent<Rigidbody2D>();
        if (_pathfinder.IsAlive())
            _pathBuffer = new Vector3[_pathfinder!.MaxPathLength > 0 ? _pathfinder.MaxPathLength : FallbackPathCapacity];
    }

    public void MoveTo(Vector3 target)
    {
        var pathfinder = _pathfinder;
        if (!pathfinder.IsAlive()) return;
        // The search cuts a path off at the buffer's length, so the buffer follows the grid's
        // size, which can change after OnCreate.
        if (_pathBuffer is null || _pathBuffer.Length != pathfinder!.MaxPathLength)
            _pathBuffer = new Vector3[Math.Max(1, pathfinder!.MaxPathLength)];
        _target = target;
        _lastRepathTarget = target;
        // A target in the body's own cell gives an empty path, which counts as failure here and
        // stops the agent.
        if (!pathfinder.TryFindPath(Transform.Position, target, _pathBuffer, out _pathLength) || _pathLength <= 0)
        {
            Stop();
            return;
        }
        _pathIndex = 0;
        _isMoving = true;
    }

    public void SetTarget(Vector3 target) => _target = target;

    public void Stop()
    {
        _isMoving = false;
        _pathLength = 0;
        _pathIndex = 0;
        _currentVelocity = Vector2.Zero;
        if (_rb.IsAlive()) _rb!.Velocity = Vector2.Zero;
    }

    protected override void OnFixedUpdate()
    {
        if (!_isMoving) return;
        if (_repathWhenTargetMoved && Vector3.Distance(_lastRepathTarget, _target) >= _repathDistanceThreshold)
        {
            MoveTo(_target);
            return;
        }
        if (_pathIndex >= _pathLength)
        {
            Stop();
            return;
        }
        var p = BodyPosition();
        var offset = Planar(_pathBuffer![_pathIndex]) - p;
        if (offset.Magnitude <= _waypointReachDistance)
        {
            _pathIndex++;
            if (_pathIndex >= _pathLength)
            {
                // If the target is still farther away, the next fixed step stops the agent through
                // the index check above.
                if ((Planar(_target) - p).Magnitude <= _stopDistance) Stop();
                return;
            }
            offset = Planar(_pathBuffer[_pathIndex]) - p;
        }

        float length = offset.Magnitude;
        // The length check avoids dividing by zero when the body is exactly on the waypoint.
        var desired = length > 0.00001f ? offset / length * _maxSpeed : Vector2.Zero;
        // With the default 20 and a 0.02 s step, velocity changes by at most 0.4, so reaching 3.5
        // from rest takes nine steps.
        _currentVelocity = MoveTowards(_currentVelocity, desired, _acceleration * Time.FixedDeltaTime);
        if (_rb.IsAlive()) _rb!.Velocity = _currentVelocity;

        if (_pathIndex == _pathLength - 1 && (Planar(_target) - p).Magnitude <= _stopDistance) Stop();
    }

    private Vector2 BodyPosition() => _rb.IsAlive() ? _rb!.Position : Planar(Transform.Position);

    private static Vector2 Planar(Vector3 v) => new(v.x, v.y);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxDelta)
    {
        var delta = to - from;
        float distance = delta.Magnitude;
        if (distance <= maxDelta || distance == 0f) return to;
        return from + delta / distance * maxDelta;
    }
}
