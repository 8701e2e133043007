using System.Diagnostics;
using System.Text.Json;

namespace Orbfall.Desktop.Tests;

public sealed class StandardLinesTests : IDisposable
{
    private const string Damaged = "{\"Integers\": {\"level\": ";

    private readonly string _folder = Directory.CreateTempSubdirectory("orbfall").FullName;

    /// <summary>
    /// The real program with its output or errors closed, on a full disk, or read by nobody, told something at once: the
    /// save it sets aside, or the first line of its log. A reader that went away is the test's own end of the pipe.
    /// </summary>
    [LinuxTheory]
    [InlineData("2>&-", true, false)]
    [InlineData(">&-", false, true)]
    [InlineData(">&- 2>&-", true, true)]
    [InlineData("<&- >&- 2>&-", true, true)]
    [InlineData(">/dev/full 2>/dev/full", true, true)]
    [InlineData("a reader that went away", true, true)]
    public void A_line_that_cannot_be_written_is_dropped_and_the_game_plays_on(string output, bool isSaveDamaged, bool isLogged)
    {
        var save = Path.Join(_folder, "save.json");
        if (isSaveDamaged)
            File.WriteAllText(save, Damaged);
        using var desktop = new VirtualDesktop();
        string[] arguments = ["--data-dir", _folder, "--size", "270x480", .. isLogged ? ["--log"] : Array.Empty<string>()];
        var isGone = output.StartsWith("a reader", StringComparison.Ordinal);

        var game = desktop.LaunchRedirected(isGone ? "" : output, typeof(Launcher).Assembly, arguments);
        if (isGone)
            game.StandardOutput.Close();

        AwaitSave(game, save);
        desktop.AwaitWindow();
        Assert.False(game.HasExited, $"The game ended with exit code {(game.HasExited ? game.ExitCode : 0)}.");
        using (JsonDocument.Parse(File.ReadAllBytes(save)))
            Assert.True(SavedProgress.IsWhole(new DiskFiles(_folder), "save.json"));
        if (isSaveDamaged)
            Assert.Equal(Damaged, File.ReadAllText(save + ".damaged-1"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Waits for the save that every start writes, and fails at once where the game ends before it.</summary>
    private static void AwaitSave(Process game, string save)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(save) || File.ReadAllText(save) == Damaged)
        {
            Assert.False(game.WaitForExit(50), $"The game ended with exit code {(game.HasExited ? game.ExitCode : 0)} before it saved.");
            Assert.True(waited.Elapsed < VirtualDesktop.Patience, "The game never saved.");
        }
    }
}
