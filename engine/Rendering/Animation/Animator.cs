namespace EchoEngine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and children: every frame, after the behaviours'
/// updates, each layer advances its state, fires the animation events it passes, takes a transition whose
/// conditions hold and writes its pose (sprite frames and property curves). Scripts steer it through parameters
/// (<see cref="SetBool(string, bool)"/>, <see cref="SetTrigger(string)"/>, ...), <see cref="Play(string, int, float)"/> and
/// <see cref="CrossFadeInFixedTime(string, float, int, float)"/>. Unknown states and parameters log a warning and
/// change nothing. When re-enabled it starts over from the default states and parameter values, unless
/// <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed partial class Animator : Behaviour
{
    [SerializeField] private AnimatorController? _controller;
    [SerializeField] private float _speed = 1f;
    [SerializeField] private AnimatorUpdateMode _updateMode;
    [SerializeField] private bool _keepStateOnDisable;

    private AnimatorController? _bound;
    private AnimatorParameters? _parameters;
    private LayerPlayer[] _layers = [];
    private EventReceivers? _receivers;
    private HashSet<string>? _warned;
    private bool _wasDisabled;
    private AnimatorSystem? _system;

    internal int Slot = -1;

    /// <summary>The controller played; changing it starts over from its default states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the playback speed of every layer; 1 by default, 0 freezes.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>Which clock drives playback.</summary>
    public AnimatorUpdateMode UpdateMode
    {
        get => _updateMode;
        set => _updateMode = value;
    }

    /// <summary>Whether states and parameters survive the animator being disabled and enabled again.</summary>
    public bool KeepStateOnDisable
    {
        get => _keepStateOnDisable;
        set => _keepStateOnDisable = value;
    }

    /// <summary>Whether a controller with at least one layer is bound.</summary>
    public bool HasController => EnsureBound();

    /// <summary>Number of layers of the controller.</summary>
    public int LayerCount => EnsureBound() ? _layers.Length : 0;

    /// <summary>A stable number for a state or parameter name, usable in place of the name.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: the same in every run, unlike string hash codes.
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name ?? "")
            {
                hash = (hash ^ (uint)(c & 0xFF)) * 16777619;
                hash = (hash ^ (uint)(c >> 8)) * 16777619;
            }
            return (int)hash;
        }
    }

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0: from its start) at once, ending any fade.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (!TryState(stateName, layer, out var player, out int state)) return;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (player.Current == state && player.Next < 0) return;
            normalizedTime = 0f;
        }
        player.Play(state, normalizedTime * player.States[state].Clip.Length);
        ApplyLayer(layer);
    }

    /// <summary>Plays a state given by its name's hash.</summary>
    public void Play(int stateNameHash, int layer = 0, float normalizedTime = 0f)
    {
        if (TryStateName(stateNameHash, layer, out string name)) Play(name, layer, normalizedTime);
    }

    /// <summary>
    /// Fades from the current state into <paramref name="stateName"/> over <paramref name="seconds"/>, the new state
    /// starting <paramref name="fixedTimeOffset"/> seconds in; 0 seconds switches at once.
    /// </summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = 0, float fixedTimeOffset = 0f)
    {
        if (!TryState(stateName, layer, out var player, out int state)) return;
        player.CrossFade(state, seconds, fixedTimeOffset);
        ApplyLayer(layer);
    }

    /// <summary>Like <see cref="CrossFadeInFixedTime"/>, with the fade and offset as shares of the state lengths.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = 0, float normalizedOffset = 0f)
    {
        if (!TryState(stateName, layer, out var player, out int state)) return;
        float from = player.Current >= 0 ? player.States[player.Current].Clip.Length : 0f;
        float to = player.States[state].Clip.Length;
        player.CrossFade(state, normalizedDuration * from, normalizedOffset * to);
        ApplyLayer(layer);
    }

    /// <summary>The state a layer plays (during a fade, the one being left).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!TryLayer(layer, out var player)) return default;
        return player.InfoOf(player.Current, player.Time, _parameters!);
    }

    /// <summary>The state a layer fades into; empty when it is not fading.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (!TryLayer(layer, out var player)) return default;
        return player.InfoOf(player.Next, player.NextTime, _parameters!);
    }

    /// <summary>Whether a layer is cross-fading.</summary>
    public bool IsInTransition(int layer) => TryLayer(layer, out var player) && player.Next >= 0;

    /// <summary>Whether a layer has a state of that name (alone or "Layer.State").</summary>
    public bool HasState(int layer, string stateName) =>
        EnsureBound() && (uint)layer < (uint)_layers.Length && _layers[layer].IndexOf(stateName) >= 0;

    /// <summary>A layer's name; "" when out of range.</summary>
    public string GetLayerName(int layer) => TryLayer(layer, out var player) ? player.Name : "";

    /// <summary>The index of the layer with the name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        if (!EnsureBound()) return -1;
        for (int i = 0; i < _layers.Length; i++)
            if (string.Equals(_layers[i].Name, layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>A layer's weight (the base layer always applies fully).</summary>
    public float GetLayerWeight(int layer) => TryLayer(layer, out var player) ? player.Weight : 0f;

    /// <summary>Sets how strongly a layer's curves apply over the layers before it.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (TryLayer(layer, out var player)) player.Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Back to the default states and parameter values, binding the controller's clips afresh.</summary>
    public void Rebind()
    {
        _bound = null;
        _layers = [];
        _parameters = null;
        EnsureBound();
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds now (on top of its own updates).</summary>
    public void Update(float deltaTime)
    {
        if (!EnsureBound()) return;
        float dt = deltaTime * _speed;
        for (int i = 0; i < _layers.Length; i++)
        {
            _layers[i].Update(dt, this, _parameters!);
            if (_bound is null) return; // an event handler changed the controller
        }
        for (int i = 0; i < _layers.Length; i++) ApplyLayer(i);
    }

    internal void Tick()
    {
        float dt = _updateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Update(dt);
    }

    internal void FireEvent(AnimationEvent e)
    {
        _receivers ??= new EventReceivers(SceneObject);
        _receivers.Fire(e, this);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_wasDisabled && !_keepStateOnDisable) Rebind();
        _wasDisabled = false;
        _system = EngineRuntime.Current.GetService<AnimatorSystem>();
        _system.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _wasDisabled = true;
        _system?.Remove(this);
    }

    private void ApplyLayer(int layer)
    {
        var player = _layers[layer];
        player.Apply(layer == 0 ? 1f : player.Weight);
    }

    private bool TryLayer(int layer, out LayerPlayer player)
    {
        if (EnsureBound() && (uint)layer < (uint)_layers.Length)
        {
            player = _layers[layer];
            return true;
        }
        player = null!;
        if (_bound is not null) WarnOnce("layer " + layer, $"has no layer {layer}");
        return false;
    }

    private bool TryState(string stateName, int layer, out LayerPlayer player, out int state)
    {
        state = -1;
        if (!TryLayer(layer, out player)) return false;
        state = player.IndexOf(stateName);
        if (state >= 0) return true;
        WarnOnce("state " + layer + ":" + stateName, $"has no state '{stateName}' on layer {layer}");
        return false;
    }

    private bool TryStateName(int hash, int layer, out string name)
    {
        name = "";
        if (!TryLayer(layer, out var player)) return false;
        foreach (var s in player.States)
        {
            if (StringToHash(s.Name) != hash && StringToHash(player.Name + "." + s.Name) != hash) continue;
            name = s.Name;
            return true;
        }
        WarnOnce("state hash " + hash, $"has no state with hash {hash} on layer {layer}");
        return false;
    }

    private void WarnOnce(string key, string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(key)) Log.Warning($"[Animator] '{Name}' {message}.", this);
    }
}

/// <summary>Which clock drives an <see cref="Animator"/>.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: pauses with the time scale.</summary>
    Normal,

    /// <summary>Real frame time: keeps playing while the time scale is 0 (menus over a paused game).</summary>
    UnscaledTime,
}
