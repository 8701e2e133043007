/*
 * Looks up the nodes and texts of one window by their paths and keeps each after its first read,
 * for a derived view to use as plain members. Apart from close_btn and bg_img, the parts lie in
 * main_rect, so moving a part within the window's tree means changing its path here.
 */
namespace Orbfall.Game;

internal abstract class UiSeasonIntroduceViewBase : UIViewBase
{
    public Node close_btn => field ??= Bind("close_btn");
    public Node bg_img => field ??= Bind("bg_img");
    public Node main_rect => field ??= Bind("main_rect");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node bubble_rect => field ??= Bind("main_rect/bubble_rect");
    public Text bubble_desc_txt => field ??= Bind<Text>("main_rect/bubble_desc_txt");
    public Node arrow1_rect => field ??= Bind("main_rect/arrow1_rect");
    public Node pro_rect => field ??= Bind("main_rect/pro_rect");
    public Text pro_desc_txt => field ??= Bind<Text>("main_rect/pro_desc_txt");
    public Node arrow2_rect => field ??= Bind("main_rect/arrow2_rect");
    public Node award_rect => field ??= Bind("main_rect/award_rect");
    public Text award_desc_txt => field ??= Bind<Text>("main_rect/award_desc_txt");
    public Node ticket_rect => field ??= Bind("main_rect/ticket_rect");
    public Text ticket_desc_txt => field ??= Bind<Text>("main_rect/ticket_desc_txt");
    /// <summary>
    /// A child of main_rect and not of close_btn, so hiding or moving that button leaves this text
    /// as it is.
    /// </summary>
    public Text close_txt => field ??= Bind<Text>("main_rect/close_txt");
}
