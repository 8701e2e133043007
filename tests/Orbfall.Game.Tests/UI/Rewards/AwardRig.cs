using Orbfall.Tools;

namespace Orbfall.Game.Tests;

/// <summary>What the tests of the award windows share: a phone with videos on offer, and a look at the player's stock.</summary>
internal static class AwardRig
{
    public const string Board = "B B R R B";

    private static readonly ItemPropType[] Boosters = [.. ShopData.OfEachBooster(1).Select(prop => prop.Type)];

    public static ScriptedHost HostWithVideos() => new() { Results = { ["HasVideo"] = 1 } };

    public static TestGame StartPhone(ScriptedHost host, RecordingAnalytics analytics) =>
        TestGame.Start(new() { Setup = setup => setup with { IsMobile = true, Services = [host, analytics] } });

    /// <summary>The coins and the boosters gained since the first start.</summary>
    public static (int Coins, int Boosters) Gains(this TestGame game) =>
        (game.Player.GetPropCount(ItemPropType.Coin) - 100, Boosters.Sum(booster => game.Player.GetPropCount(booster) - 3));

    /// <summary>Taps the grant window away for as long as it comes up, and lets the coins land.</summary>
    public static void ClaimEverything(this TestGame game)
    {
        game.Step();
        for (var taps = 0; taps < 10 && game.IsOpen(UIID.GetAward); taps++)
            game.Tap(UIID.GetAward, "close_btn");
        game.RunUntil(() => !Grants.IsBusy);
    }

    /// <summary>The reasons that analytics were given for everything gained after the first start.</summary>
    public static IEnumerable<object> Reasons(this RecordingAnalytics analytics) =>
        analytics.Named("resource_change").Select(change => change["change_reason"]).Except(["InitGet"]);
}
