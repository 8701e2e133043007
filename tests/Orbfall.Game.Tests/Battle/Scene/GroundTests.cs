/*
 * Checks the mascot beside the shooter on boards and screens of many sizes. The tests start a
 * level, let it run for half a second and then look at the mascot's drawn area or at the memory
 * that placing him costs. Two helpers gather that area in world units and turn it into screen
 * units, in which it is compared with the screen, the shooter and the buttons.
 */
using static Orbfall.Game.Tests.BattleScreen;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class GroundTests
{
    /// <summary>
    /// Pairs each of three screen sizes with five board widths, which makes 15 cases.
    /// </summary>
    public static TheoryData<int, int, int> BoardsAndScreens()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1080, 2340), (1536, 2048)])
        {
            foreach (var columns in (ReadOnlySpan<int>)[1, 4, 7, 11, ResRef.MaxBoardWidth])
                cases.Add(columns, width, height);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(BoardsAndScreens))]
    public void The_mascot_stands_wholly_on_screen_clear_of_the_shooter_and_the_buttons(int columns, int width, int height)
    {
        using var game = TestGame.InLevel(TallBoard(1, width: columns), options: new() { ScreenSize = new(width, height) });
        var camera = GameRef.Instance.GameCamera!;
        var mascot = GameRef.Instance.GameOrigin!.Find("Ground/land/mascot")!;
        // Leaves out the lowest value of the enum. The query is run anew in each pass of the loop
        // below, so it finds the buttons as they are in that frame.
        var buttons = Enum.GetValues<MatchPropType>().Skip(1).Select(type => game.Hud.GetProp(type)!.Node["btn"])
            .Append(game.Widget("pause_btn"));
        game.Advance(0.5f);

        // Through a whole idle loop, then a cheer, whose arms reach out the furthest.
        for (var frame = 0; frame < 180; frame++)
        {
            // The raised score sets off the cheer, which has the last 30 frames to play.
            if (frame == 150)
                game.Match.Score += 10;
            game.Step();
            var shown = OnScreen(camera, Drawn(mascot));
            // The overlap equals the area itself just when the area lies wholly inside. Half a
            // unit of slack absorbs rounding.
            Assert.True(Screen.Bounds.Grown(new(0.5f)).Intersect(shown) == shown, $"{shown} leaves the screen on frame {frame}");
            Assert.False(shown.Overlaps(OnScreen(camera, game.Match.Shooter!["ring"].Get<Image>().WorldBounds)), "the shooter");
            foreach (var button in buttons)
                Assert.False(shown.Overlaps(button.WorldBounds), $"{shown} covers {button} at {button.WorldBounds} {button.GetComponent<Visual>()?.WorldBounds}");
        }
    }

    [Fact]
    public void Keeping_the_mascot_in_his_place_allocates_nothing_in_a_frame()
    {
        using var game = TestGame.InLevel(TallBoard(1, width: 11));
        var ground = GameRef.Instance.GameOrigin!.Find("Ground")!.Get<GroundView>();
        game.Advance(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly, so that the count of bytes covers this one method and not a whole
        // frame.
        ground.LateUpdate();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Joins the bounds of the visuals that are active. With nothing drawn Aggregate throws, so a
    /// vanished mascot fails the test.
    /// </summary>
    private static Rect Drawn(Node node) => node.Subtree().Where(part => part.IsActiveInHierarchy)
        .Select(part => part.GetComponent<Visual>()).OfType<Visual>().Select(visual => visual.WorldBounds)
        .Aggregate((all, one) => all.Union(one));

    private static Rect OnScreen(Camera camera, Rect world) =>
        new(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
}
