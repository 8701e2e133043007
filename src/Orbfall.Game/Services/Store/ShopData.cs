using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>A pack of coins. <paramref name="DefaultShow"/> puts it on the store's short list.</summary>
internal record ProductData(PayType Type, int Coins, bool DefaultShow)
{
    /// <summary>In US dollars.</summary>
    public float Price => Utils.GetProductPriceByUSD(Type);
}

/// <summary>Coins sold together with boosters. <paramref name="Tittle"/> is the key of its name.</summary>
internal sealed record PackageData(PayType Type, int Coins, bool DefaultShow, string Tittle, IReadOnlyList<PropInfo> Props)
    : ProductData(Type, Coins, DefaultShow)
{
    public int ImgIndex { get; init; }

    public Vector2 ImgOffset { get; init; }

    /// <summary>The ribbon on its row: 0 for none, then "Best", "Hot" and "Value".</summary>
    public int ShowFlagIndex { get; init; }
}

/// <summary>What the store and the gift offer sell.</summary>
internal sealed class ShopData
{
    private static readonly ItemPropType[] Boosters =
        [PropPreBall3, PropPreRocket, PropPreMove3, MatchPropBomb, MatchPropSame, MatchPropHorizon, MatchPropRocket];

    public IReadOnlyList<ProductData> Products { get; } =
    [
        new(PayType.BuyCoin1, 150, true),
        new(PayType.BuyCoin2, 500, true),
        new(PayType.BuyCoin3, 1000, false),
        new(PayType.BuyCoin4, 2000, false),
        new(PayType.BuyCoin5, 4000, false),
        new(PayType.BuyCoin6, 8000, false),
    ];

    public IReadOnlyList<PackageData> Packages { get; } =
    [
        new(PayType.Package1, 250, true, "BeginnerPack", OfEachBooster(1)) { ImgIndex = 0, ShowFlagIndex = 1 },
        new(PayType.Package2, 200, false, "PreferentialPack", OfEachBooster(1)) { ImgIndex = 1, ShowFlagIndex = 2 },
        new(PayType.Package3, 500, true, "AdvancedPack", OfEachBooster(1)) { ImgIndex = 2 },
        new(PayType.Package4, 1000, false, "LuxuryPack", OfEachBooster(2)) { ImgIndex = 3 },
        new(PayType.Package5, 2000, false, "SuperPack", OfEachBooster(5)) { ImgIndex = 4 },
        new(PayType.Package6, 4000, false, "LegendaryPack", OfEachBooster(12)) { ImgIndex = 5 },
        new(PayType.Package7, 8000, false, "UltimatePack", OfEachBooster(25)) { ImgIndex = 6, ShowFlagIndex = 3 },
    ];

    /// <summary>From the cheapest to the dearest, which the choice of the offer relies on.</summary>
    public IReadOnlyList<PackageData> Gifts { get; } =
    [
        new(PayType.Gift1, 350, false, "BeginnerPack", OfEachBooster(1)),
        new(PayType.Gift2, 900, false, "PopularPack", OfEachBooster(1)),
        new(PayType.Gift3, 1800, true, "LuxuryPack", OfEachBooster(2)),
        new(PayType.Gift4, 4000, true, "SuperPack", OfEachBooster(4)),
        new(PayType.Gift5, 10000, true, "LegendaryPack", OfEachBooster(8)),
        new(PayType.Gift6, 20000, true, "UltimatePack", OfEachBooster(16)),
    ];

    public static PropInfo[] OfEachBooster(int count) => Array.ConvertAll(Boosters, booster => new PropInfo(booster, count));
}
