namespace EchoEngine;

/// <summary>
/// Draws an <see cref="InputField"/>'s caret (in <see cref="Graphic.Color"/>) or its selection highlight, over the
/// field's label; the field creates it as a child of the label, covering it. Not a raycast target.
/// </summary>
public sealed class InputFieldCaret : Graphic
{
    [SerializeField] private InputField? _field;
    [SerializeField] private Color _selectionColor = new(0.66f, 0.81f, 1f, 0.75f);
    [SerializeField] private float _caretWidth = 2f;

    /// <summary>The field whose caret this is.</summary>
    public InputField? Field
    {
        get => _field;
        internal set
        {
            _field = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Colour of the selection highlight.</summary>
    public Color SelectionColor
    {
        get => _selectionColor;
        set
        {
            _selectionColor = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Width of the caret in canvas units; 2 by default.</summary>
    public float CaretWidth
    {
        get => _caretWidth;
        set
        {
            _caretWidth = MathF.Max(0.5f, value);
            SetVerticesDirty();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => RaycastTarget = false;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var field = _field;
        var label = field?.TextComponent;
        if (field is null || label is null || !field.IsFocused) return;
        int start = field.ShownIndex(Math.Min(field.SelectionAnchorPosition, field.SelectionFocusPosition));
        int end = field.ShownIndex(Math.Max(field.SelectionAnchorPosition, field.SelectionFocusPosition));
        if (start == end)
        {
            if (!field.CaretShown) return;
            TextCaretGeometry.CaretAt(label, start, out float x, out float bottom, out float top);
            float half = _caretWidth * 0.5f;
            mesh.AddQuad(new Vector2(x - half, bottom), new Vector2(x + half, top), Vector2.Zero, Vector2.One, Color);
            return;
        }
        // One band per shown line the selection touches.
        var lines = TextCaretGeometry.Lines(label);
        int count = lines.Count;
        for (int i = 0; i < count; i++)
        {
            var line = lines[i];
            int from = Math.Max(start, line.Start), to = Math.Min(end, line.End);
            if (from > to || end <= line.Start) continue;
            TextCaretGeometry.LineBand(label, count, i, out float bottom, out float top);
            float x0 = TextCaretGeometry.XInLine(label, line, from);
            float x1 = TextCaretGeometry.XInLine(label, line, to);
            if (x1 > x0)
                mesh.AddQuad(new Vector2(x0, bottom), new Vector2(x1, top), Vector2.Zero, Vector2.One, _selectionColor);
        }
    }
}
