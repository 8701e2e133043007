/*
 * Handles the pause window's buttons. The background, the close button and the resume button all
 * lead to _resume, which lifts the shooter's pause and closes the window. Quit and replay go to
 * LevelExit instead and leave the pause in place. The two switches write to the player data, tell
 * the sound manager, and redraw from the stored values.
 */
namespace Orbfall.Game;

/// <summary>Resumes, replays or quits the level, and switches sound and music.</summary>
internal sealed class UIGameSettingView : UiGameSettingViewBase
{
    private const string SoundSp = "icon_sound", SondMuteSp = "icon_sound_off";
    private const string MusicSp = "icon_music", MusicMuteSp = "icon_music_off";

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public override void OnInit()
    {
        OnClick(bg_img, _closeSetting);
        OnClick(close_btn, _closeSetting);
        OnClick(resume_btn, _closeSetting);
        OnClick(back_btn, LevelExit.Quit);
        OnClick(retry_btn, () => LevelExit.Replay(ID));
        OnClick(sound_btn, _onSoundClick);
        OnClick(music_btn, _onMusicClick);
    }

    /// <summary>
    /// Called with the parameter the window was opened with; the difficulty decides the look of the
    /// panel and its title.
    /// </summary>
    public void SetMode(GameDifficulty difficulty) => DialogLook.Of(difficulty).Dress(main_rect.Get<Image>(), tittle_txt);

    public override void SetText()
    {
        tittle_txt.Localize("GamePause");
        retry_txt.Localize("Replay");
        back_txt.Localize("Quit");
        resume_txt.Localize("Resume");
        sound_txt.Localize("Sound");
        music_txt.Localize("Music");
    }

    public override void OnOpen() => _showSwitches();

    private static void _showSwitch(Node button, Image icon, bool isMuted, string sprite)
    {
        // A muted switch changes twice: its round button takes the disabled tone, and its icon
        // becomes the crossed-out sprite passed in.
        button.Get<Image>().Sprite = ResRef.LoadSprite((isMuted ? Palette.Disabled : Palette.Plain).Of("button_round"));
        icon.Sprite = ResRef.LoadSprite(sprite);
    }

    private void _showSwitches()
    {
        _showSwitch(sound_btn, sound_img, Player.MuteSound, Player.MuteSound ? SondMuteSp : SoundSp);
        _showSwitch(music_btn, music_img, Player.MuteMusic, Player.MuteMusic ? MusicMuteSp : MusicSp);
    }

    private void _onSoundClick()
    {
        Player.MuteSound = !Player.MuteSound;
        // The flag picks the channel: false for sound, true for music. The new value is stored
        // first, so both calls below read the same state.
        SoundMgr.Instance.OnMuteChanged(musicOrSound: false, Player.MuteSound);
        _showSwitches();
    }

    private void _onMusicClick()
    {
        Player.MuteMusic = !Player.MuteMusic;
        SoundMgr.Instance.OnMuteChanged(musicOrSound: true, Player.MuteMusic);
        _showSwitches();
    }

    private void _closeSetting() => Process.Launch(_resume());

    private IEnumerator<Wait> _resume()
    {
        // The release that tapped the button must not reach the shooter.
        yield return Wait.Frame;
        // Only this path lifts the pause, so any new button that returns to play should go through
        // _closeSetting.
        ShootManager.Instance.IsPause = false;
        Close();
    }
}
