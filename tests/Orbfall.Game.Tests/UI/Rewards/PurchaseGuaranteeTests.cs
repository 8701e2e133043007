/*
 * Checks that whatever has been paid for is delivered exactly once, whether or not the window that
 * sells it is open. The tests go straight to SdkInterface, let the scripted host answer, and then
 * claim through ClaimEverything. Some restart the game to see that nothing is lost or repeated,
 * and one plays the part of a window by calling Receipts.Deliver and Receipts.TakeOver from the
 * payment event.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class PurchaseGuaranteeTests
{
    private readonly ScriptedHost _host = AwardRig.HostWithVideos();
    private readonly RecordingAnalytics _analytics = new();

    /// <summary>
    /// Each row lists products bought back to back before any claim, the scene text passed with
    /// them, and the expected sums. Even seven packages leave one single reason in the log, so the
    /// purchases are granted together.
    /// </summary>
    [Theory]
    [InlineData("BuyCoin1 BuyCoin2 BuyCoin3 BuyCoin4 BuyCoin5 BuyCoin6", "L", 15650, 0, "ShopGet")]
    [InlineData("Package1 Package2 Package3 Package4 Package5 Package6 Package7", "L", 15950, 47 * 7, "ShopGet")]
    [InlineData("Gift1 Gift2 Gift3 Gift4 Gift5 Gift6", "L", 37050, 32 * 7, "MainGiftGet")]
    [InlineData("Gift2", "G9", 900, 7, "ReviveGiftGet")]
    [InlineData("DifficultGift", "G", 350, 7, "DifficultGiftGet")]
    [InlineData("DontGiveUp", "G8", 200, 7, "DontGiveUpGiftGet")]
    public void Purchases_that_complete_together_with_no_window_open_are_each_granted_once(
        string products, string scene, int coins, int boosters, string reason)
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        foreach (var product in products.Split(' '))
            Buy(Enum.Parse<PayType>(product), scene);
        // This payment is started but not answered, and it must change neither the sums nor the
        // logged reason.
        SdkInterface.Pay(PayType.RemoveAds, "L1");

        game.ClaimEverything();
        Assert.Equal((coins, boosters), game.Gains());
        Assert.Equal([reason], _analytics.Reasons());

        // The same totals after a restart show that the claimed purchases were not kept for
        // another delivery.
        game.Restart();
        game.ClaimEverything();
        Assert.Equal((coins, boosters), game.Gains());
    }

    [Fact]
    public void The_products_that_are_no_list_of_props_are_granted_without_their_windows_too()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Player.SetBankCoin(650);
        game.Player.SetSeasonItem(SeasonName.Normal, CollectType.SeasonMedal);
        foreach (var product in new[] { PayType.PiggyBank, PayType.PremiusPass, PayType.RemoveAds, PayType.Revive })
            Buy(product);
        game.ClaimEverything();

        Assert.Equal((650, 0, 1000), (game.Gains().Coins, game.Player.GetBankCoin(), game.Player.PiggyBankMax));
        Assert.True(game.Player.GetSeasonPremium(SeasonName.Normal));
        Assert.Equal(48, (game.Player.GetLimitPropEndTime(ItemPropType.LimitDoubleMedal) - Time.Now).TotalHours, 0.01);
        Assert.True(game.Player.HasRemoveAds);
        Assert.Equal(1, game.Player.GetPropCount(ItemPropType.ReviveTicket));

        // The bank was emptied by the first purchase, so this one pays the minimum of 500 on top
        // of the 650.
        Buy(PayType.PiggyBank);
        game.ClaimEverything();
        Assert.Equal(650 + 500, game.Gains().Coins);
    }

    [Fact]
    public void A_window_that_delivers_or_takes_over_leaves_nothing_to_be_given_again()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        var takeOvers = new List<bool>();
        new EventSubscriptions().Add(EventConst.OnPaySuccess, args =>
        {
            // For the package, delivery comes first and leaves nothing to take over, so TakeOver
            // returns false. For the revive, TakeOver comes first and returns true, and the
            // Deliver after it finds nothing, so no ticket is given.
            if (args is not [PayType.Revive])
                Receipts.Deliver();
            takeOvers.Add(Receipts.TakeOver());
            Receipts.Deliver();
        });

        Buy(PayType.Package1);
        Buy(PayType.Revive);
        game.ClaimEverything();
        // A last delivery after the claim must also find nothing: 250 coins and 7 boosters are the
        // package once.
        Receipts.Deliver();

        Assert.Equal([false, true], takeOvers);
        Assert.Equal((250, 7), game.Gains());
        Assert.Equal(0, game.Player.GetPropCount(ItemPropType.ReviveTicket));
    }

    [Fact]
    public void Quitting_at_any_frame_of_a_purchase_and_its_claim_loses_nothing_and_pays_nothing_twice()
    {
        for (var frames = 1; frames < 70; frames++)
        {
            using var game = TestGame.Start(new() { Host = _host });
            Buy(PayType.Package1);
            for (var i = 0; i < frames; i++)
            {
                // The claim tap falls at step index 60, so passes of up to 60 frames quit with the
                // award unclaimed and longer ones quit during or after the claim.
                if (i == 60)
                    game.Tap(game.Find(UIID.GetAward, "close_btn"));
                game.Step();
            }

            game.Restart();
            game.ClaimEverything();
            Assert.Equal((1, (250, 7)), (game.Player.PayCount, game.Gains()));
        }
    }

    [Fact]
    public void Videos_that_end_after_their_window_has_closed_still_pay()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        Watch(VideoAdType.VideoAward4);
        Assert.Equal((50, 1), game.Gains());

        Watch(VideoAdType.Spin);
        // For the second video only the logged reason is checked, not what it paid.
        Assert.Equal(["VideoAward4Get", "SpinGet"], _analytics.Reasons());

        void Watch(VideoAdType video)
        {
            SdkInterface.PlayVideoAd(video);
            _host.FinishVideo();
            game.ClaimEverything();
        }
    }

    /// <summary>
    /// Pays and answers at once with no window involved. The award may still be waiting afterwards,
    /// so callers go on to claim it.
    /// </summary>
    private void Buy(PayType product, string scene = "L")
    {
        SdkInterface.Pay(product, scene);
        _host.CompletePurchase();
    }
}
