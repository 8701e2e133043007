/*
 * Stages the windows that follow a level: victory, failure, the logo and the two drill results.
 * Enter starts a level with the player's progress set to just before it, Win adds what a victory
 * leaves behind, and Show opens the window over the board and runs the clock for a chosen time.
 * That time picks the moment of the window's animation that is seen, so changing it changes the
 * picture even when the data stay the same.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The windows that end a level.</summary>
internal static class ResultPoses
{
    private const string Board = """
        B B P P Y Y Y P P B B
         B P P Y Y Y Y P P B
        C C P G R R R G P C C
         C G G R R R R G G C
        """;

    [Pose(UIID.Victory, "score")]
    public static TestGame Score(GameOptions options) => Win(options, GameDifficulty.Normal, level: 9, stars: 3, seconds: 1.5f);

    [Pose(UIID.Victory, "hard-piggy")]
    public static TestGame Piggy(GameOptions options) => Win(options, GameDifficulty.Hard, level: 18, stars: 2, seconds: 0.95f);

    [Pose(UIID.Victory, "mini-game")]
    public static TestGame MiniGame(GameOptions options) => Win(options, GameDifficulty.Normal, level: 3, stars: 3, seconds: 2.2f);

    /// <summary>
    /// Goes round Win: the board below is level 7, while the window is told of the first gold
    /// level, and neither a win nor piggy bank coins are recorded for the player.
    /// </summary>
    [Pose(UIID.Victory, "gold")]
    public static TestGame Gold(GameOptions options) =>
        Show(Enter(options, 7), 1.2f, UIID.Victory, GameDifficulty.Normal, DataMgr.FirstGoldLevel, 3, 86, false, true);

    /// <summary>A win whose save has just failed: the notice over the confetti, and the sign that stays.</summary>
    [Pose(UIID.Victory, "save-failing")]
    public static TestGame SaveFailing(GameOptions options)
    {
        var game = Score(options);
        // Score has already recorded the win and run 1.5 s, so only the coins added next meet the
        // refusing disk. A quarter of a second later the notice is still up.
        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 10, PropChangeReason.None);
        game.Advance(0.25f);
        return game;
    }

    [Pose(UIID.ShowLogo)]
    public static TestGame Logo(GameOptions options) => Show(Enter(options, 9), 1.2f, UIID.ShowLogo);

    [Pose(UIID.Fail, "normal")]
    public static TestGame Lost(GameOptions options) => Show(Enter(options, 9), 0.8f, UIID.Fail, GameDifficulty.Normal);

    [Pose(UIID.Fail, "hard")]
    public static TestGame LostHard(GameOptions options)
    {
        var game = Enter(options, 18, "difficulty: Hard");
        // The boosters are added before Show so that the player already owns them when the window
        // opens.
        game.Player.AddProp(ItemPropType.PropPreBall3, 2, PropChangeReason.None);
        game.Player.AddProp(ItemPropType.LimitPropPreRocket, 30, PropChangeReason.None);
        return Show(game, 0.8f, UIID.Fail, GameDifficulty.Hard);
    }

    [Pose(UIID.GameVictory)]
    public static TestGame DrillWon(GameOptions options) => Show(Enter(options, 4, "seconds: 60"), 0.9f, UIID.GameVictory, 30);

    /// <summary>
    /// With zero seconds the picture shows the window just as Open leaves it.
    /// </summary>
    [Pose(UIID.GameFailed)]
    public static TestGame DrillLost(GameOptions options) => Show(Enter(options, 4, "seconds: 60"), 0, UIID.GameFailed);

    private static TestGame Win(GameOptions options, GameDifficulty difficulty, int level, int stars, float seconds)
    {
        // The enum's name is written into the level text and the same value goes to the window, so
        // board and window agree on the difficulty.
        var game = Enter(options, level, $"difficulty: {difficulty}");
        game.Player.WinLevel(level, stars);
        game.Player.SetBankCoin(240);
        // The arguments reach the window by position, as an untyped array, so the compiler does
        // not check their order or types. The second last is true only from the piggy bank's
        // unlock level on.
        return Show(game, seconds, UIID.Victory, difficulty, level, stars, 24350, level >= Const.PiggyBankUnlockLv, false);
    }

    private static TestGame Enter(GameOptions options, int level, string settings = "")
    {
        var game = TestGame.InLevel($"{settings}\n{Board}", options: options with { Prepare = Reach }, level: level);
        // Gives the first drill level a known board and 60 seconds, then resets the level
        // reference so that it is worked out again with this level present.
        game.AddLevel(DataMgr.FirstGameLevel, $"seconds: 60\n{Board}");
        DataMgr.Instance.ResetLevelReference();
        return game;

        // Puts the player right at the level: for level 9, level 8 is won with one star and 9 is
        // the last level.
        void Reach(PlayerDataMgr player)
        {
            player.WinLevel(level - 1, star: 1);
            player.LastLevel = level;
        }
    }

    private static TestGame Show(TestGame game, float seconds, UIID window, params object?[] args)
    {
        game.Open(window, args);
        game.Advance(seconds);
        return game;
    }
}
