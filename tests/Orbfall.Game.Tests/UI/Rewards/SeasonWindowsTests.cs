/*
 * Exercises the reward box, the season introduction and the medal explanation, by opening them on
 * a map at level 3 and tapping them as a player would. The first test needs no game: it checks the
 * placing formula of the box alone. The others move the clock by hand, so their waits are part of
 * what they check.
 */
using Orbfall.Tools;
using System.Globalization;

namespace Orbfall.Game.Tests;

public class SeasonWindowsTests
{
    [Theory]
    [InlineData(1, "0")]
    [InlineData(2, "-20 20")]
    [InlineData(3, "-40 0 40")]
    public void A_box_fans_its_contents_out_on_an_arc_round_straight_up(int count, string degrees)
    {
        // Angles are measured from straight up, so sine gives x and cosine gives y. On the radius
        // of 350, 20 degrees lands near (119.7, 328.9) and -20 mirrors it.
        var expected = degrees.Split(' ').Select(angle => float.Parse(angle, CultureInfo.InvariantCulture)).Select(angle =>
            new Vector2(350 * MathF.Sin(float.DegreesToRadians(angle)), 350 * MathF.Cos(float.DegreesToRadians(angle))));
        var actual = Enumerable.Range(0, count).Select(k => UIGetExtendBoxView.GetBoxAwardPosAndRotation(k, count));
        Assert.All(expected.Zip(actual), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 0.01f));
    }

    [Fact]
    public void A_second_box_reuses_the_cells_and_hides_those_it_does_not_need()
    {
        using var game = TestGame.OnMap(3);
        var coins = game.Player.GetPropCount(ItemPropType.Coin);
        // The coins enter the save before the window opens, as 100 + 50 from its two coin entries.
        // The window only shows them: the map counter must still read the old count when the coin
        // flight starts, and the final balance must have risen by 150 just once.
        game.Player.AddProp(ItemPropType.Coin, 150, PropChangeReason.NormalSeason);
        game.Open(UIID.GetExtendBox, ItemPropType.ExtendBox2,
            new List<PropInfo> { new(ItemPropType.Coin, 100), new(ItemPropType.MatchPropSame, 1), new(ItemPropType.Coin, 50) });
        game.Tap(UIID.GetExtendBox, "claim_btn");
        game.WaitForClose(UIID.GetExtendBox);
        game.WaitForOpen(UIID.CoinAdd);
        Assert.Equal(coins, game.Main.coin_btn.Count);
        game.WaitForClose(UIID.CoinAdd);

        // One prop after three leaves two cells over from the first box, which must be inactive
        // and not still show their old contents.
        game.Open(UIID.GetExtendBox, ItemPropType.ExtendBox, new List<PropInfo> { new(ItemPropType.MatchPropBomb, 1) });
        game.Advance(2.5f);
        var cells = game.Find(UIID.GetExtendBox, "main_rect/box_award_rect").GetComponentsInChildren<UIItemPropInfo>();
        Assert.Equal([true, false, false], cells.Select(cell => cell.Node.Active));
        Assert.Equal("chest_red_base", game.Find(UIID.GetExtendBox, "main_rect/box_pos_rect/box/chest/body/parts/base")
            .Get<Image>().Sprite?.Name);
        Assert.Equal(coins + 150, game.Player.GetPropCount(ItemPropType.Coin));
    }

    [Fact]
    public void The_season_introduction_takes_no_tap_until_its_steps_have_popped_in()
    {
        using var game = TestGame.OnMap(3);
        UIMgr.Instance.Open(UIID.SeasonIntroduce);
        game.Advance(1);
        Assert.True(UIViewRoot.Instance.UIBlock.Active);

        // At 2.1 seconds in all, the closing text has popped in only to 0.833 of its scale, yet
        // the tap is already taken and closes the window with no further wait.
        game.Advance(1.1f);
        Assert.Equal(0.833f, game.Find(UIID.SeasonIntroduce, "main_rect/close_txt").Scale.X, 0.001f);
        game.Tap(UIID.SeasonIntroduce, "close_btn");
        Assert.False(game.IsOpen(UIID.SeasonIntroduce));
    }

    [Fact]
    public void The_medal_explanation_closes_by_its_button_or_its_background()
    {
        using var game = TestGame.OnMap(3);
        // Both ways run in one game, so the second pass also shows that the window opens again
        // after being closed.
        foreach (var closeButton in new[] { true, false })
        {
            game.Open(UIID.MedalIntroduce);
            Assert.Equal(LanguageMgr.Instance.GetText("FirstTry"),
                game.TextOf(UIID.MedalIntroduce, "main_rect/contentbg/content/first/first_try_txt"));
            if (closeButton)
                game.Tap(UIID.MedalIntroduce, "main_rect/close_btn");
            else
                game.TapAt(new Vector2(5, 5));
            game.WaitForClose(UIID.MedalIntroduce);
        }
    }
}
