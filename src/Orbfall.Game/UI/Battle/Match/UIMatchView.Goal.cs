namespace Orbfall.Game;

// The goal counter, which changes only when a collected item's icon has flown to it.
internal sealed partial class UIMatchView
{
    public const int GoldIcon = 15;

    private const float DesignCamSize = 6.4f;
    private const float _waitCollectGold = 0.2f, GoldStaggerSeconds = 0.01f;

    /// <summary>The picture of each flying icon: four birds, seven gems, and one for each other goal.</summary>
    private static readonly string[] ShowTargetRes =
    [
        "item_parrot_circle", "item_parrot_diamond", "item_parrot_triangle", "item_parrot_cell",
        "item_gem_red", "item_gem_yellow", "item_gem_blue", "item_gem_green", "item_gem_purple", "item_gem_pink", "item_gem_cyan",
        "item_diamond", "item_dragon", "item_role", "item_antenna_monster", "item_gold", "item_collect_lighting",
    ];

    private readonly List<CollectGoldInfo> _collectGoldRequest = [];
    private int curCollectCount;

    /// <summary>The scale at which an icon is as large as the item that it stands in for.</summary>
    private static float FieldScale => DesignCamSize / Match.CamSize;

    private Vector2 GoalPoint => show_target_rect.ToLocal((IsDrill ? drill_collect_rect : goal_img.Node).Position);

    public void OnInitCollect(CollectType type, int n)
    {
        goal_img.Sprite = drill_collect_rect.Get<Image>().Sprite = ResRef.LoadSpriteByCollectType(type);
        curCollectCount = n;
        OnChangeCollectNum(0);
    }

    /// <summary>Takes items off the counter, which like the match's own count stops at 0; a negative number raises it.</summary>
    public void OnChangeCollectNum(int n)
    {
        curCollectCount = Math.Max(0, curCollectCount - n);
        if (!IsDrill)
        {
            goal_txt.Content = $"{curCollectCount}";
            return;
        }
        var collected = Math.Max(0, Match.CollectMax - curCollectCount);
        drill_pro_txt.Content = $"{collected}/{Match.CollectMax}";
        drill_pro.Fill = (float)collected / Math.Max(1, Match.CollectMax);
    }

    /// <param name="scale1">How much the icon swells before it sets off.</param>
    /// <param name="scale2">Its scale on arrival.</param>
    public void ShowCollectAnim(
        CollectType type, BubbleCell? fromCell, int resIndex, Vector2 offset, float scale1, float scale2, int n, float delay)
    {
        if (fromCell is null || resIndex < 0 || resIndex >= ShowTargetRes.Length)
            return;
        var flight = new Flight(_createTarget(resIndex, fromCell.GetPos() + offset), GoalPoint, scale1, scale2, n);
        _show(_coroutineEliminateGoal(flight.Icon, type switch
        {
            CollectType.Gold => _coroutineCollectGold(flight, delay),
            CollectType.Gem => _coroutineEliminiateGem(flight),
            CollectType.CollectLighting => _coroutineCollectLighting(flight),
            _ => _coroutineDefaultEliminateGoal(flight),
        }));
    }

    /// <summary>Holds a flight back until the frame's end, so that all the gold of one frame leaves in reading order.</summary>
    public void RequestShowCollectAnim(
        CollectType type, BubbleCell? fromCell, int resIndex, Vector2 offset, float scale1, float scale2, int n) =>
        _collectGoldRequest.Add(new CollectGoldInfo(type, fromCell, resIndex, offset, scale1, scale2, n));

    public void OnPlayGoldMoves(Vector2 shooterPos)
    {
        var coin = _createTarget(GoldIcon, shooterPos);
        _show(_coroutineEliminateGoal(coin, _coroutinePlayGoldMoves(coin)));
    }

    private Node _createTarget(int resIndex, Vector2 worldPos) => show_target_rect
        .Attach(MatchFlightTemplates.Target(ShowTargetRes[resIndex]))
        .At(_worldPosToLocalPos(worldPos, show_target_rect))
        .Scaled(FieldScale);

    private void _startGoldFlights()
    {
        if (_collectGoldRequest.Count == 0)
            return;
        foreach (var (i, gold) in _collectGoldRequest.OrderBy(static gold => (gold.Cell?.Y, gold.Cell?.X)).Index())
            ShowCollectAnim(gold.Type, gold.Cell, gold.Index, gold.Offset, gold.Scale1, gold.Scale2, gold.N, i * GoldStaggerSeconds);
        _collectGoldRequest.Clear();
    }

    /// <summary>Counts a flight on the grid while it lasts; the match waits for that count before it ends.</summary>
    private static IEnumerator<Wait> _coroutineEliminateGoal(Node icon, IEnumerator<Wait> flight)
    {
        var grid = Match.CurGrid;
        grid?.AddCollectCount();
        try
        {
            yield return Wait.For(flight);
        }
        finally
        {
            grid?.RemoveCollectCount();
            icon.Destroy();
        }
    }

    private IEnumerator<Wait> _coroutineDefaultEliminateGoal(Flight flight)
    {
        yield return flight.Swell(0.5f, Ease.OutQuad);
        yield return flight.Swoop(speed: 1100);
        OnChangeCollectNum(flight.N);
    }

    private IEnumerator<Wait> _coroutineEliminiateGem(Flight flight)
    {
        yield return flight.Swell(0.5f, Ease.OutBack);
        yield return flight.Swoop(speed: 1500, lead: 0.1f, dip: 200);
        SoundMgr.Instance.PlaySound("sound_gem");
        yield return Wait.Seconds(0.1f);
        OnChangeCollectNum(flight.N);
    }

    private IEnumerator<Wait> _coroutineCollectLighting(Flight flight)
    {
        yield return flight.Swell(0.4f, Ease.OutQuad);
        yield return flight.Swoop(speed: 1400);
        flight.Icon.Get<Image>().Enabled = false;
        _create("effect_collect_lighting_hit", flight.Icon);
        yield return Wait.Seconds(0.8f);
        OnChangeCollectNum(flight.N);
    }

    private IEnumerator<Wait> _coroutineCollectGold(Flight flight, float delay)
    {
        flight.Icon.SetScale(1);
        yield return Wait.Seconds(_waitCollectGold);
        yield return Wait.Seconds(delay);
        yield return flight.Swoop(speed: 1100);
        OnChangeCollectNum(flight.N);
        SoundMgr.Instance.PlaySound("sound_coin_start", 0);
    }

    private IEnumerator<Wait> _coroutinePlayGoldMoves(Node coin)
    {
        yield return _curveTo(coin, GoalPoint, bow: 0.1f, seconds: 1, Ease.OutQuad);
        Match.Moves--;
        Match.CollectCount++;
        OnChangeCollectNum(-1);
        SoundMgr.Instance.PlaySound("sound_coin_start", 0);
    }

    /// <param name="bow">How far the curve's control point lies beside the straight way, as a share of that way.</param>
    private static Tween _curveTo(Node icon, Vector2 dest, float bow, float seconds, Ease ease) => Utils.BezierMoveAnim(new(icon)
    {
        Src = icon.AnchoredPosition,
        Dest = dest,
        ControlOffset = bow * Vector2.Distance(icon.AnchoredPosition, dest),
        MoveTime = seconds,
        AnimType = ease,
        ForUI = true,
    })!;

    private readonly record struct CollectGoldInfo(
        CollectType Type, BubbleCell? Cell, int Index, Vector2 Offset, float Scale1, float Scale2, int N);

    private sealed record Flight(Node Icon, Vector2 Dest, float Scale1, float Scale2, int N)
    {
        public Tween Swell(float seconds, Ease ease) => Icon.TweenScale(Scale1 * FieldScale, seconds).Eased(ease);

        /// <summary>Dips below the start and then gathers speed all the way up to the counter.</summary>
        public Tween Swoop(float speed, float lead = 0.25f, float dip = 400)
        {
            var src = Icon.AnchoredPosition;
            var control = new Vector2(float.Lerp(src.X, Dest.X, lead), src.Y - dip);
            var move = Utils.BezierSegmentMoveAnim(Icon, src, control, Dest, speed, forUI: true, out var seconds);
            return move.Insert(0, Icon.TweenScale(Scale2, seconds)).Eased(Ease.InSine);
        }
    }
}
