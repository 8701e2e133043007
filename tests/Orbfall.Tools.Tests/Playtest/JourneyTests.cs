using Orbfall.Game;

namespace Orbfall.Tools.Tests;

public sealed class JourneyTests
{
    [Fact]
    public void A_new_player_climbs_every_shipped_level_by_the_windows()
    {
        var (journey, failure) = Journey.Travel(DataMgr.LastMapLevel, seed: 1, mostTries: 10);

        Assert.True(failure is null, failure + "\n" + string.Join(' ', journey.Taps));
        var levels = journey.Legs.Select(leg => leg.Level).Where(level => level <= DataMgr.LastMapLevel).ToList();
        using var run = new Run(new RunSetup());
        Assert.Equal(Enumerable.Range(1, DataMgr.Instance.GetLevelBaseCount()), levels);
        Assert.All(journey.Legs, leg => Assert.True(leg.Stars > 0 || leg.Level > DataMgr.LastMapLevel, $"level {leg.Level}"));
        Assert.Contains($"{UIID.Victory}/next_level_btn", journey.Taps);
    }

    [Fact]
    public void A_lost_level_is_played_again_from_the_fail_window()
    {
        var files = new MemoryFiles();
        files.WriteText($"{ResRef.LevelFolder}2.json", LevelJson.Write(Sketch.Parse("moves: 1\nR G B Y P K C")));
        var options = new GameOptions { Files = files };

        var (journey, failure) = Journey.Travel(3, seed: 1, mostTries: 3, options);

        Assert.True(failure == "Level 2 was lost 3 times.", failure + "\n" + string.Join(" ", journey.Taps));
        Assert.Equal([(1, 1), (2, 3)], journey.Legs.Select(leg => (leg.Level, leg.Tries)));
        Assert.Equal(2, journey.Taps.Count(tap => tap == $"{UIID.Fail}/replay_btn"));
    }
}
