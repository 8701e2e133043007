using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// The bot's taste, for one board at rest. A shot's value is the sum of a few terms, in about the worth of one plain bubble;
/// to teach the bot an element, add it to <see cref="Touch"/> or add a term.
/// </summary>
internal sealed class ShotJudge
{
    private const float GoalWorth = 12;
    private const float RowClimbed = 10;
    private const float ReboundCost = 0.15f;

    private readonly MatchLogic _match = MatchLogic.Instance;
    private readonly Forecast _forecast;
    private readonly List<Vector2> _goals = [];
    private readonly Dictionary<BubbleCell, float> _worths = [];

    public ShotJudge()
    {
        _forecast = new Forecast(_match.CurGrid!);
        if (_match.CollectItem != CollectType.Bubble)
            _goals.AddRange(_match.CurGrid!.Cells.SelectMany(row => row).Where(HoldsGoal).Select(cell => cell.GetPos()));
    }

    public float Value(Aim aim, MatchColor color)
    {
        _forecast.Land(aim.Cell, color);
        return _forecast.Cleared.Sum(Worth)
            + aim.Cell.Neighbours.Where(cell => !_forecast.Cleared.Contains(cell)).Sum(cell => Touch(cell, color))
            + (_forecast.Bursts ? 0 : Placement(aim.Cell))
            + Climb(aim.Cell)
            - aim.Rebounds * ReboundCost;
    }

    private bool HoldsGoal(BubbleCell cell) =>
        cell.CurItem is { } main && Forecast.Layers(main).Any(item => item.GetCollectType() == _match.CollectItem);

    /// <summary>What emptying a cell is worth: a goal most, and the rest the more the nearer it lies to one.</summary>
    private float Worth(BubbleCell cell)
    {
        if (!_worths.TryGetValue(cell, out var worth))
            _worths[cell] = worth = _goals.Count == 0 ? 1 : HoldsGoal(cell) ? GoalWorth : 0.4f + 3 * Nearness(cell);
        return worth;
    }

    /// <summary>1 beside a goal, falling away with the distance.</summary>
    private float Nearness(BubbleCell cell)
    {
        var cellsAway = _goals.Min(goal => Vector2.Distance(goal, cell.GetPos())) / Const.CellSize;
        return 1 / Math.Max(1, cellsAway * cellsAway);
    }

    /// <summary>What landing beside a cell's item is worth.</summary>
    private float Touch(BubbleCell cell, MatchColor color) => cell.CurItem?.GetItemType() switch
    {
        null => 0,
        _ when cell.CurItem.IsCovered() => 0,
        ItemType.Diamond or ItemType.CollectLighting or ItemType.Gold or ItemType.Role or ItemType.Dragon => Worth(cell),
        >= ItemType.EasterEggRed and <= ItemType.EasterEggCyan => cell.CurItem.GetMatchColor() == color ? Worth(cell) + 1 : 0,
        ItemType.IceBubble1 or ItemType.IceBubble2 or ItemType.MagicLamp or ItemType.MagicLampClose => Worth(cell) + 1,
        ItemType.AddMove or ItemType.SubMove => 0,
        ItemType.Pocket or >= ItemType.PocketBomb and <= ItemType.PocketDir => 3,
        { } kind => Item.IsHitTrigger(kind) ? 7 : 0,
    };

    /// <summary>A shot that bursts nothing had best make a pair, and hide as little of other colours as it can.</summary>
    private float Placement(BubbleCell landing)
    {
        var hidden = landing.Neighbours.Where(cell => cell.CurItem is not null && !_forecast.Group.Contains(cell));
        return _forecast.Group.Sum(cell => 0.8f + 0.2f * Worth(cell)) - 0.1f * hidden.Sum(Worth) - 1;
    }

    /// <summary>In ghost mode, how much higher the alien could then walk.</summary>
    private float Climb(BubbleCell landing)
    {
        if (_match.Alien?.CurCell is not { } alien)
            return 0;
        var open = _forecast.Spread([alien],
            cell => cell == landing ? _forecast.Bursts : cell.CurItem is null || _forecast.Cleared.Contains(cell));
        return (alien.Y - open.Min(cell => cell.Y)) * RowClimbed;
    }
}
