/*
 * Builds the ranking dialog and the rows of its list. Build hands Row to the scroll view as a
 * method, so the list can make rows when it needs them, and the StarRankNodeView attached to each
 * row fills in its texts by index. Names inside a row are the ones that node view binds; the
 * dialog's names are bound by UiStarRankViewBase.
 */
namespace Orbfall.Game;

/// <summary>A trophy over a long list of rows, the top three with medals, and a button to go on.</summary>
internal static class StarRankTemplate
{
    /// <summary>
    /// The plate around the list is derived from this: 520 + 30 = 550 wide.
    /// </summary>
    private const float RowWidth = 520;
    private const float RowHeight = 100;

    [Template("ui_star_rank")]
    public static Node Build() => Kit.Dialog<UIStarRankView>(1080,
        Kit.Panel(bottom: 140),
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Glow(260, Palette.Sunlight).Faded(0.7f).At(0, 380),
        Kit.Icon("trophy", "trophy", 150).At(0, 384).Bobbing(6),
        Kit.Body("desc_txt", 520, 80).At(0, 262),
        Kit.Plate("rank_srv_bg", "plate_tan", RowWidth + 30, 620,
            Make.Group("rank_srv").Stretched(10).With(new ScrollRectView { NodePrefab = Row, Space = new Vector2(5, 8) })).At(0, -88),
        Kit.Button("continue_btn", Palette.Go, "continue_txt", 320, 108).InFooter());

    /// <summary>
    /// Badge, medal and rank number share x = -204. The node view shows the medal only for an index
    /// within rand_sps, here 0 to 2, so further rows show the plain badge.
    /// </summary>
    public static Node Row() => Kit.Plate("row", Palette.Plain.Of("card"), RowWidth, RowHeight,
            Kit.Plate("rank_bg", "badge_blue", 64, 64).At(-204, 0),
            Kit.Icon("rank_img", "rank_medal_1", 84).At(-204, 2),
            Make.Text("rank_txt", TextStyles.Outlined(30, Palette.Night) with { Wraps = false }).Sized(72, 40).At(-204, -2),
            Kit.Icon("avatar", "map_portrait", 68).At(-124, 0),
            Make.Text("name_txt", TextStyles.Label with { Wraps = false, Alignment = Anchor.Left }).Sized(200, 40).At(10, 16),
            Kit.Icon("star_img", "star_lit", 28).At(-76, -22),
            Make.Text("star_txt", TextStyles.Caption with { Wraps = false, Alignment = Anchor.Left }).Sized(140, 30).At(10, -22),
            Kit.Plate("award_bg", "plate_dark", 136, 60).At(178, 0),
            Kit.Icon("award_img", "trophy", 46).At(136, 2),
            Make.Text("award_num", TextStyles.Label with { Wraps = false, Size = 26 }).Sized(80, 40).At(198, 0))
        .With(new StarRankNodeView { rand_sps = ["rank_medal_1", "rank_medal_2", "rank_medal_3"] });
}
