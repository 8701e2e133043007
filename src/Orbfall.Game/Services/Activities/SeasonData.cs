using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>One step of a season: the medals it takes, its two awards, and their contents if they are boxes.</summary>
internal sealed record SeasonTask(
    int Score,
    PropInfo AwardFree,
    PropInfo Award,
    IReadOnlyList<PropInfo>? BoxAwardsFree = null,
    IReadOnlyList<PropInfo>? BoxAwards = null);

/// <summary>One run of a season. The two dates matter only to a <see cref="SeasonType.StaticDate"/> cycle.</summary>
internal sealed record SeasonCycle(SeasonType Type, CollectType CollectItem, IReadOnlyList<SeasonTask> Tasks)
{
    public DateTime StartTime { get; private set; }

    public DateTime EndTime { get; private set; }

    public void SetDate(DateTime start, DateTime end) => (StartTime, EndTime) = (start, end);
}

/// <summary>A season pass: who may play it and how its cycles follow one another.</summary>
internal sealed record SeasonActivity(SeasonName ActivityName, int UnlockLevel, IReadOnlyList<SeasonCycle> Cycles)
{
    /// <summary>The first cycle follows the last again.</summary>
    public bool Recycle { get; init; }

    /// <summary>The days of pause after a <see cref="SeasonType.StaticDays"/> cycle.</summary>
    public int Interval { get; init; }

    /// <summary>A <see cref="SeasonType.StaticDays"/> cycle runs to its end even when everything has been claimed.</summary>
    public bool WaitForEnd { get; init; }

    /// <summary>A season that has one starts only once per player.</summary>
    public string UniqueID { get; init; } = "";

    /// <summary>The cycle of that number, counted from 1, or null.</summary>
    public SeasonCycle? GetCycle(int number) => number > 0 && number <= Cycles.Count ? Cycles[number - 1] : null;
}

/// <summary>The season passes of the game.</summary>
internal sealed class SeasonData
{
    private static readonly SeasonTask[][] _taskGroups =
    [
        [
            new(3, new(Coin, 10), new(Coin, 100)),
            new(5, new(Coin, 10), new(MatchPropSame, 1)),
            new(6, new(MatchPropSame, 1), new(MatchPropBomb, 1)),
            new(8, new(MatchPropBomb, 1), new(MatchPropHorizon, 1)),
            new(10, new(Coin, 15), new(ExtendBox2, 1),
                BoxAwards: [new(Coin, 100), new(MatchPropSame, 1)]),
            new(12, new(MatchPropSame, 1), new(MatchPropRocket, 1)),
            new(12, new(Coin, 15), new(PropPreMove3, 1)),
            new(14, new(MatchPropBomb, 1), new(PropPreBall3, 1)),
            new(14, new(MatchPropRocket, 1), new(MatchPropSame, 1)),
            new(18, new(ExtendBox, 1), new(ExtendBox2, 1),
                BoxAwardsFree: [new(Coin, 20), new(MatchPropSame, 1)],
                BoxAwards: [new(Coin, 150), new(MatchPropBomb, 1)]),
            new(18, new(MatchPropBomb, 1), new(MatchPropBomb, 1)),
            new(20, new(MatchPropRocket, 1), new(MatchPropHorizon, 1)),
            new(20, new(PropPreBall3, 1), new(MatchPropRocket, 1)),
            new(22, new(MatchPropHorizon, 1), new(PropPreMove3, 1)),
            new(25, new(ExtendBox, 1), new(ExtendBox2, 1),
                BoxAwardsFree: [new(Coin, 20), new(MatchPropBomb, 1)],
                BoxAwards: [new(Coin, 150), new(MatchPropHorizon, 1)]),
            new(25, new(PropPreMove3, 1), new(PropPreBall3, 1)),
            new(25, new(Coin, 20), new(MatchPropSame, 1)),
            new(28, new(PropPreBall3, 1), new(MatchPropBomb, 1)),
            new(28, new(MatchPropBomb, 1), new(MatchPropHorizon, 1)),
            new(30, new(ExtendBox, 1), new(ExtendBox2, 1),
                BoxAwardsFree: [new(Coin, 25), new(MatchPropHorizon, 1)],
                BoxAwards: [new(Coin, 200), new(MatchPropBomb, 1)]),
            new(30, new(MatchPropSame, 1), new(MatchPropRocket, 1)),
            new(30, new(Coin, 25), new(PropPreMove3, 1)),
            new(35, new(MatchPropRocket, 1), new(PropPreBall3, 1)),
            new(35, new(MatchPropHorizon, 1), new(MatchPropSame, 1)),
            new(35, new(ExtendBox, 10), new(ExtendBox2, 1),
                BoxAwardsFree: [new(Coin, 30), new(MatchPropSame, 1), new(MatchPropBomb, 1)],
                BoxAwards: [new(Coin, 300), new(MatchPropSame, 1), new(MatchPropBomb, 1)]),
        ],
    ];

    public IReadOnlyList<SeasonActivity> Acts { get; } =
    [
        new(SeasonName.Normal, UnlockLevel: 50, [new(SeasonType.StaticDays, CollectType.SeasonMedal, _taskGroups[0])]),
    ];
}
