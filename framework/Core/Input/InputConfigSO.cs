using EchoEngine;

namespace Vessom;

/// <summary>The input settings asset: the actions and how pointer positions reach the world.</summary>
public sealed class InputConfigSO : DataAsset
{
    private const string AssetName = "InputConfigSO";

    /// <summary>Whether the engine tracks several touches.</summary>
    public bool enableMultiTouch = true;

    /// <summary>The camera that turns the pointer into world positions; none uses the main camera.</summary>
    public Camera? cameraDetection;

    /// <summary>The actions, in sampling order.</summary>
    public List<InputActionDefinition> actions = new();

    public InputConfigSO() => Name = AssetName;

    /// <summary>The actions, read only.</summary>
    public IReadOnlyList<InputActionDefinition> Actions => actions.AsReadOnly();

    protected override void OnLoaded() => Name = AssetName;
}
