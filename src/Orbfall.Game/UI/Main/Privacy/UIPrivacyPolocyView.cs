namespace Orbfall.Game;

/// <summary>Asks for the player's consent. The launch waits for it, and accepting is the only way on.</summary>
internal sealed class UIPrivacyPolocyView : UiPrivacyPolocyViewBase
{
    public override void OnInit()
    {
        OnClick(privacy_polocy_txt, AdSDK.OpenPrivacyPage);
        OnClick(term_conditions_txt, AdSDK.OpenTermsPage);
        OnClick(accept_btn, _accept);

        // Consent can't be refused: the frame's close button stays hidden.
        close_btn.Active = false;
    }

    public override void SetText()
    {
        tittle_txt.Localize("PrivacyPolicy");
        content_txt.Localize("PrivacyContent");
        accept_txt.Localize("Accept");
        _setLink(privacy_polocy_txt, "PrivacyPolicy");
        _setLink(term_conditions_txt, "TermsConditions");
    }

    private static void _setLink(Text link, string key)
    {
        link.Localize(key);
        var underline = link.Node["underline"];
        underline.Sized(Math.Min(link.PreferredWidth, link.Node.Size.X), underline.Size.Y);
    }

    private void _accept()
    {
        Run.Current.Preferences.SetInt(nameof(PlayerDataKeys.AcceptPrivacyPolocy), 1);
        AdSDK.SetPrivacy(true);
        Close();
    }
}
