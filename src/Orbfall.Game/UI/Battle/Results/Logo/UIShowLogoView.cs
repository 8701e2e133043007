namespace Orbfall.Game;

/// <summary>The banner that greets the moment of a win, and goes by itself.</summary>
internal sealed class UIShowLogoView : UiShowLogoViewBase
{
    public const float Seconds = 2.3f;

    private Process? _closing;

    public override void OnOpen() => _closing = Process.Launch(_delayClose());

    public override void OnClose()
    {
        _closing?.Stop();
        main_rect.Active = false;
    }

    private IEnumerator<Wait> _delayClose()
    {
        main_rect.Active = true;
        logo_sg.Reset();
        logo_sg.Queue(ShowLogoTemplate.Animation);
        yield return Wait.Seconds(Seconds);
        Close();
    }
}
