using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orbfall.Tools;

/// <summary>
/// A display for the real program's windows: the one that this program runs on, or else one without a screen, started
/// once and ended with this program. Either is held open by a connection of this program's own for as long as it runs:
/// a display server started as test runners start it begins anew whenever its last window's program ends, and a copy of
/// the game that connects in that instant finds no display, or loses it once it has connected.
/// </summary>
internal static partial class VirtualDisplay
{
    private static readonly Lazy<(string Name, string? Authority)> Display = new(Find, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The connections that hold displays open, never closed.</summary>
    private static readonly List<IntPtr> Held = [];

    /// <summary>Has the program open its window on the display; a program run as another user gets a copy of the key.</summary>
    public static void Lend(ProcessStartInfo start, GameProcess.User? user)
    {
        var home = user?.Home;
        var (name, authority) = Display.Value;
        start.Environment["DISPLAY"] = name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (authority is null)
            return;
        if (home is null)
        {
            start.Environment["XAUTHORITY"] = authority;
            return;
        }
        var copy = Path.Join(home, ".Xauthority");
        if (!File.Exists(copy))
            GiveKey(authority, copy, user!.Id);
        start.Environment["XAUTHORITY"] = copy;
    }

    /// <summary>A copy of the key that only that user may read, as the display's own key is only this one's.</summary>
    private static void GiveKey(string authority, string copy, int user)
    {
        File.Copy(authority, copy);
        using var chown = Process.Start("chown", [$"{user}:{user}", copy]);
        if (!chown.WaitForExit(TimeSpan.FromSeconds(30)) || chown.ExitCode != 0)
            throw new InvalidOperationException($"The key of the display could not be handed to user {user}.");
    }

    /// <summary>
    /// Connects to a display and keeps the connection until this program ends, so that the display never begins anew
    /// while it runs.
    /// </summary>
    public static void Hold(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
            throw new InvalidOperationException($"The display {display} could not be opened.");
        lock (Held)
            Held.Add(connection);
    }

    private static (string, string?) Find()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            Hold(display);
            return (display, Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } key ? key : null);
        }
        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        var server = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-nolisten", "tcp", "-noreset", "-screen", "0", "1280x1024x24"])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb didn't start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Kill();
        var socket = $"/tmp/.X11-unix/X{number}";
        for (var waited = 0; !File.Exists(socket) && !server.HasExited && waited < 200; waited++)
            Thread.Sleep(50);
        return File.Exists(socket) ? ($":{number}", null) : throw new InvalidOperationException("Xvfb didn't start a display.");
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);
}
