/*
 * Checks which level seed the policy gives for a country, a level and the attempts made so far.
 * WithPolicy puts a small built-in policy in place of the asset and loads it, after which the
 * tests ask SdkInterface for seeds or lay an online policy over it.
 */
namespace Orbfall.Game.Tests;

public class SeedPolicyTests
{
    /// <summary>
    /// Holds awkward cases on purpose: the entry for 2 attempts precedes those for 0, two entries
    /// share 0, one country is null and one has no data.
    /// </summary>
    private const string BuiltIn = """
        { "country": [
          { "country": "de", "data": [
            { "level": 1, "data": [
              { "times": 2, "seeds": [21] }, { "times": 0, "seeds": [11, 12] }, { "times": 0, "seeds": [13] }] },
            { "level": 2, "data": [{ "times": 0, "seeds": [31] }] }] },
          null,
          { "country": "fr" },
          { "country": "other", "data": [{ "level": 1, "data": [{ "times": 0, "seeds": [41] }] }] }] }
        """;

    /// <summary>
    /// One attempt still falls under the entry for 0, five reach the one for 2. An unlisted country
    /// takes "other", but a listed one without data gets 0 and no fallback.
    /// </summary>
    [Theory]
    [InlineData("DE", 0, 11)]
    [InlineData("DE", 1, 11)]
    [InlineData("DE", 5, 21)]
    [InlineData("US", 0, 41)]
    [InlineData("FR", 0, 0)]
    public void The_seed_depends_on_the_country_and_the_attempts_so_far(string country, int attempts, int seed)
    {
        using var game = WithPolicy(country);
        for (var i = 0; i < attempts; i++)
            game.Player.EnterLevel(1);

        Assert.Equal(seed, SdkInterface.GetRandomSeed(1));
    }

    [Fact]
    public void Used_seeds_and_other_levels_get_no_seed_from_the_policy()
    {
        using var game = WithPolicy("de");

        game.Player.UseSeed(11);
        Assert.Equal(12, SdkInterface.GetRandomSeed(1));
        game.Player.UseSeed(12);
        // With 11 and 12 used up, the 13 of the second entry for 0 attempts is not tried.
        Assert.Equal((0, 0), (SdkInterface.GetRandomSeed(1), SdkInterface.GetRandomSeed(2)));
    }

    [Fact]
    public void The_online_policy_replaces_only_the_levels_it_names_and_a_broken_one_nothing()
    {
        using var game = WithPolicy("de");
        game.Host.Results["GetOnlineParam"] = """
            { "country": [
              { "country": "de", "data": [{ "level": 1, "data": [{ "times": 0, "seeds": [77] }] }] },
              { "country": "us", "data": [{ "level": 1, "data": [{ "times": 0, "seeds": [88] }] }] }] }
            """;
        SdkInterface.LoadRandomSeedPolocyData();
        game.Host.Results["GetOnlineParam"] = "{ broken";
        SdkInterface.LoadRandomSeedPolocyData();

        game.ExpectError("GetRandomSeedPolocyData failed");
        var policy = RandomSeedData.Parse(SdkInterface.GetRandomSeedData()!.ToJson());
        // At five attempts the built-in entry would give 21, so the online policy replaces the
        // level as a whole.
        Assert.Equal([77], policy.SeedsFor("de", 1, entries: 5));
        Assert.Equal([31], policy.SeedsFor("de", 2, entries: 0));
        Assert.Equal([88], policy.SeedsFor("us", 1, entries: 0));
    }

    private static ServicesRun WithPolicy(string country)
    {
        var game = new ServicesRun();
        // The country and the text must be in place before the load.
        game.Host.Results["GetCountry"] = country;
        game.Assets.ReplaceText("Levels/seed", BuiltIn);
        SdkInterface.LoadLocalRandomSeedPolocyData();
        return game;
    }
}
