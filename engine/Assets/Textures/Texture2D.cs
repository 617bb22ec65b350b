namespace EchoEngine;

/// <summary>
/// An RGBA image held in memory. Pixels are stored row by row, and <b>row 0 is the top row</b> of the image as
/// decoded from its file: pixel (x, y) is x columns from the left and y rows down from the top. Every method that
/// takes or answers pixel coordinates (and <see cref="Sprite.Rect"/>) uses this origin. Pixel edits take effect for
/// renderers on <see cref="Apply"/>, which bumps <see cref="Version"/>. Images loaded as content are not
/// <see cref="IsReadable"/> unless their import settings ask for it: their pixels are for drawing only, and a renderer
/// that keeps its own copy may drop the engine's (<see cref="ReleasePixels"/>).
/// </summary>
public sealed partial class Texture2D : EngineObject
{
    private Color32[] _pixels;
    private bool _missingPixelsReported;

    /// <summary>A texture of the size, every pixel transparent black.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture is at least 1 pixel wide.");
        if (height <= 0) throw new ArgumentOutOfRangeException(nameof(height), "A texture is at least 1 pixel high.");
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    /// <inheritdoc />
    public override string Name { get; set; } = "";

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Sampling between pixels; bilinear by default.</summary>
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Sampling outside the image, also used by <see cref="GetPixel"/>; repeat by default.</summary>
    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Raised by <see cref="Apply"/> and <see cref="LoadImage"/>: renderers re-upload when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Whether scripts may read and change the pixels. True for textures made in code; for images loaded as content
    /// it is the import settings' "readable" (false when not given). Reading or changing the pixels of a texture
    /// that is not readable throws <see cref="InvalidOperationException"/>.
    /// </summary>
    public bool IsReadable { get; internal set; } = true;

    /// <summary>True once <see cref="ReleasePixels"/> dropped the pixels: only the renderer's copy is left.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>The live pixels, row 0 at the top, for backends that upload or draw them; empty once released.</summary>
    public ReadOnlySpan<Color32> PixelSpan => _pixels;

    /// <summary>
    /// For the renderer that holds the one GPU copy of the texture, shared by everything that draws it: drops the
    /// engine's copy of the pixels of a texture that is not readable. Answers whether it did (a readable texture keeps
    /// its pixels). That copy must then stay for as long as the texture exists, as nothing can upload it again.
    /// </summary>
    public bool ReleasePixels()
    {
        if (IsReadable || PixelsReleased) return false;
        _pixels = Array.Empty<Color32>();
        PixelsReleased = true;
        return true;
    }

    /// <summary>
    /// For renderers about to upload the texture: its pixels, row 0 at the top. False when it has none because
    /// they were given to a GPU copy (<see cref="ReleasePixels"/>): a renderer without that copy would draw the
    /// picture as nothing. That is a fault, logged as an error (once per texture, not every frame).
    /// </summary>
    public bool TryGetPixelsToUpload(out ReadOnlySpan<Color32> pixels)
    {
        pixels = _pixels;
        if (!PixelsReleased) return true;
        if (!_missingPixelsReported)
        {
            _missingPixelsReported = true;
            Log.Error($"[Rendering] Texture '{Name}' is drawn where it has neither pixels nor a GPU copy: " +
                      "it shows as nothing.", this);
        }
        return false;
    }

    /// <summary>The live pixel buffer (engine code only; public callers get copies).</summary>
    internal Color32[] Pixels => _pixels;

    /// <summary>A copy of every pixel, row 0 at the top.</summary>
    public Color32[] GetPixels32()
    {
        EnsureReadable();
        return (Color32[])_pixels.Clone();
    }

    /// <summary>Every pixel as floating-point colours, row 0 at the top.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>A block of pixels, row by row from the block's top row.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        EnsureReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
        {
            int from = (y + row) * Width + x;
            for (int col = 0; col < blockWidth; col++)
                result[row * blockWidth + col] = PixelConvert.ToColor(_pixels[from + col]);
        }
        return result;
    }

    /// <summary>Replaces every pixel; the array holds <see cref="Width"/> × <see cref="Height"/> pixels.</summary>
    public void SetPixels32(Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        EnsureReadable();
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Expected {_pixels.Length} pixels, got {pixels.Length}.", nameof(pixels));
        Array.Copy(pixels, _pixels, pixels.Length);
    }

    /// <summary>Replaces every pixel from floating-point colours.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>Replaces a block of pixels, row by row from the block's top row.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        EnsureReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"Expected {blockWidth * blockHeight} colours, got {colors.Length}.", nameof(colors));
        for (int row = 0; row < blockHeight; row++)
        {
            int to = (y + row) * Width + x;
            for (int col = 0; col < blockWidth; col++)
                _pixels[to + col] = PixelConvert.ToColor32(colors[row * blockWidth + col]);
        }
    }

    /// <summary>One pixel; coordinates outside the image are mapped back in by <see cref="Wrap"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        EnsureReadable();
        return PixelConvert.ToColor(_pixels[WrapIndex(y, Height) * Width + WrapIndex(x, Width)]);
    }

    /// <summary>Sets one pixel; coordinates outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        EnsureReadable();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        _pixels[y * Width + x] = PixelConvert.ToColor32(color);
    }

    /// <summary>Publishes pixel edits: renderers see a new <see cref="Version"/> and upload again.</summary>
    public void Apply()
    {
        EnsureReadable();
        Version++;
    }

    internal override EngineObject CreateAssetClone()
    {
        if (PixelsReleased)
            throw new InvalidOperationException($"Texture '{Name}' cannot be copied: its pixels are held by the renderer only.");
        var copy = new Texture2D(Width, Height) { Name = Name, Filter = Filter, Wrap = Wrap, IsReadable = IsReadable };
        Array.Copy(_pixels, copy._pixels, _pixels.Length);
        return copy;
    }

    private void EnsureReadable()
    {
        if (!IsReadable)
            throw new InvalidOperationException(
                $"Texture '{Name}' is not readable: its import settings need \"readable\": true to read or change its pixels.");
    }

    private void ReplacePixels(int width, int height, Color32[] pixels)
    {
        // Pixels handed over by the caller are the caller's to read again.
        IsReadable = true;
        PixelsReleased = false;
        _missingPixelsReported = false;
        Width = width;
        Height = height;
        _pixels = pixels;
        Version++;
    }

    private int WrapIndex(int i, int size)
    {
        if ((uint)i < (uint)size) return i;
        switch (Wrap)
        {
            case TextureWrapMode.Clamp:
                return Math.Clamp(i, 0, size - 1);
            case TextureWrapMode.Mirror:
                int period = size * 2;
                int m = ((i % period) + period) % period;
                return m < size ? m : period - 1 - m;
            default:
                return ((i % size) + size) % size;
        }
    }

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x),
                $"Block ({x}, {y}, {blockWidth}×{blockHeight}) is outside the {Width}×{Height} texture.");
    }
}
