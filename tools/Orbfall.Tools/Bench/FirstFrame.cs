/*
 * Times a game's start by launching it as a child process and polling the X display until its
 * window shows enough pixels that aren't black. Measure owns the display connection and the
 * process, and on each turn asks FindWindow for a window with the game's title and IsLit whether
 * its picture counts as a frame. Both report a window that is missing or can't be read as "not
 * yet", so the loop simply looks again.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orbfall.Tools;

/// <summary>
/// Watches the display from outside the game, as a player's eye would: how long after its process starts the game's window
/// first shows something other than black.
/// </summary>
internal static partial class FirstFrame
{
    private const string X11 = "libX11.so.6";
    private const string Title = "Orbfall";
    private const int ZPixmap = 2;
    private const int RowStep = 8;

    /// <summary>When a frame shows, this share of sampled bytes is lit at least.</summary>
    private const double LitShare = 0.02;

    /// <summary>The milliseconds from the start of a process to the first lit frame of its window, or null after the timeout.</summary>
    public static double? Measure(ProcessStartInfo start, TimeSpan timeout)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException("No display to watch; run under xvfb-run -a.");
        unsafe
        {
            // Xlib's default handler exits the whole process on a protocol error, such as a
            // request for a window just destroyed. With this one in place the failed call returns
            // zero instead, which the helpers check. The handler is process-wide and stays set
            // after the method returns.
            XSetErrorHandler(&Ignore);
        }
        try
        {
            // Taken before the launch, so the cost of creating the process is part of the figure.
            var started = Stopwatch.GetTimestamp();
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} didn't start.");
            try
            {
                // A process that exits early ends the watch too, also with null.
                while (Stopwatch.GetElapsedTime(started) < timeout && !process.HasExited)
                {
                    if (FindWindow(display, XDefaultRootWindow(display), depth: 3) is { } window && IsLit(display, window))
                        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                    Thread.Sleep(2);
                }
                return null;
            }
            finally
            {
                // Runs on success as well. Windows are recognised by title alone, so a game left
                // running could be taken for the next one measured.
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Searches depth first, since a window manager may wrap the game's window in its own frame.
    /// Depth 3 reaches the root's children, grandchildren and great-grandchildren.
    /// </summary>
    private static nuint? FindWindow(IntPtr display, nuint parent, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0 || children == IntPtr.Zero)
            return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, child, out var name) != 0 && name != IntPtr.Zero)
                {
                    var isGame = Marshal.PtrToStringUTF8(name) == Title;
                    XFree(name);
                    if (isGame)
                        return child;
                }
                if (depth > 1 && FindWindow(display, child, depth - 1) is { } found)
                    return found;
            }
            return null;
        }
        finally
        {
            XFree(children);
        }
    }

    private static bool IsLit(IntPtr display, nuint window)
    {
        // XGetImage fails if the area reaches beyond the screen, hence the cut to the display's
        // size.
        var (width, height) = ((uint)Math.Min(BenchStage.Size.Width, XDisplayWidth(display, 0)),
            (uint)Math.Min(BenchStage.Size.Height, XDisplayHeight(display, 0)));
        var image = XGetImage(display, window, 0, 0, width, height, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
            return false;
        try
        {
            // The fields of the image's record that are read: its pixels, and the length of a row of them.
            var data = Marshal.ReadIntPtr(image, 16);
            var rowBytes = Marshal.ReadInt32(image, 44);
            var (lit, sampled) = (0, 0);
            for (var row = 0; row < height; row += RowStep)
            {
                for (var offset = 0; offset < width * 4; offset += 4, sampled++)
                {
                    // The mask drops the top byte, so opaque black still counts as dark.
                    if ((Marshal.ReadInt32(data, row * rowBytes + offset) & 0xFFFFFF) != 0)
                        lit++;
                }
            }
            // Counts pixels: 720 by 1280 gives 160 rows of 720, or 115,200 samples, so more than
            // 2,304 must be lit.
            return lit > LitShare * sampled;
        }
        finally
        {
            // The pixels are a separate allocation whose address lies in the record, so they go
            // first.
            XFree(Marshal.ReadIntPtr(image, 16));
            XFree(image);
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XQueryTree(
        IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [LibraryImport(X11)]
    private static partial IntPtr XGetImage(
        IntPtr display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static unsafe partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    // A window that closes between two looks is no reason to end the watcher.
    [UnmanagedCallersOnly]
    private static int Ignore(IntPtr display, IntPtr error) => 0;
}
