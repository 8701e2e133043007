namespace Orbfall.Game;

/// <summary>The scrolling map, its level nodes and the portrait. Everything on it is measured from the bottom.</summary>
internal static partial class MapTemplate
{
    private static readonly (Vector2 Place, float Angle)[] StarPlaces =
        [(new(-30, -36), 16), (new(0, -45), 0), (new(30, -36), -16)];

    public static Node Map() =>
        Make.Group("level_root_rect", _scroll(), _shade(Anchor.Top), _shade(Anchor.Bottom)).With<Canvas>();

    public static Node LevelNodePrefab() => Make.Group("level_node",
        Make.Group("halo_go", Kit.Glow(230, Palette.Gold).Faded(0.7f).Pulsing(1.15f), Kit.Rays(230), Kit.Sparkles(170, 150)),
        Make.Sprite("node_go", "ui_shadow").Sized(96, 28).At(0, -38),
        Make.Group("gold_obj",
            Kit.Glow(190, Palette.Gold).Faded(0.8f),
            Make.Sprite("ingots", "ui_target_gold").Sized(62).At(-52, -16),
            Make.Sprite("coins", "coin_pile_1").Sized(80, 68).At(52, -16),
            Kit.Sparkles(150, 90)),
        Make.Sprite("node_img", UILevelNodeInfo.LockSp),
        Make.Group("box_obj", Kit.Glow(130).Faded(0.7f), Kit.Icon("box", "item_prop_box_level", 64).Swaying(5)).At(0, 50),
        Make.Text("level_txt", TextStyles.Outlined(31, Palette.Night) with { Wraps = false }).Sized(62, 44).At(0, 2),
        Make.Group("stars", [.. _stars("star_empty", "hole"), .. _stars("star_lit", "star")]))
        .Sized(112).Anchored(Anchor.Bottom).With<Button>().With<UILevelNodeInfo>();

    private static Node _scroll()
    {
        var content = Make.Group("level_rect", _foot(), Make.Group("level_nodes_rect").Stretched(), _ground(), _cloud())
            .Anchored(Anchor.BottomLeft, Anchor.BottomRight).Pivoted(Anchor.Bottom);
        var scroll = Make.Scroll("level_sr", content, "viewroot").Stretched()
            .Set<ScrollView>(view => view.Movement = ScrollMovement.Clamped);
        scroll["viewroot"].Add(Make.Group("portrait_root_rect", _portrait()).Stretched().Pivoted(Anchor.Bottom));
        return scroll;
    }

    /// <summary>Darkens the top or bottom edge, so that the buttons there stand out from whatever scrolls beneath them.</summary>
    private static Node _shade(Vector2 edge) => Make.Sprite("shade", "map_shade")
        .Anchored(edge with { X = 0 }, edge with { X = 1 }).Pivoted(Anchor.Top).Sized(0, 220)
        .Scaled(1, edge == Anchor.Top ? 1 : -1);

    private static Node InFrontOfTheShade(this Node picture) => picture.Set<Visual>(visual => visual.Order = 1);

    // The picture ends well above the band's lower edge, which leaves room for the portrait on the last level. Its words
    // sit low in it, below the collect activity's panel, which crosses the top of the screen.
    private static Node _cloud() => Make.Group("cloud_rect",
        Make.Sprite("cloud_img", "map_cloud_band").Anchored(new Vector2(0, 0.25f), Vector2.One).InFrontOfTheShade(),
        Make.Text("cloud_txt", TextStyles.On(Palette.Hard, 48)).Sized(440, 110).Anchored(new Vector2(0.5f, 0.47f))
            .InFrontOfTheShade())
        .Sized(UIViewRoot.DesignWidth, 560).Anchored(Anchor.Top).Pivoted(Anchor.Top);

    private static Node _portrait() => Make.Group("portrait_rect",
        Make.Group("portrait_img",
            Make.Sprite("normal_portrait_bg_go", "map_portrait_frame"),
            Make.Sprite("reverse_portrait_bg_go", "map_portrait_frame").Scaled(1, -1).Hidden(),
            Make.Sprite("face", "map_portrait"),
            Make.Group("bubble_award_go",
                Kit.Icon("icon", "ui_target_bubble", 56),
                Kit.Label("comeback_bubble_cnt_txt", 26, 70).At(10, -24)).At(58, 28)).Scaled(0.86f).At(0, 68),
        Make.Group("portrait_func_go").Sized(92, 108).At(0, 72).With<Button>()).Anchored(Anchor.Bottom);

    private static IEnumerable<Node> _stars(string sprite, string name) =>
        StarPlaces.Select((star, i) => Make.Sprite($"{name}{i + 1}", sprite).Sized(38).At(star.Place).Rotated(-star.Angle));
}
