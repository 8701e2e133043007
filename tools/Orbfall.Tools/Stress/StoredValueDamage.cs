using System.Text.Json.Nodes;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Puts values that no rule writes into a played save: dates far from today in its date entries, counts below zero in its
/// counts. Then it opens the windows that reckon with them, and claims an award of every kind of prop.
/// </summary>
internal static class StoredValueDamage
{
    private static readonly string[] FarFuture =
        ["9999-12-31 23:59:59", "9999-12-31 23:59:58 -11:00", "5000-06-15 12:00:00", "2124-01-01 00:00:00 +14:00"];

    private static readonly string[] FarPast =
        ["0001-01-01 00:00:00", "0001-01-01 00:00:01 +14:00", "0100-02-28 06:00:00 -11:00", "1926-01-01 00:00:00"];

    private static readonly int[] BelowZero = [-1, -7, -100000, int.MinValue, int.MinValue + 1];

    /// <summary>The windows that count down from a stored date, test against one, or show a count.</summary>
    private static readonly (UIID Window, object[] Args)[] Readers =
    [
        (UIID.Spin, []), (UIID.VideoAward, []), (UIID.Shop, []), (UIID.Season, [SeasonName.Normal]), (UIID.Gift, [2]),
        (UIID.Sign, []), (UIID.Level, []), (UIID.CollectActivityDetail, []), (UIID.PiggyBank, []), (UIID.Everyday, []),
        (UIID.BuyProp, [ItemPropType.MatchPropBomb]),
    ];

    /// <summary>The save with the damage done, and what was done: one entry or all of them, to one value each.</summary>
    /// <param name="isDates">Whether the dates are damaged, or else the counts.</param>
    public static (byte[] Bytes, string Story) Damage(Random random, bool isDates, byte[] save)
    {
        var values = JsonNode.Parse(save)!.AsObject();
        var keys = isDates ? PlayerDataMgr.DateKeys : PlayerDataMgr.CountKeys;
        var chosen = random.Next(3) == 0 ? keys : [keys[random.Next(keys.Count)]];
        string story;
        if (isDates)
        {
            var dates = random.Next(2) == 0 ? FarFuture : FarPast;
            var date = dates[random.Next(dates.Length)];
            foreach (var key in chosen)
                values["Strings"]![key] = date;
            story = date;
        }
        else
        {
            var count = BelowZero[random.Next(BelowZero.Length)];
            foreach (var key in chosen)
                values["Integers"]![key] = count;
            story = $"{count}";
        }
        var what = chosen.Count == 1 ? chosen[0] : $"all {chosen.Count} entries";
        return (System.Text.Encoding.UTF8.GetBytes(values.ToJsonString()), $"{what} made {story}");
    }

    /// <summary>Opens and closes each window that reads the damaged entries, and claims an award of every prop.</summary>
    public static void Visit(TestGame game)
    {
        foreach (var (window, args) in Readers)
        {
            game.Open(window, args);
            game.Advance(0.5f);
            UIMgr.Instance.Close(window);
            game.Advance(0.5f);
        }

        var props = Enum.GetValues<ItemPropType>().Where(HoldsAny).ToList();
        var before = props.ToDictionary(prop => prop, Holding);
        var award = game.Player.Owe(props.Select(prop => new PropInfo(prop, 5)), PropChangeReason.None);
        if (!game.Player.Claim(award))
            throw new InvalidOperationException("An award of every prop could not be claimed.");
        var missed = props.Where(prop => Holding(prop) <= before[prop]).ToList();
        if (missed.Count > 0)
            throw new InvalidOperationException($"A claim did not grant {string.Join(", ", missed)}.");
    }

    private static bool HoldsAny(ItemPropType prop) =>
        prop is >= ItemPropType.Coin and < ItemPropType.LimitPropBegin
        || prop is > ItemPropType.LimitPropBegin and < ItemPropType.LimitPropOver;

    /// <summary>How many are held, or for a timed prop how long it has left, in minutes.</summary>
    private static double Holding(ItemPropType prop) => PlayerDataMgr.Instance.IsLimitProp(prop)
        ? Math.Max(0, (PlayerDataMgr.Instance.GetLimitPropEndTime(prop) - Time.Now).TotalMinutes)
        : PlayerDataMgr.Instance.GetPropCount(prop);
}
