/*
 * Translates between the game's own product and video types and the ids of the host, through two
 * fixed tables. Products are looked up in both directions: by type for the id or the dollar price,
 * and by id when CommodityInfoMgr reads a price list. A key without an entry gives an empty
 * string, PayType.None or a price of 0 instead of an exception, so a forgotten entry shows only in
 * those results.
 */
namespace Orbfall.Game;

// The names by which the host knows products and video placements. They are registered with the store and the advert
// networks exactly like this, the missing dot of the fourth coin pack and the blank after "openbox" included.
internal static partial class Utils
{
    /// <summary>
    /// The ids must differ from each other, because the way back from id to type takes the first
    /// match. The last part of an id repeats the price in cents, as 499 does for 4.99, but the
    /// methods here read only Usd, so the two have to be kept in step by hand.
    /// </summary>
    private static readonly Dictionary<PayType, (string Id, float Usd)> Products = new()
    {
        [PayType.BuyCoin1] = ("k3_vrnl558820417.coins150.199", 1.99f),
        [PayType.BuyCoin2] = ("k3_vrnl558820417.coins500.499", 4.99f),
        [PayType.BuyCoin3] = ("k3_vrnl558820417.coins1000.999", 9.99f),
        [PayType.BuyCoin4] = ("k3_vrnl558820417coins2000.1999", 19.99f),
        [PayType.BuyCoin5] = ("k3_vrnl558820417.coins4000.3999", 39.99f),
        [PayType.BuyCoin6] = ("k3_vrnl558820417.coins8000.7999", 79.99f),
        [PayType.DifficultGift] = ("k3_vrnl558820417.specialoffer.299", 2.99f),
        [PayType.DontGiveUp] = ("k3_vrnl558820417.revivepack.199", 1.99f),
        [PayType.Package1] = ("k3_vrnl558820417.newpack.199", 1.99f),
        [PayType.Package2] = ("k3_vrnl558820417.pack1.299", 2.99f),
        [PayType.Package3] = ("k3_vrnl558820417.pack2.699", 6.99f),
        [PayType.Package4] = ("k3_vrnl558820417.pack3.1299", 12.99f),
        [PayType.Package5] = ("k3_vrnl558820417.pack4.2499", 24.99f),
        [PayType.Package6] = ("k3_vrnl558820417.pack5.4999", 49.99f),
        [PayType.Package7] = ("k3_vrnl558820417.pack6.9999", 99.99f),
        [PayType.PiggyBank] = ("k3_vrnl558820417.piggybank.499", 4.99f),
        [PayType.PremiusPass] = ("k3_vrnl558820417.premiumpass.499", 4.99f),
        [PayType.RemoveAds] = ("k3_vrnl558820417.removeads.199", 1.99f),
        [PayType.Revive] = ("k3_vrnl558820417.revive.099", 0.99f),
        [PayType.Gift1] = ("k3_vrnl558820417.bundle1.199", 1.99f),
        [PayType.Gift2] = ("k3_vrnl558820417.bundle2.799", 7.99f),
        [PayType.Gift3] = ("k3_vrnl558820417.bundle3.1499", 14.99f),
        [PayType.Gift4] = ("k3_vrnl558820417.bundle4.2999", 29.99f),
        [PayType.Gift5] = ("k3_vrnl558820417.bundle5.5999", 59.99f),
        [PayType.Gift6] = ("k3_vrnl558820417.bundle6.8999", 89.99f),
    };

    /// <summary>
    /// The four VideoAward places share one id, so an id alone doesn't tell which of them was
    /// watched; the type has to be remembered by whoever asks for the video.
    /// </summary>
    private static readonly Dictionary<VideoAdType, string> VideoIds = new()
    {
        [VideoAdType.Sign] = "logindouble",
        [VideoAdType.Spin] = "spin",
        [VideoAdType.VideoAward1] = "freerewards",
        [VideoAdType.VideoAward2] = "freerewards",
        [VideoAdType.VideoAward3] = "freerewards",
        [VideoAdType.VideoAward4] = "freerewards",
        [VideoAdType.AwardsDouble] = "openbox ",
        [VideoAdType.AddMoves] = "revive",
        [VideoAdType.MovesLeft] = "gameinggift",
        [VideoAdType.AddMove5] = "add5star",
        [VideoAdType.GamingAward] = "gameingaward",
        [VideoAdType.RetryAward] = "tryagain",
        [VideoAdType.GameDouble] = "minigamedouble",
    };

    public static string PayType2ProductId(PayType type) => Products.TryGetValue(type, out var product) ? product.Id : "";

    /// <summary>
    /// Searches the whole table for an exact, case-sensitive match. When nothing matches,
    /// FirstOrDefault yields an empty pair whose key is PayType.None, the value that
    /// CommodityInfoMgr tests for before it stores a price.
    /// </summary>
    public static PayType ProductId2PayType(string productId) =>
        Products.FirstOrDefault(product => product.Value.Id == productId).Key;

    /// <summary>The price for bookkeeping and offer rules. Players see that of <see cref="CommodityInfoMgr"/>.</summary>
    public static float GetProductPriceByUSD(PayType type) => Products.GetValueOrDefault(type).Usd;

    /// <summary>
    /// VideoAdType.None has no entry and gives an empty string.
    /// </summary>
    public static string GetVideoId(VideoAdType type) => VideoIds.GetValueOrDefault(type, "");
}
