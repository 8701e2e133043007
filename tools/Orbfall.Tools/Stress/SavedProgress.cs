using System.Globalization;
using System.Text;
using System.Text.Json;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// The progress that a save holds (coins, the stars of each level won, so the level reached, and the starts), read as
/// leniently as a reader can: past a byte-order mark, in the encoding that it names, entry by entry. Only a file that is
/// no whole save (one object of the three tables) holds nothing; the game then falls back on the previous copy.
/// </summary>
internal sealed record SavedProgress(int? Coins, IReadOnlyList<int> Stars, int? Starts)
{
    private static readonly SavedProgress None = new(null, [], null);

    /// <summary>Any depth that a save may hold is valid JSON, and so no reason to fall back on the previous copy.</summary>
    private static readonly JsonDocumentOptions Deepest = new() { MaxDepth = 1 << 20 };

    /// <summary>The longer UTF-32 mark first, as it begins like UTF-16's.</summary>
    private static readonly Encoding[] Marked =
    [
        new UTF32Encoding(bigEndian: false, byteOrderMark: true), new UTF32Encoding(bigEndian: true, byteOrderMark: true),
        Encoding.UTF8, Encoding.Unicode, Encoding.BigEndianUnicode,
    ];

    /// <summary>What the save in a folder holds, or, where it is no whole save, what its previous copy holds.</summary>
    public static SavedProgress Of(IFiles files) =>
        Read(files, Preferences.FileName) ?? Read(files, Preferences.PreviousFileName) ?? None;

    /// <summary>Whether the file is a whole save, one object of the three tables, that a reader takes.</summary>
    public static bool IsWhole(IFiles files, string path) => Read(files, path) is not null;

    /// <summary>What the game holds now.</summary>
    public static SavedProgress Of(PlayerDataMgr player) => new(
        player.GetPropCount(ItemPropType.Coin),
        [.. Enumerable.Range(1, player.GetCurLevel() - 1).Select(player.GetLevelStar)],
        player.AppOpenTimes);

    /// <summary>What of this progress the other lacks, in words, or null when it lacks nothing.</summary>
    public string? LostIn(SavedProgress other)
    {
        List<string> lost = [];
        if (Coins is { } coins && !(other.Coins >= coins))
            lost.Add($"{coins} coins became {other.Coins?.ToString(CultureInfo.InvariantCulture) ?? "none"}");
        if (Starts is { } starts && !(other.Starts >= starts))
            lost.Add($"{starts} starts became {other.Starts?.ToString(CultureInfo.InvariantCulture) ?? "none"}");
        if (other.Stars.Count < Stars.Count)
            lost.Add($"level {Stars.Count + 1} reached became level {other.Stars.Count + 1}");
        var fewer = Enumerable.Range(0, Math.Min(Stars.Count, other.Stars.Count)).Where(at => other.Stars[at] < Stars[at]);
        lost.AddRange(fewer.Take(3).Select(at => $"{Stars[at]} stars of level {at + 1} became {other.Stars[at]}"));
        return lost.Count == 0 ? null : string.Join(", ", lost);
    }

    private static SavedProgress? Read(IFiles files, string path)
    {
        try
        {
            if (!files.Exists(path))
                return null;
            using var save = JsonDocument.Parse(Decode(files.Read(path)), Deepest);
            var tables = save.RootElement;
            if (tables.ValueKind != JsonValueKind.Object
                || !new[] { "Integers", "Floats", "Strings" }.All(name => Table(tables, name) is not null))
                return null;
            var (integers, strings) = (Table(tables, "Integers")!.Value, Table(tables, "Strings")!.Value);
            return new SavedProgress(Whole(integers, nameof(PlayerDataKeys.PropCoin)), ReadStars(strings),
                Whole(integers, nameof(PlayerDataKeys.AppOpenTimes)));
        }
        catch (Exception failure) when (failure is JsonException || failure.IsFileFailure())
        {
            return null;
        }
    }

    private static JsonElement? Table(JsonElement tables, string name) =>
        tables.TryGetProperty(name, out var table) && table.ValueKind == JsonValueKind.Object ? table : null;

    private static int? Whole(JsonElement table, string key) =>
        table.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole)
            ? whole : null;

    /// <summary>The stars per level, each piece that is no number counting 0, as the list is read.</summary>
    private static List<int> ReadStars(JsonElement strings)
    {
        if (!strings.TryGetProperty(nameof(PlayerDataKeys.LevelStars), out var value) || value.ValueKind != JsonValueKind.String)
            return [];
        string text;
        try
        {
            text = value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return [];
        }
        if (text.Length == 0 || !Preferences.CanSave(text))
            return [];
        return [.. text.Split('_').Select(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out var stars) ? stars : 0)];
    }

    /// <summary>The file as UTF-8 without its mark; a save of UTF-8 is not copied, for it may be huge.</summary>
    private static ReadOnlyMemory<byte> Decode(byte[] content)
    {
        foreach (var encoding in Marked)
        {
            var mark = encoding.GetPreamble();
            if (!content.AsSpan().StartsWith(mark))
                continue;
            return encoding is UTF8Encoding ? content.AsMemory(mark.Length)
                : Encoding.UTF8.GetBytes(encoding.GetString(content, mark.Length, content.Length - mark.Length));
        }
        return content;
    }
}
