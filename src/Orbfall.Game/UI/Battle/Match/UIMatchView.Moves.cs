namespace Orbfall.Game;

// The warning that five moves are left, and the video that gives three more.
internal sealed partial class UIMatchView
{
    private const int VideoMoves = 3;

    private Tween? _movesAdAnim;

    /// <summary>Whether this match asked for the moves video and hasn't had its reward yet.</summary>
    private bool _isAwaitingMovesVideo;

    private Image bubble_left_img => field ??= bubble_left_rect.Get<Image>();
    private Image bubble_left_num_img => field ??= bubble_left_num_rect.Get<Image>();

    public void ShowBubbleLeftEffect()
    {
        if (Match.Shooter is { } shooter)
            show_left_rect.AnchoredPosition = _worldPosToLocalPos(shooter.Position + new Vector2(0, 2));
        _showBannerBody(bubble_left_rect.Scaled(0).Faded(0));
        _showBannerNumber(bubble_left_num_rect.At(0, 0).Scaled(1.5f).Faded(0));
        bubble_left_rect.Active = bubble_left_num_rect.Active = true;
    }

    public void ShowMovesAd(bool show)
    {
        _movesAdAnim?.Kill();
        moves_ad_rect.Active = show;
        if (!show)
            return;
        _movesAdAnim = moves_ad_rect.Scaled(0).TweenScale(1, 0.3f).Eased(Ease.OutBack).OnComplete(_pulseMovesAd);
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.MovesVideoShown);
    }

    public void OnVideoPlayOver()
    {
        // The video host may answer late or twice: a reward that no match of this screen is waiting for gives nothing,
        // so that it never lands on a match that is already over, or pays twice for one video.
        if (!_isAwaitingMovesVideo)
            return;
        _isAwaitingMovesVideo = false;
        // The play-out of a win has counted its moves and waits for them to reach zero.
        if (!Match.HasWin)
            Match.UseMove(-VideoMoves);
        ShowMovesAd(false);
    }

    private void _showBannerBody(Node body) => Tweens.Sequence()
        .Append(body.TweenScale(1.5f, 0.25f).Eased(Ease.Linear))
        .Join(bubble_left_img.TweenAlpha(1, 0.2f).Eased(Ease.Linear))
        .Append(body.TweenScale(1, 0.2f).Eased(Ease.Linear))
        .Append(body.TweenScaleX(1.2f, 0.167f).Eased(Ease.OutSine))
        .Append(body.TweenScaleX(1, 0.083f).Eased(Ease.InSine))
        .AppendInterval(0.5f)
        .Append(body.TweenScaleX(1.2f, 0.15f).Eased(Ease.OutSine))
        .Append(body.TweenScale(0, 0.3f).Eased(Ease.InSine))
        .Join(bubble_left_img.TweenAlpha(0.2f, 0.3f).Eased(Ease.InSine));

    private void _showBannerNumber(Node number) => Tweens.Sequence()
        .AppendInterval(0.1f)
        .Append(number.TweenScale(1, 0.35f).Eased(Ease.InCubic))
        .Join(bubble_left_num_img.TweenAlpha(1, 0.15f).Eased(Ease.Linear))
        .Append(number.TweenScaleY(1.2f, 0.167f).Eased(Ease.OutSine))
        .Append(number.TweenScaleY(1, 0.083f).Eased(Ease.InSine))
        .AppendInterval(0.5f)
        .Append(number.TweenScaleY(1.2f, 0.15f).Eased(Ease.OutSine))
        .Append(number.TweenScale(0, 0.3f).Eased(Ease.InSine))
        .Join(number.TweenAnchoredY(800, 0.3f).Eased(Ease.OutSine))
        .Join(bubble_left_num_img.TweenAlpha(0.2f, 0.3f).Eased(Ease.OutSine));

    private void _pulseMovesAd() => _movesAdAnim = Tweens.Sequence()
        .Append(moves_ad_rect.TweenScale(new Vector2(1.05f, 0.95f), 1).Eased(Ease.Linear))
        .Append(moves_ad_rect.TweenScale(new Vector2(0.95f, 1.05f), 1).Eased(Ease.Linear))
        .Looped();

    private void _clickMovesAd()
    {
        _isAwaitingMovesVideo = true;
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.MovesVideoTapped);
        SdkInterface.TrackEvent("ad_click_button", new() { ["view_reason"] = VideoAdType.MovesLeft });
        SdkInterface.PlayVideoAd(VideoAdType.MovesLeft);
    }
}
