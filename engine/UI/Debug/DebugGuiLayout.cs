namespace EchoEngine;

/// <summary>
/// Places the controls of the debug overlay one after another: in an area or vertical run they stack downwards
/// and (at the top level of an area) take its full width; in a horizontal run they sit side by side at their
/// natural widths.
/// </summary>
internal sealed class DebugGuiLayout
{
    private struct Group
    {
        public bool Horizontal;
        public bool Stretch;
        public float X, Y;
        public float Width;
        public float CursorX, CursorY;
        public float Extent;
    }

    private readonly List<Group> _groups = new();

    public int Depth => _groups.Count;

    public void Clear() => _groups.Clear();

    public void BeginArea(Rect rect, float padding)
    {
        _groups.Add(new Group
        {
            Stretch = true,
            X = rect.x + padding,
            Y = rect.y + padding,
            Width = MathF.Max(0f, rect.width - 2f * padding),
            CursorX = rect.x + padding,
            CursorY = rect.y + padding,
        });
    }

    public void BeginRun(bool horizontal)
    {
        var parent = Current;
        _groups.Add(new Group
        {
            Horizontal = horizontal,
            Stretch = !horizontal && parent.Stretch && !parent.Horizontal,
            X = parent.CursorX,
            Y = parent.CursorY,
            Width = parent.Horizontal ? 0f : parent.Width,
            CursorX = parent.CursorX,
            CursorY = parent.CursorY,
        });
    }

    /// <summary>Ends a run and advances its parent past it.</summary>
    public void EndRun(float spacing)
    {
        if (_groups.Count < 2) return;
        var run = _groups[^1];
        _groups.RemoveAt(_groups.Count - 1);
        float width = run.Horizontal ? run.CursorX - run.X - spacing : run.Extent;
        float height = run.Horizontal ? run.Extent : run.CursorY - run.Y - spacing;
        Advance(MathF.Max(0f, width), MathF.Max(0f, height), spacing);
    }

    public void EndArea()
    {
        if (_groups.Count > 0) _groups.RemoveAt(_groups.Count - 1);
    }

    /// <summary>The place of the next control of a natural size; stretched across a stacking area.</summary>
    public Rect Next(float naturalWidth, float height, float spacing)
    {
        var g = Current;
        float width = g.Stretch && !g.Horizontal ? MathF.Max(naturalWidth, g.Width) : naturalWidth;
        var rect = new Rect(g.CursorX, g.CursorY, width, height);
        Advance(width, height, spacing);
        return rect;
    }

    /// <summary>Empty space along the run's direction.</summary>
    public void Space(float pixels)
    {
        var g = Current;
        if (g.Horizontal) g.CursorX += pixels;
        else g.CursorY += pixels;
        Current = g;
    }

    private void Advance(float width, float height, float spacing)
    {
        var g = Current;
        if (g.Horizontal)
        {
            g.CursorX += width + spacing;
            g.Extent = MathF.Max(g.Extent, height);
        }
        else
        {
            g.CursorY += height + spacing;
            g.Extent = MathF.Max(g.Extent, width);
        }
        Current = g;
    }

    // Outside any area the screen acts as one.
    private Group Current
    {
        get
        {
            if (_groups.Count == 0) BeginArea(new Rect(0f, 0f, Screen.Width, Screen.Height), 0f);
            return _groups[^1];
        }
        set => _groups[^1] = value;
    }
}
