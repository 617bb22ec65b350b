namespace EchoEngine;

/// <summary>
/// Shows a texture (or plain colour without one) stretched over its rect. <see cref="UvRect"/> picks the part of
/// the texture, normalised with (0, 0) at the texture's bottom-left.
/// </summary>
public sealed class RawImage : Graphic
{
    [SerializeField] private Texture2D? _texture;
    [SerializeField] private Rect _uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture shown; null shows plain colour.</summary>
    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            if (_texture == value) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, normalised from its bottom-left corner; (0, 0, 1, 1) by default.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    /// <inheritdoc />
    public override Texture2D? MainTexture => _texture;

    /// <summary>Sizes the rect to the shown part of the texture in pixels.</summary>
    public void SetNativeSize()
    {
        if (_texture is null) return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(_texture.Width * _uvRect.width, _texture.Height * _uvRect.height);
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var r = RectTransform.Rect;
        // Stored rows run top down, so v flips.
        var uvMin = new Vector2(_uvRect.x, 1f - _uvRect.y);
        var uvMax = new Vector2(_uvRect.x + _uvRect.width, 1f - (_uvRect.y + _uvRect.height));
        mesh.AddQuad(new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height), uvMin, uvMax, Color);
    }
}
