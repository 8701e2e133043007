/*
 * Maps marketing milestones to the tokens that AttributionEventMgr passes to
 * AdSDK.SetAttributionEvent. Constants go straight to LogRepeat, while names are turned into
 * tokens by Of for LogSingle and LogDaily. The lists are read by a position that the caller
 * computes, so their order and length must fit that sum: 250 coins pick entry 2 of
 * CoinsAfterPurchase, and 7 boosters, being above 0 and 5, pick entry 2 of BoostersAfterPurchase.
 * LevelEntered is read at level - 1, and a level past its end sends nothing, whereas an index
 * outside ProductBought throws.
 */
namespace Orbfall.Game;

/// <summary>
/// Every token that the attribution service has issued for the game. Events that repeat are known by a constant;
/// those sent once, or once a day, by the name under which the save remembers them.
/// </summary>
internal static class AttributionTokens
{
    // In a level
    public const string GoalShown = "xqv292";
    /// <summary>
    /// The shown and tapped steps of one offer have separate tokens, and nothing links them here,
    /// so a caller has to report each step itself. LogRepeat keeps no record of what it sent:
    /// calling it from code that runs every frame would send the event every frame.
    /// </summary>
    public const string GoalVideoShown = "xqv138";
    public const string GoalVideoTapped = "xqv169";
    public const string GameAdShown = "xqv298";
    public const string GameAdTapped = "xqv269";
    public const string MovesVideoShown = "xqv280";
    public const string MovesVideoTapped = "xqv110";
    public const string OutOfMoves = "xqv149";
    public const string ReviveVideoShown = "xqv259";
    public const string ReviveVideoTapped = "xqv126";
    /// <summary>
    /// Not the token filed under 1_revive_usecoin_buy in the table below. That one is reached
    /// through Of and is limited by the save's record, so a change to either leaves the other as it
    /// was.
    /// </summary>
    public const string ReviveByCoins = "xqv236";
    public const string DontGiveUpShown = "xqv165";
    public const string DontGiveUpBought = "xqv143";
    public const string Retry = "xqv129";

    // The piggy bank
    public const string PiggyBankFilled = "xqv273";
    public const string PiggyBankReady = "xqv200";
    public const string PiggyBankBought = "orb001";
    public const string FullPiggyBankBought = "orb002";

    // Purchases, and the place from which the store was reached
    public const string AnyPurchase = "orb003";
    public const string BundleBought = "orb004";
    public const string ShopFromSpin = "orb005";
    public const string ShopFromMain = "orb006";
    public const string ShopFromPreProp = "orb007";
    public const string ShopFromMatchProp = "orb008";
    public const string ShopFromRevive = "orb009";

    // Rewards and activities
    public const string VideoOfNetworkA = "orb010";
    /// <summary>
    /// SdkInterface.OnVideoAdPlay sends this each time a video starts with the channel text exactly
    /// "network_b". A channel that matches neither network sends no token, but its ad_start event
    /// is still tracked.
    /// </summary>
    public const string VideoOfNetworkB = "orb011";
    public const string AwardDoubleTapped = "orb012";
    public const string BoxShown = "orb013";
    public const string BoxDoubleTapped = "orb014";
    public const string SpinShown = "orb015";
    public const string SpinVideoShown = "orb016";
    public const string SpinVideoTapped = "orb017";
    /// <summary>
    /// As with reviving, a second token exists under a name, 1_spin_usecoin_buy, for the event that
    /// the save remembers; the two values differ and are not interchangeable.
    /// </summary>
    public const string SpinByCoins = "orb018";
    public const string SignShown = "orb019";
    public const string SignVideoShown = "orb020";
    public const string VideoAwardShown = "orb021";
    public const string CollectActivityStarted = "orb022";

    /// <summary>Video gifts 2, 3 and 4 are ready when their window opens.</summary>
    public static readonly IReadOnlyList<string> VideoAwardReady = ["orb023", "orb024", "orb025"];

    /// <summary>Video gifts 2, 3 and 4 are tapped.</summary>
    public static readonly IReadOnlyList<string> VideoAwardTapped = ["orb026", "orb027", "orb028"];

    /// <summary>The videos of gifts 2, 3 and 4 are requested.</summary>
    public static readonly IReadOnlyList<string> VideoAwardRequested = ["orb029", "orb030", "orb031"];

    /// <summary>Gift bundles 1 to 6 are bought.</summary>
    public static readonly IReadOnlyList<string> GiftBought = ["orb032", "orb033", "orb034", "orb035", "orb036", "orb037"];

    /// <summary>The six coin packs and the seven packages are bought, in the order of <see cref="PayType"/>.</summary>
    public static readonly IReadOnlyList<string> ProductBought =
    [
        "orb038", "orb039", "orb040", "orb041", "orb042", "orb043", "orb044", "orb045", "orb046", "orb047",
        "orb048", "orb049", "orb050",
    ];

    /// <summary>Coins held after a purchase, by hundreds up to 500 or more.</summary>
    public static readonly IReadOnlyList<string> CoinsAfterPurchase =
        ["orb051", "orb052", "orb053", "orb054", "orb055", "orb056"];

    /// <summary>In-level boosters held after a purchase: none, up to 5, up to 10, up to 20, more.</summary>
    public static readonly IReadOnlyList<string> BoostersAfterPurchase = ["orb057", "orb058", "orb059", "orb060", "orb061"];

    /// <summary>Levels 1 to 50 are entered.</summary>
    public static readonly IReadOnlyList<string> LevelEntered =
    [
        "orb062", "orb063", "orb064", "orb065", "orb066", "orb067", "orb068", "orb069", "orb070", "orb071",
        "orb072", "orb073", "orb074", "orb075", "orb076", "orb077", "orb078", "orb079", "orb080", "orb081",
        "orb082", "orb083", "orb084", "orb085", "orb086", "orb087", "orb088", "orb089", "orb090", "orb091",
        "orb092", "orb093", "orb094", "orb095", "orb096", "orb097", "orb098", "orb099", "orb100", "orb101",
        "orb102", "orb103", "orb104", "orb105", "orb106", "orb107", "orb108", "orb109", "orb110", "orb111",
    ];

    /// <summary>
    /// Keys must equal, character for character, the names that AttributionEventMgr builds, because
    /// Of throws KeyNotFoundException for a missing one. Winning level 99 with 250 coins gives
    /// reached = 100 and so asks for 1_star_100lv_act and 1_coins_200to299_100lv_act; winning level
    /// 49 asks for a coins event alone, hence no 1_star_50lv_act. The same string is the one the
    /// player's data records as sent, so after renaming a key the old record no longer matches and
    /// the event can go out again. LogSingle(name) fetches the token before checking that record,
    /// so a missing key throws even for an event already sent.
    /// </summary>
    private static readonly Dictionary<string, string> Named = new()
    {
        ["1_star_game_act"] = "orb112",
        ["1_start_game_at2day_act"] = "orb113",
        ["1_start_game_at7day_act"] = "orb114",
        ["1_start_game_at14day_act"] = "orb115",
        ["1_start_game_at30day_act"] = "orb116",
        ["1_loadingtime_more5s_act"] = "orb117",
        ["1_loadingtime_more10s_act"] = "orb118",
        ["1_loadingtime_more15s_act"] = "orb119",
        ["2_loadingtime_more5s_act"] = "orb120",
        ["2_loadingtime_more10s_act"] = "orb121",
        ["2_loadingtime_more15s_act"] = "orb122",
        ["1_stargame_less100_act"] = "orb123",
        ["1_stargame_coins_100to199_act"] = "orb124",
        ["1_stargame_coins_200to299_act"] = "orb125",
        ["1_stargame_coins_300to399_act"] = "orb126",
        ["1_stargame_coins_400to499_act"] = "orb127",
        ["1_stargame_coins_500to599_act"] = "orb128",
        ["1_stargame_coins_600to699_act"] = "orb129",
        ["1_stargame_coins_700to799_act"] = "orb130",
        ["1_stargame_coins_800to899_act"] = "orb131",
        ["1_stargame_coins_900to1000_act"] = "orb132",
        ["1_stargame_coins_more1000_act"] = "orb133",
        ["1_star_100lv_act"] = "orb134",
        ["1_star_150lv_act"] = "orb135",
        ["1_star_200lv_act"] = "orb136",
        ["1_coins_less100_50lv_act"] = "orb137",
        ["1_coins_100to199_50lv_act"] = "orb138",
        ["1_coins_200to299_50lv_act"] = "orb139",
        ["1_coins_300to399_50lv_act"] = "orb140",
        ["1_coins_400to499_50lv_act"] = "orb141",
        ["1_coins_more500_50lv_act"] = "orb142",
        ["1_coins_less100_100lv_act"] = "orb143",
        ["1_coins_100to199_100lv_act"] = "orb144",
        ["1_coins_200to299_100lv_act"] = "orb145",
        ["1_coins_300to399_100lv_act"] = "orb146",
        ["1_coins_400to499_100lv_act"] = "orb147",
        ["1_coins_more500_100lv_act"] = "orb148",
        ["1_coins_less100_150lv_act"] = "orb149",
        ["1_coins_100to199_150lv_act"] = "orb150",
        ["1_coins_200to299_150lv_act"] = "orb151",
        ["1_coins_300to399_150lv_act"] = "orb152",
        ["1_coins_400to499_150lv_act"] = "orb153",
        ["1_coins_more500_150lv_act"] = "orb154",
        ["1_coins_less100_200lv_act"] = "orb155",
        ["1_coins_100to199_200lv_act"] = "orb156",
        ["1_coins_200to299_200lv_act"] = "orb157",
        ["1_coins_300to399_200lv_act"] = "orb158",
        ["1_coins_400to499_200lv_act"] = "orb159",
        ["1_coins_more500_200lv_act"] = "orb160",
        ["1_playing30min_act"] = "orb161",
        ["1_playing40min_act"] = "orb162",
        ["1_playing60min_act"] = "orb163",
        ["1_playing70min_act"] = "orb164",
        ["1_playing90min_act"] = "orb165",
        ["1_24h_playing30min_act"] = "orb166",
        ["1_48h_playing30min_act"] = "orb167",
        ["1_24h_playing45min_act"] = "orb168",
        ["1_24h_playing60min_act"] = "orb169",
        ["1_48h_playing60min_act"] = "orb170",
        ["1_24h_playing75min_act"] = "orb171",
        ["1_24h_playing90min_act"] = "orb172",
        ["1_48h_playing90min_act"] = "orb173",
        ["1_48h_playing120min_act"] = "orb174",
        ["1_48h_playing150min_act"] = "orb175",
        ["1_all_iap_pay"] = "orb176",
        ["1_removeads_iap_pay_1.99"] = "orb177",
        ["1_specialoffer_iap_pay"] = "xqv290",
        ["1_revive_usecoin_buy"] = "xqv153",
        ["1_spin_usecoin_buy"] = "orb178",
        ["1_energybomb_item_use_act"] = "orb179",
        ["1_energyrocket_item_use_act"] = "orb180",
    };

    /// <summary>The token of a once-only or daily event.</summary>
    public static string Of(string name) => Named[name];
}
