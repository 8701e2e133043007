/*
 * Moves the level-box bar on after a win. _findBoxSegment must run first, as it sets the counts
 * and box levels that the other methods read. _setPro draws the bar before or after the win, and
 * _advancePro animates between the two and hands out the box when one is due.
 */
namespace Orbfall.Game;

// The bar that counts won levels towards the next level box.
internal sealed partial class UIVictoryView
{
    /// <summary>An unfinished bar never looks full.</summary>
    private const float UnfinishedFill = 0.95f;

    /// <summary>The number of levels won, with this win and before it.</summary>
    private int _curLevel, _lastLevel;

    /// <summary>
    /// The box levels at the two ends of the bar.
    /// </summary>
    private int _lastBoxLevel, _nextBoxLevel;
    private bool _pass;

    private bool IsBoxDue => _curLevel == _nextBoxLevel;

    private void _findBoxSegment()
    {
        (_curLevel, _lastLevel) = (Player.GetCurLevel() - 1, Player.LastLevel - 1);
        // Stays false when the win did not raise the player's level count.
        _pass = _lastLevel < _curLevel;
        var isFirst = _lastLevel < Const.LevelBoxStart;
        // Rounds down to a box level. With a start of 10 and an interval of 5, 17 wins give 15 and
        // 20.
        _lastBoxLevel = isFirst ? 0 : _lastLevel - (_lastLevel - Const.LevelBoxStart) % Const.LevelBoxInterval;
        _nextBoxLevel = isFirst ? Const.LevelBoxStart : _lastBoxLevel + Const.LevelBoxInterval;
    }

    private void _setPro(bool newPro)
    {
        var won = newPro ? _curLevel : _lastLevel;
        // The count before the win can be -1, which must not be shown.
        level_pro_txt.Content = $"{Math.Max(0, won - _lastBoxLevel)}/{_nextBoxLevel - _lastBoxLevel}";
        level_pro.Fill = _getFill(won);
    }

    private float _getFill(int won)
    {
        var fill = (float)(won - _lastBoxLevel) / (won <= Const.LevelBoxStart ? Const.LevelBoxStart : Const.LevelBoxInterval);
        // With the same numbers, 17 wins fill 2/5 × 0.95 = 0.38, while 20 fill the bar completely.
        return fill < 1 ? fill * UnfinishedFill : fill;
    }

    private IEnumerator<Wait> _advancePro()
    {
        yield return _seqs.Own(level_pro.TweenFill(_getFill(_curLevel), 0.5f));
        _setPro(newPro: true);
        if (!IsBoxDue)
            yield break;

        _handOutBox();
        // The coin window is waited for after the awards, so the rating prompt doesn't cover
        // either.
        yield return Wait.For(Utils.WaitForUIClose(UIID.Awards));
        yield return Wait.For(Utils.WaitForUIClose(UIID.CoinAdd));
        if (PopUILogic.Instance.ShouldPopRate())
            UIMgr.Instance.Open(UIID.Rate);
    }

    private void _handOutBox()
    {
        SoundMgr.Instance.PlaySound("sound_pro_complete");
        var from = UIViewRoot.Instance.UICamera.WorldToScreen(level_pro_box_rect.Position);
        level_pro_box_rect.Active = false;
        UIMgr.Instance.Open(UIID.Awards, UIAwardsView.AwardType.LevelAward, _curLevel, from, new Vector2(0.2f));
        Player.HasGetLevelBox = true;
        Player.GetLevelBoxTimes++;
        _setBlocking(false);
    }
}
