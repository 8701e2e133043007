/*
 * Finds the name, picture and price under which DesktopHost.Sell offers a product. Fixed offers
 * are looked up first, then the shop's shelves in order, and the first match wins. On null, Sell
 * logs the product as unknown and presents no sheet.
 */
using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>A product as the practice store shows it, in the player's language.</summary>
internal sealed record Listing(string Name, string Picture, string Price)
{
    /// <summary>
    /// An offer added here also needs a text under "Host" plus its PayType name, such as
    /// "HostPiggyBank".
    /// </summary>
    private static readonly Dictionary<PayType, string> OfferPictures = new()
    {
        [PayType.DontGiveUp] = "shop_pack_1",
        [PayType.PiggyBank] = "piggy_bank_full",
        [PayType.DifficultGift] = "shop_pack_2",
        [PayType.RemoveAds] = "no_ads",
        [PayType.Revive] = "item_prop_move5",
        [PayType.PremiusPass] = "crown",
    };

    /// <summary>Null for what the store does not sell.</summary>
    public static Listing? Of(PayType type)
    {
        var (shop, language) = (new ShopData(), LanguageMgr.Instance);
        var price = CommodityInfoMgr.Instance.GetPriceText(type);
        if (OfferPictures.TryGetValue(type, out var picture))
            return new Listing(language.GetText($"Host{type}"), picture, price);

        foreach (var shelf in (IEnumerable<ProductData>[])[shop.Products, shop.Packages, shop.Gifts])
        {
            // Without a match this yields index 0 and a null item, which neither case accepts, so
            // the search moves to the next shelf.
            switch (shelf.Index().FirstOrDefault(entry => entry.Item.Type == type))
            {
                case (var index, PackageData package):
                    return new Listing(language.GetText(package.Tittle), $"shop_pack_{index + 1}", price);
                // Pictures count from 1 within a shelf: the third coin product shows
                // "coin_pile_3", so reordering a shelf changes its pictures.
                case (var index, { } coins):
                    var name = string.Format(CultureInfo.InvariantCulture, language.GetText("HostCoins"), coins.Coins);
                    return new Listing(name, $"coin_pile_{index + 1}", price);
            }
        }
        return null;
    }
}
