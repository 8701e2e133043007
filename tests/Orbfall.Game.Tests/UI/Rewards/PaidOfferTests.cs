/*
 * Checks the offers that are paid for with money: gift bundles, the piggy bank, the removal of
 * adverts and the offer made at a hard level. A test opens an offer, taps its buy button and then
 * has the scripted host complete the purchase, which stands for the store's answer and may come
 * late or more than once. The results are read from the player's gains, the recorded analytics and
 * the host's attribution events. Several tests also follow the dimmed background and the chain of
 * windows that runs on entering the main screen.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class PaidOfferTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each case, so recorded events
    /// don't leak between cases. Within one test, each game started shares this host.
    /// </summary>
    private readonly ScriptedHost _host = AwardRig.HostWithVideos();
    private readonly RecordingAnalytics _analytics = new();

    /// <summary>
    /// The index counts from zero, so 3 is Gift4 and 5 is Gift6. The three rows have look and
    /// discount differ while the extra text stays the same.
    /// </summary>
    [Theory]
    [InlineData(3, PayType.Gift4, "900%", 0x8F33A7)]
    [InlineData(5, PayType.Gift6, "200%", 0x007399)]
    [InlineData(1, PayType.Gift2, "400%", 0x0D54C2)]
    internal void A_bundle_takes_the_look_of_its_place_among_the_three(int index, PayType gift, string discount, int outline)
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Open(UIID.Gift, index);
        var view = game.View<UIGiftView>(UIID.Gift);

        Assert.Equal((gift, discount, "More"), (view.OfferedType, view.discount_txt.Content, view.more_txt.Content));
        Assert.Equal(Utils.GetColorByValue(outline), view.tittle_txt.Style.OutlineColor);
        Assert.Equal($"{DataMgr.Instance.GetGifts()[index].Coins}", view.coin_txt.Content);
    }

    [Fact]
    public void A_bad_index_is_refused_and_the_last_bundle_stays_on_offer()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        // A valid bundle has to be shown first, since the refused index leaves the view with the
        // last one it was given, index 2 or Gift3.
        game.Open(UIID.Gift, 2);
        game.Tap(UIID.Gift, "main_rect/close_btn");
        game.WaitForClose(UIID.Gift);

        // The error is announced before the call that logs it. Gift6 sits at index 5, so 6 is the
        // first index past it.
        game.ExpectError("UIGiftView.SetGift failed, invalid serial 6");
        game.Open(UIID.Gift, 6);
        Assert.Equal(PayType.Gift3, game.View<UIGiftView>(UIID.Gift).OfferedType);
    }

    [Fact]
    public void A_bought_bundle_is_granted_once_and_the_offer_closes_after_its_award()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Open(UIID.Gift, 1);
        _buyAndClaim(game, UIID.Gift);
        Assert.Equal((900, 7), game.Gains());
        // A single reason in the log shows that the bundle was granted once, not only that the
        // sums came out right.
        Assert.Equal(["MainGiftGet"], _analytics.Reasons());
        // Other attribution events are filtered out; what remains must be the general bundle token
        // followed by the one for index 1, in that order.
        Assert.Equal([AttributionTokens.BundleBought, AttributionTokens.GiftBought[1]],
            _host.AttributionEvents.Where(token => token == AttributionTokens.BundleBought || AttributionTokens.GiftBought.Contains(token)));
        Assert.Equal([1, 1, 1], new[] { "show_activity", "tap_activity", "close_activity" }.Select(name => _analytics.Named(name).Count()));
        Assert.False(ActivityMgr.Instance.ShouldShowGift());
    }

    /// <summary>
    /// The bar is filled by coins over capacity, 500 / 800 = 0.625. The middle marker stands at the
    /// 500 mark, measured from the centre of the bar: 500 / 800 - 0.5 = 0.125, and for a capacity
    /// of 1000 exactly 0. One coin less than 500 swaps the buy button for the play button.
    /// </summary>
    [Theory]
    [InlineData(500, 800, true, 0.625f, 0.125f)]
    [InlineData(499, 800, false, 0.62375f, 0.125f)]
    [InlineData(300, 1000, false, 0.3f, 0)]
    public void The_piggy_bank_shows_its_coins_on_a_bar_and_sells_them_from_five_hundred(
        int coins, int capacity, bool canBuy, float fill, float middle)
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        (game.Player.PiggyBankMax, _) = (capacity, 0);
        game.Player.SetBankCoin(coins);
        game.Open(UIID.PiggyBank);
        var view = game.View<UIPiggyBankView>(UIID.PiggyBank);
        var width = view.coin_pro.Node.Size.X;

        Assert.Equal((canBuy, !canBuy), (view.buy_btn.Active, view.play_btn.Active));
        Assert.Equal(fill, view.coin_pro.Fill, 0.0001f);
        // Positions count from the centre, so the ends are minus and plus half the width, and the
        // middle marker is its fraction times the width.
        Assert.Equal([-width / 2, width * middle, width / 2], new[] { view.award1_rect, view.award2_rect, view.award3_rect }
            .Select(marker => marker.AnchoredPosition.X));
        Assert.Equal(["0", "500", $"{capacity}", $"{coins}"],
            new[] { view.award1_count_txt, view.award2_count_txt, view.award3_count_txt, view.coin_count_txt }.Select(text => text.Content));
    }

    /// <summary>
    /// The bank starts with room for 800, so just the first row counts as full and sends the extra
    /// attribution event. Both rows empty the bank and raise its capacity to 1000.
    /// </summary>
    [Theory]
    [InlineData(800, true)]
    [InlineData(650, false)]
    public void Breaking_the_piggy_bank_pays_what_it_holds_and_makes_room_for_more(int coins, bool isFull)
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Player.SetBankCoin(coins);
        // Set beforehand so that the false expected at the end proves that breaking the bank
        // clears it.
        game.Player.HasLoggedPiggyPay = true;
        game.Open(UIID.PiggyBank);

        game.Tap(UIID.PiggyBank, "main_rect/buy_btn");
        _host.CompletePurchase();
        game.Step();
        // The buy button must be off while the window is still on its way out, so that the emptied
        // bank can't be bought again there.
        Assert.False(game.View<UIPiggyBankView>(UIID.PiggyBank).buy_btn.Active);
        game.WaitForClose(UIID.PiggyBank);

        Assert.Equal((coins, 0, 1000, false),
            (game.Gains().Coins, game.Player.GetBankCoin(), game.Player.PiggyBankMax, game.Player.HasLoggedPiggyPay));
        Assert.Equal(isFull ? 1 : 0, _host.AttributionEvents.Count(token => token == AttributionTokens.FullPiggyBankBought));
        Assert.Single(_host.AttributionEvents, AttributionTokens.PiggyBankBought);
    }

    [Fact]
    public void The_main_screen_counter_rolls_up_to_the_saved_balance_once_after_breaking_the_piggy_bank()
    {
        using var game = TestGame.OnMap(20, new() { Host = _host, LevelCount = 40, Prepare = player => player.SetBankCoin(650) });
        game.Tap(game.Main.piggy_bank_btn);
        game.WaitForOpen(UIID.PiggyBank);
        game.Tap(UIID.PiggyBank, "main_rect/buy_btn");
        _host.CompletePurchase();
        game.WaitForOpen(UIID.CoinAdd);
        // The counter still shows the old 100 as the coin flight opens. It must end at 100 + 650 =
        // 750, in step with the saved balance.
        Assert.Equal(100, game.Main.coin_btn.Count);

        game.WaitForClose(UIID.PiggyBank);
        // A further second gives a second roll-up the time to show itself, which would take the
        // counter past the balance.
        game.Advance(1);
        Assert.Equal((750, "750"), (game.Player.GetPropCount(ItemPropType.Coin), game.Main.coin_btn.CoinTxt.Content));
    }

    [Fact]
    public void A_second_payment_that_was_under_way_pays_the_least_on_sale_and_offers_nothing_more()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Player.SetBankCoin(650);
        game.Open(UIID.PiggyBank);
        // Both payments are started before either is answered. The first then pays the 650 in the
        // bank and lifts the capacity to 1000; the second finds it empty, pays the minimum of 500
        // and lifts the capacity to 1200.
        game.Tap(UIID.PiggyBank, "main_rect/buy_btn");
        game.Tap(UIID.PiggyBank, "main_rect/buy_btn");

        _host.CompletePurchase();
        _host.CompletePurchase();
        game.WaitForClose(UIID.PiggyBank);
        game.RunUntil(() => !Grants.IsBusy);

        Assert.Equal((650 + 500, 1200), (game.Gains().Coins, game.Player.PiggyBankMax));
        game.Open(UIID.PiggyBank);
        // An empty bank is below the 500 needed for a sale, so the window offers nothing to buy
        // when it opens again.
        Assert.False(game.View<UIPiggyBankView>(UIID.PiggyBank).buy_btn.Active);
    }

    [Fact]
    public void Quitting_at_any_frame_of_breaking_the_piggy_bank_pays_its_coins_once()
    {
        // Each pass starts a new game and quits one frame later than the last, from 0 to 79 frames
        // after the payment, so that every stage of the window and the grant in that span is cut
        // once.
        for (var frames = 0; frames < 80; frames++)
        {
            using var game = TestGame.Start(new() { Host = _host });
            game.Player.SetBankCoin(650);
            game.Open(UIID.PiggyBank);
            game.Tap(UIID.PiggyBank, "main_rect/buy_btn");
            _host.CompletePurchase();
            game.Step(frames);

            game.Restart();
            // Whatever the quit left undone is paid after the restart, so the totals are read only
            // once the grants have settled.
            game.RunUntil(() => !Grants.IsBusy);
            Assert.Equal((1, 650, 0, 1000),
                (game.Player.PayCount, game.Gains().Coins, game.Player.GetBankCoin(), game.Player.PiggyBankMax));
        }
    }

    [Fact]
    public void The_explanation_is_a_detour_that_keeps_the_dim_and_comes_back_to_a_fresh_piggy_bank()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Open(UIID.PiggyBank);
        game.Tap(UIID.PiggyBank, "main_rect/introduce_btn");
        game.WaitForOpen(UIID.PiggyBankIntroduce);
        Assert.False(game.IsOpen(UIID.PiggyBank));
        // The piggy bank has closed by now, yet the background must keep its full dim, or it would
        // flicker between the two windows.
        Assert.Equal(("15", UIViewRoot.ShowBgAlpha), (game.TextOf(UIID.PiggyBankIntroduce, "main_rect/desc_content/each/coin_txt"),
            MainScene.Dim));

        // The balance changes while the explanation is open, so 520 can only appear if the piggy
        // bank reads it anew on its return.
        game.Player.SetBankCoin(520);
        game.Tap(UIID.PiggyBankIntroduce, "main_rect/ok_btn");
        game.WaitForOpen(UIID.PiggyBank);
        Assert.Equal("520", game.View<UIPiggyBankView>(UIID.PiggyBank).coin_count_txt.Content);
        // Outside the entry chain nobody may keep hold of the background after the detour; a hold
        // left behind would stop the dim from fading when the window closes.
        Assert.False(UIMgr.Instance.HandleUIBgBySelf);

        game.Tap(UIID.PiggyBank, "main_rect/close_btn");
        game.Advance(1);
        Assert.Equal(0, MainScene.Dim);
    }

    [Fact]
    public void The_entry_chain_keeps_its_hold_on_the_dim_and_waits_through_the_explanation()
    {
        // With skipChain off the entry chain is left to run, and winning level 14 before the map
        // loads brings up the piggy bank as part of it.
        using var game = TestGame.OnMap(14, new() { LevelCount = 40 }, skipChain: false);
        game.Player.WinLevel(14, 1);
        game.LoadScene(SceneType.Main, true);
        game.WaitForOpen(UIID.PiggyBank);

        game.Tap(UIID.PiggyBank, "main_rect/introduce_btn");
        // The hold is checked on each of 30 frames, because a loss for a single frame while the
        // windows change would be missed by one check at the end.
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            Assert.True(UIMgr.Instance.HandleUIBgBySelf, $"The chain lost the dim at frame {i}.");
            Assert.False(game.IsOpen(UIID.Level));
        }

        game.Tap(UIID.PiggyBankIntroduce, "main_rect/close_btn");
        game.WaitForOpen(UIID.PiggyBank);
        Assert.True(UIMgr.Instance.HandleUIBgBySelf);
        // Play lets the chain go on to the level window, and the dim must still be at its full
        // value there.
        game.Tap(UIID.PiggyBank, "main_rect/play_btn");
        game.WaitForOpen(UIID.Level);
        Assert.Equal(UIViewRoot.ShowBgAlpha, MainScene.Dim, 0.001f);
    }

    [Fact]
    public void The_no_ads_tick_flips_and_starts_clear_and_buying_ends_the_adverts()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        // A banner is put up first, so that its absence at the end is the work of the purchase.
        AdSDK.ShowBanner();
        game.Open(UIID.RemoveAds);
        var view = game.View<UIRemoveAdsView>(UIID.RemoveAds);
        game.Tap(UIID.RemoveAds, "main_rect/not_show_btn");
        Assert.True(view.IsChecked && view.check_img.Active);
        game.Tap(UIID.RemoveAds, "main_rect/not_show_btn");
        Assert.False(view.IsChecked || view.check_img.Active);
        // The box is left ticked on closing; that is what makes the clear box at the next opening
        // a real check.
        game.Tap(UIID.RemoveAds, "main_rect/not_show_btn");
        game.Tap(UIID.RemoveAds, "main_rect/close_btn");
        game.WaitForClose(UIID.RemoveAds);

        game.Open(UIID.RemoveAds);
        // The view reference from the first opening is read again, so the test relies on the
        // window keeping the same view object.
        Assert.False(view.IsChecked || view.check_img.Active);
        game.Tap(UIID.RemoveAds, "main_rect/buy_btn");
        _host.CompletePurchase();
        game.WaitForClose(UIID.RemoveAds);

        Assert.True(game.Player.HasRemoveAds && AdSDK.HasShowAd());
        Assert.False(AdSDK.IsShowBanner);
    }

    [Fact]
    public void Closing_the_no_ads_offer_ticked_keeps_the_main_screen_from_offering_it_again()
    {
        using var game = TestGame.OnMap(22, new() { LevelCount = 40 }, skipChain: false);
        game.SkipChain();
        // Five adverts shown and an hour gone by bring the offer up on the next load. The same
        // state is set again after the ticked close, so the tick is what keeps the offer away the
        // second time.
        game.Player.ShowInsertAdTimes = 5;
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.LoadScene(SceneType.Main);
        game.WaitForOpen(UIID.RemoveAds);
        game.Tap(UIID.RemoveAds, "main_rect/not_show_btn");
        game.Tap(UIID.RemoveAds, "main_rect/close_btn");
        game.SkipChain();

        game.Player.ShowInsertAdTimes = 5;
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.LoadScene(SceneType.Main);
        // SkipChain returns the windows it passed through, and the offer must not be among them.
        Assert.DoesNotContain(UIID.RemoveAds, game.SkipChain());
    }

    [Fact]
    public void The_hard_level_offer_grants_its_chest_and_then_has_the_level_show_the_new_boosters()
    {
        using var game = TestGame.InLevel(AwardRig.Board, options: new() { Host = _host });
        game.Open(UIID.DifficultGift);
        _buyAndClaim(game, UIID.DifficultGift);
        Assert.Equal((350, 7), game.Gains());
        // The buttons of the running match must take up the bought boosters at once: 4 on each,
        // without a reload of the level.
        Assert.All(game.View<UIMatchView>(UIID.Match).Node.GetComponentsInChildren<UIMatchProp>(), button => Assert.Equal(4, button.Count));
    }

    [Fact]
    public void Closing_the_hard_level_offer_leaves_the_stock_as_it_was()
    {
        using var game = TestGame.InLevel(AwardRig.Board);
        game.Open(UIID.DifficultGift);
        Assert.Equal(("233%", "More"), (game.TextOf(UIID.DifficultGift, "main_rect/awards/flag/flag_desc_txt"),
            game.TextOf(UIID.DifficultGift, "main_rect/awards/flag/more_desc_txt")));
        game.Tap(UIID.DifficultGift, "main_rect/close_btn");
        game.WaitForClose(UIID.DifficultGift);
        Assert.Equal((0, 0), game.Gains());
    }

    /// <summary>Buys what an open offer sells and claims its award; the offer stays open under the award and closes after it.</summary>
    private void _buyAndClaim(TestGame game, UIID offer)
    {
        game.Tap(offer, "main_rect/buy_btn");
        _host.CompletePurchase();
        game.WaitForOpen(UIID.GetAward);
        // The extra second would reveal an offer that closes too early, underneath the award that
        // is still waiting to be claimed.
        game.Advance(1);
        Assert.True(game.IsOpen(offer));

        game.ClaimEverything();
        game.WaitForClose(offer);
    }
}
