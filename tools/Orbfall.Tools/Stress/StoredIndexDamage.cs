using System.Text.Json.Nodes;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Puts indices out of range, either way, into the save of a player whose activities run: the language, the sign-in day,
/// the gift on offer, the states, kinds, cycles and tasks of the activities, and the comeback bubbles that a level adds to
/// its moves. Then it visits what reads them: the map, their windows and the out-of-moves offer, where no text may be drawn
/// empty; the sign-in and the activities, which must go on; and the first level, which must be playable.
/// </summary>
internal static class StoredIndexDamage
{
    /// <summary>The windows that show what an index picks.</summary>
    private static readonly (UIID Window, Func<object[]> Args)[] Readers =
    [
        (UIID.Setting, () => []), (UIID.Language, () => []), (UIID.Sign, () => []), (UIID.Season, () => [SeasonName.Normal]),
        (UIID.CollectActivityDetail, () => []), (UIID.Gift, () => [PlayerDataMgr.Instance.CurGiftIndex]), (UIID.Level, () => []),
    ];

    /// <summary>The level from which the collect activity runs.</summary>
    private const int CollectUnlockLevel = 30;

    /// <summary>The save of a player far enough on for the collect activity and the season to run, on the map.</summary>
    public static byte[] PlayedSave()
    {
        using var game = TestGame.OnMap(60);
        game.Restart();
        game.SkipChain();
        return game.Files.Read(Preferences.FileName);
    }

    /// <summary>The save with the damage done, and what was done: one entry or all, each to a value out of range.</summary>
    public static (byte[] Bytes, string Story) Damage(Random random, byte[] save)
    {
        var values = JsonNode.Parse(save)!.AsObject();
        var indices = PlayerDataMgr.IndexKeys;
        var chosen = random.Next(3) == 0 ? indices : [indices[random.Next(indices.Count)]];
        var made = chosen.Select(index => (index.Key, Value: index.Outside[random.Next(index.Outside.Count)])).ToList();
        foreach (var (key, value) in made)
            values["Integers"]![key] = value;

        // As if the gift had popped up at the last start: else this start's popup writes its own index over the damaged one.
        var strings = values["Strings"]!;
        strings[nameof(PlayerDataKeys.PopGiftTime)] = strings[nameof(PlayerDataKeys.LastLoginTime)]?.DeepClone();
        var story = made.Count == 1 ? $"{made[0].Key} made {made[0].Value}" : $"all {made.Count} indices out of range";
        return (System.Text.Encoding.UTF8.GetBytes(values.ToJsonString()), story);
    }

    /// <summary>Visits the map and each reader, checking their texts, and then the sign-in, the activities and a level.</summary>
    public static void Visit(TestGame game)
    {
        EmptyTexts.Check(game, "on the map");
        foreach (var (window, args) in Readers)
        {
            game.Open(window, args());
            game.Advance(0.5f);
            EmptyTexts.Check(game, $"in {window}");
            UIMgr.Instance.Close(window);
            game.Advance(0.5f);
        }

        ClaimSignIn(game);
        CheckActivitiesGoOn(game.Player);
        OfferMoves(game);
    }

    /// <summary>Past its unlock level, an activity runs a cycle of its table or waits for the next, unless it has none.</summary>
    private static void CheckActivitiesGoOn(PlayerDataMgr player)
    {
        var level = player.GetCurLevel();
        var collect = DataMgr.Instance.GetCollectActivityData().GetCycle(player.ActivityCollectCycle);
        if (level >= CollectUnlockLevel && !IsUnderWay(player.ActivityCollectState, collect))
        {
            throw new InvalidOperationException(
                $"The collect activity has stopped: {player.ActivityCollectState} in cycle {player.ActivityCollectCycle}.");
        }

        foreach (var act in DataMgr.Instance.GetSeasonData().Acts.Where(act => level >= act.UnlockLevel))
        {
            var (season, cycle) = (act.ActivityName, player.GetSeasonCycleIndex(act.ActivityName));
            var hasNext = act.Recycle || act.GetCycle(cycle + 1) is not null;
            if (hasNext && !IsUnderWay(player.GetSeasonState(season), act.GetCycle(cycle)))
            {
                throw new InvalidOperationException(
                    $"The season {season} has stopped: {player.GetSeasonState(season)} in cycle {cycle}.");
            }
        }
    }

    private static bool IsUnderWay(CycleState state, object? cycle) =>
        state == CycleState.Waiting || state == CycleState.Running && cycle is not null;

    /// <summary>Takes today's sign-in reward, which the day's index picks.</summary>
    private static void ClaimSignIn(TestGame game)
    {
        if (game.Player.HasSigned())
            return;
        game.Open(UIID.Sign);
        game.Advance(0.5f);
        game.Tap(game.View<UISignView>(UIID.Sign).claim_btn);
        game.Advance(0.5f);
        if (!game.Player.HasSigned())
            throw new InvalidOperationException($"The sign-in took no claim on day index {game.Player.GetSignIndex()}.");
        game.SkipChain();
        foreach (var window in new[] { UIID.Sign, UIID.GetAward, UIID.CoinAdd }.Where(game.IsOpen))
            UIMgr.Instance.Close(window);
        game.Advance(1);
    }

    /// <summary>Enters the first level, which must be playable, and opens the out-of-moves offer with the gift on sale.</summary>
    private static void OfferMoves(TestGame game)
    {
        game.LoadScene(SceneType.Game, false, 1, null);
        game.SkipOpening();
        if (!game.CanShoot)
        {
            throw new InvalidOperationException(
                $"The first level can't be played, with {game.Match.Moves} moves in {game.Match.State}.");
        }
        game.Open(UIID.AddMoves, GameDifficulty.Normal, 1);
        game.Advance(1);
        EmptyTexts.Check(game, "in the out-of-moves offer");
        UIMgr.Instance.Close(UIID.AddMoves);
        game.Match.ExitMatch(false);
        game.FinishLoading();
        game.SkipChain();
    }
}
