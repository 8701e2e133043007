/*
 * Turns the bytes of a file into a damaged copy and a short story of what was done. Both entry
 * points hand a table of changes to one loop, which draws a change, applies it to the result of
 * the one before and collects the stories. Byte changes cut and splice the array itself, while
 * text changes decode it as UTF-8, edit lines, comma-parted fields or numbers, and encode it
 * again. No state is kept between calls, so an equally seeded random source and the same input
 * give the same damage.
 */
using System.Text;

namespace Orbfall.Tools;

/// <summary>Damages a file as disks, editors and careless hands do: one to three changes, all decided by the random source.</summary>
internal static class FileMutator
{
    /// <summary>
    /// Kept as text because they are spliced in as they stand: 99999999999999999999 is past the
    /// range of long, and 1e309 past that of double.
    /// </summary>
    private static readonly string[] HugeNumbers =
        ["2147483647", "-2147483648", "99999999999999999999", "-1", "1e309", "0", "NaN", "4294967296"];

    private static readonly string[] WrongTypes = ["\"x\"", "null", "[]", "{}", "true", "1.5", "\"\""];

    /// <summary>
    /// The draw is by index, so adding or reordering entries changes what a given seed produces.
    /// </summary>
    private static readonly Func<Random, byte[], (byte[], string)>[] Changes =
    [
        FlipBits, Truncate, DuplicateLine, RemoveLine, DuplicateField, RemoveField, HugeNumber, WrongType,
        (_, _) => ([], "empty"),
        (_, bytes) => ([0xEF, 0xBB, 0xBF, .. bytes], "BOM"),
        OddLineEnds,
    ];

    /// <summary>Changes that leave the rest of a binary file as it was, where a text change would garble all of it.</summary>
    private static readonly Func<Random, byte[], (byte[], string)>[] ByteChanges =
        [FlipBits, Truncate, RepeatBytes, RemoveBytes, ZeroBytes];

    /// <summary>The damaged copy of a binary file, with one or two changes, and what was done to it.</summary>
    public static (byte[] Bytes, string Story) MutateBytes(Random random, byte[] original) =>
        Damage(random, original, ByteChanges, most: 2);

    /// <summary>The damaged copy, and what was done to it.</summary>
    public static (byte[] Bytes, string Story) Mutate(Random random, byte[] original) => Damage(random, original, Changes, most: 3);

    /// <summary>
    /// No change writes into the array it is given, so the original stays intact; but one that
    /// finds nothing to do returns that same array, so the result can be the original itself.
    /// </summary>
    private static (byte[] Bytes, string Story) Damage(
        Random random, byte[] original, Func<Random, byte[], (byte[], string)>[] changes, int most)
    {
        var (bytes, story) = (original, new List<string>());
        for (var count = 1 + random.Next(most); count > 0; count--)
        {
            var (changed, change) = changes[random.Next(changes.Length)](random, bytes);
            (bytes, story) = (changed, [.. story, change]);
        }
        return (bytes, string.Join(", ", story));
    }

    private static (byte[], string) FlipBits(Random random, byte[] bytes)
    {
        if (bytes.Length == 0)
            return (bytes, "nothing to flip");
        var copy = bytes.ToArray();
        var flips = 1 + random.Next(4);
        for (var i = 0; i < flips; i++)
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return (copy, $"{flips} bits flipped");
    }

    private static (byte[], string) Truncate(Random random, byte[] bytes)
    {
        // The length runs from nothing to the whole file, so a cut may also leave everything.
        var length = random.Next(bytes.Length + 1);
        return (bytes[..length], $"cut at {length}");
    }

    private static (byte[], string) RepeatBytes(Random random, byte[] bytes)
    {
        var (at, length) = Range(random, bytes);
        // The two slices overlap by the range: ABCDE with two bytes at 1 gives ABC and BCDE, so
        // ABCBCDE.
        return ([.. bytes[..(at + length)], .. bytes[at..]], $"{length} bytes at {at} repeated");
    }

    private static (byte[], string) RemoveBytes(Random random, byte[] bytes)
    {
        var (at, length) = Range(random, bytes);
        return ([.. bytes[..at], .. bytes[(at + length)..]], $"{length} bytes at {at} removed");
    }

    private static (byte[], string) ZeroBytes(Random random, byte[] bytes)
    {
        var (at, length) = Range(random, bytes);
        var copy = bytes.ToArray();
        copy.AsSpan(at, length).Clear();
        return (copy, $"{length} bytes at {at} zeroed");
    }

    /// <summary>A short run of bytes, more often in the header at the start, where a change matters most.</summary>
    private static (int At, int Length) Range(Random random, byte[] bytes)
    {
        // An empty file gives 0 on either branch. The second branch may also give the very end,
        // where the length below can only be 0.
        var at = random.Next(random.Next(2) == 0 ? Math.Min(bytes.Length, 64) : bytes.Length + 1);
        // Up to 16 bytes, but never past the end: at 95 of 100 bytes, the length is 0 to 5.
        return (at, random.Next(Math.Min(16, bytes.Length - at) + 1));
    }

    private static (byte[], string) DuplicateLine(Random random, byte[] bytes) => OnLines(random, bytes, "line doubled",
        (lines, at) => lines.Insert(at, lines[at]));

    private static (byte[], string) RemoveLine(Random random, byte[] bytes) => OnLines(random, bytes, "line removed",
        (lines, at) => lines.RemoveAt(at));

    private static (byte[], string) DuplicateField(Random random, byte[] bytes) => OnFields(random, bytes, "field doubled",
        (fields, at) => fields.Insert(at, fields[at]));

    private static (byte[], string) RemoveField(Random random, byte[] bytes) => OnFields(random, bytes, "field removed",
        (fields, at) => fields.RemoveAt(at));

    private static (byte[], string) HugeNumber(Random random, byte[] bytes)
    {
        var number = HugeNumbers[random.Next(HugeNumbers.Length)];
        return ReplaceNumber(random, bytes, number, $"number made {number}");
    }

    private static (byte[], string) WrongType(Random random, byte[] bytes)
    {
        var value = WrongTypes[random.Next(WrongTypes.Length)];
        return ReplaceNumber(random, bytes, value, $"number made {value}");
    }

    private static (byte[], string) OddLineEnds(Random random, byte[] bytes)
    {
        var end = new[] { "\r\n", "\r", "\n\n", "\u2028" }[random.Next(4)];
        // Pairs become single line feeds first, or a file with "\r\n" would keep a stray "\r"
        // before each new end.
        var text = Text(bytes).Replace("\r\n", "\n").Replace("\n", end);
        // Escaped, so that the line end shows in the story as %0D%0A instead of breaking it.
        return (Encoding.UTF8.GetBytes(text), $"line ends {Uri.EscapeDataString(end)}");
    }

    private static (byte[], string) OnLines(Random random, byte[] bytes, string story, Action<List<string>, int> change)
    {
        List<string> lines = [.. Text(bytes).Split('\n')];
        // Split gives at least one line even for an empty text, so there is something to pick.
        change(lines, random.Next(lines.Count));
        return (Encoding.UTF8.GetBytes(string.Join('\n', lines)), story);
    }

    /// <summary>Fields are what commas part, whether in a row of a table or in a JSON object.</summary>
    private static (byte[], string) OnFields(Random random, byte[] bytes, string story, Action<List<string>, int> change)
    {
        // Line breaks don't part fields, so one can span two rows: removing the middle field of
        // "1,2\n3,4" leaves "1,4".
        List<string> fields = [.. Text(bytes).Split(',')];
        change(fields, random.Next(fields.Count));
        return (Encoding.UTF8.GetBytes(string.Join(',', fields)), story);
    }

    private static (byte[], string) ReplaceNumber(Random random, byte[] bytes, string value, string story)
    {
        var text = Text(bytes);
        // A minus sign goes with its digits, but a point parts them: 1.5 counts as two numbers,
        // either of which may be replaced.
        var numbers = System.Text.RegularExpressions.Regex.Matches(text, @"-?\d+");
        if (numbers.Count == 0)
            return (bytes, "no number to change");
        var number = numbers[random.Next(numbers.Count)];
        return (Encoding.UTF8.GetBytes(text[..number.Index] + value + text[(number.Index + number.Length)..]), story);
    }

    /// <summary>
    /// Bytes that aren't valid UTF-8 decode to U+FFFD and are encoded back as three other bytes, so
    /// a text change after flipped bits can alter more than its own spot.
    /// </summary>
    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
