namespace Orbfall.Game;

/// <summary>The two ways out of a running level. Both leave the shooter paused until the match is cleared.</summary>
internal static class LevelExit
{
    private static MatchLogic Match => MatchLogic.Instance;

    public static void Quit()
    {
        Match.ExitMatch(openNext: false);
        AdSDK.ShowPauseDialogAd();
    }

    /// <summary>Puts the level dialog in the place of a window.</summary>
    public static void Replay(UIID from)
    {
        Process.Launch(_openLevelDialog(from));
        _reportRestart();
        AdSDK.ShowPauseDialogAd();
    }

    private static IEnumerator<Wait> _openLevelDialog(UIID from)
    {
        UIMgr.Instance.Close(from);
        yield return Wait.For(Utils.WaitForUIClose(from));
        UIMgr.Instance.Open(UIID.Level, Match.RealLevel, true);
        _reportRestart();
    }

    private static void _reportRestart() => AdSDK.ReportLevelResult(Match.CurLevel, AdSDK.LevelRestarted);
}
