/*
 * Turns the controller's data into runtime layers on first use, resolving state and parameter
 * names to indexes. EnsureBound creates the parameters, then has BindLayer build each layer's
 * clips, states and transitions, and finally applies the starting poses. Missing names log a
 * warning and binding carries on.
 */
namespace EchoEngine;

public sealed partial class Animator
{
    // Binds the controller on first use: parameters, states, transitions and clips on this object's hierarchy.
    private bool EnsureBound()
    {
        // Compares references, so edits inside a bound controller are not picked up until Rebind
        // clears _bound. A controller without layers stays bound but still gives false.
        if (_bound is not null && ReferenceEquals(_bound, _controller)) return _layers.Length > 0;
        var controller = _controller.IsAlive() ? _controller : null;
        _bound = null;
        _layers = [];
        _parameters = null;
        if (controller is null || IsDestroyed) return false;
        _bound = controller;
        // Must exist before the layers are bound, because ParameterIndex reads it.
        _parameters = new AnimatorParameters(controller.Parameters);
        var layers = new LayerPlayer[controller.Layers.Count];
        for (int i = 0; i < layers.Length; i++) layers[i] = BindLayer(controller.Layers[i]);
        _layers = layers;
        // Every layer is reset before the first pose is written; poses then go in index order, so
        // later layers apply over earlier ones.
        foreach (var layer in _layers) layer.Reset();
        for (int i = 0; i < _layers.Length; i++) ApplyLayer(i);
        return _layers.Length > 0;
    }

    private LayerPlayer BindLayer(AnimatorControllerLayer layer)
    {
        // States of this layer that use the same clip object share one binding.
        var clips = new Dictionary<AnimationClip, ClipBinding>(ReferenceEqualityComparer.Instance);
        var states = new StateRuntime[layer.States.Count];
        for (int i = 0; i < states.Length; i++)
        {
            var data = layer.States[i];
            ClipBinding clip;
            if (data.Clip is null) clip = new ClipBinding(null, Transform, this);
            else if (!clips.TryGetValue(data.Clip, out clip!))
            {
                clip = new ClipBinding(data.Clip, Transform, this);
                clips.Add(data.Clip, clip);
            }
            int speed = string.IsNullOrEmpty(data.SpeedParameter) ? -1 : ParameterIndex(data.SpeedParameter, "speed");
            states[i] = new StateRuntime(data, clip, speed);
        }
        // Falls back to the first state, or -1 for a layer without states.
        int defaultState = states.Length == 0 ? -1 : 0;
        var player = new LayerPlayer(layer, states, defaultState);
        if (!string.IsNullOrEmpty(layer.DefaultState))
        {
            // The lookup by name needs a player, so one is built first and then replaced by one
            // with the resolved default: with states Idle and Run, "Run" gives 1.
            int found = player.IndexOf(layer.DefaultState);
            if (found >= 0) defaultState = found;
            else WarnOnce("default " + layer.Name, $"has no default state '{layer.DefaultState}' on layer '{layer.Name}'");
            player = new LayerPlayer(layer, states, defaultState);
        }
        // Done once all states exist, since a transition may lead to a state later in the list.
        for (int i = 0; i < states.Length; i++)
            states[i].Transitions = BindTransitions(player, layer.States[i].Transitions);
        player.AnyState = BindTransitions(player, layer.AnyStateTransitions);
        return player;
    }

    private TransitionRuntime[] BindTransitions(LayerPlayer player, List<AnimatorStateTransition> transitions)
    {
        var bound = new List<TransitionRuntime>(transitions.Count);
        foreach (var t in transitions)
        {
            int destination = player.IndexOf(t.Destination);
            // Only this transition is dropped; the others keep their order.
            if (destination < 0)
            {
                WarnOnce("transition " + t.Destination, $"has a transition to a missing state '{t.Destination}'");
                continue;
            }
            var conditions = new ConditionRuntime[t.Conditions.Count];
            for (int i = 0; i < conditions.Length; i++)
            {
                var c = t.Conditions[i];
                // A missing parameter leaves -1 in the condition, and the transition is kept.
                conditions[i] = new ConditionRuntime(ParameterIndex(c.Parameter, "condition"), c.Mode, c.Threshold);
            }
            bound.Add(new TransitionRuntime(t, destination, conditions));
        }
        return bound.ToArray();
    }

    private int ParameterIndex(string name, string use)
    {
        int index = _parameters!.IndexOf(name);
        // Shares its warning key with Checked, so a missing name is logged once per animator,
        // whichever meets it first.
        if (index < 0) WarnOnce("parameter " + name, $"uses a missing parameter '{name}' as a {use}");
        return index;
    }
}
