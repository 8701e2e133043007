namespace Orbfall.Game;

/// <summary>A rule that a grid breaks: the editor's toast for it, and the cell at fault when the fault lies in one.</summary>
internal sealed record RuleBreach(string Toast, BubbleCell? Cell);

/// <summary>
/// The five rules that a grid must keep before the editor saves it. They read a live grid and need no window, so the
/// level tools hold the shipped levels to them as well.
/// </summary>
internal static class LevelRules
{
    public const string ChainWithoutLock = "有非法的锁链组";
    public const string TooManyAntennas = "天线怪物数量不能超过1个";
    public const string CrowdedWheel = "转盘周围有非法元素";
    public const string CoveredReboundWall = "反弹元素上不能有子元素";
    public const string TooFewKeys = "钥匙不足";

    /// <summary>The toast of the first rule that the grid breaks, or null when it may be saved.</summary>
    public static string? FirstBroken(BubbleGrid grid) => Breaches(grid).FirstOrDefault()?.Toast;

    /// <summary>Every breach, rule by rule in the order in which the editor tests them.</summary>
    public static List<RuleBreach> Breaches(BubbleGrid grid)
    {
        List<Item> chains = [], antennas = [], wheels = [], coveredWalls = [];
        var (locks, keys) = (0, 0);
        grid.ActForEachItem(Count, BubbleGrid.ActForEachItemOption.Both);

        List<RuleBreach> breaches = [.. UnlockedChains(chains).Select(cell => new RuleBreach(ChainWithoutLock, cell))];
        breaches.AddRange(antennas.Skip(1).Select(antenna => new RuleBreach(TooManyAntennas, antenna.AnchorCell)));
        breaches.AddRange(wheels.Where(IsCrowded).Select(wheel => new RuleBreach(CrowdedWheel, wheel.AnchorCell)));
        breaches.AddRange(coveredWalls.Select(wall => new RuleBreach(CoveredReboundWall, wall.AnchorCell)));
        if (keys < locks)
            breaches.Add(new RuleBreach(TooFewKeys, null));
        return breaches;

        void Count(Item item)
        {
            var kind = item.GetItemType();
            if (ChainItem.IsChain(kind))
                chains.Add(item);
            else if (kind == ItemType.Antenna)
                antennas.Add(item);
            else if (kind == ItemType.Wheel)
                wheels.Add(item);
            else if (Item.IsReboundBubble(kind) && item.HasSubItem())
                coveredWalls.Add(item);
            locks += kind == ItemType.ChainLock ? 1 : 0;
            keys += kind == ItemType.ChainKey ? 1 : 0;
        }
    }

    /// <summary>A wheel can't turn a large item, a wall or an antenna along with its ring.</summary>
    private static bool IsCrowded(Item wheel) =>
        wheel.AnchorCell?.Neighbours.Any(static cell => cell.CurItem is { } item && Jams(item)) == true;

    private static bool Jams(Item item) =>
        item.GetItemShape() != ItemShape.Cell || Item.IsReboundBubble(item) || item.GetItemType() == ItemType.Antenna;

    /// <summary>One cell of each group of chain that no lock holds.</summary>
    private static IEnumerable<BubbleCell> UnlockedChains(List<Item> chains)
    {
        HashSet<BubbleCell> reported = [];
        foreach (var chain in chains)
        {
            if (chain.AnchorCell is not { } cell || reported.Contains(cell) || WalkToLock(chain) is not { } group)
                continue;
            reported.UnionWith(group);
            yield return cell;
        }
    }

    /// <summary>Follows a chain's links wave by wave: null when it meets a lock, else the cells it went through.</summary>
    private static HashSet<BubbleCell>? WalkToLock(Item start)
    {
        HashSet<BubbleCell> visited = [];
        List<Item> wave = [start];
        while (wave.Count > 0)
        {
            List<Item> nextWave = [];
            foreach (var piece in wave)
            {
                if (piece.AnchorCell is not { } cell || !visited.Add(cell))
                    continue;
                if (ChainKinds.IsLock(piece.GetItemType()))
                    return null;
                for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
                {
                    if (piece is ChainItem link && link.IsLinking(direction) && cell.GetNeighbour(direction)?.CurItem is { } next)
                        nextWave.AddRange(next.SubItems.OfType<Item>().Where(static sub => IsChainOrLock(sub.GetItemType())));
                }
            }
            wave = nextWave;
        }
        return visited;
    }

    private static bool IsChainOrLock(ItemType kind) => ChainItem.IsChain(kind) || ChainKinds.IsLock(kind);
}
