/*
 * Turns catalogue entries into the rows of the store that can be bought. UIShopView attaches a row
 * from ShopTemplate, calls SetData and BindBuy, hands over the pay scene at each opening, and asks
 * ShouldShow whenever it lays out the list. A tap on the button starts a payment for the row's
 * data; the row grants nothing itself. UIShopView does that when the success event arrives, and
 * then lays out the list again.
 */
namespace Orbfall.Game;

/// <summary>A row of the store that buys one product with the pay scene of the store's opening.</summary>
internal abstract class UIShopRow : UIWidgetBase
{
    /// <summary>
    /// Empty until UIShopView.OnOpen sets it; a tap sends the value of the latest opening.
    /// </summary>
    protected string _scene = "";

    /// <summary>
    /// Null until SetData has run. A row without data ignores a tap on its button and matches no
    /// payment in UIShopView.OnPaySuccess.
    /// </summary>
    public abstract ProductData? Data { get; }

    /// <summary>The buy button, which takes a tap as a purchase and hands a drag on to the list.</summary>
    public Node buy_btn => field ??= Bind("bg/buy_btn");

    public abstract float Height { get; }

    public void SetScene(string scene) => _scene = scene;

    /// <summary>
    /// False for showAll means the short list. UIShopView deactivates a row that returns false and
    /// closes the gap it would leave.
    /// </summary>
    public abstract bool ShouldShow(bool showAll);

    /// <summary>
    /// The handler reads Data at the moment of the tap, so a later SetData needs no new binding.
    /// </summary>
    public void BindBuy() => OnClick(buy_btn, _buy);

    private void _buy()
    {
        if (Data is { } data)
            SdkInterface.Pay(data.Type, _scene);
    }
}

/// <summary>A pile of coins for money.</summary>
internal sealed class UIShopNodeView : UIShopRow
{
    private ProductData? _data;

    public override ProductData? Data => _data;

    public override float Height => Node.Size.Y;

    public Text coin_txt => field ??= Bind<Text>("bg/coin_txt");
    public Text buy_txt => field ??= Bind<Text>("bg/buy_btn/buy_txt");
    public Image coin_img => field ??= Bind<Image>("bg/coin_img");

    /// <summary>
    /// The pile number picks the sprite by name. UIShopView passes the product's place from 1 and
    /// stops at 6, so the eighth product still shows coin_pile_6.
    /// </summary>
    public void SetData(ProductData data, int pile)
    {
        _data = data;
        coin_txt.Content = Utils.Grouped(data.Coins);
        buy_txt.Content = CommodityInfoMgr.Instance.GetPriceText(data.Type);
        coin_img.Sprite = ResRef.LoadSprite($"coin_pile_{pile}");
    }

    public override bool ShouldShow(bool showAll) => showAll || _data is { DefaultShow: true };
}

/// <summary>Coins and boosters for money. The beginner's pack is dressed in gold.</summary>
internal sealed class UIShopPackageNode : UIShopRow
{
    /// <summary>
    /// Localization keys for ShowFlagIndex, which counts from 1: 2 reads entry 1, "Hot". Outside 1
    /// to 3 SetText hides the flag, so a new key here needs its upper bound raised too.
    /// </summary>
    private static readonly string[] _flagKeys = ["Best", "Hot", "Value"];
    private static readonly Color GoldOutline = Utils.GetColorByValue(0x7B3501);
    private static readonly Color NormalOutline = Utils.GetColorByValue(0x211D71);
    /// <summary>
    /// The place that ShopTemplate.PackageRow gives product_rect. Change both together, as SetData
    /// overwrites the template's value with this plus the package's offset.
    /// </summary>
    private static readonly Vector2 ProductAnchor = new(-236, 30);

    private readonly List<UIItemPropInfo> _props = [];
    private PackageData? _data;

    /// <summary>The pictures of the packages, by their image index.</summary>
    public static IReadOnlyList<Sprite?> PackageImgs => [.. Enumerable.Range(1, 7).Select(i => ResRef.LoadSprite($"shop_pack_{i}"))];

    public static Sprite? NormalSp => ResRef.LoadSprite("card_blue");
    public static Sprite? GoldSp => ResRef.LoadSprite("card_orange");
    public static Sprite? AwardBgNormalSp => ResRef.LoadSprite("plate_dark");
    public static Sprite? AwardBgGoldSp => ResRef.LoadSprite("plate_tan");
    public static Sprite? CoinBgNormalSp => ResRef.LoadSprite("plate_dark");
    public static Sprite? CoinBgGoldSp => ResRef.LoadSprite("plate_tan");

    public override ProductData? Data => _data;

    public override float Height => Node.Size.Y;

    public Image bg => field ??= Bind<Image>("bg");
    public Image award_bg_img => field ??= Bind<Image>("bg/award_bg_img");
    public Image coin_bg_img => field ??= Bind<Image>("bg/coin_bg_img");
    public Image product_img => field ??= Bind<Image>("bg/product_rect/product_img");
    public Image flag_img => field ??= Bind<Image>("bg/flag_img");
    public Node props_rect => field ??= Bind("bg/award_bg_img/props_rect");
    public Text tittle_txt => field ??= Bind<Text>("bg/tittle_txt");
    public Text coin_txt => field ??= Bind<Text>("bg/coin_bg_img/coin_txt");
    public Text price_txt => field ??= Bind<Text>("bg/buy_btn/price_txt");
    public Text flag_txt => field ??= Bind<Text>("bg/flag_img/flag_txt");

    /// <summary>Where prop widget <paramref name="i"/> stands: four on the upper line, the rest on the lower.</summary>
    public static Vector2 PropPosition(int i) => i < 4 ? new(-112.5f + 75 * i, 40) : new(-75 + 75 * (i - 4), -40);

    /// <summary>
    /// Dresses the whole row for one package. The data is stored first because SetText, called at
    /// the end and again by UIShopView.SetText, reads it from the field.
    /// </summary>
    public void SetData(PackageData data)
    {
        _data = data;
        coin_txt.Content = Utils.Grouped(data.Coins);
        var isGold = data.Type == PayType.Package1;
        bg.Sprite = isGold ? GoldSp : NormalSp;
        award_bg_img.Sprite = isGold ? AwardBgGoldSp : AwardBgNormalSp;
        coin_bg_img.Sprite = isGold ? CoinBgGoldSp : CoinBgNormalSp;
        tittle_txt.Style = tittle_txt.Style with { OutlineColor = isGold ? GoldOutline : NormalOutline };
        // Fill must come before the loop, which places the cells found in _props. With five props
        // the fourth stands at (112.5, 40) and the fifth starts the lower line at (-75, -40).
        UIItemPropInfo.Fill(_props, data.Props, props_rect, ShopTemplate.PropCell);
        foreach (var (i, cell) in _props.Index())
            cell.Node.AnchoredPosition = PropPosition(i);
        // ImgIndex counts from 0, so 0 shows shop_pack_1 and 6 shows shop_pack_7. Any other index
        // gives no sprite, and the next line then makes the picture's size zero.
        product_img.Sprite = PackageImgs.ElementAtOrDefault(data.ImgIndex);
        product_img.Node.SizeDelta = product_img.Sprite?.Size ?? default;
        // Moves product_rect and not the picture, so that the rays behind it go along.
        product_img.Node.Parent!.AnchoredPosition = ProductAnchor + data.ImgOffset;
        price_txt.Content = CommodityInfoMgr.Instance.GetPriceText(data.Type);
        SetText();
    }

    public void SetText()
    {
        if (_data is null)
            return;
        tittle_txt.Localize(_data.Tittle);
        flag_img.Node.Active = _data.ShowFlagIndex is > 0 and <= 3;
        if (flag_img.Node.Active)
            flag_txt.Localize(_flagKeys[_data.ShowFlagIndex - 1]);
    }

    /// <summary>
    /// NotFirstGift swaps the first two packages, so they are never listed together. While it is
    /// false, Package1 follows the usual rule and Package2 is hidden; once true, Package1 is gone
    /// and Package2 shows even in the short list.
    /// </summary>
    public override bool ShouldShow(bool showAll) => _data switch
    {
        null => false,
        { Type: PayType.Package1 } => !PlayerDataMgr.Instance.NotFirstGift && (showAll || _data.DefaultShow),
        { Type: PayType.Package2 } => PlayerDataMgr.Instance.NotFirstGift,
        _ => showAll || _data.DefaultShow,
    };
}
