/*
 * Builds a level as text: three lines of settings, then a line for each row of a hexagonal grid.
 * The constructor fixes the size and the colours, and the instance's Draw fills the shared stacks
 * in a set order: items of the bottom layer, plain bubbles in the cells left over, covers on top,
 * and chains last. Place, Cover and LayChain turn down what doesn't fit, so a board may hold fewer
 * items than were drawn. The text is written last, as the goal may depend on what stands on the
 * board.
 */
using System.Text.RegularExpressions;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Draws the sketch of a random level that the editor would accept. Each board features a few families of items, so that they
/// meet each other often.
/// </summary>
internal sealed partial class RandomBoard
{
    /// <summary>Columns are counted in half cells, so that a step is the same from every row.</summary>
    private static readonly (int X, int Y) LeftUp = (-1, -1), RightUp = (1, -1), Right = (2, 0),
        RightDown = (1, 1), LeftDown = (-1, 1), Left = (-2, 0);

    /// <summary>
    /// Static fields initialise in the order they are written, so the steps must stand before this,
    /// this before Bulk, and Facts before Families.
    /// </summary>
    private static readonly (int X, int Y)[] Ring = [LeftUp, RightUp, Right, RightDown, LeftDown, Left];

    /// <summary>The cells that a shape covers besides its anchor.</summary>
    private static readonly Dictionary<ItemShape, (int X, int Y)[]> Bulk = new()
    {
        [ItemShape.Cell] = [],
        [ItemShape.Triangle] = [LeftDown, RightDown],
        [ItemShape.Diamond] = [LeftDown, RightDown, (0, 2)],
        [ItemShape.Circle] = Ring,
        [ItemShape.Line] = [Left, Right],
        [ItemShape.Line1] = [LeftDown, RightUp],
        [ItemShape.Line2] = [LeftUp, RightDown],
    };

    /// <summary>
    /// The kind of a link goes with the direction of its run, so a step can't change without its
    /// link. The ChainLock runs head right and the ChainLockNormal runs head left.
    /// </summary>
    private static readonly (ItemType Lock, ItemType Link, (int X, int Y) Step)[] ChainRuns =
    [
        (ItemType.ChainLock, ItemType.Chain, Right), (ItemType.ChainLockNormal, ItemType.ChainNormal, Left),
        (ItemType.ChainLock, ItemType.ChainLTRD, RightDown), (ItemType.ChainLockNormal, ItemType.ChainNormalLTRD, LeftUp),
        (ItemType.ChainLock, ItemType.ChainLDRT, RightUp), (ItemType.ChainLockNormal, ItemType.ChainNormalLDRT, LeftDown),
    ];

    private static readonly Dictionary<ItemType, (int Layer, ItemShape Shape, CollectType Goal)> Facts = AskTheItems();

    /// <summary>Every kind that a level may hold, but for the plain colours and the antenna, which decides the mode.</summary>
    private static readonly ItemType[][] Families =
    [
        .. Facts.Keys.Where(kind => kind > ItemType.PropRocket && kind is not (ItemType.Alien or ItemType.Antenna))
            .GroupBy(kind => FamilyName().Match(kind.ToString()).Value, (_, kinds) => kinds.ToArray()),
    ];

    /// <summary>
    /// The caller goes on drawing from the same source, so one draw more or less here changes the
    /// rest of what a seed plays.
    /// </summary>
    private readonly Random _random;
    private readonly GameMode _mode;
    private readonly ItemType[] _colours;
    private readonly (int X, int Y)[] _cells;

    /// <summary>What stands on each cell that is taken. A cell under another's large item has an empty stack.</summary>
    private readonly Dictionary<(int X, int Y), List<ItemType>> _stacks = [];

    private RandomBoard(Random random, GameMode mode)
    {
        (_random, _mode) = (random, mode);
        // Shuffled draws from _random, which must be set by now. Two to four different colours
        // come out, counted from BubbleRed in the order of the legend.
        _colours = [.. Shuffled(Enumerable.Range(0, Legend.Colours.Length)).Take(random.Next(2, 5)).Select(i => ItemType.BubbleRed + i)];
        // The parity picks every other column, shifted by one from row to row: with a width of 7
        // and parity 0, row 0 has columns 0 to 12 (7 cells) and row 1 has 1 to 11 (6 cells).
        var (width, height, parity) = (random.Next(7, 12), random.Next(7, mode == GameMode.Rotate ? 12 : 20), random.Next(2));
        _cells = [.. from y in Enumerable.Range(0, height)
                     from x in Enumerable.Range(0, 2 * width - 1)
                     where (x + y) % 2 == parity
                     select (x, y)];
    }

    private IEnumerable<ItemType> Kinds => _stacks.Values.SelectMany(stack => stack);

    public static string Draw(Random random, GameMode mode) => new RandomBoard(random, mode).Draw();

    private static Dictionary<ItemType, (int, ItemShape, CollectType)> AskTheItems()
    {
        // The items are asked while the run is open; ToDictionary reads them all before it is
        // disposed.
        using var run = new Run(new RunSetup());
        return Enum.GetValues<ItemType>().Where(ItemPool.Supports).Select(kind => ItemPool.Get(kind)!)
            .ToDictionary(item => item.GetItemType(), item => (item.GetLayer(), item.GetItemShape(), item.GetCollectType()));
    }

    /// <summary>
    /// Kinds with the same match form a family, so ChainLock and ChainNormal both fall under Chain.
    /// ChainKey fails the lookahead and, like any name without a listed prefix, is matched whole.
    /// </summary>
    [GeneratedRegex("^(BubbleHalf|BubbleRandom|BubbleDir|Chameleon|EasterEgg|Gem|Parrot|Pocket|Rebound|Slate|Chain(?!Key)|.*)")]
    private static partial Regex FamilyName();

    private static (int X, int Y) Beside((int X, int Y) cell, (int X, int Y) step) => (cell.X + step.X, cell.Y + step.Y);

    private static bool JamsWheels(ItemType kind) =>
        Facts[kind].Shape != ItemShape.Cell || Item.IsReboundBubble(kind) || kind == ItemType.Antenna;

    private string Draw()
    {
        if (_mode == GameMode.Rotate)
            Place(ItemType.Antenna, _cells[_cells.Length / 2]);

        var featured = Shuffled(Families).Take(_random.Next(2, 10)).ToArray();
        // ToList fixes the draws; without it, each loop below would draw other extras. A board of
        // 46 cells gets 6 to 27.
        var extras = _random.GetItems(featured, _cells.Length * _random.Next(15, 60) / 100).Select(Any).ToList();
        foreach (var kind in extras.Where(kind => Facts[kind].Layer == 0))
            Place(kind, Any(_cells));

        // Up to a fifth of the cells are passed over. Bubbles come after the larger items, which
        // would find no room among them.
        var holes = _random.NextSingle() * 0.2f;
        foreach (var cell in _cells.Where(_ => _random.NextSingle() > holes))
            Place(Any(_colours), cell);

        foreach (var kind in extras.Where(kind => Facts[kind].Layer > 0 && !Item.IsChain(kind)))
            Cover(kind, Any(_cells));
        // A chain among the extras only counts here, up to three; LayChain picks the kinds itself.
        foreach (var _ in extras.Where(Item.IsChain).Take(3))
            LayChain(Any(_cells));
        return string.Join('\n', [.. Settings(), .. _cells.GroupBy(cell => cell.Y, (_, row) => Row(row))]);
    }

    private IEnumerable<string> Settings()
    {
        var goals = Kinds.Select(kind => Facts[kind].Goal).Where(goal => goal != CollectType.None).Distinct().ToArray();
        yield return $"goal: {(_mode == GameMode.Ghost ? CollectType.Alien : _random.Next(3) > 0 ? CollectType.Bubble : Any(goals))}";
        yield return _mode == GameMode.Drill ? "seconds: 900" : "moves: 60";
        yield return $"colours: {string.Join(' ', _colours.Select(Mark))}";
    }

    /// <summary>
    /// A row that starts at column 1 is indented by a space, for the half cell.
    /// </summary>
    private string Row(IEnumerable<(int X, int Y)> cells) => (cells.First().X == 0 ? "" : " ") + string.Join(' ', cells.Select(cell =>
        _stacks.GetValueOrDefault(cell) switch
        {
            null => Legend.Empty,
            [] => "_",
            var stack => string.Join('+', stack.Select(Mark)),
        }));

    private static string Mark(ItemType kind) =>
        kind <= ItemType.BubbleCyan ? $"{Legend.Colours[kind - ItemType.BubbleRed]}" : kind.ToString();

    private void Place(ItemType kind, (int X, int Y) anchor)
    {
        var covered = Bulk[Facts[kind].Shape].Select(step => Beside(anchor, step)).Prepend(anchor).ToList();
        // All the cells must be free and on the board, or nothing is placed: a triangle at (4, 2)
        // also needs (3, 3) and (5, 3).
        if (covered.Exists(cell => !_cells.Contains(cell) || _stacks.ContainsKey(cell)))
            return;

        // Either may come first, so a wheel is checked against its neighbours and a jamming item
        // against wheels nearby. An empty stack belongs to a large item, and so jams too.
        var around = covered.SelectMany(_ => Ring, Beside).Select(cell => _stacks.GetValueOrDefault(cell)).OfType<List<ItemType>>();
        if (around.Any(stack => kind == ItemType.Wheel ? stack is [] || JamsWheels(stack[0]) : stack is [ItemType.Wheel] && JamsWheels(kind)))
            return;

        foreach (var cell in covered)
            _stacks[cell] = cell == anchor ? [kind] : [];
    }

    private bool Cover(ItemType kind, (int X, int Y) cell)
    {
        // An empty stack fails the pattern, so a large item is covered only at its anchor, and a
        // stack holds one kind per layer.
        if (_stacks.GetValueOrDefault(cell) is not [var main, ..] stack
            || Item.IsReboundBubble(main) || stack.Exists(other => Facts[other].Layer == Facts[kind].Layer))
            return false;

        stack.Add(kind);
        return true;
    }

    /// <summary>A lock, a straight run of links from it, and a key in the place of some plain bubble.</summary>
    private void LayChain((int X, int Y) cell)
    {
        var (padlock, link, step) = Any(ChainRuns);
        // The bubble is found before the lock is laid, so that no lock is left without a key.
        if (Shuffled(_stacks.Values).FirstOrDefault(stack => stack is [<= ItemType.BubbleCyan]) is not { } bubble || !Cover(padlock, cell))
            return;

        bubble[0] = ItemType.ChainKey;
        // Up to four links, ending at the first cell that refuses one, so the run has no gaps.
        for (var links = _random.Next(5); links > 0 && Cover(link, Beside(cell, step)); links--)
            cell = Beside(cell, step);
    }

    private T Any<T>(T[] choices) => choices[_random.Next(choices.Length)];

    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        // A copy is shuffled, so the static Families keep their order for the next board.
        var shuffled = items.ToArray();
        _random.Shuffle(shuffled);
        return shuffled;
    }
}
