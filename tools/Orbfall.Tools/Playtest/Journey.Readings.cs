using System.Diagnostics;
using Orbfall.Game;

namespace Orbfall.Tools;

// What the journey costs as it goes: time and memory every ten levels won, to show whether a long run grows.
internal sealed partial class Journey
{
    private const int LevelsBetweenReadings = 10;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly List<Reading> _readings = [];
    private int _nextReadingAt;

    /// <summary>A reading before the first level, on the main screen after every tenth one won, and where the journey ended.</summary>
    public IReadOnlyList<Reading> Readings => _readings;

    /// <summary>After the first, readings are taken on the main screen, where no board is loaded, so that they compare.</summary>
    private void TakeReading(bool isLast = false)
    {
        var won = Player.GetCurLevel() - 1;
        var isOnMain = SceneMgr.CurScene == SceneType.Main && !SceneMgr.IsLoadingScene;
        if (!isLast && (won < _nextReadingAt || _readings.Count > 0 && !isOnMain))
            return;
        _nextReadingAt = (won / LevelsBetweenReadings + 1) * LevelsBetweenReadings;

        // A full collection first, so that what is counted is what the run still holds.
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        var run = game.Run;
        _readings.Add(new Reading(won, _wall.Elapsed.TotalSeconds, Time.Elapsed, heap, Environment.WorkingSet,
            run.Stage.Root.Subtree().Count(), run.Tweens.Count, run.Sequences.Count, game.Log.Count()));
    }
}

/// <summary>The state of the process after some levels: its time so far, wall and game, and what it holds.</summary>
internal sealed record Reading(
    int LevelsWon, double WallSeconds, double GameSeconds, long HeapBytes, long ResidentBytes,
    int Nodes, int Tweens, int Sequences, int LogLines);
