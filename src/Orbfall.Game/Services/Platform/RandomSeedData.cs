using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbfall.Game;

/// <summary>Seeds by country, level and number of earlier attempts. The fields are named as in the JSON text.</summary>
internal sealed partial class RandomSeedData
{
    private const string AnyCountry = "other";

    public RandomSeedCountryData[] country = [];

    /// <summary>Reads a policy in which nothing is null: missing arrays are empty and null entries are dropped.</summary>
    /// <exception cref="JsonException">The text is not a policy.</exception>
    public static RandomSeedData Parse(string text)
    {
        var policy = JsonSerializer.Deserialize(text, SeedJson.Default.RandomSeedData) ?? new RandomSeedData();
        foreach (var land in _dropNulls(ref policy.country))
        {
            land.country ??= "";
            foreach (var level in _dropNulls(ref land.data))
            {
                foreach (var bracket in _dropNulls(ref level.data))
                    bracket.seeds ??= [];
            }
        }

        return policy;
    }

    public string ToJson() => JsonSerializer.Serialize(this, SeedJson.Default.RandomSeedData);

    /// <summary>The seeds to try, in order, for a player who has entered the level that many times before.</summary>
    public int[] SeedsFor(string countryCode, int level, int entries) =>
        (_find(countryCode) ?? _find(AnyCountry))?.Find(level)?.data
            .Where(bracket => bracket.times >= 0 && bracket.times <= entries)
            .MaxBy(bracket => bracket.times)?.seeds ?? [];

    /// <summary>Takes over the brackets of every level that the other policy names, and keeps the rest.</summary>
    public void Merge(RandomSeedData online)
    {
        foreach (var onlineLand in online.country)
        {
            var land = GetOrAdd(onlineLand.country);
            foreach (var onlineLevel in onlineLand.data)
                land.GetOrAdd(onlineLevel.level).data = onlineLevel.data;
        }
    }

    public RandomSeedCountryData GetOrAdd(string countryCode) =>
        _find(countryCode) ?? (country = [.. country, new() { country = countryCode }])[^1];

    private RandomSeedCountryData? _find(string countryCode) => Array.Find(country, land => land.country == countryCode);

    private static T[] _dropNulls<T>(ref T[] entries) => entries = [.. (entries ?? []).OfType<T>()];

    [JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
    [JsonSerializable(typeof(RandomSeedData))]
    private sealed partial class SeedJson : JsonSerializerContext;
}

/// <summary>The seeds of one country, named by its code in lower case or as "other".</summary>
internal sealed class RandomSeedCountryData
{
    public string country = "";
    public RandomSeedLevelData[] data = [];

    public RandomSeedLevelData? Find(int level) => Array.Find(data, entry => entry.level == level);

    public RandomSeedLevelData GetOrAdd(int level) => Find(level) ?? (data = [.. data, new() { level = level }])[^1];
}

/// <summary>The seeds of one level.</summary>
internal sealed class RandomSeedLevelData
{
    public int level;
    public RandomSeedLevelTimesData[] data = [];
}

/// <summary>The seeds that apply once the level has been entered at least <see cref="times"/> times.</summary>
internal sealed class RandomSeedLevelTimesData
{
    public int times;
    public int[] seeds = [];
}
