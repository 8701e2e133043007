namespace Orbfall.Game;

/// <summary>
/// The road from an owed award to the grant window. Awards take turns at the window, and those that were never claimed come
/// back at the next entry of the Main scene.
/// </summary>
internal static class Grants
{
    /// <summary>An award is on screen or waits for its turn, or its coins are in flight.</summary>
    public static bool IsBusy =>
        Current.Delivery is { Start: true } || UIMgr.Instance.IsUIOpen(UIID.GetAward) || UIMgr.Instance.IsUIOpen(UIID.CoinAdd);

    private static State Current => Run.Shared<State>();

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    /// <summary>Saves props as owed and shows them. Call it in the frame that takes their price.</summary>
    public static void Give(IEnumerable<PropInfo> props, PropChangeReason reason, bool offerDouble = false) =>
        Show(Player.Owe(props, reason), offerDouble);

    /// <summary>Shows an award that was saved earlier, now or as soon as the grant window is free.</summary>
    public static void Show(OwedAward award, bool offerDouble = false)
    {
        Current.Waiting.Enqueue((award, offerDouble));
        ShowNext();
    }

    /// <summary>Gives the grant window the next waiting award, unless it is taken.</summary>
    public static void ShowNext()
    {
        // Plain coins are claimed within the opening, which leaves the window free again.
        while (!UIMgr.Instance.IsUIOpen(UIID.GetAward) && Current.Waiting.TryDequeue(out var next))
        {
            if (Player.OwedAwards.Contains(next.Award))
                UIMgr.Instance.Open(UIID.GetAward, next.Award, next.Award.Reason, next.OfferDouble);
        }
    }

    public static IEnumerator<Wait> WaitUntilDone()
    {
        while (IsBusy)
            yield return Wait.Frame;
    }

    /// <summary>Shows everything that is owed now, once the loading screen has lifted.</summary>
    public static void DeliverOwed()
    {
        if (Player.OwedAwards.Count > 0)
            Current.Delivery = Process.Launch(_deliver([.. Player.OwedAwards]));
    }

    private static IEnumerator<Wait> _deliver(OwedAward[] awards)
    {
        yield return Wait.While(() => SceneMgr.IsLoadingScene);
        foreach (var award in awards)
            Show(award.IsClosedBox ? Player.OpenOwedBox(award, AwardBox.Draw()) : award);
    }

    private sealed class State
    {
        public readonly Queue<(OwedAward Award, bool OfferDouble)> Waiting = new();
        public Process? Delivery;
    }
}
