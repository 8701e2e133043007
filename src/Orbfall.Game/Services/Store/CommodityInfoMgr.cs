using System.Globalization;
using System.Text.Json;

namespace Orbfall.Game;

/// <summary>A product as the store reports it. Its <paramref name="price"/> is in millionths of the currency's unit.</summary>
internal sealed record CommodityInfo(string productId, string price_currency_code, long price)
{
    public float priceFloat => price / 1_000_000f;
}

/// <summary>The prices that players are shown: the built-in ones until the host sends those of their store.</summary>
internal sealed class CommodityInfoMgr : Singleton<CommodityInfoMgr>
{
    private readonly Dictionary<PayType, CommodityInfo> _commodities = [];

    public CommodityInfoMgr()
    {
        if (Run.Current.Assets.Text("DefaultCommodityInfo") is { Length: > 0 } json)
            SetCommodityInfo(json);
    }

    public float GetPrice(PayType type) => _commodities.GetValueOrDefault(type)?.priceFloat ?? 0;

    public string GetCurrencyType(PayType type) => _commodities.GetValueOrDefault(type)?.price_currency_code ?? "";

    /// <summary>The label of a buy button, such as "USD 4.99" (or "USD 4,99" in German), in the game's language.</summary>
    public string GetPriceText(PayType type) =>
        string.Format(LanguageMgr.Instance.Culture, "{0} {1:F2}", GetCurrencyType(type), GetPrice(type));

    /// <summary>Replaces all prices with those of a price list. A text that is no list leaves them as they are.</summary>
    public void SetCommodityInfo(string json)
    {
        try
        {
            using var list = JsonDocument.Parse(json);
            if (list.RootElement.ValueKind != JsonValueKind.Array)
                throw new JsonException("The price list is not an array.");

            _commodities.Clear();
            foreach (var entry in list.RootElement.EnumerateArray())
                _loadInfo(entry);
        }
        catch (JsonException error)
        {
            ZLog.e("CommodityInfoMgr.SetCommodityInfo failed, msg:{0}", error.Message);
        }
    }

    private void _loadInfo(JsonElement entry)
    {
        if (!long.TryParse(_text(entry, "price"), NumberStyles.None, CultureInfo.InvariantCulture, out var price))
        {
            ZLog.e("CommodityInfoMgr._loadInfo, invalid price in {0}", entry.GetRawText());
            return;
        }

        var info = new CommodityInfo(_text(entry, "productId"), _text(entry, "price_currency_code"), price);
        var type = Utils.ProductId2PayType(info.productId);
        if (type == PayType.None)
            ZLog.e("CommodityInfoMgr._loadInfo, invalid productId {0}", info.productId);
        else if (!_commodities.TryAdd(type, info))
            ZLog.e("CommodityInfoMgr._loadInfo, dumplicate productid {0}", info.productId);
    }

    private static string _text(JsonElement entry, string member) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(member, out var value) ? value.ToString() : "";
}
