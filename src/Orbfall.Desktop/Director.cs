using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>The game and the host's overlay as one show. While a card is up the game stands still and gets no input.</summary>
internal sealed class Director : IDisposable
{
    private readonly Dictionary<PointerButton, Run> _pressedIn = [];
    private readonly Run[] _shown;

    /// <summary>Creates the game's run with the desktop host attached, and leaves it current for the caller to start.</summary>
    public Director(RunSetup setup, Func<Uri, bool> openAddress)
    {
        Overlay = new Overlay(setup);
        Game = new Run(setup with { Services = [new DesktopHost(Overlay, openAddress)] });
        _shown = [Game, Overlay.Run];
        Overlay.Clicked += PlayClick;
    }

    public Run Game { get; }
    public Overlay Overlay { get; }
    public Vector2 Screen => Game.Setup.ScreenSize;
    public bool HasQuit => Game.HasQuit;

    /// <summary>From back to front.</summary>
    public ReadOnlySpan<Run> Shown => _shown;

    /// <summary>The run that gets the player's input.</summary>
    public Run Front => Overlay.HasCards ? Overlay.Run : Game;

    public void Press(PointerButton button, Vector2 point)
    {
        var run = _pressedIn[button] = Overlay.BannerCovers(point) ? Overlay.Run : Front;
        run.Input.MoveTo(point);
        run.Input.Press(button);
    }

    /// <summary>A release goes where its press went, so that no run is left with a button held or gets half a click.</summary>
    public void Release(PointerButton button, Vector2 point)
    {
        if (!_pressedIn.Remove(button, out var run))
            return;
        run.Input.MoveTo(point);
        run.Input.Release(button);
    }

    public void Step()
    {
        // Asked first, which leaves the game one more frame after its call in which to hear that a video has begun.
        var isSuspended = Overlay.Card is not null;
        Overlay.Step();
        Game.MakeCurrent();
        if (!isSuspended)
            Game.Step();
    }

    public void Dispose()
    {
        Overlay.Dispose();
        Game.Dispose();
    }

    // The game's own player makes the sound, since it knows whether sounds are muted.
    private void PlayClick()
    {
        Game.MakeCurrent();
        SoundMgr.Instance.PlaySound("sound_common_btn", 0);
        Overlay.Run.MakeCurrent();
    }
}
