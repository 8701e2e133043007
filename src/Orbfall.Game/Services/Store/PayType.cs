/*
 * Keys the real-money products, whose store ids and dollar prices stand in the Products table of
 * Utils.
 */
namespace Orbfall.Game;

/// <summary>Everything that is sold for real money.</summary>
internal enum PayType
{
    /// <summary>
    /// Being the enum's default value, this is what ProductId2PayType returns for an id it doesn't
    /// find.
    /// </summary>
    None = 0,
    DontGiveUp = 1,
    PiggyBank = 2,
    BuyCoin1 = 3,
    BuyCoin2 = 4,
    BuyCoin3 = 5,
    BuyCoin4 = 6,
    BuyCoin5 = 7,
    BuyCoin6 = 8,
    Package1 = 9,
    Package2 = 10,
    Package3 = 11,
    Package4 = 12,
    Package5 = 13,
    Package6 = 14,
    Package7 = 15,
    DifficultGift = 16,
    RemoveAds = 17,
    Revive = 18,
    PremiusPass = 19,
    /// <summary>
    /// UIAddMovesCtrl recognises a bought gift by the range from Gift1 to Gift6, so these six must
    /// stay consecutive.
    /// </summary>
    Gift1 = 20,
    Gift2 = 21,
    Gift3 = 22,
    Gift4 = 23,
    Gift5 = 24,
    Gift6 = 25,
}
