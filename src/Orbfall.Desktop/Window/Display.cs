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

    /// <summary>The room for a window on the desktop, or null when the system won't say.</summary>
    private static Vector2? Room => Sdl.GetUsableBounds(0, out var desktop) != 0
        ? null
        : new Vector2(desktop.Width, desktop.Height * HeightShare);

    /// <summary>
    /// The window pixels to a logical pixel of a window that fills the desktop, as a maximised one does; where the system
    /// won't say, that of the largest displays made.
    /// </summary>
    public static float LargestScale(Vector2 screen) => Sdl.GetUsableBounds(0, out var desktop) != 0
        ? new RunSetup().LargestWindowScale
        : Scale(screen, new Vector2(desktop.Width, desktop.Height));

    /// <summary>The largest window of a shape that fits the desktop.</summary>
    public static PixelSize LargestFit(Vector2 shape) => Room is { } room ? PixelSize.Of(shape * Scale(shape, room)) : PixelSize.Of(shape);

    /// <summary>A window of the size the player asked for, shrunk in its own proportions if the desktop has no room for it.</summary>
    public static PixelSize Fitting(PixelSize asked) => Room is { } room ? ShrunkToFit(asked, room) : asked;

    public static PixelSize ShrunkToFit(PixelSize size, Vector2 room)
    {
        var scale = Scale(size.ToVector(), room);
        if (scale >= 1)
            return size;

        // Rounding down, so that it fits by a pixel rather than misses by one.
        var shrunk = size.ToVector() * scale;
        return new PixelSize(Math.Max(1, (int)shrunk.X), Math.Max(1, (int)shrunk.Y));
    }

    private static float Scale(Vector2 shape, Vector2 room) => Math.Min(room.X / shape.X, room.Y / shape.Y);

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
