namespace EchoEngine;

/// <summary>
/// Plays one layer of a bound controller: the current state and its time, a cross-fade into a next state, the
/// transitions tested each update, the events passed and the pose written. State times are in seconds of the
/// state's own playback and keep growing across loops.
/// </summary>
internal sealed class LayerPlayer
{
    // Bounds the events fired for one event in one update, should a huge step cover many loops.
    private const int MaxLoopsPerUpdate = 16;

    public readonly AnimatorControllerLayer Layer;
    public readonly StateRuntime[] States;
    public TransitionRuntime[] AnyState = [];
    public readonly int DefaultState;
    public float Weight;

    public int Current = -1;
    public float Time;
    public int Next = -1;
    public float NextTime;
    public float FadeDuration;
    public float FadeElapsed;

    /// <summary>Counts state changes, so an update notices when an event handler changed the state.</summary>
    public int Version;

    private bool _fresh;
    private bool _nextFresh;
    private float[] _fadeFrom = [];
    private int[] _fadeSource = [];

    public LayerPlayer(AnimatorControllerLayer layer, StateRuntime[] states, int defaultState)
    {
        Layer = layer;
        States = states;
        DefaultState = defaultState;
        Weight = layer.Weight;
    }

    public string Name => Layer.Name ?? "";

    /// <summary>The state called <paramref name="name"/> alone or as "Layer.State"; -1 when there is none.</summary>
    public int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < States.Length; i++)
            if (string.Equals(States[i].Name, name, StringComparison.Ordinal)) return i;
        string prefix = Name + ".";
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return -1;
        for (int i = 0; i < States.Length; i++)
            if (name.AsSpan(prefix.Length).SequenceEqual(States[i].Name)) return i;
        return -1;
    }

    public void Reset()
    {
        Next = -1;
        Current = -1;
        if (DefaultState >= 0) Play(DefaultState, 0f);
    }

    public float SpeedOf(int state, AnimatorParameters parameters)
    {
        var s = States[state];
        float speed = s.State.Speed;
        if (s.SpeedParameter >= 0) speed *= parameters[s.SpeedParameter];
        return speed;
    }

    /// <summary>Switches to a state at once, at <paramref name="startTime"/> seconds into it.</summary>
    public void Play(int state, float startTime)
    {
        Current = state;
        Time = startTime;
        _fresh = true;
        Next = -1;
        Version++;
    }

    /// <summary>Cross-fades from the current state into <paramref name="state"/> over <paramref name="seconds"/>.</summary>
    public void CrossFade(int state, float seconds, float startTime)
    {
        if (Current < 0 || seconds <= 0f)
        {
            Play(state, startTime);
            return;
        }
        if (Next >= 0) FinishFade();
        Next = state;
        NextTime = startTime;
        _nextFresh = true;
        FadeDuration = seconds;
        FadeElapsed = 0f;
        Version++;
        CaptureFadeStart();
    }

    /// <summary>Advances time by <paramref name="dt"/>, fires the events passed and takes at most one transition.</summary>
    public void Update(float dt, Animator animator, AnimatorParameters parameters)
    {
        if (Current < 0) return;
        int version = Version;
        var current = States[Current];
        float previous = Time;
        Time += dt * SpeedOf(Current, parameters);
        bool fresh = _fresh;
        _fresh = false;
        FireEvents(current, previous, Time, fresh, animator);
        if (Version != version) return;

        if (Next >= 0)
        {
            var next = States[Next];
            float previousNext = NextTime;
            NextTime += dt * SpeedOf(Next, parameters);
            bool nextFresh = _nextFresh;
            _nextFresh = false;
            FireEvents(next, previousNext, NextTime, nextFresh, animator);
            if (Version != version) return;
            FadeElapsed += MathF.Abs(dt);
            if (FadeElapsed >= FadeDuration) FinishFade();
            return;
        }
        float length = current.Clip.Length;
        TryTransitions(previous / length, Time / length, current.Clip.Loop, parameters);
    }

    /// <summary>Writes the layer's pose: curves (mixed by the layer weight) and the sprite frame.</summary>
    public void Apply(float weight)
    {
        if (Current < 0 || weight <= 0f) return;
        var current = States[Current].Clip;
        current.ApplyCurves(Time, weight);
        if (Next < 0)
        {
            current.ApplyFrame(Time);
            return;
        }
        var next = States[Next].Clip;
        float w = FadeDuration > 0f ? Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f) : 1f;
        var properties = next.Properties;
        for (int i = 0; i < properties.Length && i < _fadeFrom.Length; i++)
        {
            // Properties the current state drives fade from its value now; others from where they were.
            float from = _fadeSource[i] >= 0 ? properties[i].Read() : _fadeFrom[i];
            float value = Mathf.LerpUnclamped(from, next.Evaluate(i, NextTime), w);
            if (weight < 1f) value = Mathf.LerpUnclamped(properties[i].Read(), value, weight);
            properties[i].Write(value);
        }
        // Sprite frames cannot blend: the destination shows its frames from the start of the fade.
        if (next.Clip?.FrameCount > 0) next.ApplyFrame(NextTime);
        else current.ApplyFrame(Time);
    }

    public AnimatorStateInfo InfoOf(int state, float time, AnimatorParameters parameters)
    {
        if (state < 0) return new AnimatorStateInfo(Name, "", 0f, 0f, false, 0f);
        var s = States[state];
        float length = s.Clip.Length;
        return new AnimatorStateInfo(Name, s.Name, time / length, length, s.Clip.Loop, SpeedOf(state, parameters));
    }

    private void FinishFade()
    {
        Current = Next;
        Time = NextTime;
        _fresh = _nextFresh;
        Next = -1;
        Version++;
    }

    private void TryTransitions(float previous, float now, bool loop, AnimatorParameters parameters)
    {
        for (int i = 0; i < AnyState.Length; i++)
        {
            var t = AnyState[i];
            if (t.Destination == Current && !t.Data.CanTransitionToSelf) continue;
            if (!Holds(t, previous, now, loop, parameters)) continue;
            Take(t, parameters);
            return;
        }
        var own = States[Current].Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (!Holds(own[i], previous, now, loop, parameters)) continue;
            Take(own[i], parameters);
            return;
        }
    }

    private static bool Holds(TransitionRuntime t, float previous, float now, bool loop, AnimatorParameters parameters)
    {
        var data = t.Data;
        if (t.Conditions.Length == 0 && !data.HasExitTime) return false;
        if (data.HasExitTime && !ExitReached(data.ExitTime, previous, now, loop)) return false;
        foreach (var c in t.Conditions)
            if (!Test(c, parameters)) return false;
        return true;
    }

    // Below 1 on a looping state the exit time comes round once per loop; otherwise it is a point to pass.
    private static bool ExitReached(float exit, float previous, float now, bool loop)
    {
        if (!loop || exit >= 1f) return now >= exit;
        return MathF.Floor(now - exit) > MathF.Floor(previous - exit);
    }

    private static bool Test(in ConditionRuntime c, AnimatorParameters parameters)
    {
        if (c.Parameter < 0) return false;
        float v = parameters[c.Parameter];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v > 0.5f,
            AnimatorConditionMode.IfNot => v < 0.5f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    private void Take(TransitionRuntime t, AnimatorParameters parameters)
    {
        foreach (var c in t.Conditions)
            if (c.Parameter >= 0 && parameters.TypeOf(c.Parameter) == AnimatorControllerParameterType.Trigger)
                parameters[c.Parameter] = 0f;
        float start = t.Data.Offset * States[t.Destination].Clip.Length;
        CrossFade(t.Destination, t.Data.Duration, start);
    }

    private void CaptureFadeStart()
    {
        var properties = States[Next].Clip.Properties;
        var source = States[Current].Clip.Properties;
        if (_fadeFrom.Length < properties.Length)
        {
            _fadeFrom = new float[properties.Length];
            _fadeSource = new int[properties.Length];
        }
        for (int i = 0; i < properties.Length; i++)
        {
            _fadeFrom[i] = properties[i].Read();
            _fadeSource[i] = -1;
            for (int j = 0; j < source.Length; j++)
            {
                if (!source[j].SameAs(properties[i])) continue;
                _fadeSource[i] = j;
                break;
            }
        }
    }

    // Fires, in time order, the events whose times fall in the played span: (previous, now], or [previous, now] on
    // the first update of a state. A looping clip's events come round once per loop.
    private void FireEvents(StateRuntime state, float previous, float now, bool fresh, Animator animator)
    {
        var events = state.Clip.Events;
        if (events.Length == 0 || now < previous) return;
        int version = Version;
        float length = state.Clip.Length;
        bool loop = state.Clip.Loop;
        int cycle = loop ? (int)MathF.Floor(previous / length) : 0;
        for (int n = 0; n < MaxLoopsPerUpdate; n++, cycle++)
        {
            float start = cycle * length;
            if (start > now) return;
            for (int i = 0; i < events.Length; i++)
            {
                float at = start + Math.Clamp(events[i].Time, 0f, length);
                if (at > now) break;
                if (fresh ? at < previous : at <= previous) continue;
                animator.FireEvent(events[i]);
                if (Version != version) return;
            }
            if (!loop) return;
        }
    }
}
