namespace Orbfall.Game;

// The three ways out, each of which first settles what the win has earned.
internal sealed partial class UIVictoryView
{
    private void _leave(Action act)
    {
        _cancelCoroutineAndSynCoins();
        Process.Launch(_checkClaimGoldLevelAwardAndExcute(act));
    }

    // Coins still in the air are part of the final sum, so they must not land afterwards.
    private void _cancelCoroutineAndSynCoins()
    {
        _stopShow();
        if (Player.LastLevel >= Const.PiggyBankUnlockLv)
            Player.SetBankCoin(_finalCoins);
    }

    private IEnumerator<Wait> _checkClaimGoldLevelAwardAndExcute(Action act)
    {
        if (Player.GoldLevelGold is > 0 and var gold)
        {
            main_rect.Active = false;
            coin_btn.ShowSaved();
            coin_rect.Active = true;
            Player.AddProp(ItemPropType.Coin, gold, PropChangeReason.GoldLevel);
            Player.GoldLevelGold = 0;
            UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.ScreenCenter, gold, coin_btn.Node);
            yield return Wait.For(Utils.WaitForUIClose(UIID.CoinAdd));
        }

        act();
    }

    private void _onNextLevelExcute()
    {
        var wasGoldLevel = DataMgr.Instance.GetLevelType(MatchLogic.Instance.CurLevel) == DataMgr.GoldLevelType;
        var hasNext = NextLevel.Exists;
        // Going on in place skips the level dialog, and with it a lesson that only the dialog gives.
        var hasLesson = UILevelView.HasUnseenLesson(Player.GetCurLevel());
        if (!hasNext || hasLesson || (!wasGoldLevel && PopUILogic.Instance.ShouldGoBack()))
        {
            MatchLogic.Instance.ExitMatch(openNext: hasNext);
            return;
        }

        _closeInPlace();
        NextLevel.Enter();
    }

    private void _onGameLevelExcute()
    {
        var level = _getGameLevel(Player.GetCurLevel());
        if (level <= 0)
            return;

        _closeInPlace();
        NextLevel.Enter(level);
    }

    private static void _onCloseExcute() => MatchLogic.Instance.ExitMatch(openNext: false);

    /// <summary>The map is skipped, so the new level counts as reached from here on.</summary>
    private void _closeInPlace()
    {
        Close();
        Player.LastLevel = Player.GetCurLevel();
    }
}
