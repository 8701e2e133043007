namespace Orbfall.Game;

/// <summary>The pieces from which every window is built. This part has the frames; the others have controls and ornaments.</summary>
internal static partial class Kit
{
    public const float DialogWidth = 620;

    /// <summary>The root of a window: the whole screen, carrying the view.</summary>
    public static Node Window<TView>(params IEnumerable<Node> children) where TView : Component, new() =>
        Make.Group(typeof(TView).Name, children).Stretched().With<TView>();

    /// <summary>The usual window: a backdrop that stops taps, and a framed "main_rect" with a ribbon for its title.</summary>
    public static Node Dialog<TView>(float height, params IEnumerable<Node> content) where TView : Component, new() =>
        Window<TView>(Backdrop(), Frame("main_rect", height).Add(Ribbon()).Add(content));

    /// <summary>A full-screen sheet that stops taps; it is invisible unless given a colour.</summary>
    public static Node Backdrop(string name = "bg_img", Color color = default) => Make.Fill(name, color).Stretched();

    public static Node Frame(string name, float height, bool hard = false) => Make.Image(name, FrameSprite(hard)).Sized(DialogWidth, height);

    public static string FrameSprite(bool hard) => hard ? "dialog_purple" : "dialog_blue";

    /// <summary>The cream page inside a frame, below the title and above a strip for buttons.</summary>
    public static Node Panel(string name = "contentbg", float bottom = 150, float top = 72) =>
        Make.Image(name, "panel_cream").Stretched(30, top, 30, bottom);

    /// <summary>The ribbon across the top edge of a frame; a <see cref="Title"/> goes after it.</summary>
    public static Node Ribbon(string sprite = "ribbon_pink", string name = "ribbon") =>
        Make.Sprite(name, sprite).Anchored(Anchor.Top).Sized(DialogWidth + 20, 112);

    public static Node Title(string name = "tittle_txt", Tone? tone = null) =>
        Make.Text(name, TextStyles.On(tone ?? Palette.Accent, 46) with { Wraps = false })
            .Anchored(Anchor.Top).At(0, 10).Sized(DialogWidth - 160, 64);

    /// <summary>Running text for a cream panel.</summary>
    public static Node Body(string name, float width = 500, float height = 140) => Make.Text(name, TextStyles.Body).Sized(width, height);

    /// <summary>White outlined text of a size, in a box.</summary>
    public static Node Label(string name, float size, float width, float height = 0, string content = "") =>
        Make.Text(name, TextStyles.Outlined(size, Palette.Night), content).Sized(width, height > 0 ? height : size * 1.3f);

    /// <summary>A sprite fitted into a square, whichever sprite it is later given. It takes no taps.</summary>
    public static Node Icon(string name, string sprite, float size) =>
        Make.Sprite(name, sprite).Sized(size).Set<Image>(image => image.PreserveAspect = true);

    /// <summary>A stretchable plate or card. It takes no taps.</summary>
    public static Node Plate(string name, string sprite, float width, float height, params IEnumerable<Node> children) =>
        Make.Sprite(name, sprite, children).Sized(width, height);
}
