using System.Text.Json;

namespace Orbfall.Game;

// The seed policy: hand-picked seeds for the level that the player is trying to pass.
internal static partial class SdkInterface
{
    /// <summary>The policy in use, if any. Changes to it take effect at once.</summary>
    public static RandomSeedData? GetRandomSeedData() => Current._randomSeedPolocy;

    public static void LoadLocalRandomSeedPolocyData()
    {
        var text = ResRef.LoadLevelSeedData(fromExternal: true);
        if (_parsePolicy(text, "GetLocalRandomSeedPolocyData failed, msg:{0}") is { } builtIn)
            Current._randomSeedPolocy = builtIn;
    }

    /// <summary>Lays the host's online policy over the one in use.</summary>
    public static void LoadRandomSeedPolocyData()
    {
        var text = AdSDK.GetOnlineParam("random_seed_polocy");
        if (_parsePolicy(text, "GetRandomSeedPolocyData failed, msg:{0}") is { } online)
            (Current._randomSeedPolocy ??= new RandomSeedData()).Merge(online);
    }

    /// <summary>The seed for a new match of this level, or 0 for a fresh random one. Replays are never hand-seeded.</summary>
    public static int GetRandomSeed(int level)
    {
        if (level != Player.GetCurLevel() || GetRandomSeedData() is not { } policy)
            return 0;

        var seeds = policy.SeedsFor(AdSDK.GetCountry(), level, Player.GetLevelEnterCount(level));
        return seeds.FirstOrDefault(seed => !Player.IsSeedUsed(seed));
    }

    private static RandomSeedData? _parsePolicy(string text, string failure)
    {
        try
        {
            return text.Length == 0 ? null : RandomSeedData.Parse(text);
        }
        catch (JsonException error)
        {
            ZLog.e(failure, error.Message);
            return null;
        }
    }
}
