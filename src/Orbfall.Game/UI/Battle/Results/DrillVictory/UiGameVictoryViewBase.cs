/*
 * Finds the widgets of the won-drill window by path in the tree from GameVictoryTemplate, each on
 * first use.
 */
namespace Orbfall.Game;

internal abstract class UiGameVictoryViewBase : UIViewBase
{
    public Image bg_img => field ??= Bind<Image>("bg_img");
    public Node coin_rect => field ??= Bind("coin_rect");
    /// <summary>
    /// The counter lies outside main_rect, so it can stay in view as the target of the flying coins
    /// after a claim has hidden the panel.
    /// </summary>
    public UIAddPropComp coin_btn => field ??= Bind<UIAddPropComp>("coin_rect/coin_btn");
    public Node main_rect => field ??= Bind("main_rect");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_bg/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Text coin_txt => field ??= Bind<Text>("main_rect/coin_txt");
    public Node claim_btn => field ??= Bind("main_rect/claim_btn");
    public Text claim_txt => field ??= Bind<Text>("main_rect/claim_btn/claim_txt");
    public Node double_btn => field ??= Bind("main_rect/double_btn");
    public Text double_txt => field ??= Bind<Text>("main_rect/double_btn/double_txt");
}
