/*
 * Drives the settings dialog: OnInit wires each button, and OnOpen shows the switches as the
 * player saved them. A switch tap changes the saved flag, tells the sound manager and redraws both
 * switches from the saved state, so the display holds no copy of its own. A separate counter
 * watches for quick taps on the corner button.
 */
namespace Orbfall.Game;

/// <summary>Sound, music, language and the links to the makers. Quick taps in a corner open the debug window.</summary>
internal sealed class UISettingView : UiSettingViewBase
{
    private const int click_deubg_max = 8;
    /// <summary>
    /// The longest pause in seconds between two taps of one run, not the time for the whole run.
    /// </summary>
    private const float click_debug_continue_time = 0.5f;

    private int _debugTaps;
    private double _lastDebugTap;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public override void OnInit()
    {
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(sound_btn, _toggleSound);
        OnClick(music_btn, _toggleMusic);
        OnClick(language_btn, () => UIMgr.Instance.Open(UIID.Language));
        OnClick(contact_btn, AdSDK.OnSendMail);
        OnClick(rate_btn, AdSDK.OnRate);
        OnClick(privacy_btn, AdSDK.OpenPrivacyPage);
        OnSilentClick(restore_btn, PlayButtonSound);
        // Wired without a click sound, so the corner gives no hint of itself until the run is
        // complete.
        OnSilentClick(debug_btn, _countDebugTap);
    }

    public override void SetText()
    {
        tittle_txt.Localize("Setting");
        language_desc_txt.Localize("Language");
        contact_desc_txt.Localize("ContactUs");
        rate_desc_txt.Localize("Rate");
        privacy_desc_txt.Localize("PrivacyPolocy");
        restore_desc_txt.Localize("Restore");
    }

    public override void OnOpen() => _showSwitches();

    private void _showSwitches()
    {
        (music_go.Active, music_mute_go.Active) = (!Player.MuteMusic, Player.MuteMusic);
        (sound_go.Active, sound_mute_go.Active) = (!Player.MuteSound, Player.MuteSound);
    }

    private void _toggleSound()
    {
        Player.MuteSound = !Player.MuteSound;
        // The flag is changed first, since its new value is what gets passed on. The named
        // argument picks the channel: false for sound, true for music.
        SoundMgr.Instance.OnMuteChanged(musicOrSound: false, Player.MuteSound);
        _showSwitches();
    }

    private void _toggleMusic()
    {
        Player.MuteMusic = !Player.MuteMusic;
        SoundMgr.Instance.OnMuteChanged(musicOrSound: true, Player.MuteMusic);
        _showSwitches();
    }

    /// <summary>
    /// A tap within half a second of the last one extends the run, and a later one starts again at
    /// 1. Taps at 0, 0.4 and 0.8 s count 3; if the third comes at 1.0 s, the count is back to 1.
    /// The eighth tap in a run opens the window.
    /// </summary>
    private void _countDebugTap()
    {
        var continues = (float)(Time.Elapsed - _lastDebugTap) <= click_debug_continue_time;
        (_debugTaps, _lastDebugTap) = (continues ? _debugTaps + 1 : 1, Time.Elapsed);
        if (_debugTaps < click_deubg_max)
            return;

        PlayButtonSound();
        Close();
        UIMgr.Instance.Open(UIID.Debug);
    }
}
