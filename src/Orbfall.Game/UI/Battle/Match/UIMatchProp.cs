/*
 * Runs one booster button: its stock, its charge bar, its lock and what a press does. Init must
 * come first, since the charge limit, the stock item and the lock are looked up in Boosters by
 * Type. Charge events reach _onAddPro; a press goes through OnClick to ShootManager, and the event
 * for the end of a use comes back to _onUsePropOver, which spends a full charge. Changes of charge
 * and finished uses both end in _refresh, which rereads the stock and redraws the button.
 */
namespace Orbfall.Game;

/// <summary>A booster's button. Those of the bomb and the rocket charge up during play; a full charge is a free use.</summary>
internal sealed class UIMatchProp : UIWidgetBase
{
    private const string NormalBgSp = "button_round_blue", HardBgSp = "button_round_purple";
    /// <summary>
    /// Below zero, so a press passes the Count == 0 test and doesn't open the shop, and the number
    /// is hidden by the Count &gt;= 0 test.
    /// </summary>
    private const int Unlimited = -1;
    private const float FillSpeed = 2;

    private static readonly Dictionary<MatchPropType, Booster> Boosters = new()
    {
        [MatchPropType.Bomb] = new(ItemPropType.MatchPropBomb, LockedUntil: 3, FullCharge: 25),
        [MatchPropType.Same] = new(ItemPropType.MatchPropSame, LockedUntil: 13, FullCharge: 0),
        [MatchPropType.Horizon] = new(ItemPropType.MatchPropHorizon, LockedUntil: 18, FullCharge: 0),
        [MatchPropType.Rocket] = new(ItemPropType.MatchPropRocket, LockedUntil: 10, FullCharge: 7),
    };

    private readonly EventSubscriptions _events = new();
    private Tween? _proAnim;
    private Tween? _arrowAnim;

    public MatchPropType Type { get; private set; }

    /// <summary>The charge, which may pass <see cref="MaxPro"/>.</summary>
    public int CurPro { get; private set; }

    /// <summary>The charge that gives a free use; 0 for a booster that never charges.</summary>
    public int MaxPro => Boosters[Type].FullCharge;

    /// <summary>How many the player owns, or -1 while the booster costs nothing.</summary>
    public int Count { get; private set; }

    public ItemPropType Stock => Boosters[Type].Stock;
    public bool IsFull => MaxPro > 0 && CurPro >= MaxPro;

    private static MatchLogic Match => MatchLogic.Instance;

    /// <summary>
    /// Strictly greater: with the bomb's LockedUntil of 3, the button stays locked while LastLevel
    /// is 3 and opens at 4.
    /// </summary>
    private bool _unLock => PlayerDataMgr.Instance.LastLevel > Boosters[Type].LockedUntil;

    private Node Btn => field ??= Bind("btn");
    private Image Normal => field ??= Btn["normal"].Get<Image>();
    private Node Full => field ??= Btn["full"];
    private Node FullLight => field ??= Btn["full_light"];
    private Image Pro => field ??= Btn["pro"].Get<Image>();
    private Image PropImg => field ??= Btn["prop_img"].Get<Image>();
    private Node prop_num_bg => field ??= Btn["prop_num_bg"];
    private Text NumText => field ??= prop_num_bg["num_txt"].Get<Text>();
    private Node NumInfiniteGo => field ??= prop_num_bg["num_infinite"];
    private Node AddBtn => field ??= Btn["add_btn"];
    private Node lock_go => field ??= Btn["lock_go"];
    private Node limit_free_go => field ??= Btn["limit_free_go"];
    private Node ArrowRect => field ??= Bind("arrow_rect");

    /// <summary>
    /// A stock item that belongs to no booster yields the enum's zero value, because FirstOrDefault
    /// then returns an empty pair.
    /// </summary>
    public static MatchPropType GetBooster(ItemPropType stock) =>
        Boosters.FirstOrDefault(entry => entry.Value.Stock == stock).Key;

    public void Init(MatchPropType type)
    {
        // Set before anything else here, as Stock and the refresh inside Reset both look up
        // Boosters by it.
        Type = type;
        PropImg.Sprite = ResRef.LoadSpriteByItemPropType(Stock);
        Reset();
    }

    public void SetText() => limit_free_go["free_txt"].Get<Text>().Localize("Free");

    public void SetMode(GameDifficulty difficulty) =>
        Normal.Sprite = ResRef.LoadSprite(difficulty == GameDifficulty.Normal ? NormalBgSp : HardBgSp);

    public void ShowArrow(bool show) => ArrowRect.Active = show;

    public void Reset()
    {
        CurPro = 0;
        _refresh(skipAnim: true);
    }

    public void AddPro(int n)
    {
        CurPro += n;
        _refresh(skipAnim: false);
    }

    /// <summary>
    /// Goes through AddPro so that the bar drains with an animation, whereas Reset empties it at
    /// once.
    /// </summary>
    public void ClearPro() => AddPro(-CurPro);

    public void OnClick()
    {
        if (!_unLock)
            return;
        PlayButtonSound();
        ShowArrow(false);
        if (IsFull)
            _markLearned();

        // A full charge takes nothing from the stock but costs a move; an owned booster does the opposite.
        if (!IsFull && Count == 0)
            UIMgr.Instance.Open(UIID.BuyProp, Stock);
        else if (Match.State == MatchState.Play)
            ShootManager.Instance.UseProp(Type, free: IsFull, useMove: IsFull);
    }

    protected override void OnCreate()
    {
        OnSilentClick(Btn, OnClick);
        _events.Add(EventConst.OnAddMatchPropPro, _onAddPro);
        _events.Add(EventConst.OnUsePropOver, _onUsePropOver);
        _events.Add(EventConst.ShowMatchPropArrow, _onShowMatchPropArrow);
        _arrowAnim = ArrowRect.TweenAnchoredPosition(new Vector2(0, 115), 0.5f).Eased(Ease.InOutSine).Looped(type: LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        _events.Clear();
        _arrowAnim?.Kill();
    }

    /// <summary>
    /// Called only with a full charge, which the bomb and the rocket alone can reach, so the else
    /// branch means the rocket.
    /// </summary>
    private void _markLearned()
    {
        if (Type == MatchPropType.Bomb)
            PlayerDataMgr.Instance.HasLearnedBomb = true;
        else
            PlayerDataMgr.Instance.HasLearnedRocket = true;
    }

    private void _onAddPro(object?[] args)
    {
        if (args is not [MatchPropType kind, int n, ..] || kind != Type)
            return;
        // Read before the charge changes, so that fullness is announced once, on crossing the
        // limit: a bomb at 24 that gains 3 goes to 27 and announces, while a later gain finds
        // wasCharging false.
        var wasCharging = CurPro < MaxPro;
        // A gain of zero or less empties an unfinished charge but leaves a full one alone.
        if (n > 0)
            AddPro(n);
        else if (wasCharging)
            ClearPro();
        if (wasCharging && IsFull && _unLock)
            _announceFull();
    }

    private void _announceFull()
    {
        ZEventSystem.Dispatch(EventConst.OnMatchPropFull, Type);
        SoundMgr.Instance.PlaySound("sound_prop_full");
        Match.OnMatchPropFull(Type);
        if (Type == MatchPropType.Bomb)
            Match.MatchPropBombCreateTimes++;
        else
            Match.MatchPropRocketCreateTimes++;
    }

    private void _onUsePropOver(object?[] args)
    {
        if (args is not [MatchPropType kind, ..])
            return;
        // Only the button of the used booster gives up its charge, but the refresh below follows a
        // use of any booster.
        if (kind == Type && IsFull)
            _spendCharge();
        _refresh(skipAnim: false);
    }

    private void _spendCharge()
    {
        // The surplus goes too: 27 of 25 becomes 0, not 2.
        CurPro = 0;
        if (Type == MatchPropType.Bomb)
            Match.MatchPropBombUseCreateTimes++;
        else
            Match.MatchPropRocketUseCreateTimes++;
    }

    private void _onShowMatchPropArrow(object?[] args)
    {
        if (args is [MatchPropType kind, bool show, ..] && kind == Type)
            ShowArrow(show);
    }

    private void _refresh(bool skipAnim)
    {
        _showCount();
        // Ended before Pro.Fill is read, so that an old tween can't go on writing to the bar after
        // the new value is set.
        _proAnim?.Kill(complete: true);
        // The cast keeps the division from truncating: 10 of 25 gives 0.4, and 27 of 25 is capped
        // at 1.
        var fill = MaxPro > 0 ? Math.Min(1, (float)CurPro / MaxPro) : 0;
        if (skipAnim || Pro.Fill == fill)
        {
            Pro.Fill = fill;
            _showFullState();
        }
        else
        {
            // At 2 units a second an empty bar fills in half a second, and the full look appears
            // only when the bar gets there.
            _proAnim = Pro.TweenFill(fill, FillSpeed).SpeedBased().Eased(Ease.Linear).OnComplete(_showFullState);
        }
    }

    private void _showCount()
    {
        var isFree = Match.IsFreeMatchProp(Type);
        // Free and guided uses both count as unlimited, but a free one shows the free label and a
        // guided one the infinite mark.
        Count = isFree || Match.IsGuidingMatchProp(Type) ? Unlimited : PlayerDataMgr.Instance.GetPropCount(Stock);
        lock_go.Active = !_unLock;
        prop_num_bg.Active = _unLock && !IsFull && !isFree;
        NumText.Content = $"{Count}";
        NumText.Node.SetScale(Count < 100 ? 0.85f : 0.65f);
        NumText.Node.Active = Count >= 0;
        NumInfiniteGo.Active = Count < 0 && !isFree;
        limit_free_go.Active = isFree;
        AddBtn.Active = _unLock && Count == 0;
    }

    private void _showFullState()
    {
        Full.Active = FullLight.Active = _unLock && IsFull;
        Normal.Node.Active = _unLock && !IsFull;
    }

    /// <param name="LockedUntil">The last level at which the player can't use it yet.</param>
    private sealed record Booster(ItemPropType Stock, int LockedUntil, int FullCharge);
}
