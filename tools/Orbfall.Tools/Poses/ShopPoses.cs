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
        Shop(game);
        game.Tap(UIID.Shop, "products_sr/viewport/more_items_btn");
        game.Advance(0.2f);
    }
}
