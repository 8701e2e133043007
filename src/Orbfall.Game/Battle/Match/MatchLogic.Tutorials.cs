/*
 * Lessons are coroutines that open a guide window and wait on it. _showGuide plays the one that
 * _getLesson picks for GuideId, while OnMatchPropFull starts a booster's lesson when its bar fills
 * during play. Lessons that ask for a click build holes for the GuideOk mask, and each hole's
 * handler acts and closes that mask. _cancelGuide takes the same mask away when the match is
 * decided or the moves run out.
 */
namespace Orbfall.Game;

// What a level's tutorial shows, and what ends it. A tutorial counts as seen from the moment it starts.
internal sealed partial class MatchLogic
{
    /// <summary>
    /// The larger hole frames the shooter or a booster's button, the smaller one a single gem.
    /// </summary>
    private static readonly Vector2 LargeHole = new(200);
    private static readonly Vector2 CellHole = new(78);

    /// <summary>The level's tutorial as a <see cref="GuideType"/> number; 0 when it has none or the player has seen it.</summary>
    public int GuideId { get; private set; }

    private GuideType Guide => (GuideType)GuideId;

    /// <summary>Points out a booster whose bar has filled, until the player has learnt to fire it.</summary>
    public void OnMatchPropFull(MatchPropType type)
    {
        // Past this guard the type is Bomb or Rocket, which lets the choice below treat everything
        // but Bomb as Rocket.
        if (State == MatchState.End || Moves <= 0 || type is not (MatchPropType.Bomb or MatchPropType.Rocket))
            return;
        var (lesson, hasLearned) = type == MatchPropType.Bomb
            ? (GuideType.GuideBombFull, Player.HasLearnedBomb)
            : (GuideType.GuideRocketFull, Player.HasLearnedRocket);
        // A lesson already recorded leaves just the arrow, and that until the booster is learnt.
        // An unrecorded one plays only if it is this level's own tutorial; otherwise nothing is
        // shown.
        if (Player.HasGuide((int)lesson))
        {
            if (!hasLearned)
                ZEventSystem.Dispatch(EventConst.ShowMatchPropArrow, type, true);
        }
        else if (Guide == lesson)
        {
            Player.RecoredGuide(GuideId);
            // The text key here is the lesson's own name, such as GuideBombFull, whereas
            // _getLesson shows the same lesson under GuideBomb at the start.
            _run(_guideMatchProp(type, lesson.ToString()));
        }
    }

    private static Vector2 _toScreen(Vector2 point) => GameRef.Instance.GameCamera!.WorldToScreen(point);

    private static void _closeMask() => UIMgr.Instance.Close(UIID.GuideOk);

    /// <summary>
    /// A null hand is sent as a false flag with a zero position, so the zero is only a filler and
    /// no place to point at.
    /// </summary>
    private static Wait _showMask(string textKey, float textY, List<GuideMaskInfo> holes, bool hideOk, Vector2? hand = null) =>
        _showWindow(UIID.GuideOk, textKey, new Vector2(0, textY), holes, hand is not null, hand ?? Vector2.Zero, hideOk);

    private static void _cancelGuide()
    {
        if (UIMgr.Instance.GetCtrl(UIID.GuideOk) is { IsOpen: true })
            UIMgr.Instance.DirectClose(UIID.GuideOk);
    }

    private IEnumerator<Wait> _showGuide()
    {
        // Creating the iterator runs none of its body, so the lesson is recorded below before its
        // first step. A GuideId without a lesson stops here and records nothing.
        if (_getLesson() is not { } lesson)
            yield break;

        // These two are recorded when their bar first fills, which shows them once more.
        if (Guide is not (GuideType.GuideBombFull or GuideType.GuideRocketFull))
            Player.RecoredGuide(GuideId);
        yield return Wait.For(lesson);
    }

    /// <summary>
    /// Both paths are offsets from the shooter. GuideBounce, for example, runs from (-3, 2) to (-3,
    /// 5), passing (-3, 3.5) halfway, and the yoyo loop brings it back.
    /// </summary>
    private IEnumerator<Wait>? _getLesson() => Guide switch
    {
        GuideType.GuideBase =>
            _guideAim("GuideBaseRule", 278, Ease.InOutSine, static t => 4 * Vectors.Heading(float.Lerp(120, 60, t))),
        GuideType.GuideBounce => _guideAim("GuideBounce", 350, Ease.Linear, static t => new Vector2(-3, float.Lerp(2, 5, t))),
        GuideType.GuideSwitch => _guideSwitch(),
        GuideType.GuideGem => _guideGems(),
        >= GuideType.GuideBomb and <= GuideType.GuideRocket => _guideMatchProp(_getTaughtBooster(Guide), Guide.ToString()),
        GuideType.GuideBombFull => _guideMatchProp(MatchPropType.Bomb, "GuideBomb"),
        GuideType.GuideRocketFull => _guideMatchProp(MatchPropType.Rocket, "GuideRocket"),
        >= GuideType.GuideCloneBubble and <= GuideType.GuideItemHorizon => _guideIntroduce(),
        _ => null,
    };

    /// <summary>Sweeps the aim line and the hand to and fro along a path measured from the shooter.</summary>
    private IEnumerator<Wait> _guideAim(string textKey, float textY, Ease ease, Func<float, Vector2> path)
    {
        if (Shooter?.Position is not { } origin)
            yield break;
        var sweep = Tweens.Value(0, 1, 2, t => AimAt(origin + path(t))).Eased(ease).Looped(type: LoopType.Yoyo);
        try
        {
            yield return _showWindow(UIID.GuideTransparent, textKey, new Vector2(0, textY));
        }
        finally
        {
            // In a finally block the sweep is also killed when the coroutine is disposed during
            // the wait; otherwise it could go on moving the aim line.
            sweep.Kill();
        }

        // The shooter itself is no target, so this hides the line.
        ShootManager.Instance.SimAimAt(origin);

        static void AimAt(Vector2 point)
        {
            // The line and the hand get the same point on each tween step, which keeps them
            // together.
            ShootManager.Instance.SimAimAt(point);
            ZEventSystem.Dispatch(EventConst.OnUpdateGuideHand, point);
        }
    }

    private IEnumerator<Wait> _guideSwitch()
    {
        if (Shooter is null)
            yield break;
        var hole = new GuideMaskInfo { ScreenPos = _toScreen(Shooter.Position), Size = LargeHole, OnClick = Swap };
        yield return _showMask("GuideSwitch", 200, [hole], hideOk: true, hand: hole.ScreenPos);

        static void Swap()
        {
            // The click does the real swap, so the player leaves the lesson with the bubbles
            // exchanged. The mask has its OK hidden, so the handler must close it.
            ShootManager.Instance.SwitchRefill();
            _closeMask();
        }
    }

    private IEnumerator<Wait> _guideGems()
    {
        var gems = CurGrid!.GetAllICellsInView(
            static cell => cell.CurItem?.GetItemType() is >= ItemType.GemRed and <= ItemType.GemCyan);
        // ConvertAll copies the positions into a new list straight away, which must happen before
        // the group goes back to its pool.
        var holes = gems.Cells.ConvertAll(static cell =>
            new GuideMaskInfo { ScreenPos = _toScreen(cell.GetPos()), Size = CellHole, OnClick = _closeMask });
        MatchGroup.Recycle(gems);
        yield return _showMask("GuideGems", -200, holes, hideOk: false);
    }

    private IEnumerator<Wait> _guideIntroduce()
    {
        // The window takes a number counted from 1: GuideCloneBubble gives 1, the value after it
        // 2. New values inside the range shift the numbers behind them.
        yield return _showWindow(UIID.GuideIntroduce, Guide.ToString(), Guide - GuideType.GuideCloneBubble + 1);
    }

    /// <summary>Points at a booster's button and lets the player do nothing but arm it.</summary>
    private static IEnumerator<Wait> _guideMatchProp(MatchPropType type, string content)
    {
        // Without the battle screen or this booster's button there is nothing to point at, and the
        // lesson ends unseen.
        if (BattleScreen is not { } screen || screen.GetProp(type) is not { } button)
            yield break;
        var position = button.Node.Position;
        var hole = new GuideMaskInfo
        {
            ScreenPos = position,
            Size = LargeHole,
            ShowArrow = true,
            ArrowPos = screen.Node.ToLocal(position) + new Vector2(0, button.Node.Size.Y / 2),
            OnClick = () => _armTaughtBooster(type, button),
        };
        yield return _showMask(content, 0, [hole], hideOk: true);
    }

    private static void _armTaughtBooster(MatchPropType type, UIMatchProp button)
    {
        // useMove is true only with a full bar: at 10 of 10 it is passed as true, at 4 of 10 as
        // false. The use is free either way.
        ShootManager.Instance.UseProp(type, free: true, useMove: button.CurPro >= button.MaxPro);
        _closeMask();
        if (type == MatchPropType.Rocket)
            AttributionEventMgr.Instance.LogSingle("1_energyrocket_item_use_act");
        else if (type == MatchPropType.Bomb)
            AttributionEventMgr.Instance.LogSingle("1_energybomb_item_use_act");
    }
}
