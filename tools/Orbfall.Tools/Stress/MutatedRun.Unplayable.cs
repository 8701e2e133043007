using System.Text;
using System.Text.Json.Nodes;
using Orbfall.Game;

namespace Orbfall.Tools;

// A player's level 1 that reads as a level but can't be played: a shooter with nothing to load, a board of no cells, or a
// goal that its board can't give. The game must leave it aside and play its own level 1, or refuse it; a match opened on
// it is a fault.
internal sealed partial class MutatedRun
{
    /// <summary>Goals that the first level's board, of plain bubbles, holds nothing of.</summary>
    private static readonly CollectType[] AbsentGoals =
        [CollectType.Role, CollectType.Bird, CollectType.Gem, CollectType.Diamond, CollectType.Dragon, CollectType.Antenna];

    /// <summary>What was seen of a match opened on the damaged level before its first shot, and after it.</summary>
    internal readonly record struct LevelSeen(bool IsOwn, bool CanFire, bool WonBeforeAShot, bool WonByFirstShot);

    /// <summary>The level with one thing changed that makes it unplayable, told in its story.</summary>
    internal static (byte[], string) Unplayable(Random random, byte[] original)
    {
        var level = JsonNode.Parse(original)!.AsObject();
        var grid = level["Grid"]!.AsObject();
        var story = random.Next(4) switch
        {
            0 => EmptyShooter(random, level),
            1 => NoColours(random, level),
            2 => NoBoard(random, grid),
            _ => UnreachableGoal(random, level, grid),
        };
        return (Encoding.UTF8.GetBytes(level.ToJsonString()), story);
    }

    /// <summary>Weights of 0 or less in every set of the shooter, or in the one that it falls back on.</summary>
    private static string EmptyShooter(Random random, JsonObject level)
    {
        var sets = level["Config"]!.AsArray();
        var all = random.Next(2) == 0;
        foreach (var weight in (all ? sets : sets.Take(1)).SelectMany(set => set!["Weights"]!.AsArray()))
            weight!["W"] = random.Next(2) == 0 ? 0 : -random.Next(1, 100);
        return all ? "every shooter weight 0 or less" : "the first shooter set's weights 0 or less";
    }

    private static string NoColours(Random random, JsonObject level)
    {
        switch (random.Next(3))
        {
            case 0:
                level.Remove("Config");
                return "no Config";
            case 1:
                level["Config"] = new JsonArray();
                return "an empty Config";
            default:
                level["Config"] = null;
                return "a Config of null";
        }
    }

    private static string NoBoard(Random random, JsonObject grid)
    {
        (int W, int H)[] sizes = [(0, 0), (0, 8), (11, 0), (-1, -1), (-3, -2), (-11, 8), (11, -8), (int.MinValue, 1)];
        var (width, height) = sizes[random.Next(sizes.Length)];
        (grid["W"], grid["H"]) = (width, height);
        return $"a board of {width} by {height}";
    }

    /// <summary>A goal that the board gives before a shot, or with no move to reach it.</summary>
    private static string UnreachableGoal(Random random, JsonObject level, JsonObject grid)
    {
        switch (random.Next(4))
        {
            case 0:
                grid["Cells"] = new JsonArray();
                return "a board of no bubbles for its goal of bubbles";
            case 1:
                var goal = AbsentGoals[random.Next(AbsentGoals.Length)];
                level["CollectType"] = (int)goal;
                return $"a goal of {goal} with none on the board";
            case 2:
                // The alien climbs through the empty cells below and beside the few left at the top.
                var kept = random.Next(grid["W"]!.GetValue<int>());
                grid["Cells"] = new JsonArray([.. grid["Cells"]!.AsArray().Take(kept).Select(cell => cell?.DeepClone())]);
                level["CollectType"] = (int)CollectType.Alien;
                return $"an alien's way open past the {kept} of its bubbles left";
            default:
                level["Move"] = 0;
                return "0 moves";
        }
    }

    /// <summary>Looks at the match that level 1 opened on before its first shot and after it, and judges what it saw.</summary>
    private void JudgeOpenedLevel(TestGame game)
    {
        var own = LevelJson.Write(LevelJson.Parse(game.Run.Assets.Text("Levels/1")!));
        var isOwn = game.Match.CurLevelData is { } played && LevelJson.Write(played) == own;
        var wonBefore = game.Match.HasWin;
        var canFire = game.CanShoot && game.FindAims().Count > 0;
        if (canFire && !wonBefore)
            game.ShootAtBestMatch();
        if (JudgeUnplayable(new LevelSeen(isOwn, canFire, wonBefore, canFire && !wonBefore && game.Match.HasWin)) is { } fault)
            throw new InvalidOperationException(fault);
    }

    /// <summary>A level that opens must be the game's own, which can be fired at and is not won before a shot, nor by one.</summary>
    internal static string? JudgeUnplayable(LevelSeen seen) =>
        seen.WonBeforeAShot ? "The level that was opened was won before a shot."
        : !seen.CanFire ? "The level that was opened can't be played: no shot can be fired."
        : seen.WonByFirstShot ? "The level that was opened was won by its first shot."
        : !seen.IsOwn ? "A level that can't be played was opened in place of the game's own level 1."
        : null;
}
