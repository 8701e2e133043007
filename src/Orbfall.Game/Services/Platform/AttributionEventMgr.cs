namespace Orbfall.Game;

/// <summary>Reports marketing milestones through the host: every time, once a day or once per installation.</summary>
internal sealed class AttributionEventMgr : Singleton<AttributionEventMgr>
{
    private static readonly string[] LoginEvents =
    [
        "1_stargame_less100_act", "1_stargame_coins_100to199_act", "1_stargame_coins_200to299_act",
        "1_stargame_coins_300to399_act", "1_stargame_coins_400to499_act", "1_stargame_coins_500to599_act",
        "1_stargame_coins_600to699_act", "1_stargame_coins_700to799_act", "1_stargame_coins_800to899_act",
        "1_stargame_coins_900to1000_act", "1_stargame_coins_more1000_act",
    ];

    private static readonly string[] CoinBrackets = ["less100", "100to199", "200to299", "300to399", "400to499", "more500"];

    private static readonly int[] BoosterBracketTops = [0, 5, 10, 20];

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public void LogRepeat(string token) => AdSDK.SetAttributionEvent(token);

    /// <summary>Sends the event of that name, with its token from <see cref="AttributionTokens"/>, once ever.</summary>
    public void LogSingle(string name) => LogSingle(name, AttributionTokens.Of(name));

    public void LogSingle(string name, string token)
    {
        if (Player.HasRecordAttributionSingle(name))
            return;

        LogRepeat(token);
        Player.RecordAttributionSingle(name);
    }

    /// <summary>Sends the event of that name, with its token from <see cref="AttributionTokens"/>, once a day.</summary>
    public void LogDaily(string name)
    {
        if (Player.HasRecordAttributionDaily(name))
            return;

        LogRepeat(AttributionTokens.Of(name));
        Player.RecordAttributionDaily(name);
    }

    public void LogLogin() => LogDaily(_byCoins(LoginEvents));

    public void LogEnterLevel(int level)
    {
        if (AttributionTokens.LevelEntered.ElementAtOrDefault(level - 1) is { } token)
            LogSingle($"1_star_lv{level}_act", token);
    }

    /// <summary>The events are named after the level that the win opens.</summary>
    public void LogWinLevel(int level)
    {
        var reached = level + 1;
        if (reached is 100 or 150 or 200)
            LogSingle($"1_star_{reached}lv_act");
        if (reached is 50 or 100 or 150 or 200)
            LogSingle($"1_coins_{_byCoins(CoinBrackets)}_{reached}lv_act");
    }

    public void LogPay(PayType type)
    {
        if (type is >= PayType.BuyCoin1 and <= PayType.Package7)
            LogRepeat(AttributionTokens.ProductBought[type - PayType.BuyCoin1]);
        else if (type == PayType.RemoveAds)
            LogSingle("1_removeads_iap_pay_1.99");
    }

    /// <summary>Reports what a buyer holds once the goods of a purchase have been granted.</summary>
    public void LogHoldingsAfterPay()
    {
        var boosters = Player.GetPropCount(ItemPropType.MatchPropBomb) + Player.GetPropCount(ItemPropType.MatchPropSame)
            + Player.GetPropCount(ItemPropType.MatchPropHorizon) + Player.GetPropCount(ItemPropType.MatchPropRocket);

        LogRepeat(_byCoins(AttributionTokens.CoinsAfterPurchase));
        LogRepeat(AttributionTokens.BoostersAfterPurchase[BoosterBracketTops.Count(top => boosters > top)]);
        LogSingle("1_all_iap_pay");
        LogRepeat(AttributionTokens.AnyPurchase);
    }

    /// <summary>Reports the day's first start if it was slow.</summary>
    public void LogDailyLoadingTime()
    {
        if (Player.HasLoggedLoadingTime)
            return;

        var name = Time.SinceStart switch
        {
            > 15 => "2_loadingtime_more15s_act",
            > 10 => "2_loadingtime_more10s_act",
            > 5 => "2_loadingtime_more5s_act",
            _ => null,
        };
        if (name is not null)
            LogDaily(name);
        Player.HasLoggedLoadingTime = true;
    }

    /// <summary>Picks by the hundreds of coins held; the last bracket has no upper end.</summary>
    private static string _byCoins(IReadOnlyList<string> brackets) =>
        brackets[Math.Clamp(Player.GetPropCount(ItemPropType.Coin) / 100, 0, brackets.Count - 1)];
}
