namespace Orbfall.Game;

internal static partial class Kit
{
    private const float ButtonHeight = 100;

    /// <summary>The least room between a caption's box and its button's sides; the outline takes part of it.</summary>
    private const float CaptionPadding = 7;

    /// <summary>A chunky button, with a text child named <paramref name="label"/> unless that is null.</summary>
    public static Node Button(string name, Tone tone, string? label = null, float width = 260, float height = ButtonHeight)
    {
        var button = Make.Image(name, tone.Of("button")).Sized(width, height).With<Button>();
        return label is null ? button : button.Add(ButtonLabel(label, tone, width - 48, height));
    }

    /// <summary>A button with a picture to the left of its label, such as a coin before a price or a screen before "Free".</summary>
    public static Node IconButton(string name, Tone tone, string icon, string label, float width = 300, float height = ButtonHeight) =>
        Button(name, tone, null, width, height).Add(
            Icon("icon", icon, height * 0.56f).Anchored(Anchor.Left).At(height * 0.52f, 5),
            ButtonLabel(label, tone, width - height - 16, height).At(height * 0.3f, 5));

    /// <summary>
    /// The words on a button, on one line: a second one would run down onto its lip, so a long label shrinks instead.
    /// </summary>
    public static Node ButtonLabel(string name, Tone tone, float width, float buttonHeight = ButtonHeight) =>
        Make.Text(name, TextStyles.On(tone, MathF.Round(buttonHeight * 0.4f)) with { Wraps = false })
            .Sized(width, buttonHeight * 0.66f).At(0, 5);

    /// <summary>One line under the picture of a button <paramref name="buttonWidth"/> wide, clear of its sides.</summary>
    public static Node Caption(string name, float buttonWidth, float size) =>
        Make.Text(name, TextStyles.Outlined(size, Palette.Night) with { Wraps = false })
            .Sized(buttonWidth - 2 * CaptionPadding, size * 1.5f);

    /// <summary>A round button, with a child "icon" unless <paramref name="icon"/> is null.</summary>
    public static Node RoundButton(string name, Tone tone, string? icon, float size = 100)
    {
        var button = Make.Image(name, tone.Of("button_round")).Sized(size).With<Button>();
        return icon is null ? button : button.Add(Icon("icon", icon, size * 0.56f).At(0, 1));
    }

    /// <summary>A picture that is itself the button.</summary>
    public static Node PictureButton(string name, string sprite, params IEnumerable<Node> children) =>
        Make.Image(name, sprite, children).With<Button>();

    /// <summary>The red cross at the top right of a frame, just under the ribbon.</summary>
    public static Node CloseButton(string name = "close_btn") => PictureButton(name, "button_close").Anchored(Anchor.TopRight).At(-22, -84);

    /// <summary>Places a button in the strip under a dialog's panel.</summary>
    public static Node InFooter(this Node button, float x = 0) => button.Anchored(Anchor.Bottom).At(x, 86);

    /// <summary>A track with an empty filled image named <paramref name="fill"/> in it.</summary>
    public static Node ProgressBar(string name, string fill, float width, float height = 36, Tone? tone = null, bool onCream = false) =>
        Plate(name, onCream ? "progress_track_tan" : "progress_track", width, height,
            Make.Sprite(fill, (tone ?? Palette.Go).Of("progress_fill")).Stretched(5).Set<Image>(image => image.Fill = 0));

    /// <summary>A small round plate with a count on it.</summary>
    public static Node Badge(string name, string label, float width = 44) => Plate(name, "badge", width, 44,
        Make.Text(label, TextStyles.On(Palette.Accent, 24) with { Wraps = false, Shadow = 0 }).Sized(width - 10, 32));

    /// <summary>The pulsing mark on an entry that has something waiting.</summary>
    public static Node Alert(string name) => Make.Sprite(name, "badge_alert").Pulsing(1.15f, 1);

    /// <summary>A short floating notice.</summary>
    public static Node Toast(string name, string label) => Plate(name, "toast", 640, 104,
        Make.Text(label, TextStyles.Outlined(30, Palette.Night) with { Balances = true }).Sized(580, 84)).With<CanvasGroup>();
}
