using static Orbfall.Game.ItemPropType;
using Reason = Orbfall.Game.PropChangeReason;

namespace Orbfall.Game;

/// <summary>
/// What every product and every rewarded video gives. Windows show these; <see cref="Receipts"/> has them given.
/// </summary>
internal static class Goods
{
    /// <summary>The pay scene of a gift bundle that is bought from the out-of-moves offer.</summary>
    public const string ReviveGiftScene = "G9";

    private const int PremiumMinutes = 2880;

    private static readonly Dictionary<PayType, (PropInfo[] Props, Reason Reason)> Offers = new()
    {
        [PayType.DifficultGift] = ([new(Coin, 350), .. ShopData.OfEachBooster(1)], Reason.DifficultGiftGet),
        [PayType.DontGiveUp] = ([new(Coin, 200), .. ShopData.OfEachBooster(1)], Reason.DontGiveUpGiftGet),

        // The offer that sells a revive takes it over. Paid for too late, it is kept for the next time.
        [PayType.Revive] = ([new(ReviveTicket, 1)], Reason.ReviveGiftGet),
    };

    private static readonly Dictionary<VideoAdType, (PropInfo[] Props, Reason Reason)> VideoGifts = new()
    {
        [VideoAdType.VideoAward1] = ([new(Coin, 10)], Reason.VideoAward1Get),
        [VideoAdType.VideoAward2] = ([new(Coin, 20)], Reason.VideoAward2Get),
        [VideoAdType.VideoAward3] = ([new(Coin, 40)], Reason.VideoAward3Get),
        [VideoAdType.VideoAward4] = ([new(Coin, 50), new(PropPreBall3, 1)], Reason.VideoAward4Get),
    };

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    private static DataMgr Data => DataMgr.Instance;

    /// <summary>The props of a product, coins first. The piggy bank, the pass and the removal of adverts have none.</summary>
    public static IReadOnlyList<PropInfo> Of(PayType type) =>
        Data.GetProducts().Concat(Data.GetPackages()).Concat(Data.GetGifts()).FirstOrDefault(row => row.Type == type) switch
        {
            PackageData package => [new(Coin, package.Coins), .. package.Props],
            { } product => [new(Coin, product.Coins)],
            null => Offers.GetValueOrDefault(type).Props ?? [],
        };

    /// <summary>The props of one of the four video gifts, coins first.</summary>
    public static IReadOnlyList<PropInfo> Of(VideoAdType type) => VideoGifts.GetValueOrDefault(type).Props ?? [];

    /// <param name="scene">The tag of the place where this product was last asked for.</param>
    public static void Give(PayType type, string scene)
    {
        switch (type)
        {
            case PayType.PiggyBank:
                _breakPiggyBank();
                break;
            case PayType.PremiusPass:
                _unlockPremium(SeasonName.Normal);
                break;
            case PayType.RemoveAds:
                Player.HasRemoveAds = true;
                break;
            case >= PayType.Gift1 and <= PayType.Gift6:
                ActivityMgr.Instance.OnBuyBundle();
                Grants.Give(Of(type), scene == ReviveGiftScene ? Reason.ReviveGiftGet : Reason.MainGiftGet);
                break;
            case >= PayType.BuyCoin1 and <= PayType.Package7:
                ActivityMgr.Instance.OnBuyGift(type);
                Grants.Give(Of(type), Reason.ShopGet);
                break;
            case var _ when Offers.TryGetValue(type, out var offer):
                Grants.Give(offer.Props, offer.Reason);
                break;
        }
    }

    /// <summary>The other videos double a claim or help in one match, and lapse with it.</summary>
    public static void Give(VideoAdType type)
    {
        if (type == VideoAdType.Spin)
            Grants.Give([Data.GetSpinData()[Data.DrawSpinIndex()]], Reason.SpinGet);
        else if (VideoGifts.TryGetValue(type, out var gift))
            Array.ForEach(gift.Props, prop => Player.AddProp(prop.Type, prop.Num, gift.Reason));
    }

    private static void _breakPiggyBank()
    {
        Player.HasLoggedPiggyPay = false;
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.PiggyBankBought);
        if (Player.GetBankCoin() >= Player.PiggyBankMax)
            AttributionEventMgr.Instance.LogRepeat(AttributionTokens.FullPiggyBankBought);

        // A second payment that was already under way finds the bank empty; it still buys the least that was on sale.
        var coins = Math.Max(Player.GetBankCoin(), Const.BankWithdrawMin);
        Player.SetBankCoin(coins);
        Player.Withdraw(coins);
        Player.PiggyBankMax += Const.BankMaxInterval;
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
        UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.ScreenCenter, coins);
    }

    private static void _unlockPremium(SeasonName season)
    {
        var activities = ActivityMgr.Instance;
        var item = Player.GetSeasonItem(season);
        Player.SetSeasonPremium(season, true);
        var reason = activities.GetPropChangeReasonBySeasonName(season);
        Player.AddProp(activities.GetSeasonPremiumAward(item), PremiumMinutes, reason);
        Player.IncreasePremiumBuyCount(season);
        SdkInterface.TrackEvent("gold_ticket_pay", new()
        {
            ["collection_type"] = item,
            ["activity_name"] = Player.GetSeasonTotalCycle(season),
            ["dungeon_id"] = Player.GetCurLevel(),
            ["collection_index"] = Player.GetSeasonTaskIndex(season) + 1,
            ["pay_gold_ticket_count"] = true,
            ["play_day_count"] = activities.GetSeasonStartDays(season),
        });
    }
}
