/*
 * Checks the store window and the other paid windows from the tap on a buy button to the coins and
 * boosters in the save. The usual path is OpenShop, then BuyIn, which scrolls to the row, taps it,
 * lets the scripted host complete the payment and claims what was granted. Tests then compare the
 * gains, the analytics reasons and the attribution events. Rows outside the short list need a tap
 * on the more button before BuyIn can reach them.
 */
using Orbfall.Tools;
using static Orbfall.Game.PayType;

namespace Orbfall.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the events recorded by the host and the
    /// analytics start empty every time.
    /// </summary>
    private readonly ScriptedHost _host = AwardRig.HostWithVideos();
    private readonly RecordingAnalytics _analytics = new();

    [Fact]
    public void The_short_list_fits_the_screen_and_swaps_the_beginner_pack_for_the_bargain_pack_once_bought()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        var shop = OpenShop(game);
        Assert.Equal([Package1, Package3, BuyCoin1, BuyCoin2], ShownRows(shop));
        var (p, n) = (shop.PackageNodeH, shop.NormalNodeH);
        // A gap of 25 comes first and each row adds its height and another 25, so two packages and
        // two coin rows make 2p + 2n + 125.
        Assert.Equal(25 + (p + 25) * 2 + (n + 25) * 2, shop.content_rect.Size.Y, 0.01f);
        // World Y grows upwards: the bottom of each shown row must lie above the top of the more
        // button.
        Assert.All(shop.Rows.Where(row => row.Node.Active), row => Assert.True(
            row.Node.WorldBounds.Min.Y > shop.more_items_btn.WorldBounds.Max.Y, $"{row.Data!.Type} is under the more button"));
        Assert.True(shop.more_items_btn.WorldBounds.Min.Y >= 0);

        BuyIn(game, shop, Package1);
        Assert.Equal([Package2, Package3, BuyCoin1, BuyCoin2], ShownRows(shop));
        game.Tap(UIID.Shop, "top_rect/close_btn");
        game.WaitForClose(UIID.Shop);

        // Opening the store anew must give the same choice, so the swap may not live only in the
        // window that made the sale.
        shop = OpenShop(game);
        Assert.Equal([Package2, Package3, BuyCoin1, BuyCoin2], ShownRows(shop));
    }

    [Fact]
    public void More_lists_every_row_but_one_of_the_two_first_packs_and_lets_the_list_scroll()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        var shop = OpenShop(game);
        game.Tap(UIID.Shop, "products_sr/viewport/more_items_btn");

        // Twelve of the thirteen rows are listed. Package2 stays hidden because it shares the
        // first place with Package1, and NotFirstGift is not yet set.
        Assert.Equal([Package1, Package3, Package4, Package5, Package6, Package7, BuyCoin1, BuyCoin2, BuyCoin3, BuyCoin4,
            BuyCoin5, BuyCoin6], ShownRows(shop));
        Assert.False(shop.more_items_btn.Active);
        var top = shop.content_rect.AnchoredPosition.Y;
        // The drag goes 600 upwards and starts over a buy button, which must pass the movement on
        // to the list. A scroll of more than 300 is enough.
        game.Drag(new Vector2(360, 300), new Vector2(360, 900));
        Assert.True(shop.content_rect.AnchoredPosition.Y > top + 300, "The list did not scroll from a drag over a buy button.");

        // Setting the flag by hand, without a purchase, shows that RefreshProducts chooses between
        // the two first packs by the flag alone.
        game.Player.NotFirstGift = true;
        shop.RefreshProducts();
        Assert.Equal(Package2, ShownRows(shop)[0]);
        Assert.DoesNotContain(Package1, ShownRows(shop));
    }

    [Fact]
    public void A_package_lays_out_its_boosters_on_two_lines_and_wears_gold_only_for_beginners()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        var shop = OpenShop(game);
        var packages = shop.Rows.OfType<UIShopPackageNode>().ToList();

        // Seven boosters split into four and three. Cells are 75 apart and each line is centred on
        // its own, so four start at -112.5 and three at -75, with 80 between the lines.
        var cells = packages[0].props_rect.Children.Where(cell => cell.Active).Select(cell => cell.AnchoredPosition);
        Assert.Equal([new(-112.5f, 40), new(-37.5f, 40), new(37.5f, 40), new(112.5f, 40), new(-75, -40), new(0, -40), new(75, -40)],
            cells);
        Assert.Equal(
            ["card_orange", "card_blue"], packages.Take(2).Select(row => row.bg.Sprite!.Name));
        // Rows holds hidden rows too, so there is a label for all seven packages, Package2
        // included. A hidden flag counts as an empty label.
        Assert.Equal(["Best", "Hot", "", "", "", "", "Value"], packages.Select(row => row.flag_img.Node.Active ? row.flag_txt.Content : ""));
    }

    [Theory]
    [InlineData("fa-IR", LanguageType.English, "USD 1.99")]
    [InlineData("ar-SA", LanguageType.English, "USD 1.99")]
    [InlineData("de-DE", LanguageType.Japanese, "USD 1.99")]
    [InlineData("fa-IR", LanguageType.German, "USD 1,99")]
    [InlineData("en-US", LanguageType.French, "USD 1,99")]
    internal void A_price_is_written_as_the_game_s_language_writes_it_whatever_the_system_s_format(
        string system, LanguageType language, string price)
    {
        // The culture is set before the game starts, so start-up runs under it as well. The
        // Persian system shows both outcomes: a point with English and a comma with German, so the
        // separator follows the game's language.
        using var culture = SystemCulture.Set(system);
        using var game = TestGame.Start(new() { Language = language });
        var shop = OpenShop(game);

        Assert.Equal(price, shop.Rows.OfType<UIShopNodeView>().Single(row => row.Data!.Type == BuyCoin1).buy_txt.Content);
    }

    [Theory]
    [InlineData(BuyCoin1, "Main", 150, 0, 1)]
    [InlineData(BuyCoin6, "Main", 8000, 0, 1)]
    [InlineData(Package7, "Main", 8000, 25 * 7, 0)]
    [InlineData(BuyCoin2, "", 500, 0, 0)]
    [InlineData(BuyCoin3, "Revive", 1000, 0, 1)]
    [InlineData(BuyCoin4, "Spin", 2000, 0, 1)]
    [InlineData(BuyCoin5, "PreProp", 4000, 0, 1)]
    [InlineData(BuyCoin1, "MatchProp", 150, 0, 1)]
    internal void A_purchase_grants_its_row_and_credits_the_place_that_led_here_for_coins(
        PayType product, string channel, int coins, int boosters, int channelEvents)
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        // An empty channel opens the store without arguments, and the order is then reported with
        // an empty enter value and credits no place.
        var shop = OpenShop(game, channel == "" ? [] : ["L", channel]);
        game.Tap(UIID.Shop, "products_sr/viewport/more_items_btn");

        BuyIn(game, shop, product);

        Assert.Equal((coins, boosters), game.Gains());
        Assert.Equal(["ShopGet"], _analytics.Reasons());
        var channelTokens = new Dictionary<string, string>
        {
            ["Main"] = AttributionTokens.ShopFromMain,
            ["Revive"] = AttributionTokens.ShopFromRevive,
            ["Spin"] = AttributionTokens.ShopFromSpin,
            ["PreProp"] = AttributionTokens.ShopFromPreProp,
            ["MatchProp"] = AttributionTokens.ShopFromMatchProp,
        };
        // Other attribution events are filtered out first. Package7 expects none although it was
        // opened from Main, since here only coin rows credit the place. For the empty channel the
        // lookup gives null, but it is repeated zero times.
        Assert.Equal(Enumerable.Repeat(channelTokens.GetValueOrDefault(channel), channelEvents),
            _host.AttributionEvents.Where(channelTokens.ContainsValue));
        Assert.Equal(channel == "" ? "" : "L", _analytics.Named("order_finish").Single()["enter"]);
        // The counter shows the whole balance, so the 100 coins held before the purchase come on
        // top of the gains.
        Assert.Equal(Utils.Grouped(coins + 100), shop.coin_txt.Content);
    }

    [Fact]
    public void What_another_window_sold_is_granted_once_and_not_by_the_store()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        OpenShop(game, ["L4", "Spin"]);

        // The payment starts outside the store while the store is open. A second grant by the
        // store would add ShopGet to the reasons and double the gains, yet the place that led to
        // the store is still credited once.
        SdkInterface.Pay(Gift2, "L");
        _host.CompletePurchase();
        game.ClaimEverything();

        Assert.Equal((900, 7), game.Gains());
        Assert.Equal(["MainGiftGet"], _analytics.Reasons());
        Assert.Single(_host.AttributionEvents, AttributionTokens.ShopFromSpin);
    }

    [Fact]
    public void The_banner_steps_aside_while_the_store_is_open()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        // The banner has to be showing beforehand, or its return after closing would prove
        // nothing.
        AdSDK.ShowBanner();
        OpenShop(game);
        Assert.False(AdSDK.IsShowBanner);

        game.Tap(UIID.Shop, "top_rect/close_btn");
        game.WaitForClose(UIID.Shop);
        Assert.True(AdSDK.IsShowBanner);
    }

    [Fact]
    public void The_main_screen_counter_ends_on_the_saved_balance_when_the_store_closes_in_mid_flight()
    {
        using var game = TestGame.OnMap(5, new() { Host = _host });
        game.Tap(game.Main.coin_btn.Node);
        game.WaitForOpen(UIID.Shop);
        var shop = game.View<UIShopView>(UIID.Shop);

        // The award is left unclaimed by the helper so that the coin flight is still running when
        // the store closes 0.3 seconds into it.
        BuyIn(game, shop, BuyCoin2, claim: false);
        game.WaitForOpen(UIID.CoinAdd);
        game.Advance(0.3f);
        game.Tap(UIID.Shop, "top_rect/close_btn");
        game.RunUntil(() => !Grants.IsBusy);
        game.Advance(1);

        Assert.Equal(600, game.Player.GetPropCount(ItemPropType.Coin));
        // The text is checked apart from the save, because an interrupted flight could leave the
        // counter on a value between 100 and 600.
        Assert.Equal("600", game.Main.coin_btn.CoinTxt.Content);
    }

    [Fact]
    public void Quitting_at_any_frame_of_a_store_purchase_loses_nothing_and_pays_nothing_twice()
    {
        // Each pass starts its own game and quits one frame later than the last, from directly
        // after the payment up to 89 frames on.
        for (var frames = 0; frames < 90; frames++)
        {
            using var game = TestGame.Start(new() { Host = _host });
            var shop = OpenShop(game);
            game.Tap(shop.Rows.First(row => row.Data!.Type == Package3).buy_btn);
            _host.CompletePurchase();
            for (var i = 0; i < frames; i++)
            {
                // At frame 60 the award window is closed if it is open, so the later passes quit
                // during or after the claim and the earlier ones before it.
                if (i == 60 && game.IsOpen(UIID.GetAward))
                    game.Tap(game.Find(UIID.GetAward, "close_btn"));
                game.Step();
            }

            // Whatever was still owed must be paid after the restart, and whatever was already
            // paid must not come again: one payment, 500 coins and 7 boosters in every pass.
            game.Restart();
            game.ClaimEverything();
            Assert.Equal((1, (500, 7)), (game.Player.PayCount, game.Gains()));
        }
    }

    [Theory]
    [InlineData("BuyCoin1", 150, 0)]
    [InlineData("BuyCoin2", 500, 0)]
    [InlineData("BuyCoin3", 1000, 0)]
    [InlineData("BuyCoin4", 2000, 0)]
    [InlineData("BuyCoin5", 4000, 0)]
    [InlineData("BuyCoin6", 8000, 0)]
    [InlineData("Package1", 250, 7)]
    [InlineData("Package2", 200, 7)]
    [InlineData("Package3", 500, 7)]
    [InlineData("Package4", 1000, 14)]
    [InlineData("Package5", 2000, 35)]
    [InlineData("Package6", 4000, 84)]
    [InlineData("Package7", 8000, 175)]
    [InlineData("Gift1", 350, 7)]
    [InlineData("Gift2", 900, 7)]
    [InlineData("Gift3", 1800, 14)]
    [InlineData("Gift4", 4000, 28)]
    [InlineData("Gift5", 10000, 56)]
    [InlineData("Gift6", 20000, 112)]
    [InlineData("PiggyBank", 650, 0)]
    [InlineData("RemoveAds", 0, 0)]
    [InlineData("DifficultGift", 350, 7)]
    public void Each_product_of_the_paid_windows_is_bought_by_a_tap_and_granted_once_as_its_table_says(
        string name, int coins, int boosters)
    {
        var product = Enum.Parse<PayType>(name);
        using var game = AwardRig.StartPhone(_host, _analytics);
        // Package2 has a visible row only when the flag is set, while Package1 needs it unset.
        game.Player.NotFirstGift = product == Package2;
        // The 650 saved here are what the PiggyBank case expects to receive. The other cases carry
        // the same bank and must not gain from it.
        game.Player.SetBankCoin(650);
        // This relies on the order of PayType: every product sold in the store must lie between
        // BuyCoin1 and Package7, and the gifts between Gift1 and Gift6.
        if (product is >= BuyCoin1 and <= Package7)
        {
            var shop = OpenShop(game, ["L", "Main"]);
            game.Tap(UIID.Shop, "products_sr/viewport/more_items_btn");
            BuyIn(game, shop, product);
        }
        else
        {
            // The gift window takes the distance from Gift1 as its argument, so Gift1 passes 0. A
            // product matched by no other arm ends up at DifficultGift.
            var (window, args) = product switch
            {
                >= Gift1 and <= Gift6 => (UIID.Gift, new object?[] { product - Gift1 }),
                PayType.PiggyBank => (UIID.PiggyBank, []),
                PayType.RemoveAds => (UIID.RemoveAds, []),
                _ => (UIID.DifficultGift, []),
            };
            game.Open(window, args);
            game.Tap(window, "main_rect/buy_btn");
            _host.CompletePurchase();
            game.ClaimEverything();
            game.WaitForClose(window);
        }

        Assert.Equal((coins, boosters, 1), (game.Gains().Coins, game.Gains().Boosters, game.Player.PayCount));
        Assert.Equal(product == PayType.RemoveAds, game.Player.HasRemoveAds);
        // The gains are compared again after a restart, which would expose a grant that stayed
        // pending after being claimed.
        game.Restart();
        game.ClaimEverything();
        Assert.Equal((coins, boosters), game.Gains());
    }

    internal static UIShopView OpenShop(TestGame game, object?[]? args = null)
    {
        game.Open(UIID.Shop, args ?? []);
        return game.View<UIShopView>(UIID.Shop);
    }

    /// <summary>
    /// Single also finds hidden rows, so the caller must have made the row visible first. Pass
    /// false for claim to keep the award in progress after the payment.
    /// </summary>
    private void BuyIn(TestGame game, UIShopView shop, PayType product, bool claim = true)
    {
        var row = shop.Rows.Single(row => row.Data!.Type == product);
        // Left-over scrolling would move the button away between placing the row and tapping it.
        shop.products_sr.Node.Get<ScrollView>().StopMovement();
        _scrollTo(shop, row);
        game.Tap(row.buy_btn);
        _host.CompletePurchase();
        if (claim)
            game.ClaimEverything();
    }

    private static void _scrollTo(UIShopView shop, UIShopRow row)
    {
        var viewport = shop.content_rect.Parent!;
        var overflow = viewport.WorldBounds.Min.Y + 140 - row.buy_btn.WorldBounds.Min.Y;
        if (overflow > 0)
            shop.content_rect.AnchoredPosition += new Vector2(0, overflow);
    }

    private static List<PayType> ShownRows(UIShopView shop) =>
        [.. shop.Rows.Where(row => row.Node.Active).Select(row => row.Data!.Type)];
}
