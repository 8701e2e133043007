/*
 * Covers what the main scene does on arrival: the walk to a newly reached level, then the chain of
 * popups, offers and awards that may end in the level dialog. A test sets the player's state,
 * loads the scene, and either waits for single windows or lets SkipChain run the chain down and
 * return what it showed. Some tests send the collect event themselves and follow the counters and
 * bars that it moves.
 */
namespace Orbfall.Game.Tests;

public class EntryChainTests
{
    [Fact]
    public void Popups_come_in_order_after_the_walk_and_hand_the_dim_to_the_level_dialog()
    {
        using var game = MainScene.At(15, host: new ScriptedHost { Results = { ["HasVideo"] = 1 } });
        var player = game.Player;
        player.WinLevel(19, 1);
        (player.AppOpenTimes, player.GetBubble) = (2, 4);

        game.LoadScene(SceneType.Main, true);
        // Neither the key nor the tap may cut the walk short: LastLevel still reads 15 although
        // level 19 is won, and reads 20 once ComeBack is open.
        game.Strike(Key.Escape);
        game.TapAt(game.Main.setting_btn.Position);
        Assert.Equal(15, player.LastLevel);
        game.WaitForOpen(UIID.ComeBack);
        Assert.Equal([4], MainScene.ArgsOf(UIID.ComeBack));
        Assert.Equal((20, 0), (player.LastLevel, player.GetBubble));
        Assert.Equal([UIID.ComeBack, UIID.Gift, UIID.Sign, UIID.Spin], game.SkipChain());

        game.Advance(1);
        Assert.Equal([20, false], MainScene.ArgsOf(UIID.Level));
        Assert.Equal(UIViewRoot.ShowBgAlpha, MainScene.Dim, 0.001f);
        game.Dismiss(UIID.Level);
        game.Advance(1);
        Assert.Equal(0, MainScene.Dim);
        game.Tap(game.Main.setting_btn);
    }

    [Fact]
    public void Offers_do_not_repeat_on_the_next_arrival()
    {
        using var game = MainScene.At(22);
        game.Player.ShowInsertAdTimes = 5;
        game.Clock.Advance(TimeSpan.FromHours(1));

        game.LoadScene(SceneType.Main);
        Assert.Equal([UIID.RemoveAds], game.SkipChain());

        // The count is the same as before the first arrival, while the clock is left alone, so a
        // spent count cannot be what keeps the offer away.
        game.Player.ShowInsertAdTimes = 5;
        game.LoadScene(SceneType.Main);
        Assert.Empty(game.SkipChain());
    }

    [Fact]
    public void The_chain_waits_while_the_piggy_bank_is_being_explained()
    {
        using var game = MainScene.At(14);
        game.Player.WinLevel(14, 1);
        game.LoadScene(SceneType.Main, true);
        game.WaitForOpen(UIID.PiggyBank);

        // The explanation opens before the bank closes, so there is no moment with neither window
        // up in which the chain could move on.
        game.Open(UIID.PiggyBankIntroduce);
        UIMgr.Instance.Close(UIID.PiggyBank);
        game.Advance(1);
        Assert.False(game.IsOpen(UIID.Level));

        game.Dismiss(UIID.PiggyBankIntroduce);
        game.WaitForOpen(UIID.Level);
        Assert.Equal(15, game.Player.PiggyBankMaxLevel);
    }

    [Fact]
    public void A_level_dialog_that_refuses_to_open_leaves_no_dim()
    {
        // The dialog closes itself in the middle of opening, so the hand-over of the dim fails and
        // alpha must still come back to 0.
        using var game = MainScene.At(8);
        ((ProbeWindow)UIMgr.Instance.GetCtrl(UIID.Level)!).Reactions["SetParam"] = () => UIMgr.Instance.Close(UIID.Level);

        game.LoadScene(SceneType.Main, true);
        game.Advance(1);

        Assert.Equal((false, 0f), (game.Main.IsCheckingChain, MainScene.Dim));
    }

    [Fact]
    public void Gold_coins_and_the_awards_of_an_ended_season_are_granted_once()
    {
        using var game = MainScene.At(8);
        var coins = game.Player.GetPropCount(ItemPropType.Coin);
        game.Player.GoldLevelGold = 250;

        for (var arrival = 0; arrival < 2; arrival++)
        {
            game.LoadScene(SceneType.Main);
            // Both arrivals expect the same total, 250 + 30 = 280 above the start: the second
            // finds nothing left to grant.
            if (arrival == 0)
                ActivityMgr.Instance.SeasonAwardsLegacy.Add(new PropInfo(ItemPropType.Coin, 30));
            game.SkipChain();
            Assert.Equal(coins + 280, game.Player.GetPropCount(ItemPropType.Coin));
            Assert.Equal(coins + 280, game.Main.coin_btn.Count);
        }
    }

    [Fact]
    public void Stars_fly_into_the_star_box_until_it_is_full()
    {
        using var game = MainScene.At(8, player => player.StarCollect = player.LastStarCollect = 18);
        game.Player.StarCollect = 21;
        ZEventSystem.Dispatch(EventConst.CheckMainCollect);
        Assert.True(UIViewRoot.Instance.UIBlock.Active);
        game.Advance(0.5f);
        Assert.Equal("18/20", game.Main.star_box_txt.Content);

        game.Advance(1.5f);
        Assert.Equal((21, true), (game.Player.LastStarCollect, game.Main.star_box_open_txt.Node.Active));
        Assert.DoesNotContain(game.Main.main_collect_root_rect.Children, piece => piece.Active);

        // 21 of 20 already fills the box, so three more stars start no flight: LastStarCollect
        // stays at 21 and input is not blocked.
        game.Player.StarCollect = 24;
        ZEventSystem.Dispatch(EventConst.CheckMainCollect);
        Assert.Equal((21, false), (game.Player.LastStarCollect, UIViewRoot.Instance.UIBlock.Active));
    }

    [Theory]
    [InlineData(true, false, 5)]
    [InlineData(true, true, 10)]
    [InlineData(false, false, 0)]
    public void Season_items_of_the_right_kind_are_counted_in(bool areMedals, bool isDoubled, int shown)
    {
        using var game = MainScene.At(54);
        var score = DataMgr.Instance.GetCurrentSeasonTask(SeasonName.Normal)!.Score;
        // Starting 5 short of the score, 5 medals end exactly on it and doubled ones 5 beyond it.
        // Gold is the wrong kind: nothing is added, yet the pending count is still cleared.
        game.Player.SetSeasonShowCount(SeasonName.Normal, score - 5);
        game.Player.SetSeasonItemTmp(SeasonName.Normal, areMedals ? CollectType.SeasonMedal : CollectType.Gold);
        game.Player.SetSeasonCountTmp(SeasonName.Normal, 5);
        if (isDoubled)
            game.Player.AddProp(ItemPropType.LimitDoubleMedal, 60, PropChangeReason.SeasonLegacy);

        game.LoadScene(SceneType.Main);

        Assert.Equal(areMedals, game.SkipChain().Contains(UIID.Season));
        Assert.Equal(score - 5 + shown, game.Player.GetSeasonShowCount(SeasonName.Normal));
        Assert.Equal(0, game.Player.GetSeasonCountTmp(SeasonName.Normal));
    }

    [Fact]
    public void A_season_bar_that_has_to_fall_is_set_at_once()
    {
        using var game = MainScene.At(54);
        game.Player.SetSeasonItemTmp(SeasonName.Normal, CollectType.SeasonMedal);
        game.Player.SetSeasonCountTmp(SeasonName.Normal, 1);
        game.Main.season_pro.Fill = 1;

        ZEventSystem.Dispatch(EventConst.CheckMainCollect);
        game.RunUntil(() => game.Player.GetSeasonCountTmp(SeasonName.Normal) == 0);

        var score = DataMgr.Instance.GetCurrentSeasonTask(SeasonName.Normal)!.Score;
        // Progress from 0 to 1 is drawn as a fill from 0.06 to 0.94. One medal of a score of 10
        // would give 0.06 + 0.088 = 0.148, far below the full bar set above.
        Assert.Equal(0.06f + 0.88f / score, game.Main.season_pro.Fill, 0.001f);
    }
}
