using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// Coins, boosters, time-limited props and the piggy bank.
internal sealed partial class PlayerDataMgr
{
    /// <summary>The least that can be taken out of the piggy bank.</summary>
    public const int MinWithdrawCoin = 500;

    private static readonly Dictionary<ItemPropType, Key> PropKeys = new()
    {
        [ItemPropType.Coin] = Key.PropCoin,
        [ItemPropType.PropPreBall3] = Key.PropPreBall3,
        [ItemPropType.PropPreRocket] = Key.PropPreRocket,
        [ItemPropType.PropPreMove3] = Key.PropPreMove3,
        [ItemPropType.MatchPropBomb] = Key.PropMatchBomb,
        [ItemPropType.MatchPropSame] = Key.PropMatchSame,
        [ItemPropType.MatchPropHorizon] = Key.PropMatchHorizon,
        [ItemPropType.MatchPropRocket] = Key.PropMatchRocket,
        [ItemPropType.ReviveTicket] = Key.ReviveTicket,
        [ItemPropType.LimitPropPreBall3] = Key.LimitPropPreBall3,
        [ItemPropType.LimitPropPreRocket] = Key.LimitPropPreRocket,
        [ItemPropType.LimitPropPreMove3] = Key.LimitPropPreMove3,
        [ItemPropType.LimitMatchPropBomb] = Key.LimitMatchPropBomb,
        [ItemPropType.LimitMatchPropSame] = Key.LimitMatchPropSame,
        [ItemPropType.LimitMatchPropHorizon] = Key.LimitMatchPropHorizon,
        [ItemPropType.LimitMatchPropRocket] = Key.LimitMatchPropRocket,
        [ItemPropType.LimitDoubleBubble] = Key.LimitDoubleBubble,
        [ItemPropType.LimitDoubleStar] = Key.LimitDoubleStar,
        [ItemPropType.LimitRevive] = Key.LimitRevive,
        [ItemPropType.LimitDoubleMedal] = Key.LimitDoubleMedal,
    };

    /// <summary>The store's name of every entry that holds a count of props, the piggy bank's included.</summary>
    public static IReadOnlyList<string> CountKeys =>
    [
        .. PropKeys.Where(pair => pair.Key < ItemPropType.LimitPropBegin).Select(pair => _nameOf(pair.Value)), _nameOf(Key.BankCoin),
    ];

    /// <summary>
    /// Grants a prop, or spends it with a negative count; a time-limited prop is extended by that many minutes.
    /// False, with nothing changed, when the player holds too few or the prop is not one that is stored.
    /// </summary>
    public bool AddProp(ItemPropType type, int cnt, PropChangeReason reason)
    {
        var key = _getPropKey(type);
        if (key == Key.None)
            return false;

        if (IsLimitProp(type))
        {
            _reckonTimedPropsOnThisClock();
            var from = IsLimitProOutOfTime(type) ? Time.Now : readDateTime(key);
            writeDateTime(key, _movedWithinHorizon(from, cnt));
            writeDateTime(Key.LimitPropTime, Time.Now);
            return true;
        }

        var before = _readCount(key);
        if (before + cnt < 0)
            return false;

        writeInt(key, before + cnt);
        _reportPropChange(type, before, cnt, reason);
        return true;
    }

    public int GetPropCount(ItemPropType type) => IsLimitProp(type) ? 0 : _readCount(_getPropKey(type));

    public bool IsLimitProp(ItemPropType type) => type is >= ItemPropType.LimitPropBegin and <= ItemPropType.LimitPropOver;

    /// <summary>
    /// When the prop runs out on the present clock. On a clock that stands before the last grant of a timed prop, having
    /// been set back since, each end lies as far ahead as it did at that grant, so that no prop shows more than it had
    /// then; set right again, the clock finds the ends as they were.
    /// </summary>
    public DateTimeOffset GetLimitPropEndTime(ItemPropType type) =>
        IsLimitProp(type) ? _onThisClock(readDateTime(_getPropKey(type))) : DateTimeOffset.MinValue;

    public bool IsLimitProOutOfTime(ItemPropType type) => GetLimitPropEndTime(type) <= Time.Now;

    private static DateTimeOffset _onThisClock(DateTimeOffset end)
    {
        var back = readDateTime(Key.LimitPropTime) - Time.Now;
        return end == DateTimeOffset.MinValue || back <= TimeSpan.Zero ? end : end - back;
    }

    /// <summary>Writes each timed prop's end as the present clock shows it, as a grant or a settled date needs.</summary>
    private static void _reckonTimedPropsOnThisClock()
    {
        if (readDateTime(Key.LimitPropTime) <= Time.Now)
            return;
        foreach (var key in LimitPropKeys)
        {
            if (readDateTime(key) is var end && end != DateTimeOffset.MinValue)
                writeDateTime(key, _onThisClock(end));
        }
        writeDateTime(Key.LimitPropTime, Time.Now);
    }

    public void SetLimitPropOutofTime(ItemPropType type)
    {
        if (IsLimitProp(type) && PropKeys.TryGetValue(type, out var key))
            writeDateTime(key, DateTimeOffset.MinValue);
    }

    public int GetBankCoin() => _readCount(Key.BankCoin);

    public void AddBankCoin(int addCoin) => SetBankCoin(GetBankCoin() + addCoin);

    public void SetBankCoin(int coin) => writeInt(Key.BankCoin, Math.Min(coin, PiggyBankMax));

    /// <summary>Moves coins from the piggy bank to the purse; false when they are too few or not there.</summary>
    public bool Withdraw(int withdrawCoin)
    {
        if (withdrawCoin < MinWithdrawCoin || GetBankCoin() < withdrawCoin)
            return false;

        writeInt(Key.BankCoin, GetBankCoin() - withdrawCoin);
        AddProp(ItemPropType.Coin, withdrawCoin, PropChangeReason.PiggyBankGet);
        return true;
    }

    // No rule stores a count below zero; a damaged one reads as none, or no grant could ever bring it back.
    private static int _readCount(Key key) => Math.Max(0, readInt(key));

    private static Key _getPropKey(ItemPropType type) => PropKeys.GetValueOrDefault(type, Key.None);

    private static void _reportPropChange(ItemPropType type, int before, int change, PropChangeReason reason)
    {
        if (SdkInterface.ItemPropTypeToAnalyticsKey(type) is { Length: > 0 } property)
            SdkInterface.SetUserProperties(new() { [property] = before + change });

        SdkInterface.TrackEvent("resource_change", new()
        {
            ["resource_id"] = type.ToString(),
            ["change_type"] = change > 0 ? "Add" : "Cost",
            ["change_num"] = Math.Abs(change),
            ["change_before"] = before,
            ["change_after"] = before + change,
            ["change_reason"] = reason.ToString(),
        });
    }
}
