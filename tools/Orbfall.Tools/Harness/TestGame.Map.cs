using Orbfall.Game;

namespace Orbfall.Tools;

// Getting onto the map with some progress made.
internal sealed partial class TestGame
{
    private const int MadeUpHardInterval = 10;

    public UIMainView Main => View<UIMainView>(UIID.Main);

    /// <summary>Launches the game on the map, with every level below one won.</summary>
    /// <param name="options">Its own preparation comes after those wins.</param>
    /// <param name="skipChain">False stops as soon as the scene stands, with the popups still to come.</param>
    public static TestGame OnMap(int reached, GameOptions? options = null, bool skipChain = true)
    {
        options ??= new GameOptions();
        var game = Start(options with
        {
            Prepare = player =>
            {
                for (var level = 1; level < reached; level++)
                    player.WinLevel(level, star: 3 - level * level % 7 / 2);
                player.LastLevel = reached;
                player.LastStarCollect = player.StarCollect %= Const.StarCollectMax;
                options.Prepare?.Invoke(player);
            },
        });
        if (skipChain)
            game.SkipChain();
        return game;
    }

    /// <summary>Plays the main screen's entry chain to its end, closing each popup, and tells which ones came.</summary>
    public List<UIID> SkipChain()
    {
        var popups = new List<UIID>();
        var candidates = Enum.GetValues<UIID>().Except([UIID.GameBackGround, UIID.Main, UIID.DebugInfo, UIID.CoinAdd]).ToArray();
        RunUntil(() =>
        {
            if (!Main.IsCheckingChain)
                return true;
            foreach (var popup in candidates.Where(id => UIMgr.Instance.GetCtrl(id) is { IsOpen: true, IsBusy: false }))
            {
                popups.Add(popup);
                UIMgr.Instance.Close(popup);
            }
            return false;
        }, description: "the entry chain to end");
        return popups;
    }

    /// <summary>Puts an index of any length in place of the game's. Levels that have no file play as level 1 does.</summary>
    public void MakeUpLevels(int count)
    {
        var levels = Enumerable.Range(1, count).ToArray();
        var rows = levels.Select(level => $"{level},{(level % MadeUpHardInterval == 0 ? 1 : 0)},1,0");
        Run.Assets.ReplaceText("Levels/baseinfo", string.Join('\n', rows));
        var first = Run.Assets.Text("Levels/1");
        foreach (var name in levels.Select(level => $"Levels/{level}").Where(name => Run.Assets.Text(name) is null))
            Run.Assets.ReplaceText(name, first);
        DataMgr.Instance.ReloadBaseData();
    }
}
