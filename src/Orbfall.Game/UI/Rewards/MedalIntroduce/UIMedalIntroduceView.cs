/*
 * Fills the window's five labels from localization keys and lets a tap on either the backdrop or
 * the close button shut it; it keeps no state.
 */
namespace Orbfall.Game;

/// <summary>Explains how medals are earned.</summary>
internal sealed class UIMedalIntroduceView : UiMedalIntroduceViewBase
{
    public override void OnInit()
    {
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
    }

    public override void SetText()
    {
        tittle_txt.Localize("MedalIntroTittle");
        desc_txt.Localize("MedalIntroDesc");
        hard_desc_txt.Localize("MedealHardDesc");
        first_try_txt.Localize("FirstTry");
        second_try_txt.Localize("SecondTry");
    }
}
