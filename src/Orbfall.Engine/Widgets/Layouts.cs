namespace Orbfall.Engine;

/// <summary>
/// Places its node's active children, at once and again whenever one comes, goes or changes size. Their scales are ignored,
/// so that one may pop without jostling the rest. A child without a size takes the room of its text or sprite.
/// </summary>
public abstract class Layout : Component
{
    private bool _isArranging;

    private protected Layout()
    {
    }

    /// <summary>Where the children, as a block, stand in the node's rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>The margin kept free at the left and right, and at the top and bottom.</summary>
    public Vector2 Padding { get; init; }

    /// <summary>Makes the node as long as its children need: a row's width, a column's or a grid's height.</summary>
    public bool FitsContent { get; init; }

    internal override void OnAttached() => OnChildrenChanged();

    internal override void OnChildrenChanged()
    {
        if (_isArranging || !Enabled)
            return;
        _isArranging = true;
        Arrange();
        _isArranging = false;
    }

    protected override void OnEnable() => OnChildrenChanged();

    private protected abstract void Arrange();

    /// <summary>The room that a child takes, around its pivot.</summary>
    private protected static Rect RoomOf(Node child) => child.GetComponent<Visual>()?.Room ?? child.Rect;

    /// <summary>
    /// Puts a point of a child's room at a distance from the aligned point. Anchoring it there outlasts resizes.
    /// </summary>
    private protected void Put(Node child, int axis, float pointOfRoom, float distance)
    {
        var inset = Padding[axis] * (1 - 2 * Alignment[axis]);
        child.AnchorMin = child.AnchorMin.WithElement(axis, Alignment[axis]);
        child.AnchorMax = child.AnchorMax.WithElement(axis, Alignment[axis]);
        child.AnchoredPosition = child.AnchoredPosition.WithElement(axis, inset + distance - pointOfRoom);
    }

    private protected void Fit(int axis, float length)
    {
        if (FitsContent)
            Node.SizeDelta += Vector2.Zero.WithElement(axis, length + 2 * Padding[axis] - Node.Size[axis]);
    }
}

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout(float spacing = 0) : LineLayout(axis: 0, spacing);

/// <summary>Stacks children from the top down.</summary>
public sealed class ColumnLayout(float spacing = 0) : LineLayout(axis: 1, spacing);

/// <summary>A row or a column. A child that is stretched across the line stays so.</summary>
public abstract class LineLayout : Layout
{
    private readonly int _axis;
    private readonly float _spacing;

    private protected LineLayout(int axis, float spacing) => (_axis, _spacing) = (axis, spacing);

    private protected override void Arrange()
    {
        var (across, length) = (1 - _axis, Length());
        var edge = -length * Alignment[_axis];
        for (var i = 0; i < Node.Children.Count; i++)
        {
            // Y runs upwards, so a column is filled from its last child.
            var child = Node.ChildSpan[_axis == 0 ? i : ^(i + 1)];
            if (!child.Active)
                continue;
            var room = RoomOf(child);
            Put(child, _axis, room.Min[_axis], edge);
            if (child.AnchorMin[across] == child.AnchorMax[across])
                Put(child, across, room.At(Alignment)[across], 0);
            edge += room.Size[_axis] + _spacing;
        }
        Fit(_axis, length);
    }

    private float Length()
    {
        var length = -_spacing;
        foreach (var child in Node.ChildSpan)
            length += child.Active ? RoomOf(child).Size[_axis] + _spacing : 0;
        return Math.Max(0, length);
    }
}

/// <summary>Centres children in equal cells, row by row from the top left. The children keep their own sizes.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize, Vector2 spacing = default) : Layout
{
    /// <summary>Aligns a last row that isn't full by itself, instead of keeping it to the left.</summary>
    public bool AlignsLastRow { get; init; }

    private protected override void Arrange()
    {
        var count = 0;
        foreach (var child in Node.ChildSpan)
            count += child.Active ? 1 : 0;
        var pitch = cellSize + spacing;
        var height = Math.Max(0, (count + columns - 1) / columns * pitch.Y - spacing.Y);

        var index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!child.Active)
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            var width = Math.Min(columns, AlignsLastRow ? count - row * columns : count) * pitch.X - spacing.X;
            var center = RoomOf(child).Center;
            Put(child, 0, center.X, column * pitch.X + cellSize.X / 2 - width * Alignment.X);
            Put(child, 1, center.Y, height * (1 - Alignment.Y) - row * pitch.Y - cellSize.Y / 2);
        }
        Fit(1, height);
    }
}
