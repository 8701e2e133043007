namespace Orbfall.Game;

// The row of booster buttons, and the fanfare for one whose charge has filled.
internal sealed partial class UIMatchView
{
    private const string MatchPropPrefab = "ui_match_prop";
    private const string BombFullPrefab = "ui_match_bomb_full", RocketFullPrefab = "ui_match_rocket_full";

    private readonly List<UIMatchProp> _props = new(4);
    private readonly List<Vector2> _matchPropPos = new(4);
    private readonly Queue<bool> _playFullRequest = [];
    private bool _isPlayingFull;

    public UIMatchProp? GetProp(MatchPropType type) => _props.Find(prop => prop.Type == type);

    /// <summary>The height on the screen up to which the bottom bar and its buttons reach.</summary>
    /// <remarks>Asked for every frame of a match, so it allocates nothing.</remarks>
    public float BarTop
    {
        get
        {
            var top = Math.Max(pause_btn.WorldBounds.Max.Y, bottom_rect_bg_img.Node.WorldBounds.Max.Y);
            foreach (var prop in _props)
                top = Math.Max(top, prop.Node["btn"].WorldBounds.Max.Y);
            return top;
        }
    }

    public void OnUseProp(MatchPropType type, bool free)
    {
        bottom_group_rect.Active = type == MatchPropType.None;
        cancel_btn.Active = type != MatchPropType.None && !free;
        bottom_rect_bg_img.Node.Active = bottom_group_rect.Active || cancel_btn.Active;
    }

    /// <summary>Wipes the buttons' charges and, with <paramref name="use"/>, presses that of a booster.</summary>
    public void OnRefreshMatchProp(bool use, ItemPropType type)
    {
        foreach (var prop in _props)
        {
            prop.Reset();
            if (use && prop.Stock == type)
                prop.OnClick();
        }
    }

    public void OnAddMatchPropPro(bool isBomb)
    {
        if (GetProp(isBomb ? MatchPropType.Bomb : MatchPropType.Rocket) is { IsFull: true } && Match.State != MatchState.End)
            _playFullRequest.Enqueue(isBomb);
    }

    private void _createProps()
    {
        var type = MatchPropType.Bomb;
        foreach (var slot in (Node[])[prop1_rect, prop2_rect, prop3_rect, prop4_rect])
        {
            var prop = _create(MatchPropPrefab, slot).Get<UIMatchProp>();
            prop.Init(type++);
            _props.Add(prop);
            _matchPropPos.Add(slot.AnchoredPosition);
        }
    }

    /// <summary>A rotating grid has no rows to clear, so the row booster leaves and those before it close the gap.</summary>
    private void _placeProps()
    {
        var isRotate = Match.Mode == GameMode.Rotate;
        foreach (var (i, prop) in _props.Index())
        {
            var slot = prop.Node.Parent!;
            slot.AnchoredPosition = _matchPropPos[isRotate && prop.Type < MatchPropType.Horizon ? i + 1 : i];
            slot.Active = !isRotate || prop.Type != MatchPropType.Horizon;
        }
    }

    private IEnumerator<Wait> _coroutinePlayFullEffect(bool isBomb)
    {
        _isPlayingFull = true;
        var effect = _create(isBomb ? BombFullPrefab : RocketFullPrefab, show_full_rect).Scaled(0);
        var fade = effect.AddComponent(new CanvasGroup { Alpha = 0 });
        try
        {
            yield return Tweens.Sequence()
                .Append(effect.TweenScale(1.3f, 0.24375f).Eased(Ease.Linear))
                .Join(fade.TweenAlpha(1, 0.13f).Eased(Ease.Linear))
                .Append(effect.TweenScale(1, 0.05625f).Eased(Ease.Linear))
                .AppendInterval(0.5f)
                .Append(effect.TweenScale(0, 0.15f).Eased(Ease.Linear))
                .Join(fade.TweenAlpha(0, 0.15f).Eased(Ease.Linear));
        }
        finally
        {
            effect.Destroy();
            _isPlayingFull = false;
        }
    }
}
