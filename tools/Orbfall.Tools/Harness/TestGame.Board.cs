using Orbfall.Game;

namespace Orbfall.Tools;

// Reading the board back in the marks of its sketch.
internal sealed partial class TestGame
{
    private const float Hair = 0.01f;

    private Legend _legend = new();

    /// <summary>The board as a sketch, down to its last item. Of a rotating grid it shows the part that the level drew.</summary>
    public string Board => Draw(Grid.Cells[Margin..^Margin].Select(row => row[Margin..^Margin].Select(MarkOn)));

    /// <summary>The empty cells that surround a rotating grid.</summary>
    private int Margin => Match.Mode == GameMode.Rotate ? 10 : 0;

    public BubbleCell Cell(int column, int row) =>
        Grid.GetCellAtPos(column + Margin, row + Margin) ?? throw Failure($"There is no column {column} in row {row}.");

    /// <summary>The main item that covers a cell, which must be of the given class.</summary>
    public T ItemAt<T>(int column, int row) where T : Item =>
        Cell(column, row).CurItem as T
        ?? throw Failure($"There is no {typeof(T).Name} in column {column} of row {row}:\n{Board}");

    /// <summary>Fails unless the board is as drawn, in the level's marks or new ones. Rows left out must be empty.</summary>
    public void AssertBoard(string expected)
    {
        _legend = LegendOf(expected, _legend);
        var rows = expected.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.Contains('='));
        var drawn = Draw(rows.Select(row => Sketch.Words(row).Select(mark => _legend.MarkOf(_legend.KindsOf(mark)))));
        if (drawn != Board)
            throw Failure($"Expected the board\n{drawn}\nbut it is\n{Board}");
    }

    /// <summary>Fails if the round left anything behind: a count, a mark, a recycled item in use or a live one lost.</summary>
    public void AssertAtRest()
    {
        if (Leftovers().ToList() is [_, ..] leftovers)
            throw Failure($"The field is not at rest: {string.Join("; ", leftovers)}.\n{Board}");
    }

    /// <summary>Fails unless the goal counter shows what the board still holds of the goal.</summary>
    public void AssertGoalCountsTheBoard()
    {
        var hovering = Hovering.SelectMany(StackOf).Count(item => item.GetCollectType() == Match.CollectItem);
        if (Grid.GetCollectCount(Match.CollectItem) + hovering is var held && held != Match.CollectCount)
            throw Failure($"The {Match.CollectItem} goal stands at {Match.CollectCount}, but the board holds {held}.\n{Board}");
    }

    /// <summary>Fails if an item on the grid has been left hidden, faded or out of size.</summary>
    public void AssertEverythingShows()
    {
        var items = Grid.Cells.SelectMany(row => row).SelectMany(cell => StackOf(cell.CurItem));
        if (items.FirstOrDefault(item => !Shows(item)) is { } unseen)
            throw Failure($"The {unseen.GetItemType()} at {PlaceOf(unseen.AnchorCell!)} doesn't show as it should.\n{Board}");

        static bool Shows(Item item) => item is { ShowTransform.IsActiveInHierarchy: true, Opacity.Alpha: 1 }
            && Vector2.Distance(item.ItemTransform.Scale, Vector2.One) < Hair;
    }

    private static Legend LegendOf(string sketch, Legend? legend = null)
    {
        legend ??= new Legend();
        foreach (var line in sketch.Split('\n', StringSplitOptions.TrimEntries).Where(line => !line.StartsWith('#')))
        {
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var mark, var meaning])
                legend.Define(mark, meaning);
        }
        return legend;
    }

    private static string Draw(IEnumerable<IEnumerable<string>> marks)
    {
        var rows = marks.Select(row => row.ToArray()).ToList();
        var width = rows.Select(row => row.Length).DefaultIfEmpty().Max();
        var filled = rows.Take(rows.FindLastIndex(row => row.Any(mark => mark != Legend.Empty)) + 1).ToList();
        var isRagged = filled.Count > 1;
        return string.Join('\n', filled.Select(row => (isRagged && row.Length < width ? " " : "") + string.Join(' ', row)));
    }

    /// <summary>What the monkeys carry on their wings while they wait for a free place, which may take many rounds.</summary>
    private static IEnumerable<Item> Hovering => ItemPool.Live.OfType<MonkeyItem>()
        .Where(monkey => monkey.ShowTransform.Find("swing") is { Active: false })
        .Select(monkey => monkey.OwnerItem).OfType<Item>().Where(owner => owner.CurrentCell is null && !owner.IsDead);

    private static IEnumerable<Item> StackOf(Item? item) => item is null ? [] : item.SubItems.OfType<Item>().Prepend(item);

    /// <summary>A sub-item is judged by its place on its owner, who may still be wobbling.</summary>
    private static bool IsDrawnOn(BubbleCell cell, Item item) => item.OwnerItem is { } owner
        ? item.ItemTransform.Parent == owner.ShowTransform && item.ItemTransform.LocalPosition.Length() < Hair
        : Vector2.Distance(item.ItemTransform.Position, cell.GetPos()) < Hair;

    private string PlaceOf(BubbleCell cell) => $"({cell.X - Margin}, {cell.Y - Margin})";

    private string MarkOn(BubbleCell cell) =>
        _legend.MarkOf([.. StackOf(cell.CurItem?.CurrentCell == cell ? cell.CurItem : null).Select(item => item.GetItemType())]);

    private IEnumerable<string> Leftovers()
    {
        if ((Grid.GetUnStableCount(), Grid.GetFallCount(), Grid.GetCollectCount()) is not (0, 0, 0) and var counts)
            yield return $"the unstable, falling and flying counts are {counts}";

        var cells = Grid.Cells.SelectMany(row => row).ToList();
        foreach (var cell in cells)
        {
            var place = PlaceOf(cell);
            if (cell.IsElliminating)
                yield return $"{place} is still marked for elimination";
            if (cell.CurItem is { } item && !item.GetFootprint(item.CurrentCell).Contains(cell))
                yield return $"{place} holds a {item.GetItemType()} that stands elsewhere";
            foreach (var stray in StackOf(cell.CurItem).Where(each => each.AnchorCell == cell && !IsDrawnOn(cell, each)))
                yield return $"the {stray.GetItemType()} of {place} is drawn elsewhere";
        }

        var held = cells.Select(cell => cell.CurItem).Concat(Shooter.GetShootBuffer()).Append(Match.Alien).Concat(Hovering)
            .SelectMany(StackOf).ToHashSet();
        foreach (var item in held.Where(item => item.HasRecycled))
            yield return $"a recycled {item.GetItemType()} is still held";
        foreach (var item in ItemPool.Live.Where(item => !held.Contains(item) && item.ItemTransform.Parent != Match.Shooter))
            yield return $"a {item.GetItemType()} is neither on the grid nor back in its pool";
    }
}
