/*
 * Turns the debug window's clicks and committed fields into changes of the player's data, and
 * tells the rest of the game by events. OnInit wires the widgets once, and OnOpen fills in the
 * current test group, ticks and opacity. Most controls act at once, but the two collecting amounts
 * wait for the close button. A replay is set up on the shared MatchLogic before the game scene is
 * loaded.
 */
using System.Globalization;

namespace Orbfall.Game;

/// <summary>Switches the overlay's readouts, unlocks and finds levels, changes the test group and replays a match.</summary>
internal sealed class UIDebugView : UiDebugViewBase
{
    public const string ClearedMessage = "清除数据完成，请重启游戏";
    public const string BadRecord = "debug_bad_record";

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public override void OnInit()
    {
        OnClick(show_fps_btn, () => _switchOverlay(() => Player.ShowFPS = !Player.ShowFPS));
        OnClick(show_func_btn, () => _switchOverlay(() => Player.ShowFunc = !Player.ShowFunc));
        OnClick(show_debug_info_btn, () => _switchOverlay(() => Player.ShowDebugInfo = !Player.ShowDebugInfo));
        OnClick(show_smart_hint_btn, () =>
        {
            Player.ShowSmartHint = !Player.ShowSmartHint;
            _showFlags();
        });
        unlock_lv_input.Committed += text => _unlock(_levelOf(text));
        locate_lv_input.Committed += text => _locate(_levelOf(text));
        test_type_input.Committed += text => _setTestGroup(_wholeNumber(text));
        // No event is needed: the overlay reads the shared opacity at its next refresh.
        alpha_slider.Changed += value => UIDebugInfoView.Alpha = value;
        OnClick(clear_data_btn, () =>
        {
            Player.ClearData();
            ZLog.d(ClearedMessage);
        });
        OnSilentClick(replay_btn, _replay);
        OnClick(close_btn, _close);
    }

    public override void OnOpen()
    {
        test_type_input.Text = Player.TestType.ToString(CultureInfo.InvariantCulture);
        _showFlags();
        alpha_slider.Value = UIDebugInfoView.Alpha;
    }

    /// <summary>
    /// Text that is no int gives 0: " 12 " gives 12, while "", "abc" and 99999999999 each give 0.
    /// </summary>
    private static int _wholeNumber(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Keeps the level within the known ones: with 300 levels, 999 becomes 300, and an empty field
    /// becomes 1. The inner Max matters when the count is 0, since Math.Clamp throws if its upper
    /// bound is below the lower.
    /// </summary>
    private static int _levelOf(string text) => Math.Clamp(_wholeNumber(text), 1, Math.Max(1, DataMgr.Instance.GetLevelBaseCount()));

    private static void _unlock(int level)
    {
        // Unlocking a level means winning the one before it, so 5 records a win of level 4, and
        // level 1 needs nothing.
        if (level - 1 <= 0)
            return;
        Player.WinLevel(level - 1, 0);
        ZEventSystem.Dispatch(EventConst.OnDebugUnlockLv);
    }

    private static void _locate(int level)
    {
        if (level > 0)
            ZEventSystem.Dispatch(EventConst.OnDebugLocateLv, level);
    }

    private static void _setTestGroup(int group)
    {
        // The group is set in both places before the level reference is reset, and the event goes
        // last, so that its listeners find the new group.
        AdSDK.SetAbTestConfigType(group);
        Player.TestType = group;
        DataMgr.Instance.ResetLevelReference();
        ZEventSystem.Dispatch(EventConst.OnDebugTestTypeChange);
    }

    private void _switchOverlay(Action invert)
    {
        // The order counts: the player's switch flips first, the event then has the overlay's
        // controller read it, and only then are the ticks drawn, from the overlay's copies.
        invert();
        ZEventSystem.Dispatch(EventConst.OnDebugInfoRefreshState);
        _showFlags();
    }

    private void _showFlags()
    {
        show_fps_btn["flag"].Active = UIDebugInfoView.ShowFPS;
        show_func_btn["flag"].Active = UIDebugInfoView.ShowFunc;
        show_debug_info_btn["flag"].Active = UIDebugInfoView.ShowDebugInfo;
        // The hint switch has no copy in the overlay, so its tick comes straight from the player's
        // data.
        show_smart_hint_btn["flag"].Active = Player.ShowSmartHint;
    }

    /// <summary>
    /// Plays a recorded match again. A record that isn't one, names a level that doesn't load or holds a garbled shot
    /// is refused here, before the scene changes, since the level could never start.
    /// </summary>
    private void _replay()
    {
        var text = record_input.Text;
        if (text.Length == 0)
            return;
        if (MatchLogic.ShootRecorder.FromJson(text) is not { } record || !_canLoad(record.Level))
        {
            UIViewRoot.Instance.AddNotice(BadRecord, true);
            return;
        }

        // The seed, the shots and the replay mode go onto the shared match before the scene loads,
        // so that they are in place when the level starts.
        var match = MatchLogic.Instance;
        (match.TrySeed, match.UseTrySeed) = (record.Seed, true);
        match.SetRecord(record.Records);
        match.EnableReplayMode = true;
        // The rocket is the only booster taken from the record.
        List<PrePropType> boosters = record.HasPreRocket ? [PrePropType.Rocket] : [];
        SceneMgr.LoadScene(SceneType.Game, false, record.Level, boosters, false, record.RealLevel);
    }

    private static bool _canLoad(int level)
    {
        try
        {
            // A missing level and one with invalid data both count as not loadable; other
            // exceptions pass through.
            return ResRef.LoadLevelData(level, fromExternal: true) is not null;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private void _close()
    {
        UIMgr.Instance.Close(UIID.Debug);
        if (collect_activity_input.Text.Length > 0)
        {
            // An empty field is skipped, while a typed 0 is injected as 0. That is why
            // _wholeNumber, which turns bad text into 0, isn't used here.
            if (!int.TryParse(collect_activity_input.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count))
                return;
            _injectCollectActivity(count);
        }
        if (season_collect_input.Text.Length > 0
            && int.TryParse(season_collect_input.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var season))
            _injectSeason(season);
    }

    private static void _injectCollectActivity(int count)
    {
        // Cycles are numbered from 1, so cycle 1 is element 0. ElementAtOrDefault gives null for
        // cycle 0 or one past the end, and then nothing is injected.
        var cycles = DataMgr.Instance.GetCollectActivityData().ActivityCycles;
        if (Player.ActivityCollectState != CycleState.Running || cycles.ElementAtOrDefault(Player.ActivityCollectCycle - 1) is not { } cycle)
            return;
        Player.ActivityCollectTypeTmp = cycle.CollectItem;
        Player.ActivityCollectCountTmp = count;
        Player.ShouldCheckDoubleCollect = true;
        ZEventSystem.Dispatch(EventConst.CheckCollectActivityClaimAward);
    }

    private static void _injectSeason(int count)
    {
        const SeasonName Season = SeasonName.Normal;
        if (Player.GetSeasonState(Season) != CycleState.Running || DataMgr.Instance.GetCurrentSeasonCycle(Season) is null)
            return;
        // The pending item and count are both stored before the event announces them, and only
        // while the season is running and has a current cycle.
        Player.SetSeasonItemTmp(Season, Player.GetSeasonItem(Season));
        Player.SetSeasonCountTmp(Season, count);
        ZEventSystem.Dispatch(EventConst.CheckMainCollect);
    }
}
