namespace EchoZoo.Desktop.Rendering.Atlas;

/// <summary>
/// Places rectangles on one page in shelves: rows as tall as the first rectangle that opened them, filled from the
/// left. Freed room goes back to its shelf (next to free neighbours it joins them) and is taken again by anything
/// that fits in it; shelves emptied at the top of the page give their height back. Pictures of the same size, as
/// the game's mostly are, fill a page without gaps.
/// </summary>
internal sealed class ShelfPacker
{
    private sealed class Shelf
    {
        public int Y, Height;
        // Free runs of the shelf, left to right, never touching each other.
        public readonly List<(int X, int Width)> Free = new();
    }

    private readonly List<Shelf> _shelves = new();
    private int _top;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Rectangles placed and not freed.</summary>
    public int Placed { get; private set; }

    /// <summary>Finds room for a rectangle of the size; false when the page has none.</summary>
    public bool TryPlace(int width, int height, out AtlasRect place)
    {
        place = default;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        Shelf? best = null;
        foreach (var shelf in _shelves)
            if (shelf.Height >= height && (best is null || shelf.Height < best.Height) && HasRun(shelf, width))
                best = shelf;
        // A shelf more than twice the rectangle's height wastes too much beside it: open a fitting one while there
        // is room. Up to that, sharing wastes less than the shelves a page runs out of (sizes measured in the game).
        bool wasteful = best is not null && best.Height - height > height;
        if ((best is null || wasteful) && _top + height <= Height)
        {
            best = new Shelf { Y = _top, Height = height };
            best.Free.Add((0, Width));
            _shelves.Add(best);
            _top += height;
        }
        if (best is null) return false;
        for (int i = 0; i < best.Free.Count; i++)
        {
            var (x, run) = best.Free[i];
            if (run < width) continue;
            if (run == width) best.Free.RemoveAt(i);
            else best.Free[i] = (x + width, run - width);
            place = new AtlasRect(x, best.Y, width, height);
            Placed++;
            return true;
        }
        return false;
    }

    /// <summary>Gives back the room of a rectangle <see cref="TryPlace"/> answered.</summary>
    public void Free(AtlasRect place)
    {
        int s = _shelves.FindIndex(shelf => shelf.Y == place.Y);
        if (s < 0) throw new ArgumentException("Not a place on this page.", nameof(place));
        var free = _shelves[s].Free;
        int at = 0;
        while (at < free.Count && free[at].X < place.X) at++;
        free.Insert(at, (place.X, place.Width));
        if (at + 1 < free.Count && free[at].X + free[at].Width == free[at + 1].X)
        {
            free[at] = (free[at].X, free[at].Width + free[at + 1].Width);
            free.RemoveAt(at + 1);
        }
        if (at > 0 && free[at - 1].X + free[at - 1].Width == free[at].X)
        {
            free[at - 1] = (free[at - 1].X, free[at - 1].Width + free[at].Width);
            free.RemoveAt(at);
        }
        Placed--;
        while (_shelves.Count > 0 && IsEmpty(_shelves[^1]))
        {
            _top = _shelves[^1].Y;
            _shelves.RemoveAt(_shelves.Count - 1);
        }
    }

    /// <summary>The page becomes larger: what is placed stays where it is, the new room is free.</summary>
    public void Grow(int width, int height)
    {
        if (width < Width || height < Height) throw new ArgumentException("A page only grows.");
        foreach (var shelf in _shelves)
        {
            var free = shelf.Free;
            if (free.Count > 0 && free[^1].X + free[^1].Width == Width) free[^1] = (free[^1].X, free[^1].Width + width - Width);
            else free.Add((Width, width - Width));
        }
        Width = width;
        Height = height;
    }

    private bool IsEmpty(Shelf shelf) => shelf.Free.Count == 1 && shelf.Free[0].Width == Width;

    private static bool HasRun(Shelf shelf, int width)
    {
        foreach (var (_, run) in shelf.Free)
            if (run >= width) return true;
        return false;
    }
}
