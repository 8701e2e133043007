/*
 * Looks up each node by its path on first read and keeps it in the property's backing field, so a
 * renamed or moved node in MedalIntroduceTemplate breaks the lookup only when it is first used.
 */
namespace Orbfall.Game;

internal abstract class UiMedalIntroduceViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/contentbg/desc_txt");
    public Text hard_desc_txt => field ??= Bind<Text>("main_rect/contentbg/hard/hard_desc_txt");
    public Text first_try_txt => field ??= Bind<Text>("main_rect/contentbg/content/first/first_try_txt");
    public Text second_try_txt => field ??= Bind<Text>("main_rect/contentbg/content/second/second_try_txt");
}
