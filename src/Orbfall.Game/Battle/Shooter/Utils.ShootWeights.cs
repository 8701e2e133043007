namespace Orbfall.Game;

internal static partial class Utils
{
    /// <summary>Draws a kind by weight. When the set has none of the accepted kinds, those are drawn evenly instead.</summary>
    /// <param name="acceptTypes">The kinds that may be drawn; null or empty for all.</param>
    /// <param name="useRandom2">Draws from the shooter's stream, so that the other choices of a match don't shift.</param>
    public static ItemType GetItemTypeByShootWeight(ShootWeight[] ws, List<ItemType>? acceptTypes, bool useRandom2)
    {
        if (acceptTypes is { Count: > 0 })
        {
            ws = Array.FindAll(ws, weight => acceptTypes.Contains(weight.T));
            if (ws.Length == 0)
                return acceptTypes[Draw(acceptTypes.Count)];
        }

        var rest = Draw(ws.Sum(weight => weight.W));
        foreach (var weight in ws)
        {
            if (rest < weight.W)
                return weight.T > ItemType.None ? weight.T : ItemType.None;
            rest -= weight.W;
        }
        return ItemType.None;

        int Draw(int count) => useRandom2 ? RandomMgr.Range2(0, count) : RandomMgr.Range(0, count);
    }
}
