namespace Orbfall.Game;

// Cells and counters of props.
internal static partial class Kit
{
    /// <summary>A prop's icon with its count on the lower edge.</summary>
    public static Node PropCell(float size = 72) => PropCell<UIItemPropInfo>(size);

    /// <inheritdoc cref="PropCell(float)"/>
    public static Node PropCell<TCell>(float size) where TCell : UIItemPropInfo, new() => Make.Group("prop",
        Icon("icon_img", "item_prop_coin", size * 0.86f).At(0, size * 0.07f).Add(
            Make.Sprite("timed_img", "prop_timed").Scaled(size / 110).At(-size * 0.24f, size * 0.3f).Hidden()),
        Make.Text("num_txt", TextStyles.Outlined(MathF.Round(size * 0.16f + 11), Palette.Night) with { Wraps = false })
            .Sized(size * 1.1f, size * 0.2f + 16).At(0, -size * 0.35f))
        .Sized(size).With<TCell>();

    /// <summary>The cell that lays itself out for coins, boosters and boxes. It has one size: scale it.</summary>
    public static Node CommonPropCell() => PropCell<UIItemPropInfoCommon>(72);

    /// <summary>A cell for the moment of winning, with light behind it and stars around it.</summary>
    public static Node PrizeCell(float size)
    {
        var cell = PropCell(size);
        cell["icon_img"].Attach(AwardStars());
        cell.Attach(Glow(size * 1.9f).Faded(0.55f).At(0, size * 0.07f)).SiblingIndex = 0;
        return cell;
    }

    [Template("effect_award_star")]
    public static Node AwardStars() => Make.Particles("effect_award_star", new Emitter("ui_sparkle")
    {
        Burst = 5,
        Rate = 4,
        Radius = (28, 52),
        Speed = (10, 36),
        Life = (0.6f, 1),
        Size = (14, 30),
        Spin = (-60, 60),
        Colors = [Color.White, Palette.Sunlight, Palette.Gold],
        FadeIn = 0.3f,
    });

    /// <summary>The pill that shows the coins, or a booster's stock. With a plus it is a button.</summary>
    public static Node Counter(string name = "coin_btn", bool plus = false)
    {
        var counter = Make.Image(name, "plate_hud").Sized(210, 60).Add(
            Icon("icon_img", "item_prop_coin", 76).Anchored(Anchor.Left).At(14, 0),
            Make.Text("coin_txt", TextStyles.Label with { Wraps = false }, "0").Sized(plus ? 120 : 136, 44).At(plus ? 8 : 18, 0))
            .With<UIAddPropComp>();
        return plus
            ? counter.With<Button>().Add(Make.Image("plus_img", "button_plus").Anchored(Anchor.Right).At(-6, 0))
            : counter.IgnoringTaps();
    }
}
