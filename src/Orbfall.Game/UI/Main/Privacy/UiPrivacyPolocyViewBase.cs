/*
 * Looks up the consent window's nodes by path, on first use, and keeps each result for later
 * reads. The paths must match the names and nesting that PrivacyTemplate builds.
 */
namespace Orbfall.Game;

internal abstract class UiPrivacyPolocyViewBase : UIDialogViewBase
{
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text content_txt => field ??= Bind<Text>("main_rect/content_rect/content_txt");
    public Text privacy_polocy_txt => field ??= Bind<Text>("main_rect/content_rect/privacy_polocy_txt");
    public Text term_conditions_txt => field ??= Bind<Text>("main_rect/content_rect/term_conditions_txt");
    public Node accept_btn => field ??= Bind("main_rect/accept_btn");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text accept_txt => field ??= Bind<Text>("main_rect/accept_btn/accept_txt");
}
