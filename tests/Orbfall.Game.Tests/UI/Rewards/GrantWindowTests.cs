/*
 * Checks how awards are handed out, from plain coins that are paid at once to lists that wait in a
 * window for a tap or a video. Tests call Grants.Give or open the award window, drive it with taps
 * and the scripted host's video answers, and then compare game.Gains, a pair of coins and
 * boosters. Awards not yet claimed are kept as owed, and two tests follow them through a scene
 * load and a start from saved text.
 */
using Orbfall.Tools;
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

public class GrantWindowTests
{
    private readonly ScriptedHost _host = AwardRig.HostWithVideos();

    [Fact]
    public void Plain_coins_are_granted_at_once_and_anything_else_waits_for_the_tap()
    {
        using var game = TestGame.Start();
        // A list of nothing but coins is paid without a window, 50 + 30 = 80.
        Grants.Give([new(Coin, 50), new(Coin, 30)], PropChangeReason.GoldLevel);
        Assert.Equal((false, (80, 0)), (game.IsOpen(UIID.GetAward), game.Gains()));

        game.Open(UIID.GetAward, new List<PropInfo> { new(Coin, 5), new(MatchPropBomb, 2) }, PropChangeReason.SpinGet);
        game.Advance(1);
        // The gains still stand at 80 after a second with the window open; the claim then adds 5
        // coins and 2 boosters.
        Assert.Equal((80, 0), game.Gains());
        var counts = game.Find(UIID.GetAward, "main_rect/awards_rect").GetComponentsInChildren<Text>();
        Assert.Equal(["x5", "x2"], counts.Select(text => text.Content));

        game.ClaimEverything();
        Assert.Equal((85, 2), game.Gains());
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 50)]
    public void The_video_doubles_the_award_only_when_it_is_watched_to_its_end(bool isWatched, int coins)
    {
        using var game = TestGame.Start(new() { Host = _host });
        Grants.Give([new(Coin, 50)], PropChangeReason.SignGet, offerDouble: true);
        game.Tap(UIID.GetAward, "main_rect/double_btn");
        if (isWatched)
            _host.FinishVideo();
        else
            _host.CancelVideo();
        game.Step();
        // A watched video pays 100 and closes the window without another tap. A cancelled one
        // leaves the window waiting, so the single award of 50 has to be taken through the refuse
        // text.
        if (!isWatched)
            game.Tap(UIID.GetAward, "main_rect/refuse_txt");

        Assert.Equal((false, coins), (game.IsOpen(UIID.GetAward), game.Gains().Coins));
    }

    [Fact]
    public void Doubling_a_product_pays_it_twice_and_leaves_the_catalogue_as_it_was()
    {
        using var game = TestGame.Start(new() { Host = _host });
        // ToList copies the list before the grant, so an entry that doubling added or replaced in
        // the catalogue would show in the last comparison.
        var package = Goods.Of(PayType.Package1).ToList();
        Grants.Give(Goods.Of(PayType.Package1), PropChangeReason.ShopGet, offerDouble: true);

        game.Tap(UIID.GetAward, "main_rect/double_btn");
        _host.FinishVideo();
        game.ClaimEverything();

        Assert.Equal((500, 14), game.Gains());
        Assert.Equal(package, Goods.Of(PayType.Package1));
    }

    [Fact]
    public void A_late_video_neither_pays_again_nor_doubles_the_next_award()
    {
        using var game = TestGame.Start(new() { Host = _host });
        Grants.Give([new(Coin, 50)], PropChangeReason.SignGet, offerDouble: true);
        // This award queues behind the first. The video is asked for and then refused on the first
        // window, so its late end must make neither 100 coins nor 2 boosters.
        Grants.Give([new(MatchPropBomb, 1)], PropChangeReason.SpinGet);
        game.Tap(UIID.GetAward, "main_rect/double_btn");
        game.Tap(UIID.GetAward, "main_rect/refuse_txt");

        _host.FinishVideo();
        game.ClaimEverything();

        Assert.Equal((50, 1), game.Gains());
    }

    [Fact]
    public void Awards_that_a_scene_load_sweeps_away_come_back_on_the_map()
    {
        using var game = TestGame.InLevel(AwardRig.Board);
        Grants.Give([new(MatchPropBomb, 1)], PropChangeReason.SpinGet);
        Grants.Give([new(MatchPropSame, 2), new(Coin, 7)], PropChangeReason.SignGet);
        Assert.True(game.Shooter.IsPause);

        // Nothing has been claimed when the match is cleared and the map loads. Both awards must
        // return from the owed list, giving 7 coins and 1 + 2 = 3 boosters, and leave that list
        // empty.
        game.Match.ClearMatch(clearCache: true);
        game.LoadScene(SceneType.Main);
        game.ClaimEverything();

        Assert.Equal((7, 3), game.Gains());
        Assert.Empty(game.Player.OwedAwards);
    }

    [Fact]
    public void A_damaged_entry_among_the_owed_awards_costs_only_itself()
    {
        // The text must be in the preferences before the game boots and reads it. Of its three
        // entries only the last pays, 20 coins; the other two are passed over without stopping it.
        using var game = TestGame.Start(new()
        {
            BeforeBoot = () => Run.Current.Preferences.SetString("OwedAwards", "x_y,4_0,4_0_20"),
        });
        game.ClaimEverything();

        Assert.Equal((20, 0), game.Gains());
    }

    /// <summary>
    /// Coins show the bare number, boosters put an x before it, and a box shows no count even
    /// though its count is 1.
    /// </summary>
    [Theory]
    [InlineData(Coin, 250, "250")]
    [InlineData(MatchPropBomb, 2, "x2")]
    [InlineData(ExtendBox, 1, "")]
    internal void The_common_cell_writes_each_kind_of_count_in_its_own_way(ItemPropType type, int count, string shown)
    {
        using var game = TestGame.Start();
        var cell = Kit.CommonPropCell().Get<UIItemPropInfo>();
        cell.SetData(new PropInfo(type, count));

        Assert.Equal(shown, cell.PropNumTxt.Content);
    }
}
