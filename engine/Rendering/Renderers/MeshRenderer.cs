namespace EchoEngine;

/// <summary>
/// Draws a <see cref="Mesh"/> at the object's transform, its vertex colours multiplied by <see cref="Color"/>,
/// textured with <see cref="Texture"/> (texture coordinates 0..1, v up from the bottom row) or in plain colour.
/// Both faces of every triangle are drawn.
/// </summary>
public class MeshRenderer : Renderer
{
    [SerializeField] private Mesh? _mesh;
    [SerializeField] private Texture2D? _texture;
    [SerializeField] private Color _color = Color.White;

    /// <summary>The mesh drawn; null draws nothing.</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set => _mesh = value;
    }

    /// <summary>The texture; null draws the vertex colours alone.</summary>
    public Texture2D? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>Tint multiplied with the vertex colours; white by default.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <inheritdoc />
    public override bool HasContent => _mesh.IsAlive() && _mesh!.IndexCount > 0;

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            if (!HasContent) return new Bounds(Transform.Position, Vector3.Zero);
            var local = _mesh!.Bounds;
            var min = local.Min;
            var max = local.Max;
            return WorldBoundsOf(Transform.LocalToWorldMatrix, new Vector2(min.x, min.y), new Vector2(max.x, max.y));
        }
    }

    /// <inheritdoc />
    protected override void Submit(IRenderBackend backend) => backend.DrawMesh(this, Transform.LocalToWorldMatrix);
}
