namespace Orbfall.Game;

/// <summary>Tells what comes back every day: the sign-in, the wheel and the free gifts. It only shows, and closes.</summary>
internal sealed class UIEverdayView : UiEverydayViewBase
{
    public override void OnInit() => OnClick(close_btn, Close);

    // The page's words are fixed, but they follow the player's language.
    public override void SetText()
    {
        tittle_txt.Localize("EverydayCollect");
        desc_txt.Localize("EverydayDesc");
        sign_txt.Localize("EverydaySign");
        spin_txt.Localize("EverydaySpin");
        gifts_txt.Localize("EverydayGifts");
    }
}
