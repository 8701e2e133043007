using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// What every shipped level must satisfy: the editor's own rules and the checks below, on the record and on the grid
/// that the game builds from it. Each fault is one line that starts with the sketch's file name.
/// </summary>
internal static class LevelChecks
{
    public const int Width = 11;

    private const int PocketKinds = 7;
    private const int PocketLightningIndex = 4;

    private static readonly (string Kind, int First, int Last)[] Ranges =
    [
        ("map level", 1, DataMgr.LastMapLevel),
        ("gold level", DataMgr.FirstGoldLevel, DataMgr.FirstGameLevel - 1),
        ("drill", DataMgr.FirstGameLevel, DataMgr.LastGameLevel),
    ];

    /// <summary>Kinds that no level holds: none, orange, the old boosters, the closed black hole and the alien.</summary>
    private static readonly HashSet<ItemType> Banned =
    [
        ItemType.None, ItemType.BubbleOrange, ItemType.PropBomb, ItemType.PropHorizon, ItemType.PropSame,
        ItemType.PropRocket, ItemType.BlackHoleClose, ItemType.Alien,
    ];

    private static readonly HashSet<ItemType> Eggs =
        [.. Enumerable.Range((int)ItemType.EasterEggRed, 7).Select(kind => (ItemType)kind), ItemType.EasterEggRandom];

    /// <summary>What throws bolts: the bolts that ride on bubbles, the storm cloud and the pocket that holds one.</summary>
    private static readonly HashSet<ItemType> Lightning =
        [ItemType.Lighting, ItemType.LightingPlus, ItemType.LightingColor, ItemType.PocketLightingPlus];

    private static readonly Dictionary<string, string> Rules = new()
    {
        [LevelRules.ChainWithoutLock] = "this chain leads to no lock",
        [LevelRules.TooManyAntennas] = "a second antenna; a level holds one at most",
        [LevelRules.CrowdedWheel] = "this wheel has a large item, a rebound wall or an antenna beside it",
        [LevelRules.CoveredReboundWall] = "this rebound wall carries something",
        [LevelRules.TooFewKeys] = "there are fewer keys than gold locks",
    };

    /// <summary>Every fault of the campaign, level by level; none when it may ship.</summary>
    public static List<string> Check(Campaign campaign)
    {
        var faults = OfNumbers(campaign)
            .Concat(campaign.Levels.SelectMany(level => OfRecord(level.Key, level.Value).Select(fault => (level.Key, fault))))
            .Concat(OfGrids(campaign));
        return [.. faults.OrderBy(fault => fault.Item1).Select(fault => $"{campaign.Sketches[fault.Item1]}: {fault.Item2}")];
    }

    private static string KindOf(int number) =>
        Array.Find(Ranges, range => number >= range.First && number <= range.Last).Kind ?? "";

    /// <summary>The game finds a level of each range by counting up from the first, so a gap hides all that follow it.</summary>
    private static IEnumerable<(int, string)> OfNumbers(Campaign campaign)
    {
        foreach (var number in campaign.Levels.Keys.Where(number => KindOf(number) == ""))
        {
            yield return (number, $"{number} lies in no range; map levels count from 1, "
                + $"gold levels from {DataMgr.FirstGoldLevel} and drills from {DataMgr.FirstGameLevel}");
        }

        foreach (var (kind, first, last) in Ranges)
        {
            var expected = first;
            foreach (var number in campaign.Levels.Keys.Where(number => number >= first && number <= last))
            {
                if (number != expected)
                    yield return (number, $"{kind} {number} follows a gap; {kind} {expected} is missing");
                expected = number + 1;
            }
        }
    }

    private static IEnumerable<string> OfRecord(int number, LevelData level)
    {
        var (isGold, isDrill, goal) = (KindOf(number) == "gold level", KindOf(number) == "drill", level.CollectType);
        foreach (var fault in PlayableLevel.Faults(level))
            yield return $"the game would refuse it: {fault}";
        if (level.Grid.W != Width)
            yield return $"the board is {level.Grid.W} cells wide instead of {Width}";
        if (level.Config is [{ Serial: not 0 }, ..])
            yield return "the first set of shooter colours is not the default one";
        else if (level.Config is [var defaults, ..] && Array.Exists(defaults.Weights, weight => !IsPlainColour(weight.T)))
            yield return $"the shooter's colours are {Kinds(defaults.Weights)}; they may only be plain colours";

        if (goal is CollectType.Role or CollectType.Dragon or < CollectType.Bubble or > CollectType.CollectLighting)
            yield return $"the goal {goal} has no goal text";
        if (isGold != (goal == CollectType.Gold))
            yield return isGold ? "a gold level needs the goal Gold" : "only gold levels have the goal Gold";
        if (isDrill != (level.Move < 0))
            yield return isDrill ? "a drill needs seconds instead of moves" : "only drills are timed by seconds";

        var placed = level.Grid.Cells.Index()
            .SelectMany(cell => cell.Item.I.Select(kind => (Kind: kind, Cell: cell.Index))).ToList();
        foreach (var (kind, cell) in placed.Where(placed => Banned.Contains(placed.Kind)))
            yield return $"{Place(level.Grid, cell)}: {kind} may not be placed";
        foreach (var weight in level.Config.SelectMany(set => set.Weights).Where(weight => Banned.Contains(weight.T)))
            yield return $"the shooter may not load {weight.T}";

        var eggs = placed.FindAll(placed => Eggs.Contains(placed.Kind));
        var bolts = placed.FindAll(placed => Lightning.Contains(placed.Kind)
            || placed.Kind == ItemType.Pocket && CanReleaseLightning(level));
        if (eggs is [var egg, ..] && bolts is [var bolt, ..])
        {
            yield return $"{Place(level.Grid, egg.Cell)}: an egg shares the level with lightning "
                + $"at {Place(level.Grid, bolt.Cell)}";
        }

        if (level.PocketConfig is { Length: > 0 } pockets)
        {
            if (pockets.Length != PocketKinds)
                yield return $"pocket: gives {pockets.Length} weights instead of {PocketKinds}";
            if (!placed.Exists(placed => placed.Kind == ItemType.Pocket))
                yield return "pocket: weights are given, but no pocket is placed";
        }
    }

    private static bool IsPlainColour(ItemType kind) => kind is >= ItemType.BubbleRed and <= ItemType.BubbleCyan;

    /// <summary>A pocket draws by its weights, and evenly when they give it nothing to go by.</summary>
    private static bool CanReleaseLightning(LevelData level) => level.PocketConfig is not { } weights
        || weights.Sum() <= 0 || weights.ElementAtOrDefault(PocketLightningIndex) > 0;

    /// <summary>
    /// Builds each level's grid from its file as a match does, and holds it to what only a grid tells. A board larger than
    /// the game loads has had its fault told already, and is not built.
    /// </summary>
    private static List<(int, string)> OfGrids(Campaign campaign)
    {
        List<(int, string)> faults = [];
        var loadable = campaign.Levels
            .Where(pair => pair.Value.Grid is { W: <= ResRef.MaxBoardWidth, H: <= ResRef.MaxBoardHeight }).ToList();
        if (loadable.Count == 0)
            return faults;

        var files = new MemoryFiles();
        foreach (var (number, level) in loadable)
            files.WriteText($"{ResRef.LevelFolder}{number}.json", LevelJson.Write(level));
        using var game = TestGame.InLevel(loadable[0].Key, new GameOptions { Files = files }, skipOpening: false);
        game.TakeErrors();
        foreach (var (number, _) in loadable)
        {
            var built = Build(game.Match, number).ToList();
            built.AddRange(game.TakeErrors().Select(error => $"building it logs \"{error}\""));
            faults.AddRange(built.Select(fault => (number, fault)));
        }
        return faults;
    }

    private static IEnumerable<string> Build(MatchLogic match, int number)
    {
        match.ClearMatch(clearCache: false);
        (match.CurLevel, match.RealLevel) = (number, number);
        var level = ResRef.LoadLevelForEditing(number);
        match.CreateMatch(level, null);
        if (level is null || match.CurGrid is not { } grid)
            return ["the game builds no grid from it"];

        var margin = match.Mode == GameMode.Rotate ? Const.RotateModeExpand : 0;
        string At(BubbleCell cell) => $"row {cell.Y - margin + 1}, cell {cell.X - margin + 1}";
        string AtStart(BubbleCell? cell) => cell is null ? "" : $"{At(cell)}: ";

        var faults = LevelRules.Breaches(grid)
            .Select(breach => $"{AtStart(breach.Cell)}{Rules[breach.Toast]} (the editor says \"{breach.Toast}\")").ToList();
        faults.AddRange(Unplaced(grid, level.Grid, margin)
            .Select(cell => $"{At(cell)}: the game can't place all that the cell lists"));
        faults.AddRange(SharedWheels(grid)
            .Select(pair => $"{At(pair.Wheel)}: this wheel shares a cell with the one at {At(pair.Other)}"));
        if (Unheld(match, grid) is [var first, ..] unheld)
        {
            var what = unheld.Count == 1 ? "this item hangs" : $"this and {unheld.Count - 1} more items hang";
            faults.Add($"{At(first)}: {what} from nothing at the start");
        }
        if (match.WhyWonBeforeAShot() is { } won)
            faults.Add($"the game would refuse it: {won}");
        return faults;
    }

    /// <summary>The game quietly drops a kind that doesn't fit, such as a second item on a taken layer.</summary>
    private static IEnumerable<BubbleCell> Unplaced(BubbleGrid grid, GridData data, int margin)
    {
        var cells = grid.Cells.GetRange(margin, data.H).SelectMany(row => row[margin..^margin]);
        foreach (var (cell, content) in cells.Zip(data.Cells))
        {
            var listed = content.I.Count(kind => kind != ItemType.None);
            var placed = cell.CurItem is { } item && item.CurrentCell == cell
                ? 1 + item.SubItems.Count(sub => sub is not null)
                : 0;
            if (placed < listed)
                yield return cell;
        }
    }

    /// <summary>A wheel turns its ring; two that share a cell would both carry it, or one would carry the other.</summary>
    private static IEnumerable<(BubbleCell Wheel, BubbleCell Other)> SharedWheels(BubbleGrid grid)
    {
        List<BubbleCell> hubs = [];
        grid.ActForEachItem(item =>
        {
            if (item.GetItemType() == ItemType.Wheel && item.CurrentCell is { } cell)
                hubs.Add(cell);
        }, BubbleGrid.ActForEachItemOption.JustCurItem);

        foreach (var (index, hub) in hubs.Index())
        {
            var reach = hub.Neighbours.Append(hub).ToHashSet();
            foreach (var other in hubs.Skip(index + 1).Where(other => other.Neighbours.Append(other).Any(reach.Contains)))
                yield return (other, hub);
        }
    }

    /// <summary>The cells that the match's own drop check would let fall, in reading order.</summary>
    private static List<BubbleCell> Unheld(MatchLogic match, BubbleGrid grid)
    {
        grid.ActForEachCell(static cell => cell.WillDrop = false);
        match.CheckDrop(drop: false);
        return [.. grid.CellsFromRow(0).Where(static cell => cell.WillDrop)];
    }

    private static string Place(GridData grid, int index)
    {
        for (var row = 0; row < grid.H; row++)
        {
            var cells = grid.W - (int.IsOddInteger(row) == grid.Parity ? 1 : 0);
            if (index < cells)
                return $"row {row + 1}, cell {index + 1}";
            index -= cells;
        }
        return $"entry {index + 1} past the last row";
    }

    private static string Kinds(ShootWeight[] weights) =>
        weights is [] ? "none" : string.Join(", ", weights.Select(weight => weight.T));
}
