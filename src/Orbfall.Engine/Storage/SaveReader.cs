using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orbfall.Engine;

/// <summary>
/// Reads a save entry by entry. The file must be whole (one object holding the three tables), or it is damaged; within
/// it, an entry that can't be read, that could never be written back, or that the game has no use for past a bound, is
/// left out on its own and the rest is kept.
/// </summary>
internal static class SaveReader
{
    public const int LongestText = Preferences.LongestText;

    public const int MostUnusedEntries = Preferences.MostUnusedEntries;

    /// <summary>The entry beside the tables that numbers each save, as the store writes it.</summary>
    private const string NumberName = nameof(SavedValues.SaveNumber);

    /// <summary>How many characters of a file in another encoding are turned into UTF-8 at a time.</summary>
    private const int TranscodedPiece = 1 << 16;

    /// <summary>How many entries left out are told of one by one; the rest are counted in one line.</summary>
    private const int EntriesToTell = 10;

    /// <summary>The tables of a save, named as in the file.</summary>
    private enum Table { None, Integers, Floats, Strings }

    /// <summary>
    /// A value that is only passed over may nest as deep as the file allows: the reader walks through it in a loop and
    /// keeps one bit for each level, so no valid JSON costs more than its own entry.
    /// </summary>
    private static readonly JsonReaderOptions Options = new() { MaxDepth = int.MaxValue };

    /// <summary>Byte-order marks as editors write them; the UTF-32 one first, as it begins like UTF-16's.</summary>
    private static readonly (byte[] Mark, Encoding Encoding)[] Marks =
    [
        ([0xFF, 0xFE, 0x00, 0x00], new UTF32Encoding(bigEndian: false, byteOrderMark: true)),
        ([0x00, 0x00, 0xFE, 0xFF], new UTF32Encoding(bigEndian: true, byteOrderMark: true)),
        ([0xEF, 0xBB, 0xBF], Encoding.UTF8),
        ([0xFF, 0xFE], Encoding.Unicode),
        ([0xFE, 0xFF], Encoding.BigEndianUnicode),
    ];

    private static readonly Table[] Tables = [Table.Integers, Table.Floats, Table.Strings];

    private static readonly SearchValues<char> Surrogates = SearchValues.Create(
        Enumerable.Range(0xD800, 0x800).Select(unit => (char)unit).ToArray());

    /// <summary>What an entry holds in place of a value of its table's kind.</summary>
    private static readonly Dictionary<JsonTokenType, string> Tokens = new()
    {
        [JsonTokenType.StartArray] = "a list",
        [JsonTokenType.StartObject] = "a table",
        [JsonTokenType.String] = "a text",
        [JsonTokenType.Number] = "a number",
        [JsonTokenType.Null] = "null",
    };

    /// <summary>
    /// The values of a save; <paramref name="leftOut"/> hears of the entries that were dropped. Those named in
    /// <paramref name="namesInUse"/> are kept wherever they stand, and of the others the first few thousand.
    /// </summary>
    /// <exception cref="JsonException">The file is no whole save.</exception>
    public static SavedValues Read(byte[] content, IReadOnlySet<string> namesInUse, Action<string> leftOut)
    {
        var reader = new Utf8JsonReader(AsUtf8(content), Options);
        var entries = new Entries(namesInUse, leftOut);
        HashSet<Table> seen = [];
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var table = TableOf(ref reader);
            if (table == Table.None)
            {
                var isNumber = reader.ValueTextEquals(NumberName);
                Next(ref reader);
                if (isNumber && reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var number) && number > 0)
                    entries.Values.SaveNumber = number;
                reader.Skip();
                continue;
            }
            Expect(ref reader, JsonTokenType.StartObject);
            ReadTable(ref reader, table, entries);
            seen.Add(table);
        }
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            throw new JsonException("The save goes on after its end.");
        if (seen.Count < Tables.Length)
            throw new JsonException("The save lacks one of its tables.");
        entries.TellTheRest();
        return entries.Values;
    }

    /// <summary>Whether the file is whole by the very rule that <see cref="Read"/> applies; what it holds is dropped.</summary>
    public static bool IsWhole(byte[] content) => NumberOf(content) is not null;

    /// <summary>
    /// The number that a whole save was written with, 0 for one written before saves were numbered; null for a file that
    /// is no whole save. What it holds besides is dropped.
    /// </summary>
    public static long? NumberOf(byte[] content)
    {
        try
        {
            return Read(content, new HashSet<string>(), _ => { }).SaveNumber;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a key or text can be written: not too long, and no half of a surrogate pair, which the writer refuses.
    /// </summary>
    public static bool IsWritable(string text)
    {
        if (text.Length > LongestText)
            return false;
        var rest = text.AsSpan();
        for (var at = rest.IndexOfAny(Surrogates); at >= 0; at = rest.IndexOfAny(Surrogates))
        {
            if (Rune.DecodeFromUtf16(rest[at..], out _, out var used) != OperationStatus.Done)
                return false;
            rest = rest[(at + used)..];
        }
        return true;
    }

    private static void ReadTable(ref Utf8JsonReader reader, Table table, Entries entries)
    {
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var isPassedOver = entries.IsUnusedPastBound(ref reader);
            var key = isPassedOver ? null : TryText(ref reader);
            Next(ref reader);
            if (isPassedOver || key is not null && !entries.HasRoomFor(key))
                entries.PassOver();
            else if (key is null || !TryKeep(ref reader, table, key, entries))
                entries.Tell(LeftOut(key, table, ref reader));
            reader.Skip();
        }
    }

    private static bool TryKeep(ref Utf8JsonReader reader, Table table, string key, Entries entries) => table switch
    {
        Table.Integers => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var whole)
            && entries.Keep(entries.Values.Integers, key, whole),
        Table.Floats => TryFloat(ref reader) is { } number && entries.Keep(entries.Values.Floats, key, number),
        _ => reader.TokenType == JsonTokenType.String && TryText(ref reader) is { } text
            && entries.Keep(entries.Values.Strings, key, text),
    };

    private static Table TableOf(ref Utf8JsonReader reader)
    {
        foreach (var table in Tables)
        {
            if (reader.ValueTextEquals(table.ToString()))
                return table;
        }
        return Table.None;
    }

    /// <summary>The key or text under the reader, or null when it can't be read or written back.</summary>
    private static string? TryText(ref Utf8JsonReader reader)
    {
        // A text of huge length is measured without being made, unless escapes leave its length open.
        if (!reader.ValueIsEscaped && !reader.HasValueSequence && reader.ValueSpan.Length > LongestText
            && Encoding.UTF8.GetCharCount(reader.ValueSpan) > LongestText)
            return null;
        try
        {
            var text = reader.GetString()!;
            return IsWritable(text) ? text : null;
        }
        catch (InvalidOperationException)
        {
            // An escape of half a surrogate pair, or bytes that are no UTF-8.
            return null;
        }
    }

    /// <summary>
    /// A float, also as the names that the writer gives to the values that have no digits. A number written out in
    /// digits is finite, so one too large for a float is no float, rather than an infinity that nobody wrote.
    /// </summary>
    private static float? TryFloat(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
            return reader.TryGetSingle(out var number) && float.IsFinite(number) ? number : null;
        if (reader.TokenType != JsonTokenType.String)
            return null;
        return reader.ValueTextEquals("NaN") ? float.NaN
            : reader.ValueTextEquals("Infinity") ? float.PositiveInfinity
            : reader.ValueTextEquals("-Infinity") ? float.NegativeInfinity : null;
    }

    private static string LeftOut(string? key, Table table, ref Utf8JsonReader reader)
    {
        if (key is null)
            return "Preferences.Load failed, an entry whose name can't be saved again is left out";
        var kind = table switch { Table.Integers => "whole number", Table.Floats => "number", _ => "text" };
        var token = reader.TokenType;
        var problem = (table, token) switch
        {
            (Table.Integers, JsonTokenType.Number) => "a number that is no whole number of 32 bits",
            (Table.Floats, JsonTokenType.Number) => "a number beyond those of 32 bits",
            (Table.Strings, JsonTokenType.String) => "a text that can't be saved again",
            _ => $"{Tokens.GetValueOrDefault(token, "true or false")} where a {kind} belongs",
        };
        return $"Preferences.Load failed, the entry {Shown(key)} holds {problem}, so it is left out";
    }

    private static string Shown(string key) => key.Length > 40 ? key[..40] + "…" : key;

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The save ends too early.");

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (Next(ref reader) != token)
            throw new JsonException($"The save holds {reader.TokenType} where {token} belongs.");
    }

    /// <summary>The file as UTF-8 without a mark, whatever mark it came with.</summary>
    private static ReadOnlySpan<byte> AsUtf8(byte[] content)
    {
        foreach (var (mark, encoding) in Marks)
        {
            if (!content.AsSpan().StartsWith(mark))
                continue;
            var text = content.AsSpan(mark.Length);
            if (encoding == Encoding.UTF8)
                return text;
            // Measured first and then made, a piece at a time, so that a vast file never stands in memory as a text too.
            var utf8 = new byte[Transcode(text, encoding, null)];
            Transcode(text, encoding, utf8);
            return utf8;
        }
        return content;
    }

    /// <summary>Turns a text into UTF-8, or only counts its bytes where there is nothing to write them to.</summary>
    private static int Transcode(ReadOnlySpan<byte> text, Encoding encoding, byte[]? utf8)
    {
        var (decoder, encoder) = (encoding.GetDecoder(), Encoding.UTF8.GetEncoder());
        var chars = new char[TranscodedPiece];
        var output = utf8 ?? new byte[Encoding.UTF8.GetMaxByteCount(TranscodedPiece)];
        var length = 0;
        for (var isDone = false; !isDone;)
        {
            decoder.Convert(text, chars, flush: true, out var read, out var decoded, out isDone);
            text = text[read..];
            var piece = utf8 is null ? output : output.AsSpan(length);
            encoder.Convert(chars.AsSpan(0, decoded), piece, flush: isDone, out _, out var made, out _);
            length += made;
        }
        return length;
    }

    /// <summary>
    /// The entries kept so far, and what has been left out. A name holds one value of one kind, as in the store, so a
    /// later entry of the same name takes the place of an earlier one, as a player who edits the file would expect.
    /// </summary>
    private sealed class Entries
    {
        /// <summary>The longest name, in bytes, that is looked up without being made into a text.</summary>
        private const int LongestLookedUpName = 1024;

        private readonly HashSet<string> _namesInUse;
        private readonly Action<string> _leftOut;
        private readonly char[] _name = new char[LongestLookedUpName];
        private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _namesInUseByName;
        private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _integersByName;
        private readonly Dictionary<string, float>.AlternateLookup<ReadOnlySpan<char>> _floatsByName;
        private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _stringsByName;
        private int _unused;
        private int _passedOver;
        private int _told;

        public Entries(IReadOnlySet<string> namesInUse, Action<string> leftOut)
        {
            (_namesInUse, _leftOut) = (new HashSet<string>(namesInUse, StringComparer.Ordinal), leftOut);
            _namesInUseByName = _namesInUse.GetAlternateLookup<ReadOnlySpan<char>>();
            _integersByName = Values.Integers.GetAlternateLookup<ReadOnlySpan<char>>();
            _floatsByName = Values.Floats.GetAlternateLookup<ReadOnlySpan<char>>();
            _stringsByName = Values.Strings.GetAlternateLookup<ReadOnlySpan<char>>();
        }

        public SavedValues Values { get; } = new([], [], []);

        public bool HasRoomFor(string key) => _unused < MostUnusedEntries || _namesInUse.Contains(key) || Holds(key);

        /// <summary>
        /// Whether the name under the reader, a writable one, belongs to an entry past the bound that the game has no use
        /// for. It is looked up without being made into a text, since a file of millions of such entries would otherwise
        /// make millions of texts only to drop them; a name that this can't tell of is left to be read as any other.
        /// </summary>
        public bool IsUnusedPastBound(ref Utf8JsonReader reader)
        {
            if (_unused < MostUnusedEntries || reader.HasValueSequence || reader.ValueSpan.Length > _name.Length)
                return false;
            int length;
            try
            {
                length = reader.CopyString(_name);
            }
            catch (InvalidOperationException)
            {
                return false;
            }
            var name = _name.AsSpan(0, length);
            return !name.ContainsAny(Surrogates) && !_namesInUseByName.Contains(name) && !_integersByName.ContainsKey(name)
                && !_floatsByName.ContainsKey(name) && !_stringsByName.ContainsKey(name);
        }

        public bool Keep<T>(Dictionary<string, T> table, string key, T value)
        {
            if (Values.Integers.Remove(key) | Values.Floats.Remove(key) | Values.Strings.Remove(key))
                Tell($"Preferences.Load failed, the entry {Shown(key)} stands more than once, so only its last value is kept");
            else if (!_namesInUse.Contains(key))
                _unused++;
            table[key] = value;
            return true;
        }

        /// <summary>Notes an entry past the bound, which is left out without a line of its own.</summary>
        public void PassOver() => _passedOver++;

        public void Tell(string line)
        {
            if (++_told <= EntriesToTell)
                _leftOut(line);
        }

        public void TellTheRest()
        {
            if (_told > EntriesToTell)
                _leftOut(Invariant($"Preferences.Load failed, {_told - EntriesToTell} more entries are left out alike"));
            if (_passedOver > 0)
                _leftOut(Invariant($"Preferences.Load failed, {_passedOver} more entries that the game doesn't use are left out"));
        }

        private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

        private bool Holds(string key) =>
            Values.Integers.ContainsKey(key) || Values.Floats.ContainsKey(key) || Values.Strings.ContainsKey(key);
    }
}
