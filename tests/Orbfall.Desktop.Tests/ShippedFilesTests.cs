/*
 * Tests how the game finds damage in its shipped files and what it tells the player. Each test
 * gets a copy of the built game in a temporary folder, harms it with Damage, and then either
 * inspects the assets in this process or starts the copy's program and reads its exit code and
 * error output. Some damage shows when the list and the files are looked over at the start, and
 * some only when a file's content is read through the check that Inspect hands out. Dispose
 * deletes the copy, so no test sees another's damage.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using Manifest = Orbfall.Game.Manifest;
using ManifestEntry = Orbfall.Game.ManifestEntry;

namespace Orbfall.Desktop.Tests;

[SupportedOSPlatform("linux")]
public sealed class ShippedFilesTests : IDisposable
{
    private readonly string _copy = GameCopy();

    private string Assets => Path.Join(_copy, "assets");

    /// <summary>
    /// The file, the damage as Damage knows it, and the problem that the message must state. A pipe
    /// in place of a level counts as cut short, and a link to nothing as missing. Whatever is done
    /// to the list itself, the message is the same.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "art/bubbles/item_bubble.hues.svg", "cut", "is cut short" },
        { "art/palettes/hues.palette", "removed", "is missing" },
        { "levels/1.json", "removed", "is missing" },
        { "audio/sound_win.wav", "grown", "is longer than it should be" },
        { "art/palettes/hues.palette", "a folder", "is a folder" },
        { "levels/2.json", "a pipe", "is cut short" },
        { "levels/3.json", "a dangling link", "is missing" },
        { Manifest.FileName, "removed", "is missing or damaged" },
        { Manifest.FileName, "cut between two lines", "is missing or damaged" },
        { Manifest.FileName, "a pipe", "is missing or damaged" },
        { Manifest.FileName, "a name changed in place", "is missing or damaged" },
        { Manifest.FileName, "a size changed in place", "is missing or damaged" },
        { Manifest.FileName, "a hash written in capitals", "is missing or damaged" },
    };

    /// <summary>
    /// Lists longer than the build's, each just past what the game may read of it, or many times that where reading it whole
    /// would cost memory of its size.
    /// </summary>
    public static TheoryData<string> Overgrown =>
        ["grown past its bound with listed files", "listing more files than were built", "zero bytes", "one endless line"];

    [Theory]
    [MemberData(nameof(Overgrown))]
    public void A_list_longer_than_the_builds_is_damaged_and_never_read_whole(string damage)
    {
        var manifest = Path.Join(Assets, Manifest.FileName);
        Damage(manifest, damage);

        // Inspects on this very thread and not through Check, since the count of allocated bytes
        // is kept per thread and Check works on another.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = ShippedFiles.Inspect(Assets).Damage;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(DamagedCopy.Say(manifest, "is missing or damaged"), found);
        // The limit follows from what a list of the built files may take, not from the damaged
        // list's size, so reading the 64 MB of zeros whole would break it.
        Assert.InRange(allocated, 0, 4 * Manifest.MostBytes(Manifest.BuiltFiles));
    }

    [Fact]
    public void A_copy_as_built_is_whole_and_a_file_of_the_players_own_is_no_damage()
    {
        // Neither this file nor the link after it is in the list, so the check must pass over
        // both.
        File.WriteAllText(Path.Join(Assets, "levels", "900.json"), "mine");
        File.CreateSymbolicLink(Path.Join(Assets, "levels", "linked.json"), Path.Join(Assets, "levels", "1.json"));
        var moved = Path.Join(_copy, "5.json");
        // A listed file may itself be a link, as long as it leads to the right content.
        File.Move(Path.Join(Assets, "levels", "5.json"), moved);
        File.CreateSymbolicLink(Path.Join(Assets, "levels", "5.json"), moved);

        Assert.Null(Check());
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_named_with_what_is_wrong_and_what_to_do(string name, string damage, string problem)
    {
        Damage(Path.Join(Assets, name), damage);

        Assert.Equal($"Orbfall's own file {Path.Join(Assets, name)} {problem}; install the game again, or publish it anew into its folder.",
            Check());
    }

    /// <summary>How the game reads each kind of shipped file, as the library that the program makes.</summary>
    public static TheoryData<string, Action<AssetLibrary>> Reads => new()
    {
        { "text/Language/main.tsv", library => library.Text("Language") },
        { "levels/1.json", library => library.Text("Levels/1") },
        { "audio/sound_win.wav", library => library.Sounds["sound_win"].Open().Dispose() },
        { "art/bubbles/item_bubble.hues.svg", library => library.Sprites["item_bubble_red"].ReadSvg!() },
        { "art/palettes/hues.palette", _ => { } },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_file_garbled_in_place_passes_the_look_at_the_start_and_is_named_as_it_is_read(string name, Action<AssetLibrary> read)
    {
        Damage(Path.Join(Assets, name), "garbled");

        // Garbling keeps the file's length, so Inspect reports no damage, and the check that it
        // returns must catch the change when the content is read.
        var (damage, check) = ShippedFiles.Inspect(Assets);
        var failure = Assert.Throws<DamagedFileException>(() => read(new AssetLibrary(Assets, check)));

        Assert.Null(damage);
        Assert.Equal(Path.Join(Assets, name), failure.File);
        Assert.Equal("is damaged", failure.Problem);
    }

    [Fact]
    public void A_whole_copy_reads_through_the_check_as_it_would_without_one()
    {
        var (plain, checkedOne) = (new AssetLibrary(Assets), new AssetLibrary(Assets, ShippedFiles.Inspect(Assets).Check));

        Assert.Equal(plain.Text("Language"), checkedOne.Text("Language"));
        Assert.Equal(plain.Sprites.Keys, checkedOne.Sprites.Keys);
        // Nothing is compared here: opening each drawing, and each sound below, is enough, as the
        // check throws on content that it doesn't accept. Sprites without a drawing to read are
        // left out.
        Assert.All(checkedOne.Sprites.Values.Where(sprite => sprite.ReadSvg is not null), sprite => sprite.ReadSvg!());
        Assert.All(checkedOne.Sounds.Values, clip => clip.Open().Dispose());
    }

    /// <summary>
    /// Both the script beside and the artifacts folder are needed: a publish or bin folder in the
    /// same clone doesn't count, nor does an artifacts folder next to some other file.
    /// </summary>
    [Theory]
    [InlineData("play.sh", "artifacts/game", true)]
    [InlineData("play.sh", "artifacts/linux-x64/game", true)]
    [InlineData("play.sh", "publish/linux-x64", false)]
    [InlineData("play.sh", "src/Orbfall.Desktop/bin/Release/net10.0", false)]
    [InlineData("README.md", "artifacts/game", false)]
    public void The_line_says_to_run_the_play_script_only_in_the_build_that_the_script_makes(string beside, string program, bool isScriptBuild)
    {
        var clone = Path.Join(_copy, "clone");
        Directory.CreateDirectory(Path.Join(clone, program));
        File.WriteAllText(Path.Join(clone, beside), "");

        // The slash at the end matches the form of AppContext.BaseDirectory, which ends in a
        // separator.
        Assert.Equal(isScriptBuild, DamagedCopy.IsScriptBuild(Path.Join(clone, program) + "/"));
        Assert.EndsWith(isScriptBuild ? "(./play.sh builds it anew)." : "or publish it anew into its folder.",
            DamagedCopy.Say("x", "is missing", isScriptBuild));
    }

    /// <summary>
    /// The separator is passed in, so Windows paths can be tested on Linux. The last case shows
    /// that a root which already ends in a separator gets no second one.
    /// </summary>
    [Theory]
    [InlineData("/opt/orbfall/assets", '/', "/opt/orbfall/assets/art/bubbles/item_bubble.hues.svg")]
    [InlineData(@"C:\Games\Orbfall\assets", '\\', @"C:\Games\Orbfall\assets\art\bubbles\item_bubble.hues.svg")]
    [InlineData(@"C:\Games\Orbfall\assets\", '\\', @"C:\Games\Orbfall\assets\art\bubbles\item_bubble.hues.svg")]
    public void A_listed_name_becomes_a_path_with_the_separators_of_the_system(string root, char separator, string path) =>
        Assert.Equal(path, ShippedFiles.PathOf(root, "art/bubbles/item_bubble.hues.svg", separator));

    [RootFact]
    public void A_file_that_cannot_be_read_is_named()
    {
        var name = Path.Join(Assets, "levels", "1.json");
        // Root reads a file whatever its mode, so the program has to run as another user for this
        // to have an effect.
        File.SetUnixFileMode(name, UnixFileMode.None);

        var (code, errors) = Launch(asNobody: true);

        Assert.Equal(2, code);
        // What stands in the brackets is left open; only the words around it are fixed.
        Assert.Matches($"^Orbfall's own file {name} can't be read \\(.*\\); install the game again", errors);
    }

    [Theory]
    [InlineData("art/bubbles/item_bubble.hues.svg", "cut")]
    [InlineData("art/palettes/hues.palette", "removed")]
    [InlineData("levels/1.json", "removed")]
    [InlineData(Manifest.FileName, "grown past its bound with listed files")]
    [InlineData(Manifest.FileName, "zero bytes")]
    public void The_program_refuses_a_damaged_copy_in_one_line_before_it_looks_for_a_display(string name, string damage)
    {
        Damage(Path.Join(Assets, name), damage);

        var (code, errors) = Launch(asNobody: false);

        Assert.Equal(2, code);
        // The program must print the very line that the check gives in this process, and nothing
        // else of its own. Launch takes the display away, so a program that looked for one first
        // would have failed differently.
        Assert.Equal(Check(), errors.TrimEnd('\n'));
        Assert.StartsWith($"Orbfall's own file {Path.Join(Assets, name)} ", errors);
    }

    [LinuxFact]
    public void A_drawing_damaged_past_the_check_ends_the_game_with_its_line_when_it_is_drawn()
    {
        var name = "art/bubbles/item_bubble.hues.svg";
        Damage(Path.Join(Assets, name), "cut");
        // Puts the cut file's present size and hash into the list, so that the check agrees with
        // it and the damage is first met when the drawing is parsed. The null asserted next proves
        // that the set-up worked.
        Relist(name);
        Assert.Null(Check());
        using var desktop = new VirtualDesktop();

        var game = desktop.Launch(Path.Join(_copy, "Orbfall.Desktop.dll"), "--data-dir", Path.Join(_copy, "data"));

        Assert.True(game.WaitForExit(VirtualDesktop.Patience));
        var errors = game.StandardError.ReadToEnd();
        // Only the last line is compared, as others may be written before it while the game runs.
        Assert.Equal(DamagedCopy.Say(Path.Join(Assets, name), "is damaged"), errors.TrimEnd('\n').Split('\n')[^1]);
        Assert.DoesNotContain("exception", errors, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(2, game.ExitCode);
    }

    /// <summary>
    /// A text, the palette and a drawing, so that a failure is caught wherever in the game's run
    /// the file is read.
    /// </summary>
    [LinuxTheory]
    [InlineData("text/Language/main.tsv")]
    [InlineData("art/palettes/hues.palette")]
    [InlineData("art/effects/fx_beam.svg")]
    public void A_file_garbled_in_place_ends_the_game_with_its_line_once_it_is_read(string name)
    {
        Damage(Path.Join(Assets, name), "garbled");
        using var desktop = new VirtualDesktop();

        var game = desktop.Launch(Path.Join(_copy, "Orbfall.Desktop.dll"), "--data-dir", Path.Join(_copy, "data"));

        Assert.True(game.WaitForExit(VirtualDesktop.Patience));
        var errors = game.StandardError.ReadToEnd();
        Assert.Equal(DamagedCopy.Say(Path.Join(Assets, name), "is damaged"), errors.TrimEnd('\n').Split('\n')[^1]);
        Assert.DoesNotContain("exception", errors, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(2, game.ExitCode);
    }

    /// <summary>
    /// The copy is the folder "game" inside the temporary one, so the parent is what has to go.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_copy)!, recursive: true);

    /// <summary>
    /// A copy of this folder of programs; its assets are copied in full, since they are damaged, and the rest is linked.
    /// </summary>
    private static string GameCopy()
    {
        // The folder "game" must not exist yet, or cp would put the copy inside it instead of
        // giving it that name.
        var copy = Path.Join(Directory.CreateTempSubdirectory("orbfall-copy").FullName, "game");
        var built = AppContext.BaseDirectory;
        Run("cp", "-al", built, copy);
        // The first cp made hard links, which share their content with the build, so writing to a
        // linked asset would damage the build itself. The links are dropped and replaced by real
        // copies before any test touches them.
        Directory.Delete(Path.Join(copy, "assets"), recursive: true);
        Run("cp", "-r", Path.Join(built, "assets"), Path.Join(copy, "assets"));
        // A temporary folder is open to its owner alone. Others need to read the files and enter
        // the folders for the program to start as another user.
        Run("chmod", "-R", "o+rX", Path.GetDirectoryName(copy)!);
        return copy;
    }

    /// <summary>
    /// Fails the test when the program takes over a minute or ends with anything but 0, so no test
    /// goes on with a half-made copy.
    /// </summary>
    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, process.ExitCode);
    }

    private static void Damage(string path, string damage)
    {
        // A name with no case here changes nothing, so a new kind of damage needs its case as well
        // as its row in the data.
        switch (damage)
        {
            case "cut":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);
                break;
            case "removed":
                File.Delete(path);
                break;
            case "garbled":
                var bytes = File.ReadAllBytes(path);
                // Flips four bits of the middle byte. It always changes that byte and never the
                // length, so only a look at the content can tell.
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(path, bytes);
                break;
            case "cut between two lines":
                // Drops the last two lines whole, so that each line left is still well formed.
                File.WriteAllLines(path, File.ReadAllLines(path)[..^2]);
                break;
            case "grown":
                File.AppendAllText(path, "more");
                break;
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                File.Delete(path);
                // Opening a pipe to read waits until someone writes to it, and here nobody does,
                // so a check that opened it would hang.
                Run("mkfifo", path);
                break;
            case "a dangling link":
                File.Delete(path);
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "grown past its bound with listed files":
                // Each added line has at least 64 bytes, so one more than the bound divided by 64
                // passes the bound by itself. With a bound of 6400 bytes, 101 lines give at least
                // 6464.
                ShippedList.Rewrite(path, entries => entries.Concat(Unbuilt(1 + (int)(Manifest.MostBytes(Manifest.BuiltFiles) / 64))));
                break;
            case "listing more files than were built":
                // One entry too many is enough to break the limit on the number of files.
                ShippedList.Rewrite(path, entries => entries.Concat(Unbuilt(1)));
                break;
            case "zero bytes":
                // Sparse, so that it takes no room on the disk.
                File.Delete(path);
                using (var list = File.Create(path))
                    list.SetLength(64 << 20);
                break;
            // Each leaves every line one that a file could have, so that only the list's own sum can tell.
            case "a name changed in place":
                // The fields are the hash, the size and the name, in that order. The new name is
                // as long as the old one.
                EditLine(path, "levels/1.json", fields => fields[2] = "levels/1.jsom");
                break;
            case "a size changed in place":
                EditLine(path, "levels/1.json", fields => fields[1] = (long.Parse(fields[1], CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture));
                break;
            case "a hash written in capitals":
                EditLine(path, "levels/1.json", fields => fields[0] = fields[0].ToUpperInvariant());
                break;
            case "one endless line":
                // 16 MB with no line break, so a reader that gathers a whole line before judging
                // it would take all of it into memory.
                File.AppendAllText(path, new string('f', 16 << 20));
                break;
        }
    }

    /// <summary>Changes the fields of the one line of a list that names the file, in place.</summary>
    private static void EditLine(string list, string name, Action<string[]> change)
    {
        var lines = File.ReadAllLines(list);
        // The tab before the name makes the whole field match, not just the end of a longer path.
        // A name that isn't listed gives -1, and the next line throws.
        var index = Array.FindIndex(lines, line => line.EndsWith("\t" + name, StringComparison.Ordinal));
        var fields = lines[index].Split('\t');
        change(fields);
        lines[index] = string.Join('\t', fields);
        // Ends each line with a bare line feed, the last one too, so that nothing but the edited
        // field differs.
        File.WriteAllText(list, string.Join('\n', lines) + "\n");
    }

    /// <summary>Entries of files that the build never made, whose lines are each at least 64 bytes long.</summary>
    private static IEnumerable<ManifestEntry> Unbuilt(int count) =>
        Enumerable.Range(0, count).Select(index => new ManifestEntry(new string('0', 64), 1, $"levels/unbuilt/{index}.json"));

    /// <summary>Checks the copy, in time: a pipe in a file's place must never be waited on.</summary>
    private string? Check()
    {
        // Runs on another thread so that a check stuck on a pipe fails the test after a minute
        // instead of hanging it. The result is null for a whole copy.
        var check = Task.Run(() => ShippedFiles.Inspect(Assets).Damage);
        Assert.True(check.Wait(TimeSpan.FromSeconds(60)), "The check waited on a file.");
        return check.Result;
    }

    /// <summary>Lists a file as it now is, as if it were damaged after the check.</summary>
    private void Relist(string name)
    {
        // The entry is made from the file as it now is, so the damage must come before this call.
        // The other entries keep their places and values.
        var entry = ShippedList.EntryOf(Assets, name);
        ShippedList.Rewrite(Path.Join(Assets, Manifest.FileName), entries => entries.Select(listed => listed.Name == name ? entry : listed));
    }

    /// <summary>Starts the copy's program with no display, and gives its exit code and error output.</summary>
    private (int Code, string Errors) Launch(bool asNobody)
    {
        var folder = Path.Join(_copy, "data");
        Directory.CreateDirectory(folder);
        // The folder belongs to the user who runs the tests, and the program may run as another,
        // who must be able to write there.
        Run("chmod", "777", folder);
        var program = Path.Join(_copy, "Orbfall.Desktop");
        // 65534 is the usual number of the user "nobody". setpriv replaces itself with the
        // program, so the exit code and a kill concern the game and not a wrapper.
        string[] nobody = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];
        string[] command = [.. asNobody ? nobody : [], program, "--data-dir", folder];
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Without either variable the game finds no display, so a copy that gets past the check
        // can't open a window.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        Surroundings.GiveCache(start, Path.Join(_copy, "cache"));

        using var game = Process.Start(start)!;
        // Both outputs are drained while the game runs, since a full pipe would stop it from
        // writing and so from ending.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        // A game that is killed ends with a code other than the 2 that the tests expect, so
        // hanging shows up as a failure.
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
            game.Kill();
        Assert.True(game.HasExited);
        return (game.ExitCode, string.Join('\n', Surroundings.OwnLines(errors.Result)));
    }

    /// <summary>Needs to start the program as another user, which only the administrator may.</summary>
    private sealed class RootFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; on another system or as an ordinary user it is reported
        /// as skipped with this reason.
        /// </summary>
        public RootFactAttribute() =>
            Skip = OperatingSystem.IsLinux() && Environment.UserName == "root" ? null : "It needs to start a program as another user.";
    }
}
