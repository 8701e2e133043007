/*
 * Stages one award between the collect bar and the centre of the screen, in either direction.
 * `SetData` stores the direction and the award; `OnOpen` then measures the bar and the play
 * button, resets the stage and launches `_showClaim` or `_showNext`. The first ends with a tap
 * text up and leaves the rest to the click handlers wired in `OnInit`, while the second closes the
 * window itself. Each of these sequences runs inside `_blocking`, which holds a UI block until it
 * ends.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>
/// Brings a finished task's award down from the collect bar for the player to claim, or sends the next task's award up into
/// it. The award of a finished task is already owed when this window opens; claiming it here pays that debt.
/// </summary>
internal sealed partial class UICollectActivityClaimView : UiCollectActivityClaimViewBase
{
    /// <summary>The award widget is drawn this many times the size of the one on the bar.</summary>
    public const float AwardScale = 2.8f;

    private const float DescScale = 1.44f;
    private const float TapTextScale = 0.84f;
    private const float ShownBgAlpha = 0.75f;
    private const float FanRadius = 200;

    private readonly List<UIItemPropInfo> _itemProps = [];

    /// <summary>
    /// Called once, in `OnInit`, so a replacement has to be set before that; `ItemPropPrefab` is
    /// called only when a box is opened.
    /// </summary>
    public Func<Node> CollectActivityAwardPrefab { get; set; } = () => CollectWidgetsTemplate.Award(AwardScale);
    public Func<Node> ItemPropPrefab { get; set; } = CollectActivityClaimTemplate.ContentCell;
    private bool _isCalimAward;
    private PropInfo? _prop;
    private UICollectActivityAwardInfo _collectActivityAward = null!;
    private Node _collectActivityAwardRect = null!;
    private Node desc_txt_rect = null!;
    private Node claim_txt_rect = null!;
    private Node open_txt_rect = null!;
    /// <summary>
    /// This and `_levelPos` are points in the space of `main_rect`, the parent of the award and the
    /// box cells, and are measured anew at each opening.
    /// </summary>
    private Vector2 _awardPos;
    private Vector2 _levelPos;
    private int _contentCount;

    private static UIViewRoot Root => UIViewRoot.Instance;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    /// <summary>
    /// False without an award, which lets `_clickOpen` read `_prop` without a check of its own.
    /// </summary>
    private bool HasBoxAward => _prop is { } prop && UICollectActivityAwardInfo.IsBox(prop.Type);

    public override void OnInit()
    {
        (desc_txt_rect, claim_txt_rect, open_txt_rect) = (desc_txt.Node, claim_txt.Node, open_txt.Node);
        _collectActivityAwardRect = main_rect.Attach(CollectActivityAwardPrefab().Hidden());
        _collectActivityAward = _collectActivityAwardRect.Get<UICollectActivityAwardInfo>();
        _collectActivityAward.SetLayerAndOrder(GetCanvas());
        OnClick(claim_txt, _clickClaim);
        OnClick(open_txt, _clickOpen);
    }

    /// <summary>
    /// Only stores the values, so it must run before `OnOpen`; if it isn't called again, the next
    /// opening repeats them.
    /// </summary>
    public void SetData(bool isClaimAward, PropInfo award) => (_isCalimAward, _prop) = (isClaimAward, award);

    public override void SetText()
    {
        claim_txt.Localize("TapToClaim");
        desc_txt.Localize("CollectActivityClaimTittle");
        open_txt.Localize("TapToOpen");
    }

    public override void OnOpen()
    {
        (_awardPos, _levelPos) = (_mainScreenPoint(main => main.collect_award_root_rect), _mainScreenPoint(main => main.level_btn));
        if (_prop is { } prop)
            _collectActivityAward.SetData(prop);
        _collectActivityAwardRect.Active = false;
        // Earlier routines may have left these texts shrunk, transparent or active, so every
        // opening starts them hidden, at full scale and opaque.
        foreach (var (text, scale) in new[] { (claim_txt_rect, TapTextScale), (desc_txt_rect, DescScale), (open_txt_rect, TapTextScale) })
            (text.Active, text.Scale, text.Get<Text>().Alpha) = (false, new Vector2(scale), 1);
        (bg_img.Alpha, stage.Alpha) = (0, 0);
        _contentCount = 0;
        _runBlocking(_isCalimAward ? _showClaim() : _showNext());
    }

    public override void OnClose()
    {
        // `_showNext` closes with both effects still running, so they are stopped here.
        _collectActivityAward.ShowEffectIdle(false);
        _collectActivityAward.ShowEffectTrail(false);
    }

    private static void _runBlocking(IEnumerator<Wait> sequence) => Process.Launch(_blocking(sequence));

    /// <summary>
    /// The `finally` gives the block back when the sequence ends, when an exception passes through,
    /// or when this iterator is disposed; each request thus has one removal.
    /// </summary>
    private static IEnumerator<Wait> _blocking(IEnumerator<Wait> sequence)
    {
        Root.RequestAddUIBlock();
        try
        {
            yield return Wait.For(sequence);
        }
        finally
        {
            Root.RequestRemoveUIBlock();
        }
    }

    /// <summary>Where a widget of the main screen lies on this window's stage; the centre while the main screen is closed.</summary>
    private Vector2 _mainScreenPoint(Func<UIMainView, Node> widget)
    {
        if (UIMgr.Instance.GetCtrl(UIID.Main) is not { IsOpen: true } main || main.GetView() is not UIMainView view)
            return Vector2.Zero;
        var camera = Root.UICamera;
        // The two trees share no local space, so the position goes from world to screen and from
        // there into `main_rect`.
        return camera.ScreenToLocal(main_rect, camera.WorldToScreen(widget(view).Position));
    }

    /// <summary>
    /// `alpha` is a share of the shown state: 1 takes the background to 0.75 and the stage to 1,
    /// and 0 hides both.
    /// </summary>
    private Tween _fadeStage(float alpha, float seconds) => Tweens.Sequence()
        .Append(bg_img.TweenAlpha(alpha * ShownBgAlpha, seconds).Eased(Ease.Linear))
        .Join(stage.TweenAlpha(alpha, seconds).Eased(Ease.Linear));

    private IEnumerator<Wait> _showClaim()
    {
        // Listeners hear false before the award appears at the bar's place, and true only when
        // `_showNext` has brought one there.
        ZEventSystem.Dispatch(EventConst.OnCollectActivityShowAward, false);
        var award = _collectActivityAwardRect;
        (award.AnchoredPosition, award.Scale, award.Active) = (_awardPos, new Vector2(0.3f), true);
        desc_txt_rect.Scale = Vector2.Zero;
        claim_txt.Alpha = 0;
        // Timed outside the sequence, 0.1 seconds ahead of the landing at 0.7.
        Tweens.After(0.6f, () => SoundMgr.Instance.PlaySound("sound_box_down", 0));
        _collectActivityAward.ShowEffectIdle(true);
        _collectActivityAward.ShowEffectTrail(true);

        // A box offers opening first; its claim text comes up at the end of `_openBox`.
        var action = HasBoxAward ? open_txt : claim_txt;
        desc_txt_rect.Active = action.Node.Active = true;
        // X moves evenly while Y speeds up, which curves the path like a fall. After the landing
        // come 0.14 seconds of squash and 0.2 for the texts, so the block lasts about 1.04
        // seconds.
        yield return Tweens.Sequence()
            .Append(award.TweenAnchoredX(0, 0.7f).Eased(Ease.Linear))
            .Join(award.TweenAnchoredY(0, 0.7f).Eased(Ease.InCubic))
            .Join(award.TweenScale(1, 0.7f).Eased(Ease.Linear))
            .Join(_fadeStage(1, 0.35f))
            .AppendCallback(() => _collectActivityAward.ShowEffectTrail(false))
            .Append(award.TweenScale(new Vector2(1.05f, 0.95f), 0.07f).Eased(Ease.OutSine))
            .Append(award.TweenScale(1, 0.07f).Eased(Ease.InSine))
            .Append(desc_txt_rect.TweenScale(DescScale, 0.2f).Eased(Ease.OutBack))
            .Join(action.TweenAlpha(1, 0.2f).Eased(Ease.OutSine));
    }

    private IEnumerator<Wait> _showNext()
    {
        SoundMgr.Instance.PlaySound("sound_star_move", 0);
        _collectActivityAward.ShowEffectIdle(true);
        var award = _collectActivityAwardRect;
        (award.AnchoredPosition, award.Scale, award.Active) = (Vector2.Zero, Vector2.Zero, true);

        var (from, to) = (Vector2.Zero, _awardPos);
        // The bend sits early on the way: for a bar 500 units off, the control point lies 50 along
        // the line and 100 to its side.
        var middle = from + (to - from) * 0.1f;
        var turned = -(to - from).Normalized().Perpendicular();
        var control = middle + turned * Vector2.Distance(from, to) * 0.2f;
        yield return Tweens.Sequence()
            .Append(award.TweenScale(1, 0.5f).Eased(Ease.OutBack))
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                _collectActivityAward.ShowEffectTrail(true);
                // Counted from the start of the flight, which takes 0.8 seconds, so the sound
                // leads the arrival by 0.1.
                Tweens.After(0.7f, () => SoundMgr.Instance.PlaySound("sound_box_down", 0));
            })
            .Append(Tweens.Value(0, 1, 0.8f, t => award.AnchoredPosition = Utils.GetBezierPosition(t, from, control, to))
                .Eased(Ease.InSine))
            .Join(award.TweenScale(0.3f, 0.8f).Eased(Ease.InSine));

        // Sent after the whole sequence of 1.8 seconds, so the bar isn't told of the award while
        // it is still in the air.
        ZEventSystem.Dispatch(EventConst.OnCollectActivityShowAward, true);
        Close();
    }
}
