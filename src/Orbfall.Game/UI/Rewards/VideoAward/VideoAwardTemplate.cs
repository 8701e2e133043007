/*
 * Builds the node tree of the ui_video_award window: a backdrop, and a framed panel whose four
 * cards all come from one helper, `_gift`. The card's number goes into its node names, which keeps
 * them distinct, and also decides which state plates the card gets. The button and those plates
 * stand on the same spot of a card, so they cover one another wherever more than one is shown.
 */
namespace Orbfall.Game;

/// <summary>Four gift cards down a cream page: a wrapped present, what it holds, and a button, a clock, a lock or a tick.</summary>
internal static class VideoAwardTemplate
{
    private const float CardWidth = 540;
    private const float CardHeight = 168;
    /// <summary>
    /// Measured from the card's middle: with half of StateWidth added the state area ends at 138 +
    /// 126 = 264, just inside the card's half width of 270.
    /// </summary>
    private const float StateX = 138;
    private const float StateWidth = 252;
    private const float StateHeight = 92;

    [Template("ui_video_award")]
    public static Node Build() => Kit.Window<UIVideoAwardView>(
            Kit.Backdrop(),
            Kit.Frame("main_rect", 940).Add(
                Kit.Panel(bottom: 36),
                Kit.Ribbon(),
                Kit.Title(),
                Kit.CloseButton(),
                Kit.Body("desc_txt", 520, 96).At(0, 326),
                Make.Group("gifts",
                    _gift(1, "gift_green", Palette.Go, locks: false, [-50]).At(0, 180),
                    _gift(2, "gift_blue", Palette.Reward, locks: false, [-50]).At(0, 10),
                    _gift(3, "gift_purple", Palette.Reward, locks: true, [-50]).At(0, -160),
                    _gift(4, "gift_red", Palette.Reward, locks: true, [-110, -22]).At(0, -330))))
        .Set<UIVideoAwardView>(view => view.PropTemplate = () => Kit.PropCell(92));

    private static Node _gift(int n, string picture, Tone tone, bool locks, float[] prizes)
    {
        var gift = Make.Group($"gift{n}",
            Kit.Plate("card", Palette.Plain.Of("card"), CardWidth, CardHeight),
            Kit.Glow(160, Palette.Sunlight).Faded(0.5f).At(-206, 4),
            Kit.Icon("gift_img", picture, 110).At(-206, 6).Swaying(3, 2.4f + n * 0.3f));
        // A single prize gives one group without an index, such as award2_rect; the two of the
        // fourth card give award4_1_rect at -110 and award4_2_rect at -22.
        gift.Add(prizes.Select((x, i) => Make.Group(prizes.Length == 1 ? $"award{n}_rect" : $"award{n}_{i + 1}_rect").At(x, 4)));
        gift.Add(n == 1
            ? Kit.Button("gift1_claim_btn", tone, "gift1_cliam_txt", StateWidth, StateHeight).At(StateX, 0)
            : Kit.IconButton($"gift{n}_claim_btn", tone, "icon_video", $"gift{n}_cliam_txt", StateWidth, StateHeight).At(StateX, 0));
        // Card 2 has no clock, so no gift2_wait_go exists to look up.
        if (n != 2)
        {
            gift.Add(Kit.Plate($"gift{n}_wait_go", "plate_dark", StateWidth, StateHeight - 10,
                Kit.Icon("clock", "icon_clock", 46).At(-80, 0),
                Kit.Label($"gift{n}_time_txt", 30, 150, 44).At(22, 0)).At(StateX, 0));
        }

        if (locks)
        {
            gift.Add(Kit.Plate($"gift{n}_claim_lock_go", Palette.Disabled.Of("button"), StateWidth, StateHeight,
                Kit.Icon("padlock", "padlock", 54).At(-80, 4),
                Kit.ButtonLabel($"gift{n}_cliam_lock_txt", Palette.Disabled, 150, StateHeight).At(24, 5)).At(StateX, 0));
        }

        // Card 1 has no tick, so no gift1_complete_go exists either.
        if (n != 1)
        {
            gift.Add(Make.Group($"gift{n}_complete_go",
                Kit.Plate("done", "card_green", StateWidth - 40, StateHeight - 12).Faded(0.9f),
                Kit.Icon("tick", "tick_green", 74)).At(StateX, 0));
        }

        return gift;
    }
}
