namespace Orbfall.Game.Tests;

/// <summary>What the tests of the battle screen share: a level to play, and the screen's widgets by their last names.</summary>
internal static class BattleScreen
{
    public const string Board = """
        B B B Y Y R Y Y B B B
         B B Y Y R R Y Y B B
        """;

    /// <summary>A player far enough along for every booster and video, on a host that has videos ready.</summary>
    public static TestGame Play(
        string settings = "", int lastLevel = 24, int level = 12, List<PrePropType>? boosters = null, bool skipOpening = true,
        Action<PlayerDataMgr>? prepare = null, ScriptedHost? host = null, GameOptions? options = null)
    {
        host ??= new ScriptedHost();
        host.Results.TryAdd("HasVideo", 1);
        options = (options ?? new()) with { Host = host, Prepare = Prepare };
        return TestGame.InLevel($"{settings}\n{Board}", "R", options, level, boosters, skipOpening);

        void Prepare(PlayerDataMgr player)
        {
            player.WinLevel(lastLevel - 1, star: 1);
            player.LastLevel = lastLevel;
            prepare?.Invoke(player);
        }
    }

    extension(TestGame game)
    {
        public UIMatchView Hud => game.View<UIMatchView>(UIID.Match);

        public Node Widget(string name) => game.Hud.Node.Subtree().Single(node => node.Name == name);

        public string Reads(string name) => game.Widget(name).Get<Text>().Content;

        /// <summary>Whether a picture of that name sits in the shooter.</summary>
        public bool HasLoaded(string sprite) =>
            game.Match.Shooter!.GetComponentsInChildren<Image>().Any(image => image.IsLive && image.Sprite?.Name == sprite);

        public bool Shows(string name) => game.Widget(name).IsActiveInHierarchy;
    }
}
