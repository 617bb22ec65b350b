namespace Vessom;

/// <summary>One named action of the input settings and its bindings.</summary>
[Serializable]
public sealed class InputActionDefinition
{
    /// <summary>The action's id; an action without one is never sampled.</summary>
    public string id = "";

    /// <summary>What the action reports.</summary>
    public InputActionType actionType;

    /// <summary>The keys and buttons that press the action.</summary>
    public List<ButtonBinding> buttonBindings = new();

    /// <summary>The axis of an <see cref="InputActionType.Axis"/> action.</summary>
    public AxisBinding axisBinding = new();

    /// <summary>The axes of an <see cref="InputActionType.Axis2D"/> action.</summary>
    public Axis2DBinding axis2DBinding = new();

    public bool IsButton() => actionType == InputActionType.Button;

    public bool IsAxis() => actionType == InputActionType.Axis;

    public bool IsAxis2D() => actionType == InputActionType.Axis2D;

    /// <summary>Appends a binding with no key and no mouse button.</summary>
    public void AddButtonBinding() => buttonBindings.Add(new ButtonBinding());
}
