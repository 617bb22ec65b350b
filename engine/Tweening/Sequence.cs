namespace EchoEngine;

/// <summary>
/// Tweens and callbacks placed on one timeline. Added tweens are driven by the sequence, not by the manager; their
/// own delay shifts them on the timeline and endless loops count as one loop. Build the sequence before it first
/// advances. Callbacks fire when the playhead passes them going forwards (yoyo loops replay tweens backwards but
/// do not repeat callbacks). Sequences default to a Linear ease; incremental loops play like restart loops.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Entry
    {
        public Tween? Tween;
        public Action? Callback;
        public float At;
        public float Length;
    }

    // Summed frame times drift a little; a callback this close ahead of the playhead counts as reached.
    private const float CallbackTolerance = 1e-5f;

    private readonly List<Entry> _entries = new();
    private float _duration;
    private float _lastStart;
    private float _playhead;
    private bool _atLoopStart;

    internal Sequence() : base(Ease.Linear)
    {
    }

    private protected override float LoopLength => _duration;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(_duration, tween);

    /// <summary>Adds a tween at the start time of the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween at <paramref name="at"/> seconds.</summary>
    public Sequence Insert(float at, Tween tween) => Place(Math.Max(0f, at), tween);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        float length = EntryLength(tween);
        Shift(length);
        _entries.Insert(0, new Entry { Tween = tween, At = 0f, Length = length });
        _lastStart = 0f;
        return this;
    }

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        _lastStart = _duration;
        _duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureBuilding();
        Shift(Math.Max(0f, seconds));
        _lastStart = 0f;
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    /// <summary>Adds a callback at <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuilding();
        at = Math.Max(0f, at);
        _entries.Add(new Entry { Callback = callback, At = at });
        _lastStart = at;
        if (at > _duration) _duration = at;
        return this;
    }

    private Sequence Place(float at, Tween tween)
    {
        Adopt(tween);
        float length = EntryLength(tween);
        _entries.Add(new Entry { Tween = tween, At = at, Length = length });
        _lastStart = at;
        if (at + length > _duration) _duration = at + length;
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent is not null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.IsKilled) throw new InvalidOperationException("The tween was killed.");
        if (tween.IsInitialized) throw new InvalidOperationException("The tween already started playing.");
        if (tween.LoopCount < 0) tween.LoopCount = 1;
        tween.Parent = this;
    }

    private static float EntryLength(Tween tween) => tween.DelaySeconds + tween.Duration();

    private void Shift(float by)
    {
        if (by <= 0f) return;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            e.At += by;
            _entries[i] = e;
        }
        _duration += by;
    }

    private void EnsureBuilding()
    {
        if (IsInitialized) throw new InvalidOperationException("The sequence already started playing.");
        if (IsKilled) throw new InvalidOperationException("The sequence was killed.");
    }

    private protected override void Initialize()
    {
        _playhead = 0f;
        _atLoopStart = true;
    }

    private protected override void Apply(int loopIndex, float linear, bool fire)
    {
        bool backward = LoopKind == LoopType.Yoyo && (loopIndex & 1) == 1;
        float playhead;
        if (EaseKind == Ease.Linear && EaseCurve is null)
        {
            // Plain time keeps the playhead exact, so callbacks land on the frame they are due.
            float time = linear >= 1f ? _duration : linear <= 0f ? 0f : LoopTime;
            playhead = backward ? _duration - time : time;
        }
        else
        {
            float eased = Eased(backward ? 1f - linear : linear);
            playhead = eased == 1f ? _duration : _duration * eased;
        }
        MoveTo(playhead, fire);
    }

    private protected override void BeginLoop(int loopIndex)
    {
        if (LoopKind != LoopType.Yoyo) Rewind();
        else if ((loopIndex & 1) == 0) _atLoopStart = true;
    }

    private protected override void Rewind()
    {
        // Later entries first, so the earliest tween of a property leaves its start value.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var child = _entries[i].Tween;
            if (child is { IsKilled: false, IsInitialized: true }) child.ResetToStart();
        }
        _playhead = 0f;
        _atLoopStart = true;
    }

    private protected override void OnKilled(bool fireKill)
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween?.KillInternal(fireKill);
    }

    private void MoveTo(float to, bool fire)
    {
        float from = _playhead;
        _playhead = to;
        if (to >= from) MoveForward(from, to, fire);
        else MoveBackward(to);
    }

    private void MoveForward(float from, float to, bool fire)
    {
        bool includeFrom = _atLoopStart;
        _atLoopStart = false;
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Callback is not null)
            {
                bool reached = entry.At <= to + CallbackTolerance &&
                               (entry.At > from + CallbackTolerance || (includeFrom && entry.At >= from));
                if (fire && reached)
                {
                    entry.Callback();
                    if (IsKilled) return;
                }
                continue;
            }
            var child = entry.Tween!;
            if (child.IsKilled) continue;
            if (child.HasDeadTarget)
            {
                child.KillInternal(true);
                continue;
            }
            float local = to - entry.At - child.DelaySeconds;
            if (local < 0f && !child.IsInitialized) continue;
            child.SeekForward(Math.Clamp(local, 0f, entry.Length - child.DelaySeconds), fire);
            if (IsKilled) return;
        }
    }

    private void MoveBackward(float to)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var child = entry.Tween;
            if (child is null || child.IsKilled || !child.IsInitialized) continue;
            if (child.HasDeadTarget)
            {
                child.KillInternal(true);
                continue;
            }
            float local = to - entry.At - child.DelaySeconds;
            child.SeekBackward(Math.Clamp(local, 0f, entry.Length - child.DelaySeconds));
        }
    }
}
