/*
 * Gives the main screen's code typed access to its nodes, each found by its path under the view. A
 * property binds on its first read and keeps the result in its backing field, so later reads cost
 * no search and an unused widget is never looked up. The paths are plain strings that must match
 * the node tree: the compiler can't check them, and a renamed or moved node shows up only when its
 * property is first read.
 */
namespace Orbfall.Game;

/// <summary>The widgets of the main screen.</summary>
internal abstract partial class UiMainViewBase : UIViewBase
{
    /// <summary>
    /// Shared path prefixes for the two side columns. Moving a column means changing its prefix
    /// here and the full path in left_rect or right_rect, which don't use the constants.
    /// </summary>
    private const string Left = "main_rect/left_rect";
    private const string Right = "main_rect/right_rect";
    /// <summary>
    /// The star box's icon, bar and texts sit one level deeper than the button, inside a root that
    /// can move without moving the tap area.
    /// </summary>
    private const string StarBox = $"{Right}/star_box_btn/star_box_root_rect";
    /// <summary>
    /// Holds both the coin count and the text for a full bank.
    /// </summary>
    private const string BankBubble = $"{Right}/piggy_bank_btn/piggy_bank_bubble";
    /// <summary>
    /// The scrolled content of the map. Whatever is bound below it moves with the scroll view, the
    /// portrait included.
    /// </summary>
    private const string View = "main_rect/level_root_rect/level_sr/viewroot";
    /// <summary>
    /// Starts from View, so a change to the scroll view's path carries through to the portrait's
    /// children.
    /// </summary>
    private const string Portrait = $"{View}/portrait_root_rect/portrait_rect";

    public Node top_rect => field ??= Bind("top_rect");
    public Node life_rect => field ??= Bind("top_rect/life_rect");
    public Text life_txt => field ??= Bind<Text>("top_rect/life_rect/life_bg/life_txt");
    public Node coin_rect => field ??= Bind("top_rect/coin_rect");
    /// <summary>
    /// Bound as the counter component and not as a bare node, because RefreshCoin asks it to show
    /// the saved amount.
    /// </summary>
    public UIAddPropComp coin_btn => field ??= Bind<UIAddPropComp>("top_rect/coin_rect/coin_btn");

    public Node main_rect => field ??= Bind("main_rect");
    /// <summary>
    /// UIAwardsView finds this node by the same path, written out there, as the landing place for
    /// boosters. If it moves, that path has to follow, or the boosters fly to the award window's
    /// own counter.
    /// </summary>
    public Node level_btn => field ??= Bind("main_rect/level_btn");
    public Text level_txt => field ??= Bind<Text>("main_rect/level_btn/level_txt");
    /// <summary>
    /// Moves together with level_btn when a banner takes up the bottom of the screen.
    /// </summary>
    public Node setting_btn => field ??= Bind("main_rect/setting_btn");
    public Node editor_btn => field ??= Bind("main_rect/editor_btn");
    public Text editor_txt => field ??= Bind<Text>("main_rect/editor_btn/editor_txt");
    /// <summary>
    /// Its starting height is read once in OnInit, so it has to be in its resting place by then.
    /// </summary>
    public Node collect_activity_pos_rect => field ??= Bind("main_rect/collect_activity_pos_rect");
    /// <summary>
    /// A sibling of main_rect, not a child: hiding or moving main_rect leaves it alone.
    /// </summary>
    public Node main_collect_root_rect => field ??= Bind("main_collect_root_rect");

    public Node left_rect => field ??= Bind("main_rect/left_rect");
    public Node spin_btn => field ??= Bind($"{Left}/spin_btn");
    public Node spin_icon_rect => field ??= Bind($"{Left}/spin_btn/spin_icon_rect");
    public Text spin_txt => field ??= Bind<Text>($"{Left}/spin_btn/spin_txt");
    public Node spin_dot_go => field ??= Bind($"{Left}/spin_btn/spin_dot_go");
    public Node gift_btn => field ??= Bind($"{Left}/gift_btn");
    public Image gift_img => field ??= Bind<Image>($"{Left}/gift_btn/gift_img");
    public Text gift_txt => field ??= Bind<Text>($"{Left}/gift_btn/gift_txt");
    public Text gift_discount_txt => field ??= Bind<Text>($"{Left}/gift_btn/gift_discount/gift_discount_txt");
    /// <summary>
    /// Lives inside the discount badge, so it is shown and hidden with it. OnInit gives it a fixed
    /// text that isn't localized.
    /// </summary>
    public Text more_desc_txt => field ??= Bind<Text>($"{Left}/gift_btn/gift_discount/more_desc_txt");
    public Node levelbox_btn => field ??= Bind($"{Left}/levelbox_btn");
    public Text levelbox_txt => field ??= Bind<Text>($"{Left}/levelbox_btn/levelbox_txt");
    public Node sign_btn => field ??= Bind($"{Left}/sign_btn");
    public Text sign_txt => field ??= Bind<Text>($"{Left}/sign_btn/sign_txt");
    public Node video_award_btn => field ??= Bind($"{Left}/video_award_btn");
    /// <summary>
    /// Bound as a plain Node despite its suffix, as are star_box_icon_img and portrait_img. Code
    /// that needs the picture itself has to bind it as Image.
    /// </summary>
    public Node video_award_icon_img => field ??= Bind($"{Left}/video_award_btn/video_award_icon_img");
    public Text video_award_txt => field ??= Bind<Text>($"{Left}/video_award_btn/video_award_txt");

    public Node right_rect => field ??= Bind("main_rect/right_rect");
    public Node star_box_btn => field ??= Bind($"{Right}/star_box_btn");
    public Node star_box_icon_img => field ??= Bind($"{StarBox}/star_box_icon_img");
    public Image star_box_pro => field ??= Bind<Image>($"{StarBox}/txt_bg/star_box_pro");
    public Text star_box_txt => field ??= Bind<Text>($"{StarBox}/txt_bg/star_box_txt");
    public Text star_box_open_txt => field ??= Bind<Text>($"{StarBox}/txt_bg/star_box_open_txt");
    public Node everyday_btn => field ??= Bind($"{Right}/everyday_btn");
    public Text everyday_txt => field ??= Bind<Text>($"{Right}/everyday_btn/everyday_txt");
    public Node piggy_bank_btn => field ??= Bind($"{Right}/piggy_bank_btn");
    public Image piggy_bank_img => field ??= Bind<Image>($"{Right}/piggy_bank_btn/piggy_bank_img");
    public Text piggy_bank_txt => field ??= Bind<Text>($"{Right}/piggy_bank_btn/piggy_bank_txt");
    public Text piggy_bank_coin_txt => field ??= Bind<Text>($"{BankBubble}/piggy_bank_coin_txt");
    public Text piggy_bank_coin_full_txt => field ??= Bind<Text>($"{BankBubble}/piggy_bank_coin_full_txt");
    public Node star_rank_btn => field ??= Bind($"{Right}/star_rank_btn");
    public Text star_rank_txt => field ??= Bind<Text>($"{Right}/star_rank_btn/star_rank_txt");
    public Node game_level_btn => field ??= Bind($"{Right}/game_level_btn");
    public Text game_level_txt => field ??= Bind<Text>($"{Right}/game_level_btn/game_level_txt");
    public Node season_btn => field ??= Bind($"{Right}/season_btn");
    public Image season_pro => field ??= Bind<Image>($"{Right}/season_btn/season_pro_bg/season_pro");
    /// <summary>
    /// Shows the time left in the season, rewritten about once a second while the screen is open.
    /// </summary>
    public Text season_txt => field ??= Bind<Text>($"{Right}/season_btn/season_txt");
    public Node season_dot_go => field ??= Bind($"{Right}/season_btn/season_dot_go");

    public Node level_root_rect => field ??= Bind("main_rect/level_root_rect");
    public ScrollView level_sr => field ??= Bind<ScrollView>("main_rect/level_root_rect/level_sr");
    public Node level_rect => field ??= Bind($"{View}/level_rect");
    public Node level_nodes_rect => field ??= Bind($"{View}/level_rect/level_nodes_rect");
    public Node ground_rect => field ??= Bind($"{View}/level_rect/ground_rect");
    public Node cloud_rect => field ??= Bind($"{View}/level_rect/cloud_rect");
    /// <summary>
    /// Part of the map's content, so it scrolls with the cloud it labels.
    /// </summary>
    public Text cloud_txt => field ??= Bind<Text>($"{View}/level_rect/cloud_rect/cloud_txt");

    public Node portrait_root_rect => field ??= Bind($"{View}/portrait_root_rect");
    public Node portrait_rect => field ??= Bind($"{View}/portrait_root_rect/portrait_rect");
    public Node portrait_func_go => field ??= Bind($"{Portrait}/portrait_func_go");
    public Node portrait_img => field ??= Bind($"{Portrait}/portrait_img");
    /// <summary>
    /// The two backgrounds are siblings under portrait_img, so each can be switched without
    /// touching the other.
    /// </summary>
    public Node normal_portrait_bg_go => field ??= Bind($"{Portrait}/portrait_img/normal_portrait_bg_go");
    public Node reverse_portrait_bg_go => field ??= Bind($"{Portrait}/portrait_img/reverse_portrait_bg_go");
    public Node bubble_award_go => field ??= Bind($"{Portrait}/portrait_img/bubble_award_go");
    /// <summary>
    /// The deepest path here: it hangs from the bubble, which hangs from the picture, so hiding
    /// either one hides the count.
    /// </summary>
    public Text comeback_bubble_cnt_txt =>
        field ??= Bind<Text>($"{Portrait}/portrait_img/bubble_award_go/comeback_bubble_cnt_txt");
}
