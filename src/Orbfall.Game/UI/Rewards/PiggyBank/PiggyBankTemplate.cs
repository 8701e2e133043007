/*
 * Lays out two windows that take turns: the bank itself and the explanation behind its question
 * mark. Only the fixed picture is made here; UIPiggyBankView.OnOpen sets the fill, the amounts,
 * the price and the places of the markers. Names and nesting have to match the paths in
 * UiPiggyBankViewBase.
 */
namespace Orbfall.Game;

/// <summary>The piggy bank on its cushion of light, a bar of what it holds, and the way to break it open.</summary>
internal static class PiggyBankTemplate
{
    public const float BarWidth = 440;

    /// <summary>
    /// play_btn and buy_btn lie on the same spot in the footer, which works because OnOpen leaves
    /// just one active: play below Const.BankWithdrawMin coins, buy from that number on.
    /// </summary>
    [Template("ui_piggy_bank")]
    public static Node Build() => Kit.Dialog<UIPiggyBankView>(height: 880,
        Kit.Panel(),
        Make.Group("piggybg",
            Kit.Rays(420).At(0, 60),
            Kit.Glow(380).At(0, 60),
            Kit.Sparkles(420, 240).At(0, 60),
            Make.Sprite("piggy_img", "piggy_bank_full").Sized(280, 236).At(0, 50).Bobbing(8),
            Kit.Plate("bubble", "speech", 170, 84,
                Kit.Icon("coin", "item_prop_coin", 47).At(-48, 6),
                Make.Text("coin_count_txt", TextStyles.Amount with { Color = Palette.Gold, Wraps = false }).Sized(96, 44).At(18, 6))
                .At(160, 130).Swaying(3),
            Kit.ProgressBar("coin_pro_bg", "coin_pro", BarWidth, 44, Palette.Reward, onCream: true).At(0, -130).Add(
                _marker("award1_rect", "award1_count_txt"),
                _marker("award2_rect", "award2_count_txt"),
                _marker("award3_rect", "award3_count_txt"))).At(0, 150),
        Kit.Body("desc_txt", 520, 130).At(0, -152),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.RoundButton("introduce_btn", Palette.Plain, "icon_question", 72).Anchored(Anchor.TopLeft).At(60, -124),
        Kit.Button("play_btn", Palette.Go, "play_desc_txt", 340, 108).InFooter(),
        Kit.Button("buy_btn", Palette.Go, "price_txt", 340, 108).InFooter());

    /// <summary>
    /// The amount in coin_txt is set once, in the view's OnInit, while the other labels come from
    /// SetText. Both desc_txt and the "each" plate sit inside desc_content, so their paths differ
    /// from those of the bank window.
    /// </summary>
    [Template("ui_piggy_bank_introduce")]
    public static Node Introduce() => Kit.Dialog<UIPiggyBankIntroduceView>(height: 760,
        Kit.Panel(),
        Make.Group("desc_content",
            Kit.Rays(300).At(0, 150),
            Make.Sprite("piggy_img", "piggy_bank").Sized(200, 168).At(-80, 150),
            Kit.Icon("star", "star_lit", 96).At(90, 190).Pulsing(),
            Kit.Icon("arrow", "icon_arrow", 56).At(20, 160).Rotated(180),
            Kit.Plate("each", "plate_tan", 360, 92,
                Make.Text("each_txt", TextStyles.Body with { Size = 34, Wraps = false }).Sized(170, 50).At(-70, 0),
                Kit.Icon("coin", "item_prop_coin", 56).At(52, 0),
                Make.Text("coin_txt", TextStyles.Amount with { Color = Palette.Gold, Size = 44, Wraps = false }).Sized(80, 54).At(116, 0))
                .At(0, 10),
            Kit.Body("desc_txt", 500, 150).At(0, -130)).At(0, 40),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Button("ok_btn", Palette.Go, "ok_txt", 300, 108).InFooter());

    /// <summary>
    /// Markers are children of the bar's background, beside coin_pro, so OnOpen can place them in
    /// the fill's own coordinates. It changes x alone and keeps the y given here: a minimum of half
    /// the capacity puts the second tick at the fill's middle, and the outer two go to its ends.
    /// </summary>
    private static Node _marker(string name, string label) => Make.Group(name,
        Make.Sprite("tick", "white_round").Sized(6, 56).Tinted(Palette.Brown).Faded(0.7f),
        Make.Text(label, TextStyles.On(Palette.Reward, 28) with { Wraps = false }).Sized(110, 36).At(0, -52))
        .Sized(10, 60);
}
