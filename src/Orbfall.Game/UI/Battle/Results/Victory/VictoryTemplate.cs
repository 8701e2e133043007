/*
 * Builds the node tree of the victory window in code, along with the coin that flies into the
 * bank. Build puts together the parts made by the private methods, and the names it gives are the
 * ones UiVictoryViewBase looks up. Score, gold and piggy bank share the middle of the window, and
 * UIVictoryView.SetData picks which of them shows. Some places and timings here must agree with
 * the animation in UIVictoryView, notably the star's flight time.
 */
namespace Orbfall.Game;

/// <summary>Three stars in a patch of sky above the level's takings, with the mascot cheering under fireworks.</summary>
internal static class VictoryTemplate
{
    /// <summary>
    /// Shared by the clip built in _piggyBank and the view that plays it when a coin lands.
    /// </summary>
    public const string GulpClip = "gulp";
    /// <summary>
    /// The socket picture, first drawn in the plain palette and repainted by SetData in the look of
    /// the difficulty.
    /// </summary>
    public const string StarSocket = "star_socket";

    private const float Height = 720;

    /// <summary>A star touches down this long after it is shown.</summary>
    private const float StarFlight = 0.3f;

    /// <summary>
    /// Moves the pig and the coins' target together: the target is 44 higher, at (-112, -2). The
    /// speech plate follows in height alone, as its x is fixed at 104.
    /// </summary>
    private static readonly Vector2 _piggy = new(-112, -46);

    /// <summary>
    /// The order matters: the index picks the colour, from the palette's second entry on, and a
    /// stagger of 0.35, 0.80, 1.25, 1.70 and 2.15. A sixth place would need a seventh colour.
    /// </summary>
    private static readonly Vector2[] _fireworks = [new(-230, 500), new(240, 540), new(-150, 590), new(200, 460), new(-250, 450)];

    /// <summary>
    /// Both coin_rect and main_rect start hidden; OnOpen shows main_rect, and coin_rect waits for
    /// the gold award.
    /// </summary>
    [Template("ui_victory")]
    public static Node Build() => Kit.Window<UIVictoryView>(
        Kit.Backdrop(),
        Make.Group("coin_rect", Kit.Counter()).Anchored(Anchor.TopLeft).At(150, -64).Hidden(),
        Make.Group("main_rect",
            _party(),
            Kit.Frame("main_bg_img", Height),
            Kit.Panel(),
            Kit.Ribbon("ribbon_gold"),
            Kit.Title(),
            Kit.CloseButton(),
            _stars().At(0, 158),
            _score().At(0, -40),
            _gold().At(0, -42),
            _piggyBank(),
            Make.Group("coin_drop_rect").At(_piggy.X, _piggy.Y + 44),
            _boxProgress().At(-14, -156),
            Kit.Button("next_level_btn", Palette.Go, "next_level_desc_txt", 272).InFooter(142),
            _miniGame().InFooter(-142)).Sized(Kit.DialogWidth, Height).At(0, -10).Hidden());

    /// <summary>
    /// Made afresh for each flight; _coroutineAddCoin attaches it to the window and destroys it at
    /// the end.
    /// </summary>
    public static Node CoinPrefab() => Make.Sprite("flying_coin", "item_prop_coin").Sized(58).Spinning(0.7f);

    private static Node _party() => Make.Group("party",
            Kit.Glow(1100, Color.Hex(0xa04dff)).Faded(0.65f).At(0, 300),
            Kit.Rays(1000, Color.Hex(0xffb030)).Glowing().Faded(0.55f).At(0, 380),
            Kit.Confetti().At(-150, 380),
            Kit.Confetti().At(150, 380),
            Kit.ConfettiRain().At(0, 760))
        .Add(_fireworks.Select((place, i) => Kit.Firework(Palette.Confetti[i + 1], 0.35f + 0.45f * i).At(place)))
        .Add(Kit.CheeringMascot().At(0, 408).Scaled(0.92f));

    /// <summary>
    /// The numbers in the names run from left to right, and the view relies on that: the first coin
    /// bounces left off a full bank, the last one right.
    /// </summary>
    private static Node _stars() => Make.Group("star_rect",
        Kit.Sky("stars_bg_img", Kit.SkyLight()),
        _star("star1_img", 136).At(-156, -18).Rotated(12),
        _star("star2_img", 176).At(0, 8),
        _star("star3_img", 136).At(156, -18).Rotated(-12));

    /// <summary>
    /// The inner group must be called "star" and rest at the socket's centre, because the view
    /// finds it by that name and flies it to zero offset. It stays hidden until stamped.
    /// </summary>
    private static Node _star(string name, float size) => Make.Sprite(name, Palette.Plain.Of(StarSocket)).Sized(size).Add(
        Make.Group("star",
            Kit.Glow(size * 1.6f, Color.Hex(0xffb030)).Glowing().Faded(0.6f).Pulsing(1.15f),
            Make.Sprite("face", "star_lit").Sized(size),
            _touchdown(size),
            Kit.Sparkles(size, size)).Hidden());

    /// <summary>
    /// Both bursts wait StarFlight, the 0.3 s that the first tween in _stampStar takes. Change one
    /// without the other and the sparks part from the impact.
    /// </summary>
    private static Node _touchdown(float size) => Make.Particles("touchdown",
        new Emitter("fx_ring")
        {
            Burst = 1,
            Delay = StarFlight,
            Size = size * 0.7f,
            Growth = 2.8f,
            Life = 0.35f,
            Colors = [Palette.Sunlight],
        },
        new Emitter("fx_star")
        {
            Burst = 14,
            Delay = StarFlight,
            Radius = size * 0.3f,
            Speed = (260, 560),
            Drag = 3.5f,
            Gravity = 320,
            Life = (0.5f, 0.9f),
            Size = (16, 32),
            Spin = (-300, 300),
            Colors = [Palette.Gold, Color.Hex(0xffb020), Color.White],
        });

    private static Node _score() => Make.Group("score_rect", _caption("score_desc_txt").At(0, 48), _amount("score_txt").At(0, -16));

    /// <summary>
    /// The places of gold_txt and gold_icon_rect are provisional, as _centreGold sets them again
    /// for each amount. The group's size of 80 is the icon width it reckons with.
    /// </summary>
    private static Node _gold() => Make.Group("gold_rect",
        Kit.Icon("left_pile", "coin_pile_3", 150).At(-188, -88),
        Kit.Icon("right_pile", "coin_pile_3", 150).At(188, -88).Scaled(-1, 1),
        _caption("gold_desc_txt").At(0, 36),
        _amount("gold_txt"),
        Make.Group("gold_icon_rect", Kit.Icon("icon", "item_prop_coin", 77).At(-4, 10)).Sized(80));

    private static Node _caption(string name) => Kit.Body(name, 440, 44);

    private static Node _amount(string name) =>
        Make.Text(name, TextStyles.Headline with { Size = 72, Wraps = false }).Sized(460, 92);

    /// <summary>
    /// The gulp squashes the pig to 1.12 wide and 0.88 high at 0.08 s, springs back past its shape
    /// at 0.18 s and ends at scale 1, so repeated gulps don't leave it deformed.
    /// </summary>
    private static Node _piggyBank() => Make.Group("piggy_rect",
        Make.Group("piggy_show_rect", Kit.Icon("piggy", "piggy_bank_full", 156)).At(_piggy)
            .With(new ClipPlayer(new Clip(GulpClip, 0.28f)
                .ScaleX("piggy", (0, 1), (0.08f, 1.12f), (0.18f, 0.96f), (0.28f, 1))
                .ScaleY("piggy", (0, 1), (0.08f, 0.88f), (0.18f, 1.05f), (0.28f, 1)))),
        Kit.Plate("piggyspeak", "speech", 220, 104,
            Make.Sprite("tail", "speech_tail").At(-112, 0).Rotated(-90),
            Kit.Icon("icon", "item_prop_coin", 60).At(-60, 3),
            _balance("coin_txt", Palette.Reward),
            _balance("full_txt", Palette.Warning)).At(104, _piggy.Y + 4));

    /// <summary>
    /// The number and the "full" label take the same spot on the plate; _refreshBankCoin keeps one
    /// of them active.
    /// </summary>
    private static Node _balance(string name, Tone tone) =>
        Make.Text(name, TextStyles.On(tone, 42) with { Wraps = false }).Sized(120, 56).At(32, 3);

    private static Node _boxProgress() => Kit.ProgressBar("level_prop_go", "level_pro", 440, 42, Palette.Reward, onCream: true).Add(
        Make.Text("level_pro_txt", TextStyles.On(Palette.Reward, 26)).Sized(160, 36),
        Make.Group("level_pro_box_rect", Kit.Icon("box", "chest_blue", 104).Swaying()).At(218, 8));

    /// <summary>
    /// The hint starts hidden, and the view shows it after the star show when this mini-game is the
    /// first. The hand's bob begins and ends at height 0, so it can repeat without a jump.
    /// </summary>
    private static Node _miniGame() => Make.Group("game_level_rect",
        Kit.Button("game_level_btn", Palette.Reward, "game_level_desc_txt", 272),
        Make.Group("game_level_force_go",
            Make.Group("role",
                DrillTemplates.Drill().Scaled(0.74f).At(-60, -20),
                Kit.Plate("bubble", "speech", 430, 150,
                    Make.Sprite("tail", "speech_tail").At(-217, -8).Rotated(-90),
                    Make.Text("game_level_force_desc_txt", TextStyles.Body with { Size = 28 }).Sized(380, 116).At(0, 3))
                    .At(260, 0)).At(0, -236),
            Make.Group("arrow_rect", Make.Sprite("hand", "hand").Scaled(0.8f)).At(14, -92)
                .Idling(new Clip("bob", 1).Y("", (0, 0), (0.5f, 15), (1, 0)))).Hidden());
}
