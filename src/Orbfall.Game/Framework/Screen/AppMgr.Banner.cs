namespace Orbfall.Game;

internal static partial class AppMgr
{
    /// <summary>In interface units.</summary>
    private const float AssumedBannerHeight = 80;

    /// <summary>Asks the host for the height of the advert banner, until it has given one.</summary>
    public static void LoadBannerHeight()
    {
        var banner = Run.Shared<Banner>();
        if (banner.Height < 1)
            banner.Height = AdSDK.GetBannerHeight();
    }

    /// <summary>In pixels; an estimate while the host has not said.</summary>
    public static int GetBannerHeight() => Run.Shared<Banner>().Height is > 0 and var height
        ? height
        : (int)MathF.Ceiling(AssumedBannerHeight * ScreenHeight / UIViewRoot.Instance.RootTransform.Size.Y);

    private sealed class Banner
    {
        public int Height;
    }
}
