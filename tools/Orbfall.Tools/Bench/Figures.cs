using System.Diagnostics;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The figures that one process can measure of itself, each on a match of the game's own.</summary>
internal static class Figures
{
    private const int Frames = 400;
    private const int WarmUpFrames = 60;
    private const int GrowthShots = 9;
    private const int HeadlessMatches = 5;

    /// <summary>The map level that draws the most quads once its opening is over and its field is still.</summary>
    public static (int Level, int Quads) Busiest()
    {
        int[] levels;
        using (var index = new TestGame())
            levels = [.. Enumerable.Range(1, DataMgr.Instance.GetLevelBaseCount())
                .Where(level => DataMgr.Instance.GetLevelType(level) == DataMgr.MapLevelType)];
        return levels.AsParallel().Select(level =>
        {
            using var game = AtRest(level);
            return (level, Quads: QuadsOf(game.Run.Draw()));
        }).MaxBy(found => (found.Quads, -found.level));
    }

    /// <summary>A whole frame at rest against the bare floor, its draw calls and what it allocates, at rest and aiming.</summary>
    public static IEnumerable<(string Name, double Value)> AtRest(BenchStage stage, int level)
    {
        using var game = AtRest(level);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            game.Step();
            stage.Render(game.Run);
        }
        stage.Record(game.Run);
        var drawCalls = stage.DrawCalls;
        for (var i = 0; i < WarmUpFrames; i++)
            stage.RenderFloor();

        var (play, floor, rest) = (new double[Frames], new double[Frames], new double[Frames]);
        for (var i = 0; i < Frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            stage.Render(game.Run);
            rest[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            play[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

            started = Stopwatch.GetTimestamp();
            stage.RenderFloor();
            floor[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        var aiming = Aiming(stage, game);
        return
        [
            ("frame_ms", Median(play)), ("floor_ms", Median(floor)), ("frame_vs_floor", Median(play) / Median(floor)),
            ("quads", stage.RecordedQuads), ("draw_calls", drawCalls),
            ("bytes_per_frame_rest", Median(rest)), ("bytes_per_frame_aiming", aiming),
        ];
    }

    /// <summary>
    /// The 99th percentile of the game's steps, drawing left out, while the bot plays a whole match. The match is the
    /// second of its process: the first pays for compiling the code, which the fresh process's worst frame counts.
    /// </summary>
    public static double UpdateP99(BenchStage stage, int level)
    {
        using (var warmUp = Play.Enter(level, seed: 2))
            new Bot(warmUp).Play();
        using var game = Play.Enter(level, seed: 1);
        List<double> steps = [];
        game.Stepped = step =>
        {
            steps.Add(step.TotalMilliseconds);
            stage.Render(game.Run);
        };
        new Bot(game).Play();
        steps.Sort();
        return steps[(int)(0.99 * (steps.Count - 1))];
    }

    /// <summary>A shot's work on a board of 100 rows against one of 20: the median of several shots' steps.</summary>
    public static double Growth() => ShotCost(rows: 100) / ShotCost(rows: 20);

    /// <summary>
    /// The bot's matches without drawing: game seconds played per second of the clock, with the bot's thinking and without,
    /// over several matches in a row as a playtest plays them. A first match warms the process up, since a cold one spends
    /// most of its time compiling, and a single match of a fraction of a second swings with whatever else the core does.
    /// </summary>
    public static IEnumerable<(string, double)> Headless(int level)
    {
        using (var warmUp = Play.Enter(level, seed: 0))
            new Bot(warmUp).Play();
        var (steps, work, clock) = (0, TimeSpan.Zero, TimeSpan.Zero);
        for (var seed = 1; seed <= HeadlessMatches; seed++)
        {
            using var game = Play.Enter(level, seed);
            game.Stepped = step => (steps, work) = (steps + 1, work + step);
            var started = Stopwatch.GetTimestamp();
            new Bot(game).Play();
            clock += Stopwatch.GetElapsedTime(started);
        }
        var played = steps * Time.FixedStep;
        return [("headless_x_realtime", played / clock.TotalSeconds),
            ("headless_game_only_x_realtime", played / work.TotalSeconds)];
    }

    /// <summary>
    /// From the map, the work between Play and the level's first frame: every step on the way and the drawing of that
    /// frame. The frames of the fades between the scenes last as long as they are meant to, and their drawing is left out.
    /// </summary>
    public static double LevelLoad(BenchStage stage, int level)
    {
        using var game = TestGame.OnMap(level);
        var work = TimeSpan.Zero;
        game.Stepped = step => work += step;
        stage.Render(game.Run);
        var started = Stopwatch.GetTimestamp();
        SceneMgr.LoadScene(SceneType.Game, false, level, null, false, level);
        work += Stopwatch.GetElapsedTime(started);
        for (game.Step(); SceneMgr.CurScene != SceneType.Game || SceneMgr.IsLoadingScene; game.Step())
            stage.Render(game.Run);
        started = Stopwatch.GetTimestamp();
        stage.Render(game.Run);
        return (work + Stopwatch.GetElapsedTime(started)).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static TestGame AtRest(int level)
    {
        var game = Play.Enter(level, seed: 1);
        game.SkipOpening();
        return game;
    }

    private static int QuadsOf(DrawList list)
    {
        var quads = 0;
        foreach (ref readonly var run in list.Runs)
            quads += run.Count;
        return quads;
    }

    // The pointer is held down and swept over the aims in reach, as a player looks for a shot.
    private static double Aiming(BenchStage stage, TestGame game)
    {
        var aims = game.FindAims();
        game.Press(aims[0].Pointer);
        var bytes = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            game.Run.Input.MoveTo(aims[i * aims.Count / Frames].Pointer);
            game.Step();
            stage.Render(game.Run);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return Median(bytes);
    }

    private static double ShotCost(int rows)
    {
        var random = new Random(rows);
        var sketch = string.Join('\n', Enumerable.Range(0, rows).Select(row => (row % 2 == 0 ? "" : " ")
            + string.Join(' ', Enumerable.Range(0, row % 2 == 0 ? 11 : 10).Select(_ => "RYBG"[random.Next(4)]))));
        // Taller than a level file may be, so the board goes straight into the match: the figure is about the work, not the file.
        using var game = TestGame.InLevel(1, new GameOptions { Seed = rows });
        game.PlayInstead(sketch, "R Y B G R Y B G R Y B G");
        var work = TimeSpan.Zero;
        game.Stepped = step => work += step;
        List<double> shots = [];
        for (var i = 0; i < GrowthShots && game.CanShoot; i++)
        {
            game.Settle();
            work = TimeSpan.Zero;
            game.ShootAtBestMatch();
            shots.Add(work.TotalMilliseconds);
        }
        return Median(shots);
    }
}
