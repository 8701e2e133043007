namespace Orbfall.Game;

/// <summary>Asks before leaving the game. It stays open on Quit: the host ends the program.</summary>
internal sealed class UIExitAppConfirmView : UiExitAppConfirmViewBase
{
    public override void OnInit()
    {
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(cancel_btn, Close);
        OnClick(quit_btn, AdSDK.OnExit);
    }

    public override void SetText()
    {
        tittle_txt.Localize("Quit");
        desc_txt.Localize("WillExitApp");
        cancel_txt.Localize("Cancel");
        quit_txt.Localize("Quit");
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        Utils.PlayUIOpenAnim(main_rect);
        yield return Wait.Frame;
    }
}
