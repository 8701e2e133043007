/*
 * Builds the node tree of the medal window; node names and nesting have to match the paths that
 * UiMedalIntroduceViewBase binds. _try makes both tiles and centres their icons 52 apart, with
 * every second one raised by 12: three medals stand at x -52, 0 and 52 and at heights 20, 32 and
 * 20, two at -26 and 26. The counts 3, 2 and "x2" are literals of the picture, not read from the
 * award rules.
 */
namespace Orbfall.Game;

/// <summary>How many medals a won level gives: more for fewer tries, and twice as many on hard levels.</summary>
internal static class MedalIntroduceTemplate
{
    /// <summary>
    /// The labels named _txt get no words here, since the view's SetText localizes them; "x2" and
    /// "+3" need no translation and are written in place.
    /// </summary>
    [Template("ui_medal_introduce")]
    public static Node Build() => Kit.Window<UIMedalIntroduceView>(
        Kit.Backdrop("bg_img", Palette.Shade),
        Kit.Frame("main_rect", 820).Add(Kit.Ribbon()).Add(
        Kit.Title(),
        Kit.CloseButton(),
        Kit.Panel("contentbg", bottom: 40).Add(
            Kit.Body("desc_txt", 520, 130).Anchored(Anchor.Top).At(0, -90),
            Make.Group("content",
                _try("first", "first_try_txt", 3).At(-130, 0),
                _try("second", "second_try_txt", 2).At(130, 0)).At(0, 10),
            Make.Group("hard",
                Make.Sprite("plate", Palette.Hard.Of("card")).Sized(520, 120),
                Kit.Icon("medal", "ui_target_medal", 70).At(-200, 4),
                Make.Text("double", TextStyles.On(Palette.Hard, 34) with { Wraps = false }, "x2").Sized(60, 44).At(-150, -22),
                Make.Text("hard_desc_txt", TextStyles.On(Palette.Hard, 28)).Sized(330, 96).At(60, 0)).At(0, -230))));

    /// <summary>A tile with the medals of a win at that try.</summary>
    private static Node _try(string name, string label, int medals) => Make.Group(name, [
        Make.Sprite("card", Palette.Plain.Of("card")).Sized(230, 220),
        Kit.Glow(200, Palette.Gold).Faded(0.55f).At(0, 14),
        .. Enumerable.Range(0, medals).Select(i =>
            Kit.Icon($"medal{i}", "ui_target_medal", 74).At((i - (medals - 1) / 2f) * 52, 20 + (i % 2 == 0 ? 0 : 12))),
        Make.Text(label, TextStyles.On(Palette.Plain, 30) with { Wraps = false }).Sized(200, 44).At(0, -70),
        Make.Text("count", TextStyles.Outlined(30, Palette.Night) with { Wraps = false }, $"+{medals}").Sized(80, 40).At(70, 78),
    ]);
}
