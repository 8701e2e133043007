/*
 * Builds the node trees that DesktopHost hands to the Overlay: sheets and screenings to present, a
 * banner and passing notices. Sheet gives the store sheet and both screenings a common frame and
 * attaches the Card that runs them. Card looks its parts up by path, such as "frame/confirm_btn"
 * or "frame/timer/seconds", so the node names here must change together with the paths there.
 */
using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>The looks of the host. They are built while the game's run is current, and so speak its language.</summary>
internal static class HostTemplates
{
    /// <summary>
    /// DesktopHost also reports this height to the game, so the strip that is drawn and the height
    /// the game is told stay equal.
    /// </summary>
    public const int BannerHeight = 90;

    private static readonly string[] Bubbles = ["red", "yellow", "green", "blue", "purple"];

    /// <summary>
    /// The Card gets no seconds, so this sheet never confirms itself and waits for an answer. The
    /// product's name and price arrive as finished words, hence Reading rather than Saying.
    /// </summary>
    public static Node StoreSheet(Listing product) => Sheet(new Card(), "HostStoreTitle", height: 760,
        Kit.Panel().Add(
            Kit.Rays(330, Palette.Gold).Faded(0.55f).At(0, 116),
            Kit.Icon("picture", product.Picture, 210).At(0, 120),
            Kit.Sparkles(280, 180).At(0, 120),
            Make.Text("name", TextStyles.Body with { Size = 40 }).Sized(500, 56).At(0, -28).Reading(product.Name),
            Make.Text("price", TextStyles.On(Palette.Reward, 48) with { Color = Palette.Gold })
                .Sized(500, 62).At(0, -90).Reading(product.Price),
            Kit.Plate("note_plate", "plate_tan", 510, 106,
                Kit.Icon("shield", "icon_shield", 56).At(-206, 0),
                Make.Text("note", TextStyles.Note with { Size = 26, Alignment = Anchor.Left })
                    .Sized(400, 94).At(36, 0).Saying("HostStoreNote"))
                .At(0, -190)),
        Button("cancel_btn", Palette.Warning, "HostCancel").InFooter(-140),
        Button("confirm_btn", Palette.Go, "HostConfirm").InFooter(140));

    public static Node Video(float seconds) => Screening(seconds, "HostVideoTitle", "HostVideoNote");

    public static Node Advert(float seconds) => Screening(seconds, "HostAdvertTitle", "HostAdvertNote");

    public static Node Banner() => Make.Fill("banner", Palette.Night,
        Make.Fill("edge", Palette.Plain.Ink).Anchored(Anchor.TopLeft, Anchor.TopRight).Sized(0, 4).At(0, -2),
        Kit.Icon("mascot", "mascot_saucer", 84).At(-305, 0),
        Kit.Label("slogan", 28, 390, 76).At(-55, 0).Saying("HostBanner"),
        Kit.Icon("logo", "logo", 190).At(250, 0))
        .Anchored(Anchor.BottomLeft, Anchor.BottomRight).Sized(0, BannerHeight).At(0, BannerHeight / 2);

    public static Node Notice(string key)
    {
        // Overlay.Notify fades the notice through the CanvasGroup on its root node, so the toast
        // has to carry one.
        var toast = Kit.Toast("notice", "label");
        toast.Find("label")!.Saying(key);
        return toast;
    }

    private static Node Sheet(Card card, string titleKey, float height, params IEnumerable<Node> content) => Make.Group("card",
        Kit.Backdrop(color: Palette.Shade),
        Kit.Frame("frame", height, hard: true)
            .Add(Kit.Ribbon("ribbon_blue"), Kit.Title(tone: Palette.Plain).Saying(titleKey)).Add(content))
        .Stretched().With(card);

    /// <summary>
    /// Card fills "progress" and rewrites "seconds" as time passes. With 5 seconds the timer reads
    /// 5 at first, 1 during the last second, and at 0 the card closes as a success.
    /// </summary>
    private static Node Screening(float seconds, string title, string note) => Sheet(new Card(seconds), title, height: 800,
        Kit.Plate("bezel", "plate_hud", 568, 508, Film()).At(0, 74),
        Kit.ProgressBar("track", "progress", 450).At(42, -226),
        Make.Sprite("timer", Palette.Reward.Of("button_round"), Make.Text("seconds", TextStyles.On(Palette.Reward, 44)).At(0, 2))
            .Sized(84).At(-226, -226),
        Kit.Label("note", 28, 520, 76).At(0, -312).Saying(note),
        Kit.CloseButton());

    /// <summary>The mascot flies through a night of bubbles.</summary>
    private static Node Film() => Make.Group("film",
        Make.Sprite("sky", "battle_bg_normal").Scaled(0.78f).At(0, 30),
        Make.Particles("bubbles", [.. Bubbles.SelectMany(Drift)]),
        Make.Group("flight", Make.Sprite("saucer", "mascot_saucer").Swaying(6)).Bobbing(30).Scaled(0.9f),
        Make.Sprite("logo", "logo").Scaled(0.5f).At(0, -165)).Sized(532, 472).With<ClipMask>();

    /// <summary>Some bubbles are already in the picture; more keep coming in from the right.</summary>
    private static Emitter[] Drift(string hue, int place)
    {
        // At 130 units a second for 6 seconds even the slowest bubble travels 780, more than the
        // film's width of 532, so it can end without fading.
        var drift = new Emitter($"item_bubble_{hue}")
        {
            Direction = 180,
            Speed = (130, 260),
            Size = (34, 72),
            Life = 6,
            Spin = (-50, 50),
            FadeOut = 0,
        };
        return
        [
            drift with { Burst = 2, Area = new Vector2(620, 440) },
            drift with { Burst = 1, Rate = 0.8f, Delay = 0.25f * place, Area = new Vector2(0, 440), Radius = -310 },
        ];
    }

    private static Node Button(string name, Tone tone, string key) =>
        Kit.Button(name, tone).Add(Kit.ButtonLabel("label", tone, 212).Saying(key));

    /// <summary>
    /// Takes a key for the text to look up, while Reading takes words that are already translated.
    /// </summary>
    private static Node Saying(this Node label, string key) => label.Set<Text>(text => text.Localize(key));

    private static Node Reading(this Node label, string words) => label.Set<Text>(text => text.ShowLocalized(words));
}
