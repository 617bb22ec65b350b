using EchoEngine;

/// <summary>
/// A UI graphic that draws a ring, or an arc of one, with its outer radius at half the rect's width, centred on the
/// rect's origin. The arc is cut into <c>segments</c> spokes; <c>fillPercent</c> of them are drawn.
/// </summary>
public sealed class UIShape : Graphic
{
    private const int MaxSegments = 100;
    private const float MaxThinShapeThickness = 50f;

    [SerializeField] private int segments = 6;
    [SerializeField] private float fillPercent = 1f;
    [SerializeField] private bool isClockwise = true;
    [SerializeField] private float thickness = 5f;
    [SerializeField] private float rotationAngle;

    public int Segments => segments;
    public float FillPercent => fillPercent;
    public float Thickness => thickness;
    public float RotationAngle => rotationAngle;

    /// <summary>Sets the spoke count, kept within 3..100.</summary>
    public void SetSegments(int newSegments)
    {
        segments = Math.Min(newSegments, MaxSegments);
        if (segments < 4) segments = 3;
        SetVerticesDirty();
    }

    public void SetFillPercent(float amount)
    {
        fillPercent = Mathf.Clamp01(amount);
        SetVerticesDirty();
    }

    public void SetThickness(float thick)
    {
        thickness = thick <= 0f ? 0f : thick;
        SetVerticesDirty();
    }

    /// <summary>Sets the start angle in degrees (the remainder of a division by 360).</summary>
    public void SetRotation(float angle)
    {
        rotationAngle = angle % 360f;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        float radius = rect.width / 2f;
        if (segments <= 3) thickness = MathF.Min(thickness, MaxThinShapeThickness);
        float step = 2f * MathF.PI / segments;
        if (isClockwise) step = -step;
        int spokes = (int)MathF.Ceiling(fillPercent * segments);
        float inner = radius - thickness;
        float start = rotationAngle * MathF.PI / 180f;
        Color32 color = Color;
        for (int i = 0; i <= spokes; i++)
        {
            float angle = step * i + start;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            AddVertex(mesh, new Vector2(cos * radius, sin * radius), rect, color);
            AddVertex(mesh, new Vector2(cos * inner, sin * inner), rect, color);
        }
        for (int i = 0; i < 2 * spokes; i += 2)
        {
            mesh.AddTriangle(i, i + 1, i + 3);
            mesh.AddTriangle(i, i + 3, i + 2);
        }
    }

    private static void AddVertex(UiMesh mesh, Vector2 position, Rect rect, Color32 color) =>
        mesh.AddVertex(position, new Vector2(position.x / rect.width, position.y / rect.height), color);
}
