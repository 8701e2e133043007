/*
 * Checks that prop counts, owed awards and the piggy bank hold up against a failing claim and
 * negative stored numbers. One test breaks a claim by throwing from the analytics hook, then
 * repeats it with the hook removed. The others write straight to the store, then read and change
 * the balance through the player.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

/// <summary>What the player holds stays whole when a grant fails, and recovers from whatever count the save holds.</summary>
public class BalanceTests
{
    [Fact]
    public void A_claim_whose_grant_fails_keeps_its_debt_and_every_balance()
    {
        using var game = new ServicesRun();
        var player = game.Player;
        player.AddProp(Coin, 10, PropChangeReason.None);
        var award = player.Owe([new(Coin, 50), new(MatchPropBomb, 2), new(LimitRevive, 30)], PropChangeReason.None);
        // The hook throws for the bomb alone, the middle of three items, so the failure comes from
        // inside the grant and not from a bad award.
        game.Analytics.Tracking = sent =>
        {
            if (sent is { Name: "resource_change" } && sent["resource_id"] is nameof(MatchPropBomb))
                throw new IOException("The service has gone.");
        };

        Assert.False(player.Claim(award));

        game.ExpectError("PlayerDataMgr.Claim failed");
        Assert.Equal([award], player.OwedAwards);
        Assert.Equal((10, 0), (player.GetPropCount(Coin), player.GetPropCount(MatchPropBomb)));
        Assert.True(player.IsLimitProOutOfTime(LimitRevive));

        game.Analytics.Tracking = null;
        Assert.True(player.Claim(award));
        Assert.Equal((60, 2), (player.GetPropCount(Coin), player.GetPropCount(MatchPropBomb)));
        // The 30 granted is in minutes, and the clock stands still in this test, so the difference
        // is exact.
        Assert.Equal(TimeSpan.FromMinutes(30), player.GetLimitPropEndTime(LimitRevive) - Time.Now);
        Assert.Empty(player.OwedAwards);
    }

    [Theory]
    [InlineData(Coin, "PropCoin", int.MinValue)]
    [InlineData(MatchPropBomb, "PropMatchBomb", -1)]
    [InlineData(PropPreMove3, "PropPreMove3", -40)]
    [InlineData(ReviveTicket, "ReviveTicket", int.MinValue)]
    internal void A_count_stored_below_zero_reads_as_none_and_takes_grants(ItemPropType prop, string key, int stored)
    {
        using var game = new ServicesRun();
        game.Store.SetInt(key, stored);

        Assert.Equal(0, game.Player.GetPropCount(prop));
        // With a raw int.MinValue, subtracting 1 could wrap round to a huge positive count and
        // make the spend look affordable.
        Assert.False(game.Player.AddProp(prop, -1, PropChangeReason.None));
        Assert.True(game.Player.AddProp(prop, 5, PropChangeReason.None));
        // The grant starts from 0, not from the stored number: -40 gives 5, not -35.
        Assert.Equal(5, game.Player.GetPropCount(prop));
    }

    [Fact]
    public void A_piggy_bank_stored_below_zero_reads_as_empty_and_fills_again()
    {
        using var game = new ServicesRun();
        (game.Player.PiggyBankMax, game.Player.PiggyBankMaxLevel) = (800, 0);
        game.Store.SetInt("BankCoin", int.MinValue);

        Assert.Equal(0, game.Player.GetBankCoin());
        game.Player.AddBankCoin(600);
        Assert.True(game.Player.Withdraw(500));
        Assert.Equal(100, game.Player.GetBankCoin());
    }
}
