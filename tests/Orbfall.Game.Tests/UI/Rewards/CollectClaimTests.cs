/*
 * Checks how bubbles collected in levels are paid into the collect activity when the player
 * arrives on the main screen. Each test prepares a task, a count and a pending batch, lets
 * CollectRig tap through the claim windows, and compares the holdings before and after. The last
 * test repeats a claim once for each frame at which the player could quit, and expects the same
 * result every time.
 */
using Orbfall.Tools;
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

public class CollectClaimTests
{
    /// <summary>
    /// The awards of tasks 57 to 60 in one list. The bomb appears twice, and _plus adds both
    /// entries to 4.
    /// </summary>
    private static readonly PropInfo[] LastFourAwards =
        [new(LimitMatchPropBomb, 10), new(MatchPropSame, 1), new(MatchPropBomb, 1), new(MatchPropRocket, 1), new(MatchPropBomb, 3), new(Coin, 300)];

    /// <summary>
    /// The entry chain is not skipped, because the claims run inside it. Services are replaced only
    /// when a test wants to read analytics.
    /// </summary>
    private static TestGame _arrive(Action<PlayerDataMgr> prepare, RecordingAnalytics? analytics = null) => CollectPoses.OnMap(
        new GameOptions { Setup = setup => analytics is null ? setup : setup with { IsMobile = true, Services = [analytics] } },
        prepare, skipChain: false);

    private static Dictionary<ItemPropType, int> _plus(Dictionary<ItemPropType, int> before, IEnumerable<PropInfo> awards)
    {
        // Works on a copy, so the caller's earlier holdings stay as they were. A prop that is
        // missing from them counts as 0.
        var after = new Dictionary<ItemPropType, int>(before);
        foreach (var award in awards)
            after[award.Type] = after.GetValueOrDefault(award.Type) + award.Num;
        return after;
    }

    [Fact]
    public void Pending_bubbles_that_finish_the_cycle_pay_every_award_and_put_the_bar_away()
    {
        var analytics = new RecordingAnalytics();
        // The pending 5200 bubbles are the sum of four task targets, so they fill each one exactly
        // and leave a count of 0 at task 60.
        using var game = _arrive(CollectPoses.Collecting(task: 56, count: 0, pending: 800 + 1200 + 800 + 2400), analytics);
        // Taken before the rig takes its first step, so that every award falls into the
        // difference.
        var before = CollectRig.Holdings(game);

        new CollectRig(game).PlayToEnd();

        Assert.Equal(_plus(before, LastFourAwards), CollectRig.Holdings(game));
        Assert.Equal((60, 0, 0), (game.Player.ActivityCollectTask, game.Player.ActivityCollectCount, game.Player.ActivityCollectCountTmp));
        Assert.Empty(game.Player.OwedAwards);
        Assert.False(game.Main.collect_activity_rect.Active);
        Assert.Equal(-280, game.Main.left_rect.AnchoredPosition.Y);
        Assert.Equal([57, 58, 59, 60], analytics.Named("short_collection_reward").Select(sent => sent["collection_index"]));
    }

    [Fact]
    public void Bubbles_fill_the_bar_across_a_task_and_the_rest_goes_into_the_next()
    {
        using var game = _arrive(CollectPoses.Collecting(task: 0, count: 30, pending: 40));
        var before = CollectRig.Holdings(game);

        new CollectRig(game).PlayToEnd();

        Assert.Equal(_plus(before, [new(Coin, 10)]), CollectRig.Holdings(game));
        // The first task needs 45 bubbles: of 30 + 40 = 70, the remaining 25 go into the second
        // task, which needs 150.
        Assert.Equal((1, 25), (game.Player.ActivityCollectTask, game.Player.ActivityCollectCount));
        Assert.Equal("25/150", game.Main.collecrt_activity_pro_txt.Content);
        Assert.Equal(25f / 150, game.Main.collect_activity_pro.Fill, 3);
        Assert.True(game.Main.collect_activity_rect.Active && game.Main.ui_collect_activity_award_root_rect.Active);
        Assert.Equal(-380, game.Main.right_rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_running_double_bubble_doubles_a_batch_once_and_shows_it_undoubled_with_its_mark()
    {
        using var game = _arrive(CollectPoses.Collecting(task: 1, count: 0, pending: 20, isDouble: true));
        var item = game.Main.collect_activity_root_rect.GetComponentsInChildren<UICollectActivityItemInfo>().Single();
        game.RunUntil(() => item.Node.Active);
        // The flying item shows the batch as collected, 20 with the double mark, although 40 will
        // be counted.
        Assert.Equal(("x20", true), (item.NumTxt.Content, item.Double.Active));

        new CollectRig(game).PlayToEnd();
        Assert.Equal(40, game.Player.ActivityCollectCount);

        game.Player.ActivityCollectCountTmp = 5;
        game.LoadScene(SceneType.Main);
        new CollectRig(game).PlayToEnd();
        // The later batch of 5 adds only 5. Doubling it too would give 50.
        Assert.Equal(45, game.Player.ActivityCollectCount);
    }

    [Fact]
    public void Pending_items_of_another_kind_fly_in_and_are_dropped()
    {
        using var game = _arrive(player =>
        {
            // Collecting has to run first, because the next line replaces the pending kind that it
            // prepared.
            CollectPoses.Collecting(task: 0, count: 30, pending: 40)(player);
            player.ActivityCollectTypeTmp = CollectType.Gem;
        });
        var item = game.Main.collect_activity_root_rect.GetComponentsInChildren<UICollectActivityItemInfo>().Single();
        game.RunUntil(() => item.Node.Active);

        new CollectRig(game).PlayToEnd();
        // The 40 gems are cleared from the pending count but neither fill the bubble bar nor
        // finish the task.
        Assert.Equal((0, 30, 0), (game.Player.ActivityCollectTask, game.Player.ActivityCollectCount, game.Player.ActivityCollectCountTmp));
        Assert.Same(game.Main.collect_activity_pos_rect, game.Main.collect_activity_rect.Parent);
    }

    [Fact]
    public void A_new_cycle_is_explained_before_its_bubbles_arrive()
    {
        using var game = CollectPoses.OnMap(new GameOptions(), player =>
        {
            // Only the pending batch is set, with no running task, so the arrival has to begin a
            // new cycle and explain it.
            player.ActivityCollectTypeTmp = CollectType.Bubble;
            player.ActivityCollectCountTmp = 12;
        }, skipChain: false);
        game.WaitForOpen(UIID.CollectActivityDetail);
        Assert.Equal("0/45", game.TextOf(UIID.CollectActivityDetail, "main_rect/collect_activity_rect/collecrt_activity_pro_txt"));
        // The 12 bubbles must wait until the explanation is dismissed.
        Assert.Equal(0, game.Player.ActivityCollectCount);

        game.Tap(UIID.CollectActivityDetail, "main_rect/continue_btn");
        new CollectRig(game).PlayToEnd();
        Assert.Equal(12, game.Player.ActivityCollectCount);
        Assert.False(ActivityMgr.Instance.CollectActivityNewOpen);
    }

    [Theory]
    [InlineData(0, 44, 3, "Coin", 10)]
    [InlineData(5, 239, 2, "StarBox", 1)]
    [InlineData(4, 149, 0, "LimitDoubleBubble", 15)]
    public void Quitting_at_any_frame_of_a_claim_loses_nothing_and_pays_nothing_twice(
        int task, int count, int rest, string awardType, int num)
    {
        var award = Enum.Parse<ItemPropType>(awardType);
        // A box is compared by its contents, since Holdings counts the props inside and not the
        // box.
        var contents = award switch
        {
            StarBox => Const.StarBoxAwards,
            LevelBox => Const.LevelBoxAwards,
            _ => [new PropInfo(award, num)],
        };
        // One bubble finishes the task and the rest start the next: 44 + 1 reaches 45, and 3
        // remain.
        var prepare = CollectPoses.Collecting(task, count, pending: 1 + rest);
        int frames;
        Dictionary<ItemPropType, int> expected;
        // An undisturbed run supplies both the expected holdings and the number of frames to try.
        // Its game is disposed before the loop starts another.
        using (var game = _arrive(prepare))
        {
            expected = _plus(CollectRig.Holdings(game), contents);
            var rig = new CollectRig(game);
            for (frames = 0; rig.IsBusy; frames++)
            {
                Assert.True(frames < 3600, "The collect claim never ended.");
                rig.Step();
            }
            Assert.Equal(expected, CollectRig.Holdings(game));
        }

        // Every round starts again from the same prepared player and quits one frame later than
        // the round before.
        for (var quitAt = 1; quitAt < frames; quitAt++)
        {
            using var game = _arrive(prepare);
            var rig = new CollectRig(game);
            for (var i = 0; i < quitAt; i++)
                rig.Step();

            game.Restart();
            // A new rig is needed, because the old one may still remember a half-finished tap from
            // before the restart.
            new CollectRig(game).PlayToEnd();
            Assert.Equal(expected, CollectRig.Holdings(game));
            // Besides the holdings, the task must have advanced exactly once and the rest must
            // have been counted once.
            Assert.Equal((task + 1, rest, 0), (game.Player.ActivityCollectTask, game.Player.ActivityCollectCount, game.Player.ActivityCollectCountTmp));
            Assert.Empty(game.Player.OwedAwards);
        }
    }
}
