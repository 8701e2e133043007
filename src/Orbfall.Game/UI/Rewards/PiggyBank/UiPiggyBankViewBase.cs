/*
 * Binds the nodes of both piggy bank windows by path, each on first read and then from the
 * property's backing field. The paths repeat the nesting in PiggyBankTemplate, so the two have to
 * be changed together.
 */
namespace Orbfall.Game;

internal abstract class UiPiggyBankViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Node introduce_btn => field ??= Bind("main_rect/introduce_btn");
    /// <summary>
    /// Shares its place with buy_btn; OnOpen sets the two to opposite states.
    /// </summary>
    public Node play_btn => field ??= Bind("main_rect/play_btn");
    public Text play_desc_txt => field ??= Bind<Text>("main_rect/play_btn/play_desc_txt");
    public Node buy_btn => field ??= Bind("main_rect/buy_btn");
    public Text price_txt => field ??= Bind<Text>("main_rect/buy_btn/price_txt");
    /// <summary>
    /// Bound as an Image because its Fill shows coins divided by capacity. Its node's position and
    /// width are also the ruler by which OnOpen places the three award markers.
    /// </summary>
    public Image coin_pro => field ??= Bind<Image>("main_rect/piggybg/coin_pro_bg/coin_pro");
    public Node award1_rect => field ??= Bind("main_rect/piggybg/coin_pro_bg/award1_rect");
    public Text award1_count_txt => field ??= Bind<Text>("main_rect/piggybg/coin_pro_bg/award1_rect/award1_count_txt");
    /// <summary>
    /// The one marker whose place depends on the capacity: it shows where Const.BankWithdrawMin
    /// falls on the bar.
    /// </summary>
    public Node award2_rect => field ??= Bind("main_rect/piggybg/coin_pro_bg/award2_rect");
    public Text award2_count_txt => field ??= Bind<Text>("main_rect/piggybg/coin_pro_bg/award2_rect/award2_count_txt");
    public Node award3_rect => field ??= Bind("main_rect/piggybg/coin_pro_bg/award3_rect");
    public Text award3_count_txt => field ??= Bind<Text>("main_rect/piggybg/coin_pro_bg/award3_rect/award3_count_txt");
    public Text coin_count_txt => field ??= Bind<Text>("main_rect/piggybg/bubble/coin_count_txt");
}

/// <summary>
/// Has its own paths for names the bank window uses too, such as desc_txt, which lies one level
/// deeper here.
/// </summary>
internal abstract class UiPiggyBankIntroduceViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_content/desc_txt");
    public Text each_txt => field ??= Bind<Text>("main_rect/desc_content/each/each_txt");
    public Text coin_txt => field ??= Bind<Text>("main_rect/desc_content/each/coin_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
    public Node ok_btn => field ??= Bind("main_rect/ok_btn");
    public Text ok_txt => field ??= Bind<Text>("main_rect/ok_btn/ok_txt");
}
