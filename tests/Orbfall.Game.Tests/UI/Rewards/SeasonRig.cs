using Orbfall.Tools;

namespace Orbfall.Game.Tests;

/// <summary>A player far enough on the map for the season to run, and the moves that work its track.</summary>
internal static class SeasonRig
{
    public const SeasonName Normal = SeasonName.Normal;
    public const string Tasks = "main_rect/tasks_sr/viewport/tasks_rect";

    public static readonly ItemPropType[] Props =
    [
        ItemPropType.Coin, ItemPropType.MatchPropBomb, ItemPropType.MatchPropSame, ItemPropType.MatchPropRocket,
        ItemPropType.MatchPropHorizon, ItemPropType.PropPreBall3, ItemPropType.PropPreMove3,
    ];

    /// <summary>On the map at level 62, where the season has just begun, with the save shaped further.</summary>
    public static TestGame Start(ScriptedHost? host = null, Action<PlayerDataMgr>? prepare = null) =>
        TestGame.OnMap(62, new GameOptions { LevelCount = 200, Host = host, Prepare = prepare });

    public static UISeasonView Season(this TestGame game) => game.View<UISeasonView>(UIID.Season);

    /// <summary>Opens the track from its entry on the map, and waits until the medals have flowed in.</summary>
    public static void OpenSeason(this TestGame game)
    {
        game.Tap(game.Main.season_btn);
        game.WaitForOpen(UIID.Season, timeout: 200);
    }

    public static UISeasonNodeInfo Row(this TestGame game, int task) =>
        game.Find(UIID.Season, Tasks).GetComponentsInChildren<UISeasonNodeInfo>().Single(row => row.Node.Active && row.TaskIndex == task);

    /// <summary>Brings a row to the middle of the list, as a drag would, and taps one of its awards.</summary>
    public static void TapAward(this TestGame game, int task, bool free, bool claimButton = true)
    {
        var view = game.Season();
        var row = game.Row(task);
        var centre = row.Node.AnchoredPosition.Y - 0.5f * row.Node.SizeDelta.Y;
        view.tasks_sr.StopMovement();
        view.tasks_rect.AnchoredPosition = new Vector2(0,
            Math.Clamp(-0.5f * view.viewport.Size.Y - centre, 0, view.tasks_rect.SizeDelta.Y - view.viewport.Size.Y));
        game.Step();
        game.RunUntil(() => !UIViewRoot.Instance.UIBlock.Active);
        game.Tap(claimButton ? free ? row.FreeClaimBtn : row.PremiumClaimBtn : free ? row.FreeAwardBtn : row.PremiumAwardBtn);
    }

    /// <summary>Claims one award and sees its box, its coins or its label to their end.</summary>
    public static void Claim(this TestGame game, int task, bool free)
    {
        game.TapAward(task, free);
        if (game.IsOpen(UIID.GetExtendBox))
            game.Tap(UIID.GetExtendBox, "claim_btn");
        game.RunUntil(() => !game.IsOpen(UIID.GetExtendBox) && !game.IsOpen(UIID.CoinAdd));
    }

    public static Dictionary<ItemPropType, int> Stock(this TestGame game) =>
        Props.ToDictionary(type => type, game.Player.GetPropCount);

    public static Dictionary<ItemPropType, int> GainsSince(this TestGame game, Dictionary<ItemPropType, int> before) =>
        Props.ToDictionary(type => type, type => game.Player.GetPropCount(type) - before[type]);
}
