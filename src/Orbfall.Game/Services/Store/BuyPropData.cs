/*
 * A fixed table from booster to coin price. DataMgr.GetPropPrice reads it with a default, so a
 * type that has no entry costs 0 and raises no error.
 */
namespace Orbfall.Game;

/// <summary>What boosters cost in coins.</summary>
internal sealed class BuyPropData
{
    public IReadOnlyDictionary<ItemPropType, int> PropPrice { get; } = new Dictionary<ItemPropType, int>
    {
        [ItemPropType.PropPreBall3] = 100,
        [ItemPropType.PropPreRocket] = 200,
        [ItemPropType.PropPreMove3] = 300,
        [ItemPropType.MatchPropBomb] = 300,
        [ItemPropType.MatchPropSame] = 300,
        [ItemPropType.MatchPropHorizon] = 350,
        [ItemPropType.MatchPropRocket] = 350,
    };
}
