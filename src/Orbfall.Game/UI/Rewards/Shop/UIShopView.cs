namespace Orbfall.Game;

/// <summary>
/// Lists the packages and then the piles of coins, a short list at first and all of them once asked, and grants what is
/// bought while it is open.
/// </summary>
internal sealed class UIShopView : UiShopViewBase
{
    public const float NodeSpace = 25;

    /// <summary>The lowest place of the more button, above the bottom of the list, and its distance below the last row.</summary>
    private const float MoreButtonRest = 80, MoreButtonGap = 30;
    public const float show_enter_anim_time = 0.25f;

    /// <summary>What each place that leads to the store tells attribution when a purchase follows.</summary>
    private static readonly Dictionary<string, string> ChannelEvents = new()
    {
        ["Spin"] = AttributionTokens.ShopFromSpin,
        ["Main"] = AttributionTokens.ShopFromMain,
        ["PreProp"] = AttributionTokens.ShopFromPreProp,
        ["MatchProp"] = AttributionTokens.ShopFromMatchProp,
        ["Revive"] = AttributionTokens.ShopFromRevive,
    };

    private readonly List<UIShopPackageNode> _allPackages = [];
    private readonly List<UIShopNodeView> _allProducts = [];
    private bool _isShowAll;
    private string _scene = "";
    private string _channel = "";
    private bool _showBanner;

    public float PackageNodeH { get; private set; }

    public float NormalNodeH { get; private set; }

    public bool IsShowAll => _isShowAll;

    /// <summary>Packages first, then coins, in the catalogue's order.</summary>
    public IEnumerable<UIShopRow> Rows => _allPackages.Cast<UIShopRow>().Concat(_allProducts);

    public override void OnInit()
    {
        NormalNodeH = ShopTemplate.ProductRow().Size.Y;
        PackageNodeH = ShopTemplate.PackageRow().Size.Y;
        _createAllProducts();
        OnClick(close_btn, _close);
        OnClick(more_items_btn, _showAll);
        Node.OffsetMin -= new Vector2(0, UIViewRoot.Instance.GetUIBottomOffset());
    }

    public void SetScene(string scene) => _scene = scene;

    public void SetChannel(string channel) => _channel = channel;

    public override void SetText()
    {
        tittle_txt.Localize("Shop");
        more_items_txt.Localize("MoreItems");
        _allPackages.ForEach(row => row.SetText());
    }

    public override void OnOpen()
    {
        coin_btn.ShowSaved();
        foreach (var row in Rows)
            row.SetScene(_scene);
        SdkInterface.TrackEvent("enter_store", new() { ["enter"] = _scene });
        _showBanner = AdSDK.IsShowBanner;
        if (_showBanner)
            AdSDK.HideBanner();
    }

    public override void OnClose()
    {
        if (_showBanner)
            AdSDK.ShowBanner();
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        _isShowAll = false;
        yield return _showDefault();
    }

    /// <summary>
    /// Grants a product of the list; any other was bought elsewhere and is granted there. Only coins count as a purchase
    /// that the place which led here brought about.
    /// </summary>
    public void OnPaySuccess(PayType type)
    {
        var row = Rows.FirstOrDefault(row => row.Data?.Type == type);
        if (row is not null)
            Receipts.Deliver();
        if (row is not UIShopPackageNode && ChannelEvents.TryGetValue(_channel, out var token))
            AttributionEventMgr.Instance.LogRepeat(token);
    }

    public void RefreshProducts() => _refreshProducts();

    private void _createAllProducts()
    {
        var data = DataMgr.Instance;
        foreach (var package in data.GetPackages())
        {
            var row = content_rect.Attach(ShopTemplate.PackageRow()).Get<UIShopPackageNode>();
            row.SetData(package);
            _allPackages.Add(row);
        }

        foreach (var (i, product) in data.GetProducts().Index())
        {
            var row = content_rect.Attach(ShopTemplate.ProductRow()).Get<UIShopNodeView>();
            row.SetData(product, Math.Min(i + 1, 6));
            _allProducts.Add(row);
        }

        foreach (var row in Rows)
            row.BindBuy();
    }

    private float _heightOf(UIShopRow row) => row is UIShopPackageNode ? PackageNodeH : NormalNodeH;

    private void _refreshProducts()
    {
        var h = 0f;
        foreach (var row in Rows)
        {
            row.Node.Active = row.ShouldShow(_isShowAll);
            if (!row.Node.Active)
                continue;
            row.Node.AnchoredPosition = new Vector2(0, -(h + NodeSpace));
            h += NodeSpace + _heightOf(row);
        }

        content_rect.SizeDelta = new Vector2(720, h + NodeSpace);
    }

    private TweenSequence _showDefault()
    {
        products_sr.Vertical = false;
        products_sr.StopMovement();
        more_items_btn.Active = true;
        var w = UIViewRoot.Instance.Node.Size.X;
        var sequence = Tweens.Sequence();
        var (h, n) = (0f, 0);
        foreach (var row in Rows)
        {
            row.Node.Active = row.ShouldShow(false);
            if (!row.Node.Active)
                continue;
            h += NodeSpace;
            row.Node.AnchoredPosition = new Vector2(w, -h);
            sequence.Join(row.Node.TweenAnchoredPosition(new Vector2(0, -h), show_enter_anim_time)
                .Eased(Ease.OutBackBy(1.2f)).Delayed(n * 0.05f));
            h += _heightOf(row);
            n++;
        }

        content_rect.AnchoredPosition = Vector2.Zero;
        content_rect.SizeDelta = new Vector2(720, h + NodeSpace);
        _placeMoreButton(h + NodeSpace);
        return sequence;
    }

    /// <summary>On a tall screen the button follows the last row; where the rows fill the screen it rests at the bottom.</summary>
    private void _placeMoreButton(float rows)
    {
        var (viewport, half) = (more_items_btn.Parent!.Size.Y, more_items_btn.Size.Y / 2);
        more_items_btn.AnchoredPosition = new Vector2(0, Math.Max(MoreButtonRest, viewport - rows - MoreButtonGap - half));
    }

    private void _showAll()
    {
        _isShowAll = true;
        products_sr.Vertical = true;
        more_items_btn.Active = false;
        _refreshProducts();
    }

    private void _close() => Close();
}
