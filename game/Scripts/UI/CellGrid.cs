using EchoEngine;

/// <summary>
/// The square cells of the collection and the wardrobe: a framed back that is the cell's button, a hidden
/// selection frame over it, laid out in a grid of a fixed number of columns that closes up around hidden cells.
/// </summary>
public static class CellGrid
{
    private static readonly Color SelectTint = new(1f, 0.75f, 0.1f, 0.5f);

    /// <summary>Lays the children of <paramref name="content"/> out in rows of <paramref name="columns"/> cells.</summary>
    public static void Layout(RectTransform content, int columns, float cellSize, float gap)
    {
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cellSize, cellSize);
        grid.Spacing = new Vector2(gap, gap);
        grid.Padding = new RectOffset(gap, gap, gap, gap);
        grid.GridConstraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
    }

    /// <summary>One cell's back, button and selection frame (hidden until the cell is selected).</summary>
    public static (RectTransform Rect, Button Button, SceneObject SelectFrame) Cell(RectTransform parent, string name,
        float size)
    {
        var rect = DefaultControls.NewRect(name, parent, new Vector2(size, size));
        var back = rect.SceneObject.AddComponent<Image>();
        back.Sprite = GameUi.Sprite("Art/UI/Cell_Off");
        back.ImageType = ImageType.Sliced;
        back.Color = back.Sprite is null ? ParkWindows.RowColour : Color.White;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var frame = DefaultControls.CreatePanel(rect, "Select Frame", Vector2.Zero, SelectTint);
        DefaultControls.Stretch(frame.RectTransform, 0f, 0f, 0f, 0f);
        frame.GetComponent<Image>()!.RaycastTarget = false;
        frame.SceneObject.SetActive(false);
        return (rect, button, frame.SceneObject);
    }
}
