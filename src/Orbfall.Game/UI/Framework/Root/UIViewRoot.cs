namespace Orbfall.Game;

/// <summary>
/// The root of the interface, which outlasts every scene: the home of the windows, the input block and the dim behind dialogs.
/// </summary>
internal sealed partial class UIViewRoot : UIWidgetBase
{
    public const float DesignWidth = 720;
    public const float DesignHeight = 1280;
    public const float ShowBgAlpha = 0.742f;

    private const float DimInSeconds = 0.35f;
    private const float DimOutSeconds = 0.1f;

    private int _uiBlockCnt;
    private int _showUIBgRequest;
    private Tween? _uiBgAnim;

    public static UIViewRoot Instance => Run.Shared<UIViewRoot>();

    /// <summary>In whole pixels.</summary>
    public static Vector2 ScreenCenter => new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>Pixels to an interface unit: the largest at which the design size fits the screen.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / DesignWidth, Screen.Height / DesignHeight);

    /// <summary>The parent of the windows in front of the play field. Its size is the screen's, in interface units.</summary>
    public Node RootTransform => Node;

    /// <summary>The parent of the windows behind the play field.</summary>
    public Node BackCanvas => field ??= Node.Parent!["BackCanvas"];

    public Canvas UICanvas => field ??= Node.Get<Canvas>();
    public Camera UICamera => field ??= Bind<Camera>("Camera");
    public Node UIBlock => field ??= Bind("ui_block");
    public Node GuideRoot => field ??= Bind("ui_guide_root");
    public Node GuideUIRoot => field ??= Bind("ui_guide_root/uiroot_rect");
    public Image ui_bg => field ??= Bind<Image>("ui_bg");

    /// <summary>Whether the interface is drawn at all.</summary>
    public bool ShowUI { get => UICamera.Enabled; set => UICamera.Enabled = value; }

    public float GetUITopOffset() => AppMgr.GetTopOffset() * Node.Size.Y;

    public float GetUIBottomOffset() => AppMgr.GetBottomOffset() * Node.Size.Y;

    /// <summary>Swallows all pointer input until every request has been removed again.</summary>
    public void RequestAddUIBlock() => _setBlockCount(_uiBlockCnt + 1);

    public void RequestRemoveUIBlock() => _setBlockCount(_uiBlockCnt - 1);

    public void ClearUIBlock() => _setBlockCount(0);

    /// <summary>Dims the screen behind the dialogs until every request has been released again.</summary>
    public void RequestShowUIBg(bool direct) => _refreshUIBg(_showUIBgRequest + 1, direct);

    public void RequestHideUIBg(bool direct) => _refreshUIBg(_showUIBgRequest - 1, direct);

    public void ClearUIBgReqeust() => _refreshUIBg(0, direct: true);

    private void _setBlockCount(int count)
    {
        _uiBlockCnt = Math.Max(0, count);
        UIBlock.Active = _uiBlockCnt > 0;
    }

    private void _refreshUIBg(int requests, bool direct)
    {
        _showUIBgRequest = Math.Max(0, requests);
        _uiBgAnim?.Kill();
        if (direct)
            ui_bg.Alpha = requests > 0 ? ShowBgAlpha : 0;
        else if (requests > 0)
            _uiBgAnim = ui_bg.TweenAlpha(ShowBgAlpha, DimInSeconds);
        else
            _uiBgAnim = ui_bg.TweenAlpha(0, DimOutSeconds).Eased(Ease.Linear);
    }
}
