/*
 * Starts each listed pose as a running game and checks that it draws something, leaves no text
 * empty and never covers the messages meant for the player. A second test runs the shot command
 * and inspects the picture it writes.
 */
using System.CommandLine;
using Orbfall.Game;
using SkiaSharp;

namespace Orbfall.Tools.Tests;

public class PoseTests
{
    /// <summary>
    /// Cases carry only the name, and the test looks the pose up again with Single, so a name used
    /// twice fails.
    /// </summary>
    public static TheoryData<string> Names => [.. Pose.All.Select(pose => pose.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_pose_plays_without_a_fault(string name)
    {
        var host = new ScriptedHost { Results = { ["HasVideo"] = 1 } };
        using var game = Pose.All.Single(pose => pose.Name == name).Start(new GameOptions { Host = host });

        Assert.False(game.Run.Draw().Runs.IsEmpty);
        Assert.Empty(EmptyTexts.Find(game.Run.Stage));

        // Nothing that a pose shows, window, effect or loading screen, may hide what the player is told.
        if (!UIViewRoot.Instance.ShowUI)
            return;
        UIViewRoot.Instance.ShowSaveSign(true);
        UIViewRoot.Instance.AddNotice("Coin", translate: true);
        game.Step();
        var drawn = game.SpritesDrawn();
        // Sprites later in the list are drawn on top, so from the sign onwards only the sign and
        // the toast may follow.
        var told = drawn.IndexOf("sign_save_failing");
        Assert.All(drawn[told..], sprite => Assert.Contains(sprite, (string[])["sign_save_failing", "toast"]));
    }

    [Fact]
    public void A_shot_writes_its_frames_side_by_side()
    {
        var path = Path.GetTempFileName();
        string[] arguments =
            ["shot", "--pose", "loading", "--language", "ja", "--size", "180x320", "--frames", "3", "--out", path];

        Assert.Equal(0, new RootCommand { ShotCommand.Create() }.Parse(arguments).Invoke());

        using var strip = SKBitmap.Decode(path);
        File.Delete(path);
        // Three frames of 180 make 540; the integer division also accepts up to 179 pixels more.
        Assert.Equal((3, 320), (strip.Width / 180, strip.Height));
        // A blank or single-coloured strip would pass the size check alone.
        Assert.True(strip.Pixels.Distinct().Count() > 100);
    }
}
