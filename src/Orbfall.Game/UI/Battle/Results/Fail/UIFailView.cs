/*
 * Runs the window of a lost level around a PrePropPicker, which is opened, updated and closed
 * along with it. SetMode stores the difficulty and must come before OnOpen, which hands it to the
 * picker. Replaying passes what the picker spends to the reset match.
 */
namespace Orbfall.Game;

/// <summary>Tells of a lost level, and offers another try with boosters of the player's choice.</summary>
internal sealed class UIFailView : UiFailViewBase, IUpdatable
{
    private GameDifficulty _difficulty;

    /// <summary>
    /// Created on first use, so the nodes it needs are looked up only then.
    /// </summary>
    public PrePropPicker Picker => field ??= new PrePropPicker(main_rect, limit_prop_rect);

    public override void OnInit()
    {
        OnClick(replay_btn, _onReplayClick);
        OnClick(close_btn, _onCloseClick);
        OnClick(introduce_btn, _onClickIntroduce);
    }

    public void SetMode(GameDifficulty difficulty)
    {
        _difficulty = difficulty;
        var look = DialogLook.Of(difficulty);
        look.Dress(main_bg_img, tittle_txt);
        look.Paint(liferect_img, Kit.SkySprite);
        look.TintLines(line_img, line2_img);
    }

    public override void SetText()
    {
        tittle_txt.Localize("Fail");
        prop_tittle_txt.Localize("SelectProps");
        replay_txt.Localize("Replay");
    }

    public override void OnOpen()
    {
        SoundMgr.Instance.PlaySound("sound_lose");
        main_rect.Active = true;
        Picker.Open(_difficulty, MatchLogic.Instance.GuideId);
    }

    public override void OnClose()
    {
        Picker.Close();
        main_rect.Active = false;
    }

    public void Update() => Picker.Update();

    private static void _onCloseClick() => MatchLogic.Instance.ExitMatch(openNext: false);

    private void _onReplayClick()
    {
        Close();
        MatchLogic.Instance.ResetMatch(Picker.Spend());
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.Retry);
    }

    /// <summary>
    /// The 0 and false only fill places: UIPropDescriptionCtrl takes its arguments as a set of
    /// four, and the way back to this window uses the difficulty alone.
    /// </summary>
    private void _onClickIntroduce() =>
        Process.Launch(Utils.ReplaceUI(UIID.Fail, UIID.PropDescription, UIID.Fail, 0, false, _difficulty));
}
