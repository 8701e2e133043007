/*
 * Turns score changes into bar fill, star flights and rising numbers. OnScoreChange only queues
 * the stars that are newly earned; Update, in the view's main part, takes one from the queue
 * whenever none is in flight and hands it to _flyStar. Score numbers come from a pool of texts,
 * while the combo words share a single text. _placeStarMarks must run before a star flies, since
 * it fills the list that star indexes point into, and _resetStars clears the counters between
 * matches.
 */
namespace Orbfall.Game;

// The score bar, the stars that fly to it, and the numbers that rise from the field.
internal sealed partial class UIMatchView
{
    private const string StarPrefab = "ui_match_star";
    private const string ShowScoreText = "ui_match_score", ShowComboText = "ui_match_combo";
    private const float StarMarkY = 32.92f;
    /// <summary>
    /// The time from a star's launch to Arrive. The moves in _flyStar add up to 0.2 + 0.56 + 0.25 =
    /// 1.01 seconds, and the remaining 0.14 is a rest on the mark. Longer moves must stay within
    /// this total.
    /// </summary>
    private const float StarFlightSeconds = 1.15f;

    /// <summary>Half the width of the combo words at their full size, in most languages.</summary>
    private const float ComboHalfWidth = 130;

    /// <summary>Each star's threshold, measured from the middle of the bar.</summary>
    private static readonly float[] StarMarkShares = [-0.18f, 0.21f, 0.49f];

    /// <summary>
    /// The swing keeps one speed: the first and last legs turn 15 degrees in 0.07 seconds, the ones
    /// between turn 30 in 0.14, and it ends upright.
    /// </summary>
    private static readonly (float Angle, float Seconds)[] StarWiggle =
        [(15, 0.07f), (-15, 0.14f), (15, 0.14f), (-15, 0.14f), (0, 0.07f)];

    private readonly List<Node> _stars = [];
    private readonly Queue<int> _flyStarRequest = [];
    private readonly List<Text> _showScoreList = new(10);
    private Tween? _starAnim;
    /// <summary>
    /// How many stars have been queued in this match, which is also the index of the next one. It
    /// grows on queueing, not on arrival, so no star is queued twice.
    /// </summary>
    private int curStar;

    private bool _isFlyingStar => _starAnim is { IsActive: true };

    private Text _showComboText => field ??= _create(ShowComboText, show_rect).Get<Text>();

    /// <summary>
    /// The queue counts too, because a star earned now doesn't take off until Update runs.
    /// </summary>
    public bool HasStarFlying() => _isFlyingStar || _flyStarRequest.Count > 0;

    public void OnScoreChange(int newScore)
    {
        var share = (float)newScore / Math.Max(1, Match.MaxScore);
        score_txt.Content = Utils.Grouped(newScore);
        score_progress_pro.Fill = share;
        if (newScore == 0)
            _stars.ForEach(static star => star.Active = false);
        // One jump in score can earn several stars: going from none to two queues indexes 0 and 1,
        // which then fly one after the other.
        while (curStar < Utils.ScorePercent2Star(share))
            _flyStarRequest.Enqueue(curStar++);
    }

    public void OnShowScore(Vector2 worldPos, int score)
    {
        if (Match.State == MatchState.Start)
            return;
        if (_takeScoreText() is not { } text)
        {
            ZLog.e("UIMatchView.OnShowScore failed, object is null");
            return;
        }
        var node = _popUp(text, $"{score}", worldPos, scale: 0.2f);
        Tweens.Sequence()
            .Append(node.TweenScale(1, 0.15f).Eased(Ease.OutBackBy(1.5f)))
            .Append(node.TweenAnchoredY(node.AnchoredPosition.Y + 50, 0.4f).Eased(Ease.InCubic))
            .Join(text.TweenAlpha(0, 0.4f).Eased(Ease.InCubic))
            .OnComplete(() => node.Active = false);
    }

    public void OnShowCombo(Vector2 worldPos, int combo)
    {
        var node = _popUp(_showComboText, $"{LanguageMgr.Instance.GetText("Combo")}\nx{combo}", worldPos, scale: 0);

        // A shot that lands at the side would leave half the words off the screen; they stay whole beside it instead.
        var (bounds, half) = (show_rect.Rect, ComboHalfWidth);
        // With bounds from -360 to 360, X stays between -230 and 230. In a layer narrower than 260
        // the upper limit falls back to the lower one, as Math.Clamp throws when they cross.
        node.AnchoredPosition = node.AnchoredPosition with
        {
            X = Math.Clamp(node.AnchoredPosition.X, bounds.Min.X + half, Math.Max(bounds.Min.X + half, bounds.Max.X - half)),
        };
        Tweens.Sequence()
            .Append(node.TweenScale(1, 0.25f).Eased(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(node.TweenScale(2, 0.35f).Eased(Ease.InBack))
            .Join(_showComboText.TweenAlpha(0, 0.35f).Eased(Ease.InCubic))
            .OnComplete(() => node.Active = false);
    }

    /// <summary>
    /// White also brings back the alpha that the previous fade took to 0, so a reused text can be
    /// seen again.
    /// </summary>
    private Node _popUp(Text text, string content, Vector2 worldPos, float scale)
    {
        text.ShowLocalized(content);
        (text.Color, text.Node.Active) = (Color.White, true);
        return text.Node.At(_worldPosToLocalPos(worldPos)).Scaled(scale);
    }

    /// <summary>A hidden score text to reuse, or a new one; null when none can be made.</summary>
    private Text? _takeScoreText()
    {
        // An inactive node marks a text as idle; OnShowScore switches it off once its number has
        // faded.
        if (_showScoreList.Find(static text => !text.Node.Active) is { } idle)
            return idle;
        var node = ResRef.Instantiate(ShowScoreText, show_rect);
        if (node.GetComponent<Text>() is not { } created)
        {
            node.Destroy();
            return null;
        }
        _showScoreList.Add(created);
        return created;
    }

    private void _placeStarMarks()
    {
        // The list gets the "show" child of each mark, the part that is lit on arrival, in the
        // order of the star indexes.
        foreach (var (i, share) in StarMarkShares.Index())
            _stars.Add(star_root_rect[$"star_{i + 1}"].At(score_progress_pro.Node.Size.X * share, StarMarkY)["show"]);
    }

    private void _resetStars()
    {
        curStar = 0;
        _flyStarRequest.Clear();
        // Asks the flight to complete instead of just stopping, because Arrive is what destroys
        // the flying node.
        _starAnim?.Kill(complete: true);
    }

    private void _flyStar(int starIndex)
    {
        var mark = _stars[starIndex];
        var star = _create(StarPrefab, show_star_rect).At(show_star_pos_rect.AnchoredPosition).Scaled(0);
        SoundMgr.Instance.PlaySound("sound_star_move", 0);

        var flight = Tweens.Sequence().Append(star.TweenScale(1, 0.2f).Eased(Ease.OutBack));
        foreach (var (angle, seconds) in StarWiggle)
            flight.Append(star.TweenRotation(angle, seconds).Eased(Ease.Linear));
        // The mark lives in the score bar's tree, so its position is converted to the layer that
        // holds the flying star.
        flight.Append(star.TweenLocalPosition(show_star_rect.ToLocal(mark.Position), 0.25f).Eased(Ease.Linear))
            .Join(star.TweenScale(0.28f, 0.25f).Eased(Ease.Linear));
        _starAnim = flight.AppendInterval(StarFlightSeconds - flight.Duration).OnComplete(Arrive);

        void Arrive()
        {
            SoundMgr.Instance.PlaySound("sound_star_arrive", 0);
            mark.Active = true;
            star.Destroy();
        }
    }
}
