/*
 * Tests which languages the installed fonts can write. Most cases give FontCoverage.Check a small
 * table of texts and a function that plays the fonts, and look at the refusal and the notes it
 * returns. The last test starts the real program with a font configuration that offers no fonts
 * and expects the same refusal from it.
 */
using System.Diagnostics;

namespace Orbfall.Desktop.Tests;

public sealed class FontCoverageTests
{
    private const string Table = "Key\tEnglish\tJapanese\tSimplifiedChinese\nPlay\tPlay 3 ★\tプレイ\t开始\nWin\tWin!\tかち\t赢";

    /// <summary>
    /// In the order of the table's language columns. The first language decides between refusal and
    /// start, while the others only bring notes.
    /// </summary>
    private static readonly string[] Fonts = ["en", "ja", "zh-Hans"];

    [Theory]
    [InlineData("Play3Winプレイかち开始赢", true, null)]
    [InlineData("Play3Win", false, null)]
    [InlineData("Play3Winプレイかち", true, "The fonts lack 3 of the letters of Simplified Chinese, such as 开 始 赢; ")]
    [InlineData("Play3Win开始赢", true, "The fonts lack 5 of the letters of Japanese, such as プ レ イ か ち; ")]
    public void A_language_that_lacks_letters_is_noted_and_only_with_all_of_them_looked_at(
        string covered, bool everyLanguage, string? note)
    {
        var (refusal, notes) = FontCoverage.Check(Table, Fonts, Lacking(covered),
            everyLanguage);

        Assert.Null(refusal);
        // Compares each note up to and including its first semicolon and the space after it; what
        // follows is left free.
        Assert.Equal(note is null ? [] : [note], notes.Select(line => line[..(line.IndexOf(';') + 2)]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("PlayWinプレイかち开始赢")]
    public void Without_every_letter_of_the_first_language_the_game_is_refused(string covered)
    {
        // The second case lacks only the digit 3 of the English letters and is refused. The star
        // and the exclamation mark are missing from the accepted cases too, so they aren't asked
        // for.
        var (refusal, notes) = FontCoverage.Check(Table, Fonts, Lacking(covered),
            everyLanguage: true);

        Assert.Equal(FontCoverage.Refusal, refusal);
        Assert.Empty(notes);
    }

    /// <summary>
    /// Plays fonts that have just the letters in covered, whichever font is asked about.
    /// </summary>
    private static Func<IEnumerable<int>, string, List<int>> Lacking(string covered) =>
        (letters, _) => [.. letters.Where(letter => !covered.Contains(char.ConvertFromUtf32(letter)))];

    [LinuxFact]
    public void The_program_names_the_fonts_to_install_when_the_system_has_none()
    {
        var folder = Directory.CreateTempSubdirectory("orbfall-fonts").FullName;
        try
        {
            var configuration = Path.Join(folder, "fonts.conf");
            // Names no font folder, so fontconfig finds none, and keeps its cache in the temporary
            // folder.
            File.WriteAllText(configuration, $"<?xml version=\"1.0\"?><fontconfig><cachedir>{folder}</cachedir></fontconfig>");
            var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, "--data-dir", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // Without a display no window can open, so the refusal has to come before one is
            // needed.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment["FONTCONFIG_FILE"] = configuration;

            using var game = Process.Start(start)!;
            var errors = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

            // The refusal must be all that is written to standard error, with no stack trace
            // around it.
            Assert.Equal(FontCoverage.Refusal, errors.Result.TrimEnd('\n'));
            Assert.Equal(2, game.ExitCode);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
