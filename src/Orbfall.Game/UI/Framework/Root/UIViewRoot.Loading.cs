using System.Globalization;

namespace Orbfall.Game;

// The two loading screens: the one with a bar at the launch, and the one between scenes.
internal sealed partial class UIViewRoot
{
    private const float LoadingFadeSeconds = 0.4f;
    private const float FakeLoadingSeconds = 2;

    private bool _gameLoading;

    public Node Loading => field ??= Bind("ui_loading");
    public Image bg_raw => field ??= Bind<Image>("ui_loading/bg_raw");
    public Image progress_img => field ??= Bind<Image>("ui_loading/progressbg/progress_img");
    public Text loading_txt => field ??= Bind<Text>("ui_loading/progressbg/loading_txt");
    public Text loading_normal_txt => field ??= Bind<Text>("ui_loading/loading_normal_txt");
    public Node ui_game_loading => field ??= Bind("ui_game_loading");
    public Text game_loading_txt => field ??= Bind<Text>("ui_game_loading/game_loading_txt");

    /// <summary>The five bubbles that hop along the foot of the screen between scenes.</summary>
    public IReadOnlyList<Node> game_loadings =>
        field ??= [.. Enumerable.Range(1, 5).Select(index => Bind($"ui_game_loading/loading{index}"))];

    public bool IsShowingLoading => Loading.Active || ui_game_loading.Active;

    /// <summary>Shows a loading screen, and ends when that hides all behind it.</summary>
    public IEnumerator<Wait> OnStartLoading(bool game)
    {
        // Fading in over a loading screen would let the scene flash through.
        var isCovered = IsShowingLoading;
        (Loading.Active, ui_game_loading.Active, _gameLoading) = (!game, game, game);
        loading_normal_txt.Content = game_loading_txt.Content = "Loading...";
        OnLoadingChanged(0);
        if (!game)
            yield break;

        var screen = ui_game_loading.GetOrAdd<CanvasGroup>();
        screen.Alpha = isCovered ? 1 : 0;
        yield return screen.TweenAlpha(1, LoadingFadeSeconds).Eased(Ease.Linear);
    }

    public void OnLoadingChanged(float progress)
    {
        if (_gameLoading)
            return;
        progress_img.Fill = progress;
        loading_txt.Content = string.Format(CultureInfo.InvariantCulture, "资源加载中{0:P0}", progress);
    }

    public IEnumerator<Wait> DoFakeLoading()
    {
        yield return progress_img.TweenFill(1, FakeLoadingSeconds).Eased(Ease.Linear);
    }

    public void OnLoadingOver() => Loading.Active = ui_game_loading.Active = false;

    /// <summary>The scale at which a picture covers the whole screen; it never shrinks one.</summary>
    public float ScaleToCover(Node picture) => Math.Max(1, Math.Max(Node.Size.X / picture.Size.X, Node.Size.Y / picture.Size.Y));

    protected override void OnCreate()
    {
        foreach (var picture in (Node[])[bg_raw.Node, ui_game_loading["bg_raw"]])
            picture.SetScale(ScaleToCover(picture));
        _bindSaveSign();
    }
}
