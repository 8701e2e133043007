/*
 * Opens the game at several screen shapes and checks that the background window shows exactly one
 * sky, chosen by a difficulty event or by the argument it is opened with, and that this sky fills
 * the screen.
 */
namespace Orbfall.Game.Tests;

public sealed class BackgroundTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void The_sky_follows_the_difficulty_and_always_covers_the_screen(int width, int height)
    {
        using var game = TestGame.Start(new() { ScreenSize = new(width, height) });
        AssertShows("bg_main_go");

        ZEventSystem.Dispatch(EventConst.OnGameDifficultyChange, GameDifficulty.VeryHard);
        AssertShows("bg_hard_go");

        UIMgr.Instance.DirectClose(UIID.GameBackGround);
        game.Open(UIID.GameBackGround, true);
        AssertShows("bg_go");

        void AssertShows(string name)
        {
            var sky = Assert.Single(game.View<UIViewBase>(UIID.GameBackGround).Node.Children, child => child.Active);
            Assert.Equal(name, sky.Name);
            // Growing the sky by 0.01 absorbs rounding; cutting it to the screen must then give
            // back the whole screen.
            Assert.Equal(Screen.Bounds, sky.WorldBounds.Grown(new(0.01f)).Intersect(Screen.Bounds));
        }
    }
}
