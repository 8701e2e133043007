namespace Orbfall.Game;

/// <summary>Six day cards in two rows and a wide chest card for the seventh day, on a cream page.</summary>
internal static class SignTemplate
{
    private const float CardWidth = 164;
    private const float CardHeight = 196;
    private const float SeventhWidth = 528;
    private const float SeventhHeight = 188;

    private static readonly (float X, float Y)[] Slots =
        [(-182, 268), (0, 268), (182, 268), (-182, 58), (0, 58), (182, 58), (0, -162)];

    [Template("ui_sign")]
    public static Node Build() => Kit.Dialog<UISignView>(900,
            Kit.Panel(bottom: 140),
            Kit.Title(),
            Kit.CloseButton(),
            Make.Group("nodes", Slots.Select((slot, i) => Make.Group($"node{i + 1}_rect").At(slot.X, slot.Y))),
            Kit.Button("claim_btn", Palette.Go, "claim_txt", 320, 108).InFooter())
        .Set<UISignView>(view => (view.NormalNode, view.SevenNode) = (Day, Seventh));

    /// <summary>A day card of the first six: a wrapped gift until its day comes.</summary>
    public static Node Day() =>
        _card(CardWidth, CardHeight, Palette.Plain, Kit.Icon("mystery", "gift_blue", 96).At(0, -10), iconSize: 100, iconY: -2);

    /// <summary>The seventh day: a golden chest in a glint of light, in the middle of the wide card.</summary>
    public static Node Seventh() => _card(SeventhWidth, SeventhHeight, Palette.Hard,
        Make.Group("mystery",
                Kit.Glow(300, Palette.Sunlight).Faded(0.7f),
                Kit.Sparkles(300, 110),
                Kit.Icon("chest", "chest_gold", 112).Bobbing(4))
            .At(0, -12),
        iconSize: 124, iconY: -4);

    // The day's label, "Day 5" or "Today", stands at the top of its card in the day's own ink; the gift fills the rest.
    private static Node _card(float width, float height, Tone tone, Node gift, float iconSize, float iconY) =>
        Make.Group("node",
            Kit.Plate("ui_sign_bg_normal", tone.Of("card"), width, height),
            Kit.Plate("ui_sign_bg_cur", Palette.Reward.Of("card"), width + 8, height + 8).Add(
                Kit.Glow(width + 80, Palette.Sunlight).Faded(0.55f)),
            Kit.Plate("ui_sign_bg_got", Palette.Go.Of("card"), width, height),
            Make.Sprite("light_rect", "ui_rays").Sized(height * 1.15f).Tinted(Palette.Sunlight).Faded(0.8f).At(0, iconY),
            gift,
            Kit.Icon("award_icon", "item_prop_coin", iconSize).At(0, iconY).Bobbing(6),
            Make.Text("award_txt", TextStyles.Outlined(32, Palette.Night) with { Wraps = false })
                .Sized(width - 20, 42).Anchored(Anchor.Bottom).At(0, 24),
            Make.Text("day_txt", TextStyles.Outlined(30, Palette.Night) with { Wraps = false })
                .Sized(width - 16, 40).Anchored(Anchor.Top).At(0, -24),
            Kit.Plate("cover", "card_grey", width, height).Faded(0.4f),
            Kit.Icon("check", "tick_green", 84).At(0, 0))
        .Sized(width, height).With<UISignNodeView>();
}
