/*
 * Stages the states of a running match, its goal banner and its tutorial windows for pictures.
 * Apart from Gifts, Aim and AllPictures, each pose starts its game through Enter, which puts a
 * setting line above Board and prepares an advanced player. A pose then raises events, sets fields
 * or opens a window, and After or Await runs the clock to the moment to be shown. AllPictures is
 * handed a running game instead of options. The state in which a method leaves its game is what
 * gets photographed, so the lengths of the waits matter as much as the events.
 */
using System.Numerics;
using Orbfall.Engine;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The battle screen, the goal banner and the tutorial overlays.</summary>
internal static class MatchPoses
{
    /// <summary>
    /// The closing quotes set how much indentation is stripped. What remains is one leading space
    /// on every second row, which holds 10 cells against 11 in the others, so moving the quotes
    /// would change the text of each row.
    /// </summary>
    private const string Board = """
        B B P P Y Y Y P P B B
         B P P Y Y Y Y P P B
        C C P G R R R G P C C
         C G G R R R R G G C
        . G G K K B K K G G .
         . . K K B B K K . .
        """;

    [Pose(UIID.Match, "playing")]
    public static TestGame Playing(GameOptions options)
    {
        var game = Enter(options, "");
        game.Match.AddScore(game.Match.MaxScore / 2);
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Bomb, 14);
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Rocket, 7);
        // The charges and the score get these two seconds first; the combo and the score number
        // are raised afterwards, so they are only 0.3 s old in the picture.
        game.Advance(2);
        ZEventSystem.Dispatch(EventConst.OnShowCombo, game.Cell(5, 5).GetPos(), 3);
        ZEventSystem.Dispatch(EventConst.OnAddScore, game.Cell(2, 5).GetPos(), 90);
        return After(0.3f, game);
    }

    /// <summary>A match long after a save has failed: the notice is gone, the sign beside the boosters stays.</summary>
    [Pose(UIID.Match, "save-failing")]
    public static TestGame SaveFailing(GameOptions options)
    {
        var game = Enter(options, "");
        // Refusing writes only from here on lets the level start normally; the coins that follow
        // are the change whose save fails. Three seconds then outlast the notice.
        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 10, PropChangeReason.None);
        return After(3, game);
    }

    [Pose(UIID.Match, "few-moves")]
    public static TestGame FewMoves(GameOptions options)
    {
        var game = Enter(options, "difficulty: Hard");
        game.Match.Moves = 5;
        // The event carries no number, so Moves has to be set before it is raised.
        ZEventSystem.Dispatch(EventConst.ShowMoveLeft);
        return After(0.9f, game);
    }

    [Pose(UIID.Match, "full-charge")]
    public static TestGame FullCharge(GameOptions options)
    {
        var game = Enter(options, "");
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Bomb, 25);
        return After(0.5f, game);
    }

    [Pose(UIID.Match, "gifts")]
    public static TestGame Gifts(GameOptions options)
    {
        // Prepare is set here instead of by Enter, so Veteran does not run and the player has only
        // the comeback bubbles and the three chosen boosters. The opening must play, since the
        // waits below need the goal banner to come and go.
        var game = TestGame.InLevel(
            Board, options: options with { Prepare = player => player.ComebackBubble = 5 },
            boosters: [PrePropType.Ball3, PrePropType.Move3, PrePropType.Move5], skipOpening: false);
        game.WaitForOpen(UIID.Goal);
        game.WaitForClose(UIID.Goal);
        return After(0.7f, game);
    }

    [Pose(UIID.Match, "flights")]
    public static TestGame Flights(GameOptions options)
    {
        var game = Enter(options, "");
        game.Match.AddScore(game.Match.MaxScore / 2);
        // The index spreads the three flights over row 4: 2 + 3 * 0, 1 and 2 give columns 2, 5 and
        // 8, so they start well apart.
        foreach (var (column, kind) in ((CollectType[])[CollectType.Gem, CollectType.Bird, CollectType.CollectLighting]).Index())
            ZEventSystem.Dispatch(EventConst.OnChangeCollectCount, game.Cell(2 + 3 * column, 4), kind, 1, 2);
        return After(0.4f, game);
    }

    [Pose(UIID.Match, "drill")]
    public static TestGame Drill(GameOptions options) => After(2.9f, Enter(options, "seconds: 12"));

    [Pose(UIID.Goal, "normal")]
    public static TestGame Goal(GameOptions options) => Await(UIID.Goal, Enter(options, "", skipOpening: false));

    [Pose(UIID.Goal, "hard")]
    public static TestGame HardGoal(GameOptions options) =>
        Await(UIID.Goal, Enter(options, "difficulty: Hard", skipOpening: false));

    [Pose(UIID.GuideTransparent, "aim")]
    public static TestGame Aim(GameOptions options) =>
        Await(UIID.GuideTransparent, TestGame.InLevel(1, options, skipOpening: false));

    [Pose(UIID.GuideOk, "swap")]
    public static TestGame Swap(GameOptions options) =>
        Await(UIID.GuideOk, Enter(options, "guide: GuideSwitch", skipOpening: false));

    [Pose(UIID.GuideOk, "booster")]
    public static TestGame Booster(GameOptions options) =>
        Await(UIID.GuideOk, Enter(options, "guide: GuideBomb", skipOpening: false));

    [Pose(UIID.GuideOk, "cells")]
    public static TestGame Cells(GameOptions options)
    {
        var game = Enter(options, "");
        // The guide's holes are given in screen coordinates, so each cell's world position goes
        // through the game camera, which exists only once Enter has started the level. Columns 4,
        // 5 and 6 of row 2 are cut out; the query runs at ToList below.
        var holes = Enumerable.Range(4, 3).Select(column => new GuideMaskInfo
        {
            ScreenPos = GameRef.Instance.GameCamera!.WorldToScreen(game.Cell(column, 2).GetPos()),
            Size = new Vector2(78),
        });
        game.Open(UIID.GuideOk, "GuideGems", new Vector2(0, -200), holes.ToList(), false, Vector2.Zero, false);
        return game;
    }

    [Pose(UIID.GuideIntroduce, "bomb")]
    public static TestGame Card(GameOptions options) =>
        Await(UIID.GuideIntroduce, Enter(options, "guide: GuideBubbleBomb", skipOpening: false));

    [Pose(UIID.GuideIntroduce, "all-pictures")]
    public static void AllPictures(TestGame game)
    {
        game.Open(UIID.GuideIntroduce, "GuideCloneBubble", 1);
        var sheet = game.Find(UIID.GuideIntroduce, "bg_img").Tinted(Palette.Night);
        sheet.BringToFront();
        // The guide types are taken as one consecutive run, both ends included, and picture names
        // count from 1. Four go to a row: i = 5 is Guide6 at x = 1 * 180 - 270 = -90 and y = 540 -
        // 1 * 150 = 390.
        for (var i = 0; i <= GuideType.GuideItemHorizon - GuideType.GuideCloneBubble; i++)
        {
            var sky = sheet.Attach(Make.Sprite("sky", "guide_sky").Sized(520, 410).With<ClipMask>().Scaled(0.34f));
            ResRef.Instantiate($"Guide{i + 1}", sky.At(i % 4 * 180 - 270, 540 - i / 4 * 150));
        }
        game.Advance(0.6f);
    }

    /// <summary>
    /// Joins the setting and the board into one level text, so "difficulty: Hard" becomes the line
    /// above the first row and "" leaves that line blank. The copy made by "with" replaces any
    /// Prepare the caller had set.
    /// </summary>
    private static TestGame Enter(GameOptions options, string setting, bool skipOpening = true) =>
        TestGame.InLevel($"{setting}\n{Board}", options: options with { Prepare = Veteran }, level: 12, skipOpening: skipOpening);

    private static void Veteran(PlayerDataMgr player)
    {
        player.WinLevel(23, star: 1);
        player.LastLevel = 24;
        player.AddProp(ItemPropType.MatchPropBomb, 3, PropChangeReason.GameAdGet);
        player.AddProp(ItemPropType.MatchPropSame, 12, PropChangeReason.GameAdGet);
    }

    /// <summary>
    /// Runs until the window opens, then 0.8 s more for it to settle. The callers pass skipOpening:
    /// false, because these windows come up during the opening.
    /// </summary>
    private static TestGame Await(UIID window, TestGame game)
    {
        game.WaitForOpen(window);
        return After(0.8f, game);
    }

    private static TestGame After(float seconds, TestGame game)
    {
        game.Advance(seconds);
        return game;
    }
}
