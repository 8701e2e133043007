/*
 * Checks the window that sells boosters for coins. A purchase changes the stock, too few coins
 * open the shop with arguments that tell where the request came from, and closing gives the
 * shooter back its earlier pause state. StoreSpy takes the shop's place to record those arguments.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class BuyPropTests
{
    [Fact]
    public void The_price_buys_three_boosters()
    {
        using var game = TestGame.Start();
        game.Open(UIID.BuyProp, ItemPropType.PropPreBall3);

        game.Tap(UIID.BuyProp, "main_rect/buy_btn");
        game.WaitForClose(UIID.BuyProp);

        // The player starts with 100 coins, so this purchase spends the last of them.
        Assert.Equal((-100, 3), game.Gains());
    }

    [Theory]
    [InlineData(false, ItemPropType.PropPreRocket, "L2", "PreProp")]
    [InlineData(true, ItemPropType.PropPreRocket, "G6", "PreProp")]
    [InlineData(true, ItemPropType.MatchPropBomb, "G1", "MatchProp")]
    internal void Too_few_coins_lead_to_the_store(bool isInLevel, ItemPropType booster, string tag, string channel)
    {
        using var game = isInLevel ? TestGame.InLevel(AwardRig.Board) : TestGame.Start();
        game.Open(UIID.BuyProp, booster);
        var store = new StoreSpy();
        store.SetView(UIViewRoot.Instance.Node.Attach(Kit.Window<BareView>()).Get<BareView>());
        // Registered before the tap, so that the shop opened by the buy button is the spy, whose
        // SetParam keeps what it receives.
        UIMgr.Instance.Register(UIID.Shop, store);

        game.Tap(UIID.BuyProp, "main_rect/buy_btn");

        Assert.Equal([tag, channel], store.Arguments);
        // The window stays open behind the shop, and nothing has been bought or charged.
        Assert.Equal((true, (0, 0)), (game.IsOpen(UIID.BuyProp), game.Gains()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_leaves_the_shooter_as_it_was(bool wasPaused)
    {
        using var game = TestGame.InLevel(AwardRig.Board);
        game.Shooter.IsPause = wasPaused;
        game.Open(UIID.BuyProp, ItemPropType.MatchPropBomb);
        // The window pauses the shooter in both cases, so the final check proves that the earlier
        // value came back, not merely that the pause was lifted.
        Assert.True(game.Shooter.IsPause);

        game.Tap(UIID.BuyProp, "main_rect/close_btn");
        game.WaitForClose(UIID.BuyProp);

        Assert.Equal(wasPaused, game.Shooter.IsPause);
    }

    [Fact]
    public void A_prop_without_a_price_is_not_for_sale()
    {
        using var game = TestGame.Start();

        // Open reports the refusal by returning false, and the reason is expected in the error
        // log.
        Assert.False(UIMgr.Instance.Open(UIID.BuyProp, ItemPropType.ReviveTicket));
        game.ExpectError("has no price");
    }

    private sealed class BareView : UIViewBase;

    private sealed class StoreSpy : UICtrlBase<BareView>
    {
        public object?[] Arguments { get; private set; } = [];

        public override void SetParam(object?[] args) => Arguments = args;
    }
}
