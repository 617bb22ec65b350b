using System.Collections.Concurrent;

namespace EchoEngine;

/// <summary>
/// A named shader: what colour properties a <see cref="Material"/> made with it has. Drawing treats every shader
/// alike: a material tints what uses it by its main colour. Property names map to process-wide ids.
/// </summary>
public sealed class Shader
{
    /// <summary>The main colour property, the tint.</summary>
    public const string MainColorName = "_Color";

    /// <summary>The name of the shader materials get when none is named.</summary>
    public const string DefaultName = "Sprites/Default";

    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Shader> Known = new(StringComparer.Ordinal);
    private static int s_nextId;

    private readonly HashSet<int> _colorProperties;

    private Shader(string name, IEnumerable<string> colorProperties)
    {
        Name = name;
        _colorProperties = new HashSet<int> { PropertyToID(MainColorName) };
        foreach (string property in colorProperties) _colorProperties.Add(PropertyToID(property));
    }

    /// <summary>The shader's name.</summary>
    public string Name { get; }

    /// <summary>The engine's id of a property name: the same name always gives the same id in a process.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref s_nextId));
    }

    /// <summary>
    /// The shader of the name, made on first use with the main colour and the given further colour properties;
    /// later calls answer the same shader (their property lists are ignored).
    /// </summary>
    public static Shader Find(string name, params string[] colorProperties)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return Known.GetOrAdd(name, static (n, properties) => new Shader(n, properties), colorProperties);
    }

    /// <summary>Whether materials of this shader have the colour property of the id.</summary>
    public bool HasColorProperty(int id) => _colorProperties.Contains(id);
}
