/*
 * Checks purchases, adverts, price lists and analytics against a scripted host. Requests go out
 * through SdkInterface, and the tests then answer in the host's place; such answers take effect in
 * a later Step, which is why one stands between an answer and its checks. Events heard, calls to
 * the host and analytics are recorded outside the run and so can be read after a restart.
 */
namespace Orbfall.Game.Tests;

public class StoreTests
{
    [Fact]
    public void A_purchase_is_booked_and_announced_only_when_the_host_confirms_it()
    {
        using var game = new ServicesRun();
        game.Player.Init();
        game.ReachLevel(4);
        var paid = game.Listen(EventConst.OnPaySuccess);

        SdkInterface.Pay(PayType.BuyCoin4, "L1");
        game.Step();
        Assert.Equal(["k3_vrnl558820417coins2000.1999", "0,4,100,99,1,1,0,0,3,0,0,L1"], game.Host.CallsTo("BuyCoins").Single());
        Assert.Empty(paid);

        // Two confirmations of one request count as two purchases; each is booked and announced.
        game.Host.CompletePurchase();
        game.Host.CompletePurchase();
        // Restart steps before it reloads, so the answers are handled first, and the sums below
        // then come from the saved file: 2 × 19.99 = 39.98.
        game.Restart();

        Assert.Equal([[PayType.BuyCoin4], [PayType.BuyCoin4]], paid);
        Assert.Equal((2, 39.98f, 19.99f), (game.Player.PayCount, game.Player.TotalPay, game.Player.MaxPay));
        Assert.Equal([true, false], game.Analytics.Named("order_finish").Select(order => order["is_first_pay"]));
        // The event for the first purchase of all goes out once, while the product's own event on
        // the next line goes out with each purchase.
        Assert.Equal(1, game.TimesSent("1_all_iap_pay"));
        Assert.Equal(2, game.Host.AttributionEvents.Count(token => token == AttributionTokens.ProductBought[3]));
        Assert.Contains(AttributionTokens.CoinsAfterPurchase[1], game.Host.AttributionEvents);
        Assert.Contains(AttributionTokens.BoostersAfterPurchase[3], game.Host.AttributionEvents);
    }

    [Fact]
    public void An_unknown_product_is_not_booked()
    {
        using var game = new ServicesRun();
        var paid = game.Listen(EventConst.OnPaySuccess);

        // Differs from the ID that the game sends for these coins only by the dot before
        // "coins2000", so a near match must not be booked.
        game.Host.Answer("OnPayOver", "k3_vrnl558820417.coins2000.1999");
        game.Step();

        game.ExpectError("AdSDKListener.OnPayOver failed");
        Assert.Empty(paid);
        Assert.Equal(0, game.Player.PayCount);
    }

    [Fact]
    public void Adverts_end_once_with_the_purchase_that_lifts_the_total_above_1_99()
    {
        using var game = new ServicesRun();
        game.Host.Results["HasBanner"] = 1;
        var removed = game.Listen(EventConst.OnRemoveAd);

        SdkInterface.OnPaySuccess(PayType.BuyCoin1);
        AdSDK.ShowBanner();
        Assert.True(AdSDK.HasBanner() && AdSDK.IsShowBanner);

        SdkInterface.OnPaySuccess(PayType.Revive);
        SdkInterface.OnPaySuccess(PayType.Revive);
        // Clears what earlier banners caused, so that the empty list below speaks only of the two
        // adverts asked for after the removal.
        game.Host.Calls.Clear();
        AdSDK.ShowBanner();
        AdSDK.ShowWinDialogAd();

        Assert.False(AdSDK.HasBanner() || AdSDK.IsShowBanner);
        Assert.Empty(game.Host.Calls);
        // Two more purchases followed the first, yet the removal is announced once, at the
        // crossing of the limit.
        Assert.Single(removed);
    }

    [Fact]
    public void Each_requested_video_rewards_once_and_only_when_watched_to_the_end()
    {
        using var game = new ServicesRun();
        var rewards = game.Listen(EventConst.OnVideoAdOver);

        SdkInterface.PlayVideoAd(VideoAdType.Spin);
        // No video was available, so nothing was requested from the host, and this stray answer
        // must not earn a reward.
        game.Host.Answer("OnPlayVideoOver");
        game.Step();
        Assert.Empty(game.Host.CallsTo("PlayVideo"));

        game.Host.Results["HasVideo"] = 1;
        SdkInterface.PlayVideoAd(VideoAdType.Spin);
        game.Host.CancelVideo();
        // Comes after the cancelled video has already ended its request, so it finds nothing to
        // reward.
        game.Host.Answer("OnPlayVideoOver");
        game.Step();
        Assert.Empty(rewards);

        SdkInterface.PlayVideoAd(VideoAdType.Spin);
        game.Host.FinishVideo();
        // A second answer to the same video; the single reward and the count of one show that it
        // is ignored.
        game.Host.Answer("OnPlayVideoOver");
        game.Step();

        Assert.Equal([[VideoAdType.Spin]], rewards);
        Assert.Equal(1, game.Player.GetSpinAdTimes());
        // One end event for the cancelled video and one for the finished; the attempt without a
        // video and the surplus answers add none.
        Assert.Equal([false, true], game.Analytics.Named("ad_end").Select(end => end["view_complete"]));
    }

    [Fact]
    public void Every_product_has_a_built_in_price()
    {
        using var game = new ServicesRun();

        // Walks through the enum, so a new product without a matching built-in price fails here.
        Assert.All(Enum.GetValues<PayType>(), type =>
            Assert.Equal(Utils.GetProductPriceByUSD(type), CommodityInfoMgr.Instance.GetPrice(type)));
    }

    [Fact]
    public void A_price_list_replaces_the_prices_without_its_bad_entries()
    {
        using var game = new ServicesRun();
        var prices = CommodityInfoMgr.Instance;

        // Prices come in millionths, so 16000000000 reads as 16000. The text "1,99" is no valid
        // price, and of two entries for one product the first wins.
        game.Host.Answer("OnGetIapJson", """
            [{ "productId": "k3_vrnl558820417.bundle1.199", "price_currency_code": "EUR", "price": "1,99" },
             { "productId": "k3_vrnl558820417.revive.099", "price_currency_code": "IDR", "price": "16000000000" },
             { "productId": "k3_vrnl558820417.revive.099", "price_currency_code": "EUR", "price": "990000" },
             { "productId": "nonsense", "price": "1" },
             null]
            """);
        game.Step();

        game.ExpectError("CommodityInfoMgr._loadInfo, invalid price");
        game.ExpectError("CommodityInfoMgr._loadInfo, dumplicate productid");
        game.ExpectError("CommodityInfoMgr._loadInfo, invalid productId nonsense");
        Assert.Equal(("IDR", 16000f), (prices.GetCurrencyType(PayType.Revive), prices.GetPrice(PayType.Revive)));
        // A product whose entry was rejected does not fall back to its built-in price: it has no
        // currency and a price of 0.
        Assert.Equal(("", 0f), (prices.GetCurrencyType(PayType.Gift1), prices.GetPrice(PayType.Gift1)));
    }

    /// <summary>
    /// Broken JSON, an object in place of a list, and an empty text each fail as a whole, before
    /// any old price is touched.
    /// </summary>
    [Theory]
    [InlineData("[{ broken")]
    [InlineData("{}")]
    [InlineData("")]
    public void A_text_that_is_no_price_list_keeps_the_old_prices(string text)
    {
        using var game = new ServicesRun();

        SdkInterface.OnGetIapJson(text);

        game.ExpectError("CommodityInfoMgr.SetCommodityInfo failed");
        Assert.Equal(0.99f, CommodityInfoMgr.Instance.GetPrice(PayType.Revive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Analytics_are_sent_on_phones_only_and_carry_the_common_properties(bool isMobile)
    {
        using var game = new ServicesRun(isMobile: isMobile);
        game.Host.Results["GetAbTestConfigType"] = 1;
        // The test type is set before the start and Init, so that it is there when the common
        // properties are gathered.
        AnalyticsSDK.StartSDK();
        game.Player.Init();

        SdkInterface.TrackEvent("show_activity", new() { ["location"] = ActivityPos.Revive });

        var sent = game.Analytics.Named("show_activity").SelectMany(each => each.Properties.Values.Concat(each.Common.Values));
        // The event's own value comes first, with the enum sent as its name, and the common values
        // follow. Off a phone neither events nor user properties are recorded.
        Assert.Equal(isMobile ? ["Revive", 100, 1, "001"] : [], sent);
        Assert.Equal(isMobile, game.Analytics.UserProperties.Count > 0);
    }
}
