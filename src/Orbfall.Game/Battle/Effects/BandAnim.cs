namespace Orbfall.Game;

/// <summary>A strand of the big web, which stretches out and draws back. Its picture is the child "sp".</summary>
internal sealed class BandAnim : Component
{
    private const float _band_w = 1.66f;
    private const float _band_h = 0.19f;
    private const float Seconds = 0.3f;

    private bool _show = true;
    private Tween? _stretch;

    public Image Sp => field ??= Node["sp"].Get<Image>();

    public void ShowBand(bool show, bool skipAnim)
    {
        if (show == _show)
            return;
        _show = show;
        _stretch?.Kill();

        var (from, to) = show ? (0f, _band_w) : (_band_w, 0f);
        if (skipAnim)
            _setWidth(to);
        else
            _stretch = Tweens.Value(from, to, Seconds, _setWidth).Eased(Ease.Linear);
    }

    private void _setWidth(float width) => Sp.Node.Size = new Vector2(width, _band_h) * Camera.PixelsPerUnit;
}
