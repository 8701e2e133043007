using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>What is seen while the game starts.</summary>
internal static class LoadingPoses
{
    [Pose(UIID.None, "loading")]
    public static TestGame Launch(GameOptions options)
    {
        var game = new TestGame(options);
        game.Advance(0.3f);
        return game;
    }
}
