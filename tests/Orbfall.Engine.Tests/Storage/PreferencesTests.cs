/*
 * Checks that Preferences keeps a player's values through restarts, damaged saves and failing
 * disks. Most tests prepare files in a temporary folder or in MemoryFiles, load them with Open,
 * change a value and flush, then load again to see what was really saved. Tests of retries use a
 * whole Run instead, whose frames drive the saving. Alerts from all loads in a test gather in one
 * list, so their count covers each Open. Two wrappers at the end play a file that can't be read
 * and a folder that another copy holds.
 */
using System.Text.Json.Nodes;

namespace Orbfall.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orbfall-");
    private readonly List<string> _alerts = [];

    private DiskFiles Disk => new(_folder.FullName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_a_key_holds_one_kind()
    {
        // Nothing flushes here: leaving the block disposes the run, and that has to save.
        using (var run = new Run(new RunSetup { Files = Disk }))
        {
            run.Preferences.SetInt("changes kind", 1);
            run.Preferences.SetString("changes kind", "Ж\"\n星");
            run.Preferences.SetFloat("ratio", 0.1f);
            // JSON has no number for infinity, so this value needs a form of its own to survive.
            run.Preferences.SetFloat("endless", float.PositiveInfinity);
            run.Preferences.SetInt("gone", 1);
            run.Preferences.Delete("gone");
        }

        var store = Open(Disk);

        // The later text has replaced the number under the same name, so asking for a number gives
        // the fallback.
        Assert.Equal((-1, "Ж\"\n星"), (store.GetInt("changes kind", -1), store.GetString("changes kind")));
        Assert.Equal((0.1f, float.PositiveInfinity), (store.GetFloat("ratio"), store.GetFloat("endless")));
        Assert.False(store.HasKey("gone"));
    }

    /// <summary>
    /// The file has to be strict JSON with all three tables. Therefore an empty object, a null
    /// table, a trailing comma and a comment count as damage just like a cut file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"Integers": {"level": 2""")]
    [InlineData("""{"Integers": null, "Floats": {}, "Strings": {}}""")]
    [InlineData("""[{"Integers": {}, "Floats": {}, "Strings": {}}]""")]
    [InlineData("5")]
    [InlineData("""{"Integers": {"level": 2,}, "Floats": {}, "Strings": {}}""")]
    [InlineData("""{"Integers": {"level": 2}, "Floats": {}, "Strings": {} /* edited */}""")]
    public void A_damaged_file_is_set_aside_and_the_previous_one_used(string damage)
    {
        // Two flushes leave 2 in the current save and 1 in the previous one; the 1 below shows
        // which was read.
        SaveLevels(Disk, 1, 2);
        Disk.WriteText(Preferences.FileName, damage);
        // The first name for damaged files is taken, so the new damage must go to number 2 and
        // leave this one alone.
        Disk.WriteText("save.json.damaged-1", "older damage");

        Assert.Equal(1, Open(Disk).GetInt("level"));
        SaveLevels(Disk, 3, 4);

        Assert.Equal(("older damage", damage), (Disk.ReadText("save.json.damaged-1"), Disk.ReadText("save.json.damaged-2")));
        // SaveLevels opens the store a second time. By then the damaged file has been moved away,
        // which is no new reason for an alert.
        Assert.Single(_alerts);
    }

    public static TheoryData<string> Marks => ["utf-8", "utf-16", "utf-16BE", "utf-32", "utf-32BE"];

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_save_that_an_editor_gave_a_byte_order_mark_reads_as_it_is_and_is_saved_without_one(string encoding)
    {
        // Long enough to be turned into UTF-8 in many pieces, with characters of every length in UTF-8.
        var words = string.Concat(Enumerable.Repeat("Ж星😀x", 50_000));
        var text = $$"""{"Integers": {"level": 7}, "Floats": {}, "Strings": {"words": "{{words}}"} }""";
        var marked = System.Text.Encoding.GetEncoding(encoding);
        // GetBytes writes no byte order mark, so the preamble is put in front by hand.
        Disk.Write(Preferences.FileName, [.. marked.GetPreamble(), .. marked.GetBytes(text)]);

        var store = Open(Disk);
        store.SetInt("coins", 5000);
        store.Flush();

        Assert.Equal(7, store.GetInt("level"));
        // The first byte is the brace itself: the save was rewritten without a mark.
        Assert.Equal((byte)'{', Disk.Read(Preferences.FileName)[0]);
        Assert.Equal((7, 5000, words), (Open(Disk).GetInt("level"), Open(Disk).GetInt("coins"), Open(Disk).GetString("words")));
        Assert.False(Disk.Exists("save.json.damaged-1"));
        Assert.Empty(_alerts);
    }

    /// <summary>
    /// Each entry names its table first, as the test cuts that name out. Words in braces stand for
    /// texts too long to write here and are filled in by the test. The whole numbers must fit an
    /// int and the fractions a float, whose largest value is about 3.4e38.
    /// </summary>
    public static TheoryData<string, string> Unsavable => new()
    {
        { "too long a text", "\"Strings\": {\"odd\": \"{too long}\"}" },
        { "too long a name", "\"Strings\": {\"{too long}\": \"a\"}" },
        { "half a surrogate pair", "\"Strings\": {\"odd\": \"x\\ud800\"}" },
        { "the other half alone", "\"Strings\": {\"odd\": \"\\udc00x\"}" },
        { "a name with half a pair", "\"Strings\": {\"a\\ud800\": \"x\"}" },
        { "bytes that are no UTF-8", "\"Strings\": {\"odd\": \"\xff\xfe\"}" },
        { "a number as a text", "\"Strings\": {\"odd\": 5}" },
        { "a fraction as a whole number", "\"Integers\": {\"odd\": 1.5}" },
        { "too large a whole number", "\"Integers\": {\"odd\": 99999999999}" },
        { "a text as a whole number", "\"Integers\": {\"odd\": \"5\"}" },
        { "a list as a number", "\"Floats\": {\"odd\": [1, [2]]}" },
        { "a list nested a million deep", "\"Strings\": {\"odd\": {deep list}}" },
        { "a table nested a thousand deep", "\"Integers\": {\"odd\": {deep table}}" },
        { "a number too large for a float", "\"Floats\": {\"odd\": -1e39}" },
        { "a number of a million digits", "\"Integers\": {\"odd\": {long number}}" },
    };

    [Theory]
    [MemberData(nameof(Unsavable))]
    public void An_entry_that_could_not_be_saved_again_is_left_out_and_the_rest_kept(string what, string entry)
    {
        // The first argument serves to name the case in the test's output.
        _ = what;
        entry = entry.Replace("{too long}", new string('x', SaveReader.LongestText + 1), StringComparison.Ordinal)
            .Replace("{deep list}", Nested(1_000_000, "[", "]"), StringComparison.Ordinal)
            .Replace("{deep table}", Nested(1000, "{\"a\": ", "}"), StringComparison.Ordinal)
            .Replace("{long number}", "1" + new string('0', 1_000_000), StringComparison.Ordinal);
        var tables = new Dictionary<string, string>
        {
            ["Integers"] = "\"Integers\": {\"coins\": 5000}",
            ["Floats"] = "\"Floats\": {\"ratio\": 0.5}",
            ["Strings"] = "\"Strings\": {\"name\": \"kept\"}",
        };
        // The table's name stands between the first two quotes: Strings in "Strings": {"odd": 5}.
        var table = entry[1..entry.IndexOf('"', 1)];
        // Drops the closing brace of the good table and appends the entry from behind its own
        // opening brace, which brings a closing one along. The result is "Strings": {"name":
        // "kept", "odd": 5}.
        tables[table] = tables[table][..^1] + ", " + entry[(entry.IndexOf('{') + 1)..];
        var save = "{" + string.Join(", ", tables.Values) + "}";
        // Latin-1 turns each character into one byte, so the case of \xff\xfe reaches the file as
        // bytes that UTF-8 doesn't allow. The rest is plain ASCII and comes out the same.
        Disk.Write(Preferences.FileName, System.Text.Encoding.Latin1.GetBytes(save));

        var store = Open(Disk);
        store.SetInt("level", 2);
        store.Flush();

        var again = Open(Disk);
        Assert.Equal((5000, 0.5f, "kept", 2),
            (again.GetInt("coins"), again.GetFloat("ratio"), again.GetString("name"), again.GetInt("level")));
        Assert.False(again.HasKey("odd") || again.HasKey("a\ud800"));
        // One alert for two loads: the first told of the entry, and the rewritten file gave no
        // further cause.
        Assert.StartsWith("Preferences.Load failed, ", Assert.Single(_alerts));
    }

    /// <summary>
    /// Values for names that the reader doesn't know. A reader that calls itself for each level
    /// would run out of stack on the million lists.
    /// </summary>
    public static TheoryData<string, string> Unknown => new()
    {
        { "a table a hundred deep", Nested(100, "{\"a\": ", "}") },
        { "a list a million deep", Nested(1_000_000, "[", "]") },
        { "lists and tables in turn", Nested(100_000, "[{\"a\": ", "}]") },
        { "a number of a million digits", "-0." + new string('7', 1_000_000) + "e-999999" },
    };

    [Theory]
    [MemberData(nameof(Unknown))]
    public void What_stands_beside_the_tables_is_passed_over_however_deep_it_nests(string what, string value)
    {
        _ = what;
        // The unknown value stands both before and between the tables, so the reader has to find
        // its place again after it. The blank before the last brace matters to C#, where two
        // closing braces would end an interpolation.
        Disk.WriteText(Preferences.FileName, $$"""
            {"Later": {{value}}, "Integers": {"coins": 5000}, "Floats": {}, "Later too": {{value}}, "Strings": {} }
            """);

        var store = Open(Disk);
        store.SetInt("level", 2);
        store.Flush();

        Assert.Equal((5000, 2), (Open(Disk).GetInt("coins"), Open(Disk).GetInt("level")));
        Assert.False(Disk.Exists("save.json.damaged-1"));
        Assert.Empty(_alerts);
    }

    [Fact]
    public void A_name_that_stands_twice_keeps_its_last_value_and_holds_one_kind()
    {
        // Three kinds of repetition: coins twice in one table, name in two tables of different
        // kinds, and a second Integers table whose level has the wrong type. A wrong value doesn't
        // displace the good one, so level stays 3.
        Disk.WriteText(Preferences.FileName, """
            {
              "Integers": {"coins": 1, "coins": 5000, "name": 7, "level": 3},
              "Floats": {},
              "Strings": {"name": "kept"},
              "Integers": {"level": "a text of the wrong kind"}
            }
            """);

        var store = Open(Disk);
        Assert.Equal((5000, 3, "kept", -1), (store.GetInt("coins"), store.GetInt("level"), store.GetString("name"),
            store.GetInt("name", -1)));
        // Were the number 7 still held beside the text, the name would be there again after the
        // reload.
        store.Delete("name");
        store.Flush();

        Assert.False(Open(Disk).HasKey("name"));
        Assert.Equal(3, _alerts.Count);
    }

    [Fact]
    public void Entries_that_the_game_has_no_use_for_are_kept_up_to_a_bound_and_the_rest_left_out_in_one_line()
    {
        const int Surplus = 500;
        // Goes 500 past the bound. The entry for coins follows behind them all and must be kept,
        // because its name is in use.
        var unused = Enumerable.Range(0, SaveReader.MostUnusedEntries + Surplus).Select(n => $"\"x{n}\": {n}");
        Disk.WriteText(Preferences.FileName, $$"""
            {"Integers": {{{string.Join(", ", unused)}}, "coins": 5000}, "Floats": {}, "Strings": {"level": "3"} }
            """);
        var store = Open(Disk, namesInUse: new HashSet<string> { "coins", "level" });

        // An entry that was kept without being in use can still be changed and saved.
        store.SetInt("x0", -1);
        store.Flush();

        // Names count from 0, so this is the last one kept and the next is the first left out.
        const int Last = SaveReader.MostUnusedEntries - 1;
        var saved = JsonNode.Parse(Disk.Read(Preferences.FileName))!["Integers"]!.AsObject();
        Assert.Equal((5000, "3"), (store.GetInt("coins"), store.GetString("level")));
        // The one more is coins; level is a text and stands in another table.
        Assert.Equal(SaveReader.MostUnusedEntries + 1, saved.Count);
        Assert.Equal((-1, Last, false), (store.GetInt("x0"), store.GetInt($"x{Last}"), store.HasKey($"x{Last + 1}")));
        Assert.Equal($"Preferences.Load failed, {Surplus} more entries that the game doesn't use are left out",
            Assert.Single(_alerts));
    }

    [Fact]
    public void Entries_past_the_bound_are_passed_over_without_a_text_each_and_a_name_kept_earlier_is_still_replaced()
    {
        // Writes the given number of entries beyond the bound, followed by a second value for x3,
        // which was kept earlier, and by coins, which is in use. The name in Floats is half a
        // surrogate pair.
        static byte[] Save(int passedOver) => System.Text.Encoding.UTF8.GetBytes($$"""
            {"Integers": {{{string.Join(", ", Enumerable.Range(0, SaveReader.MostUnusedEntries + passedOver)
                .Select(n => $"\"x{n}\": {n}"))}}, "x3": -3, "coins": 7}, "Floats": {"\ud800": 1}, "Strings": {} }
            """);
        // Counts what a single read allocates on this thread. The save is built beforehand and
        // isn't part of it.
        long Cost(byte[] save, out SavedValues values)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            values = SaveReader.Read(save, new HashSet<string> { "coins" }, _alerts.Add);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var (few, many) = (Save(1000), Save(101_000));
        // A first read takes the one-time costs, which would otherwise fall on the larger save and
        // spoil the difference.
        Cost(few, out _);

        // A text for each of the hundred thousand names more would take some four megabytes.
        var added = Cost(many, out var values) - Cost(few, out _);

        // The larger save has 100,000 entries more, so the bound of 262,144 bytes leaves fewer
        // than three bytes for each.
        Assert.True(added < 256 << 10, $"{added} bytes more");
        Assert.Equal((-3, 7), (values.Integers["x3"], values.Integers["coins"]));
        Assert.False(values.Integers.ContainsKey($"x{SaveReader.MostUnusedEntries}"));
        Assert.Contains(_alerts, line => line.Contains("an entry whose name can't be saved again", StringComparison.Ordinal));
    }

    [Fact]
    public void Many_entries_left_out_are_told_of_in_a_few_lines()
    {
        var wrong = Enumerable.Range(0, 1000).Select(n => $"\"x{n}\": \"text\"");
        Disk.WriteText(Preferences.FileName, $$"""
            {"Integers": {{{string.Join(", ", wrong)}}, "coins": 5000}, "Floats": {}, "Strings": {} }
            """);

        Assert.Equal(5000, Open(Disk).GetInt("coins"));
        // Ten entries are told of one by one and the other 990 in a closing line.
        Assert.Equal(11, _alerts.Count);
        Assert.Equal("Preferences.Load failed, 990 more entries are left out alike", _alerts[^1]);
    }

    [Fact]
    public void A_value_that_the_writer_refuses_fails_the_save_and_keeps_it_in_memory_until_it_is_gone()
    {
        SaveLevels(Disk, 1);
        using var run = new Run(new RunSetup { Files = Disk, Alert = _alerts.Add });
        var failing = new List<bool>();
        run.Preferences.FailingChanged += failing.Add;

        run.Preferences.SetInt("level", 2);
        // One character over the limit makes the writer refuse the whole save, so the new level
        // isn't on the disk either, though it can be read from memory.
        run.Preferences.SetString("huge", new string('x', SaveReader.LongestText + 1));
        run.Step();
        Assert.Equal((1, 2), (Open(Disk).GetInt("level"), run.Preferences.GetInt("level")));

        run.Preferences.Delete("huge");
        // 300 frames are five seconds, enough for the store to try again by itself; nothing is set
        // or flushed after the deletion.
        for (var i = 0; i < 300; i++)
            run.Step();
        Assert.Equal(2, Open(Disk).GetInt("level"));
        Assert.Equal([true, false], failing);
    }

    [Fact]
    public void A_folder_that_another_copy_took_stops_saving_for_good_and_is_told_once()
    {
        var files = new MemoryFiles();
        var taken = new TakenFiles(files);
        using var run = new Run(new RunSetup { Files = taken, Alert = _alerts.Add });
        var failing = new List<bool>();
        run.Preferences.FailingChanged += failing.Add;

        // Each round brings a new value and five seconds of frames, so a store that retried would
        // show more than one try.
        for (var level = 1; level <= 3; level++)
        {
            run.Preferences.SetInt("level", level);
            for (var i = 0; i < 300; i++)
                run.Step();
        }
        run.Preferences.Flush();

        // Unlike a failing disk, a taken folder ends all attempts: not even the explicit flush
        // touches the files again, and the failing state isn't lifted.
        Assert.Equal(1, taken.Tries);
        Assert.True(run.Preferences.IsStopped);
        Assert.Equal([true], failing);
        Assert.Equal(["another copy holds it"], _alerts);
        Assert.False(files.Exists(Preferences.FileName));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_past_a_folder_that_holds_the_first_name()
    {
        SaveLevels(Disk, 1, 2);
        Disk.WriteText(Preferences.FileName, "damage");
        // A folder under the first name blocks it as a file would, so the next number has to be
        // used.
        _folder.CreateSubdirectory("save.json.damaged-1");

        SaveLevels(Disk, 3);

        Assert.Equal(("damage", 3), (Disk.ReadText("save.json.damaged-2"), Open(Disk).GetInt("level")));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_at_first_is_still_never_overwritten()
    {
        var files = new MemoryFiles();
        SaveLevels(files, 1, 2);
        files.WriteText(Preferences.FileName, "damage");
        // While read-only, the files can be read but the damaged one can't be moved away at
        // loading.
        files.IsReadOnly = true;
        var store = Open(files);

        files.IsReadOnly = false;
        store.SetInt("coins", 5);
        // The move has to be made up for now, before the new save takes the damaged file's name.
        store.Flush();

        Assert.Equal("damage", files.ReadText("save.json.damaged-1"));
        // The previous save is the last good one. Had the write backed up the damaged file as
        // usual, it would have been overwritten.
        Assert.Contains("level", files.ReadText(Preferences.PreviousFileName));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void An_interrupted_write_leaves_a_whole_save(bool lostTheCurrentFile, int level)
    {
        SaveLevels(Disk, 1, 2);
        // Stands for a write that broke off. Its x after 500 blanks would remain as a tail if the
        // next write reused the file without cutting it, and spoil that save.
        Disk.WriteText(Preferences.FileName + ".tmp", """{"Integers": {"lev""" + new string(' ', 500) + "x");
        if (lostTheCurrentFile)
            Disk.Delete(Preferences.FileName);

        // The unfinished file is ignored. The current save gives 2, and without it the previous
        // one gives 1, without an alert in either case.
        Assert.Equal(level, Open(Disk).GetInt("level"));
        SaveLevels(Disk, 3);
        Assert.Equal(3, Open(Disk).GetInt("level"));
        Assert.Empty(_alerts);
    }

    [Theory]
    [InlineData("denied", true)]
    [InlineData("failing", true)]
    [InlineData("too long", false)]
    public void A_save_that_the_system_will_not_give_stops_the_store_and_only_content_that_is_no_save_is_set_aside(
        string failure, bool isRefused)
    {
        var files = new MemoryFiles();
        SaveLevels(files, 1, 2);
        // The first two say nothing about the content, which may be sound, so the store must not
        // open and the file must stay. The third means that the content can't be a save, so it is
        // set aside like damage.
        Exception thrown = failure switch
        {
            "denied" => new UnauthorizedAccessException("Access to the path is denied."),
            "failing" => new IOException("Input/output error"),
            _ => DiskFiles.TooLong(Preferences.FileName, 10),
        };
        var unreadable = new UnreadableFiles(files, Preferences.FileName, thrown);

        if (isRefused)
        {
            var refusal = Assert.Throws<UnreadableSaveException>(() => Open(unreadable));
            Assert.Equal($"save.json can't be read: {thrown.Message}", refusal.Message);
            Assert.Equal((true, false), (files.Exists("save.json"), files.Exists("save.json.damaged-1")));
        }
        else
        {
            // Reading still fails, but the wrapper lets the move through; the level comes from the
            // previous save.
            Assert.Equal(1, Open(unreadable).GetInt("level"));
            Assert.True(files.Exists("save.json.damaged-1"));
        }
    }

    [Fact]
    public void A_failing_disk_is_reported_once_and_tried_again()
    {
        SaveLevels(Disk, 1);
        // A folder under the temporary name makes each write fail until it is deleted.
        var obstacle = _folder.CreateSubdirectory(Preferences.FileName + ".tmp");
        using var run = new Run(new RunSetup { Files = Disk, Alert = _alerts.Add });
        var failing = new List<bool>();
        run.Preferences.FailingChanged += failing.Add;

        run.Preferences.SetInt("level", 2);
        PlayFiveSeconds();
        Assert.Equal(1, Open(Disk).GetInt("level"));

        obstacle.Delete();
        // No value is changed here, so the second level reaches the disk through a retry alone.
        PlayFiveSeconds();
        Assert.Equal(2, Open(Disk).GetInt("level"));
        // Five seconds of failing give one alert, and the event fires on each change of state, not
        // on each attempt.
        Assert.Single(_alerts);
        Assert.Equal([true, false], failing);

        void PlayFiveSeconds()
        {
            for (var i = 0; i < 300; i++)
                run.Step();
        }
    }

    /// <summary>
    /// Nested(2, "[", "]") gives [[0]].
    /// </summary>
    private static string Nested(int depth, string opening, string closing) =>
        string.Concat(Enumerable.Repeat(opening, depth)) + "0" + string.Concat(Enumerable.Repeat(closing, depth));

    /// <summary>
    /// Stands for a restart of the game: a new store reads the files anew and shares nothing with
    /// earlier ones but the alerts.
    /// </summary>
    private Preferences Open(IFiles files, IReadOnlySet<string>? namesInUse = null) => new(files, _alerts.Add, namesInUse);

    /// <summary>
    /// Flushes after each level, so the last one ends in the current save and the one before it in
    /// the previous save. It also loads first, which sets a damaged file aside.
    /// </summary>
    private void SaveLevels(IFiles files, params int[] levels)
    {
        var store = Open(files);
        foreach (var level in levels)
        {
            store.SetInt("level", level);
            store.Flush();
        }
    }

    /// <summary>A folder in which one file is there but can't be read.</summary>
    private sealed class UnreadableFiles(MemoryFiles files, string unreadable, Exception failure) : IFiles
    {
        public bool Exists(string path) => files.Exists(path);

        /// <summary>
        /// Exists still says yes for this path, so the store meets a file that is there and fails
        /// on reading, not a missing one.
        /// </summary>
        public byte[] Read(string path, int limit = int.MaxValue) => path == unreadable ? throw failure : files.Read(path, limit);

        public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null) =>
            files.Write(path, content, backupPath);

        public void Move(string path, string newPath) => files.Move(path, newPath);

        public void Delete(string path) => files.Delete(path);

        public void CreateFolder(string path) => files.CreateFolder(path);

        public IReadOnlyList<string> List(string folder, string extension) => files.List(folder, extension);
    }

    /// <summary>A folder that another copy of the game holds: every change is refused.</summary>
    private sealed class TakenFiles(MemoryFiles files) : IFiles
    {
        /// <summary>
        /// Counts refused changes of any kind, not writes alone.
        /// </summary>
        public int Tries { get; private set; }

        public bool Exists(string path) => files.Exists(path);

        public byte[] Read(string path, int limit = int.MaxValue) => files.Read(path, limit);

        /// <summary>
        /// Reads and listings go through, while each method that would change something ends in
        /// Refuse, so loading works and saving doesn't.
        /// </summary>
        public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null) => Refuse();

        public void Move(string path, string newPath) => Refuse();

        public void Delete(string path) => Refuse();

        public void CreateFolder(string path) => Refuse();

        public IReadOnlyList<string> List(string folder, string extension) => files.List(folder, extension);

        private void Refuse()
        {
            Tries++;
            throw new FolderTakenException("another copy holds it");
        }
    }
}
