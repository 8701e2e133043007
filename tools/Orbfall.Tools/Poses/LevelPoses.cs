/*
 * Stages the level dialog over the map, and the windows that interrupt a level in play.
 * LevelDialog starts a game, fills the save and opens the dialog for level 12, while Enter goes
 * straight into a small board. Show opens a window and lets two seconds pass, and After lets a
 * given time pass; both hand back the game they got, so a pose can be one expression. Anything a
 * window reads from the player or the match has to be set before it is opened.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The level dialog, and the offers and menus that interrupt a level.</summary>
internal static class LevelPoses
{
    /// <summary>
    /// The indent of every second row is part of the layout, as these rows sit half a cell across
    /// and hold ten cells instead of eleven.
    /// </summary>
    private const string Board = """
        B B P P Y Y Y P P B B
         B P P Y Y Y Y P P B
        C C P G R R R G P C C
         C G G R R R R G G C
        . G G K K B K K G G .
        """;

    [Pose(UIID.Level, "chosen")]
    public static TestGame Chosen(GameOptions options)
    {
        var game = LevelDialog(options, GameDifficulty.Normal, guide: 0);
        // Picks the first booster, which can be chosen because LevelDialog has put boosters in the
        // save.
        game.Tap(UIID.Level, "main_rect/normal_content_go/prop1_rect/selector");
        return After(1, game);
    }

    /// <summary>
    /// The gifts are added inside LevelDialog before the dialog opens, and the 1.5 seconds are
    /// counted from then.
    /// </summary>
    [Pose(UIID.Level, "hard")]
    public static TestGame Hard(GameOptions options) => After(1.5f, LevelDialog(options, GameDifficulty.Hard, guide: 0, player =>
    {
        player.ComebackBubble = 5;
        player.AddProp(ItemPropType.LimitPropPreRocket, 90, PropChangeReason.None);
        player.AddProp(ItemPropType.LimitMatchPropBomb, 30, PropChangeReason.None);
        player.AddProp(ItemPropType.LimitRevive, 1630, PropChangeReason.None);
    }));

    [Pose(UIID.Level, "locked")]
    public static void Locked(TestGame game) => game.Open(UIID.Level, 1);

    /// <summary>
    /// The guide is written into the level's entry, so the dialog opens with the tutorial for one
    /// booster; the next pose does the same for all of them.
    /// </summary>
    [Pose(UIID.Level, "tutorial")]
    public static TestGame Tutorial(GameOptions options) => After(1, LevelDialog(options, GameDifficulty.Normal, GuideType.GuidePreRocket));

    [Pose(UIID.Level, "tutorial-all")]
    public static TestGame TutorialOfAll(GameOptions options) => After(1, LevelDialog(options, GameDifficulty.Normal, GuideType.GuidePreProp));

    /// <summary>
    /// A side level has to be added to the game before its dialog can open, and AddSideLevel
    /// returns the value that the window takes.
    /// </summary>
    [Pose(UIID.Level, "gold")]
    public static void Gold(TestGame game) => Show(game, UIID.Level, game.AddSideLevel(DataMgr.FirstGoldLevel));

    [Pose(UIID.Level, "drill")]
    public static void Drill(TestGame game) => Show(game, UIID.Level, game.AddSideLevel(DataMgr.FirstGameLevel), false, true);

    [Pose(UIID.PropDescription)]
    public static void Description(TestGame game) => Show(game, UIID.PropDescription);

    /// <summary>
    /// The window takes its arguments by position, so their order and types must match what it
    /// reads, here with Hard as the last one.
    /// </summary>
    [Pose(UIID.PropDescription, "hard")]
    public static void HardDescription(TestGame game) => Show(game, UIID.PropDescription, UIID.Fail, 0, false, GameDifficulty.Hard);

    [Pose(UIID.GameAd)]
    public static TestGame VideoOffer(GameOptions options) => Show(Enter(options), UIID.GameAd, ItemPropType.MatchPropBomb);

    [Pose(UIID.AddMoves, "first")]
    public static TestGame FirstOffer(GameOptions options) => Show(Enter(options), UIID.AddMoves, GameDifficulty.Normal, 1);

    [Pose(UIID.AddMoves, "second-hard")]
    public static TestGame SecondOffer(GameOptions options)
    {
        // The difficulty is given twice, as a setting of the level and as an argument to the
        // window, and the two should agree.
        var game = Enter(options, "difficulty: Hard");
        game.Match.CollectCount = 3;
        game.Player.GiftHideTime = Time.Now.AddDays(1);
        return Show(game, UIID.AddMoves, GameDifficulty.Hard, 2);
    }

    [Pose(UIID.AddMoves, "ticket-warning")]
    public static TestGame Warning(GameOptions options)
    {
        var game = Enter(options);
        // The ticket, the gift and the collected items are what the player would lose, so they are
        // in place before the offer opens. Tapping its close button then brings up the warning
        // instead of leaving at once.
        game.Player.AddProp(ItemPropType.ReviveTicket, 1, PropChangeReason.None);
        (game.Player.GiftHideTime, game.Player.CurGiftIndex) = (Time.Now.AddDays(1), 4);
        (game.Player.ActivityCollectState, game.Match.ActivityCollectCount) = (CycleState.Running, 48);
        game.Open(UIID.AddMoves, GameDifficulty.Normal, 1);
        game.Tap(UIID.AddMoves, "main_rect/bg_img/tittle_img/close_btn");
        return After(1, game);
    }

    [Pose(UIID.DontGiveUp, "blue")]
    public static TestGame LastChance(GameOptions options) => Show(Enter(options), UIID.DontGiveUp);

    [Pose(UIID.DontGiveUp, "hard")]
    public static TestGame HardLastChance(GameOptions options) => ShowHard(options, UIID.DontGiveUp);

    [Pose(UIID.GameSetting, "blue")]
    public static TestGame Pause(GameOptions options) => Show(Enter(options), UIID.GameSetting);

    [Pose(UIID.GameSetting, "hard")]
    public static TestGame HardPause(GameOptions options) => ShowHard(options, UIID.GameSetting);

    [Pose(UIID.ExitGameConfirm, "blue")]
    public static TestGame Exit(GameOptions options) => Show(Enter(options), UIID.ExitGameConfirm);

    [Pose(UIID.ExitGameConfirm, "hard")]
    public static TestGame HardExit(GameOptions options) => ShowHard(options, UIID.ExitGameConfirm);

    private static TestGame LevelDialog(GameOptions options, GameDifficulty difficulty, GuideType guide, Action<PlayerDataMgr>? gifts = null)
    {
        var game = TestGame.Start(options);
        game.RunUntil(() => !UIViewRoot.Instance.IsShowingLoading);
        // Level 12 gets its difficulty and guide before anything opens it. It is then won with two
        // stars and the last level moved to 13, so the dialog is that of a level already open to
        // the player.
        game.IndexLevel(12, difficulty, guide);
        game.Player.WinLevel(12, star: 2);
        game.Player.LastLevel = 13;
        game.Player.AddProp(ItemPropType.PropPreBall3, 2, PropChangeReason.None);
        game.Player.AddProp(ItemPropType.PropPreRocket, 12, PropChangeReason.None);
        // The extra gifts come after the shared boosters, so they add to them; a pose that passes
        // none gets just the 2 and the 12.
        gifts?.Invoke(game.Player);
        game.Open(UIID.Level, 12);
        return game;
    }

    /// <summary>
    /// The settings go on a line above the board, and that line is empty when there are none. The
    /// win at level 23 is written before the start, so level 12 is played by someone well past it.
    /// </summary>
    private static TestGame Enter(GameOptions options, string settings = "") => TestGame.InLevel(
        $"{settings}\n{Board}", options: options with { Prepare = player => player.WinLevel(23, star: 1) }, level: 12);

    /// <summary>
    /// For windows whose only argument is the difficulty. The music is muted before the window
    /// opens, so the settings window shows that switch off.
    /// </summary>
    private static TestGame ShowHard(GameOptions options, UIID window)
    {
        var game = Enter(options, "difficulty: Hard");
        game.Player.MuteMusic = true;
        return Show(game, window, GameDifficulty.Hard);
    }

    private static TestGame Show(TestGame game, UIID window, params object?[] args)
    {
        game.Open(window, args);
        return After(2, game);
    }

    /// <summary>
    /// The game comes last, so a call that builds it can be written in place; it is built in full
    /// before the time starts to pass.
    /// </summary>
    private static TestGame After(float seconds, TestGame game)
    {
        game.Advance(seconds);
        return game;
    }
}
