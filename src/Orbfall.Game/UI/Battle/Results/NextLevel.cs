namespace Orbfall.Game;

/// <summary>Where play goes on after a win: the player's current level, or first the gold level that stands beside it.</summary>
internal static class NextLevel
{
    /// <summary>False once the player has won the last level there is.</summary>
    public static bool Exists => ResRef.LoadLevelDataStr(Id).Length > 0;

    private static int CurLevel => PlayerDataMgr.Instance.GetCurLevel();

    private static int Id => _getGoldLevel(CurLevel) is > 0 and var gold ? gold : CurLevel;

    public static void Enter() => Enter(Id);

    /// <summary>Replaces the finished match, without leaving the scene, by a level that belongs to the current one.</summary>
    public static void Enter(int level)
    {
        MatchLogic.Instance.ClearMatch(clearCache: false);
        MatchLogic.Instance.EnterLevel(level, CurLevel, preProps: null);
    }

    private static int _getGoldLevel(int level) =>
        PlayerDataMgr.Instance.GetGoldLevel(level) ? 0 : DataMgr.Instance.GetGoldLevel(level);
}
