/*
 * Checks the three overlays that teach the player: the transparent one with a moving hand, the one
 * with a hole around its target, and the card that introduces an element. The first two are
 * reached by playing a guided level through Lesson, while the pause and card tests open their
 * window directly with its parameters. Closing an overlay has to remove its nodes and leave the
 * shooter's pause as it was before.
 */
using System.Globalization;
using static Orbfall.Game.Tests.BattleScreen;

namespace Orbfall.Game.Tests;

public sealed class TutorialOverlayTests
{
    [Fact]
    public void The_hand_follows_the_demonstration_until_a_press()
    {
        using var game = Lesson(GuideType.GuideBase, UIID.GuideTransparent);
        var hand = game.Find(UIID.GuideTransparent, "hand_rect");
        game.Advance(0.2f);
        Assert.True(hand.Active && hand.Position.X < 300);
        // The hand is left of 300 after 0.2 seconds and right of 420 after 1.9, so it must have
        // travelled across the board.
        game.Advance(1.7f);
        Assert.True(hand.Position.X > 420);

        game.Press(new Vector2(40, 900));
        game.Step(2);

        Assert.False(game.IsOpen(UIID.GuideTransparent));
    }

    [Fact]
    public void Only_the_hole_takes_a_tap_and_nothing_of_the_lesson_stays()
    {
        using var game = Lesson(GuideType.GuideRocket, UIID.GuideOk);

        // The pause button lies outside the hole, so this tap must neither close the overlay nor
        // resume the shooter.
        game.TapAt(game.Widget("pause_btn").Position);
        Assert.True(game.IsOpen(UIID.GuideOk) && game.Shooter.IsPause);
        game.TapAt(game.Hud.GetProp(MatchPropType.Rocket)!.Node.Position);
        game.WaitForClose(UIID.GuideOk);

        Assert.True(game.HasLoaded("item_prop_rocket"));
        Assert.False(game.Shooter.IsPause);
        Assert.Empty(game.Find(UIID.GuideOk, "reverse_mask_rect").Children);
        Assert.Empty(game.Find(UIID.GuideOk, "arrow_rect").Children);
    }

    [Fact]
    public void The_hole_overlay_leaves_an_earlier_pause_in_place()
    {
        using var game = Play();
        // Set before the overlay opens, so that closing it has an earlier pause to respect.
        game.Shooter.IsPause = true;
        game.Open(UIID.GuideOk, "GuideGems", Vector2.Zero, null, false, Vector2.Zero, false);

        game.Tap(UIID.GuideOk, "show_rect/ok_btn");
        game.WaitForClose(UIID.GuideOk);

        Assert.True(game.Shooter.IsPause);
    }

    [Theory]
    [InlineData(LanguageType.English)]
    [InlineData(LanguageType.German)]
    [InlineData(LanguageType.Russian)]
    [InlineData(LanguageType.Japanese)]
    public void Every_element_has_a_card_with_a_picture_and_words_that_fit(object language)
    {
        using var game = TestGame.Start(new()
        {
            Language = (LanguageType)language,
            Setup = setup => setup with { Glyphs = Desktop.Typefaces.Installed },
        });
        for (var lesson = GuideType.GuideCloneBubble; lesson <= GuideType.GuideItemHorizon; lesson++)
        {
            // The last argument counts the cards from 1: the first lesson gives 0 + 1.
            game.Open(UIID.GuideIntroduce, lesson.ToString(), lesson - GuideType.GuideCloneBubble + 1);
            var words = game.Find(UIID.GuideIntroduce, "main_rect/introduce_txt").Get<Text>();
            Assert.True(words is { Content.Length: > 0, Shrink: >= 0.7f }, string.Create(CultureInfo.InvariantCulture, $"{lesson} shrinks to {words.Shrink}"));
            Assert.Single(game.Find(UIID.GuideIntroduce, "main_rect/introduce_raw").Children);

            // Even and odd lessons leave by different buttons, so one pass covers both.
            game.Tap(UIID.GuideIntroduce, (int)lesson % 2 == 0 ? "main_rect/play_btn" : "main_rect/close_btn");
            game.WaitForClose(UIID.GuideIntroduce);
        }
    }

    private static TestGame Lesson(GuideType guide, UIID overlay)
    {
        // The opening is left to run, and waiting for the overlay lets a test act on it at once.
        var game = Play($"guide: {guide}", skipOpening: false);
        game.WaitForOpen(overlay);
        return game;
    }
}
