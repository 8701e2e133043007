/*
 * Feeds made-up outcomes to the judging methods of MutatedRun, without starting the game. An
 * outcome holds an exit code, the lines said and a fault of the start itself; the code is null for
 * a game that was still running. Each method returns null for a pass or a message that tells the
 * fault. Tables of cases pair the input with a part of that message, which AssertTold compares.
 */
namespace Orbfall.Tools.Tests;

/// <summary>
/// The rules by which mutate judges a damaged copy of the game, a system without fonts, and a level that can't be played:
/// only a refusal in one line, or the game's own level, passes.
/// </summary>
public sealed class InstallJudgingTests
{
    /// <summary>
    /// The one line that passes for levels/1.json; the failing cases vary it or add to it.
    /// </summary>
    private const string Cut = "Orbfall's own file /tmp/x/game/assets/levels/1.json is cut short; install the game again.";

    private static readonly string[] Trace =
        ["Unhandled exception. System.Xml.XmlException: Unexpected end of file.", "   at Orbfall.Desktop.Artwork.Load()"];

    /// <summary>
    /// The columns are the exit code, the lines, the start's own fault and the message expected,
    /// with null for a pass. A stack trace is a fault even without an exit code, and a line that
    /// names levels/11.json doesn't count as naming levels/1.json. A fault of the start is passed
    /// on after the name of the damaged file.
    /// </summary>
    public static TheoryData<int?, string[], string?, string?> DamagedCopies => new()
    {
        { 2, [Cut], null, null },
        { null, [], null, "started and played without saying so" },
        { 134, Trace, null, "ended with a stack trace, exit code 134, said: Unhandled exception. System.Xml.XmlException" },
        { null, ["Unhandled exception. System.Xml.XmlException", "   at X"], null, "ended with a stack trace" },
        { 1, [Cut], null, "ended with another code than 2" },
        { 2, [Cut, "and a second line"], null, "did not say so in one line that names it" },
        { 2, [Cut.Replace("levels/1.json", "levels/11.json", StringComparison.Ordinal)], null, "did not say so in one line" },
        { 2, ["Orbfall's own file is damaged."], null, "did not say so in one line" },
        { null, [], "the start had not saved after 60 s", "With assets/levels/1.json damaged, the start had not saved" },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_damaged_copy_passes_only_with_exit_code_2_and_one_line_that_names_the_file(
        int? exitCode, string[] lines, string? fault, string? told)
    {
        var judged = MutatedRun.JudgeDamagedCopy(new GameProcess.Outcome(exitCode, lines, fault), "levels/1.json");

        AssertTold(told, judged);
    }

    [Fact]
    public void A_file_garbled_in_place_that_the_game_never_read_is_no_fault_but_one_read_must_be_told()
    {
        // No exit code, no lines and no fault: the game started and saved as usual.
        var playing = new GameProcess.Outcome(null, [], null);

        Assert.Null(MutatedRun.JudgeDamagedCopy(playing, "levels/1.json", wasRead: false));
        AssertTold("started and played without saying so", MutatedRun.JudgeDamagedCopy(playing, "levels/1.json", wasRead: true));
        // An unread file excuses only playing on; a crash stays a fault.
        AssertTold("ended with a stack trace",
            MutatedRun.JudgeDamagedCopy(new GameProcess.Outcome(134, Trace, null), "levels/1.json", wasRead: false));
    }

    /// <summary>
    /// Exit codes 1 and 2 both pass here if a line speaks of fonts. Code 0 fails even with such a
    /// line, and a stack trace fails whatever it mentions.
    /// </summary>
    public static TheoryData<int?, string[], string?> FontlessStarts => new()
    {
        { 2, ["Orbfall finds no font with the letters of its texts; install the fonts Comfortaa."], null },
        { 1, ["No Font could be loaded."], null },
        { null, [], "started and played without fonts" },
        { 0, ["The fonts lack 3 letters."], "ended as if all were well" },
        { 2, ["Orbfall can't open a window."], "saying nothing of them" },
        { 134, [.. Trace, "   at Orbfall.Desktop.Typefaces.Choose()"], "ended with a stack trace" },
    };

    [Theory]
    [MemberData(nameof(FontlessStarts))]
    public void Without_fonts_only_a_failed_start_that_speaks_of_fonts_passes(int? exitCode, string[] lines, string? told)
    {
        var judged = MutatedRun.JudgeWithoutFonts(new GameProcess.Outcome(exitCode, lines, null));

        AssertTold(told, judged);
    }

    [Fact]
    public void An_intact_copy_passes_only_by_starting_and_saving()
    {
        // Lines said by an intact copy don't matter as long as they hold no stack trace.
        Assert.Null(MutatedRun.JudgeCleanStart(new GameProcess.Outcome(null, ["ALSA is quiet"], null)));
        AssertTold("did not start", MutatedRun.JudgeCleanStart(new GameProcess.Outcome(2, [Cut], null)));
        AssertTold("ended with a stack trace", MutatedRun.JudgeCleanStart(new GameProcess.Outcome(null, Trace, null)));
        AssertTold("had said nothing", MutatedRun.JudgeCleanStart(new GameProcess.Outcome(null, [], "the start had said nothing")));
    }

    /// <summary>
    /// The columns follow the test's parameters, and where several faults hold, the rows fix which
    /// is told. A level won before a shot is told as that, though no shot can be fired either. A
    /// foreign level is told as foreign only if it can be fired in and isn't won too soon.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string?> OpenedLevels => new()
    {
        { true, true, false, false, null },
        { false, true, false, false, "can't be played was opened in place of the game's own level 1" },
        { false, false, false, false, "no shot can be fired" },
        { true, false, false, false, "no shot can be fired" },
        { false, false, true, false, "won before a shot" },
        { false, true, false, true, "won by its first shot" },
    };

    [Theory]
    [MemberData(nameof(OpenedLevels))]
    public void An_opened_level_passes_only_as_the_games_own_that_a_shot_neither_misses_nor_wins(
        bool isOwn, bool canFire, bool wonBefore, bool wonByFirstShot, string? told)
    {
        var judged = MutatedRun.JudgeUnplayable(new MutatedRun.LevelSeen(isOwn, canFire, wonBefore, wonByFirstShot));

        AssertTold(told, judged);
    }

    /// <summary>
    /// Null demands that no fault was found; otherwise the message need only contain the given
    /// part.
    /// </summary>
    private static void AssertTold(string? told, string? judged)
    {
        if (told is null)
            Assert.Null(judged);
        else
            Assert.Contains(told, judged ?? "no fault");
    }
}
