/*
 * Build sets the per-canvas state in fields (camera, pixel snapping), and Visit then recurses
 * through that canvas's rects, passing alpha and clip down as parameters. For each graphic that
 * may be drawn, Visit calls Emit, which reads those fields to write vertices and commands. The
 * list is cleared before the first canvas, and AddBatch must directly follow a canvas's walk,
 * because a batch is the run of commands added since its start. The fields and corner buffer are
 * shared by all the methods, so an instance can run only one build at a time.
 */
namespace EchoEngine;

/// <summary>
/// Walks the root canvases and fills a <see cref="UiDrawList"/>: parents before children in sibling order, each
/// graphic's mesh moved to screen pixels (through the canvas's camera unless it is an overlay), coloured by its
/// tint and the canvas-group alpha, clipped by the masks above it. Graphics wholly outside the screen or their
/// clipping rectangle are left out of the list (they still get a depth, so input can find them).
/// </summary>
internal sealed class UiDrawListBuilder
{
    private readonly Vector3[] _corners = new Vector3[4];
    private UiDrawList _list = null!;
    private List<Graphic> _order = null!;
    /// <summary>
    /// While null during a walk, world coordinates are taken as screen pixels without projection.
    /// </summary>
    private Camera? _camera;
    private bool _pixelPerfect;
    private Rect _screen;

    public void Build(List<Canvas> roots, UiDrawList list, List<Graphic> order)
    {
        _list = list;
        _order = order;
        list.Clear();
        order.Clear();
        _screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i];
            if (!canvas.IsActiveAndEnabled) continue;
            _camera = canvas.EventCamera;
            bool needsCamera = canvas.RenderMode == RenderMode.WorldSpace;
            // A world-space canvas without an enabled camera is still walked, so its graphics get
            // depths, but it adds no commands and its batch is empty.
            bool drawable = !needsCamera || _camera is { IsActiveAndEnabled: true };
            _pixelPerfect = canvas.PixelPerfect && canvas.RenderMode != RenderMode.WorldSpace;
            int first = list.CommandStart;
            Visit(canvas.RectTransform, 1f, false, default, drawable);
            list.AddBatch(canvas, first);
        }
        _camera = null;
        _list = null!;
        _order = null!;
    }

    /// <summary>
    /// An inactive object ends the walk for its whole subtree. Components are read twice: the first
    /// pass settles alpha and mask, so a group or mask listed after a graphic on the same object
    /// still affects it.
    /// </summary>
    private void Visit(RectTransform rect, float parentAlpha, bool clipped, Rect clip, bool drawable)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        float alpha = parentAlpha;
        Mask? mask = null;
        bool hasClip = false;
        Rect localClip = default;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsDestroyed: false } group when group.IsActiveAndEnabled:
                    // With a parent alpha of 0.5 and a group alpha of 0.5 the result is 0.25, or
                    // 0.5 if the group ignores its parents.
                    alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
                    break;
                case Mask { IsDestroyed: false } m when m.IsActiveAndEnabled:
                    mask = m;
                    hasClip = true;
                    localClip = rect.Rect;
                    break;
                case RectMask2D { IsDestroyed: false } m2 when m2.IsActiveAndEnabled:
                    hasClip = true;
                    localClip = m2.ClipRect;
                    break;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsDestroyed: false } graphic || !graphic.IsActiveAndEnabled) continue;
            // Depth is the index in the order list and keeps counting across canvases, so a
            // graphic visited later has a higher depth.
            graphic.Depth = _order.Count;
            _order.Add(graphic);
            if (!drawable || (mask is not null && !mask.ShowMaskGraphic)) continue;
            // Uses the clip that came from above: a mask clips its descendants, not the graphics
            // on its own object.
            Emit(graphic, rect, alpha, clipped, clip);
        }

        var childClipped = clipped;
        var childClip = clip;
        if (hasClip)
        {
            var bounds = ScreenBounds(rect, localClip);
            // Intersecting means a nested mask can only narrow the clip, never widen it.
            childClip = clipped ? Intersect(clip, bounds) : bounds;
            childClipped = true;
        }
        var children = rect.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Visit(child, alpha, childClipped, childClip, drawable);
    }

    private void Emit(Graphic graphic, RectTransform rect, float alpha, bool clipped, Rect clip)
    {
        var tint = EchoEngine.Material.Tint(graphic.Material, graphic.TintColor);
        float a = alpha * tint.a;
        if (a <= 0f) return;
        // A graphic that draws outside its rect can't be culled by that rect, so it skips this
        // test.
        if (!graphic.DrawsOutsideRect)
        {
            var bounds = ScreenBounds(rect, rect.Rect);
            if (!Overlaps(bounds, _screen) || (clipped && !Overlaps(bounds, clip))) return;
        }

        var m = rect.LocalToWorldMatrix;
        float pixelsPerUnit = PixelsPerUnit(m);
        var mesh = graphic.GetMesh(pixelsPerUnit);
        var source = mesh.Vertices;
        if (source.Length == 0) return;
        // Taken before reserving, which advances the count. Mesh indices are local, so with a
        // start of 40, index 3 becomes 43 in the list.
        int start = _list.VertexStart;
        var target = _list.ReserveVertices(source.Length);
        bool snap = _pixelPerfect && graphic is not TextGraphic;
        float fr = tint.r, fg = tint.g, fb = tint.b;
        // Positions must be written before AddCommand, which reads them back to compute the
        // command's bounds.
        for (int i = 0; i < source.Length; i++)
        {
            var v = source[i];
            var world = m.MultiplyPoint3x4(new Vector3(v.Position.x, v.Position.y, 0f));
            Vector2 screen = _camera is null ? new Vector2(world.x, world.y) : (Vector2)_camera.WorldToScreenPoint(world);
            if (snap) screen = new Vector2(MathF.Round(screen.x), MathF.Round(screen.y));
            var c = v.Color;
            target[i] = new UiVertex(screen, v.Uv,
                new Color32(Scale(c.r, fr), Scale(c.g, fg), Scale(c.b, fb), Scale(c.a, a)));
        }

        var kind = graphic switch
        {
            TextGraphic => UiDrawKind.Text,
            Image or RawImage => UiDrawKind.Image,
            _ => UiDrawKind.Mesh,
        };
        var indices = mesh.Indices;
        var sections = mesh.Sections;
        for (int s = 0; s < sections.Count; s++)
        {
            var section = sections[s];
            _list.AddCommand(kind, section.Texture, indices.Slice(section.FirstIndex, section.IndexCount), start,
                clipped, clip, graphic);
        }
    }

    // Screen pixels per local unit along the rect's x axis.
    private float PixelsPerUnit(Matrix4x4 m)
    {
        var origin = m.MultiplyPoint3x4(Vector3.Zero);
        var unit = m.MultiplyPoint3x4(Vector3.Right);
        if (_camera is not null)
        {
            origin = _camera.WorldToScreenPoint(origin);
            unit = _camera.WorldToScreenPoint(unit);
        }
        float dx = unit.x - origin.x, dy = unit.y - origin.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Returns the axis-aligned box around the four projected corners. A 100 by 100 square turned
    /// 45 degrees yields a box about 141 wide, so a rotated mask clips to that larger box.
    /// </summary>
    private Rect ScreenBounds(RectTransform rect, Rect local)
    {
        var m = rect.LocalToWorldMatrix;
        _corners[0] = new Vector3(local.x, local.y, 0f);
        _corners[1] = new Vector3(local.x, local.y + local.height, 0f);
        _corners[2] = new Vector3(local.x + local.width, local.y + local.height, 0f);
        _corners[3] = new Vector3(local.x + local.width, local.y, 0f);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var world = m.MultiplyPoint3x4(_corners[i]);
            var p = _camera is null ? world : _camera.WorldToScreenPoint(world);
            minX = MathF.Min(minX, p.x);
            minY = MathF.Min(minY, p.y);
            maxX = MathF.Max(maxX, p.x);
            maxY = MathF.Max(maxY, p.y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge don't overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    /// <summary>
    /// Disjoint inputs give zero size rather than a negative one: spans 0 to 10 and 20 to 30 give x
    /// 20, width 0.
    /// </summary>
    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y);
        float x1 = MathF.Min(a.x + a.width, b.x + b.width), y1 = MathF.Min(a.y + a.height, b.y + b.height);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest: 255 at 0.5 gives 128. Clamping keeps factors
    /// above 1 from wrapping: 200 at 1.5 gives 255.
    /// </summary>
    private static byte Scale(byte value, float factor)
    {
        float v = value * factor + 0.5f;
        return v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)v;
    }
}
