namespace Orbfall.Desktop;

/// <summary>The player's screen, as far as it matters before the window opens.</summary>
internal static class Display
{
    /// <summary>The share of the desktop's height that the window takes; the rest is for its title bar.</summary>
    private const float HeightShare = 0.92f;

    // Asked before SDL looks for itself, which would print complaints of its own.
    private static bool LacksDisplayServer => OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Connects to the display. Returns why no window can be opened on it, or null when one can.</summary>
    public static string? Connect()
    {
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        if (LacksDisplayServer || Sdl.Init(Sdl.VideoSubsystem) != 0 || Sdl.VideoDriver is null or "offscreen" or "dummy")
            return "There is no display to open a window on.";
        return HasOpenGL() ? null : "This display has no OpenGL; install or update the graphics driver.";
    }

    /// <summary>The largest window of a shape that fits the desktop.</summary>
    public static PixelSize LargestFit(Vector2 shape)
    {
        if (Sdl.GetUsableBounds(0, out var desktop) != 0)
            return PixelSize.Of(shape);
        return PixelSize.Of(shape * Math.Min(desktop.Width / shape.X, desktop.Height * HeightShare / shape.Y));
    }

    private static bool HasOpenGL()
    {
        var window = Sdl.CreateWindow("", 0, 0, 1, 1, Sdl.HiddenOpenGLWindow);
        if (window == 0)
            return false;
        var context = Sdl.CreateContext(window);
        if (context != 0)
            Sdl.DeleteContext(context);
        Sdl.DestroyWindow(window);
        return context != 0;
    }
}
