namespace Orbfall.Game;

internal sealed partial class UIViewRoot
{
    private const float NoticeHoldSeconds = 0.3f;
    private const float NoticeFadeSeconds = 2;
    private const float NoticeRise = 100;

    public Node NoticeRoot => field ??= Bind("ui_notice");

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
}
