/*
 * Stages the store, the bundles, the piggy bank and the ad removal offer. Nearly all poses work on
 * a game they are handed; HardLevelOffer starts its own, because it needs a hard level beneath the
 * window. Player data are set before a window opens, and some poses build on another by calling it
 * first.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The store and the offers that are paid for with money.</summary>
internal static class ShopPoses
{
    [Pose(UIID.Shop)]
    public static void Shop(TestGame game)
    {
        game.Open(UIID.Shop, "L", "Main");
        game.Advance(0.6f);
    }

    [Pose(UIID.Shop, "all")]
    public static void WholeShop(TestGame game)
    {
        // Starts from the settled store, so the button that shows more items is there to be
        // tapped.
        Shop(game);
        game.Tap(UIID.Shop, "products_sr/viewport/more_items_btn");
        game.Advance(0.2f);
    }

    [Pose(UIID.Gift)]
    public static void Bundle(TestGame game) => game.Open(UIID.Gift, 0);

    [Pose(UIID.Gift, "blue")]
    public static void BlueBundle(TestGame game) => game.Open(UIID.Gift, 4);

    [Pose(UIID.Gift, "orange")]
    public static void OrangeBundle(TestGame game) => game.Open(UIID.Gift, 2);

    [Pose(UIID.PiggyBank)]
    public static void FullPiggyBank(TestGame game)
    {
        game.Player.SetBankCoin(650);
        game.Open(UIID.PiggyBank);
    }

    [Pose(UIID.PiggyBank, "filling")]
    public static void FillingPiggyBank(TestGame game)
    {
        game.Player.SetBankCoin(315);
        game.Open(UIID.PiggyBank);
    }

    [Pose(UIID.PiggyBank, "breaking")]
    public static void BreakingPiggyBank(TestGame game)
    {
        // Leaves the bank window open with 650 coins. The payment is then requested and its
        // success reported by hand, so no store has to answer, and half a second later the
        // breaking is under way.
        FullPiggyBank(game);
        SdkInterface.Pay(PayType.PiggyBank, "L");
        SdkInterface.OnPaySuccess(PayType.PiggyBank);
        game.Advance(0.5f);
    }

    [Pose(UIID.PiggyBankIntroduce)]
    public static void Explanation(TestGame game) => game.Open(UIID.PiggyBankIntroduce);

    [Pose(UIID.RemoveAds)]
    public static void NoAds(TestGame game) => game.Open(UIID.RemoveAds);

    [Pose(UIID.RemoveAds, "ticked")]
    public static void NoAdsTicked(TestGame game)
    {
        game.Open(UIID.RemoveAds);
        game.Tap(UIID.RemoveAds, "main_rect/not_show_btn");
    }

    /// <summary>Before a hard level, over its board.</summary>
    [Pose(UIID.DifficultGift)]
    public static TestGame HardLevelOffer(GameOptions options)
    {
        // The level text is a setting line and two short rows; the space after the second line
        // break offsets the lower row by half a cell.
        var game = TestGame.InLevel("difficulty: Hard\nB B R R B\n . G G .", options: options);
        game.Open(UIID.DifficultGift);
        return game;
    }
}
