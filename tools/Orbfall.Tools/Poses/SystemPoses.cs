using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The system windows that look different once the player has touched them.</summary>
internal static class SystemPoses
{
    [Pose(UIID.Setting)]
    public static void Setting(TestGame game)
    {
        game.Player.MuteMusic = true;
        game.Open(UIID.Setting);
    }

    /// <summary>A setting changed on a disk that refuses the save: the notice rises clear of the window's buttons.</summary>
    [Pose(UIID.Setting, "save-failing")]
    public static void SettingSaveFailing(TestGame game)
    {
        game.Open(UIID.Setting);
        game.Files.IsReadOnly = true;
        game.Player.MuteMusic = true;
        game.Advance(0.25f);
    }

    [Pose(UIID.Rate, "empty")]
    public static void Unrated(TestGame game) => game.Open(UIID.Rate);

    [Pose(UIID.Rate, "chosen")]
    public static void Rated(TestGame game)
    {
        game.Open(UIID.Rate);
        game.Tap(UIID.Rate, "main_rect/stargroup_rect/star4");
        game.Advance(0.4f);
    }
}
