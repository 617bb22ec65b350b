using EchoEngine;

namespace EchoZoo.Desktop.Rendering.Atlas;

/// <summary>A picture's place in the atlas: its page and its pixels there (the border lies around them).</summary>
internal readonly record struct AtlasSlot(int Page, AtlasRect Picture)
{
    /// <summary>The picture with its border.</summary>
    public AtlasRect Padded => new(Picture.X - AtlasLayout.Border, Picture.Y - AtlasLayout.Border,
        Picture.Width + 2 * AtlasLayout.Border, Picture.Height + 2 * AtlasLayout.Border);
}

/// <summary>
/// Which atlas page holds which picture, apart from the GPU. Pages sample one way each (point or bilinear), so a
/// picture goes on a page of its own filter. Each picture keeps a border of one pixel: bilinear sampling reads at
/// most half a pixel past a picture's edge, and there it finds what the picture's own texture would give. A page
/// starts small and grows when full, doubling its width and adding rows in turn up to its largest size, so that a
/// few pictures don't hold a large page (on software GL the pages are the process's memory): rows come an eighth
/// of the largest size at a time, since doubling the height of a wide page left up to half of it empty. Only then
/// does a filter get another page.
/// </summary>
internal sealed class AtlasLayout
{
    /// <summary>Border pixels on each side of a picture.</summary>
    public const int Border = 1;

    /// <summary>
    /// The largest picture side that goes on a page. The pictures drawn many times a frame (animals at 256, icons and
    /// badges at 128, buttons at 112 x 116) fit, and a page of 2048 still holds 49 of the largest; bigger textures
    /// (glyph pages, backgrounds) are few a frame and would crowd a page on their own.
    /// </summary>
    public const int MaxSide = 256;

    public const int DefaultPageSize = 2048;
    public const int DefaultFirstPageSize = 512;

    private readonly List<(ShelfPacker? Packer, FilterMode Filter)> _pages = new();

    private int HeightStep => Math.Max(1, PageSize / 8);
    private readonly int _firstPageSize;

    public AtlasLayout(int pageSize = DefaultPageSize, int firstPageSize = DefaultFirstPageSize)
    {
        PageSize = pageSize;
        _firstPageSize = Math.Min(firstPageSize, pageSize);
    }

    /// <summary>The largest side of a page.</summary>
    public int PageSize { get; }

    /// <summary>The size of an open page now.</summary>
    public (int Width, int Height) SizeOf(int page) => (_pages[page].Packer!.Width, _pages[page].Packer!.Height);

    /// <summary>Page places made so far, open or closed; page numbers stay below it.</summary>
    public int PageSlots => _pages.Count;

    /// <summary>Whether a texture of the size and filter goes on a page.</summary>
    public bool Takes(int width, int height, FilterMode filter) =>
        width <= MaxSide && height <= MaxSide && width + 2 * Border <= PageSize && height + 2 * Border <= PageSize &&
        filter is FilterMode.Point or FilterMode.Bilinear;

    public bool IsOpen(int page) => page < _pages.Count && _pages[page].Packer is not null;

    /// <summary>Whether an open page holds no picture.</summary>
    public bool IsEmpty(int page) => _pages[page].Packer is { Placed: 0 };

    public FilterMode FilterOf(int page) => _pages[page].Filter;

    /// <summary>
    /// Places a picture on the first page of its filter with room, else on the smallest such page grown until it
    /// has room (see <see cref="SizeOf"/>), else on a new page.
    /// </summary>
    public AtlasSlot Place(int width, int height, FilterMode filter)
    {
        if (!Takes(width, height, filter)) throw new ArgumentException("The picture does not go on a page.");
        int w = width + 2 * Border, h = height + 2 * Border;
        int smallest = -1;
        for (int p = 0; p < _pages.Count; p++)
        {
            var (packer, pageFilter) = _pages[p];
            if (packer is null || pageFilter != filter) continue;
            if (packer.TryPlace(w, h, out var at)) return SlotAt(p, at);
            if (packer.Height < PageSize && (smallest < 0 || Area(packer) < Area(_pages[smallest].Packer!))) smallest = p;
        }
        if (smallest >= 0)
        {
            var packer = _pages[smallest].Packer!;
            while (packer.Height < PageSize)
            {
                if (packer.Width <= packer.Height && packer.Width < PageSize)
                    packer.Grow(Math.Min(PageSize, packer.Width * 2), packer.Height);
                else packer.Grow(packer.Width, Math.Min(PageSize, packer.Height + HeightStep));
                if (packer.TryPlace(w, h, out var at)) return SlotAt(smallest, at);
            }
        }
        int page = _pages.FindIndex(x => x.Packer is null);
        if (page < 0)
        {
            page = _pages.Count;
            _pages.Add(default);
        }
        int side = _firstPageSize;
        while (side < w || side < h) side = Math.Min(PageSize, side * 2);
        var opened = new ShelfPacker(side, side);
        opened.TryPlace(w, h, out var first);
        _pages[page] = (opened, filter);
        return SlotAt(page, first);
    }

    /// <summary>Gives a picture's room back; true when its page holds nothing any more.</summary>
    public bool Free(AtlasSlot slot)
    {
        var packer = _pages[slot.Page].Packer ?? throw new ArgumentException("The page is closed.", nameof(slot));
        packer.Free(slot.Padded);
        return packer.Placed == 0;
    }

    /// <summary>Closes an empty page: its number is free for the next page opened.</summary>
    public void Close(int page)
    {
        if (_pages[page].Packer is { Placed: > 0 }) throw new InvalidOperationException("The page still holds pictures.");
        _pages[page] = default;
    }

    private static long Area(ShelfPacker packer) => (long)packer.Width * packer.Height;

    private static AtlasSlot SlotAt(int page, AtlasRect padded) =>
        new(page, new AtlasRect(padded.X + Border, padded.Y + Border, padded.Width - 2 * Border, padded.Height - 2 * Border));
}
