/*
 * Tests the judging of runs on a real folder with small files and short-lived programs in place of
 * the game. OutsideFiles tells of changes beside the data folder, and MutatedRun.SetAsideSave
 * finds a whole save that was put away as damaged. SavedProgress.LostIn compares two states of
 * progress, and GameProcess.Watch ends a start and reports how it went. The file tests work below
 * a temporary root that Dispose removes.
 */
using System.Diagnostics;
using System.Text;

namespace Orbfall.Tools.Tests;

/// <summary>The rules by which mutate judges a run on a real folder: what changed outside it, what was set aside, how a start ended.</summary>
public sealed class FolderJudgingTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("orbfall-judging-").FullName;

    /// <summary>
    /// Each row pairs a change, made by the switch below, with the beginning of the message it must
    /// give.
    /// </summary>
    public static TheoryData<string, string> Changes() => new()
    {
        { "written", "kept.json outside the data folder was changed" },
        { "cut", "kept.json outside the data folder was changed" },
        { "made writable", "kept.json outside the data folder was changed" },
        { "touched", "kept.json outside the data folder was changed" },
        { "made", "missing was made outside the data folder" },
        { "removed", "kept.json outside the data folder was removed" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_the_files_beside_the_folder_is_told(string change, string told)
    {
        // The cases set Unix file modes, so on other systems the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;
        var outside = new OutsideFiles(Path.Join(_root, "outside"), "{\"Integers\":{}}"u8.ToArray());
        // Nothing has changed yet, so a later message comes from the change alone.
        Assert.Null(outside.Changes());

        switch (change)
        {
            case "written":
                File.SetUnixFileMode(outside.Target, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                // Swapping braces for brackets keeps the length at 15 bytes, and the write time is
                // set back below, so neither a new length nor a fresh time gives the change away.
                File.WriteAllText(outside.Target, "{\"Integers\":[]}");
                File.SetUnixFileMode(outside.Target, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                File.SetLastWriteTimeUtc(outside.Target, new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc));
                break;
            case "cut":
                File.WriteAllText(outside.Target, "");
                break;
            case "made writable":
                // Only the mode changes here; the content stays as it was.
                File.SetUnixFileMode(outside.Target, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                break;
            case "touched":
                File.SetLastWriteTimeUtc(outside.Target, DateTime.UtcNow);
                break;
            case "made":
                File.WriteAllText(outside.MissingPath, "");
                break;
            default:
                File.Delete(outside.Target);
                break;
        }

        Assert.StartsWith(told, outside.Changes());
    }

    [Fact]
    public void A_whole_save_set_aside_is_told_and_a_damaged_one_or_the_runs_own_is_not()
    {
        var files = new DiskFiles(_root);
        const string Whole = "{\"Integers\":{\"PropCoin\":5000},\"Floats\":{},\"Strings\":{}}";
        files.Write("save.json", Encoding.UTF8.GetBytes(Whole));
        // The first 20 characters end inside "PropCoin", so this copy is no valid JSON and was
        // rightly set aside. The whole save.json doesn't count either, as it still has its own
        // name.
        files.Write("save.json.damaged-1", Encoding.UTF8.GetBytes(Whole[..20]));
        Assert.Null(MutatedRun.SetAsideSave(files));

        files.Write("save.previous.json.damaged-2", Encoding.UTF8.GetBytes(Whole));
        Assert.Equal("save.previous.json.damaged-2", MutatedRun.SetAsideSave(files));
        // A file that the run itself placed under such a name is left out by passing that name.
        Assert.Null(MutatedRun.SetAsideSave(files, placed: "save.previous.json.damaged-2"));
    }

    [Fact]
    public void Fewer_coins_stars_or_starts_are_progress_lost()
    {
        // Coins, the stars of each level played, and starts. Two levels with stars mean that level
        // 3 is reached, so losing one entry is told as a fall to level 2.
        var held = new SavedProgress(5000, [3, 2], 4);
        (SavedProgress Later, string? Lost)[] cases =
        [
            (new(5000, [3, 2], 4), null),
            (new(5000, [3, 2], 3), "4 starts became 3"),
            (new(null, [3, 2], null), "5000 coins became none, 4 starts became none"),
            (new(4999, [3], 9), "5000 coins became 4999, level 3 reached became level 2"),
        ];

        Assert.All(cases, test => Assert.Equal(test.Lost, held.LostIn(test.Later)));
    }

    [Fact]
    public void A_start_that_says_nothing_is_ended_at_the_silence_and_one_that_never_saves_at_the_patience()
    {
        // The programs would run for ten minutes: a watch that waits for them is told from one slowed by a busy machine.
        var started = Stopwatch.GetTimestamp();
        // The first span is the silence allowed and the second the patience overall. Here the
        // silence of 0.5 s runs out long before the 20 s.
        var silent = GameProcess.Watch(new ProcessStartInfo("sleep", ["600"]), () => false, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(20));
        // One line on the error stream ends the silence, so only the patience of 5 s can end this
        // start.
        var talking = GameProcess.Watch(
            new ProcessStartInfo("sh", ["-c", "echo waiting >&2; sleep 600"]), () => false, TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(5));
        var refusing = GameProcess.Watch(
            new ProcessStartInfo("sh", ["-c", "echo refused >&2; exit 2"]), () => false, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(20));
        // The save is reported at once, so the watch ends the program without a fault, and there
        // is no exit code as it didn't end by itself.
        var saving = GameProcess.Watch(new ProcessStartInfo("sleep", ["600"]), () => true, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(20));

        Assert.Equal("the start was still waiting after 0.5 s and had said nothing", silent.Fault);
        Assert.Equal("the start had not saved after 5 s", talking.Fault);
        Assert.Equal(["waiting"], talking.Lines);
        Assert.Equal((2, null), (refusing.ExitCode, refusing.Fault));
        Assert.Equal(["refused"], refusing.Lines);
        Assert.Equal((null, null), (saving.ExitCode, saving.Fault));
        // Half of the programs' ten minutes, which leaves a slow machine ample time but shows a
        // watch that waited for a program to finish.
        Assert.InRange(Stopwatch.GetElapsedTime(started), TimeSpan.Zero, TimeSpan.FromMinutes(5));
    }

    [Fact]
    public void The_names_that_the_game_writes_are_those_that_a_clean_run_made_with_those_it_sets_aside_under()
    {
        var names = MutatedRun.WrittenNames();

        // The first set must lie within the second, so further names are allowed but none of these
        // six may be missing.
        Assert.Superset(
            new HashSet<string>(["running.lock", "running.probe.tmp", "save.json", "save.json.tmp", "save.previous.json", "save.json.damaged-1"]),
            new HashSet<string>(names));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
