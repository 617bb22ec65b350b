namespace EchoEngine;

/// <summary>
/// Lays out the children in a grid of equal cells, filling rows (or columns) from a start corner in sibling order.
/// The grid sets every child's size to the cell size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first child goes in.</summary>
    public enum Corner
    {
        /// <summary>Top left.</summary>
        UpperLeft = 0,

        /// <summary>Top right.</summary>
        UpperRight = 1,

        /// <summary>Bottom left.</summary>
        LowerLeft = 2,

        /// <summary>Bottom right.</summary>
        LowerRight = 3,
    }

    /// <summary>Which way the cells fill first.</summary>
    public enum Axis
    {
        /// <summary>Fill a row, then the next row.</summary>
        Horizontal = 0,

        /// <summary>Fill a column, then the next column.</summary>
        Vertical = 1,
    }

    /// <summary>What fixes the number of columns or rows.</summary>
    public enum Constraint
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible = 0,

        /// <summary><see cref="ConstraintCount"/> columns.</summary>
        FixedColumnCount = 1,

        /// <summary><see cref="ConstraintCount"/> rows.</summary>
        FixedRowCount = 2,
    }

    [SerializeField] private Corner _startCorner = Corner.UpperLeft;
    [SerializeField] private Axis _startAxis = Axis.Horizontal;
    [SerializeField] private Vector2 _cellSize = new(100f, 100f);
    [SerializeField] private Vector2 _spacing;
    [SerializeField] private Constraint _constraint = Constraint.Flexible;
    [SerializeField] private int _constraintCount = 2;

    /// <summary>The corner of the first cell.</summary>
    public Corner StartCorner
    {
        get => _startCorner;
        set => Set(ref _startCorner, value);
    }

    /// <summary>Whether rows or columns fill first.</summary>
    public Axis StartAxis
    {
        get => _startAxis;
        set => Set(ref _startAxis, value);
    }

    /// <summary>The size of every cell (and so of every child).</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    /// <summary>Space between cells, across (x) and down (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>What fixes the number of columns or rows.</summary>
    public Constraint GridConstraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        float padding = Padding.Horizontal;
        SetLayoutInputForAxis(padding + (_cellSize.x + _spacing.x) * minColumns - _spacing.x,
            padding + (_cellSize.x + _spacing.x) * preferredColumns - _spacing.x, -1f, 0);
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int rows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                rows = CeilDiv(count, _constraintCount);
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
            {
                float width = RectTransform.Size.x;
                int columns = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.x + 0.001f) /
                                                           (_cellSize.x + _spacing.x)));
                rows = CeilDiv(count, columns);
                break;
            }
        }
        float height = Padding.Vertical + (_cellSize.y + _spacing.y) * rows - _spacing.y;
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    /// <inheritdoc />
    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    /// <inheritdoc />
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        int count = children.Count;
        if (axis == 0)
        {
            // Sizes only: positions need the final height, set in the vertical pass.
            for (int i = 0; i < count; i++)
            {
                var child = children[i];
                child.AnchorMin = new Vector2(0f, 1f);
                child.AnchorMax = new Vector2(0f, 1f);
                child.SizeDelta = _cellSize;
            }
            return;
        }

        var size = RectTransform.Size;
        var padding = Padding;
        int columns = 1, rows = 1;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                columns = _constraintCount;
                if (count > columns) rows = CeilDiv(count, columns);
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                if (count > rows) columns = CeilDiv(count, rows);
                break;
            default:
                columns = _cellSize.x + _spacing.x <= 0f
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.x - padding.Horizontal + _spacing.x + 0.001f) /
                                                   (_cellSize.x + _spacing.x)));
                rows = _cellSize.y + _spacing.y <= 0f
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((size.y - padding.Vertical + _spacing.y + 0.001f) /
                                                   (_cellSize.y + _spacing.y)));
                break;
        }

        int cornerX = (int)_startCorner % 2;
        int cornerY = (int)_startCorner / 2;
        int perLine, usedColumns, usedRows;
        if (_startAxis == Axis.Horizontal)
        {
            perLine = columns;
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        else
        {
            perLine = rows;
            usedRows = Math.Clamp(rows, 1, Math.Max(1, count));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, perLine)));
        }

        var required = new Vector2(usedColumns * _cellSize.x + (usedColumns - 1) * _spacing.x,
            usedRows * _cellSize.y + (usedRows - 1) * _spacing.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        for (int i = 0; i < count; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            if (cornerX == 1) x = usedColumns - 1 - x;
            if (cornerY == 1) y = usedRows - 1 - y;
            SetChildAlongAxis(children[i], 0, start.x + (_cellSize.x + _spacing.x) * x, _cellSize.x, 1f);
            SetChildAlongAxis(children[i], 1, start.y + (_cellSize.y + _spacing.y) * y, _cellSize.y, 1f);
        }
    }

    private static int CeilDiv(int value, int by) => by <= 0 ? value : (value + by - 1) / by;
}
