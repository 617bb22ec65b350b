namespace EchoEngine;

/// <summary>
/// Colour properties under a named <see cref="Shader"/>, shared by every renderer and UI graphic that uses it:
/// they draw tinted by its main colour (<see cref="Shader.MainColorName"/>), which starts white.
/// </summary>
public sealed class Material
{
    private static readonly int MainColorId = Shader.PropertyToID(Shader.MainColorName);

    private readonly Dictionary<int, Color> _colors = new();

    /// <summary>A material of the named shader (the default sprite shader when none is named).</summary>
    public Material(string shaderName = Shader.DefaultName) : this(Shader.Find(shaderName))
    {
    }

    /// <summary>A material of the shader.</summary>
    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy with the same shader and colours, changed apart from the original from now on.</summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        foreach (var (id, color) in source._colors) _colors[id] = color;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The shader that decides which colour properties the material has.</summary>
    public Shader Shader { get; }

    /// <summary>The main colour: the tint of everything drawn with the material.</summary>
    public Color Color
    {
        get => GetColor(MainColorId);
        set => SetColor(MainColorId, value);
    }

    /// <summary>Whether the shader has a colour property of the name.</summary>
    public bool HasProperty(string name) => Shader.HasColorProperty(Shader.PropertyToID(name));

    /// <summary>Whether the shader has a colour property of the id.</summary>
    public bool HasProperty(int nameId) => Shader.HasColorProperty(nameId);

    /// <summary>The colour of the property; white when it was never set.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>The colour of the property of the id; white when it was never set.</summary>
    public Color GetColor(int nameId) => _colors.TryGetValue(nameId, out var color) ? color : Color.White;

    /// <summary>Sets the colour of the property (kept even when the shader does not use it).</summary>
    public void SetColor(string name, Color color) => SetColor(Shader.PropertyToID(name), color);

    /// <summary>Sets the colour of the property of the id (kept even when the shader does not use it).</summary>
    public void SetColor(int nameId, Color color) => _colors[nameId] = color;

    /// <summary><paramref name="color"/> tinted by the material's main colour; unchanged without a material.</summary>
    public static Color Tint(Material? material, Color color) => material is null ? color : color * material.Color;
}
