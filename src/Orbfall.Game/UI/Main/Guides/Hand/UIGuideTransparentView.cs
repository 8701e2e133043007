namespace Orbfall.Game;

/// <summary>A hand that shows how to aim, until the player presses to do it. The lesson's text stays hidden.</summary>
internal sealed class UIGuideTransparentView : UiGuideTransparentViewBase
{
    private string? _textKey;

    public override void OnInit() => ZEventListener.Get(cancle_btn).OnMouseDown = Close;

    public void SetData(string? textKey, Vector2 textPos) =>
        (_textKey, show_rect.AnchoredPosition, show_rect.Active) = (textKey, textPos, false);

    public override void SetText() => guide_txt.ShowLocalized(_textKey is null ? "" : LanguageMgr.Instance.GetText(_textKey));

    public override void OnOpen() => hand_rect.Active = false;

    public void MoveHand(Vector2 worldPos)
    {
        if (GameRef.Instance.GameCamera is { } camera)
            (hand_rect.Position, hand_rect.Active) = (camera.WorldToScreen(worldPos), true);
    }
}
