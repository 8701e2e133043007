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
    private static (byte[], string) Unplayable(Random random, byte[] original)
    {
        var level = JsonNode.Parse(original)!.AsObject();
        var grid = level["Grid"]!.AsObject();
        string story;
        switch (random.Next(4))
        {
            case 0:
                var sets = level["Config"]!.AsArray();
                var all = random.Next(2) == 0;
                var weighed = all ? sets : sets.Take(1);
                foreach (var weight in weighed.SelectMany(set => set!["Weights"]!.AsArray()))
                    weight!["W"] = random.Next(2) == 0 ? 0 : -random.Next(1, 100);
                story = all ? "every shooter weight 0 or less" : "the first shooter set's weights 0 or less";
                break;
            case 1:
                var kind = random.Next(3);
                if (kind == 0)
                    level.Remove("Config");
                else
                    level["Config"] = kind == 1 ? new JsonArray() : null;
                story = kind == 0 ? "no Config" : kind == 1 ? "an empty Config" : "a Config of null";
                break;
            case 2:
                (int W, int H)[] sizes = [(0, 0), (0, 8), (11, 0), (-1, -1), (-3, -2), (-11, 8), (11, -8), (int.MinValue, 1)];
                var (width, height) = sizes[random.Next(sizes.Length)];
                (grid["W"], grid["H"]) = (width, height);
                story = $"a board of {width} by {height}";
                break;
            default:
                var goal = random.Next(3);
                if (goal == 0)
                    grid["Cells"] = new JsonArray();
                else if (goal == 1)
                    level["CollectType"] = (int)AbsentGoals[random.Next(AbsentGoals.Length)];
                else
                    level["Move"] = 0;
                story = goal == 0 ? "a board of no bubbles for its goal of bubbles"
                    : goal == 1 ? $"a goal of {(CollectType)(int)level["CollectType"]!} with none on the board" : "0 moves";
                break;
        }
        return (Encoding.UTF8.GetBytes(level.ToJsonString()), story);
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
