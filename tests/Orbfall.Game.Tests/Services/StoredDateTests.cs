namespace Orbfall.Game.Tests;

/// <summary>A save can hold any date in any of its date entries, and none of them may stop a window, a grant or a start.</summary>
public class StoredDateTests
{
    private static readonly string[] FarOff = ["9999-12-31 23:59:59", "0001-01-01 00:00:00"];

    public static TheoryData<string, string> EveryDateFarOff()
    {
        var cases = new TheoryData<string, string>();
        foreach (var key in PlayerDataMgr.DateKeys)
        {
            foreach (var date in FarOff)
                cases.Add(key, date);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryDateFarOff))]
    public void No_stored_date_stops_a_start_a_window_or_a_grant(string key, string date)
    {
        using var game = TestGame.OnMap(40, new GameOptions { Prepare = _ => Run.Current.Preferences.SetString(key, date) });
        game.Restart();
        game.SkipChain();

        StoredValueDamage.Visit(game);
        game.Advance(1);
    }

    [Theory]
    [InlineData("2124-12-31 00:00:00", int.MaxValue, "2125-02-14 10:00:00")]
    [InlineData("2025-03-10 11:00:00", int.MinValue, "1925-04-04 10:00:00")]
    [InlineData("2025-03-10 11:00:00", 60, "2025-03-10 12:00:00")]
    public void A_timed_prop_is_moved_no_farther_than_a_date_is_believed(string end, int minutes, string moved)
    {
        using var game = new ServicesRun();
        game.Store.SetString(nameof(PlayerDataKeys.LimitRevive), end);

        Assert.True(game.Player.AddProp(ItemPropType.LimitRevive, minutes, PropChangeReason.None));

        Assert.Equal(ServicesRun.Date(moved), game.Player.GetLimitPropEndTime(ItemPropType.LimitRevive));
    }
}
