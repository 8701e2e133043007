/*
 * Checks when the main screen raises its popups: the return to the map after a win, the rating
 * request and the piggy bank. Each test starts its own ServicesRun, writes the player state that a
 * rule reads, and then asks the shared PopUILogic.Instance for its verdict.
 */
namespace Orbfall.Game.Tests;

public sealed class PopUILogicTests
{
    private static PopUILogic Rules => PopUILogic.Instance;

    [Theory]
    [InlineData(1, new[] { 15, 20, 30, 31, 32 })]
    [InlineData(2, new[] { 5, 15, 20, 30, 31, 32 })]
    public void A_win_leads_back_to_the_map_only_where_something_new_waits(int launches, int[] expected)
    {
        using var game = new ServicesRun();
        game.Player.AppOpenTimes = launches;

        // The query is lazy and sets the player up level by level, from 2 to 32, only when the
        // assertion enumerates it.
        var returns = Enumerable.Range(2, 31).Where(level =>
        {
            game.Player.LastLevel = level - 1;
            game.ReachLevel(level);
            return Rules.ShouldGoBack();
        });

        Assert.Equal(expected, returns);
    }

    [Fact]
    public void The_rating_is_asked_for_at_the_second_level_box_and_every_odd_one_until_it_is_given()
    {
        using var game = new ServicesRun();
        IEnumerable<int> Prompts() => Enumerable.Range(0, 9).Where(boxes =>
        {
            game.Player.GetLevelBoxTimes = boxes;
            return Rules.ShouldPopRate();
        });

        Assert.Equal([2, 3, 5, 7], Prompts());
        // Prompts builds a fresh query on each call, so the second one sees this flag.
        game.Player.HasRate = true;
        Assert.Empty(Prompts());
    }

    [Theory]
    [InlineData(499, 520, 0, true)]
    [InlineData(0, 520, 0, false)]
    [InlineData(500, 520, 40, false)]
    [InlineData(990, 1000, 0, true)]
    [InlineData(1000, 1000, 19, false)]
    [InlineData(1000, 1000, 20, true)]
    public void The_piggy_bank_pops_when_it_becomes_breakable_or_full_and_reminds_later(
        int before, int now, int levelsSincePop, bool pops)
    {
        using var game = new ServicesRun();
        game.ReachLevel(60);
        // OldCoin sits on the shared instance, so every case has to set it. With the bank full, 19
        // levels since the last pop stay quiet and 20 remind.
        game.Store.SetInt(nameof(PlayerDataKeys.BankCoin), now);
        (Rules.OldCoin, game.Player.PiggyBankMax, game.Player.PiggyBankMaxLevel) = (before, 1000, 60 - levelsSincePop);

        Assert.Equal(pops, Rules.ShouldPopPiggyBank());
    }
}
