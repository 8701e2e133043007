#nullable enable
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;

namespace Orbfall.Game;

// The build compiles this file on its own for its task, against the oldest library that its MSBuild may run on, where the
// game's newer ways are missing: hence the long ways round, and no file of this system is opened here but by the task.

/// <summary>
/// The list of the game's own files that the build writes beside them, by which a damaged copy is found: a line of hash,
/// size and name between tabs for each file, in the order of the names, and a last line that counts the others and gives
/// the SHA-256 hash of all that stands above it, so that a list changed into another that looks whole is found too.
/// </summary>
internal static partial class Manifest
{
    public const string FileName = "manifest.tsv";

    /// <summary>The longest name that a list holds, in bytes, so that a line of the list is never longer than this allows.</summary>
    public const int LongestName = 255;

    private const string Total = "files";

    internal const int HashLength = 64;

    /// <summary>The longest file that the game reads, which is the longest array.</summary>
    internal const long LongestFile = 0x7FFFFFC7;

    private const int LongestLine = HashLength + 1 + 19 + 1 + LongestName;

    /// <summary>
    /// The most bytes that a list of so many files may take, every line at its longest; beyond it a list is damaged, and
    /// is never read.
    /// </summary>
    public static long MostBytes(int files) => (files + 1L) * (LongestLine + 1);

    /// <summary>The list as the build writes it: the files in the order of their names.</summary>
    public static string Text(IEnumerable<ManifestEntry> entries)
    {
        var lines = entries.OrderBy(entry => entry.Name, StringComparer.Ordinal).Select(Line).ToList();
        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append('\n');
        var files = text.ToString();
        var above = Encoding.UTF8.GetBytes(files);
        return files + Closing(lines.Count, above, 0, above.Length) + "\n";
    }

    /// <summary>The last line of a list of so many files, above which stand the bytes given, without its end.</summary>
    private static string Closing(int files, byte[] above, int offset, int count)
    {
        using var sha = SHA256.Create();
        return Total + "\t" + files.ToString(CultureInfo.InvariantCulture) + "\t" + Hex(sha.ComputeHash(above, offset, count));
    }

    /// <summary>A hash in the lower-case hexadecimal that a list writes.</summary>
    internal static string Hex(byte[] hash) => string.Concat(hash.Select(part => part.ToString("x2", CultureInfo.InvariantCulture)));

    /// <summary>One file's line, without its end.</summary>
    public static string Line(ManifestEntry entry) =>
        entry.Hash + "\t" + entry.Size.ToString(CultureInfo.InvariantCulture) + "\t" + entry.Name;

    /// <summary>
    /// The files of a list that holds at most so many, or null when it holds more, is cut short, counts them wrongly, names
    /// one twice, has a line that isn't a file's, or differs in any byte from what its last line sums. No more than the most
    /// that the list may take is ever read.
    /// </summary>
    public static List<ManifestEntry>? Read(Stream list, int mostFiles)
    {
        if (ReadAtMost(list, MostBytes(mostFiles)) is not { } content)
            return null;
        var lines = Lines(content);
        var count = lines.Count - 1;
        if (count < 0 || count > mostFiles
            || lines[count] != Closing(count, content.Array!, content.Offset, StartOfLastLine(content) - content.Offset))
            return null;
        var entries = new List<ManifestEntry>(count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < count; index++)
        {
            if (!(ManifestEntry.Parse(lines[index]) is { } entry) || !names.Add(entry.Name))
                return null;
            entries.Add(entry);
        }
        return entries;
    }

    /// <summary>The lines of a list, each without its end; the last line may lack one.</summary>
    private static List<string> Lines(ArraySegment<byte> content)
    {
        var lines = new List<string>();
        var bytes = content.Array!;
        var end = content.Offset + content.Count;
        for (var start = content.Offset; start < end;)
        {
            var next = Array.IndexOf(bytes, (byte)'\n', start, end - start);
            var stop = next < 0 ? end : next;
            lines.Add(Encoding.UTF8.GetString(bytes, start, stop - start));
            start = stop + 1;
        }
        return lines;
    }

    /// <summary>Where the last line of a list begins, whether or not it ends in a line's end.</summary>
    private static int StartOfLastLine(ArraySegment<byte> content)
    {
        var bytes = content.Array!;
        var end = content.Offset + content.Count;
        if (end > content.Offset && bytes[end - 1] == (byte)'\n')
            end--;
        for (var index = end - 1; index >= content.Offset; index--)
        {
            if (bytes[index] == (byte)'\n')
                return index + 1;
        }
        return content.Offset;
    }

    /// <summary>All that a stream holds, or null when it holds more than so many bytes.</summary>
    private static ArraySegment<byte>? ReadAtMost(Stream stream, long most)
    {
        var content = new MemoryStream(stream.CanSeek ? (int)Math.Min(stream.Length, most) + 1 : 0);
        var buffer = new byte[16384];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (content.Length + read > most)
                return null;
            content.Write(buffer, 0, read);
        }
        return new ArraySegment<byte>(content.GetBuffer(), 0, (int)content.Length);
    }
}

/// <summary>One listed file: the SHA-256 hash of its content in hexadecimal, its size, and its name within "assets".</summary>
internal sealed class ManifestEntry
{
    public ManifestEntry(string hash, long size, string name)
    {
        Hash = hash;
        Size = size;
        Name = name;
    }

    public string Hash { get; }

    public long Size { get; }

    /// <summary>The path within "assets", its folders parted by "/" on every system.</summary>
    public string Name { get; }

    /// <summary>The entry of a file's content, read to its end.</summary>
    public static ManifestEntry Of(Stream content, string name)
    {
        using var sha = SHA256.Create();
        return new ManifestEntry(Manifest.Hex(sha.ComputeHash(content)), content.Length, name);
    }

    /// <summary>
    /// The entry of a line, or null for one that isn't a file's; a name that leaves the folder, or is longer than a list
    /// may hold, isn't one.
    /// </summary>
    public static ManifestEntry? Parse(string line)
    {
        var fields = line.Split('\t');
        if (fields.Length != 3 || fields[0].Length != Manifest.HashLength || !fields[0].All(IsHexDigit)
            || !long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size) || size > Manifest.LongestFile
            || !IsName(fields[2]))
            return null;
        return new ManifestEntry(fields[0], size, fields[2]);
    }

    /// <summary>Whether the build may list a file by this name, which the game then reads back.</summary>
    public static bool IsName(string name) =>
        name.Length > 0 && Encoding.UTF8.GetByteCount(name) <= Manifest.LongestName && !Path.IsPathRooted(name)
        && !name.Split('/').Contains("..");

    private static bool IsHexDigit(char digit) => digit is >= '0' and <= '9' or >= 'a' and <= 'f' or >= 'A' and <= 'F';
}
#if !NET

/// <summary>The build's task that lists the files under "assets".</summary>
public sealed class WriteManifest : Microsoft.Build.Utilities.Task
{
    [Microsoft.Build.Framework.Required]
    public string Root { get; set; } = "";

    [Microsoft.Build.Framework.Required]
    public Microsoft.Build.Framework.ITaskItem[] Files { get; set; } = new Microsoft.Build.Framework.ITaskItem[0];

    [Microsoft.Build.Framework.Required]
    public string Output { get; set; } = "";

    public override bool Execute()
    {
        var root = Path.GetFullPath(Root).TrimEnd('/', '\\') + Path.DirectorySeparatorChar;
        var names = Files.Select(file => file.GetMetadata("FullPath"))
            .Select(path => new { Path = path, Name = path.Substring(root.Length).Replace('\\', '/') }).ToList();
        if (names.FirstOrDefault(file => !ManifestEntry.IsName(file.Name)) is { } unlisted)
        {
            Log.LogError($"The game can't list its file \"{unlisted.Name}\": a name is at most {Manifest.LongestName} bytes long.");
            return false;
        }
        var entries = names.Select(file =>
        {
            using var content = File.OpenRead(file.Path);
            return ManifestEntry.Of(content, file.Name);
        }).ToList();
        Directory.CreateDirectory(Path.GetDirectoryName(Output)!);
        File.WriteAllText(Output, Manifest.Text(entries));
        return true;
    }
}
#endif
