/*
 * Runs real programs on an X server of each test's own and judges them from outside, by pixels,
 * printed lines, exit codes and files. The first three tests launch the Probe, whose scene and
 * output are made for checking; the others launch the game itself. A test that sends input first
 * awaits the window, which also moves it to the top left corner so that screen and window
 * coordinates agree, and then a pixel, which shows that a frame was drawn. Waits are bounded by
 * VirtualDesktop.Patience, and disposing of the desktop kills what was launched on it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.Versioning;

namespace Orbfall.Desktop.Tests;

public class RealWindowTests
{
    private const int Red = 0xff0000, Green = 0x00ff00, White = 0xffffff, Black = 0;

    private static readonly Assembly Game = typeof(Launcher).Assembly;

    [LinuxFact]
    public void A_resized_window_is_letterboxed_and_a_click_lands_where_it_is_seen()
    {
        using var desktop = new VirtualDesktop();
        desktop.Launch(typeof(Probe).Assembly);
        var window = desktop.AwaitWindow();
        // The lamp's centre is at 180, 960 in a scene of 720 by 1280 with y upwards, so at half
        // size it is seen at 90, (1280 - 960) / 2 = 160.
        desktop.AwaitPixel(90, 160, Red);

        // The screen is now 540 wide, with bars of 200 on either side.
        desktop.Do($"windowsize {window} 940 960");
        // Column 739 comes first because it lay outside the old window, 360 wide: once it is
        // white, the resized frame is on screen and the black bars can be judged. The pairs pin
        // both edges to the pixel, as the screen covers columns 200 to 739.
        foreach (var (x, colour) in new[] { (739, White), (200, White), (740, Black), (199, Black) })
            desktop.AwaitPixel(x, 900, colour);
        // The scale is now 960 / 1280 = 0.75, so the lamp is at 200 + 180 * 0.75 = 335 across and
        // 320 * 0.75 = 240 down.
        desktop.AwaitPixel(335, 240, Red);

        // Without a delay the press and the release arrive together, so this also covers a click
        // shorter than a frame.
        desktop.Do("mousemove 335 240 click --delay 0 1");
        desktop.AwaitPixel(335, 240, Green);
    }

    [LinuxFact]
    public async Task Keys_shortcuts_and_the_wheel_reach_the_run_and_quitting_lets_the_sound_go_and_ends_the_program()
    {
        using var desktop = new VirtualDesktop();
        // The clipboard must be filled before the paste case below, which expects this text back.
        desktop.Copy("level 12");
        var probe = desktop.Launch(typeof(Probe).Assembly);
        desktop.AwaitWindow();
        desktop.AwaitPixel(90, 160, Red);

        (string Action, string Heard)[] cases =
        [
            ("mousemove 100 100 click 4", "wheel 1"),
            ("key x", "key x"),
            ("key Escape", "key Escape"),
            ("key shift+Left", "key Shift+Left"),
            ("key ctrl+v", "paste level 12"),
            ("key Return", "key Enter"),
        ];
        // One line is read for each action, so a stroke that printed twice would fail the next
        // case. Button 4 is the wheel turned up in X, and the X key Return is expected under the
        // name Enter.
        foreach (var (action, heard) in cases)
        {
            desktop.Do(action);
            Assert.Equal(heard, await probe.StandardOutput.ReadLineAsync().WaitAsync(VirtualDesktop.Patience));
        }

        desktop.Do("key End");
        // The Probe prints its keystrokes before it looks for End, so this line comes ahead of the
        // one from the speaker's disposal.
        Assert.Equal("key End", await probe.StandardOutput.ReadLineAsync().WaitAsync(VirtualDesktop.Patience));
        Assert.Equal("speaker disposed", await probe.StandardOutput.ReadLineAsync().WaitAsync(VirtualDesktop.Patience));
        // The exit code can be read only after the process has ended.
        Assert.True(probe.WaitForExit(VirtualDesktop.Patience));
        Assert.Equal(0, probe.ExitCode);
    }

    [LinuxFact]
    public async Task A_held_pointer_is_followed_step_by_step_and_beyond_the_window()
    {
        using var desktop = new VirtualDesktop();
        var probe = desktop.Launch(typeof(Probe).Assembly);
        desktop.AwaitWindow();
        desktop.AwaitPixel(90, 160, Red);

        // The window shows the screen at half its size, up side down, and ends at 360, 640; a point is a pixel's middle.
        desktop.Do("mousemove 20 300 mousedown 1");
        // The middle of pixel 20, 300 is 20.5, 300.5; doubled and turned over it is 41 across and
        // 1280 - 601 = 679 up.
        Assert.Equal("held 41 679", await probe.StandardOutput.ReadLineAsync().WaitAsync(VirtualDesktop.Patience));
        // The Probe prints only when the point changes, so each position differs from the last,
        // and each line is awaited before the next move so that no two moves fall into one frame.
        // From 420 on the pointer is outside the window; 500, 700 must give 1001, -121.
        foreach (var (x, y) in new[] { (60, 300), (100, 300), (140, 300), (300, 300), (420, 300), (500, 300), (500, 700) })
        {
            desktop.Do($"mousemove {x} {y}");
            Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"held {x * 2 + 1} {1279 - y * 2}"),
                await probe.StandardOutput.ReadLineAsync().WaitAsync(VirtualDesktop.Patience));
        }
        desktop.Do("mouseup 1");
    }

    [LinuxFact]
    public void The_game_starts_without_a_sound_device_and_turns_a_second_copy_away()
    {
        using var desktop = new VirtualDesktop();
        var first = desktop.Launch(Game, "--data-dir", desktop.Folder, "--size", "360x640");
        desktop.AwaitWindow();
        // What the game draws first is not fixed here, so any colour but black at the window's
        // middle counts as started.
        desktop.AwaitPixel(180, 320, pixel => pixel != Black);

        // The second copy is given the same data folder while the first still runs, and must end
        // with code 2, unlike the other refusals, which end with 1.
        AssertRefuses(desktop.Launch(Game, "--data-dir", desktop.Folder), "already running", exitCode: 2);
        Assert.False(first.HasExited);
    }

    [LinuxFact]
    public async Task A_folder_left_where_a_save_is_written_first_is_set_aside_in_one_line_and_the_game_saves()
    {
        using var desktop = new VirtualDesktop();
        // A folder under this name keeps a file of the same name from being created.
        Directory.CreateDirectory(Path.Join(desktop.Folder, "save.json.tmp"));
        var game = desktop.Launch(Game, "--data-dir", desktop.Folder, "--size", "360x640");

        // The notice must be the first line on the error stream; anything printed ahead of it
        // fails the test.
        var told = await game.StandardError.ReadLineAsync().WaitAsync(VirtualDesktop.Patience);
        Assert.Equal("save.json.tmp was a folder in the way of the save, and was set aside as save.json.tmp.moved-1.", told);
        desktop.AwaitWindow();
        var waited = Stopwatch.StartNew();
        // The save is looked for every 100 ms, because the game prints nothing here that could be
        // awaited instead.
        while (!File.Exists(Path.Join(desktop.Folder, "save.json")))
        {
            Assert.True(waited.Elapsed < VirtualDesktop.Patience, "The game never saved.");
            await Task.Delay(100);
        }
        // The folder is renamed rather than deleted, so whatever a player had in it is kept.
        Assert.True(Directory.Exists(Path.Join(desktop.Folder, "save.json.tmp.moved-1")));
    }

    /// <summary>
    /// Changing the folder's owner and starting the game under another user id take root, so the
    /// test is skipped for anyone else.
    /// </summary>
    [AnotherUserFact]
    [UnsupportedOSPlatform("windows")]
    public async Task A_save_of_roots_in_the_players_folder_is_played_and_saved_again_with_its_coins()
    {
        using var desktop = new VirtualDesktop();
        // A temporary folder is open only to its creator; mode 755 lets the other user pass
        // through it to the player's folder.
        File.SetUnixFileMode(desktop.Folder, (UnixFileMode)0b111_101_101);
        var folder = Directory.CreateDirectory(Path.Join(desktop.Folder, "player")).FullName;
        // 65534 is the id LaunchAsAnotherUser runs under, so the game owns the folder but not the
        // save inside it.
        using (var chown = Process.Start("chown", ["65534:65534", folder]))
            Assert.True(chown.WaitForExit(VirtualDesktop.Patience));
        var save = Path.Join(folder, "save.json");
        File.WriteAllText(save, """{"Integers": {"HasInit": 1, "NotFirstApp": 1, "PropCoin": 4321}, "Floats": {}, "Strings": {}}""");
        // Mode 666 is set after writing, as the process's umask may have withheld write access
        // from others.
        File.SetUnixFileMode(save, (UnixFileMode)0b110_110_110);

        var game = desktop.LaunchAsAnotherUser(Game, "--data-dir", folder, "--size", "360x640");
        desktop.AwaitWindow();

        var waited = Stopwatch.StartNew();
        // The planted save.json exists from the start, so it cannot show that the game has saved;
        // the appearance of save.previous.json is taken as the sign.
        while (!File.Exists(Path.Join(folder, "save.previous.json")))
        {
            // A game that ended early fails at once with its own error text instead of using up
            // the whole wait.
            if (game.HasExited)
                Assert.Fail(game.StandardError.ReadToEnd());
            Assert.True(waited.Elapsed < VirtualDesktop.Patience, "The game never saved.");
            await Task.Delay(100);
        }
        Assert.Contains("\"PropCoin\": 4321", File.ReadAllText(save));
    }

    [LinuxFact]
    public async Task A_size_too_large_for_the_display_is_shrunk_to_fit_and_told_in_one_line()
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.Launch(Game, "--data-dir", desktop.Folder, "--size", "4000x2000");

        // The desktop is 1000 wide and keeps a share of its height for the title bar.
        var told = await game.StandardError.ReadLineAsync().WaitAsync(VirtualDesktop.Patience);
        // The width is the tighter limit: 4000 must shrink to 1000, a quarter, and the height
        // follows to 500, which keeps the shape.
        Assert.Equal("The window is 1000x500 rather than 4000x2000, to fit the display.", told);
        Assert.Contains("Geometry: 1000x500", desktop.Do($"getwindowgeometry {desktop.AwaitWindow()}"));
    }

    [LinuxFact]
    public void A_missing_display_or_missing_OpenGL_is_told_in_one_line()
    {
        // These options switch off the server's GLX extension, through which programs get OpenGL
        // in X.
        using var desktop = new VirtualDesktop("-extension", "GLX");

        // The first launch has no DISPLAY variable at all; the second reaches the server but finds
        // no OpenGL there.
        AssertRefuses(desktop.LaunchWithoutDisplay(Game, "--data-dir", desktop.Folder), "no display");
        AssertRefuses(desktop.Launch(Game, "--data-dir", desktop.Folder), "no OpenGL");
    }

    /// <summary>
    /// Waits for the program to end by itself, then requires exactly one line on its error stream,
    /// holding the reason, and the given exit code. A stack trace or a second message fails it.
    /// </summary>
    private static void AssertRefuses(Process game, string reason, int exitCode = 1)
    {
        Assert.True(game.WaitForExit(VirtualDesktop.Patience));
        Assert.Contains(reason, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.Equal(exitCode, game.ExitCode);
    }
}
