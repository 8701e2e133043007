/*
 * Lands or fires shots on short boards of special items and checks what stays, what counts for the
 * goal and what scores. Start puts the shared marks before a board and loads three reds, and Rows
 * turns the one-line notation into rows, for expected boards too. Some tests stop or act between
 * frames, because the order within a frame is what they are about.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

/// <summary>The bubbles with a twist and the plain obstacles. Boards are written on one line, with a slash between rows.</summary>
public class SpecialBubbleTests
{
    /// <summary>
    /// Ends with a line break, so a board can be appended directly. The colours line limits the
    /// level to red, blue and yellow, though boards may still place greens.
    /// </summary>
    private const string Marks = """
        g = GemRed
        e = EasterEggRed
        c = BubbleClone
        p = PureBubble
        h = BubbleHalfRedBlue
        j = BubbleHalfBlueRed
        m = ChameleonBlue
        s = StoneItem
        r = Rock
        l = Slate
        i = IronTribulus
        o = WoodenTribulusOpen
        x = WoodenTribulusClose
        v = BlackHole
        w = ReboundHexagon
        q = ReboundQuadLR
        colours: R B Y

        """;

    /// <summary>
    /// The goal is the number of bubbles left. A matched item scores 10 and a fallen one 20, so the
    /// last row gives 3 × 10 + 2 × 20 = 70. A shot that is swallowed by a spike or a black hole
    /// scores nothing.
    /// </summary>
    [Theory]
    [InlineData("G . . g R .", "G . . . . .", 1, 30)]
    [InlineData("G . . . e .", "G . . . . .", 1, 20)]
    [InlineData("G . . R e . / . . . . .", "G . . R . .", 2, 20)]
    [InlineData("G . . R R . / . . . . e", "G . . . . .", 1, 40)]
    [InlineData("G . . . EasterEggBlue .", "G . . . EasterEggBlue R", 3, 0)]
    [InlineData("G . c R R .", "G . R . . .", 2, 30)]
    [InlineData("G . . R h .", "G . . . B .", 2, 30)]
    [InlineData("G . . R j .", "G . . . B .", 2, 30)]
    [InlineData("G . . R m .", "G . . . . .", 1, 30)]
    [InlineData("G . s R R . / . . . r .", "G . s . . .", 1, 50)]
    [InlineData("G . . R R . / . . . g .", "G . . . . .", 1, 40)]
    [InlineData("G . . R R . / . . . BubbleHalfBlueGreen . / . . EasterEggBlue c GemBlue .", "G . . . . .", 1, 100)]
    [InlineData("G . . . i .", "G . . . i .", 1, 0)]
    [InlineData("G . . . o .", "G . . . o .", 1, 0)]
    [InlineData("G . . . x .", "G . . . x R", 2, 0)]
    [InlineData("G . . . v .", "G . . . v .", 1, 0)]
    [InlineData("G . . . i . / . . . . v", "G . . . i . / . . . . v", 1, 0)]
    [InlineData("G . . R R . / . . . . v", "G . . . . .", 1, 50)]
    [InlineData("G . . R R . / . . . w . / . . . B . .", "G . . . . . / . . . w .", 1, 50)]
    [InlineData("G . . R R . / . . . q . / . . . B . .", "G . . . . .", 1, 70)]
    public void A_red_shot_at_the_end_of_the_top_row_leaves(string before, string after, int goal, int score)
    {
        using var game = Start(before);

        Land(ItemType.BubbleRed, 5, 0);
        game.Settle();

        game.AssertBoard(Rows(after));
        Assert.Equal((goal, score), (Match.CollectCount, Match.Score));
        game.AssertAtRest();
    }

    [Fact]
    public void A_special_attack_destroys_the_bubbles_and_the_stone_but_no_other_obstacle()
    {
        using var game = Start("G g e c p h m s r i o v w q _ l _");

        // The green in column 0 is spared, so that exactly one bubble is left to count.
        Grid.Cells[0].Skip(1).ToList().ForEach(cell => cell.OnSpecialAttack());
        game.Settle();

        game.AssertBoard("G . . . . . . . r i o v w q _ l _");
        Assert.Equal(1, Match.CollectCount);
        game.AssertAtRest();
    }

    [Fact]
    public void A_gem_that_loses_its_hold_is_collected_on_the_spot()
    {
        using var game = Start("goal: Gem / g . . R R . / . . . GemBlue .");

        Land(ItemType.BubbleRed, 5, 0);
        // Stops as soon as the gem has left its cell. Later the fall count would be zero for a
        // falling gem as well and prove nothing.
        game.RunUntil(() => Cell(3, 1).CurItem is null);

        Assert.Equal((1, 0), (Match.CollectCount, Grid.GetFallCount()));
    }

    [Fact]
    public void An_egg_that_is_hit_and_attacked_in_one_frame_breaks_once_and_spares_its_next_life()
    {
        using var game = Start("G G . . e .");

        Land(ItemType.BubbleRed, 5, 0);
        Cell(4, 0).OnSpecialAttack();
        // The new egg is made in the same frame, after the old one was hit twice, so it would
        // suffer if a late effect still reached for the old one. Three bubbles less one break
        // leave 2, and shot and egg score 10 each.
        ItemMgr.CreateItem(ItemType.EasterEggRed, Cell(2, 0));
        game.Settle();

        game.AssertBoard("G G e . . .");
        Assert.Equal((2, 20), (Match.CollectCount, Match.Score));
    }

    [Fact]
    public void A_black_hole_counts_a_shot_whose_cell_was_spoken_for_at_first()
    {
        using var game = Start("G . . . v .");

        Land(ItemType.BubbleRed, 5, 0);
        // The reservation lasts for one frame and is released before the game settles.
        using (Cell(5, 0).Reserve())
            game.Step();
        game.Settle();

        game.AssertBoard("G . . . v .");
        Assert.Equal(1, Match.CollectCount);
    }

    [Fact]
    public void Every_round_moves_the_cycling_bubbles_on_and_flips_the_wooden_spikes()
    {
        using var game = Start("BubbleRandomBlue BubbleRandomYellow BubbleRandomGreen o x . . . . R .");

        game.ShootAt(7, 0);

        Assert.Equal("Yellow Red Red", string.Join(' ', Grid.Cells[0].Take(3).Select(cell => cell.CurItem!.GetMatchColor())));
        // The spikes in column 4 began shut and are armed after one round, so they swallow this
        // shot. Those in column 3 have flipped twice and are armed again.
        game.ShootAt(5, 0);
        Assert.Null(Cell(5, 0).CurItem);
        Assert.True(game.ItemAt<WoodenTribulusOpenItem>(3, 0).IsTribulusEnable());
    }

    [Fact]
    public void A_chameleon_follows_swaps_boosters_and_the_very_last_shot()
    {
        using var game = TestGame.InLevel("moves: 2\nChameleon . R . . . . B .", shooter: "R B");
        var chameleon = ItemAt(0, 0);
        Assert.Equal(MatchColor.Red, chameleon.GetMatchColor());

        game.Swap();
        Assert.Equal(MatchColor.Blue, chameleon.GetMatchColor());
        // Fires the blue that the swap loaded, which brings red back for the last move.
        game.ShootAt(4, 0);
        Assert.Equal(MatchColor.Red, chameleon.GetMatchColor());
        game.UseBooster(MatchPropType.Bomb);
        Assert.Equal(MatchColor.None, chameleon.GetMatchColor());
    }

    [Fact]
    public void A_shot_pops_the_soap_bubbles_on_its_way_and_no_others()
    {
        using var game = Start("p R . G G . p / p . . p . . / . . . p . . .");

        game.ShootToward(3, 0);

        // The two in column 3, below the target, are gone.
        Assert.Equal("0,0 6,0 0,1", Places(Grid.CellsFromRow(0).Where(cell => cell.CurItem is PureBubbleItem)));
        game.AssertAtRest();
    }

    private static TestGame Start(string board) => TestGame.InLevel(Marks + Rows(board), shooter: "R R R");

    private static string Rows(string board) => board.Replace(" / ", "\n");
}
