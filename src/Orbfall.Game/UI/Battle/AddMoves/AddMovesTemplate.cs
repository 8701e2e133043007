/*
 * Builds the node tree that UIAddMovesView works on: a backdrop, the main panel and the gift
 * bundle below it. The view reaches nodes by their names, so a name changed here must change there
 * too. Both pages lie in the same place and the view slides one out for the other. Award and
 * GiftCell are built apart from the window, whose tree holds just empty groups where a button's
 * award and the bundle's props belong.
 */
namespace Orbfall.Game;

/// <summary>The out-of-moves panel with its two pages and four buttons, and the gift bundle at the foot of the screen.</summary>
internal static class AddMovesTemplate
{
    private const float Height = 600;
    /// <summary>
    /// Paired buttons have their centres at -142 and 142, which at a width of 272 leaves a gap of
    /// 12 between them.
    /// </summary>
    private const float ButtonWidth = 272, ButtonHeight = 124, ButtonX = 142;

    // The panel rests as far above its anchor as it is tall.
    private static readonly Vector2 PanelAnchor = new(0.5f, 0.11f);

    private static readonly TextStyle PageText = TextStyles.Body with { LineSpacing = 1.15f };

    /// <summary>
    /// The clip mask round the pages cuts them off at the inner area, so a page that slides
    /// sideways vanishes at its edge instead of crossing the frame.
    /// </summary>
    [Template("ui_addmoves")]
    public static Node Build() => Kit.Window<UIAddMovesView>(
        Kit.Backdrop("blocker"),
        Make.Group("main_rect", Kit.Frame("bg_img", Height).Add(
            Kit.Panel(bottom: 226),
            Make.Group("pages", _offerPage(), _warningPage()).Stretched(34, 78, 34, 230).With<ClipMask>(),
            Kit.Ribbon(name: "tittle_img").Add(Kit.Title().Anchored(Anchor.Center), Kit.CloseButton().At(-32, -140)),
            _freeButton(), _coinButton(), _videoButton(), _payButton()))
            .Sized(Kit.DialogWidth, Height).Anchored(PanelAnchor),
        Make.Group("bottom_rect", _gift()).Sized(690, 244).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom).At(0, 70));

    /// <summary>What a button brings: moves, and from the second revive on a bomb.</summary>
    public static Node Award(bool withBomb)
    {
        // With a bomb the two icons move 36 to either side and together span from -74 to 70, which
        // is why the glow grows from 130 to 190.
        var award = Make.Group("award", Kit.Glow(withBomb ? 190 : 130).Faded(0.7f), Kit.Icon("addmove", "item_prop_move5", 76));
        if (withBomb)
            award.Add(Kit.Icon("bomb", "item_prop_bomb", 68).At(36, 0))["addmove"].At(-36, 0);
        return award.Bobbing(5, 1.6f);
    }

    public static Node GiftCell()
    {
        var cell = Kit.PropCell<UIAddMovePropInfo>(64);
        // Index 0 puts the tile behind the cell's other nodes. UIAddMovePropInfo binds it by the
        // name "bg" to colour it, and its size of 66 equals a cell of the bundle's grid.
        cell.Attach(Kit.Plate("bg", "white_round", 66, 66)).SiblingIndex = 0;
        return cell;
    }

    private static Node _offerPage() => Make.Group("normal_content_rect",
        Kit.Rays(330, Palette.Gold).At(96, 46),
        Make.Sprite("shadow", "ui_shadow").Tinted(Palette.Brown).Faded(0.5f).At(-100, -38),
        Make.Sprite("mascot", "mascot_sad").Scaled(0.85f).At(-100, 30).Swaying(2, 2.8f),
        Kit.Icon("goal_img", "ui_target_bubble", 132).At(96, 46).Pulsing(1.08f),
        Kit.Sparkles(200, 160).At(96, 46),
        Make.Text("goal_desc_txt", PageText).Sized(510, 78).At(0, -96));

    /// <summary>
    /// Keeps the layout of the offer page, with the heart near the mascot's place and the item and
    /// text exactly where the goal and its text were. It isn't hidden here; _showOfferPage does
    /// that.
    /// </summary>
    private static Node _warningPage() => Make.Group("collect_content_rect",
        Make.Sprite("heart", "heart_broken").At(-100, 44).Swaying(),
        Kit.Rays(330, Palette.Gold).At(96, 46),
        Kit.Icon("collect_item_img", "ui_activity_collect_target_bubble", 132).At(96, 46)
            .Add(Make.Text("collect_count_txt", TextStyles.On(Palette.Warning, 44)).Sized(160, 56).At(0, -58)),
        Make.Text("collect_desc_desc_txt", PageText).Sized(510, 78).At(0, -96));

    /// <summary>
    /// The award group starts empty. Its centre is 82 above that of the button, whose half height
    /// is 62, so an award sits 20 above the top edge.
    /// </summary>
    private static Node _button(string name, Tone tone, string awardPlace, float width = ButtonWidth) =>
        Kit.Button(name, tone, null, width, ButtonHeight).Anchored(Anchor.Bottom).Add(Make.Group(awardPlace).At(0, 82));

    private static Node _label(string name, Tone tone, float width) => Kit.ButtonLabel(name, tone, width).At(0, 0);

    /// <summary>
    /// Centred and 400 wide, it reaches from -200 to 200 at the height of the other buttons and
    /// would cover them, so it can only be shown in their place.
    /// </summary>
    private static Node _freeButton() => _button("free_addmove_btn", Palette.Go, "free_addmove_award_pos_rect", 400).At(0, 98).Add(
        Kit.Icon("ticket", "item_prop_revive_ticket", 84).At(-132, 4),
        _label("free_addmove_txt", Palette.Go, 250).At(42, 2));

    /// <summary>
    /// The caption must stay on one line, since the coin and the price take the lower half of the
    /// button.
    /// </summary>
    private static Node _coinButton() => _button("addmove_btn", Palette.Go, "addmove_award_pos_rect").At(-ButtonX, 98).Add(
        Make.Text("addmove_txt", TextStyles.On(Palette.Go, 30) with { Wraps = false }).Sized(224, 38).At(0, 23),
        Kit.Icon("coin", "item_prop_coin", 47).At(-44, -19),
        Make.Text("price_txt", TextStyles.On(Palette.Go, 34) with { Color = Palette.Gold }).Sized(90, 44).At(26, -19));

    /// <summary>
    /// The two labels are alternatives: ad_txt leaves room for the video icon on its left, while
    /// ad_free_txt spans from -112 to 112 and would run over both.
    /// </summary>
    private static Node _videoButton() => _button("ad_btn", Palette.Reward, "ad_btn_award_pos_rect").At(ButtonX, 98).Add(
        Kit.Icon("ad_desc_go", "icon_video", 56).At(-84, 2),
        _label("ad_txt", Palette.Reward, 162).At(32, 2),
        _label("ad_free_txt", Palette.Reward, 224).At(0, 2));

    /// <summary>
    /// Stands on the very spot of the video button, so only one of the two can be shown at a time.
    /// </summary>
    private static Node _payButton() => _button("pay_btn", Palette.Reward, "pay_btn_award_pos_rect").At(ButtonX, 98)
        .Add(_label("pay_txt", Palette.Reward, 224).At(0, 2));

    /// <summary>
    /// The props area fits two rows of four: 4 cells of 66 with 3 gaps of 5 make 279 of its 280 in
    /// width, and 2 rows with a gap of 8 make exactly 140 in height. The seven boosters of a gift
    /// thus fill four cells and three.
    /// </summary>
    private static Node _gift() => Make.Image("bottom_award_img", "card_purple",
        Make.Group("bottom_award_rect",
            Kit.Rays(220).At(-238, 16),
            Kit.Icon("coin_bg_img", "coin_pile_1", 180).At(-238, 16)
                .Add(Make.Text("coin_txt", TextStyles.Amount with { Color = Palette.Gold }).Sized(170, 48).At(0, -84)),
            Make.Group("props_rect").Sized(280, 140).At(-2, -24)
                .With(new GridLayout(4, new Vector2(66), new Vector2(5, 8)) { AlignsLastRow = true })),
        Make.Text("bottom_award_tittle_txt", TextStyles.Label with { Wraps = false }).Sized(300, 44).At(0, 80),
        Make.Sprite("discount", "sticker", Make.Text("discount_txt", TextStyles.On(Palette.Warning, 25)).Sized(92, 64))
            .At(238, 66).Rotated(-10).Pulsing(),
        Kit.Button("bottom_award_buy_btn", Palette.Go, null, 180, 88).At(236, -52)
            .Add(Make.Text("bottom_award_pricce_txt", TextStyles.On(Palette.Go, 28) with { Wraps = false }).Sized(146, 44).At(0, 5)))
        .Stretched();
}
