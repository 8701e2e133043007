/*
 * Plays clips on a node that already has a position and a scale of its own, and checks that poses
 * are laid over that rest pose. Time moves only through Step, at 60 steps a second, or by posing a
 * moment directly.
 */
namespace Orbfall.Engine.Tests;

public sealed class ClipTests : EngineTest
{
    private readonly Node _arm = new Node("arm").At(5, 0).Scaled(2);

    private readonly ClipPlayer _player = new(
        new Clip("reach", 0.5f).X("arm", (0, 0), (0.5f, 100, Ease.Linear)),
        new Clip("swell", 1).Scale("arm", (0, 1), (1, 3, Ease.Linear)));

    /// <summary>
    /// The clip's 100 pixels are added to the rest position of 5: 105 in the interface, but 6 in
    /// the scene, where 100 pixels make one unit.
    /// </summary>
    [Theory]
    [InlineData(true, 105)]
    [InlineData(false, 6)]
    public void A_clip_moves_by_pixels_and_holds_its_last_pose_until_it_is_reset(bool inInterface, float x)
    {
        (inInterface ? Ui : Scene).Add(Make.Group("puppet", _arm).With(_player));
        _player.Play("reach");

        // 30 steps are the clip's whole half second; the next 30 show that the pose stays after
        // its end.
        Step(30);
        Assert.False(_player.IsPlaying);
        Step(30);
        Assert.Equal(x, _arm.LocalPosition.X, 1e-4f);

        _player.Reset();
        Assert.Equal(5, _arm.LocalPosition.X);
    }

    [Fact]
    public void A_pose_at_a_moment_shows_that_moment_and_plays_on_once_from_it()
    {
        Scene.Add(Make.Group("puppet", _arm).With(_player));
        _player.Pose("reach", 0.25f);
        Assert.Equal(5 + 0.5f, _arm.LocalPosition.X, 1e-4f);

        // A moment past the clip's end shows its last pose: scale 2 * 3 = 6. X is back at 5, as
        // nothing of the earlier pose is left.
        _player.Pose("swell", 5);
        Assert.Equal((5, 6), (_arm.LocalPosition.X, _arm.Scale.X));
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void A_queued_clip_takes_over_from_the_rest_pose_when_a_loop_comes_round()
    {
        Ui.Add(Make.Group("puppet", _arm).With(_player));
        _player.Play("reach", loop: true);
        // 45 steps are 0.75 s, so the second round is halfway: 5 + 50 = 55.
        Step(45);
        Assert.Equal(55, _arm.LocalPosition.X, 0.01f);

        _player.Queue("swell");
        // 15 steps finish the round and 30 play half of the queued clip, whose factor is then 2,
        // giving a scale of 2 * 2 = 4.
        Step(15 + 30);

        Assert.Equal(("swell", 5), (_player.Current, _arm.LocalPosition.X));
        AssertNear(new Vector2(4), _arm.Scale);
    }
}
