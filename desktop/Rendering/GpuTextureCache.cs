using EchoEngine;
using EchoZoo.Desktop.Rendering.Atlas;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;
using Image = Raylib_cs.Image;
using Texture2D = EchoEngine.Texture2D;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// The window's GPU copies of engine textures: one per texture, shared by everything that draws in the window (the
/// world's renderers, particles and meshes, and every canvas), so that a texture that gives up its engine pixels
/// once uploaded is still drawn by all of them. Small pictures share atlas pages (<see cref="AtlasLayout"/>), so that
/// drawing one after another needs no change of texture; <see cref="Get"/> answers the page and the picture's place
/// in it, which drawing maps its coordinates into. Drawing that samples past a picture's edges asks
/// <see cref="GetAlone"/> instead, and the picture moves to a texture of its own for good. A texture is uploaded when
/// first drawn and again when its <see cref="Texture2D.Version"/> changes (in place while its size stays); copies of
/// destroyed textures, and of textures not drawn for a while (which may no longer exist at all), are unloaded by
/// <see cref="Sweep"/>, and their room on a page is free again. The texture of a render target is not uploaded:
/// the target's live picture is used (<see cref="RenderTargets"/>). A texture scripts cannot read gives up the
/// engine's copy of its pixels once uploaded, and its GPU copy then stays until the texture is destroyed (moving it
/// reads the pixels back from the GPU). A texture that has neither (a fault: it is logged) answers an empty copy,
/// which draws nothing.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        // The texture's own GPU texture; none while it is on a page.
        public GpuTexture Gpu;
        public AtlasSlot? Slot;
        // Drawn past its edges once: stays in a texture of its own.
        public bool KeepAlone;
        public GpuPicture Picture;
        public int Version;
        public int Width;
        public int Height;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _stale = new();
    private readonly AtlasLayout _layout = new();
    // GPU textures of the pages by page number; an id of 0 where a page is closed.
    private readonly List<GpuTexture> _pages = new();
    private Color32[] _padded = [];

    // Runs of sprites share a texture: the last one looked up skips both dictionaries while nothing changed.
    private Texture2D? _lastTexture;
    private Entry? _lastEntry;
    private int _lastTargets = -1;

    private int _frame;

    public int Count => _entries.Count;

    /// <summary>Atlas pages on the GPU now.</summary>
    public int Pages
    {
        get
        {
            int open = 0;
            foreach (var page in _pages)
                if (page.Id != 0) open++;
            return open;
        }
    }

    /// <summary>A frame starts: what is drawn from now on counts as used in it.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>
    /// The up-to-date GPU copy of <paramref name="texture"/>, on an atlas page or in a texture of its own, for drawing
    /// with coordinates inside the texture (0..1, or pixels within its size).
    /// </summary>
    public GpuPicture Get(Texture2D texture) => Get(texture, false);

    /// <summary>
    /// The up-to-date GPU copy of <paramref name="texture"/> in a texture of its own, for drawing whose coordinates
    /// go past the texture's edges (repeating it, or clamped by its sampler).
    /// </summary>
    public GpuPicture GetAlone(Texture2D texture) => Get(texture, true);

    private GpuPicture Get(Texture2D texture, bool alone)
    {
        int frame = _frame;
        var last = _lastEntry;
        if (ReferenceEquals(texture, _lastTexture) && _lastTargets == RenderTargets.Version && IsCurrent(last!, texture) &&
            (!alone || last!.Slot is null))
        {
            last!.LastUsedFrame = frame;
            return last.Picture;
        }
        if (RenderTargets.TryGetLive(texture, out var live)) return GpuPicture.Alone(live);
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { KeepAlone = alone };
            Upload(texture, entry);
            _entries.Add(texture, entry);
        }
        else
        {
            entry.KeepAlone |= alone;
            bool resampled = entry.Filter != texture.Filter || entry.Wrap != texture.Wrap;
            if (entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height)
                Upload(texture, entry);
            else if (entry.Slot is not null && (entry.KeepAlone || resampled))
                Store(texture, entry, PixelsOf(texture, entry)); // to a page of the other filter, a new border, or alone
            else if (entry.Gpu.Id != 0 && resampled)
                ApplySampling(texture, entry);
        }
        entry.LastUsedFrame = frame;
        _lastTexture = texture;
        _lastEntry = entry;
        _lastTargets = RenderTargets.Version;
        return entry.Picture;
    }

    /// <summary>
    /// Unloads copies of destroyed textures and of textures unused for a while, and the pages left empty.
    /// </summary>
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
        for (int p = 0; p < _pages.Count; p++)
        {
            if (_pages[p].Id == 0 || !_layout.IsEmpty(p)) continue;
            Raylib.UnloadTexture(_pages[p]);
            _pages[p] = default;
            _layout.Close(p);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
        foreach (var page in _pages)
            if (page.Id != 0) Raylib.UnloadTexture(page);
        _pages.Clear();
        _lastTexture = null;
        _lastEntry = null;
    }

    private static bool IsCurrent(Entry entry, Texture2D texture) =>
        entry.Version == texture.Version && entry.Width == texture.Width && entry.Height == texture.Height &&
        entry.Filter == texture.Filter && entry.Wrap == texture.Wrap;

    private void Upload(Texture2D texture, Entry entry)
    {
        if (!texture.TryGetPixelsToUpload(out var pixels)) return;
        Store(texture, entry, pixels);
        entry.Version = texture.Version;
        // On software GL the GPU copy is process memory too: don't hold the picture twice.
        texture.ReleasePixels();
    }

    // Puts the pixels (the texture's size, row 0 at the top) where the texture's size and sampling say: on a page
    // of its filter, in place when it is there already, or in its own texture.
    private void Store(Texture2D texture, Entry entry, ReadOnlySpan<Color32> pixels)
    {
        int width = texture.Width, height = texture.Height;
        if (pixels.Length < width * height) return;
        if (!entry.KeepAlone && _layout.Takes(width, height, texture.Filter))
        {
            // Quads waiting in the batch were placed for the pages as they are: they are drawn before anything moves.
            VertexBatch.Shared.Flush();
            if (entry.Slot is not { } kept || kept.Picture.Width != width || kept.Picture.Height != height ||
                _layout.FilterOf(kept.Page) != texture.Filter)
            {
                Unload(entry);
                entry.Slot = _layout.Place(width, height, texture.Filter);
            }
            var slot = entry.Slot!.Value;
            var page = PageFor(slot.Page);
            WritePadded(page, slot, pixels, width, height, texture.Wrap);
            entry.Picture = PictureOn(page, slot);
        }
        else
        {
            if (entry.Slot is not null) Unload(entry);
            StoreAlone(texture, entry, pixels);
            ApplySampling(texture, entry);
            entry.Picture = GpuPicture.Alone(entry.Gpu);
        }
        entry.Width = width;
        entry.Height = height;
        entry.Filter = texture.Filter;
        entry.Wrap = texture.Wrap;
    }

    private static unsafe void StoreAlone(Texture2D texture, Entry entry, ReadOnlySpan<Color32> pixels)
    {
        bool sameSize = entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height;
        // Texture pixels are RGBA bytes with row 0 at the top, as the GPU upload expects them.
        fixed (Color32* data = pixels)
        {
            if (sameSize)
            {
                Raylib.UpdateTexture(entry.Gpu, data);
                return;
            }
            if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
            var image = new Image
            {
                Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Gpu = Raylib.LoadTextureFromImage(image);
        }
    }

    // The page's GPU texture at the size the layout gives it: made when first used, larger when the page grew.
    private unsafe GpuTexture PageFor(int number)
    {
        while (_pages.Count <= number) _pages.Add(default);
        var old = _pages[number];
        var (width, height) = _layout.SizeOf(number);
        if (old.Id != 0 && old.Width == width && old.Height == height) return old;
        var page = new GpuTexture
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(page, _layout.FilterOf(number) == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        _pages[number] = page;
        if (old.Id == 0) return page;
        // Grown: what the smaller page holds keeps its place on the larger one.
        void* pixels = Rlgl.ReadTexturePixels(old.Id, old.Width, old.Height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels != null)
        {
            Raylib.UpdateTextureRec(page, new Rectangle(0, 0, old.Width, old.Height), pixels);
            Raylib.MemFree(pixels);
        }
        Raylib.UnloadTexture(old);
        foreach (var entry in _entries.Values)
            if (entry.Slot is { } slot && slot.Page == number) entry.Picture = PictureOn(page, slot);
        return page;
    }

    private static GpuPicture PictureOn(GpuTexture page, AtlasSlot slot) =>
        GpuPicture.OnPageAt(page.Id, page.Width, page.Height, slot.Picture.X, slot.Picture.Y, slot.Picture.Width,
            slot.Picture.Height);

    private unsafe void WritePadded(GpuTexture page, AtlasSlot slot, ReadOnlySpan<Color32> pixels, int width, int height,
        TextureWrapMode wrap)
    {
        var padded = slot.Padded;
        int count = padded.Width * padded.Height;
        if (_padded.Length < count) _padded = new Color32[count];
        AtlasBorder.Pad(pixels, width, height, wrap, _padded);
        fixed (Color32* data = _padded)
            Raylib.UpdateTextureRec(page, new Rectangle(padded.X, padded.Y, padded.Width, padded.Height), data);
    }

    // The picture's pixels: the engine's, or read back from the GPU once the engine gave them up.
    private ReadOnlySpan<Color32> PixelsOf(Texture2D texture, Entry entry) =>
        texture.PixelsReleased ? ReadBack(entry) : texture.PixelSpan;

    private unsafe Color32[] ReadBack(Entry entry)
    {
        var source = entry.Slot is { } slot ? _pages[slot.Page] : entry.Gpu;
        if (source.Id == 0) return [];
        var rect = entry.Slot?.Picture ?? new AtlasRect(0, 0, source.Width, source.Height);
        var read = (Color32*)Rlgl.ReadTexturePixels(source.Id, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8);
        if (read == null) return [];
        var pixels = new Color32[rect.Width * rect.Height];
        for (int y = 0; y < rect.Height; y++)
            new ReadOnlySpan<Color32>(read + (long)(rect.Y + y) * source.Width + rect.X, rect.Width)
                .CopyTo(pixels.AsSpan(y * rect.Width, rect.Width));
        Raylib.MemFree(read);
        return pixels;
    }

    // Gives back the texture's copy: its room on a page, or its own texture.
    private void Unload(Entry entry)
    {
        if (entry.Slot is { } slot) _layout.Free(slot);
        entry.Slot = null;
        if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
        entry.Gpu = default;
        entry.Picture = default;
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
        entry.Picture = GpuPicture.Alone(entry.Gpu);
    }
}
