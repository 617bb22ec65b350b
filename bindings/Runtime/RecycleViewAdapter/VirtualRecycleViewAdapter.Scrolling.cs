/*
 * Moves the list to a chosen row, by a requested jump or by a snap once scrolling has slowed down.
 * The public jumps end in JumpToIndex, while OnLateUpdate starts TrySnapToCenter when no drag or
 * tween is under way. Both compute a target p and hold their tween in _scrollTweener, so a new
 * movement first kills the old one. Each tween step writes the position, then clamps it and calls
 * Refresh, so rows are made and recycled along the way.
 */
using EchoEngine;

namespace Vessom.Bindings;

public partial class VirtualRecycleViewAdapter<TModel, TView>
{
    /// <summary>
    /// Speed under which OnLateUpdate lets a snap begin; faster scrolling is left to run on.
    /// </summary>
    private const float SnapRestSpeed = 100f;
    private const float MinSnapSeconds = 0.1f;
    private const float MaxSnapSeconds = 0.5f;

    /// <summary>
    /// The tween callbacks are made once by EnsureTweenCallbacks and reused by later snaps and
    /// jumps.
    /// </summary>
    private Func<float>? _getPosition;
    private Action<float>? _setPosition;
    private Action? _afterStep;
    private Action? _snapDone;
    private Action? _jumpDone;
    /// <summary>
    /// True from the moment a jump switches this component off until that jump completes or is
    /// killed.
    /// </summary>
    private bool _disabledByJump;

    /// <summary>The running snap or jump, or null.</summary>
    internal Tween? HeldTween => _scrollTweener;

    /// <summary>Brings row <paramref name="index"/> to the top, centre or bottom of the viewport.</summary>
    public void JumpTo(int index, JumpPosition position = JumpPosition.Top, float duration = 0.3f,
        Ease jumpEase = Ease.OutSine) =>
        JumpToIndex(index, duration, jumpEase, Normalized(position));

    /// <summary>Brings row <paramref name="index"/> to a normalised viewport position (0 leading edge, 1 trailing edge).</summary>
    public void JumpTo(int index, float duration, float normalizedViewportPos, Ease jumpEase = Ease.OutSine) =>
        JumpToIndex(index, duration, jumpEase, normalizedViewportPos);

    /// <summary>Jumps to the first row.</summary>
    public void JumpToStart(float duration = 0.3f, Ease jumpEase = Ease.OutSine, JumpPosition pos = JumpPosition.Top) =>
        JumpToIndex(0, duration, jumpEase, Normalized(pos));

    /// <summary>Jumps to the middle row (count / 2, rounded down); nothing on an empty list.</summary>
    public void JumpToMiddle(float duration = 0.3f, Ease jumpEase = Ease.OutSine, JumpPosition pos = JumpPosition.Top)
    {
        int count = GetCount();
        if (count == 0) return;
        // Integer division: 7 rows give index 3, a single row gives 0.
        JumpToIndex(Math.Clamp(count / 2, 0, count - 1), duration, jumpEase, Normalized(pos));
    }

    /// <summary>Jumps to the last row; nothing on an empty list.</summary>
    public void JumpToEnd(float duration = 0.3f, Ease jumpEase = Ease.OutSine, JumpPosition pos = JumpPosition.Top)
    {
        int count = GetCount();
        if (count == 0) return;
        JumpToIndex(count - 1, duration, jumpEase, Normalized(pos));
    }

    /// <summary>With a dictionary source, jumps to the first row of <paramref name="key"/> in the key order; otherwise nothing.</summary>
    public void JumpToKey<TKey>(TKey key, float duration = 0.3f, JumpPosition pos = JumpPosition.Top,
        Ease ease = Ease.OutSine)
    {
        var keys = _dictKeyOrder;
        if (keys is null) return;
        for (int i = 0; i < keys.Count; i++)
        {
            // Compared through object.Equals, so the type counts as well: a stored int 1 is not
            // found by a long 1. A null entry matches only a null key.
            object? stored = keys[i];
            bool same = stored is null ? key is null : key is not null && stored.Equals(key);
            if (!same) continue;
            JumpTo(i, pos, duration, ease);
            return;
        }
    }

    /// <summary>Whether the last visible row has reached <paramref name="thresholdPercent"/> of the list.</summary>
    public bool IsNearEnd(float thresholdPercent = 0.8f)
    {
        var content = Content;
        var viewport = Viewport;
        int count = GetCount();
        if (content is null || viewport is null || count == 0) return false;
        float full = ItemFullSize();
        if (full <= 0f) return false;
        // Clamped so that a position beyond either end counts as that end.
        float p = Math.Clamp(ReadPosition(content), 0f, MaxPosition(content, viewport));
        int firstVisible = (int)MathF.Floor(p / full);
        int visibleRows = (int)MathF.Ceiling(AxisLength(viewport, IsVertical) / full);
        int lastVisible = firstVisible + visibleRows - 1;
        // With 50 items, full = 100, view = 350 and p = 3600, the last visible row is 36 + 4 - 1 =
        // 39; the threshold 0.8 asks for floor(39.2) = 39, so the answer is true.
        return lastVisible >= (int)MathF.Floor((count - 1) * thresholdPercent);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        ClampContentPosition();
        // A held tween blocks a new snap until its completion callback or KillHeldTween clears the
        // field.
        if (!EnableSnap || IsUserDragging() || _scrollTweener is not null) return;
        var scroll = ScrollView;
        if (scroll is null || scroll.Velocity.Magnitude >= SnapRestSpeed) return;
        TrySnapToCenter();
    }

    // Without a drag tracker on the object the scroll view's own drag state stands in for it.
    private bool IsUserDragging() =>
        _scrollDragState.IsAlive() ? _scrollDragState!.IsDragging : ScrollView?.IsDragging ?? false;

    internal void TrySnapToCenter()
    {
        if (_scrollTweener is not null && _scrollTweener.IsActive()) return;
        int count = GetCount();
        var content = Content;
        var viewport = Viewport;
        var scroll = ScrollView;
        if (count == 0 || content is null || viewport is null || scroll is null) return;
        float full = ItemFullSize();
        if (full <= 0f) return;
        float view = AxisLength(viewport, IsVertical);
        float p = ReadPosition(content);
        var velocity = scroll.Velocity;
        float speed = velocity.Magnitude;
        // Distance from the viewport's leading edge to that of a centred row, with its spacing
        // counted as part of the row.
        float centre = view / 2f - full / 2f;

        // With full = 100, view = 300 and p = 130, centre is 100 and 230 / 100 rounds to row 2,
        // whose target is 200 - 100 = 100. An exact half goes to the even row: 2.5 gives 2.
        int nearest = (int)MathF.Round((centre + p) / full, MidpointRounding.ToEven);
        if (!IsInfinite) nearest = Math.Clamp(nearest, 0, count - 1);
        int chosen = nearest;
        // Coming from OnLateUpdate the speed is already below SnapRestSpeed, so there only a lower
        // threshold lets this branch run.
        if (speed > ThresholdSpeedToSnap)
        {
            float along = IsVertical ? velocity.y : velocity.x;
            chosen = SnapTarget switch
            {
                SnapTargetType.Previous => nearest - 1,
                SnapTargetType.Next => nearest + 1,
                _ => along > 0f ? nearest - 1 : nearest + 1,
            };
        }
        float target;
        if (IsInfinite) target = full * chosen - centre;
        else
        {
            // Stepping to a neighbour can leave the list, so the row is clamped again. The target
            // is clamped too: rows near the ends rest at the edge of the range instead of the
            // middle, as row 0 does with -100 becoming 0.
            chosen = Math.Clamp(chosen, 0, count - 1);
            target = Math.Clamp(full * chosen - centre, 0f, MaxPosition(content, viewport));
        }
        float distance = MathF.Abs(p - target);
        // Without this tolerance a list already at rest on its target would start another snap on
        // later frames.
        if (distance <= 1f) return;

        // Left-over velocity would keep moving the content against the tween.
        scroll.Velocity = Vector2.Zero;
        // SnapSpeed counts rows per second: 30 units at full = 100 and speed 1 take 0.3 s, while
        // at speed 10 the 0.03 s is raised to the minimum.
        float duration = Math.Clamp(distance / (full * SnapSpeed), MinSnapSeconds, MaxSnapSeconds);
        KillHeldTween();
        EnsureTweenCallbacks();
        _scrollTweener = Tweens.To(_getPosition!, _setPosition!, target, duration)
            .SetEase(Ease.OutSine)
            .OnUpdate(_afterStep)
            .OnComplete(_snapDone);
    }

    private void JumpToIndex(int index, float duration, Ease jumpEase = Ease.OutSine, float normalizedViewportPos = 0f)
    {
        var content = Content;
        var viewport = Viewport;
        int count = GetCount();
        if (content is null || viewport is null || count == 0) return;
        index = Math.Clamp(index, 0, count - 1);
        // Sizes come first, since the target is clamped against the content's current length.
        UpdateContentSize();
        Canvas.ForceUpdateCanvases();

        float rowSize = IsVertical ? ItemHeight : ItemWidth;
        float view = AxisLength(viewport, IsVertical);
        // The fraction applies to the viewport space the row leaves free, without its spacing. For
        // row 5 of height 80 with spacing 20 in a viewport of 380, Top gives 500, Center 500 - 150
        // = 350 and Bottom 500 - 300 = 200. A row longer than the viewport always aligns at its
        // leading edge.
        float target = ItemFullSize() * index - Math.Clamp(normalizedViewportPos, 0f, 1f) * MathF.Max(0f, view - rowSize);
        target = Math.Clamp(target, 0f, MaxPosition(content, viewport));

        if (duration <= 0f)
        {
            // A running snap or jump would write its own positions over this one on its next step.
            KillHeldTween();
            WritePosition(target);
            // No tween runs here, so the clamp and refresh of _afterStep are done directly.
            ClampContentPosition();
            Refresh();
            return;
        }

        // Has to come before the component is disabled, because killing an earlier jump enables it
        // again.
        KillHeldTween();
        if (DisableInputDuringJump)
        {
            Enabled = false;
            _disabledByJump = true;
            if (ScrollView is { } scroll) scroll.Velocity = Vector2.Zero;
        }
        EnsureTweenCallbacks();
        var tween = Tweens.To(_getPosition!, _setPosition!, target, duration)
            .SetEase(jumpEase)
            .OnUpdate(_afterStep)
            .OnComplete(_jumpDone);
        if (JumpUseUnscaledTime) tween.SetUpdate(true);
        _scrollTweener = tween;
    }

    /// <summary>Stops the held tween without completing it; an immediate jump also gives input back.</summary>
    private void KillHeldTween()
    {
        if (_scrollTweener is null) return;
        if (_scrollTweener.IsActive()) _scrollTweener.Kill();
        _scrollTweener = null;
        // A killed tween does not reach _jumpDone, so the component is switched on here, but only
        // if a jump had switched it off.
        if (_disabledByJump)
        {
            _disabledByJump = false;
            Enabled = true;
        }
    }

    private void EnsureTweenCallbacks()
    {
        // Content is looked up at each call rather than captured once; without one the position
        // reads as 0.
        _getPosition ??= () => Content is { } content ? ReadPosition(content) : 0f;
        _setPosition ??= WritePosition;
        _afterStep ??= () =>
        {
            ClampContentPosition();
            Refresh();
        };
        _snapDone ??= () => _scrollTweener = null;
        _jumpDone ??= () =>
        {
            _scrollTweener = null;
            // The flag is tested besides the setting, so turning the setting off during a jump
            // still ends with the component enabled.
            if (DisableInputDuringJump || _disabledByJump) Enabled = true;
            _disabledByJump = false;
        };
    }

    private static float Normalized(JumpPosition position) => position switch
    {
        JumpPosition.Top => 0f,
        JumpPosition.Center => 0.5f,
        _ => 1f,
    };
}
