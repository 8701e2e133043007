using System.Collections.ObjectModel;
using System.Globalization;
using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// How values are written to the preference store. The store saves itself at the end of every frame that changed it,
// so nothing flushes midway: a price and what it bought reach the disk together or not at all.
internal sealed partial class PlayerDataMgr
{
    private static Preferences Store => Run.Current.Preferences;

    /// <summary>The store's names of the game's entries, those of each season included.</summary>
    public static IReadOnlySet<string> SavedNames => EntryNames.All;

    /// <summary>Writes the save now instead of at the end of the frame.</summary>
    public void SaveData() => Store.Flush();

    /// <summary>Forgets all progress; the next start is that of a new installation.</summary>
    public void ClearData()
    {
        _levelEnterData = _levelStars = _goldLevels = _gameLevels = _guideData = _failData = _seedData = null;
        _attributionSingleData = _attributionDailyData = _seasonIdRecords = null;
        _payOrderData = null;
        _owedData = null;
        _seasonAwardState.Clear();
        Store.DeleteAll();
        SaveData();
    }

    private static bool hasKey(Key key) => Store.HasKey(_nameOf(key));

    private static int readInt(Key key, SeasonName? season = null) => Store.GetInt(_nameOf(key, season), 0);

    private static void writeInt(Key key, int value) => writeInt(key, null, value);

    private static void writeInt(Key key, SeasonName? season, int value) => Store.SetInt(_nameOf(key, season), value);

    private static void addInt(Key key, SeasonName? season = null) => writeInt(key, season, readInt(key, season) + 1);

    private static bool readFlag(Key key, SeasonName? season = null) => readInt(key, season) != 0;

    private static void writeFlag(Key key, bool value) => writeFlag(key, null, value);

    private static void writeFlag(Key key, SeasonName? season, bool value) => writeInt(key, season, value ? 1 : 0);

    private static float readFloat(Key key) => Store.GetFloat(_nameOf(key), 0);

    private static void writeFloat(Key key, float value) => Store.SetFloat(_nameOf(key), value);

    private static string readString(Key key, SeasonName? season = null) => Store.GetString(_nameOf(key, season), "");

    private static void writeString(Key key, string text) => writeString(key, null, text);

    private static void writeString(Key key, SeasonName? season, string text) => Store.SetString(_nameOf(key, season), text);

    private static DateTimeOffset readDateTime(Key key, SeasonName? season = null) => _parseDate(readString(key, season));

    private static void writeDateTime(Key key, DateTimeOffset date) => writeDateTime(key, null, date);

    private static void writeDateTime(Key key, SeasonName? season, DateTimeOffset date) => writeString(key, season, _dateText(date));

    private static List<int> _readIntDataArray(Key key) => [.. _split(readString(key), '_').Select(_parseInt)];

    private static void _writeIntDataArray(List<int> list, Key key) =>
        writeString(key, string.Join('_', list.Select(entry => entry.ToString(CultureInfo.InvariantCulture))));

    private static List<string> _readStringDataArray(Key key) => [.. _split(readString(key), ',').Distinct()];

    private static void _writeStringDataArray(List<string> list, Key key) => writeString(key, string.Join(',', list));

    /// <summary>Adds an entry to a list that serves as a set; false when it was there already.</summary>
    private static bool _addNew<T>(List<T> set, T entry)
    {
        if (set.Contains(entry))
            return false;

        set.Add(entry);
        return true;
    }

    private static void _growTo<T>(List<T> list, int count) where T : struct
    {
        while (list.Count < count)
            list.Add(default);
    }

    private static string _nameOf(Key key, SeasonName? season = null) =>
        season is { } name ? SeasonKeys.Names[(key, name)] : Enum.GetName(key)!;

    private static string _seasonal(string key, string season) => $"{key}_{season}";

    private static string[] _split(string text, char separator) => text.Length == 0 ? [] : text.Split(separator);

    private static int _parseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static float _parsePrice(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var price) && float.IsFinite(price) ? price : 0;

    /// <summary>The keys of the per-season entries, joined once because countdowns read them every frame.</summary>
    private static class SeasonKeys
    {
        public static readonly Dictionary<(Key, SeasonName), string> Names = (
            from key in Enum.GetValues<Key>()
            from season in Enum.GetValues<SeasonName>()
            select (key, season)).ToDictionary(pair => pair, pair => _seasonal($"{pair.key}", $"{pair.season}"));
    }

    /// <summary>
    /// Every name of an entry, global or per season. It is asked before the first frame, so it is made of the names
    /// alone and leaves the rest of the store's state to be made when the game first needs it.
    /// </summary>
    private static class EntryNames
    {
        public static readonly ReadOnlySet<string> All = new(_all());

        private static HashSet<string> _all()
        {
            var (keys, seasons) = (Enum.GetNames<Key>(), Enum.GetNames<SeasonName>());
            var names = new HashSet<string>(keys, StringComparer.Ordinal);
            foreach (var key in keys)
            {
                foreach (var season in seasons)
                    names.Add(_seasonal(key, season));
            }
            return names;
        }
    }
}
