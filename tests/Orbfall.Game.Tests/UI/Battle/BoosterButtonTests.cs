/*
 * Exercises the booster buttons of the battle screen: unlocking, charging, arming, putting back
 * and spending. BattleScreen.Play starts a level, charges and purchases arrive as ZEventSystem
 * events, and taps and shots do the rest. A booster can be paid for from stock or by a full
 * charge, and the tests keep the two apart by comparing stock, moves and charge.
 */
using static Orbfall.Game.Tests.BattleScreen;

namespace Orbfall.Game.Tests;

public sealed class BoosterButtonTests
{
    [Theory]
    [InlineData(3, "")]
    [InlineData(4, "Bomb")]
    [InlineData(11, "Bomb Rocket")]
    [InlineData(14, "Bomb Same Rocket")]
    [InlineData(19, "Bomb Same Horizon Rocket")]
    public void Boosters_unlock_with_the_players_level(int lastLevel, string unlocked)
    {
        using var game = Play(lastLevel: lastLevel);

        var open = game.Hud.Node.GetComponentsInChildren<UIMatchProp>().Where(prop => !prop.Node["btn/lock_go"].Active);

        Assert.Equal(unlocked, string.Join(' ', open.Select(prop => prop.Type)));
    }

    [Fact]
    public void The_bomb_fills_once_at_its_twenty_fifth_drop()
    {
        using var game = Play();

        // 24 drops create nothing and the 25th creates the bomb; the 26th must neither create a
        // second one nor show a second full effect.
        Charge(MatchPropType.Bomb, 24);
        Assert.Equal(0, game.Match.MatchPropBombCreateTimes);
        Charge(MatchPropType.Bomb, 1);
        Charge(MatchPropType.Bomb, 1);
        game.Advance(0.6f);

        Assert.Equal(1, game.Match.MatchPropBombCreateTimes);
        Assert.True(game.Hud.GetProp(MatchPropType.Bomb)!.Node["btn/full"].Active);
        Assert.Single(game.Widget("show_full_rect").Children);
    }

    /// <summary>
    /// The rocket is full at 7. A miss with 6 falls back to 0, while 7 survives.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 7)]
    public void A_miss_wipes_the_rockets_charge_unless_it_is_full(int charge, int left)
    {
        using var game = Play();
        Charge(MatchPropType.Rocket, charge);

        game.ShootAt(column: 1, row: 2);

        Assert.Equal(left, game.Hud.GetProp(MatchPropType.Rocket)!.CurPro);
    }

    [Fact]
    public void An_owned_booster_can_be_put_back_and_costs_stock_but_no_move()
    {
        using var game = Play();
        var bomb = game.Hud.GetProp(MatchPropType.Bomb)!;
        // Stock is noted before the first tap, so the final count also proves that arming and
        // cancelling cost nothing: only the shot takes one, and the moves stay at 30.
        var owned = bomb.Count;

        game.Tap(bomb.Node["btn"]);
        Assert.False(game.Shows("bottom_group_rect"));
        game.Tap(game.Widget("cancel_btn"));
        game.Settle();
        game.Tap(bomb.Node["btn"]);
        game.Settle();
        game.ShootAt(column: 1, row: 2);

        Assert.Equal((owned - 1, 30), (bomb.Count, game.Match.Moves));
        Assert.True(game.Shows("bottom_group_rect"));
    }

    [Fact]
    public void A_full_charge_cannot_be_put_back_and_costs_a_move_but_no_stock()
    {
        using var game = Play();
        var rocket = game.Hud.GetProp(MatchPropType.Rocket)!;
        var owned = rocket.Count;
        Charge(MatchPropType.Rocket, 7);

        game.Tap(rocket.Node["btn"]);
        Assert.False(game.Shows("cancel_btn"));
        game.Settle();
        // The shot spends the charge in place of stock, so the moves fall from 30 to 29 and the
        // rocket is no longer full.
        game.ShootToward(column: 1, row: 1);

        Assert.Equal((owned, 29, 1), (rocket.Count, game.Match.Moves, game.Match.MatchPropRocketUseCreateTimes));
        Assert.False(rocket.IsFull);
        Assert.True(game.Player.HasLearnedRocket);
    }

    [Fact]
    public void A_purchase_wipes_the_charges_and_arms_what_was_bought()
    {
        using var game = Play();
        // 25 fills the bomb, so this shows that a purchase wipes even a full charge, unlike a
        // miss.
        Charge(MatchPropType.Bomb, 25);

        ZEventSystem.Dispatch(EventConst.OnRefreshMatchProp, ItemPropType.MatchPropRocket);

        Assert.Equal(0, game.Hud.GetProp(MatchPropType.Bomb)!.CurPro);
        Assert.True(game.HasLoaded("item_prop_rocket"));
    }

    /// <summary>
    /// Goes through the global event system, not the button, so a battle screen must already be
    /// open to receive it.
    /// </summary>
    private static void Charge(MatchPropType booster, int n) => ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, booster, n);
}
