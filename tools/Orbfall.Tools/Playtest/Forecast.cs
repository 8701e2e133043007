using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>What a bubble would burst and bring down if it landed on a cell, worked out without touching the grid.</summary>
internal sealed class Forecast
{
    private const int Match = 3;

    private readonly List<BubbleCell> _occupied = [];
    private readonly List<BubbleCell> _anchors;
    private readonly HashSet<BubbleCell> _reached = [];
    private readonly Stack<BubbleCell> _frontier = new();

    public Forecast(BubbleGrid grid)
    {
        _occupied.AddRange(grid.Cells.SelectMany(row => row).Where(cell => cell.CurItem is not null));
        _anchors = _occupied.FindAll(cell => cell.Y == 0 || Layers(cell.CurItem!).Any(item => item.CanAttach()));
    }

    /// <summary>The cells of the shot's colour that it would join, its own not counted.</summary>
    public HashSet<BubbleCell> Group { get; } = [];

    /// <summary>The cells that would be emptied: the group if it bursts, and all that then falls.</summary>
    public HashSet<BubbleCell> Cleared { get; } = [];

    public bool Bursts => Group.Count + 1 >= Match;

    /// <summary>An item and all that sits on it.</summary>
    public static IEnumerable<Item> Layers(Item item) => item.SubItems.OfType<Item>().Append(item);

    public void Land(BubbleCell landing, MatchColor color)
    {
        Group.Clear();
        Group.UnionWith(Spread([landing], cell => cell.CurItem is { } item && Matches(item, color)));
        Group.Remove(landing);
        Clear(Bursts ? Group : []);
    }

    /// <summary>Supposes that these cells were emptied, and adds what would fall with them.</summary>
    public void Clear(IEnumerable<BubbleCell> cells)
    {
        Cleared.Clear();
        Cleared.UnionWith(cells);
        if (Cleared.Count == 0)
            return;
        var held = Spread(_anchors.Where(Remains), Remains);
        Cleared.UnionWith(_occupied.Where(cell => !held.Contains(cell) && cell.CurItem!.CanLink()));

        bool Remains(BubbleCell cell) => cell.CurItem?.CanLink() == true && !Cleared.Contains(cell);
    }

    /// <summary>The starting cells and all that can be reached from them. The set is reused by the next search.</summary>
    public HashSet<BubbleCell> Spread(IEnumerable<BubbleCell> starts, Func<BubbleCell, bool> passes)
    {
        _reached.Clear();
        foreach (var start in starts.Where(_reached.Add))
            _frontier.Push(start);
        while (_frontier.TryPop(out var cell))
        {
            for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
            {
                if (cell.GetNeighbour(direction) is { } next && passes(next) && _reached.Add(next))
                    _frontier.Push(next);
            }
        }
        return _reached;
    }

    // A chameleon will have taken the colour of whichever bubble is swapped to the front.
    private static bool Matches(Item item, MatchColor color) => color != MatchColor.None
        && (BubbleItem.CheckEliminateGroup(item, color) || item is IShootItemChangeNotify && !item.IsCovered());
}
