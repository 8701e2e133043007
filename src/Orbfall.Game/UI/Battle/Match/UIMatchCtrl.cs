/*
 * Subscribes to match events when the screen opens, unpacks each untyped payload by position and
 * passes the values to UIMatchView. On checks the payload length, so a handler may read as many
 * arguments as its registration declares. Events that need a decision have their own methods:
 * collecting picks an icon and scale, full boosters are filtered by game mode, and the low-moves
 * event may add a video offer, whose end comes back through _onVideoOver.
 */
namespace Orbfall.Game;

/// <summary>Turns the events of a match into calls on the battle screen. It keeps no state of its own.</summary>
[Window(UIID.Match)]
internal sealed class UIMatchCtrl : UICtrlBase<UIMatchView>
{
    private const int MovesVideoFromLevel = 20;
    private const float GrowScale = 1.5f, EndScale = 0.76f;

    /// <summary>
    /// Indexed by a bird's ext, from 0 for the circle to 3 for the cell. Since ext is also passed
    /// on as the icon index, the order here has to follow the icons.
    /// </summary>
    private static readonly (ItemShape Shape, float EndScale)[] BirdSizes =
        [(ItemShape.Circle, 0.285f), (ItemShape.Diamond, 0.285f), (ItemShape.Triangle, 0.41f), (ItemShape.Cell, EndScale)];

    public override void SetParam(object?[] args) => mView.SetMode(args.At(0, GameDifficulty.Normal));

    public override void OnOpen()
    {
        On(EventConst.OnMatchCheckBanner, 0, _ => mView.OnMatchCheckBanner());
        On(EventConst.OnGameDifficultyChange, 1, SetParam);
        On(EventConst.OnCreateMatch, 0, _ => mView.OnCreateMatch());
        On(EventConst.OnGameReset, 0, _ => mView.OnGameReset());
        On(EventConst.OnRemoveAd, 0, _ => mView._refreshUIPos());
        On(EventConst.OnShooterAim, 1, args => mView.OnShooterAim(args.At<bool>(0)));

        On(EventConst.OnHandleGameAd, 1, args => mView.OnHandleGameAd(args.At<ItemPropType>(0)));
        On(EventConst.OnHandleComeback, 0, _ => mView.OnHandleComeback());
        On(EventConst.OnHandlePreProp, 0, _ => mView.OnHandlePreProp());

        On(EventConst.OnInitCollect, 2, args => mView.OnInitCollect(args.At<CollectType>(0), args.At<int>(1)));
        On(EventConst.OnChangeCollectCount, 4, _onCollectChange);
        On(EventConst.PlayGoldMoves, 1, args => mView.OnPlayGoldMoves(args.At<Vector2>(0)));

        On(EventConst.OnScoreChange, 1, args => mView.OnScoreChange(args.At<int>(0)));
        On(EventConst.OnAddScore, 2, args => mView.OnShowScore(args.At<Vector2>(0), args.At<int>(1)));
        On(EventConst.OnShowCombo, 2, args => mView.OnShowCombo(args.At<Vector2>(0), args.At<int>(1)));

        On(EventConst.OnUseProp, 2, args => mView.OnUseProp(args.At<MatchPropType>(0), args.At<bool>(1)));
        // An empty payload is allowed here; the flag tells the view whether a booster type was
        // sent.
        On(EventConst.OnRefreshMatchProp, 0, args => mView.OnRefreshMatchProp(args.Length > 0, args.At<ItemPropType>(0)));
        On(EventConst.OnMatchPropFull, 1, _onMatchPropFull);

        On(EventConst.ShowMoveLeft, 0, _onShowMovesLeft);
        On(EventConst.OnVideoAdOver, 1, _onVideoOver);
        On(EventConst.OnStartPlayMoves, 0, _ => mView.ShowSkip(true));
        On(EventConst.OnStopPlayMoves, 0, _ => mView.ShowSkip(false));

        On(EventConst.OnUIDrillOffset, 1, args => mView.OnUIDrillOffset(args.At<float>(0)));
        On(EventConst.OnShowStopDrillHint, 1, args => mView.OnShowStopDrillHint(args.At<bool>(0)));
        On(EventConst.OnDrillGameOver, 1, args => mView.OnDrillGameOver(args.At<bool>(0)));
    }

    /// <summary>Listens to an event until the screen closes, ignoring a payload shorter than the handler needs.</summary>
    private void On(EventConst eventType, int needs, ZeventHandler handler) => Listen(eventType, args =>
    {
        if (args.Length >= needs)
            handler(args);
    });

    private void _onCollectChange(object?[] args)
    {
        var (cell, type, n, ext) = (args.At<BubbleCell>(0), args.At<CollectType>(1), args.At<int>(2), args.At<int>(3));
        switch (type)
        {
            case CollectType.Bubble or CollectType.Alien:
                mView.OnChangeCollectNum(n);
                break;
            case CollectType.Gold:
                mView.RequestShowCollectAnim(type, cell, UIMatchView.GoldIcon, Vector2.Zero, 1, 0.8f, n);
                break;
            // A bird with ext outside 0 to 3 fails the guard, and as _getIconIndex gives null for
            // birds, no case matches and nothing is shown.
            case CollectType.Bird when ext >= 0 && ext < BirdSizes.Length:
                var (shape, endScale) = BirdSizes[ext];
                mView.ShowCollectAnim(type, cell, ext, Utils.GetShapeOffset(shape), GrowScale, endScale, n, 0);
                break;
            case var _ when _getIconIndex(type, ext) is { } icon:
                mView.ShowCollectAnim(type, cell, icon, Vector2.Zero, GrowScale, EndScale, n, 0);
                break;
        }
    }

    /// <summary>
    /// Birds use icons 0 to 3, so gems begin at 4: ext 0 gives 4 and ext 6 gives 10, the last
    /// before Diamond. Null means no animation is started.
    /// </summary>
    private static int? _getIconIndex(CollectType type, int ext) => type switch
    {
        CollectType.Gem => 4 + ext,
        CollectType.Diamond => 11,
        CollectType.Dragon => 12,
        CollectType.Role => 13,
        CollectType.Antenna => 14,
        CollectType.CollectLighting => 16,
        _ => null,
    };

    private void _onMatchPropFull(object?[] args)
    {
        var type = args.At<MatchPropType>(0);
        // The "or" belongs to the pattern, so the mode check applies to bombs and rockets alike.
        if (type is MatchPropType.Bomb or MatchPropType.Rocket && MatchLogic.Instance.Mode != GameMode.Drill)
            mView.OnAddMatchPropPro(isBomb: type == MatchPropType.Bomb);
    }

    private void _onShowMovesLeft(object?[] args)
    {
        SoundMgr.Instance.PlaySound("sound_ball_5left");
        mView.ShowBubbleLeftEffect();
        // The sound and the banner come regardless; only the offer and its tracking event depend
        // on this check.
        if (!_canOfferMovesVideo())
            return;
        mView.ShowMovesAd(true);
        SdkInterface.TrackEvent("ad_show_button", new() { ["view_reason"] = VideoAdType.MovesLeft });
    }

    /// <summary>
    /// Two different levels are tested: the type is that of the level being played, while the
    /// minimum of 20 is held against the player's own current level. HasAd is asked last, only if
    /// both pass.
    /// </summary>
    private static bool _canOfferMovesVideo() =>
        DataMgr.Instance.GetLevelType(MatchLogic.Instance.CurLevel) == DataMgr.MapLevelType
        && PlayerDataMgr.Instance.GetCurLevel() >= MovesVideoFromLevel
        && SdkInterface.HasAd(VideoAdType.MovesLeft);

    private void _onVideoOver(object?[] args)
    {
        // The same event reports other videos too, such as AddMove5, which the goal banner
        // handles.
        if (args.At<VideoAdType>(0) == VideoAdType.MovesLeft)
            mView.OnVideoPlayOver();
    }
}
