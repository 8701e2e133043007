namespace Orbfall.Game;

/// <summary>A leaderboard of made-up players, generated rather than loaded. Nothing is saved or sent.</summary>
internal sealed class UIStarRankView : UiStarRankViewBase
{
    public const int Players = 5000;

    public override void OnInit()
    {
        OnSilentClick(close_btn, _close);
        OnSilentClick(continue_btn, _close);
    }

    public override void SetText()
    {
        tittle_txt.Localize("StarRank");
        desc_txt.Localize("StarRankDesc");
        continue_txt.Localize("Continue");
    }

    public override void OnOpen() => rank_srv.Init(Players);

    public void _close()
    {
        PlayButtonSound();
        Close();
    }
}
