/*
 * Runs each spin as one process. The free button, the coin button and the end of a spin video all
 * go through _playSpin, which refuses a second spin and otherwise launches _spin. That process
 * hides the buttons, draws the sector, records the prize as owed, waits for the wheel to stop on
 * it, then opens the grant window and brings the buttons back. OnInit has to come before OnOpen,
 * because it records the button positions and collects the lights that the refresh methods use.
 * Update relaxes the pointer each frame and renews the video countdown about once a second.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>
/// The lucky wheel: a free first spin, then spins for coins or for videos. Each spin draws its sector before the wheel
/// starts and owes the prize at once, so that quitting while the wheel turns loses nothing.
/// </summary>
internal sealed partial class UISpinView : UiSpinViewBase, IUpdatable
{
    public const int SpinPrice = 50;
    internal const int AdMinutes = 15;

    private static readonly Color Cooling = Color.Hex(0xb4b0c8);

    /// <summary>
    /// One entry per sector in table order, null where the wheel has no slot for it, so that an
    /// index means the same here as in Sectors.
    /// </summary>
    private readonly List<Node?> _awards = [];
    private readonly List<Image> _lights = [];
    private Node _play_rect = null!, _ad_rect = null!;
    /// <summary>
    /// The layout's own positions, recorded before _refreshBtns first moves the coin button between
    /// the two rows.
    /// </summary>
    private Vector2 _play_pos, _ad_pos;
    private double _lastUpdateTime;
    /// <summary>
    /// False lights the lights at 0, 2, 4 and so on, true those at 1, 3, 5. The flashing during a
    /// turn flips it, and the next opening goes on from where it stopped.
    /// </summary>
    private bool _lightOnParity;
    private Process? _spinning;

    /// <summary>The cell that each sector's prize is shown in.</summary>
    public Func<Node> PropTemplate { get; set; } = () => Kit.PropCell();

    /// <summary>
    /// Called once per slot in OnInit, so a replacement has to be set before that.
    /// </summary>
    public Func<Node> LightTemplate { get; set; } = () => Make.Sprite("light", "white_circle");

    /// <summary>
    /// The three coin sprites are read only while OnInit fills the sectors; the two light sprites
    /// are read again at every refresh.
    /// </summary>
    public string CoinSmall { get; set; } = "item_prop_coin";
    public string CoinMiddle { get; set; } = "item_prop_coin";
    public string CoinBig { get; set; } = "item_prop_coin";
    public string LightOn { get; set; } = "white_circle";
    public string LightOff { get; set; } = "white_circle";

    /// <summary>From the spin's start to the opening of the grant window; the wheel takes no second spin meanwhile.</summary>
    public bool IsSpinning => _spinning is { Start: true };

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;
    private static IReadOnlyList<SpinPropInfo> Sectors => DataMgr.Instance.GetSpinData();

    public override void OnInit()
    {
        (_play_rect, _ad_rect) = (play_btn.Node, ad_btn.Node);
        (_play_pos, _ad_pos) = (_play_rect.AnchoredPosition, _ad_rect.AnchoredPosition);
        price_txt.Content = $"{SpinPrice}";
        OnClick(close_btn, Close);
        OnClick(play_btn, _clickPlay);
        // The video button is registered as silent because _clickAd plays the sound itself, after
        // its checks, so a refused tap makes none.
        OnSilentClick(ad_btn, _clickAd);
        OnSilentClick(free_btn, _clickFree);
        _initAwards();
        foreach (var slot in lights_rect.Children.ToArray())
            _lights.Add(slot.Attach(LightTemplate()).Get<Image>());
    }

    public override void SetText()
    {
        tittle_txt.Localize("Spin");
        ad_desc_txt.Localize("Free");
        play_desc_txt.Localize("Play");
        free_desc_txt.Localize("Free");
    }

    public override void OnOpen()
    {
        _refreshBtns();
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.SpinShown);
        if (ActivityMgr.Instance.HasSpinAd())
        {
            AttributionEventMgr.Instance.LogRepeat(AttributionTokens.SpinVideoShown);
            SdkInterface.TrackEvent("ad_show_button", new() { ["view_reason"] = nameof(VideoAdType.Spin) });
        }

        // Counted before it is reported, so the event's number includes this opening.
        Player.SpinOpenTimes++;
        SdkInterface.TrackEvent("lucky_wheel", new() { ["enter"] = Player.SpinOpenTimes });
        _refreshLights();
    }

    public void Update()
    {
        // Comes before the one-second gate; behind it, the pointer would fall back in jerks.
        _relaxPointer();
        if (!Node.IsActiveInHierarchy || Time.Elapsed - _lastUpdateTime < 1)
            return;
        _lastUpdateTime = Time.Elapsed;
        _refreshAdTime();
    }

    public void OnSpinAdOver() => _playSpin(true);

    /// <summary>Free, for a coin spin or for a video.</summary>
    public void _refreshBtns()
    {
        var free = Player.FirstTimeSpin;
        var ad = ActivityMgr.Instance.HasSpinAd();
        free_btn.Node.Active = free;
        ad_btn.Node.Active = ad && !free;
        play_btn.Node.Active = !free;
        // Without a video on offer the coin button takes the video button's row, so no gap is
        // left. X is 0 in both cases.
        _play_rect.AnchoredPosition = new Vector2(0, ad ? _play_pos.Y : _ad_pos.Y);
        _refreshAdTime();
    }

    /// <summary>Lights the even lights or the odd ones.</summary>
    public void _refreshLights()
    {
        for (var i = 0; i < _lights.Count; i++)
            _lights[i].Sprite = ResRef.LoadSprite(i % 2 == (_lightOnParity ? 1 : 0) ? LightOn : LightOff);
    }

    /// <summary>Draws a sector by the chances of the table.</summary>
    public int _getSpinIndex() => DataMgr.Instance.DrawSpinIndex();

    /// <summary>The wheel's turn that brings a sector under the pointer.</summary>
    public float _getAngleByIndex(int index) => index * -45f;

    /// <returns>False, with nothing spent, while the wheel is turning already.</returns>
    public bool _playSpin(bool free)
    {
        if (IsSpinning)
            return false;
        _spinning = Process.Launch(_spin(free));
        return true;
    }

    private void _initAwards()
    {
        foreach (var (i, sector) in Sectors.Index())
        {
            // Added before the slot is looked up, so a sector without a slot still takes its place
            // and later indexes don't shift.
            _awards.Add(null);
            if (spin_rect.Find($"award{i}") is not { } slot)
                continue;

            var cell = slot.Attach(PropTemplate()).Get<UIItemPropInfo>();
            cell.SetData(sector.Type, sector.Num);
            _awards[i] = cell.PropIconImg.Node;
            if (sector.Type != Coin)
                continue;

            // Coin amounts of 200, 60 and 20 get a pile of their own; any other amount keeps the
            // icon that SetData gave it.
            var pile = sector.Num switch { 200 => CoinBig, 60 => CoinMiddle, 20 => CoinSmall, _ => null };
            if (pile is null)
                continue;
            cell.PropIconImg.Sprite = ResRef.LoadSprite(pile);
            cell.PropIconImg.SetNativeSize();
        }
    }

    /// <summary>A burst of light over the sector that won, while the prize comes up.</summary>
    private void _celebrate()
    {
        win_fx.Active = false;
        win_fx.Active = true;
        var glow = win_fx["glow"].Get<Image>();
        glow.Alpha = 0;
        Tweens.Sequence().Append(glow.TweenAlpha(1, 0.15f)).Append(glow.TweenAlpha(0, 0.9f));
        // The glow is done after 0.15 + 0.9 = 1.05 seconds, so hiding the effect at 1.6 doesn't
        // cut it short.
        Tweens.After(1.6f, () => win_fx.Active = false);
    }

    private void _clickFree()
    {
        if (!Player.FirstTimeSpin || !_playSpin(true))
            return;
        // Cleared only when a spin was launched, so a refused tap doesn't use up the free one.
        Player.FirstTimeSpin = false;
    }

    private void _clickPlay()
    {
        // Checked before paying: _playSpin would refuse as well, but only after the coins were
        // gone.
        if (IsSpinning)
            return;
        // A false result means the price was not taken, so the shop opens and no spin starts.
        if (!Player.AddProp(Coin, -SpinPrice, PropChangeReason.SpinCost))
        {
            UIMgr.Instance.Open(UIID.Shop, "L4", "Spin");
            return;
        }

        _playSpin(false);
        AttributionEventMgr.Instance.LogSingle("1_spin_usecoin_buy");
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.SpinByCoins);
        ZEventSystem.Dispatch(EventConst.OnRefreshCoin);
    }

    private void _clickAd()
    {
        if (!ad_btn.Interactable || IsSpinning)
            return;
        PlayButtonSound();
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.SpinVideoTapped);
        SdkInterface.TrackEvent("ad_click_button", new() { ["view_reason"] = nameof(VideoAdType.Spin) });
        // Only asks for the video. The spin itself starts in OnSpinAdOver, once the video has
        // ended.
        SdkInterface.PlayVideoAd(VideoAdType.Spin);
    }

    private void _refreshAdTime()
    {
        // With the last video at 12:00:00, at 12:04:30 there are 10:30 left. The label shows the
        // minutes part alone, which is enough while AdMinutes stays below 60.
        var left = Player.GetLastSpinAdTime().AddMinutes(AdMinutes) - Time.Now;
        var waits = left.TotalSeconds > 0;
        ad_btn.Interactable = !waits;
        ad_btn.Node.Get<Image>().Color = waits ? Cooling : Color.White;
        ad_desc_txt.Node.Active = !waits;
        ad_time_txt.Node.Active = waits;
        if (waits)
            ad_time_txt.Content = $"{left.Minutes:D2}:{left.Seconds:D2}";
    }

    private IEnumerator<Wait> _spin(bool free)
    {
        // Hiding the close button too keeps the player from closing the window with it during the
        // turn.
        ad_btn.Node.Active = play_btn.Node.Active = close_btn.Active = free_btn.Node.Active = false;
        var index = _getSpinIndex();
        var sector = Sectors[index];
        var award = Player.Owe([new PropInfo(sector.Type, sector.Num)], PropChangeReason.SpinGet);

        // Sector 3 asks for -135, so a wheel that reads 100 when the braking begins turns another
        // 235.
        yield return Wait.For(_rotate(_getAngleByIndex(index)));
        _celebrate();

        SdkInterface.TrackEvent("lucky_wheel", new()
        {
            ["item_id"] = sector.Type.ToString(),
            ["item_num"] = sector.Num,
            ["is_free"] = free,
        });
        Grants.Show(award);
        _refreshBtns();
        // _refreshBtns doesn't handle the close button, so it is brought back here.
        close_btn.Active = true;
    }
}
