/*
 * Brings the award windows, the booster shop and the coin flight to a chosen moment of their
 * animation. The methods work on a game that is already running: they open a window or hand out
 * goods, and where the look changes with time they advance the game by a fixed number of seconds
 * that picks the frame. The later box poses replay the steps before them, so a change to LevelBox
 * moves them too.
 */
using Orbfall.Game;
using static Orbfall.Game.UIAwardsView;

namespace Orbfall.Tools;

/// <summary>The windows that hand out awards and sell boosters.</summary>
internal static class AwardPoses
{
    [Pose(UIID.BuyProp)]
    public static void Booster(TestGame game) => game.Open(UIID.BuyProp, ItemPropType.MatchPropSame);

    [Pose(UIID.GetAward)]
    public static void Package(TestGame game)
    {
        Grants.Give(Goods.Of(PayType.Package5), PropChangeReason.ShopGet);
        game.Advance(1.2f);
    }

    [Pose(UIID.GetAward, "double")]
    public static void SignIn(TestGame game)
    {
        Grants.Give([new PropInfo(ItemPropType.Coin, 50)], PropChangeReason.SignGet, offerDouble: true);
        game.Advance(0.8f);
    }

    [Pose(UIID.Awards)]
    public static void LevelBox(TestGame game)
    {
        game.Open(UIID.Awards, AwardType.LevelAward, 12, UIViewRoot.ScreenCenter, new Vector2(0.2f));
        game.Advance(1.5f);
    }

    [Pose(UIID.Awards, "landing")]
    public static void FallingStarBox(TestGame game)
    {
        // Stops after 0.15 seconds, while the box is still coming down.
        game.Open(UIID.Awards, AwardType.StarCollect);
        game.Advance(0.15f);
    }

    [Pose(UIID.Awards, "opening")]
    public static void OpeningLevelBox(TestGame game)
    {
        LevelBox(game);
        game.Tap(UIID.Awards, "main_rect/open_btn");
        game.Advance(0.1f);
    }

    [Pose(UIID.Awards, "open")]
    public static void OpenStarBox(TestGame game)
    {
        game.Open(UIID.Awards, AwardType.StarCollect);
        game.Tap(UIID.Awards, "main_rect/open_btn");
        game.Advance(0.8f);
    }

    [Pose(UIID.CoinAdd)]
    public static void Flight(TestGame game)
    {
        LevelBox(game);
        game.Tap(UIID.Awards, "main_rect/open_btn");
        game.Tap(UIID.Awards, "main_rect/claim_btn");
        // The flight opens some time after the claim, so its 1.2 seconds are counted from its own
        // opening and not from the tap.
        game.WaitForOpen(UIID.CoinAdd);
        game.Advance(1.2f);
    }
}
