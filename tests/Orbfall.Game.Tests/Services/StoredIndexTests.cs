namespace Orbfall.Game.Tests;

/// <summary>
/// A save can hold any number where the game keeps an index into a table, a list or a set of kinds; none out of range may
/// blank a text, break a window or stop an activity.
/// </summary>
public class StoredIndexTests
{
    public static TheoryData<string, int> EveryIndexOutOfRange()
    {
        var cases = new TheoryData<string, int>();
        foreach (var index in PlayerDataMgr.IndexKeys)
        {
            foreach (var value in index.Outside)
                cases.Add(index.Key, value);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryIndexOutOfRange))]
    public void No_stored_index_out_of_range_blanks_breaks_or_stops_anything(string key, int value)
    {
        using var game = UnderWay(owesBubbles: key != nameof(PlayerDataKeys.ComebackBubble));
        var cycles = (game.Player.ActivityCollectCycle, game.Player.GetSeasonCycleIndex(SeasonName.Normal));
        Run.Current.Preferences.SetInt(key, value);
        // The gift has popped up just now, so that the start's popup doesn't write its own index over the damaged one.
        game.Player.SetPopGiftTime();
        game.Restart();
        ClaimWelcome(game);
        game.SkipChain();

        StoredIndexDamage.Visit(game);
        game.Advance(1);
        GoesOn(game, cycles);
    }

    /// <summary>
    /// A player on the map at level 60 in the middle of the collect activity and the season, with a level's haul of each
    /// still to be added, and comeback bubbles: owed from a welcome that was never claimed, or else claimed and waiting for
    /// the next level. A save never holds both, for the welcome's claim replaces the waiting ones.
    /// </summary>
    private static TestGame UnderWay(bool owesBubbles)
    {
        var game = TestGame.OnMap(60);
        var player = game.Player;
        var collect = DataMgr.Instance.GetCollectActivityData().GetCycle(player.ActivityCollectCycle)!;
        (player.ActivityCollectTask, player.ActivityCollectTypeTmp, player.ActivityCollectCountTmp) = (2, collect.CollectItem, 5);
        player.SetSeasonTaskIndex(SeasonName.Normal, 3);
        player.SetSeasonItemTmp(SeasonName.Normal, player.GetSeasonItem(SeasonName.Normal));
        player.SetSeasonCountTmp(SeasonName.Normal, 2);
        (player.ComebackBubble, player.ComebackBubbleOwed) = owesBubbles ? (0, 3) : (3, 0);
        return game;
    }

    /// <summary>
    /// The collect activity and the season run on in the cycles that they ran before, and each has a task to fill while
    /// its task stands within its cycle: the main screen shows the collect activity's, and a level adds to the season's.
    /// </summary>
    private static void GoesOn(TestGame game, (int Collect, int Season) cycles)
    {
        var player = game.Player;
        Assert.Equal((CycleState.Running, cycles.Collect), (player.ActivityCollectState, player.ActivityCollectCycle));
        Assert.Equal((CycleState.Running, cycles.Season),
            (player.GetSeasonState(SeasonName.Normal), player.GetSeasonCycleIndex(SeasonName.Normal)));

        var collectTasks = DataMgr.Instance.GetCollectActivityData().GetCycle(cycles.Collect)!.Tasks.Count;
        Assert.True(player.ActivityCollectTask >= collectTasks || game.Main.collect_activity_rect.Active,
            $"The collect activity's bar is hidden at task {player.ActivityCollectTask}.");
        var seasonTasks = DataMgr.Instance.GetCurrentSeasonCycle(SeasonName.Normal)!.Tasks.Count;
        var seasonTask = player.GetSeasonTaskIndex(SeasonName.Normal);
        Assert.True(seasonTask >= seasonTasks || DataMgr.Instance.GetCurrentSeasonTask(SeasonName.Normal) is not null,
            $"The season has no task to fill at task {seasonTask}.");
    }

    /// <summary>Takes the welcome's bubbles, when the start has any to give, and waits for them to land.</summary>
    private static void ClaimWelcome(TestGame game)
    {
        game.RunUntil(() => game.IsOpen(UIID.ComeBack) || !game.Main.IsCheckingChain, description: "the welcome or the chain's end");
        if (!game.IsOpen(UIID.ComeBack))
            return;
        game.Tap(UIID.ComeBack, "main_rect/claim_btn");
        game.WaitForOpen(UIID.GetCombackBubble);
        game.WaitForClose(UIID.GetCombackBubble);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-5)]
    [InlineData(10)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_language_out_of_range_reads_as_the_one_that_a_first_start_chooses(int stored)
    {
        using var game = TestGame.OnMap(40, new GameOptions
        {
            Language = LanguageType.German,
            Prepare = player => player.CurrentLanguage = stored,
        });
        game.Restart();
        game.SkipChain();

        EmptyTexts.Check(game, "on the map");
        Assert.Equal("de", LanguageMgr.Instance.GetFont());
        game.Open(UIID.Language);
        game.Advance(0.5f);
        EmptyTexts.Check(game, "in the language window");
        var rows = game.View<UIViewBase>(UIID.Language).Node.GetComponentsInChildren<UILanguageNodeView>();
        Assert.Single(rows, row => row.Node["select_bg"].Active);
    }
}
