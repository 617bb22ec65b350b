/*
 * Place does the work, both from SetTarget, so a new target shows at once, and on every late
 * update. It first moves the arrow around followTarget, then measures from the new spot to the
 * target to decide visibility and rotation; that order matters because the angle depends on where
 * the arrow ended up.
 */
using EchoEngine;

/// <summary>
/// The tutorial's arrow: it stays a fixed distance from the player on the side of its target and turns to point
/// at it (the sprite is drawn pointing up, hence the -90 degrees).
/// </summary>
public sealed class TutorialNavigation : Behaviour
{
    public Transform? target;
    public Transform? followTarget;
    public Vector3 offset = new(0f, 2f, 0f);
    public bool rotateToTarget = true;
    public float angleOffset = -90f;
    public bool keepFixedDistanceFromFollowTarget = true;
    public float fixedDistance = 2f;
    public bool hideIfNoTarget = true;
    public bool hideWhenClose;
    public float hideDistance = 0.5f;
    private SpriteRenderer? _sr;
    private Renderer? _rendererCache;
    private Transform? oldTarget;

    public bool IsVisible => _sr is { } sr ? sr.Enabled : _rendererCache?.Enabled ?? false;

    protected override void OnCreate()
    {
        _sr = GetComponent<SpriteRenderer>();
        _rendererCache = GetComponent<Renderer>();
    }

    public void SetTarget(Transform? newTarget)
    {
        if (!ReferenceEquals(newTarget, oldTarget))
        {
            target = newTarget;
            oldTarget = newTarget;
        }
        Place();
    }

    public void ClearTarget()
    {
        target = null;
        SetVisible(false);
    }

    /// <summary>
    /// Switches the renderers and not the scene object, so late updates go on and Place can show
    /// the arrow again.
    /// </summary>
    public void SetVisible(bool visible)
    {
        if (_sr.IsAlive()) _sr!.Enabled = visible;
        if (_rendererCache.IsAlive()) _rendererCache!.Enabled = visible;
    }

    /// <summary>
    /// Late, so that the arrow uses the position its follow target has after the frame's ordinary
    /// updates.
    /// </summary>
    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        if (!target.IsAlive())
        {
            if (hideIfNoTarget) SetVisible(false);
            return;
        }
        var goal = target!.Position;
        if (followTarget.IsAlive())
        {
            var from = followTarget!.Position;
            var basePosition = from + offset;
            var planar = new Vector2(goal.x - from.x, goal.y - from.y);
            // Within 0.01 units of the target there is no usable direction, so the arrow stays at
            // the plain offset.
            if (keepFixedDistanceFromFollowTarget && planar.SqrMagnitude > 0.0001f)
            {
                var direction = planar / planar.Magnitude;
                // With the player at (0, 0) and the target at (6, 8), the direction is (0.6, 0.8);
                // times 2 plus the offset (0, 2) puts the arrow at (1.2, 3.6).
                basePosition = from + new Vector3(direction.x, direction.y, 0f) * fixedDistance + offset;
            }
            Transform.Position = basePosition;
        }
        var here = Transform.Position;
        var v = new Vector2(goal.x - here.x, goal.y - here.y);
        // The distance runs from the arrow, not from the player, because the arrow has already
        // been moved.
        if (hideWhenClose && v.Magnitude <= hideDistance)
        {
            SetVisible(false);
            return;
        }
        SetVisible(true);
        if (rotateToTarget && v.SqrMagnitude > 0.0001f)
            Transform.Rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(v.y, v.x) * (180f / MathF.PI) + angleOffset);
    }
}
