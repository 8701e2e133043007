namespace Orbfall.Game;

/// <summary>The widgets of the out-of-moves offer.</summary>
internal abstract class UiAddmovesViewBase : UIViewBase
{
    protected Node main_rect => field ??= Bind("main_rect");
    protected Image bg_img => field ??= main_rect["bg_img"].Get<Image>();
    protected Image tittle_img => field ??= bg_img.Node["tittle_img"].Get<Image>();
    protected Node normal_content_rect => field ??= bg_img.Node["pages/normal_content_rect"];
    protected Node collect_content_rect => field ??= bg_img.Node["pages/collect_content_rect"];
    protected Node free_addmove_btn => field ??= bg_img.Node["free_addmove_btn"];
    protected Node addmove_btn => field ??= bg_img.Node["addmove_btn"];
    protected Node ad_btn => field ??= bg_img.Node["ad_btn"];
    protected Node pay_btn => field ??= bg_img.Node["pay_btn"];
    protected Text tittle_txt => field ??= tittle_img.Node["tittle_txt"].Get<Text>();
    protected Node close_btn => field ??= tittle_img.Node["close_btn"];
    protected Text goal_desc_txt => field ??= normal_content_rect["goal_desc_txt"].Get<Text>();
    protected Image goal_img => field ??= normal_content_rect["goal_img"].Get<Image>();
    protected Text collect_desc_desc_txt => field ??= collect_content_rect["collect_desc_desc_txt"].Get<Text>();
    protected Image collect_item_img => field ??= collect_content_rect["collect_item_img"].Get<Image>();
    protected Text collect_count_txt => field ??= collect_item_img.Node["collect_count_txt"].Get<Text>();
    protected Text free_addmove_txt => field ??= free_addmove_btn["free_addmove_txt"].Get<Text>();
    protected Text addmove_txt => field ??= addmove_btn["addmove_txt"].Get<Text>();
    protected Text price_txt => field ??= addmove_btn["price_txt"].Get<Text>();
    protected Text ad_txt => field ??= ad_btn["ad_txt"].Get<Text>();
    protected Text ad_free_txt => field ??= ad_btn["ad_free_txt"].Get<Text>();
    protected Node ad_desc_go => field ??= ad_btn["ad_desc_go"];
    protected Text pay_txt => field ??= pay_btn["pay_txt"].Get<Text>();
    protected Node bottom_rect => field ??= Bind("bottom_rect");
    protected Image bottom_award_img => field ??= bottom_rect["bottom_award_img"].Get<Image>();
    protected Text bottom_award_tittle_txt => field ??= bottom_award_img.Node["bottom_award_tittle_txt"].Get<Text>();
    protected Text discount_txt => field ??= bottom_award_img.Node["discount/discount_txt"].Get<Text>();
    protected Node bottom_award_buy_btn => field ??= bottom_award_img.Node["bottom_award_buy_btn"];
    protected Node bottom_award_rect => field ??= bottom_award_img.Node["bottom_award_rect"];
    protected Text bottom_award_pricce_txt => field ??= bottom_award_buy_btn["bottom_award_pricce_txt"].Get<Text>();
    protected Image coin_bg_img => field ??= bottom_award_rect["coin_bg_img"].Get<Image>();
    protected Node props_rect => field ??= bottom_award_rect["props_rect"];
    protected Text coin_txt => field ??= coin_bg_img.Node["coin_txt"].Get<Text>();
}
