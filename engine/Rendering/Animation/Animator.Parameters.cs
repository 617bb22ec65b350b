namespace EchoEngine;

public sealed partial class Animator
{
    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(Find(name, AnimatorControllerParameterType.Bool), value ? 1f : 0f);

    /// <summary>Sets a bool parameter by its name's hash.</summary>
    public void SetBool(int id, bool value) => Set(Find(id, AnimatorControllerParameterType.Bool), value ? 1f : 0f);

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(Find(name, AnimatorControllerParameterType.Float), value);

    /// <summary>Sets a float parameter by its name's hash.</summary>
    public void SetFloat(int id, float value) => Set(Find(id, AnimatorControllerParameterType.Float), value);

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => Set(Find(name, AnimatorControllerParameterType.Int), value);

    /// <summary>Sets an int parameter by its name's hash.</summary>
    public void SetInteger(int id, int value) => Set(Find(id, AnimatorControllerParameterType.Int), value);

    /// <summary>Sets a trigger: it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(Find(name, AnimatorControllerParameterType.Trigger), 1f);

    /// <summary>Sets a trigger by its name's hash.</summary>
    public void SetTrigger(int id) => Set(Find(id, AnimatorControllerParameterType.Trigger), 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(Find(name, AnimatorControllerParameterType.Trigger), 0f);

    /// <summary>Clears a trigger by its name's hash.</summary>
    public void ResetTrigger(int id) => Set(Find(id, AnimatorControllerParameterType.Trigger), 0f);

    /// <summary>A bool parameter; false when missing.</summary>
    public bool GetBool(string name) => Get(Find(name, AnimatorControllerParameterType.Bool)) > 0.5f;

    /// <summary>A bool parameter by its name's hash.</summary>
    public bool GetBool(int id) => Get(Find(id, AnimatorControllerParameterType.Bool)) > 0.5f;

    /// <summary>A float parameter; 0 when missing.</summary>
    public float GetFloat(string name) => Get(Find(name, AnimatorControllerParameterType.Float));

    /// <summary>A float parameter by its name's hash.</summary>
    public float GetFloat(int id) => Get(Find(id, AnimatorControllerParameterType.Float));

    /// <summary>An int parameter; 0 when missing.</summary>
    public int GetInteger(string name) => (int)Get(Find(name, AnimatorControllerParameterType.Int));

    /// <summary>An int parameter by its name's hash.</summary>
    public int GetInteger(int id) => (int)Get(Find(id, AnimatorControllerParameterType.Int));

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Get(Find(name, AnimatorControllerParameterType.Trigger)) > 0.5f;

    /// <summary>Number of parameters of the controller.</summary>
    public int ParameterCount
    {
        get
        {
            EnsureBound();
            return _parameters?.Count ?? 0;
        }
    }

    /// <summary>The parameter definition at an index.</summary>
    public AnimatorControllerParameter GetParameter(int index)
    {
        EnsureBound();
        if (_parameters is null || (uint)index >= (uint)_parameters.Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        return _parameters.Definition(index);
    }

    private int Find(string name, AnimatorControllerParameterType type)
    {
        EnsureBound();
        if (_parameters is null) return -1;
        return Checked(_parameters.IndexOf(name), type, name);
    }

    private int Find(int id, AnimatorControllerParameterType type)
    {
        EnsureBound();
        if (_parameters is null) return -1;
        return Checked(_parameters.IndexOf(id), type, "#" + id);
    }

    private int Checked(int index, AnimatorControllerParameterType type, string name)
    {
        if (index < 0)
        {
            WarnOnce("parameter " + name, $"has no parameter '{name}'");
            return -1;
        }
        if (_parameters!.TypeOf(index) == type) return index;
        WarnOnce("parameter type " + name, $"parameter '{name}' is a {_parameters.TypeOf(index)}, not a {type}");
        return -1;
    }

    private void Set(int index, float value)
    {
        if (index >= 0) _parameters![index] = value;
    }

    private float Get(int index) => index >= 0 ? _parameters![index] : 0f;
}
