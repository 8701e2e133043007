/*
 * Gives the victory window typed access to its nodes, looked up by path. Each property searches on
 * first read and keeps the result in its backing field, so a wrong path goes unnoticed until
 * something reads it. The paths follow the names and nesting that VictoryTemplate builds, so a
 * node renamed or moved there needs the same change here. UIVictoryView derives from this class
 * and does the work.
 */
namespace Orbfall.Game;

internal abstract class UiVictoryViewBase : UIDialogViewBase
{
    /// <summary>
    /// Sits beside main_rect, not inside it, so the counter can still show when main_rect is
    /// switched off for the gold award.
    /// </summary>
    public Node coin_rect => field ??= Bind("coin_rect");
    public UIAddPropComp coin_btn => field ??= Bind<UIAddPropComp>("coin_rect/coin_btn");
    public Image main_bg_img => field ??= Bind<Image>("main_rect/main_bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Image stars_bg_img => field ??= Bind<Image>("main_rect/star_rect/stars_bg_img");
    /// <summary>
    /// The socket, not the star: the star that flies in is its child named "star".
    /// </summary>
    public Image star1_img => field ??= Bind<Image>("main_rect/star_rect/star1_img");
    public Image star2_img => field ??= Bind<Image>("main_rect/star_rect/star2_img");
    public Image star3_img => field ??= Bind<Image>("main_rect/star_rect/star3_img");
    public Node score_rect => field ??= Bind("main_rect/score_rect");
    public Text score_desc_txt => field ??= Bind<Text>("main_rect/score_rect/score_desc_txt");
    public Text score_txt => field ??= Bind<Text>("main_rect/score_rect/score_txt");
    public Node gold_rect => field ??= Bind("main_rect/gold_rect");
    public Text gold_desc_txt => field ??= Bind<Text>("main_rect/gold_rect/gold_desc_txt");
    public Text gold_txt => field ??= Bind<Text>("main_rect/gold_rect/gold_txt");
    /// <summary>
    /// Its width enters the centring of the gold amount, so resizing it shifts the number too.
    /// </summary>
    public Node gold_icon_rect => field ??= Bind("main_rect/gold_rect/gold_icon_rect");
    public Node piggy_rect => field ??= Bind("main_rect/piggy_rect");
    public ClipPlayer piggy_show_rect => field ??= Bind<ClipPlayer>("main_rect/piggy_rect/piggy_show_rect");
    public Text coin_txt => field ??= Bind<Text>("main_rect/piggy_rect/piggyspeak/coin_txt");
    public Text full_txt => field ??= Bind<Text>("main_rect/piggy_rect/piggyspeak/full_txt");
    public Node next_level_btn => field ??= Bind("main_rect/next_level_btn");
    public Text next_level_desc_txt => field ??= Bind<Text>("main_rect/next_level_btn/next_level_desc_txt");
    /// <summary>
    /// Marks where coins fall. It lies outside piggy_rect, and its position is converted to the
    /// window root's space, where the coins are attached.
    /// </summary>
    public Node coin_drop_rect => field ??= Bind("main_rect/coin_drop_rect");
    public Node level_prop_go => field ??= Bind("main_rect/level_prop_go");
    public Image level_pro => field ??= Bind<Image>("main_rect/level_prop_go/level_pro");
    public Text level_pro_txt => field ??= Bind<Text>("main_rect/level_prop_go/level_pro_txt");
    public Node level_pro_box_rect => field ??= Bind("main_rect/level_prop_go/level_pro_box_rect");
    /// <summary>
    /// Holds both the button and the pointing hint, so switching it off hides the two together.
    /// </summary>
    public Node game_level_rect => field ??= Bind("main_rect/game_level_rect");
    public Node game_level_btn => field ??= Bind("main_rect/game_level_rect/game_level_btn");
    public Text game_level_desc_txt => field ??= Bind<Text>("main_rect/game_level_rect/game_level_btn/game_level_desc_txt");
    public Node game_level_force_go => field ??= Bind("main_rect/game_level_rect/game_level_force_go");
    public Text game_level_force_desc_txt =>
        field ??= Bind<Text>("main_rect/game_level_rect/game_level_force_go/role/bubble/game_level_force_desc_txt");
}
