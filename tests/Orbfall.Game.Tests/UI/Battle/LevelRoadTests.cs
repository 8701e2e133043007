/*
 * Runs a scripted game from the map into a level and out again, and compares the player's stock
 * before and after. Each test builds its map with Map, records the stock in a Ledger, goes in
 * through Enter, plays, and closes with AssertChanges. The Ledger has to be made after the setup
 * grants, because it counts each later change of stock as part of the road. _host links the test
 * to its game: HasVideo is set on it before the map is built, and the test itself finishes the
 * video or purchase that a tap began.
 */
using System.Globalization;
using Orbfall.Tools;
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

/// <summary>
/// Whole roads through a level, from the map and back, worked by taps and shots alone. Each one checks that the coins and
/// boosters that the player ends with are exactly what the road gave and took.
/// </summary>
public sealed class LevelRoadTests
{
    private const string Offer = "main_rect/bg_img", Cross = $"{Offer}/tittle_img/close_btn";

    /// <summary>A red shot in column 1 of row 1 wins it with three stars.</summary>
    private const string EasyLevel = $"moves: 3\nscore: 100\n{MatchWatch.OneShotBoard}";

    /// <summary>A board that a shot into the bottom left corner leaves standing.</summary>
    private const string HardToClear = $"moves: 1\n{BattleScreen.Board}";

    /// <summary>
    /// The kinds that Map fills and Ledger compares. A change to a kind missing here goes
    /// unnoticed, unless a test expects it, and then the comparison fails.
    /// </summary>
    private static readonly ItemPropType[] Stock =
        [Coin, PropPreBall3, PropPreRocket, PropPreMove3, MatchPropBomb, MatchPropSame, MatchPropHorizon, MatchPropRocket, ReviveTicket];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so results and pending videos
    /// do not carry over from one case to the next.
    /// </summary>
    private readonly ScriptedHost _host = new();

    [Fact]
    public void A_win_pays_its_stars_and_its_box_and_takes_the_booster_chosen()
    {
        using var game = Map(12, (12, EasyLevel));
        var ledger = new Ledger(game.Player);

        Enter(game, 12, slot: 3);
        // The sketch gives 3 moves and the booster in slot 3 adds 3 more.
        Assert.Equal(6, game.Match.Moves);
        // Without settling, the shot hands control straight back, and the waits below follow the
        // windows as they open.
        game.ShootAt(1, 1, settle: false);
        game.WaitForOpen(UIID.Victory);
        game.WaitForOpen(UIID.Awards);
        var box = OpenBox(game);
        game.WaitForClose(UIID.CoinAdd);
        Leave(game, UIID.Victory, "main_rect/close_btn");

        Assert.Contains(box, prop => prop is { Type: Coin, Num: 5 or 10 or 15 });
        // Level 12 was the one reached, so winning it moves LastLevel on to 13.
        Assert.Equal((3, 13), (game.Player.GetLevelStar(12), game.Player.LastLevel));
        // The box may itself hold a PropPreMove3. The ledger adds up entries of one kind, so +1
        // from the box and -1 for the start cancel out and no change is expected.
        ledger.AssertChanges([.. box, new(PropPreMove3, -1)]);
    }

    /// <summary>
    /// The number beside each button is what the host answers for HasVideo. Only the ad_btn row
    /// needs a video to be there.
    /// </summary>
    [Theory]
    [InlineData("addmove_btn", 0)]
    [InlineData("ad_btn", 1)]
    [InlineData("pay_btn", 0)]
    [InlineData("free_addmove_btn", 0)]
    public void A_lost_level_costs_only_the_price_of_its_revive(string revive, int videos)
    {
        _host.Results["HasVideo"] = videos;
        using var game = Map(24, (24, HardToClear));
        // The ticket is granted before the ledger is made. That way its use shows as -1, and not
        // as a grant and a use that cancel out.
        if (revive == "free_addmove_btn")
            game.Player.AddProp(ReviveTicket, 1, PropChangeReason.None);
        var ledger = new Ledger(game.Player);

        Enter(game, 24);
        // The level has a single move, so one miss brings up the offer.
        Miss(game);
        game.WaitForOpen(UIID.AddMoves);
        game.Tap(UIID.AddMoves, $"{Offer}/{revive}");
        if (revive == "ad_btn")
            _host.FinishVideo();
        if (revive == "pay_btn")
            _host.CompletePurchase();
        game.WaitForClose(UIID.AddMoves);
        // Kept in a local because each miss lowers Match.Moves, which would cut the loop short if
        // it were the bound. The value is also checked at the end.
        var moves = game.Match.Moves;
        for (var shot = 0; shot < moves; shot++)
            Miss(game);
        game.WaitForOpen(UIID.AddMoves);
        game.Tap(UIID.AddMoves, Cross);
        game.WaitForOpen(UIID.Fail);
        Leave(game, UIID.Fail, "main_rect/close_btn");

        // The video gives 3 moves and the other revives 5. The revive does not count as a failure
        // of its own: the whole road ends with one.
        Assert.Equal((revive == "ad_btn" ? 3 : 5, 1), (moves, game.Player.GetLevelFailTimes(24)));
        // The video and the purchase leave the stock alone, so those two rows expect an empty
        // list.
        ledger.AssertChanges(revive switch
        {
            "addmove_btn" => [new(Coin, -100)],
            "free_addmove_btn" => [new(ReviveTicket, -1)],
            _ => [],
        });
    }

    [Fact]
    public void Giving_up_and_replaying_at_once_takes_only_the_boosters_chosen_for_the_new_try()
    {
        using var game = Map(12, (12, HardToClear));
        var ledger = new Ledger(game.Player);

        Enter(game, 12, slot: 3);
        // One move from the sketch and three from the booster make four misses before the offer
        // opens.
        for (var shot = 0; shot < 4; shot++)
            Miss(game);
        game.WaitForOpen(UIID.AddMoves);
        game.Tap(UIID.AddMoves, Cross);
        game.WaitForOpen(UIID.Fail);
        game.Tap(UIID.Fail, "main_rect/prop3_rect/selector");
        // Replay starts from the Fail window without passing the map, so Enter cannot be used and
        // PlayOpening alone brings the new try to its first shot.
        game.Tap(UIID.Fail, "main_rect/replay_btn");
        PlayOpening(game);

        Assert.Equal((4, 1), (game.Match.Moves, game.Player.GetLevelFailTimes(12)));
        game.AssertBoard(BattleScreen.Board);
        // One booster for each of the two starts. The first is not handed back when the level is
        // lost.
        ledger.AssertChanges([new(PropPreMove3, -2)]);
    }

    [Fact]
    public void Pausing_restarting_and_quitting_cost_only_the_boosters_of_each_start()
    {
        using var game = Map(12, (12, $"moves: 10\n{BattleScreen.Board}"));
        var ledger = new Ledger(game.Player);
        Enter(game, 12, slot: 3);
        Miss(game);

        game.Tap(game.Widget("pause_btn"));
        game.WaitForOpen(UIID.GameSetting);
        game.Tap(UIID.GameSetting, "main_rect/resume_btn");
        game.WaitForClose(UIID.GameSetting);
        // 10 moves and 3 from the booster, less the one missed shot, make 12. Pausing and resuming
        // must leave that number as it was.
        Assert.Equal(12, game.Match.Moves);

        game.Tap(game.Widget("pause_btn"));
        game.Tap(UIID.GameSetting, "main_rect/retry_btn");
        game.WaitForOpen(UIID.Level);
        // The restart goes through the Level window again, and this time slot 1 is chosen. The
        // final ledger thus shows one PropPreMove3 for the first start and one PropPreBall3 for
        // the second.
        game.Tap(UIID.Level, "main_rect/normal_content_go/prop1_rect/selector");
        game.Tap(UIID.Level, "main_rect/play_btn");
        PlayOpening(game);
        game.AssertBoard(BattleScreen.Board);

        game.Tap(game.Widget("pause_btn"));
        Leave(game, UIID.GameSetting, "main_rect/back_btn");

        // Neither the restart nor the way back to the map counts as a failure, and level 12 stays
        // the one reached.
        Assert.Equal((0, 12), (game.Player.GetLevelFailTimes(12), game.Player.LastLevel));
        ledger.AssertChanges([new(PropPreMove3, -1), new(PropPreBall3, -1)]);
    }

    [Fact]
    public void A_gold_level_pays_the_gold_it_collected_on_top_of_its_map_levels_win()
    {
        using var game = Map(7, (7, EasyLevel));
        game.AddLevel(DataMgr.FirstGoldLevel, $"goal: Gold\nmoves: 4\n{MatchWatch.GoldBoard}", shooter: "R");
        // Comes after the extra level is added and before the map level is entered, as in the
        // other tests that add levels outside the map's own range.
        DataMgr.Instance.ResetLevelReference();
        var ledger = new Ledger(game.Player);

        Enter(game, 7);
        // Tapping 7 on the map opens the gold level. CurLevel names the level being played and
        // RealLevel the map level it stands for.
        Assert.Equal((DataMgr.FirstGoldLevel, 7), (game.Match.CurLevel, game.Match.RealLevel));
        game.ShootAt(3, 1);
        game.WaitForOpen(UIID.Victory);
        // The amount is read from the window, so the test ties the number shown to the player to
        // the coins paid.
        var gold = int.Parse(game.TextOf(UIID.Victory, "main_rect/gold_rect/gold_txt"), CultureInfo.InvariantCulture);
        Leave(game, UIID.Victory, "main_rect/close_btn");

        // The shot leaves 3 of the 4 moves, and each unspent move turns into one gold, so the
        // remaining one comes from the board. The running GoldLevelGold is back at zero once the
        // coins are paid.
        Assert.Equal((4, true, 0), (gold, game.Player.GetGoldLevel(7), game.Player.GoldLevelGold));
        ledger.AssertChanges([new(Coin, gold)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Beyond_level_fourteen_a_replay_and_a_gold_level_feed_the_bank_fifteen_coins_a_star(bool isGold)
    {
        // No gold level stands beside 37, so its replay opens the map level itself.
        var (reached, played) = isGold ? (36, 36) : (38, 37);
        using var game = Map(reached, (played, EasyLevel));
        if (isGold)
        {
            // Three gold levels are added because map level 36 opens the third of them,
            // FirstGoldLevel + 2, as checked after Enter.
            foreach (var level in (int[])[DataMgr.FirstGoldLevel, DataMgr.FirstGoldLevel + 1, DataMgr.FirstGoldLevel + 2])
                game.AddLevel(level, $"goal: Gold\nmoves: 4\nscore: 10\n{MatchWatch.OneShotBoard.Replace(" . . . .", " . . Gold .")}", shooter: "R");
            DataMgr.Instance.ResetLevelReference();
        }
        var (ledger, bank) = (new Ledger(game.Player), game.Player.GetBankCoin());

        Enter(game, played);
        Assert.Equal(isGold ? DataMgr.FirstGoldLevel + 2 : played, game.Match.CurLevel);
        game.ShootAt(1, 1);
        game.WaitForOpen(UIID.Victory);
        var gold = isGold ? int.Parse(game.TextOf(UIID.Victory, "main_rect/gold_rect/gold_txt"), CultureInfo.InvariantCulture) : 0;
        // The stars need time to land. The count below takes a star only if it is active and
        // within 0.01 of its own origin, so one still in flight is left out.
        game.Advance(2);
        var stars = game.Find(UIID.Victory, "main_rect/star_rect").Subtree()
            .Count(node => node is { Name: "star", Active: true } && node.LocalPosition.Length() < 0.01f);
        Leave(game, UIID.Victory, "main_rect/close_btn");

        Assert.Equal((3, isGold ? 4 : 0), (stars, gold));
        // Three stars at 15 coins each put 45 into the bank, which is kept apart from the Coin
        // stock.
        Assert.Equal(bank + 15 * stars, game.Player.GetBankCoin());
        // On the replay gold is 0, and the ledger drops zero entries, so the same line then
        // demands that nothing changed.
        ledger.AssertChanges([new(Coin, gold)]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drill_pays_its_coins_once_when_won_and_nothing_when_lost(bool isWon)
    {
        _host.Results["HasVideo"] = 1;
        using var game = Map(3, (3, EasyLevel));
        game.AddLevel(4, EasyLevel, "R");
        game.AddLevel(DataMgr.FirstGameLevel, $"seconds: 5\n{MatchWatch.OneShotBoard}", shooter: "R");
        DataMgr.Instance.ResetLevelReference();
        var ledger = new Ledger(game.Player);
        Enter(game, 3);
        game.ShootAt(1, 1);
        game.WaitForOpen(UIID.Victory);
        // The drill is reached from the victory window of level 3, and stands in front of level 4,
        // hence the pair checked below.
        game.Tap(UIID.Victory, "main_rect/game_level_rect/game_level_btn");
        PlayOpening(game);
        Assert.Equal((DataMgr.FirstGameLevel, 4), (game.Match.CurLevel, game.Match.RealLevel));

        if (isWon)
        {
            game.ShootAt(1, 1);
            game.RunUntil(() => game.Shows("drill_hint_rect"));
            game.Tap(game.Widget("drill_stop_btn"));
            game.WaitForOpen(UIID.GameVictory);
            // Both buttons are tapped before the video ends. The coins must still be paid a single
            // time, 30 in all.
            game.Tap(UIID.GameVictory, "main_rect/double_btn");
            game.Tap(UIID.GameVictory, "main_rect/claim_btn");
            _host.FinishVideo();
            game.WaitForClose(UIID.GameVictory);
            game.WaitForClose(UIID.CoinAdd);
            // After a won drill the game goes on into level 4 by itself, so the test has to leave
            // through the pause window.
            PlayOpening(game);
            Assert.Equal(4, game.Match.CurLevel);
            game.Tap(game.Widget("pause_btn"));
            game.WaitForOpen(UIID.GameSetting);
            Leave(game, UIID.GameSetting, "main_rect/back_btn");
        }
        else
        {
            // No shot is fired here: the drill's 5 seconds run out and lose it.
            game.WaitForOpen(UIID.GameFailed);
            Leave(game, UIID.GameFailed, "main_rect/close_btn");
        }

        Assert.Equal(isWon, game.Player.GetGameLevel(4));
        ledger.AssertChanges(isWon ? [new(Coin, 30)] : []);
    }

    /// <summary>The map, with every level below one won, some coins and three of each booster.</summary>
    private TestGame Map(int reached, (int Level, string Sketch) level, int coins = 100)
    {
        var game = TestGame.OnMap(reached, new GameOptions { LevelCount = reached + 1, Host = _host });
        game.AddLevel(level.Level, level.Sketch, "R");
        // AddProp takes a difference, so the wanted count less the present one is passed. With 1
        // owned and 3 wanted it adds 2, and a surplus gives a negative number. Revive tickets
        // start at 0, so that an offer does not find one unless the test grants it.
        foreach (var prop in Stock)
            game.Player.AddProp(prop, (prop == Coin ? coins : prop == ReviveTicket ? 0 : 3) - game.Player.GetPropCount(prop), PropChangeReason.None);
        return game;
    }

    /// <summary>Taps a level on the map, chooses a booster, plays, and answers the opening.</summary>
    private static void Enter(TestGame game, int level, int slot = 0)
    {
        game.Tap(game.NodeOf(level).Node);
        game.WaitForOpen(UIID.Level);
        if (slot > 0)
            game.Tap(UIID.Level, $"main_rect/normal_content_go/prop{slot}_rect/selector");
        game.Tap(UIID.Level, "main_rect/play_btn");
        PlayOpening(game);
    }

    /// <summary>Plays to the first shot, turning down the advert that a level may open with.</summary>
    private static void PlayOpening(TestGame game)
    {
        // Either play has begun or the advert is up. The button that turns the advert down shows
        // later than its window, so a second wait is needed before the tap.
        game.RunUntil(() => game.Match.State == MatchState.Play || game.IsOpen(UIID.GameAd));
        if (game.IsOpen(UIID.GameAd))
        {
            game.RunUntil(() => game.Find(UIID.GameAd, "nowatch_btn").IsActiveInHierarchy);
            game.Tap(UIID.GameAd, "nowatch_btn");
        }
        game.Settle();
    }

    /// <summary>Fires into the bottom left corner, where a red bubble matches nothing.</summary>
    private static void Miss(TestGame game)
    {
        game.TapAt(new Vector2(120, 900));
        game.Settle();
    }

    /// <summary>Opens and claims the level box, and tells what it held.</summary>
    private static List<PropInfo> OpenBox(TestGame game)
    {
        // The button must be active and grown to full scale before it is tapped. The claim button
        // gets the same wait.
        game.RunUntil(() => game.Find(UIID.Awards, "main_rect/open_btn") is { IsActiveInHierarchy: true, Scale.X: >= 1 });
        game.Tap(UIID.Awards, "main_rect/open_btn");
        game.RunUntil(() => game.Find(UIID.Awards, "main_rect/claim_btn") is { IsActiveInHierarchy: true, Scale.X: >= 1 });
        // The cells are read before the claim, since the claim closes the window that holds them.
        var box = game.Find(UIID.Awards, "main_rect").GetComponentsInChildren<UIItemPropInfo>()
            .Where(cell => cell.Node.IsActiveInHierarchy).Select(cell => new PropInfo(cell.PropType, cell.PropNum)).ToList();
        game.Tap(UIID.Awards, "main_rect/claim_btn");
        game.WaitForClose(UIID.Awards);
        return box;
    }

    /// <summary>Taps a way out of a window and waits for the map.</summary>
    private static void Leave(TestGame game, UIID window, string button)
    {
        game.Tap(window, button);
        // Both halves are needed, so that the wait does not end while a scene is still loading.
        game.RunUntil(() => SceneMgr.CurScene == SceneType.Main && !SceneMgr.IsLoadingScene);
        game.SkipChain();
    }

    /// <summary>The player's coins and boosters at one moment, to compare with later.</summary>
    private sealed class Ledger(PlayerDataMgr player)
    {
        /// <summary>
        /// Filled when the ledger is made. Anything granted earlier belongs to the starting stock.
        /// </summary>
        private readonly Dictionary<ItemPropType, int> _start = Stock.ToDictionary(prop => prop, player.GetPropCount);

        public void AssertChanges(IEnumerable<PropInfo> expected)
        {
            // Entries of one kind are summed, so a gain and a cost of the same booster may be
            // listed separately.
            var owed = expected.GroupBy(prop => prop.Type).ToDictionary(group => group.Key, group => group.Sum(prop => prop.Num));
            var changes = Stock.Select(prop => (prop, change: PlayerDataMgr.Instance.GetPropCount(prop) - _start[prop]))
                .Where(entry => entry.change != 0).ToDictionary(entry => entry.prop, entry => entry.change);
            // Zero sums are dropped to match the changes, which hold no zeros either. Sorting by
            // kind makes the comparison independent of the order in which a test lists its
            // entries.
            Assert.Equal(owed.Where(entry => entry.Value != 0).OrderBy(entry => entry.Key), changes.OrderBy(entry => entry.Key));
        }
    }
}
