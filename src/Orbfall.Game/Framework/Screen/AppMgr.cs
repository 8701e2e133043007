namespace Orbfall.Game;

/// <summary>The measures of the screen, which keeps its logical size for the whole run.</summary>
internal static partial class AppMgr
{
    private const float PadAspect = 1.499f;

    public static int ScreenWidth => Screen.Width;
    public static int ScreenHeight => Screen.Height;

    /// <summary>Height divided by width.</summary>
    public static float Aspect => (float)ScreenHeight / ScreenWidth;

    /// <summary>The share of the height by which the screen is taller than the layouts expect.</summary>
    public static float OverAspect => Math.Max(0, Aspect - Const.AdjustAspectThreshold) / Aspect;

    public static float TopOverAspect => OverAspect * Const.AdjustAspectTopScale;
    public static float BottomOverAspect => OverAspect - TopOverAspect;
    public static bool IsPad => Aspect < PadAspect;

    private static Rect _safeArea => Screen.Bounds;

    public static bool IsMobile() => Run.Current.Setup.IsMobile;

    /// <summary>The share of the screen's height that windows keep clear at the top.</summary>
    public static float GetTopOffset() => _safeArea.Min.Y / ScreenHeight;

    /// <summary>The share of the screen's height that windows keep clear at the bottom.</summary>
    public static float GetBottomOffset() => 1 - _safeArea.Max.Y / ScreenHeight;
}
