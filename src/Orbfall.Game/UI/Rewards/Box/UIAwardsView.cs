/*
 * Shows one reward box from its entrance to the opened prizes. OnOpen settles which box is owed
 * and plays the entrance; a tap on the open button draws the prizes, fans them out and then hands
 * over to _offerClaim. Each of these sequences runs through _runBlocking, which blocks the UI
 * until it ends. SetData must come before SetText and OnOpen, since both depend on the type of
 * box.
 */
namespace Orbfall.Game;

/// <summary>The level box or the star box. This part brings the box on and opens it.</summary>
internal sealed partial class UIAwardsView : UiAwardsViewBase
{
    private const float btn_anim_time = 0.3f;
    private const float _show_bg_alpha = 0.82f;
    private const float FanRadius = 350;

    private static readonly Vector2 BoxPlace = new(0, -57);

    /// <summary>
    /// Cells are kept between openings: OnClose only hides them, and UIItemPropInfo.Fill gets the
    /// same list next time.
    /// </summary>
    private readonly List<UIItemPropInfo> _awards_ui = [];
    private PropInfo[] _awards = [];
    private Node? _box_sg;
    /// <summary>
    /// Both places are recorded in OnInit, before _offerClaim starts to move the claim button
    /// between them.
    /// </summary>
    private Vector2 _claim_btn_pos;
    private Vector2 _double_btn_pos;
    private TweenSequence? _boxShakeAnim;
    private AwardType _awardType;
    private int _level;
    private Vector2 _fromPos;
    private Vector2 _fromScale;
    /// <summary>
    /// Remembers whether a banner was up on opening, so that closing brings back only one that this
    /// window hid.
    /// </summary>
    private bool _showBanner;

    /// <summary>The level box, and later its contents. The star box is never owed: its claim is what spends the stars.</summary>
    private OwedAward? _owed;

    public enum AwardType
    {
        StarCollect = 0,
        LevelAward = 1,
    }

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    private bool IsLevelBox => _awardType == AwardType.LevelAward;

    public override void OnInit()
    {
        (_claim_btn_pos, _double_btn_pos) = (claim_btn.AnchoredPosition, double_btn.Node.AnchoredPosition);
        OnClick(open_btn, _clickOpen);
        OnClick(claim_btn, _clickClaim);
        // Wired without a click sound because _clickDouble plays it itself, after it has turned
        // away repeated taps.
        OnSilentClick(double_btn, _clickDouble);
    }

    public void SetData(AwardType awardType, int level, Vector2 fromPos, Vector2 fromScale) =>
        (_awardType, _level, _fromPos, _fromScale) = (awardType, level, fromPos, fromScale);

    public override void SetText()
    {
        tittle_txt.Localize(IsLevelBox ? "AwardLevelBox" : "AwardStarBox");
        open_txt.Localize("Open");
        double_txt.Localize("Double");
        claim_txt.Localize("Claim");
    }

    public override void OnOpen()
    {
        // A level box that was owed but not opened is taken up again, the latest first, before a
        // new one is recorded. Closing the window before opening the box therefore doesn't add a
        // second one.
        _owed = IsLevelBox ? Player.OwedAwards.LastOrDefault(award => award.IsClosedBox) ?? Player.OweLevelBox() : null;
        double_btn.Interactable = true;
        coin_btn.Node.Active = prop_btn.Node.Active = false;
        _showBanner = AdSDK.IsShowBanner;
        if (_showBanner)
            AdSDK.HideBanner();
        _runBlocking(_showBox());
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.BoxShown);
    }

    public override void OnClose()
    {
        // Cleared here too, so a video that ends after the close can't claim.
        _canClaim = false;
        _stopShaking();
        _box_sg?.Destroy();
        _awards_ui.ForEach(cell => cell.Node.Active = false);
        if (_showBanner)
            AdSDK.ShowBanner();
    }

    private static void _runBlocking(IEnumerator<Wait> sequence) => Process.Launch(_blocking(sequence));

    /// <summary>
    /// The block is requested and released in pairs. The finally releases it whether the sequence
    /// runs to its end or is disposed early; without it, the UI could stay blocked.
    /// </summary>
    private static IEnumerator<Wait> _blocking(IEnumerator<Wait> sequence)
    {
        UIViewRoot.Instance.RequestAddUIBlock();
        try
        {
            yield return Wait.For(sequence);
        }
        finally
        {
            UIViewRoot.Instance.RequestRemoveUIBlock();
        }
    }

    private IEnumerator<Wait> _showBox()
    {
        // All the buttons start at zero scale: the open button grows once the box has come to
        // rest, the others wait for the offer.
        open_btn.Scale = double_btn.Node.Scale = claim_btn.Scale = Vector2.Zero;
        (bg_img.Alpha, stage.Alpha) = (_show_bg_alpha, 0);
        // Not awaited, so the stage fades in while the box arrives.
        stage.TweenAlpha(1, 0.5f);
        _box_sg = box_pos_rect.Attach(IsLevelBox ? AwardsTemplate.LevelBox() : AwardsTemplate.StarBox());
        yield return Wait.For(IsLevelBox ? _flyBoxIn() : _dropBox(_box_sg));
        yield return open_btn.TweenScale(1, btn_anim_time).Eased(Ease.OutBack);
    }

    private IEnumerator<Wait> _flyBoxIn()
    {
        // The start is given as a screen point, so it is converted to main_rect's space, in which
        // the box is then moved.
        box_pos_rect.At(UIViewRoot.Instance.UICamera.ScreenToLocal(main_rect, _fromPos)).Scale = _fromScale;
        yield return Tweens.Sequence()
            .Append(box_pos_rect.TweenAnchoredPosition(BoxPlace, 0.6f).Eased(Ease.OutSine))
            .Join(box_pos_rect.TweenScale(0.7f, 0.6f).Eased(Ease.OutSine));

        // One swing out to 10 degrees, six swings between -10 and 10, and one back to 0: 0.05 +
        // 0.6 + 0.05 = 0.7 s, then 2 s of rest before it repeats. It isn't awaited, since it would
        // never end, and _stopShaking kills it.
        _boxShakeAnim = Tweens.Sequence().Append(box_pos_rect.TweenRotation(10, 0.05f));
        for (var i = 0; i < 6; i++)
            _boxShakeAnim.Append(box_pos_rect.TweenRotation(i % 2 == 0 ? -10 : 10, 0.1f));
        _boxShakeAnim.Append(box_pos_rect.TweenRotation(0, 0.05f)).AppendInterval(2).Looped();
    }

    private IEnumerator<Wait> _dropBox(Node box)
    {
        box_pos_rect.At(BoxPlace).SetScale(1);
        box.Get<ClipPlayer>().Play(AwardsTemplate.DropClip);
        yield return Wait.Seconds(0.1f);
        SoundMgr.Instance.PlaySound("sound_box_down");
        // With the 0.1 s before the sound, this waits 0.9 s, a little longer than the 0.8 s clip,
        // so the open button appears after the chest has settled.
        yield return Wait.Seconds(0.8f);
    }

    /// <summary>
    /// Killing the tween leaves the box at whatever angle it had, so the rotation is reset by hand.
    /// It does no harm when no shake is running.
    /// </summary>
    private void _stopShaking()
    {
        _boxShakeAnim?.Kill();
        (_boxShakeAnim, box_pos_rect.Rotation) = (null, 0);
    }

    private void _clickOpen() => _runBlocking(_openBox());

    private IEnumerator<Wait> _openBox()
    {
        _stopShaking();
        open_btn.SetScale(0);
        _awards = AwardBox.Draw();
        // The drawn prizes are handed to the player's data before any animation, and the award
        // that comes back is what _claim later settles. A star box has nothing owed and skips
        // this.
        if (_owed is not null)
            _owed = Player.OpenOwedBox(_owed, _awards);

        _box_sg!.Get<ClipPlayer>().Play(AwardsTemplate.OpenClip);
        // The fountain is built hidden and woken together with the clip, because its emitters wait
        // for the clip's burst at 0.3 s.
        _box_sg["chest/fountain"].Active = true;
        SoundMgr.Instance.PlaySound("sound_box_open");
        yield return _fanOut();
        // Offered only after the fan has ended, so nothing can be claimed while the prizes are
        // still flying out.
        _offerClaim();
        SdkInterface.TrackEvent("open_box", new() { ["box_type"] = _awardType, ["dungeon_id"] = _level });
    }

    private TweenSequence _fanOut()
    {
        UIItemPropInfo.Fill(_awards_ui, _awards, main_rect, AwardsTemplate.Cell);
        var start = box_pos_rect.AnchoredPosition + new Vector2(0, 35);
        var fan = Tweens.Sequence();
        for (var i = 0; i < _awards.Length; i++)
        {
            var cell = _awards_ui[i].Node.At(start).Scaled(0);
            // Neighbours are 40 degrees apart, centred on straight up: one prize goes to 0, two to
            // -20 and 20, three to -40, 0 and 40. The angle is measured from the vertical, so sine
            // gives x and cosine gives y.
            var (sin, cos) = float.SinCos(float.DegreesToRadians(40 * i - 20 * (_awards.Length - 1)));
            // The first prize leaves at 0.25 s, near the burst of the lid, and each further one
            // 0.05 s later. The third thus leaves at 0.35 s and arrives at 0.6 s.
            var time = 0.25f + 0.05f * i;
            fan.Insert(time, cell.TweenAnchoredPosition(start + FanRadius * new Vector2(sin, cos), 0.25f).Eased(Ease.OutCubic))
                .Insert(time, cell.TweenScale(1.5f, 0.25f).Eased(Ease.OutCubic));
        }

        return fan;
    }
}
