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
    public void AddNotice(string? notice, bool translate)
    {
        if (string.IsNullOrEmpty(notice))
            return;

        var toast = NoticeRoot.Children.FirstOrDefault(toast => !toast.Active) ?? NoticeRoot.Attach(ViewRootTemplate.Notice());
        var group = toast.Get<CanvasGroup>();
        toast["notice_txt"].Get<Text>().ShowLocalized(translate ? LanguageMgr.Instance.GetText(notice) : notice);
        (toast.Active, toast.AnchoredPosition, group.Alpha) = (true, Vector2.Zero, 1);
        toast.BringToFront();

        Tweens.Sequence()
            .AppendInterval(NoticeHoldSeconds)
            .Append(toast.TweenAnchoredY(NoticeRise, NoticeFadeSeconds).Eased(Ease.OutSine))
            .Join(group.TweenAlpha(0, NoticeFadeSeconds))
            .OnComplete(() => toast.Active = false);
    }

    private void _bindSaveSign() => OnClick(SaveSign, () => AddNotice(SaveNotices.Failing, translate: true));
}
