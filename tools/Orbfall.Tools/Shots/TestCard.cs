/*
 * Builds a run whose stage holds a dialog, resized and turned sprites, masks and effects, then
 * steps it so that the moving parts have something to show. Start makes the run first, because
 * Effects fetches a sprite through Run.Current. The caller owns the returned run: ShotCommand
 * disposes of it and passes on its Step for further frames.
 */
using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>One screen with everything that the renderer can draw, for judging seams, fringes and sharpness by eye.</summary>
internal static class TestCard
{
    private static readonly TextStyle Outlined = TextStyles.On(Palette.Plain, 34);
    private static readonly TextStyle Plain = TextStyles.Body with { Size = 28 };

    /// <summary>
    /// The three Han rows share the characters 骨 and 直, which are one code point each but are drawn
    /// differently by region, so a row set in the wrong typeface shows. ScriptRow takes the font
    /// from here and the height from the index.
    /// </summary>
    private static readonly (string Font, string Text)[] Scripts =
    [
        ("en", "Größe, façade, niño: 1,234"),
        ("ru", "Уровень пройден! Ещё раз?"),
        ("zh-Hans", "关卡完成！骨直 · 12"),
        ("zh-Hant", "關卡完成！骨直 · 12"),
        ("ja", "レベルクリア！骨直 · 12"),
        ("ko", "레벨 완료! 다시 하기 · 12"),
    ];

    public static Run Start()
    {
        var run = new Run(new RunSetup { Glyphs = Typefaces.Installed });
        var comet = new Node("comet").With(new Trail { Sprite = run.Assets.Sprite("fx_streak")!, Width = 44, Lifetime = 0.6f });
        var sky = Make.Sprite("sky", "battle_bg_normal");
        // The card is as large as its 720 by 1280 layout and is placed at half of that, so the
        // groups below are positioned by offsets from its middle.
        run.Stage.Scene.Add(Make.Group("card", sky, Dialog(), Sizes(), Masks(), Effects(), comet)
            .Sized(720, 1280).At(360, 640).With<Canvas>());
        // Only this loop moves the comet, with heading arguments from 0 to 273 in steps of 7. It
        // must move before each step, so that the trail is stepped with the comet in a new place;
        // steps taken after Start leave it where it is.
        for (var frame = 0; frame < 40; frame++)
        {
            comet.At(new Vector2(230, -480) + Vectors.Heading(frame * 7) * 85);
            run.Step();
        }
        return run;
    }

    private static Node Dialog() => Make.Image("frame", "dialog_blue",
        Make.Image("panel", "panel_cream", Scripts.Select(ScriptRow)).Sized(620, 330).At(0, 55),
        Make.Image("ribbon", "ribbon_pink", Make.Text("title", TextStyles.On(Palette.Accent, 44), "LEVEL 128").At(0, 10))
            .Sized(700, 112).At(0, 275),
        Make.Image("track", "progress_track", Make.Image("fill", "progress_fill_orange").Stretched(5)
            .Set<Image>(bar => bar.Fill = 0.7f)).Sized(300, 36).At(-150, -180),
        Make.Image("button", "button_green", Make.Text("label", TextStyles.On(Palette.Go, 40), "Play").At(0, 6))
            .Sized(250, 92).At(170, -180)).Sized(680, 540).At(0, 290);

    /// <summary>
    /// Six rows 50 apart run from 125 down to -125, centred in the panel of height 330; a seventh
    /// would come at -175, beyond its lower edge at -165. Even rows are outlined and odd ones
    /// plain.
    /// </summary>
    private static Node ScriptRow((string Font, string Text) script, int row) =>
        Make.Text("row", row % 2 == 0 ? Outlined : Plain, script.Text)
            .Set<Text>(text => text.Font = script.Font).At(0, 125 - 50 * row);

    private static Node Sizes() => Make.Group("sizes",
        Make.Sprite("tiny", "item_bubble_red").Scaled(0.25f).At(-325, 0),
        Make.Sprite("natural", "item_bubble_blue").At(-260, 0),
        Make.Sprite("large", "item_bubble_green").Scaled(2.4f).At(-110, 0),
        Make.Sprite("turned", "star_lit").Rotated(20).At(55, 0),
        Make.Sprite("half", "star_lit").Set<Image>(star => (star.Fill, star.FillOrigin) = (0.5f, FillOrigin.Bottom)).At(175, 0),
        Make.Image("badge", "badge", Make.Text("count", Outlined with { Size = 26, Outline = 0, Shadow = 0 }, "8")).At(290, 30),
        Make.Text("small", Plain with { Size = 16, Color = Color.White }, "Small print").At(290, -30)).At(0, -90);

    /// <summary>
    /// Order matters here: each stamp comes just before the visual that is to be drawn outside or
    /// inside it. The first pair leaves a round hole in a dim box, the second shows the disc
    /// through a star. The clip box needs no stamp, as it cuts off its own child, which is shifted
    /// to reach over the edge.
    /// </summary>
    private static Node Masks() => Make.Group("masks",
        Make.Fill("clip", Palette.Plain.Ink, Make.Sprite("inside", "mascot").At(30, -30)).Sized(190, 150)
            .With<ClipMask>().At(-230, 0),
        Masked(Make.Sprite("hole", "white_circle"), MaskRole.Stamp),
        Masked(Make.Fill("dim", Color.Black.WithAlpha(0.6f)).Sized(190, 150), MaskRole.Outside),
        Masked(Make.Sprite("stencil", "star_lit").Scaled(1.4f).At(230, 0), MaskRole.Stamp),
        Masked(Make.Sprite("through", "wheel_disc").Scaled(0.4f).At(230, 0), MaskRole.Inside)).At(0, -280);

    private static Node Masked(Node node, MaskRole role) => node.Set<Visual>(visual => visual.Mask = role);

    private static Node Effects()
    {
        var dots = new Line { Sprite = Run.Current.Assets.Sprite("fx_dot")!, IsLocal = true, Width = 22, TileLength = 22 };
        dots.Points.AddRange([new(-330, -110), new(-230, 60), new(-150, -60)]);
        var sparks = new Emitter("fx_spark") { Rate = 60, Life = 1, Speed = (60, 150), Size = (20, 50), Additive = true };
        var confetti = new Emitter("fx_confetti") { Rate = 30, Life = 1, Speed = 140, Spin = 300, Colors = Palette.Confetti };
        return Make.Group("effects", new Node("line").With(dots), Make.Particles("burst", sparks, confetti)).At(0, -490);
    }
}
