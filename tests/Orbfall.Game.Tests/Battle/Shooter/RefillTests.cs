/*
 * Checks how the shooter's waiting bubbles are turned round, announced, exchanged and refilled.
 * The level tests build a one-row board from text, act through Swap, ShootAt or PlayInstead, and
 * read the buffer back as a string of colour letters through Loaded. KindOf and Loaded map in
 * opposite directions between letters and item types, and both rely on the item types following
 * the order of Legend.Colours. The weighted draw needs no level: it calls Utils directly with its
 * own weights and seed.
 */
namespace Orbfall.Game.Tests;

public sealed class RefillTests
{
    private const string Row = "R R G G . B Y Y R R G";

    [Fact]
    public void Swaps_turn_three_bubbles_round_and_count_once_with_the_next_shot()
    {
        using var game = TestGame.InLevel(Row, shooter: "R G B");
        game.Shooter.ChangeMaxBuffer();

        game.Swap();
        Assert.Equal("GBR", Loaded(game));
        // The three bubbles sit a third of a turn apart on one circle, and each is drawn at 0.8 of
        // the size before it: 1, 0.8, 0.64.
        Assert.Equal(
            [(0, 0.83, 1), (0.71, -0.41, 0.8), (-0.71, -0.41, 0.64)],
            game.Shooter.GetShootBuffer().Select(item => item.ItemTransform)
                .Select(node => (Round(node.LocalPosition.X), Round(node.LocalPosition.Y), Round(node.Scale.X))));

        // This second swap comes before any shot, so the two together count as one switch. The
        // second shot follows no swap: moves reach 2 while switches stay at 1.
        game.Swap();
        game.ShootAt(4, 0);
        game.ShootAt(0, 1);
        Assert.Equal((1, 2), (game.Match.ShooterSwitchTimes, game.Match.UseMoveTotal));

        static double Round(float value) => Math.Round(value, 2);
    }

    [Fact]
    public void The_last_bubble_is_announced_although_nothing_loads_behind_it()
    {
        using var game = TestGame.InLevel("moves: 2\n. R G G . B Y Y R R G", shooter: "Y B");
        var follower = new Stunt().PutOn(game.Cell(0, 0));

        // Yellow uses one of the two moves, so blue serves the last one and no third bubble is
        // needed. The stunt must still hear of blue.
        game.ShootAt(4, 0);

        Assert.Equal("B", Loaded(game));
        Assert.Equal(MatchColor.Blue, follower.LastAnnounced);
    }

    [Fact]
    public void A_waiting_bubble_whose_colour_has_left_the_board_is_exchanged()
    {
        using var game = TestGame.InLevel("colours: R\nR R . B B B B");
        Assert.Equal("RR", Loaded(game));

        // The shot completes three reds and leaves only blue on the board, so the waiting red
        // turns blue and the new bubble behind it is blue as well.
        game.ShootAt(2, 0);

        Assert.Equal("BB", Loaded(game));
        game.AssertAtRest();
    }

    [Theory]
    [InlineData(false, "PP")]
    [InlineData(true, "RR")]
    public void Only_a_phone_holds_scripted_loads_to_the_colours_in_view(bool isMobile, string loaded)
    {
        // Purple is scripted, but the board holds only red: the phone loads RR and other devices
        // keep PP.
        using var game = TestGame.InLevel(1, new GameOptions { Setup = setup => setup with { IsMobile = isMobile } });

        game.PlayInstead("R R R R R", shooter: "P P");

        Assert.Equal(loaded, Loaded(game));
    }

    /// <summary>
    /// Null and an empty list both accept all weighted kinds. BG yields only blue because green has
    /// no weight, and GY, which shares nothing with the weights, is drawn from the accepted kinds
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(null, "RB")]
    [InlineData("", "RB")]
    [InlineData("BG", "B")]
    [InlineData("GY", "GY")]
    public void The_weighted_draw_keeps_to_the_accepted_kinds(string? accepted, string drawn)
    {
        using var game = new TestGame();
        ShootWeight[] weights = [new() { T = ItemType.BubbleRed, W = 3 }, new() { T = ItemType.BubbleBlue, W = 1 }];
        var kinds = accepted?.Select(KindOf).ToList();
        RandomMgr.SetSeed(5);

        var draws = Enumerable.Range(0, 400)
            .Select(_ => Utils.GetItemTypeByShootWeight(weights, kinds, useRandom2: true)).ToList();

        Assert.Equal(drawn.Select(KindOf).Order(), draws.Distinct().Order());
        // Weights of 3 to 1 give red about 300 of 400 draws; the range allows 30 either way.
        if (drawn == "RB")
            Assert.InRange(draws.Count(kind => kind == ItemType.BubbleRed), 270, 330);
    }

    // The bubble that waits is the second of "shooter"; the default weights would load nothing but red.
    [Theory]
    [InlineData("P Y", 1, "YG", 1)]
    [InlineData("P B", 1, "BR", 0)]
    [InlineData("P Y", 30, "YR", 0)]
    public void The_smart_refill_serves_the_largest_group_in_reach(string shooter, int level, string loaded, int times)
    {
        using var game = TestGame.InLevel("""
            colours: R
            R Y B B K G G G Y R .
            """, shooter, new GameOptions { Prepare = player => player.WinLevel(level - 1, 1) }, level);

        // The purple shot completes no group, so the board keeps its three greens. Green is
        // served, and counted, only in the first case; with blue waiting, or at level 30, the
        // plain draw gives red and the count stays at 0.
        game.ShootAt(10, 0);

        Assert.Equal((loaded, times), (Loaded(game), game.Match.SmartRandomTimes));
    }

    /// <summary>
    /// The letter's index is the offset from BubbleRed, so a letter missing from Legend.Colours
    /// would give the value just below BubbleRed.
    /// </summary>
    private static ItemType KindOf(char mark) => ItemType.BubbleRed + Legend.Colours.IndexOf(mark);

    private static string Loaded(TestGame game) =>
        string.Concat(game.Shooter.GetShootBuffer().Select(item => Legend.Colours[item.GetItemType() - ItemType.BubbleRed]));
}
