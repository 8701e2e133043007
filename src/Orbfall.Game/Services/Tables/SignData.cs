/*
 * The awards are found by position through DataMgr.GetSignData: index 0 is the first day with 10
 * coins, and an index outside 0 to 6 gives null.
 */
namespace Orbfall.Game;

/// <summary>The awards of the seven sign-in days.</summary>
internal sealed class SignData
{
    public IReadOnlyList<PropInfo> Awards { get; } =
    [
        new(ItemPropType.Coin, 10),
        new(ItemPropType.Coin, 30),
        new(ItemPropType.Coin, 50),
        new(ItemPropType.MatchPropBomb, 1),
        new(ItemPropType.Coin, 100),
        new(ItemPropType.MatchPropRocket, 1),
        new(ItemPropType.Coin, 150),
    ];
}
