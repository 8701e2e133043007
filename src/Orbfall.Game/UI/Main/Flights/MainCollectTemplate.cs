/*
 * Builds the empty layer of UIMainCollectView and the loose pieces of a flight. UIMainView calls
 * the image and text prefabs when its pools have no idle piece left.
 */
namespace Orbfall.Game;

/// <summary>The pieces of a flight into an entry of the main screen.</summary>
internal static class MainCollectTemplate
{
    public const string StarSp = "star_lit";

    [Template("ui_main_collect")]
    public static Node Build() => Kit.Window<UIMainCollectView>(Make.Group("main_rect").Stretched());

    /// <summary>
    /// Hidden at first: _take makes the piece active once it has its place.
    /// </summary>
    public static Node MainCollectImgPrefab() => Kit.Icon("collect_img", StarSp, 80).Hidden();

    public static Node MedalPrefab() => Make.Group("medal", Kit.Icon("medal_img", "ui_target_medal", 80)).Sized(80, 80);

    public static Node MainCollectTxtPrefab() => Make.Text("collect_txt", TextStyles.Headline with { Wraps = false }).Hidden();
}
