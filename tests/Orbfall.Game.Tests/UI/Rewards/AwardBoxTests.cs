/*
 * Checks that level boxes and star boxes pay exactly once, whether they are claimed, doubled by a
 * video or abandoned by a restart. The local Open helper opens a box and returns the coins it
 * shows; Gains then compares the player's stock with the starting stock of 100 coins and 3 of each
 * booster. After a restart, ClaimEverything taps through the grant windows that deliver what was
 * still owed.
 */
using Orbfall.Tools;
using static Orbfall.Game.UIAwardsView;

namespace Orbfall.Game.Tests;

public class AwardBoxTests
{
    private readonly ScriptedHost _host = AwardRig.HostWithVideos();

    [Theory]
    [InlineData("video", 2)]
    [InlineData("claim", 1)]
    [InlineData("claim, then a late video", 1)]
    public void A_level_box_pays_once_and_its_counters_end_on_the_saved_stock(string answer, int rate)
    {
        using var game = TestGame.InLevel(AwardRig.Board, options: new() { Host = _host });
        game.Shooter.IsPause = true;
        var coins = Open(game, AwardType.LevelAward);

        // The third case contains both words, so the video is started first and the claim is
        // tapped while it runs. FinishVideo comes after the claim and must not raise the payment
        // any more.
        if (answer.Contains("video", StringComparison.Ordinal))
            game.Tap(UIID.Awards, "main_rect/double_btn");
        if (answer.Contains("claim", StringComparison.Ordinal))
            game.Tap(UIID.Awards, "main_rect/claim_btn");
        _host.FinishVideo();
        game.WaitForClose(UIID.Awards);

        var view = game.View<UIAwardsView>(UIID.Awards);
        // A box showing 10 coins gives (20, 2) with the video, and its counters end on 120 and 5.
        Assert.Equal((coins * rate, rate), game.Gains());
        Assert.Equal((100 + coins * rate, 3 + rate), (view.coin_btn.Count, view.prop_btn.Count));
        Assert.Empty(game.Player.OwedAwards);
        Assert.False(UIViewRoot.Instance.UIBlock.Active);
    }

    [Fact]
    public void A_level_box_left_open_is_delivered_with_what_it_showed()
    {
        using var game = TestGame.Start();
        var coins = Open(game, AwardType.LevelAward);
        // Read before the restart, because claiming empties the list of owed awards.
        var shown = game.Player.OwedAwards.Single().Props;

        game.Restart();
        game.ClaimEverything();

        Assert.Equal((coins, 1), game.Gains());
        Assert.Equal(4, game.Player.GetPropCount(shown[0].Type));
    }

    [Theory]
    [InlineData(4, 3, 1)]
    [InlineData(12, 11, 1)]
    [InlineData(4, 4, 0)]
    [InlineData(8, 7, 0)]
    public void A_level_box_is_owed_from_the_first_win_of_its_level(int level, int wonBefore, int boxes)
    {
        // The earlier wins decide whether this win is the first: level 4 after 3 wins owes a box,
        // after 4 wins it is a repeat and owes none. Level 8 has no box even on its first win.
        using var game = TestGame.InLevel("R R R", "R", new() { Prepare = player => player.WinLevel(wonBefore, 0) }, level);
        game.ShootAtBestMatch(settle: false);
        game.RunUntil(() => game.Player.GetLevelStar(level) > 0);

        // The restart comes as soon as the star is saved, so the box must already be owed by then.
        game.Restart();
        game.Step();
        Assert.Equal(boxes, game.Player.OwedAwards.Count);

        game.ClaimEverything();
        Assert.Equal(boxes, game.Gains().Boosters);
    }

    [Fact]
    public void The_star_box_spends_all_the_stars_with_its_claim_and_not_before()
    {
        using var game = TestGame.Start(new() { Prepare = player => player.LastStarCollect = player.StarCollect = 23 });
        Open(game, AwardType.StarCollect);
        game.Restart();
        game.ClaimEverything();
        // Opening the box without claiming it costs no stars and pays nothing, even across a
        // restart.
        Assert.Equal((23, (0, 0)), (game.Player.StarCollect, game.Gains()));

        var coins = Open(game, AwardType.StarCollect);
        game.Tap(UIID.Awards, "main_rect/claim_btn");
        game.WaitForClose(UIID.Awards);

        Assert.Equal((0, 0, (coins, 1)), (game.Player.StarCollect, game.Player.LastStarCollect, game.Gains()));
    }

    /// <summary>Opens a box up to its claim, and answers the coins that it shows.</summary>
    private static int Open(TestGame game, AwardType box)
    {
        game.Open(UIID.Awards, box);
        game.Tap(UIID.Awards, "main_rect/open_btn");
        game.Advance(1);
        var cells = game.Find(UIID.Awards, "main_rect").GetComponentsInChildren<UIItemPropInfo>();
        // Single also makes sure that the box shows exactly one coin cell.
        var coins = cells.Single(cell => cell.PropType == ItemPropType.Coin).PropNum;
        Assert.True(coins is 5 or 10 or 15);
        return coins;
    }
}
