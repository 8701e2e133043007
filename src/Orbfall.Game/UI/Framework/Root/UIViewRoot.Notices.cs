namespace Orbfall.Game;

internal sealed partial class UIViewRoot
{
    private const float NoticeHoldSeconds = 0.3f;
    private const float NoticeFadeSeconds = 2;
    private const float NoticeRise = 100;

    /// <summary>
    /// Where the sign rests: in a match beside the boosters, opposite the pause button; elsewhere between the top bar's plates.
    /// </summary>
    private static readonly Vector2 SaveSignInMatch = new(311, 54), SaveSignElsewhere = new(0, -55);

    /// <summary>
    /// Where the save's words begin outside a match: under the sign that they explain, above any window, whose buttons
    /// they would cover at the middle of the screen. A match keeps them over its field.
    /// </summary>
    private static readonly Vector2 SaveNoticeElsewhere = new(0, -140);

    public Node NoticeRoot => field ??= Bind("ui_notice");

    /// <summary>The mark that stays while progress can't be saved. A tap on it tells why again.</summary>
    public Node SaveSign => field ??= Bind("ui_save_sign/sign");

    public void ShowSaveSign(bool isFailing) => SaveSign.Active = isFailing;

    /// <summary>Keeps the sign clear of the screen in hand: the match's field and plates, the map's bar and entries.</summary>
    public void PlaceSaveSign()
    {
        var inMatch = SceneMgr.CurScene == SceneType.Game;
        var (corner, place) = inMatch
            ? (Anchor.Bottom, SaveSignInMatch + new Vector2(0, GetUIBottomOffset()))
            : (Anchor.Top, SaveSignElsewhere - new Vector2(0, GetUITopOffset()));
        (SaveSign.AnchorMin, SaveSign.AnchorMax, SaveSign.AnchoredPosition) = (corner, corner, place);
    }

    /// <summary>Shows a few words that float up and fade; with <paramref name="translate"/> they are a text key.</summary>
    public void AddNotice(string? notice, bool translate) => _addNotice(notice, translate, Anchor.Center, Vector2.Zero);

    /// <summary>Tells whether progress reaches the disk, by the text key of <see cref="SaveNotices"/>.</summary>
    public void AddSaveNotice(string key)
    {
        if (SceneMgr.CurScene == SceneType.Game)
            AddNotice(key, translate: true);
        else
            _addNotice(key, translate: true, Anchor.Top, SaveNoticeElsewhere - new Vector2(0, GetUITopOffset()));
    }

    private void _addNotice(string? notice, bool translate, Vector2 anchor, Vector2 start)
    {
        if (string.IsNullOrEmpty(notice))
            return;

        var toast = NoticeRoot.Children.FirstOrDefault(toast => !toast.Active) ?? NoticeRoot.Attach(ViewRootTemplate.Notice());
        var group = toast.Get<CanvasGroup>();
        toast["notice_txt"].Get<Text>().ShowLocalized(translate ? LanguageMgr.Instance.GetText(notice) : notice);
        (toast.Active, toast.AnchorMin, toast.AnchorMax, toast.AnchoredPosition, group.Alpha) = (true, anchor, anchor, start, 1);
        toast.BringToFront();

        Tweens.Sequence()
            .AppendInterval(NoticeHoldSeconds)
            .Append(toast.TweenAnchoredY(start.Y + NoticeRise, NoticeFadeSeconds).Eased(Ease.OutSine))
            .Join(group.TweenAlpha(0, NoticeFadeSeconds))
            .OnComplete(() => toast.Active = false);
    }

    private void _bindSaveSign() => OnClick(SaveSign, () => AddSaveNotice(SaveNotices.NotSaving));
}
