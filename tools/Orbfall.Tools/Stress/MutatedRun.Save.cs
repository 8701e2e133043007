using System.Text;
using System.Text.Json.Nodes;
using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

// A played save as a text editor, one odd value or a leftover under the save's own names leaves it; and the rule that
// what a save still holds is never lost.
internal sealed partial class MutatedRun
{
    private static readonly string[] MarkedEncodings = ["utf-8", "utf-16", "utf-16BE", "utf-32", "utf-32BE"];

    /// <summary>Escapes of a half of a surrogate pair, which no text may hold.</summary>
    private static readonly string[] HalfPairs = [@"\ud800", @"\udc00", @"x\udbffy", @"\ud800\u0041", @"\udbff\udbff"];

    /// <summary>Entries of the wrong kind for their table, and raw bytes that are no UTF-8.</summary>
    private static readonly (string Table, string Value)[] WrongKinds =
    [
        ("Integers", "\"5\""), ("Integers", "1.5"), ("Integers", "99999999999"), ("Strings", "5"), ("Floats", "[1, [2]]"),
        ("Strings", "\"\xff\xfe\""),
    ];

    /// <summary>The names that a save writes; the last, where a damaged save is first set aside, goes with one.</summary>
    private static readonly string[] LeftoverNames =
    [
        Preferences.FileName + DiskFiles.TemporarySuffix, Preferences.PreviousFileName, Preferences.FileName,
        Preferences.FileName + ".damaged-1",
    ];

    /// <summary>Gives the played save what a new one lacks, twice, so that its previous copy holds most of it too.</summary>
    private static void GiveProgress(TestGame game)
    {
        game.Player.AddProp(ItemPropType.Coin, 4800, PropChangeReason.None);
        game.Player.WinLevel(1, 3);
        game.Player.WinLevel(2, 2);
        game.Step();
        game.Player.AddProp(ItemPropType.Coin, 100, PropChangeReason.None);
        game.Player.WinLevel(3, 3);
        game.Step();
    }

    /// <summary>Depths past the reader's own limit of 64, and far past it.</summary>
    private static readonly int[] Depths = [65, 100, 1000, 10_000];

    private static readonly string[] Tables = ["Integers", "Floats", "Strings"];

    /// <summary>
    /// One entry of a table, or a key beside the tables, holding valid JSON nested deeper than any reader goes: lists in
    /// lists, or objects in objects.
    /// </summary>
    internal static (byte[], string) Nested(Random random, byte[] save)
    {
        var depth = Depths[random.Next(Depths.Length)];
        var isList = random.Next(2) == 0;
        var (open, close) = isList ? ("[", "]") : ("{\"a\":", "}");
        var deep = new StringBuilder(depth * (open.Length + close.Length) + 1);
        deep.Insert(0, open, depth).Append('1').Insert(deep.Length, close, depth);
        var values = JsonNode.Parse(save)!.AsObject();
        var table = random.Next(4) == 3 ? null : Tables[random.Next(Tables.Length)];
        const string Marker = "\"mutate-marker\":0";
        (table is null ? values : values[table]!.AsObject())["mutate-marker"] = 0;
        var text = values.ToJsonString().Replace(Marker, $"\"{(table is null ? "Odd" : "Deep")}\":{deep}", StringComparison.Ordinal);
        var kind = isList ? "lists" : "objects";
        return (Encoding.UTF8.GetBytes(text), $"{kind} {depth} deep {(table is null ? "beside the tables" : $"in an entry of {table}")}");
    }

    /// <summary>The save with millions of entries more in one table, which no game could ever have written.</summary>
    internal static (byte[], string) Huge(Random random, byte[] save)
    {
        var count = random.Next(1, 6) * 1_000_000;
        var table = Tables[random.Next(Tables.Length)];
        var value = table switch { "Integers" => "7", "Floats" => "1.5", _ => "\"x\"" };
        var values = JsonNode.Parse(save)!.AsObject();
        const string Marker = "\"mutate-marker\":0";
        values[table]!["mutate-marker"] = 0;
        var text = values.ToJsonString();
        var at = text.IndexOf(Marker, StringComparison.Ordinal);
        var huge = new StringBuilder(text, 0, at, count * 20 + text.Length);
        for (var n = 0; n < count; n++)
            huge.Append(n == 0 ? "" : ",").Append("\"Extra").Append(n).Append("\":").Append(value);
        huge.Append(text, at + Marker.Length, text.Length - at - Marker.Length);
        return (Encoding.UTF8.GetBytes(huge.ToString()), $"{count / 1_000_000} million entries more in {table}");
    }

    /// <summary>The save in an encoding with its byte-order mark in front.</summary>
    internal static (byte[], string) Marked(Random random, byte[] save)
    {
        var encoding = Encoding.GetEncoding(MarkedEncodings[random.Next(MarkedEncodings.Length)]);
        return ([.. encoding.GetPreamble(), .. encoding.GetBytes(Encoding.UTF8.GetString(save))], $"a mark of {encoding.WebName}");
    }

    /// <summary>Puts a leftover under one of the save's names in a real folder, claimed as the program claims it.</summary>
    private LeftoverFolder? PlaceSave(Random random, MemoryFiles files)
    {
        if (IsClean)
            return null;
        var save = files.Read(Preferences.FileName);
        var name = LeftoverNames[random.Next(LeftoverNames.Length)];
        var isSetAside = name == LeftoverNames[^1];
        var isImmutable = !isSetAside && random.Next(3) == 0;
        if (isSetAside)
            files.Write(Preferences.FileName, save[..(save.Length / 2)]);
        var folder = new LeftoverFolder(files, name, isImmutable);
        var left = folder.IsImmutable ? "a file that can't be replaced" : "a folder";
        Story = $"{name} left as {left}{(isSetAside ? ", the save cut" : "")}";
        return folder;
    }

    /// <summary>One entry that can't be saved again, new or in place of one; a long one only as long as shows it.</summary>
    internal static (byte[], string) Unwritable(Random random, byte[] save)
    {
        var values = JsonNode.Parse(save)!.AsObject();
        var kind = random.Next(8);
        if (kind == 0)
            return (TooLong(values, random.Next(2) == 0), "a text one longer than can be saved");
        var (table, value) = kind switch
        {
            < 4 => ("Strings", $"\"{HalfPairs[random.Next(HalfPairs.Length)]}\""),
            4 => ("Strings", "\"x\""),
            _ => WrongKinds[random.Next(WrongKinds.Length)],
        };
        var keys = values[table]!.AsObject().Select(entry => entry.Key).ToList();
        var key = kind == 4 ? $"Odd{HalfPairs[random.Next(HalfPairs.Length)]}"
            : random.Next(2) == 0 || keys.Count == 0 ? "Odd" : keys[random.Next(keys.Count)];
        values[table]!.AsObject().Remove(key);
        const string Marker = "\"mutate-marker\":0";
        values[table]!["mutate-marker"] = 0;
        var text = values.ToJsonString().Replace(Marker, $"\"{key}\":{value}", StringComparison.Ordinal);
        return (Encoding.Latin1.GetBytes(text), $"{table}.{key} made {value}");
    }

    /// <summary>The save with a new text or key one unit longer than the writer takes, built without a copy.</summary>
    private static byte[] TooLong(JsonObject values, bool asKey)
    {
        values["Strings"]!["mutate-marker"] = 0;
        var text = values.ToJsonString();
        var at = text.IndexOf("\"mutate-marker\":0", StringComparison.Ordinal);
        var (before, after) = (text[..at], text[(at + "\"mutate-marker\":0".Length)..]);
        var (open, close) = asKey ? ("\"", "\":\"x\"") : ("\"Odd\":\"", "\"");
        var length = Preferences.LongestText + 1;
        var bytes = new byte[before.Length + open.Length + length + close.Length + after.Length];
        var written = Encoding.ASCII.GetBytes(before + open, bytes);
        bytes.AsSpan(written, length).Fill((byte)'x');
        Encoding.ASCII.GetBytes(close + after, bytes.AsSpan(written + length));
        return bytes;
    }

    private static RunSetup SaveSetup(RunSetup setup, string? folder) =>
        folder is null ? setup : setup with { Files = new DiskFiles(folder) };

    /// <summary>The files that the game will start on, as they are before it starts.</summary>
    private static IFiles DataFiles(MemoryFiles files, LinkedFolder? linked, LeftoverFolder? leftover, DiskFolder? disk) =>
        leftover is not null ? new DiskFiles(leftover.Root) : linked is not null ? new DiskFiles(linked.Root)
        : disk is not null ? new DiskFiles(disk.Data) : files;

    /// <summary>
    /// A folder that the program refuses must name what is in the way, so that the player learns of it before the first
    /// level; one that it takes must save. An immutable file can't be replaced, so taking the folder then is the fault.
    /// </summary>
    private static bool IsRefused(LeftoverFolder? leftover)
    {
        if (leftover is null)
            return false;
        if (leftover.Claim.Refusal is { } refusal)
        {
            return refusal.Contains(leftover.Leftover, StringComparison.Ordinal) ? true
                : throw new InvalidOperationException($"The refusal does not name {leftover.Leftover}: {refusal}");
        }
        return leftover.IsImmutable
            ? throw new InvalidOperationException("The folder was taken though no save can replace a file in it.")
            : false;
    }

    /// <summary>
    /// What the save held before the walk, the game must still hold after it, and so must the save that a new start reads.
    /// A leftover's folder must also have taken the saves of the walk, which counted a start.
    /// </summary>
    private void CheckProgress(TestGame game, SavedProgress held)
    {
        if (held.LostIn(SavedProgress.Of(game.Player)) is { } lost)
            throw new InvalidOperationException($"The walk lost progress that the save still held: {lost}.");
        game.Restart();
        var again = SavedProgress.Of(game.Player);
        if (held.LostIn(again) is { } forgotten)
            throw new InvalidOperationException($"The next start lost progress that the save still held: {forgotten}.");
        if (Input == MutatedInput.SaveLeftover && again.Starts < (held.Starts ?? 0) + 2)
            throw new InvalidOperationException($"The walk's saves never reached the disk: {again.Starts} starts, {held.Starts} before.");
    }

    /// <summary>A data folder on disk with a copy of the save, its previous copy and a leftover, claimed as at launch.</summary>
    private sealed class LeftoverFolder : IDisposable
    {
        public LeftoverFolder(MemoryFiles files, string name, bool isImmutable)
        {
            Root = Directory.CreateTempSubdirectory("orbfall-mutate-").FullName;
            foreach (var saved in new[] { Preferences.FileName, Preferences.PreviousFileName }.Where(files.Exists))
                File.WriteAllBytes(Path.Join(Root, saved), files.Read(saved));
            Leftover = Path.Join(Root, name);
            IsImmutable = isImmutable && SetImmutable(true);
            if (!IsImmutable)
            {
                File.Delete(Leftover);
                Directory.CreateDirectory(Leftover);
                File.WriteAllText(Path.Join(Leftover, "mine.txt"), "a player's own");
            }
            Claim = DataFolder.Claim(Root);
        }

        public string Root { get; }
        public string Leftover { get; }
        public bool IsImmutable { get; }
        public Claim Claim { get; }

        public void Dispose()
        {
            Claim.Lock?.Dispose();
            if (IsImmutable)
                SetImmutable(false);
            Directory.Delete(Root, recursive: true);
        }

        /// <summary>Only an administrator may mark a file immutable; elsewhere the leftover is a folder.</summary>
        private bool SetImmutable(bool isImmutable)
        {
            if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
                return false;
            if (!File.Exists(Leftover))
                File.WriteAllText(Leftover, "an unfinished save");
            var start = new System.Diagnostics.ProcessStartInfo("chattr", [isImmutable ? "+i" : "-i", Leftover])
            {
                RedirectStandardError = true,
            };
            using var chattr = System.Diagnostics.Process.Start(start)!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
    }
}
