/*
 * Runs purchases and play time through a whole TestGame, where scene loads and the frame loop do
 * the work that ServicesRun leaves out.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

/// <summary>The services as the running game drives them: through start-up, scene loads and the frame loop.</summary>
public class ServicesInGameTests
{
    [Fact]
    public void A_purchase_confirmed_after_a_scene_load_is_booked_and_survives_a_restart()
    {
        var host = new ScriptedHost();
        using var game = TestGame.Start(new GameOptions { Host = host });

        SdkInterface.Pay(PayType.PiggyBank, "L");
        // The purchase is still open when the scene changes, so what waits for the host's answer
        // has to outlive the scene.
        game.LoadScene(SceneType.Main);
        host.CompletePurchase();
        game.Step();
        game.Restart();

        Assert.Equal((1, 4.99f), (game.Player.PayCount, game.Player.TotalPay));
    }

    [Fact]
    public void The_frame_loop_counts_minutes_and_notices_a_new_day()
    {
        using var game = TestGame.Start();

        game.Advance(60);
        Assert.Equal(1, game.Player.TodayGameTime);

        game.Clock.Advance(TimeSpan.FromDays(1));
        // A fraction of a second is enough for the loop to see the new date: today's minutes go
        // back to 0, the total keeps its 1.
        game.Advance(0.2f);
        Assert.Equal((0, 1), (game.Player.TodayGameTime, game.Player.TotalGameTime));
    }
}
