/*
 * Checks how `DataFolder.Claim` takes or refuses a folder for the save, each case in a temporary
 * folder of its own. Many tests put an obstacle in place, claim the folder, and then check the
 * refusal's words or the level that a new `Preferences` reads back from disk. Others run the real
 * program through `Start` or `StartWith` with no display: exit code 2 means that the folder was
 * refused, and 1 that the program got past the claim and then found no display. Tests that need
 * special rights or files carry attributes that skip them where the machine lacks these.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Orbfall.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>What the game makes in a new data folder for the player's own pictures, sounds and levels, in order.</summary>
    private static readonly string[] PlayersFolders = ["ExternalAudio", "ExternalPic", "ExternalSprite", "Levels"];

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the folder of
    /// another; `Dispose` removes it afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("orbfall").FullName;

    /// <summary>
    /// `Prepare` makes the obstacles that the first three names stand for. The last two are folders
    /// of the Linux kernel's own, where not even the administrator can make an ordinary file.
    /// </summary>
    public static TheoryData<string> Unusable => OperatingSystem.IsLinux()
        ? ["a file", "a file/below it", "a folder whose lock is a folder", "/proc/self", "/sys/kernel"]
        : ["a file", "a file/below it", "a folder whose lock is a folder"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_take_a_save_is_refused_with_its_name_and_no_lock(string name)
    {
        var folder = Prepare(name);

        var claim = DataFolder.Claim(folder);

        Assert.Null(claim.Lock);
        Assert.StartsWith($"Orbfall can't keep its save in {folder}: ", claim.Refusal);
    }

    [Fact]
    public void A_missing_folder_is_made_and_locked_and_the_probe_leaves_only_the_lock_and_the_players_folders()
    {
        var folder = Path.Join(_root, "new", "saves");

        using (var claim = DataFolder.Claim(folder).Lock)
        {
            Assert.NotNull(claim);
            // The first lock is still held here, so a second claim is refused even within the same
            // process.
            var second = DataFolder.Claim(folder);
            Assert.Equal($"Orbfall is already running with the data folder {folder}.", second.Refusal);
        }

        // The listing is sorted, so `PlayersFolders` has to stay in sorted order with running.lock
        // after it. The lock's file is still there after the lock is disposed; only the hold on it
        // is gone, as the next claim shows.
        Assert.Equal([.. PlayersFolders, "running.lock"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order());
        using var again = DataFolder.Claim(folder).Lock;
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_folder_where_a_file_cannot_be_written_or_replaced_is_refused_and_let_go(int writesAllowed)
    {
        // With 0 the first write of the check fails, and with 1 the first passes and the second
        // fails, so both a first write and one that follows it are covered.
        var files = new FailingFiles(writesAllowed);

        var claim = DataFolder.Claim(_root, files);

        Assert.Null(claim.Lock);
        Assert.Equal($"Orbfall can't keep its save in {_root}: No space left on device", claim.Refusal);
        // A refused claim must not keep its lock, or this one, on the real disk, would be told
        // that the game is already running.
        using var again = DataFolder.Claim(_root).Lock;
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData("save.json.tmp", true)]
    [InlineData("save.json.tmp", false)]
    [InlineData("save.previous.json", true)]
    [InlineData("save.json", true)]
    [InlineData("running.probe.tmp", true)]
    [InlineData("save.json.moving", true)]
    [InlineData("save.previous.json.moving", true)]
    public void A_leftover_under_a_name_that_saves_use_is_cleared_and_every_save_then_succeeds(string name, bool isFolder)
    {
        // Makes save.json and save.previous.json, so that for those two names the obstacle takes
        // the place of a real file.
        SaveTwice(1);
        var path = Path.Join(_root, name);
        if (isFolder)
        {
            // `File.Delete` does nothing where no file stands, as under the .tmp and .moving
            // names, so one path serves all of them. A file left in place would make
            // `CreateDirectory` throw.
            File.Delete(path);
            Directory.CreateDirectory(path);
            // Gives the folder something to lose: the check further down finds this text under the
            // new name, which shows that the folder was moved with its content and not emptied.
            File.WriteAllText(Path.Join(path, "mine.txt"), "kept");
        }
        else
        {
            File.WriteAllText(path, "an unfinished save");
        }

        var claim = DataFolder.Claim(_root);
        using (claim.Lock)
            Assert.Empty(SaveTwice(2));

        Assert.Null(claim.Refusal);
        // A new store reads from the disk, so the 2 shows that the later saves truly arrived there
        // and not only in the memory of the store that made them.
        Assert.Equal(2, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
        Assert.False(File.Exists(Path.Join(_root, Preferences.FileName + ".tmp")));
        if (isFolder)
        {
            Assert.Equal("kept", File.ReadAllText(Path.Join(_root, name + ".moved-1", "mine.txt")));
            var told = Assert.Single(claim.Notes);
            Assert.Equal($"{name} was a folder in the way of the save, and was set aside as {name}.moved-1.", told);
        }
    }

    [ImmutableFilesTheory]
    [InlineData("save.json.tmp")]
    [InlineData("save.previous.json")]
    [InlineData("save.json")]
    public void A_file_of_the_save_that_cannot_be_replaced_refuses_the_folder_by_its_name_and_stays_as_it_was(string name)
    {
        SaveTwice(1);
        var path = Path.Join(_root, name);
        // Of the three names only save.json.tmp is missing after the two saves; the others keep
        // their real content, which is compared at the end.
        if (!File.Exists(path))
            File.WriteAllText(path, "an unfinished save");
        var content = File.ReadAllText(path);
        // Nobody can delete a file while it is immutable, so the finally block has to clear the
        // mark before `Dispose` deletes the folder.
        SetImmutable(path, true);
        try
        {
            var claim = DataFolder.Claim(_root);

            Assert.Null(claim.Lock);
            Assert.StartsWith($"Orbfall can't keep its save in {_root}: {path} ", claim.Refusal);
            Assert.Equal(content, File.ReadAllText(path));
        }
        finally
        {
            SetImmutable(path, false);
        }
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a socket")]
    [InlineData("a link")]
    [InlineData("a dangling link")]
    [InlineData("a folder")]
    [UnsupportedOSPlatform("windows")]
    public async Task Anything_but_a_plain_file_as_the_lock_refuses_the_folder_by_its_name_at_once_and_is_never_followed(string thing)
    {
        using var outside = new OutsideFile();
        var lockPath = Path.Join(_root, "running.lock");
        outside.Put(thing, lockPath);

        // Opening a pipe can block until someone opens its other end. The claim therefore runs on
        // another thread with a limit of ten seconds, and a claim that hangs fails the test
        // instead of stalling the whole run.
        var claim = await Task.Run(() => DataFolder.Claim(_root)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(claim.Lock);
        Assert.StartsWith($"Orbfall can't keep its save in {_root}: {lockPath}", claim.Refusal);
        outside.AssertUntouched();
    }

    public static TheoryData<string, string> WrittenNames()
    {
        // Four names by five kinds of thing give 20 cases, and the four added singly make 24.
        var cases = new TheoryData<string, string>();
        foreach (var name in new[] { "running.probe", "running.probe.tmp", "running.probe.previous", "save.json.tmp" })
        {
            foreach (var thing in new[] { "a link", "a hard link", "a dangling link", "a pipe", "a socket" })
                cases.Add(name, thing);
        }
        // The lock gets only a hard link here, because links, pipes, sockets and folders under its
        // name refuse the whole folder, as the test above checks.
        cases.Add("running.lock", "a hard link");
        cases.Add("save.json", "a hard link");
        cases.Add("save.previous.json", "a link");
        cases.Add("save.previous.json", "a hard link");
        return cases;
    }

    [Theory]
    [MemberData(nameof(WrittenNames))]
    [UnsupportedOSPlatform("windows")]
    public async Task What_stands_under_a_name_that_the_game_writes_is_replaced_and_what_it_leads_to_is_left_as_it_was(
        string name, string thing)
    {
        SaveTwice(1);
        using var outside = new OutsideFile();
        outside.Put(thing, Path.Join(_root, name));

        var claim = await Task.Run(() => DataFolder.Claim(_root)).WaitAsync(TimeSpan.FromSeconds(10));
        using (claim.Lock)
        {
            Assert.Null(claim.Refusal);
            // The claim has just cleared the name, so the thing is put there again while the lock
            // is held: the first round tests the claim, this one the saving itself. The name
            // running.lock is in use by the held lock, so save.json.tmp stands in for it.
            outside.Put(thing, Path.Join(_root, name == "running.lock" ? "save.json.tmp" : name));
            await Task.Run(() => SaveTwice(2)).WaitAsync(TimeSpan.FromSeconds(10));
        }

        outside.AssertUntouched();
        Assert.Equal(2, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_links_to_a_read_only_one_elsewhere_is_read_and_the_one_elsewhere_is_left_as_it_was()
    {
        // The folder has no save of its own, so a level of 7 can only have been read through the
        // links.
        using var outside = new OutsideFile("""{"Integers": {"level": 7}, "Floats": {}, "Strings": {}}""");
        File.CreateSymbolicLink(Path.Join(_root, "save.json"), outside.Path);
        File.CreateSymbolicLink(Path.Join(_root, "save.previous.json"), outside.Path);

        var claim = DataFolder.Claim(_root);
        using (claim.Lock)
        {
            Assert.Null(claim.Refusal);
            Assert.Equal(7, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
            // Two saves write both the save and its previous copy, so both links are put to the
            // test; neither may carry the writing through to the file outside.
            SaveTwice(8);
        }

        outside.AssertUntouched();
        Assert.Equal(8, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
    }

    /// <summary>
    /// The save's number tells which is later, and the files' times only between saves of a version without numbers: a
    /// disk that keeps times to the second gives two saves of one second the same, and a clock set back turns them about.
    /// </summary>
    [Theory]
    [InlineData("the next save", 1, 2)]
    [InlineData("the next save", 0, 2)]
    [InlineData("the next save", -60, 2)]
    [InlineData("a save before", 1, 1)]
    [InlineData("the next save of a version without numbers", 1, 2)]
    [InlineData("the next save of a version without numbers", 0, 1)]
    [InlineData("the next save of a version without numbers", -1, 1)]
    [InlineData("cut short", 1, 1)]
    [InlineData("one object but no save", 1, 1)]
    public void A_whole_save_left_under_the_temporary_name_is_kept_only_where_it_is_later(string content, int age, int level)
    {
        // Leaves three texts to work with: `before` is the first save, `saved` the second, and
        // `next` the last one after saving level 2. The save and its previous copy are then put
        // back to the level 1 texts, as if the game had ended before the next save took its place.
        SaveTwice(1);
        var (save, previous) = (Path.Join(_root, Preferences.FileName), Path.Join(_root, Preferences.PreviousFileName));
        var temporary = save + ".tmp";
        var (saved, before) = (File.ReadAllText(save), File.ReadAllText(previous));
        SaveTwice(2);
        var next = File.ReadAllText(save);
        var isUnnumbered = content.EndsWith("without numbers", StringComparison.Ordinal);
        // Where the leftover has no number the save loses its own too, so that only the files'
        // times can decide between them.
        File.WriteAllText(save, isUnnumbered ? Unnumbered(saved) : saved);
        File.WriteAllText(previous, before);
        // Each leftover that can be read whole says level 2, also the earlier save, whose level is
        // changed for this. A level of 2 at the end therefore means that the leftover was taken,
        // and 1 that it was dropped. The text cut short lacks its last ten characters and so is no
        // longer whole.
        var left = new Dictionary<string, string>
        {
            ["the next save"] = next,
            ["a save before"] = before.Replace("\"level\": 1", "\"level\": 2", StringComparison.Ordinal),
            ["the next save of a version without numbers"] = Unnumbered(next),
            ["cut short"] = next[..^10],
            ["one object but no save"] = """{"Integers": {"level": 2}}""",
        };
        File.WriteAllText(temporary, left[content]);
        File.SetLastWriteTimeUtc(save, new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        // The age is how many seconds later the leftover was written than the save: 1 gives
        // 12:00:01, 0 the same moment, and -60 gives 11:59:00, which a numbered save still wins.
        File.SetLastWriteTimeUtc(temporary, File.GetLastWriteTimeUtc(save).AddSeconds(age));
        var kept = File.ReadAllText(save);

        var claim = DataFolder.Claim(_root);
        using (claim.Lock)
            Assert.Null(claim.Refusal);

        Assert.False(File.Exists(temporary));
        Assert.Equal(level, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
        // A dropped leftover leaves the save's text exactly as it was. One that is kept becomes
        // the save, and the save before it becomes the previous copy.
        Assert.Equal(level == 1 ? kept : left[content], File.ReadAllText(save));
        if (level == 2)
            Assert.Equal(kept, File.ReadAllText(previous));
    }

    /// <summary>A save as a version that numbered no saves wrote it.</summary>
    private static string Unnumbered(string save) =>
        Regex.Replace(save, @",\s*""SaveNumber"": \d+", "");

    [Fact]
    public void A_save_that_the_game_was_ended_with_while_it_stood_aside_for_a_moment_is_put_back()
    {
        SaveTwice(1);
        var save = Path.Join(_root, Preferences.FileName);
        // The latest save now stands only under its .moving name, as when the game ends between
        // moving it aside and putting it back.
        File.Move(save, save + ".moving");

        var claim = DataFolder.Claim(_root);
        using (claim.Lock)
            Assert.Null(claim.Refusal);

        Assert.False(File.Exists(save + ".moving"));
        Assert.Equal(1, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
    }

    [AnotherUserTheory]
    [InlineData("the player's saves of mode 000", 2, "{0}/save.json can't be read: Access to the path '{0}/save.json' is denied.")]
    [InlineData("a save of root's of mode 0666", 1, "There is no display to open a window on.")]
    [InlineData("a save of root's in a shared folder", 2, "{0}/save.json stands in the way of every save and can't be cleared: ")]
    [UnsupportedOSPlatform("windows")]
    public void The_saves_are_judged_as_the_player_meets_them_and_left_as_they_were(string setup, int exitCode, string line)
    {
        SaveTwice(1);
        // This is mode 0755. A temporary folder is made for its owner alone, so without this the
        // other user could not even reach the folder inside it.
        File.SetUnixFileMode(_root, (UnixFileMode)0b111_101_101);
        var folder = Path.Join(_root, "player");
        Directory.CreateDirectory(folder);
        string[] saves = [Path.Join(folder, "save.json"), Path.Join(folder, "save.previous.json")];
        File.Move(Path.Join(_root, "save.json"), saves[0]);
        File.Move(Path.Join(_root, "save.previous.json"), saves[1]);
        // Mode 1777 lets everyone make files, but its sticky bit lets users remove or rename only
        // their own, so root's save can't be cleared away. In the other setups the player owns the
        // folder, and may replace even a file that belongs to root.
        if (setup.Contains("shared", StringComparison.Ordinal))
            File.SetUnixFileMode(folder, (UnixFileMode)0b1_111_111_111);
        else
            Run("chown", "65534:65534", folder);
        if (setup.Contains("000", StringComparison.Ordinal))
        {
            Run("chown", ["65534:65534", .. saves]);
            Array.ForEach(saves, save => File.SetUnixFileMode(save, 0));
        }
        else
        {
            File.SetUnixFileMode(saves[0], (UnixFileMode)0b110_110_110);
        }
        // The test itself runs as root, who can read files of mode 000 too, so the contents can be
        // compared before and after in every setup.
        var contents = saves.Select(File.ReadAllText).ToList();

        var (code, errors) = Start(folder, "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups");

        Assert.Equal(exitCode, code);
        // A refusal names the folder first and then the reason, with the folder's path put in for
        // {0}. A start that got past the claim gives only the line about the display.
        var expected = exitCode == 2 ? $"Orbfall can't keep its save in {folder}: " + string.Format(CultureInfo.InvariantCulture, line, folder) : line;
        Assert.StartsWith(expected, Assert.Single(Surroundings.OwnLines(errors)));
        Assert.Equal(contents, saves.Select(File.ReadAllText));
    }

    [Fact]
    public void The_program_refuses_a_file_as_its_folder_before_it_looks_for_a_display()
    {
        var file = Prepare("a file");

        // `StartWith` takes the display away, so a program that looked for one first would end
        // with 1 and a different message.
        var (code, errors) = Start(file);

        Assert.Equal($"Orbfall can't keep its save in {file}: {file} is a file, not a folder.", errors.TrimEnd('\n'));
        Assert.Equal(2, code);
    }

    public static TheoryData<string, string> WhatStandsInPlace => new()
    {
        { "a dangling link as the folder above", "{0}/gone is a link to {0}/nothing, which is missing." },
        { "a dangling link as the folder", "{0}/gone is a link to {0}/nothing, which is missing." },
        { "a file as the folder above", "{0}/a file is a file, not a folder." },
        { "a link to a file as the folder", "{0}/to a file is a file, not a folder." },
    };

    [Theory]
    [MemberData(nameof(WhatStandsInPlace))]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_is_something_else_is_refused_with_what_stands_there(string setup, string line)
    {
        File.WriteAllText(Path.Join(_root, "a file"), "");
        File.CreateSymbolicLink(Path.Join(_root, "gone"), Path.Join(_root, "nothing"));
        File.CreateSymbolicLink(Path.Join(_root, "to a file"), Path.Join(_root, "a file"));
        // The words before " as " choose what stands there, and the ending chooses the depth: "a
        // dangling link as the folder above" claims gone/Orbfall, while "a dangling link as the
        // folder" claims gone itself.
        var name = setup.Split(" as ")[0] switch { "a dangling link" => "gone", "a file" => "a file", _ => "to a file" };
        var folder = Path.Join(_root, name, setup.EndsWith("above", StringComparison.Ordinal) ? "Orbfall" : "");

        var claim = DataFolder.Claim(folder.TrimEnd('/'));

        Assert.Null(claim.Lock);
        var told = string.Format(CultureInfo.InvariantCulture, line, _root);
        Assert.Equal($"Orbfall can't keep its save in {folder.TrimEnd('/')}: {told}", claim.Refusal);
        // The claim must not make the missing folder that the dangling link points to.
        Assert.False(Path.Exists(Path.Join(_root, "nothing")));
    }

    [Fact]
    public void A_folder_replaced_by_a_file_while_the_game_runs_is_named_as_a_file_when_a_save_fails()
    {
        var folder = Path.Join(_root, "saves");
        List<string> told = [];
        // The store is made while nothing stands under the name, and the file comes after it, so
        // it is the flush that meets the obstacle. It tells of the failure through the callback
        // and doesn't throw.
        var store = new Preferences(new DiskFiles(folder), told.Add);
        File.WriteAllText(folder, "");

        store.SetInt("level", 1);
        store.Flush();

        Assert.Equal($"Progress could not be saved; the game will keep trying. {folder} is a file, not a folder.", Assert.Single(told));
    }

    [Theory]
    [InlineData("saves")]
    [InlineData("../saves")]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_named_from_a_current_folder_that_is_gone_is_refused_in_one_line(string folder)
    {
        var gone = Path.Join(_root, "gone");
        Directory.CreateDirectory(gone);

        // The shell takes the folder as $0, enters it, removes it, and then becomes the program
        // given in "$@". The program so starts in a current folder that no longer exists, and a
        // relative name can't be resolved from it.
        var (code, errors) = StartWith(["sh", "-c", "cd \"$0\" && rmdir \"$0\" && exec \"$@\"", gone], null, "--data-dir", folder);

        Assert.Equal(
            $"Orbfall can't keep its save in {folder}: it is named from the current folder, which can't be found.",
            errors.TrimEnd('\n'));
        Assert.Equal(2, code);
        // Only the cache that `StartWith` hands to the program may be there. A guess at where
        // ../saves leads could have made a folder here.
        Assert.Equal([Path.Join(_root, "cache")], Directory.EnumerateFileSystemEntries(_root));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_relative_XDG_DATA_HOME_is_passed_over_as_the_rules_for_it_ask()
    {
        // The program starts in the test's folder with no --data-dir, so a relative XDG_DATA_HOME
        // taken at its word would make a data folder there, which the last check looks for. HOME
        // leads into the same folder, which keeps the default place away from the files of whoever
        // runs the tests.
        string[] inRoot = ["sh", "-c", "cd \"$0\" && exec \"$@\"", _root, "env", $"HOME={_root}/home", "XDG_DATA_HOME=data"];

        var (code, errors) = StartWith(inRoot, null);

        Assert.Equal("There is no display to open a window on.", errors.TrimEnd('\n'));
        Assert.Equal(1, code);
        Assert.False(Path.Exists(Path.Join(_root, "data")));
    }

    [Fact]
    public void The_program_sets_a_folder_aside_from_where_the_save_stands_for_a_moment_and_starts()
    {
        SaveTwice(1);
        Directory.CreateDirectory(Path.Join(_root, "save.json.moving"));

        // Exit code 1 with the line about the display shows that the claim succeeded; its note
        // about the folder comes first on standard error.
        var (code, errors) = Start(_root);

        string[] told =
        [
            "save.json.moving was a folder in the way of the save, and was set aside as save.json.moving.moved-1.",
            "There is no display to open a window on.",
        ];
        Assert.Equal(told, errors.TrimEnd('\n').Split('\n'));
        Assert.Equal(1, code);
        Assert.Equal(1, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
    }

    /// <summary>
    /// The folders that the game makes for the player's files take the disk's last free entries before the check, not
    /// after it; and a check that fails takes away what it wrote.
    /// </summary>
    [SmallDiskFact]
    public void On_a_disk_of_few_free_entries_the_start_is_refused_as_it_was_or_every_save_fits()
    {
        HashSet<int> codes = [];
        // The disk's own root takes one entry, and the four player's folders with the lock take
        // five more, so 4 can't hold even those, while 12 leaves six to spare for the saves.
        for (var entries = 4; entries <= 12; entries++)
        {
            var disk = Path.Join(_root, $"disk of {entries}");
            Directory.CreateDirectory(disk);
            Run("mount", "-t", "tmpfs", "-o", $"size=1m,nr_inodes={entries}", "tmpfs", disk);
            try
            {
                var (code, errors) = Start(disk);

                codes.Add(code);
                // Listed before the saves below, which add files of their own.
                var left = Directory.EnumerateFileSystemEntries(disk).Select(Path.GetFileName).ToList();
                // A refusal passes at once. After a start that was let through, all four saves
                // must go without a complaint, which is what an empty list means.
                Assert.True(code == 2 || SaveTwice(1, disk).Concat(SaveTwice(2, disk)).ToList() is [], $"{entries} entries");
                if (code == 2)
                    Assert.StartsWith($"Orbfall can't keep its save in {disk}: ", errors);
                Assert.Empty(left.Except([.. PlayersFolders, "running.lock"]));
            }
            finally
            {
                // The disk has to be unmounted before `Dispose`, since a folder can't be deleted
                // while something is mounted on it.
                Run("umount", disk);
            }
        }
        // Both outcomes must have come up, or the range of sizes no longer spans the point where a
        // disk becomes large enough and one half of the check tests nothing.
        Assert.Equal([1, 2], codes.Order());
    }

    /// <summary>
    /// A file of the kernel's that says it holds a page and gives a few bytes: its first byte reads, as the check of the
    /// folder asks, but the whole save does not, as on a disk that fails past its first sector.
    /// </summary>
    [ShortFileFact]
    public void A_save_that_fails_past_its_first_byte_refuses_the_folder_by_its_name_once_the_game_reads_it()
    {
        // The value can't be null here, because `ShortFileFactAttribute` skips the test when no
        // such file was found.
        File.CreateSymbolicLink(Path.Join(_root, "save.json"), ShortOfItsLength!);
        // The claim lets this folder through, so the game needs a display to get as far as reading
        // the whole save.
        using var desktop = new VirtualDesktop();

        var game = desktop.Launch(typeof(Launcher).Assembly, "--data-dir", _root);

        Assert.True(game.WaitForExit(VirtualDesktop.Patience));
        var told = Assert.Single(game.StandardError.ReadToEnd().TrimEnd('\n').Split('\n'));
        Assert.StartsWith($"Orbfall can't keep its save in {_root}: save.json can't be read: ", told);
        Assert.Equal(2, game.ExitCode);
        Assert.Equal([.. PlayersFolders, "running.lock", "save.json"], Directory.EnumerateFileSystemEntries(_root).Select(Path.GetFileName).Order());
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Makes both obstacles whichever name is asked for, and gives the full path. A rooted name
    /// such as /proc/self is returned as it is, and the others are placed in the test's folder.
    /// </summary>
    private string Prepare(string name)
    {
        File.WriteAllText(Path.Join(_root, "a file"), "");
        Directory.CreateDirectory(Path.Join(_root, "a folder whose lock is a folder", "running.lock"));
        return Path.IsPathRooted(name) ? name : Path.Join(_root, name);
    }

    /// <summary>Saves twice, so that the previous copy is made too, and gives what the store told.</summary>
    private List<string> SaveTwice(int level, string? folder = null)
    {
        List<string> told = [];
        // In a new folder the first flush writes only the level, and the second adds the turns and
        // leaves the first as the previous copy. Both hold the same level, so a test reads the
        // same number from either. The list stays empty when both saves succeed.
        var store = new Preferences(new DiskFiles(folder ?? _root), told.Add);
        store.SetInt("level", level);
        store.Flush();
        store.SetInt("turns", level);
        store.Flush();
        return told;
    }

    /// <summary>
    /// Runs the program on a data folder, with no display, as the user that the command before it chooses. That user finds
    /// the system's font cache out of date and can't write it, as after fonts are installed, so the font library has to
    /// build a cache of its own, and says so where it can't.
    /// </summary>
    private (int ExitCode, string Errors) Start(string folder, params string[] asUser) =>
        StartWith(asUser, asUser.Length > 0 ? WithoutSystemFontCache() : null, "--data-dir", folder);

    /// <summary>Runs the program with no display, under the command before it, with the given fonts' configuration if any.</summary>
    private (int ExitCode, string Errors) StartWith(string[] before, string? fonts, params string[] arguments)
    {
        // The command in front, if any, gets the rest as its arguments, as with setpriv or sh;
        // with none, dotnet itself is started.
        string[] command = [.. before, "dotnet", typeof(Launcher).Assembly.Location, .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // The cache lands in the test's own folder, so a test that lists that folder has to expect
        // it.
        Surroundings.GiveCache(start, Path.Join(_root, "cache"));
        if (fonts is not null)
            start.Environment["FONTCONFIG_FILE"] = fonts;

        using var process = Process.Start(start)!;
        // Reading begins before the wait, so that a program with much to say doesn't block on a
        // full pipe and run into the time limit.
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)));
        return (process.ExitCode, errors.Result);
    }

    /// <summary>The system's fonts, with its own cache in a folder that no one can make, and the user's cache beside it.</summary>
    private string WithoutSystemFontCache()
    {
        var configuration = Path.Join(_root, "fonts.conf");
        File.WriteAllText(configuration, """
            <?xml version="1.0"?>
            <fontconfig>
              <dir>/usr/share/fonts</dir>
              <dir>/usr/local/share/fonts</dir>
              <cachedir>/proc/orbfall-font-cache</cachedir>
              <cachedir prefix="xdg">fontconfig</cachedir>
            </fontconfig>
            """);
        return configuration;
    }

    private static void Run(string program, params string[] arguments)
    {
        // A tool that fails fails the test here, so that a setup that didn't take hold isn't
        // mistaken for a wrong claim.
        using var process = Process.Start(program, arguments);
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>Marks a file so that not even its owner may change, move or remove it.</summary>
    private static void SetImmutable(string path, bool isImmutable)
    {
        using var chattr = Process.Start("chattr", [isImmutable ? "+i" : "-i", path]);
        chattr.WaitForExit();
        Assert.Equal(0, chattr.ExitCode);
    }

    /// <summary>The first of the kernel's files that gives less than the length that it says it has, if any.</summary>
    private static readonly string? ShortOfItsLength = OperatingSystem.IsLinux() && Directory.Exists("/sys/kernel")
        ? Directory.EnumerateFiles("/sys/kernel").Order(StringComparer.Ordinal).FirstOrDefault(GivesLessThanItsLength) : null;

    /// <summary>
    /// A file that says 4096 bytes and gives 5 counts; an empty one doesn't, as it has nothing to
    /// fall short of. A buffer size of 1 turns the stream's own buffering off, so the reads go
    /// straight to the file.
    /// </summary>
    private static bool GivesLessThanItsLength(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var content = new byte[file.Length];
            return content.Length > 0 && file.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) < content.Length;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A file that can't be opened or read is no match, and the search goes on to the next.
            return false;
        }
    }

    /// <summary>Needs a file that gives less than its length, such as the kernel's files on Linux.</summary>
    private sealed class ShortFileFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit runs a test whose Skip is null and otherwise shows the text as the reason for
        /// passing it over.
        /// </summary>
        public ShortFileFactAttribute() => Skip = ShortOfItsLength is null ? "It needs a file shorter than its length." : null;
    }

    /// <summary>Needs the right to mark files immutable, which only the administrator of a Linux system holds.</summary>
    private sealed class ImmutableFilesTheoryAttribute : TheoryAttribute
    {
        public ImmutableFilesTheoryAttribute() =>
            Skip = OperatingSystem.IsLinux() && Environment.UserName == "root" ? null : "It needs to mark files immutable.";
    }

    /// <summary>Needs to mount a disk of its own, which only the administrator of a Linux system may.</summary>
    private sealed class SmallDiskFactAttribute : FactAttribute
    {
        /// <summary>
        /// Being root isn't enough in some containers, so a small disk is really mounted and
        /// unmounted once, and the answer is kept for later uses of the attribute.
        /// </summary>
        private static readonly Lazy<bool> CanMount = new(() =>
        {
            if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
                return false;
            var trial = Directory.CreateTempSubdirectory("orbfall-mount").FullName;
            try
            {
                using var mount = Process.Start("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", trial]);
                mount.WaitForExit();
                if (mount.ExitCode != 0)
                    return false;
                using var unmount = Process.Start("umount", [trial]);
                unmount.WaitForExit();
                return unmount.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // `Process.Start` throws this where the mount or umount program can't be started,
                // for example because it isn't installed.
                return false;
            }
            finally
            {
                Directory.Delete(trial);
            }
        });

        public SmallDiskFactAttribute() => Skip = CanMount.Value ? null : "It needs to mount a disk of its own.";
    }

    /// <summary>Needs to run the program as another user, which only the administrator of a Linux system may.</summary>
    private sealed class AnotherUserTheoryAttribute : TheoryAttribute
    {
        public AnotherUserTheoryAttribute() => Skip = OperatingSystem.IsLinux() && Environment.UserName == "root"
            ? null : "It needs to run the program as another user.";
    }

    /// <summary>A disk that fills up after a number of writes.</summary>
    private sealed class FailingFiles(int writesAllowed) : IFiles
    {
        private readonly MemoryFiles _files = new();
        private int _writes;

        public bool Exists(string path) => _files.Exists(path);

        public byte[] Read(string path, int limit = int.MaxValue) => _files.Read(path, limit);

        public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
        {
            // Counted before the comparison, so with 1 allowed the first write passes (1 > 1 is
            // false) and the second throws (2 > 1). From then on every write fails, while reads,
            // moves and deletes still work, as on a full disk.
            if (++_writes > writesAllowed)
                throw new IOException("No space left on device");
            _files.Write(path, content, backupPath);
        }

        public void Move(string path, string newPath) => _files.Move(path, newPath);

        public void Delete(string path) => _files.Delete(path);

        public void CreateFolder(string path) => _files.CreateFolder(path);

        public IReadOnlyList<string> List(string folder, string extension) => _files.List(folder, extension);
    }
}
