/*
 * Builds the nodes that UIViewRoot works with: a back canvas for windows behind the play field,
 * and a front root with the dim, guide, loading screens, notices and input block. The names must
 * match the paths that UIViewRoot binds. What covers what is settled by the layer and order given
 * through _onLayer, so those numbers need more care than the order of the children.
 */
namespace Orbfall.Game;

/// <summary>The lasting frame of the interface, with both loading screens.</summary>
internal static class ViewRootTemplate
{
    private const int DimOrder = 100;

    // Above every window and loading screen, so that nothing hides what the player must be told, yet under the block.
    private const int NoticeOrder = short.MaxValue - 1;
    /// <summary>
    /// One below the notices: the block has 32767, notices 32766 and the sign 32765, so a notice
    /// can pass over the sign.
    /// </summary>
    private const int SaveSignOrder = NoticeOrder - 1;
    private const float SaveSignSize = 76;

    private static readonly string[] HoppingBubbles = ["red", "yellow", "green", "blue", "purple"];

    public static Node BackCanvas() => _screen("BackCanvas", SortingLayer.UI1);

    /// <summary>
    /// Attaches the shared UIViewRoot to this tree. Both ui_bg and ui_block start transparent, but
    /// the dim lets taps through while the block, once shown, catches them.
    /// </summary>
    public static Node Build() => _screen("UIViewRoot", SortingLayer.UI7).With<Raycaster>().With(UIViewRoot.Instance).Add(
        Make.Group("Camera").With(new Camera(RenderLayer.UI)),
        Make.Fill("ui_bg", Color.Clear).IgnoringTaps()._onLayer(SortingLayer.UI7, DimOrder),
        Make.Group("ui_guide_root", Make.Group("uiroot_rect").Stretched())._onLayer(SortingLayer.UI10),
        _launchScreen()._onLayer(SortingLayer.Overlay).Hidden(),
        _travelScreen()._onLayer(SortingLayer.Overlay).Hidden(),
        Make.Group("ui_save_sign", _saveSign())._onLayer(SortingLayer.Overlay, SaveSignOrder),
        Make.Group("ui_notice")._onLayer(SortingLayer.Overlay, NoticeOrder),
        Make.Fill("ui_block", Color.Clear)._onLayer(SortingLayer.Overlay, short.MaxValue).Hidden());

    /// <summary>
    /// Added when all earlier toasts are still showing; a faded one is reused first.
    /// </summary>
    public static Node Notice() => Kit.Toast("notice", "notice_txt");

    private static Node _saveSign() => Kit.PictureButton("sign", "sign_save_failing").Sized(SaveSignSize)
        .Pulsing(1.06f, 1.8f).Hidden();

    /// <summary>
    /// Sizes the root in interface units and scales it to fill the screen. At 1080 x 2400 the
    /// factor is min(1.5, 1.875) = 1.5, which gives 720 x 1600 units.
    /// </summary>
    private static Node _screen(string name, SortingLayer layer)
    {
        var size = Screen.Size / UIViewRoot.ScaleFactor;
        return Make.Group(name).Sized(size.X, size.Y).Scaled(UIViewRoot.ScaleFactor).At(Screen.Size / 2)
            .With(new Canvas { Layer = layer });
    }

    /// <summary>
    /// Gives the node a canvas of its own, so its order holds wherever it hangs in the tree.
    /// </summary>
    private static Node _onLayer(this Node node, SortingLayer layer, int order = 0) =>
        node.Stretched().With(new Canvas { Layer = layer, Order = order });

    private static Node _launchScreen() => Make.Group("ui_loading",
        Make.Image("bg_raw", "loading_bg"),
        Make.Group("logo", Make.Sprite("picture", "logo").Bobbing(10), Kit.Sparkles(600, 220)).Anchored(new Vector2(0.5f, 0.76f)),
        Kit.ProgressBar("progressbg", "progress_img", 520, 44).Anchored(Anchor.Bottom).At(0, 150)
            .Add(Kit.Label("loading_txt", 22, 480).Hidden()),
        Kit.Label("loading_normal_txt", 34, 400).Anchored(Anchor.Bottom).At(0, 92));

    /// <summary>
    /// The ground is stretched when height limits the scale: at 1536 x 2048 the factor is 1.6, the
    /// width 960 units and the stretch 960 / 720, about 1.33. OnStartLoading fades the screen
    /// through the CanvasGroup.
    /// </summary>
    private static Node _travelScreen() => Make.Group("ui_game_loading",
            Make.Image("bg_raw", "battle_bg_normal"),
            Make.Sprite("ground", "battle_ground_normal").Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom)
                .Scaled(Screen.Width / UIViewRoot.ScaleFactor / UIViewRoot.DesignWidth, 1),
            Make.Sprite("logo", "logo").Scaled(0.8f).At(0, 380),
            Kit.Glow(700).Faded(0.3f),
            Make.Group("saucer", Make.Sprite("mascot", "mascot_saucer").Swaying(6)).Scaled(1.3f).Bobbing(22, 1.8f),
            Kit.Sparkles(560, 440),
            Kit.Label("game_loading_txt", 38, 400).Anchored(Anchor.Bottom).At(0, 84))
        .Add(HoppingBubbles.Select(_hoppingBubble))
        .With<CanvasGroup>();

    /// <summary>
    /// Bubbles set off 0.09 s apart. The last, index 4, leaves at 0.37 s, peaks at 0.59 s and lands
    /// at 0.81 s, inside the 0.95 s clip; a seventh would land too late. Names count from 1, as
    /// game_loadings expects.
    /// </summary>
    private static Node _hoppingBubble(string colour, int index)
    {
        var start = 0.01f + index * 0.09f;
        var hop = new Clip("hop", 0.95f).Y("", (start, 0), (start + 0.22f, 42, Ease.OutQuad), (start + 0.44f, 0, Ease.InQuad));
        return Make.Sprite($"loading{index + 1}", $"item_bubble_{colour}")
            .Sized(68).Anchored(Anchor.Bottom).At((index - 2) * 80, 166).Idling(hop);
    }
}
