namespace EchoEngine;

/// <summary>
/// A state machine for an <see cref="Animator"/>, authored as data (a JSON file loads as this asset): parameters,
/// and layers of states with clips and transitions between them. Layers play at the same time; a later layer's
/// values win where both animate the same property.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    /// <summary>The parameters transitions test, with their starting values.</summary>
    public List<AnimatorControllerParameter> Parameters = new();

    /// <summary>The layers; layer 0 is the base layer.</summary>
    public List<AnimatorControllerLayer> Layers = new();

    /// <summary>Adds a parameter and returns it.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var parameter = new AnimatorControllerParameter { Name = name, Type = type };
        Parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Adds a layer and returns it.</summary>
    public AnimatorControllerLayer AddLayer(string name)
    {
        var layer = new AnimatorControllerLayer { Name = name };
        Layers.Add(layer);
        return layer;
    }
}

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A number.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>On or off.</summary>
    Bool,

    /// <summary>On until a transition uses it up, or it is reset.</summary>
    Trigger,
}

/// <summary>A named parameter of a controller and its starting value.</summary>
[Serializable]
public sealed class AnimatorControllerParameter
{
    /// <summary>The parameter's name.</summary>
    public string Name = "";

    /// <summary>What kind of value it holds.</summary>
    public AnimatorControllerParameterType Type;

    /// <summary>Starting value of a float parameter.</summary>
    public float DefaultFloat;

    /// <summary>Starting value of an int parameter.</summary>
    public int DefaultInt;

    /// <summary>Starting value of a bool parameter.</summary>
    public bool DefaultBool;
}
