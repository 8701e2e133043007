/*
 * Checks that the harness itself fails a test when the game reports trouble. Problems are gathered
 * until Dispose, which throws with all of them listed, while a wait that runs out throws at once.
 */
namespace Orbfall.Game.Tests;

public sealed class TestGameTests
{
    [Fact]
    public void Errors_and_missing_resources_fail_a_game_even_from_before_a_restart()
    {
        // There is no using here, because Dispose is expected to throw and is called within the
        // assertion.
        var game = TestGame.Start();
        ZLog.e("Something failed");
        ResRef.LoadPrefab("no_template");
        LanguageMgr.Instance.GetText("NoKey");
        game.Restart();

        var failure = Assert.Throws<InvalidOperationException>(game.Dispose);

        Assert.Equal(["Something failed", "missing template no_template", "missing text NoKey"], failure.Message.Lines()[1..]);
    }

    [Fact]
    public void An_expected_error_that_never_comes_and_a_wait_in_vain_are_failures()
    {
        var game = new TestGame();
        game.ExpectError("never");

        Assert.Throws<InvalidOperationException>(() => game.RunUntil(() => false, timeout: 0.1f));
        Assert.Throws<InvalidOperationException>(game.Dispose);
    }
}
