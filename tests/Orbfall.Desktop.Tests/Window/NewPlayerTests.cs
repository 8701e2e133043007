/*
 * Plays the real program from outside: one launch wins level 1, a second on the same data folder
 * must show that win, change the language and quit. Places first works out, in headless games, the
 * window points to click and look at. Launch then drives one process, clicking and pressing keys
 * through VirtualDesktop, judging pixels by their colour family and searching the log that the
 * process prints. Points are fixed beforehand, so each window must have finished moving before it
 * is clicked.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Orbfall.Game;

namespace Orbfall.Desktop.Tests;

/// <summary>
/// A new player's first two launches of the real program, by the pointer and the keys alone. The game is watched through its
/// pixels and its log; where its buttons lie is measured in a headless game of the same size.
/// </summary>
public class NewPlayerTests
{
    /// <summary>The window shows the logical screen at half its size.</summary>
    private const float Scale = 0.5f;

    /// <summary>
    /// Each shot waits 1.6 s to settle, so a level that can't be won fails after a little over a
    /// minute.
    /// </summary>
    private const int MostShots = 40;

    [LinuxFact]
    public void A_new_player_wins_level_1_finds_it_on_the_map_changes_the_language_and_quits()
    {
        var places = Places.Measure();
        using var desktop = new VirtualDesktop();

        var first = new Launch(desktop);
        // The log is asked before each shot, so no shot is fired once the level is reported won.
        for (var shot = 0; !first.HasLogged("dungeon_completed"); shot++)
        {
            Assert.True(shot < MostShots, "Level 1 was not won.");
            first.ShootAtItsColour(places);
        }
        // The log can report the win before the window is up, so the close button is clicked only
        // once the green of Next shows.
        first.AwaitColour(places.NextButton, Hue.Green, "the victory window's Next");
        first.Click(places.VictoryClose);
        first.Quit(places);

        // The same desktop means the same data folder, so the map can show level 1 as won only if
        // the first launch saved it.
        var second = new Launch(desktop);
        second.AwaitColour(places.FirstNode, Hue.Blue, "level 1 won on the map");
        second.AwaitColour(places.SecondNode, Hue.Orange, "level 2 reached on the map");
        second.Pause();
        second.Click(places.SettingButton);
        second.Pause();
        second.Click(places.LanguageButton);
        second.Pause();
        // The log line proves that the choice was taken. Clicking the row again does no harm,
        // which ClickUntil needs.
        second.ClickUntil(places.German, () => second.HasLogged("language,German"), "the German row");
        // Closed in the reverse of the order they were opened, as the language window lies over
        // the settings.
        second.Click(places.LanguageClose);
        second.Pause();
        second.Click(places.SettingClose);
        second.Pause();
        second.Quit(places);
    }

    /// <summary>
    /// Families rather than exact colours, so that shading within a bubble or button doesn't
    /// matter.
    /// </summary>
    private enum Hue
    {
        None,
        Red,
        Orange,
        Yellow,
        Green,
        Blue,
    }

    /// <summary>Window points of what the test taps and looks at.</summary>
    private sealed record Places(
        (int X, int Y) Shooter, int FieldTop, int FieldBottom, (int X, int Y) NextButton, (int X, int Y) VictoryClose,
        (int X, int Y) FirstNode, (int X, int Y) SecondNode, (int X, int Y) SettingButton, (int X, int Y) LanguageButton,
        (int X, int Y) German, (int X, int Y) LanguageClose, (int X, int Y) SettingClose, (int X, int Y) Quit)
    {
        public static Places Measure()
        {
            using var level = Play.Enter(1, seed: 1);
            level.SkipOpening();
            var shooter = At(GameRef.Instance.GameCamera!.WorldToScreen(level.Shooter.GetShootBuffer()[0].ItemTransform.Position));
            // The window's y grows downwards, so the largest y is the lowest row. It is taken
            // before the bot plays, while the field is as a new player finds it.
            var lowestRow = level.FindAims().Max(aim => At(aim.Pointer).Y);
            // The victory window has to be open for its buttons to be measured, so the bot must
            // really win here.
            Assert.True(new Bot(level).Play() && level.Match.HasWin);
            level.WaitForOpen(UIID.Victory);
            var (next, victoryClose) =
                (At(level.Find(UIID.Victory, "main_rect/next_level_btn"), dx: -100), At(level.Find(UIID.Victory, "main_rect/close_btn")));

            using var map = TestGame.OnMap(2);
            // Inactive nodes are left out, and Single throws if a level then has no node or more
            // than one, rather than measuring a wrong one.
            var nodes = map.Main.level_rect.GetComponentsInChildren<UILevelNodeInfo>().Where(node => node.Node.Active).ToList();
            (int, int) NodeAt(int number) => At(nodes.Single(node => node.Level == number).node_img.Node, dx: -30);
            map.Open(UIID.Setting);
            map.Open(UIID.Language);
            var german = map.View<UILanguageView>(UIID.Language).Node.GetComponentsInChildren<UILanguageNodeView>()
                .Single(row => row.Type == LanguageType.German);
            var (languageClose, settingClose) =
                (At(map.Find(UIID.Language, "main_rect/close_btn")), At(map.Find(UIID.Setting, "main_rect/close_btn")));
            map.Open(UIID.ExitAppConfirm);

            // FieldTop lies 110 logical units below the screen's top, which is 55 window pixels
            // whatever the screen's height.
            return new Places(shooter, FieldTop: At(new Vector2(0, Screen.Height - 110)).Y, FieldBottom: lowestRow,
                next, victoryClose, NodeAt(1), NodeAt(2), At(map.Main.setting_btn),
                At(map.Find(UIID.Setting, "main_rect/language_btn")), At(german.Node), languageClose, settingClose,
                At(map.Find(UIID.ExitAppConfirm, "main_rect/quit_btn")));
        }

        /// <summary>
        /// The shift is in logical units and is halved with the rest: dx of -100 moves the point 50
        /// pixels to the left.
        /// </summary>
        private static (int X, int Y) At(Node node, float dx = 0) => At(node.WorldBounds.Center + new Vector2(dx, 0));

        // The screen's y runs up, the window's down.
        private static (int X, int Y) At(Vector2 point) =>
            ((int)MathF.Round(point.X * Scale), (int)MathF.Round((Screen.Height - point.Y) * Scale));
    }

    /// <summary>One run of the program on the test's data folder, with its log read as it comes.</summary>
    private sealed class Launch
    {
        /// <summary>
        /// The next shot is aimed from a fresh screenshot, which must not be taken while bubbles
        /// still fly or fall.
        /// </summary>
        private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1.6);

        private readonly VirtualDesktop _desktop;
        private readonly System.Diagnostics.Process _game;
        /// <summary>
        /// Filled by the process's output events on other threads while the test searches it.
        /// </summary>
        private readonly ConcurrentQueue<string> _log = new();

        public Launch(VirtualDesktop desktop)
        {
            _desktop = desktop;
            _game = desktop.Launch(typeof(Launcher).Assembly, "--data-dir", desktop.Folder, "--size", "360x640", "--log");
            // Attached before reading begins, so that no line is missed. The null that marks the
            // end of the output is kept as an empty line.
            _game.OutputDataReceived += (_, line) => _log.Enqueue(line.Data ?? "");
            _game.BeginOutputReadLine();
            desktop.AwaitWindow();
        }

        /// <summary>Gives an opening or closing window the time for its animation.</summary>
        public void Pause() => Thread.Sleep(800);

        public bool HasLogged(string text) => _log.Any(line => line.Contains(text, StringComparison.Ordinal));

        public void Click((int X, int Y) point) => _desktop.Do($"mousemove {point.X} {point.Y} click --delay 0 1");

        /// <summary>Clicks once a second until the game shows that the click was heard.</summary>
        public void ClickUntil((int X, int Y) point, Func<bool> isHeard, string what)
        {
            var waited = Stopwatch.StartNew();
            // The first click comes before any check and later ones only after a second without an
            // answer, so nothing is clicked once the game has heard.
            for (Click(point); !Eventually(isHeard, TimeSpan.FromSeconds(1)); Click(point))
                Assert.True(waited.Elapsed < VirtualDesktop.Patience, $"A click on {what} was never heard.");
        }

        public void AwaitColour((int X, int Y) point, Hue hue, string what)
        {
            var waited = Stopwatch.StartNew();
            while (HueOf(_desktop.Screenshot().At(point.X, point.Y)) != hue)
            {
                Assert.True(waited.Elapsed < VirtualDesktop.Patience, $"Never saw {what}.");
                Thread.Sleep(100);
            }
        }

        /// <summary>Fires the loaded bubble at the lowest bubble of its colour that it can see, or straight up.</summary>
        public void ShootAtItsColour(Places places)
        {
            var screen = _desktop.Screenshot();
            var (x0, y0) = places.Shooter;
            // Sixteen points on a circle of 9 pixels around the loaded bubble's centre vote on its
            // colour. Points without a hue don't count, and if none has one the shot goes straight
            // up.
            var ring = Enumerable.Range(0, 16).Select(i => (X: x0 + (int)(9 * MathF.Cos(i * MathF.Tau / 16)),
                Y: y0 + (int)(9 * MathF.Sin(i * MathF.Tau / 16))));
            var loaded = ring.Select(p => HueOf(screen.At(p.X, p.Y))).Where(hue => hue != Hue.None)
                .GroupBy(hue => hue).MaxBy(group => group.Count())?.Key ?? Hue.None;

            // This starting target also means that nothing has been found: the outer loop runs on
            // only while its Y is still FieldTop.
            var target = (X: x0, Y: places.FieldTop);
            // Rows are tried from the bottom up, four pixels apart, so the first match is the
            // lowest. The break below ends just the row; the changed target then ends the search.
            for (var y = places.FieldBottom; loaded != Hue.None && y >= places.FieldTop && target.Y == places.FieldTop; y -= 4)
            {
                for (var x = 8; x < 352; x += 4)
                {
                    if (HueOf(screen.At(x, y)) == loaded && IsInSight(screen, (x0, y0), (x, y), loaded))
                    {
                        target = (x, y);
                        break;
                    }
                }
            }
            Click(target);
            Thread.Sleep(Settling);
        }

        /// <summary>Leaves by the back key and the exit question's Quit, and checks that the program ends well.</summary>
        public void Quit(Places places)
        {
            var waited = Stopwatch.StartNew();
            // Key and click are repeated together until the process is gone, so a round that the
            // game didn't hear costs only time. WaitForExit returns early when the game ends.
            while (!_game.HasExited)
            {
                Assert.True(waited.Elapsed < VirtualDesktop.Patience, "The game never quit.");
                _desktop.Do("key Escape");
                Thread.Sleep(500);
                Click(places.Quit);
                _game.WaitForExit(TimeSpan.FromSeconds(1));
            }
            Assert.Equal(0, _game.ExitCode);
            // An error line fails the test unless it contains "get ctrl failed", which is let
            // through.
            Assert.DoesNotContain(_log, line => line.StartsWith("[Error]", StringComparison.Ordinal)
                && !line.Contains("get ctrl failed", StringComparison.Ordinal));
        }

        private static bool Eventually(Func<bool> condition, TimeSpan within)
        {
            var waited = Stopwatch.StartNew();
            // The condition is tested before the clock, so it gets at least one try however short
            // the time.
            while (!condition())
            {
                if (waited.Elapsed > within)
                    return false;
                Thread.Sleep(50);
            }
            return true;
        }

        /// <summary>No bubble of another colour stands on the way, up to a bubble's width before the target.</summary>
        private static bool IsInSight(VirtualDesktop.Picture screen, (int X, int Y) from, (int X, int Y) to, Hue hue)
        {
            var length = MathF.Sqrt(MathF.Pow(to.X - from.X, 2) + MathF.Pow(to.Y - from.Y, 2));
            // Starts 30 pixels out, clear of the loaded bubble itself. For a target 100 pixels
            // away the points run from 30 to 81; one nearer than 46 has no points to check and
            // counts as in sight.
            for (var step = 30f; step < length - 16; step += 3)
            {
                var (x, y) = (from.X + (to.X - from.X) * step / length, from.Y + (to.Y - from.Y) * step / length);
                // Pixels without a hue count as open sky, and the target's own colour doesn't
                // block either, since hitting it sooner is as good.
                if (HueOf(screen.At((int)x, (int)y)) is var seen && seen != Hue.None && seen != hue)
                    return false;
            }
            return true;
        }

        /// <summary>The colour family of a vivid pixel; Hue.None for the night sky, white and the emblems.</summary>
        private static Hue HueOf(int rgb)
        {
            var (r, g, b) = ((rgb >> 16) & 0xff, (rgb >> 8) & 0xff, rgb & 0xff);
            var (max, min) = (Math.Max(r, Math.Max(g, b)), Math.Min(r, Math.Min(g, b)));
            // Too dark, or too grey: the strongest channel must reach 190 and exceed the weakest
            // by at least half of itself. White has no spread and drops out here.
            if (max < 190 || max - min < 0.5f * max)
                return Hue.None;
            // Red is tested first, so pure yellow, where red and green tie, is settled here. For
            // 255, 128, 0 green is above 102 but not above 191, which makes it orange.
            if (r == max)
                return g > 0.75f * r ? Hue.Yellow : g > 0.4f * r ? Hue.Orange : Hue.Red;
            // Green with nearly as much blue is a light cyan, and counts as blue.
            if (g == max)
                return b > 0.85f * g ? Hue.Blue : Hue.Green;
            // Blue needs enough green and little red: 40, 120, 255 passes, while the purple 120,
            // 60, 255 has no hue.
            return g > 0.45f * b && r < 0.35f * b ? Hue.Blue : Hue.None;
        }
    }
}
