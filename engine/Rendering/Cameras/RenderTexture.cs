namespace EchoEngine;

/// <summary>
/// An off-screen picture a camera draws into instead of the screen (see <see cref="Camera.TargetTexture"/>), such
/// as a preview of one spot of the world. Its content is shown wherever <see cref="Texture"/> is drawn: on the
/// desktop that texture stands for the live render target; headless it stays blank, and <see cref="Queue"/> holds
/// what the last camera drawing into it would draw.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    /// <summary>A target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A render texture is at least 1×1.");
        Width = width;
        Height = height;
        Texture = new Texture2D(width, height) { Name = "render target", Wrap = TextureWrapMode.Clamp };
    }

    /// <inheritdoc />
    public override string Name
    {
        get => Texture.Name;
        set => Texture.Name = value ?? "";
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>How the picture is sampled when drawn larger or smaller.</summary>
    public FilterMode Filter
    {
        get => Texture.Filter;
        set => Texture.Filter = value;
    }

    /// <summary>The texture to draw (a sprite, a raw image) to show the target's content.</summary>
    public Texture2D Texture { get; }

    /// <summary>The renderers of the last frame drawn into the target, back to front.</summary>
    public RenderQueue Queue { get; } = new();

    /// <summary>Frames drawn (or, headless, collected) into the target so far.</summary>
    public int FramesRendered { get; internal set; }

    /// <summary>Frees the target now: cameras draw to the screen again and the desktop drops its GPU copy.</summary>
    public void Release()
    {
        DestroyImmediate(Texture);
        DestroyImmediate(this);
    }

    internal override EngineObject CreateAssetClone() => new RenderTexture(Width, Height) { Filter = Filter };
}
