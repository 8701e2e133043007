/*
 * Tests the welcome for a returning player, which grants one bubble for each day away and flies
 * them to the portrait on the main screen. ReturnAfter sets the last login back and restarts the
 * game until the welcome opens; other tests open it directly with a count. Claiming leads to a
 * second window that carries the flight, and bubbles count as owed until they have been received,
 * so a quit on the way cannot lose them.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class ComeBackTests
{
    /// <summary>
    /// Looked up at each use, so it follows the window across restarts; it must have been opened
    /// before.
    /// </summary>
    private static UIComeBackView Welcome => UIMgr.Instance.GetView<UIComeBackView>(UIID.ComeBack)!;

    [Fact]
    public void Three_days_away_earn_three_bubbles_that_fly_to_the_portrait()
    {
        using var game = ReturnAfter(days: 3);

        Assert.Equal("+3", Welcome.bubble_cnt_txt.Content);
        Assert.Contains("3", Welcome.desc_txt.Content);
        Assert.False(game.Main.bubble_award_go.Active);

        game.Tap(UIID.ComeBack, "main_rect/claim_btn");
        game.WaitForOpen(UIID.GetCombackBubble);
        var badge = game.Find(UIID.GetCombackBubble, "bubble_root_rect/bubble_rect");
        // Arguments are evaluated from left to right, so the target is read before Arrival plays
        // the flight. One unit of distance is allowed.
        Assert.Equal(game.Main.bubble_award_go.Position, Arrival(game, badge), new Vector2Comparer(1));

        Assert.Equal((3, 0), (game.Player.ComebackBubble, game.Player.ComebackBubbleOwed));
        Assert.Equal((true, "+3"), (game.Main.bubble_award_go.Active, game.Main.comeback_bubble_cnt_txt.Content));
    }

    /// <summary>
    /// Where nouns take the number of a count ("1 bubble", "2 bubbles"), the count stands after a colon as a label's
    /// value, so that one text reads right for every count; Chinese, Japanese and Korean count with a counter word.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, true)]
    [InlineData(LanguageType.French, true)]
    [InlineData(LanguageType.Russian, true)]
    [InlineData(LanguageType.German, true)]
    [InlineData(LanguageType.Italian, true)]
    [InlineData(LanguageType.Spanish, true)]
    [InlineData(LanguageType.SimplifiedChinese, false)]
    [InlineData(LanguageType.TraditionalChinese, false)]
    [InlineData(LanguageType.Japanese, false)]
    [InlineData(LanguageType.Korean, false)]
    internal void The_welcome_reads_right_for_one_bubble_as_for_many(LanguageType language, bool nounsTakeTheNumber)
    {
        using var game = TestGame.Start(new() { Language = language });
        game.Open(UIID.ComeBack, 1);
        var words = Welcome.desc_txt.Content;

        if (nounsTakeTheNumber)
            Assert.EndsWith(": 1", words);
        else
            Assert.Matches(@"1[个顆個개]", words);
    }

    [Fact]
    public void A_new_claim_replaces_the_bubbles_that_were_left()
    {
        using var game = TestGame.Start();
        game.Player.ComebackBubble = 2;
        game.Open(UIID.ComeBack, 5);
        game.Tap(UIID.ComeBack, "main_rect/claim_btn");
        game.WaitForClose(UIID.GetCombackBubble);

        // The two bubbles left over are replaced, not added to: the result is 5, not 7.
        Assert.Equal(5, game.Player.ComebackBubble);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bubbles_that_were_earned_survive_a_quit_before_they_land(bool inFlight)
    {
        using var game = ReturnAfter(days: 4);
        if (inFlight)
        {
            game.Tap(UIID.ComeBack, "main_rect/claim_btn");
            game.Advance(0.5f);
            Assert.True(game.IsOpen(UIID.GetCombackBubble));
        }

        // Only a minute passes, so the +4 shown next must come from the bubbles still owed and not
        // from a new absence.
        game.Restart(TimeSpan.FromMinutes(1));
        game.WaitForOpen(UIID.ComeBack);
        Assert.Equal("+4", Welcome.bubble_cnt_txt.Content);
        game.Tap(UIID.ComeBack, "main_rect/claim_btn");
        game.WaitForClose(UIID.GetCombackBubble);
        Assert.Equal(4, game.Player.ComebackBubble);

        game.Restart(TimeSpan.FromMinutes(1));
        // Gives the welcome time to open, so that its absence means something: after a finished
        // claim nothing is owed.
        game.Advance(1);
        Assert.False(game.IsOpen(UIID.ComeBack));
        Assert.Equal(4, game.Player.ComebackBubble);
    }

    [Fact]
    public void The_glow_keeps_pulsing_across_openings()
    {
        using var game = TestGame.Start();
        game.Open(UIID.ComeBack, 1);
        var glow = Welcome.light_rect.Get<Image>();
        game.RunUntil(() => glow.Alpha <= 0.26f, 4);
        var trough = Time.Elapsed;
        // Steps forward to a time counted from the first trough and reads the glow there. Time
        // only runs forward, so the calls must ask for rising times.
        float At(double seconds)
        {
            game.Step((int)Math.Round((trough + seconds - Time.Elapsed) / Time.FixedStep));
            return glow.Alpha;
        }

        // The checks fit a cycle of 3.5 seconds: up from 0.25 to 1 in 0.75, held past 2.7, and
        // down again by 3.5.
        Assert.Equal(1, At(0.75), 0.02f);
        Assert.Equal(1, At(2.7), 0.02f);
        Assert.Equal(0.25f, At(3.5), 0.02f);
        game.Tap(UIID.ComeBack, "main_rect/claim_btn");
        game.WaitForClose(UIID.GetCombackBubble);
        game.Open(UIID.ComeBack, 1);
        // Seven seconds are two whole cycles from the first trough, so closing and reopening must
        // not restart the pulse. At 7.375 half the rise is done: 0.25 + 0.75 / 2 = 0.625.
        Assert.Equal(0.25f, At(7), 0.02f);
        Assert.Equal(0.625f, At(7.375), 0.03f);
    }

    /// <summary>Starts a player who last played some days ago, and plays up to the welcome.</summary>
    private static TestGame ReturnAfter(int days)
    {
        var game = TestGame.Start();
        game.Player.LastLoginTime = Time.Now.AddDays(-days);
        game.Restart();
        game.WaitForOpen(UIID.ComeBack);
        return game;
    }

    /// <summary>Where the badge stands when its flight has ended.</summary>
    private static Vector2 Arrival(TestGame game, Node badge)
    {
        // The position is taken on each check while the window is open and no longer once it has
        // closed, so the last one kept is where the flight ended.
        var last = badge.Position;
        game.RunUntil(() =>
        {
            if (!game.IsOpen(UIID.GetCombackBubble))
                return true;
            last = badge.Position;
            return false;
        }, description: "the badge to end its flight");

        return last;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors that are close but not identical count as equal and must therefore share a
        /// hash code, which a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
