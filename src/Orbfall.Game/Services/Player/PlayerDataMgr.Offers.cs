/*
 * Purchases and attribution names are parsed from the store on first use, cached as lists, and
 * written back whole after a change, while video counts and dates are read from the store at each
 * call. The daily rules compare calendar days through _isNewDay. Their checks stamp nothing, so a
 * caller tests IsActivityResetDue or HasSigned, does its work, and then calls the matching setter,
 * or the same day passes the check again. Advancing the sign-in index and stamping its date are
 * likewise separate calls.
 */
using System.Globalization;
using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// The records of purchases, watched videos, the daily sign-in and attribution events.
internal sealed partial class PlayerDataMgr
{
    /// <summary>
    /// Length of the sign-in cycle. IndexKeys derives the stored index's range, 0 to 6, from it
    /// too.
    /// </summary>
    private const int SignDays = 7;

    /// <summary>
    /// Null until first read. SettleDates may put a new list here, so fetch it through
    /// _readPayOrderData instead of keeping a reference.
    /// </summary>
    private List<PayOrderInfo>? _payOrderData;
    private List<string>? _attributionSingleData;
    private List<string>? _attributionDailyData;

    /// <summary>Books a completed purchase at its price in US dollars.</summary>
    public void OnPaySuccess(float price)
    {
        PayCount++;
        TotalPay += price;
        MaxPay = Math.Max(MaxPay, price);
        // This adds to the cached list itself, which the next line then writes out.
        _readPayOrderData().Add(new PayOrderInfo(Time.Now, price));
        _writePayOrderData();
    }

    /// <summary>
    /// The window is measured in elapsed time with fractions, not whole calendar days: an order at
    /// exactly 7.0 days counts, one at 7.1 does not.
    /// </summary>
    public float GetTotalPayInSevenDays() =>
        _readPayOrderData().Where(order => Time.Now.LocalTimeSince(order.DT).TotalDays <= 7).Sum(order => order.Price);

    /// <summary>Stamps and counts a video that was watched to its end.</summary>
    public void OnVideAdOver(VideoAdType type)
    {
        var now = Time.Now;
        switch (type)
        {
            case VideoAdType.Spin:
                addInt(Key.SpinAdTimes);
                writeDateTime(Key.SpinAdTime, now);
                break;
            case VideoAdType.VideoAward1:
                writeDateTime(Key.VideoAward1Time, now);
                break;
            case VideoAdType.VideoAward2:
                // The third gift's timer runs from the day's first video of this one.
                if (_isNewDay(Key.VideoAward2Time))
                    writeDateTime(Key.VideoAward2Time, now);
                addInt(Key.VideoAward2Times);
                break;
            // Unlike the second gift, each video moves this date, so it holds the latest one.
            case VideoAdType.VideoAward3:
                writeDateTime(Key.VideoAward3Time, now);
                addInt(Key.VideoAward3Times);
                break;
            case VideoAdType.VideoAward4:
                addInt(Key.VideoAward4Times);
                break;
        }
    }

    public DateTimeOffset GetLastSpinAdTime() => readDateTime(Key.SpinAdTime);

    public int GetSpinAdTimes() => readInt(Key.SpinAdTimes);

    public void ClearSpinAdTimes() => writeInt(Key.SpinAdTimes, 0);

    public DateTimeOffset GetVideoAward1Time() => readDateTime(Key.VideoAward1Time);

    /// <summary>
    /// The minimum date stands for never: _dateText stores it without a zone, and it reads back as
    /// the same minimum.
    /// </summary>
    public void ClearVideoAward1Time() => writeDateTime(Key.VideoAward1Time, DateTimeOffset.MinValue);

    public DateTimeOffset GetVideoAward2Time() => readDateTime(Key.VideoAward2Time);

    public int GetVideoAward2Times() => readInt(Key.VideoAward2Times);

    public void ClearVideoAward2Times() => writeInt(Key.VideoAward2Times, 0);

    public DateTimeOffset GetVideoAward3Time() => readDateTime(Key.VideoAward3Time);

    public int GetVideoAward3Times() => readInt(Key.VideoAward3Times);

    public void ClearVideoAward3Times() => writeInt(Key.VideoAward3Times, 0);

    public int GetVideoAward4Times() => readInt(Key.VideoAward4Times);

    public void ClearVideoAward4Times() => writeInt(Key.VideoAward4Times, 0);

    public DateTimeOffset GetPopGiftTime() => readDateTime(Key.PopGiftTime);

    public void SetPopGiftTime() => writeDateTime(Key.PopGiftTime, Time.Now);

    public DateTimeOffset GetResetActivityTime() => readDateTime(Key.LastActivityResetTime);

    /// <summary>The daily counts start again once a day, on the first day after the one on which they last did.</summary>
    public bool IsActivityResetDue() => _isNewDay(Key.LastActivityResetTime);

    public void SetLastResetActivityTime() => writeDateTime(Key.LastActivityResetTime, Time.Now);

    /// <summary>
    /// A last day ahead of today still counts as signed. After signing on the 10th, a clock set
    /// back to the 9th gives true until the 11th.
    /// </summary>
    public bool HasSigned() => !_isNewDay(Key.LastSignTime);

    public void SetLastSignTime() => writeDateTime(Key.LastSignTime, Time.Now);

    /// <summary>The next sign-in day, from 0.</summary>
    public int GetSignIndex() => _readPlace(Key.SignIndex, SignDays - 1);

    /// <summary>
    /// Wraps after the last day: 6 becomes (6 + 1) % 7 = 0. A stored 9 reads as 6, so it also moves
    /// on to 0.
    /// </summary>
    public void UpdateSignIndex() => writeInt(Key.SignIndex, (GetSignIndex() + 1) % SignDays);

    public bool HasRecordAttributionSingle(string name) => _readAttributionSingleData().Contains(name);

    public void RecordAttributionSingle(string name) => _record(_readAttributionSingleData(), Key.AttributionEventSingle, name);

    public bool HasRecordAttributionDaily(string name) => _readAttributionDailyData().Contains(name);

    public void RecordAttributionDaily(string name) => _record(_readAttributionDailyData(), Key.AttributionEventDaily, name);

    /// <summary>
    /// Replaces the cached list along with the stored one, so that names recorded earlier are not
    /// found in memory.
    /// </summary>
    public void ClearAttributionDaily() => _writeStringDataArray(_attributionDailyData = [], Key.AttributionEventDaily);

    private List<string> _readAttributionSingleData() =>
        _attributionSingleData ??= _readStringDataArray(Key.AttributionEventSingle);

    private List<string> _readAttributionDailyData() => _attributionDailyData ??= _readStringDataArray(Key.AttributionEventDaily);

    /// <summary>
    /// The store is written only when the entry was new to the list.
    /// </summary>
    private static void _record(List<string> set, Key key, string entry)
    {
        if (_addNew(set, entry))
            _writeStringDataArray(set, key);
    }

    private List<PayOrderInfo> _readPayOrderData()
    {
        if (_payOrderData is not null)
            return _payOrderData;

        // Dates and prices pair up by position, and Zip stops at the shorter list: three dates
        // with two prices give two orders.
        var dates = _split(readString(Key.PayOrderTime), ',').Select(_parseDate);
        var prices = _split(readString(Key.PayOrderPrice), ',').Select(_parsePrice);
        return _payOrderData = [.. dates.Zip(prices, (date, price) => new PayOrderInfo(date, price))];
    }

    private void _writePayOrderData()
    {
        var orders = _readPayOrderData();
        _writeStringDataArray(orders.ConvertAll(order => _dateText(order.DT)), Key.PayOrderTime);
        // The invariant culture keeps a decimal comma out of the text; 4.99 written as "4,99"
        // would be split into two prices on reading.
        _writeStringDataArray(orders.ConvertAll(order => order.Price.ToString(CultureInfo.InvariantCulture)), Key.PayOrderPrice);
    }

    private readonly record struct PayOrderInfo(DateTimeOffset DT, float Price);
}
