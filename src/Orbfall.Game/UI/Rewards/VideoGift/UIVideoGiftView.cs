namespace Orbfall.Game;

/// <summary>A gift panel whose claim button only clicks: what it would grant was never settled.</summary>
internal sealed class UIVideoGiftView : UiVideoGiftViewBase
{
    public override void OnInit()
    {
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(claim_btn, () => { });
    }

    public override void SetText()
    {
        tittle_txt.Localize("VideoGift");
        desc_txt.Localize("VideoGiftDesc");
        claim_txt.Localize("Claim");
    }
}
