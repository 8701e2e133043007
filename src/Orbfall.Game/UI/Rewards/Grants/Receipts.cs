namespace Orbfall.Game;

/// <summary>
/// Sees to it that the goods of a completed purchase or a watched video are given exactly once. While the event is heard a
/// window may deliver them, or take them over; if none does, they are delivered right after it.
/// </summary>
internal static class Receipts
{
    private static State Current => Run.Shared<State>();

    /// <summary>Raises the event of a purchase or a video, and makes sure that <paramref name="delivery"/> isn't lost.</summary>
    public static void Announce(EventConst completion, object subject, Action delivery)
    {
        Current.Delivery = delivery;
        ZEventSystem.Dispatch(completion, subject);
        if (Current.Delivery is null)
            return;

        Deliver();
        ZEventSystem.Dispatch(EventConst.OnRefreshCoin);
    }

    /// <summary>
    /// Gives the goods of the event that is being heard. A second call, or one at any other time, does nothing.
    /// </summary>
    public static void Deliver()
    {
        var delivery = Current.Delivery;
        Current.Delivery = null;
        delivery?.Invoke();
    }

    /// <summary>
    /// True when the caller is now the one to give something in place of the goods: a revive, a turn of the wheel.
    /// </summary>
    public static bool TakeOver()
    {
        var isOpen = Current.Delivery is not null;
        Current.Delivery = null;
        return isOpen;
    }

    private sealed class State
    {
        public Action? Delivery;
    }
}
