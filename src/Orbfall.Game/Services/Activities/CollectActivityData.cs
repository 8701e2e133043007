/*
 * Holds the fixed content of the collect activity as plain data: cycles made of a duration, an
 * item to collect and a ladder of tasks, each pairing a count with an award. The ladders sit in a
 * static table, and each cycle takes one by its index there. Readers ask for a cycle by its number
 * and get null when there is none, so starting again from the first is left to the caller. Nothing
 * here tracks progress or time.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>One rung of the collect activity's ladder. What is collected beyond its count carries over to the next.</summary>
internal sealed record CollectActivityTask(int CollectCount, PropInfo Award);

/// <summary>One round of the collect activity: how long it lasts, what is collected and what that earns.</summary>
internal sealed record CollectActivityCycle(int DurationDays, CollectType CollectItem, IReadOnlyList<CollectActivityTask> Tasks);

/// <summary>The cycles of the collect activity, which repeat in order.</summary>
internal sealed class CollectActivityData
{
    /// <summary>
    /// Each inner array is one ladder, climbed in the order written, so moving a row changes which
    /// award comes when. A count is what that rung alone takes, not a running total, which is why
    /// counts may fall from one row to the next. With 200 collected from the start, 45 clears the
    /// first rung and 150 the second, and 5 count towards the 240 of the third.
    /// </summary>
    private static readonly CollectActivityTask[][] _taskGroup =
    [
        [
            new(45, new(Coin, 10)),
            new(150, new(LimitMatchPropBomb, 10)),
            new(240, new(Coin, 30)),
            new(75, new(PropPreMove3, 1)),
            new(150, new(LimitDoubleBubble, 15)),
            new(240, new(StarBox, 1)),
            new(150, new(LimitRevive, 10)),
            new(300, new(LevelBox, 1)),
            new(600, new(Coin, 50)),
            new(150, new(LimitMatchPropRocket, 10)),
            new(450, new(MatchPropBomb, 3)),
            new(75, new(PropPreBall3, 1)),
            new(240, new(LimitDoubleBubble, 15)),
            new(450, new(Coin, 50)),
            new(300, new(LimitMatchPropBomb, 10)),
            new(180, new(MatchPropRocket, 1)),
            new(300, new(LimitRevive, 10)),
            new(600, new(StarBox, 1)),
            new(180, new(LimitMatchPropRocket, 10)),
            new(300, new(MatchPropSame, 3)),
            new(600, new(Coin, 50)),
            new(180, new(LimitPropPreBall3, 10)),
            new(300, new(LimitMatchPropBomb, 10)),
            new(500, new(PropPreMove3, 3)),
            new(300, new(LimitDoubleBubble, 15)),
            new(250, new(StarBox, 1)),
            new(180, new(LimitMatchPropRocket, 10)),
            new(800, new(StarBox, 1)),
            new(1200, new(MatchPropBomb, 3)),
            new(180, new(LimitPropPreMove3, 10)),
            new(450, new(LimitMatchPropBomb, 10)),
            new(900, new(StarBox, 1)),
            new(1200, new(LimitRevive, 10)),
            new(180, new(Coin, 30)),
            new(450, new(LimitMatchPropBomb, 10)),
            new(900, new(StarBox, 1)),
            new(1200, new(MatchPropBomb, 3)),
            new(300, new(PropPreMove3, 1)),
            new(500, new(LimitRevive, 10)),
            new(800, new(StarBox, 1)),
            new(250, new(LimitMatchPropRocket, 15)),
            new(600, new(MatchPropSame, 3)),
            new(1600, new(Coin, 50)),
            new(300, new(LimitPropPreBall3, 10)),
            new(500, new(LimitMatchPropBomb, 15)),
            new(450, new(PropPreMove3, 3)),
            new(1200, new(LimitDoubleBubble, 15)),
            new(2400, new(StarBox, 1)),
            new(450, new(LimitMatchPropRocket, 10)),
            new(800, new(StarBox, 1)),
            new(1200, new(MatchPropBomb, 3)),
            new(180, new(LimitPropPreMove3, 10)),
            new(450, new(LimitMatchPropBomb, 10)),
            new(900, new(StarBox, 1)),
            new(1200, new(LimitRevive, 10)),
            new(500, new(Coin, 30)),
            new(800, new(LimitMatchPropBomb, 10)),
            new(1200, new(StarBox, 1)),
            new(800, new(MatchPropBomb, 3)),
            new(2400, new(Coin, 300)),
        ],
    ];

    /// <summary>
    /// A cycle's number is its place in this list plus one, so inserting one ahead of others
    /// renumbers them. With the single three-day cycle here, number 1 finds it, while 0 and 2 fall
    /// outside the list and give null. The ladder must stay static for this initializer to read it.
    /// </summary>
    public IReadOnlyList<CollectActivityCycle> ActivityCycles { get; } = [new(3, CollectType.Bubble, _taskGroup[0])];

    /// <summary>The cycle of that number, counted from 1, or null.</summary>
    public CollectActivityCycle? GetCycle(int number) => ActivityCycles.ElementAtOrDefault(number - 1);
}
