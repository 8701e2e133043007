using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orbfall.Tools.Tests;

/// <summary>The display that mutate's copies of the game share, started as test runners start one.</summary>
public sealed partial class VirtualDisplayTests : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly Process _server;
    private readonly string _display;

    public VirtualDisplayTests()
    {
        var number = Enumerable.Range(150, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        _display = $":{number}";
        // As such runners start it: no "-noreset", so that it begins anew whenever its last program leaves it.
        _server = Process.Start(new ProcessStartInfo("Xvfb", [_display, "-nolisten", "tcp", "-screen", "0", "320x240x24"])
        {
            RedirectStandardError = true,
        })!;
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30) && !_server.HasExited, "Xvfb didn't start.");
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    /// <summary>
    /// A name made known to the display by one program is forgotten when the display begins anew, and only then; so it
    /// tells whether the display began anew after a copy of the game left it alone.
    /// </summary>
    [Fact]
    public void A_held_display_does_not_begin_anew_when_the_last_copy_of_the_game_leaves_it()
    {
        VirtualDisplay.Hold(_display);

        var game = XOpenDisplay(_display);
        Assert.NotEqual(IntPtr.Zero, game);
        Assert.NotEqual(0u, XInternAtom(game, "ORBFALL_LEFT_BEHIND", onlyIfExists: 0));
        XCloseDisplay(game);
        // Time for the server to hear that the program left; it begins anew at once where nothing else holds it.
        Thread.Sleep(300);

        var next = XOpenDisplay(_display);
        Assert.NotEqual(IntPtr.Zero, next);
        try
        {
            Assert.NotEqual(0u, XInternAtom(next, "ORBFALL_LEFT_BEHIND", onlyIfExists: 1));
        }
        finally
        {
            XCloseDisplay(next);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);
}
