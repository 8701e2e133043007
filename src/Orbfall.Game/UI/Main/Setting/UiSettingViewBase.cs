/*
 * Finds the settings dialog's nodes by path for UISettingView. Each is bound on first read and
 * then kept, and the paths must match the names that SettingTemplate builds.
 */
namespace Orbfall.Game;

internal abstract class UiSettingViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    /// <summary>
    /// Hangs from the window's root like bg_img, outside main_rect, so it stays in the screen's
    /// corner and not in the panel's.
    /// </summary>
    public Node debug_btn => field ??= Bind("debug_btn");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    /// <summary>
    /// The spelling is that of the node, so the two can only be changed together.
    /// </summary>
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node sound_btn => field ??= Bind("main_rect/sound_btn");
    public Node sound_go => field ??= Bind("main_rect/sound_btn/sound_go");
    /// <summary>
    /// The counterpart of sound_go under the same button. Exactly one of the pair is active after
    /// the view refreshes its switches.
    /// </summary>
    public Node sound_mute_go => field ??= Bind("main_rect/sound_btn/sound_mute_go");
    public Node music_btn => field ??= Bind("main_rect/music_btn");
    public Node music_go => field ??= Bind("main_rect/music_btn/music_go");
    public Node music_mute_go => field ??= Bind("main_rect/music_btn/music_mute_go");
    public Node language_btn => field ??= Bind("main_rect/language_btn");
    public Text language_desc_txt => field ??= Bind<Text>("main_rect/language_btn/language_desc_txt");
    public Node contact_btn => field ??= Bind("main_rect/contact_btn");
    public Text contact_desc_txt => field ??= Bind<Text>("main_rect/contact_btn/contact_desc_txt");
    public Node rate_btn => field ??= Bind("main_rect/rate_btn");
    public Text rate_desc_txt => field ??= Bind<Text>("main_rect/rate_btn/rate_desc_txt");
    public Node privacy_btn => field ??= Bind("main_rect/privacy_btn");
    public Text privacy_desc_txt => field ??= Bind<Text>("main_rect/privacy_btn/privacy_desc_txt");
    public Node restore_btn => field ??= Bind("main_rect/restore_btn");
    public Text restore_desc_txt => field ??= Bind<Text>("main_rect/restore_btn/restore_desc_txt");
}
