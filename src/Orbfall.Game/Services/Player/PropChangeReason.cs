/*
 * Labels a change in a prop's count with its cause: names ending in Cost stand for spending, names
 * ending in Get for granting, and the last ones name just a feature. The name itself is reported,
 * so renaming a member splits its statistics.
 */
namespace Orbfall.Game;

/// <summary>Why a prop was granted or spent; analytics receive the member's name.</summary>
internal enum PropChangeReason
{
    None = 0,
    InitGet = 1,
    PiggyBankGet = 2,
    SpinCost = 3,
    SpinGet = 4,
    BuyPropCost = 5,
    BuyPropGet = 6,
    UseMatchPropCost = 7,
    CoinReviveCost = 8,
    BoxAwardGet = 9,
    UsePrePropCost = 10,
    GameAdGet = 11,
    VideoAward1Get = 12,
    VideoAward2Get = 13,
    VideoAward3Get = 14,
    VideoAward4Get = 15,
    ShopGet = 16,
    ReviveGiftGet = 17,
    MainGiftGet = 18,
    DifficultGiftGet = 19,
    DontGiveUpGiftGet = 20,
    SignGet = 21,
    GoldLevel = 22,
    CollectActivity = 23,
    NormalSeason = 24,
    SeasonLegacy = 25,
    MiniGame = 26,
}
