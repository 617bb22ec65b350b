/*
 * Keeps each parameter's current value as a float in an array parallel to its definitions, so one
 * index serves both. Names and hashes are resolved to that index through two dictionaries filled
 * once in the constructor. LayerPlayer then reads values by index for state speeds and transition
 * conditions.
 */
namespace EchoEngine;

/// <summary>The live parameter values of one animator, by index, name and name hash.</summary>
internal sealed class AnimatorParameters
{
    private readonly AnimatorControllerParameter[] _definitions;
    private readonly float[] _values;
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _byHash = new();

    public AnimatorParameters(List<AnimatorControllerParameter> definitions)
    {
        // Copied so that later changes to the caller's list cannot shift indexes.
        _definitions = definitions.ToArray();
        _values = new float[_definitions.Length];
        for (int i = 0; i < _definitions.Length; i++)
        {
            var name = _definitions[i].Name ?? "";
            // The first definition wins: with "Jump" at 0 and 3, lookups give 0.
            _byName.TryAdd(name, i);
            _byHash.TryAdd(Animator.StringToHash(name), i);
        }
        Reset();
    }

    public int Count => _definitions.Length;

    public AnimatorControllerParameter Definition(int index) => _definitions[index];

    public AnimatorControllerParameterType TypeOf(int index) => _definitions[index].Type;

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public int IndexOf(string name) => name is not null && _byName.TryGetValue(name, out int i) ? i : -1;

    public int IndexOf(int hash) => _byHash.TryGetValue(hash, out int i) ? i : -1;

    /// <summary>Every value back to its default; triggers off.</summary>
    public void Reset()
    {
        for (int i = 0; i < _definitions.Length; i++)
        {
            var d = _definitions[i];
            _values[i] = d.Type switch
            {
                AnimatorControllerParameterType.Float => d.DefaultFloat,
                AnimatorControllerParameterType.Int => d.DefaultInt,
                AnimatorControllerParameterType.Bool => d.DefaultBool ? 1f : 0f,
                _ => 0f,
            };
        }
    }

    // Bools and triggers are 0 or 1; ints are kept as floats, exact up to 2^24.
    public float this[int index]
    {
        get => _values[index];
        // Stored unchecked, whatever the type; LayerPlayer writes 0 here to consume a trigger.
        set => _values[index] = value;
    }
}
