/*
 * Runs the star flight as nested processes. SetData stores two world points and the count, and
 * OnOpen launches _closeAfter around _fly. That launches one _flyOne per flying star, then waits
 * until the landings have brought the shared _flyCnt down to zero, whereupon the window closes. A
 * landing also adds the star's worth to LastStarCollect and dispatches the refresh.
 */
namespace Orbfall.Game;

/// <summary>
/// Flies up to three stars from a level's node to the star box, and raises the star count that the main screen shows by one at
/// each landing. More stars than three fly as three, the last of which brings in the rest.
/// </summary>
internal sealed class UIGetStarView : UiGetStarViewBase
{
    /// <summary>
    /// Bound to the star nodes in GetStarTemplate and to the rows of MiddleOffsets; raising it
    /// alone breaks both lookups.
    /// </summary>
    public const int MaxStars = 3;

    /// <summary>
    /// Row n - 1 serves n flying stars: two stars use the second row and swing 80 to either side of
    /// the start.
    /// </summary>
    private static readonly Vector2[][] MiddleOffsets =
    [
        [new(0, 150)],
        [new(-80, 150), new(80, 150)],
        [new(-160, 150), new(0, 150), new(160, 150)],
    ];

    private Node[] _starNodes = [];
    private Vector2 _fromPos;
    private Vector2 _toPos;
    private int _stars;
    private int _flyCnt;

    public IReadOnlyList<Node> Stars => _starNodes;

    public override void OnInit() => _starNodes = [.. Enumerable.Range(0, MaxStars).Select(i => stars_rect[$"star_{i}"])];

    public void SetData(Vector2 fromPos, Vector2 toPos, int stars) => (_fromPos, _toPos, _stars) = (fromPos, toPos, stars);

    public override void OnOpen() => Process.Launch(_closeAfter(_fly()));

    private IEnumerator<Wait> _closeAfter(IEnumerator<Wait> sequence)
    {
        yield return Wait.For(sequence);
        UIMgr.Instance.Close(UIID.GetStar);
    }

    private IEnumerator<Wait> _fly()
    {
        foreach (var star in _starNodes)
            star.Active = false;
        // With nothing to fly the sequence ends here, and _closeAfter still closes the window.
        if (_stars <= 0)
            yield break;

        var camera = UIViewRoot.Instance.UICamera;
        // The points arrive in world space but the stars move by anchored position, so both go
        // through the screen into the space of stars_rect.
        var from = camera.ScreenToLocal(stars_rect, camera.WorldToScreen(_fromPos));
        var to = camera.ScreenToLocal(stars_rect, camera.WorldToScreen(_toPos));
        var flying = Math.Min(_stars, MaxStars);
        _flyCnt = flying;
        for (var i = 0; i < flying; i++)
        {
            // The last star carries the remainder: five stars fly as 1, 1 and 3, two as 1 and 1.
            var worth = i < flying - 1 ? 1 : _stars - (flying - 1);
            _starNodes[i].AnchoredPosition = from;
            Process.Launch(_flyOne(_starNodes[i], 0.2f * i, from + MiddleOffsets[flying - 1][i], to, worth));
        }
        yield return Wait.While(() => _flyCnt > 0);
    }

    private IEnumerator<Wait> _flyOne(Node star, float delay, Vector2 middle, Vector2 to, int worth)
    {
        yield return Wait.Seconds(delay);
        (star.Scale, star.Active) = (new Vector2(0.1f), true);
        var turn = star.Rotation;
        SoundMgr.Instance.PlaySound("sound_star_move", 0);
        // One flight lasts 0.4 + 0.2 + 0.4 + 0.6 = 1.6 seconds, so the third star, delayed by 0.4,
        // lands at about 2. The spin ends a full turn from where it began, which leaves the node
        // upright for reuse.
        yield return Tweens.Sequence()
            .Append(star.TweenAnchoredPosition(middle, 0.4f).Eased(Ease.InOutSine))
            .Join(star.TweenScale(1, 0.4f).Eased(Ease.OutBack))
            .Join(star.TweenSpin(turn - 90, 0.4f).Eased(Ease.Linear))
            .AppendInterval(0.2f)
            .Append(star.TweenAnchoredPosition(middle with { Y = middle.Y - 100 }, 0.4f).Eased(Ease.OutSine))
            .Join(star.TweenSpin(turn, 0.4f).Eased(Ease.Linear))
            .Append(star.TweenAnchoredPosition(to, 0.6f).Eased(Ease.OutSine))
            .Join(star.TweenSpin(turn + 360, 0.6f).Eased(Ease.Linear))
            .Join(star.TweenScale(0.3f, 0.6f).Eased(Ease.OutSine));

        SoundMgr.Instance.PlaySound("sound_star_arrive", 0);
        star.Active = false;
        _flyCnt--;
        PlayerDataMgr.Instance.LastStarCollect += worth;
        ZEventSystem.Dispatch(EventConst.OnRefreshStarCollect);
    }
}
