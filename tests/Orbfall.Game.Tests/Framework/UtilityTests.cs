/*
 * Checks the helper functions against values worked out by hand: random streams, shuffling,
 * sorting, number format, stars, distances, flights, dates and the pulse. Plain calculations are
 * called directly, the random ones inside a Run, and those that move nodes or deal with local
 * dates inside a TestGame, whose Advance plays the animation.
 */
using System.Globalization;

namespace Orbfall.Game.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void Seeded_streams_give_the_numbers_that_stored_seeds_rely_on()
    {
        using var run = new Run(new RunSetup());

        RandomMgr.SetSeed(2024);
        // The upper bound is exclusive, and an empty range gives its lower bound. Neither call
        // uses up a draw: the shuffle test below starts from the same seed without them and meets
        // the same stream.
        Assert.Equal((3, 3), (RandomMgr.Range(3, 3), RandomMgr.Range(3, 4)));
        Assert.Equal([41, 65, 15, 97, 14], Enumerable.Range(0, 5).Select(_ => RandomMgr.Range(0, 100)));

        RandomMgr.SetSeed(2014);
        // Range2 gives under seed 2014 what Range gives under 2024, so the two streams lie ten
        // seeds apart. Changing that distance would change what a stored seed produces.
        Assert.Equal([41, 65, 15, 97, 14], Enumerable.Range(0, 5).Select(_ => RandomMgr.Range2(0, 100)));

        RandomMgr.SetSeed(-5);
        Assert.True(RandomMgr.GetSeed() > 0);
    }

    [Fact]
    public void A_match_shuffle_swaps_each_place_with_one_drawn_from_the_whole_list()
    {
        using var run = new Run(new RunSetup());
        RandomMgr.SetSeed(2024);
        var letters = "abcde".ToCharArray();

        // The draws are 2, 3, 0, 4 and 0.
        Utils.ShuffleList(letters, forMatch: true);

        // Swapping places 0 to 4 in turn with the drawn ones gives cbade, cdabe, adcbe, adceb and
        // bdcea.
        Assert.Equal("bdcea", new string(letters));
    }

    [Fact]
    public void Sorting_keeps_equal_elements_in_order()
    {
        string[] words = ["ccc", "b", "dd", "a", "aa"];

        // The comparison sees lengths alone, so "b" before "a" and "dd" before "aa" can only come
        // from the input order.
        Utils.InsertionSort(words, (a, b) => a.Length - b.Length);

        Assert.Equal(["b", "a", "dd", "aa", "ccc"], words);
    }

    /// <summary>
    /// The separator is a no-break space, which an ordinary space in the expected text would not
    /// match. It appears from four digits on, and a minus sign isn't counted as a digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1240, "1\u00A0240")]
    [InlineData(1234567, "1\u00A0234\u00A0567")]
    [InlineData(-24350, "-24\u00A0350")]
    public void Counts_on_the_screen_group_their_digits_in_threes(long value, string shown) =>
        Assert.Equal(shown, Utils.Grouped(value));

    [Theory]
    [InlineData(0.3199f, 0)]
    [InlineData(0.32f, 1)]
    [InlineData(0.71f, 2)]
    [InlineData(0.99f, 3)]
    public void Each_star_begins_exactly_at_its_share_of_the_score(float share, int stars) =>
        Assert.Equal(stars, Utils.ScorePercent2Star(share));

    /// <summary>
    /// The rows cover a foot within the segment, a point past its end, one before its start, a
    /// slanted segment and one of no length. In the slanted case the foot lies at 9 / 25 of the
    /// way, at (1.08, 1.44), which is 2.6 from (-1, 3).
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3, 1, 3)]
    [InlineData(4, 0, 7, 4, 5)]
    [InlineData(4, 0, -3, 4, 5)]
    [InlineData(3, 4, -1, 3, 2.6f)]
    [InlineData(0, 0, 3, 4, 5)]
    public void A_segment_is_as_far_as_its_nearest_point(float endX, float endY, float x, float y, float distance) =>
        Assert.Equal(distance, Utils.DisFromPointToLineSegment(default, new(endX, endY), new(x, y)), 1e-4f);

    [Fact]
    public void A_bezier_flight_bows_to_the_right_faces_its_way_and_takes_its_time_from_its_speed()
    {
        using var game = new TestGame();
        var node = new Node("rocket");

        // MoveSpeed wins over MoveTime: the straight distance 10 at speed 5 takes 2 seconds.
        // Halfway, the curve has bowed by half the control offset, hence y = -2, and a heading
        // along +x is a rotation of -90.
        var flight = Utils.BezierMoveAnim(
            new(node) { Dest = new(10, 0), ControlOffset = 4, MoveSpeed = 5, MoveTime = 9, HeadFor = true });
        game.Advance(1);

        Assert.Equal(2, flight!.Duration);
        Assert.Equal(0, Vector2.Distance(new(5, -2), node.Position), 1e-3f);
        Assert.Equal(-90, node.Rotation, 1f);
    }

    [Fact]
    public void A_flight_in_pieces_keeps_an_even_speed()
    {
        using var game = new TestGame();
        var node = new Node("coin");

        // With the control point so near the start, a plain curve would be at 0.5 * 1 + 0.25 * 100
        // = 25.5 after half the time. An even speed puts the coin at 50.
        Utils.BezierSegmentMoveAnim(node, default, new(1, 0), new(100, 0), speed: 100, forUI: true, out var seconds);
        game.Advance(0.5f);

        Assert.Equal(1, seconds, 1e-3f);
        Assert.Equal(50, node.AnchoredPosition.X, 0.1f);
    }

    /// <summary>
    /// 30 December 2024 is a Monday and ends its own week; the Tuesday after it runs on to 6
    /// January. The last row crosses into a new month for both results.
    /// </summary>
    [Theory]
    [InlineData("2024-12-30 08:00", "2024-12-30 23:59:59", "2025-01-01")]
    [InlineData("2024-12-31 08:00", "2025-01-06 23:59:59", "2025-01-01")]
    [InlineData("2021-01-31 23:00", "2021-02-01 23:59:59", "2021-02-01")]
    public void Weeks_end_on_monday_and_months_roll_over(string now, string endOfWeek, string nextMonth)
    {
        using var game = new TestGame();
        Assert.Equal((Date(endOfWeek), Date(nextMonth)), (Date(now).GetEndOfWeek(), Date(now).GetStartOfNextMonth()));

        static DateTimeOffset Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture).AtLocal();
    }

    [Fact]
    public void A_pulse_runs_while_its_node_is_active_and_leaves_it_reset()
    {
        using var game = new TestGame();
        var node = game.Run.Stage.Scene.Attach(new Node("badge").With(new AnimShow { From = 2, To = 4, Time = 0.25f }));

        // Three times Time have passed, so the scale stands at To.
        game.Advance(0.75f);
        Assert.Equal(4, node.Scale.X, 0.01f);

        node.Active = false;
        // The reset needs frames after the node is switched off, and it goes to a scale of one,
        // not to From.
        game.Advance(0.2f);
        Assert.Equal(Vector2.One, node.Scale);
    }
}
