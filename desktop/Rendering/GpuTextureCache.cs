using EchoEngine;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;
using Image = Raylib_cs.Image;
using Texture2D = EchoEngine.Texture2D;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// The window's GPU copies of engine textures: one per texture, shared by everything that draws in the window (the
/// world's renderers, particles and meshes, and every canvas), so that a texture that gives up its engine pixels
/// once uploaded is still drawn by all of them. A texture is uploaded when first drawn and again when its
/// <see cref="Texture2D.Version"/> changes; copies of destroyed textures, and of textures not drawn for a while
/// (which may no longer exist at all), are unloaded by <see cref="Sweep"/>. The texture of a render target is not
/// uploaded: the target's live picture is used (<see cref="RenderTargets"/>). A texture scripts cannot read gives up
/// the engine's copy of its pixels once uploaded, and its GPU copy then stays until the texture is destroyed. A
/// texture that has neither (a fault: it is logged) answers an empty copy, which draws nothing.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int Width;
        public int Height;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _stale = new();

    // Runs of sprites share a texture: the last one looked up skips both dictionaries while nothing changed.
    private Texture2D? _lastTexture;
    private Entry? _lastEntry;
    private int _lastTargets = -1;

    private int _frame;

    public int Count => _entries.Count;

    /// <summary>A frame starts: what is drawn from now on counts as used in it.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>The up-to-date GPU copy of <paramref name="texture"/>.</summary>
    public GpuTexture Get(Texture2D texture)
    {
        int frame = _frame;
        if (ReferenceEquals(texture, _lastTexture) && _lastTargets == RenderTargets.Version &&
            _lastEntry!.Version == texture.Version && _lastEntry.Width == texture.Width &&
            _lastEntry.Height == texture.Height && _lastEntry.Filter == texture.Filter && _lastEntry.Wrap == texture.Wrap)
        {
            _lastEntry.LastUsedFrame = frame;
            return _lastEntry.Gpu;
        }
        if (RenderTargets.TryGetLive(texture, out var live)) return live;
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            Upload(texture, entry);
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height)
        {
            Upload(texture, entry);
        }
        if (entry.Gpu.Id != 0 && (entry.Filter != texture.Filter || entry.Wrap != texture.Wrap))
            ApplySampling(texture, entry);
        entry.LastUsedFrame = frame;
        _lastTexture = texture;
        _lastEntry = entry;
        _lastTargets = RenderTargets.Version;
        return entry.Gpu;
    }

    /// <summary>Unloads copies of destroyed textures and of textures unused for a while.</summary>
    public void Sweep()
    {
        int frame = _frame;
        foreach (var (texture, entry) in _entries)
            if (texture.IsDestroyed || (!texture.PixelsReleased && frame - entry.LastUsedFrame > UnusedFramesBeforeUnload))
                _stale.Add(texture);
        _lastTexture = null;
        _lastEntry = null;
        foreach (var texture in _stale)
        {
            Unload(_entries[texture]);
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
        _lastTexture = null;
        _lastEntry = null;
    }

    private static unsafe void Upload(Texture2D texture, Entry entry)
    {
        if (!texture.TryGetPixelsToUpload(out var span)) return;
        bool sameSize = entry.Gpu.Id != 0 && entry.Width == texture.Width && entry.Height == texture.Height;
        // Texture pixels are RGBA bytes with row 0 at the top, as the GPU upload expects them.
        fixed (Color32* pixels = span)
        {
            if (sameSize)
            {
                Raylib.UpdateTexture(entry.Gpu, pixels);
            }
            else
            {
                if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
                var image = new Image
                {
                    Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        entry.Version = texture.Version;
        entry.Width = texture.Width;
        entry.Height = texture.Height;
        ApplySampling(texture, entry);
        // On software GL the GPU copy is process memory too: don't hold the picture twice.
        texture.ReleasePixels();
    }

    private static void Unload(Entry entry)
    {
        if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
    }

    private static void ApplySampling(Texture2D texture, Entry entry)
    {
        if (texture.Filter == FilterMode.Trilinear) Raylib.GenTextureMipmaps(ref entry.Gpu);
        Raylib.SetTextureFilter(entry.Gpu, texture.Filter switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        Raylib.SetTextureWrap(entry.Gpu, texture.Wrap switch
        {
            TextureWrapMode.Clamp => TextureWrap.Clamp,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
        entry.Filter = texture.Filter;
        entry.Wrap = texture.Wrap;
    }
}
