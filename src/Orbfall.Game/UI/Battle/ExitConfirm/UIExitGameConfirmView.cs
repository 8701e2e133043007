namespace Orbfall.Game;

/// <summary>Lets the player replay the level, quit it, or think better of it.</summary>
internal sealed class UIExitGameConfirmView : UiExitGameConfirmViewBase
{
    public override void OnInit()
    {
        OnClick(replay_btn, () => LevelExit.Replay(ID));
        OnClick(quit_btn, LevelExit.Quit);
        OnSilentClick(close_btn, _onClose);
    }

    public void SetMode(GameDifficulty difficulty)
    {
        var look = DialogLook.Of(difficulty);
        look.Dress(main_bg_img, tittle_txt);
        look.Paint(lifebg_img, "card");
    }

    public override void SetText()
    {
        tittle_txt.Localize("AreYouSure");
        desc_txt.Localize("WillExitGame");
        replay_txt.Localize("Replay");
        quit_txt.Localize("Quit");
    }

    private void _onClose()
    {
        Close();
        ShootManager.Instance.IsPause = false;
    }
}
