using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>A screen point to aim at, and where the shot then lands.</summary>
internal readonly record struct Aim(Vector2 Pointer, BubbleCell Cell, int Rebounds);

// Shooting with the pointer, as a player does. Columns and rows are those of the sketch.
internal sealed partial class TestGame
{
    private const float FlattestAim = 10;
    private const float AimStep = 0.5f;

    /// <summary>How far from the loaded bubble the pointer is held: clear of the zone in which a tap swaps.</summary>
    private const float AimReach = 2.2f;

    public bool CanShoot => Match is { State: MatchState.Play, Moves: > 0 };

    private static Camera FieldCamera => GameRef.Instance.GameCamera!;

    /// <summary>Fires so that the shot lands in a cell, off the walls if need be, and fails when no aim leads there.</summary>
    /// <param name="settle">False returns on the frame in which the shot leaves.</param>
    public void ShootAt(int column, int row, bool settle = true) => Shoot(AimFor(column, row), settle);

    /// <summary>Fires straight at a cell, whatever is in the way. That is how a rocket is aimed.</summary>
    public void ShootToward(int column, int row, bool settle = true)
    {
        Settle();
        Shoot(FieldCamera.WorldToScreen(Grid.GetCellPos(column, row)), settle);
    }

    /// <summary>Fires at the largest group of the loaded colour that is in reach, or anywhere when there is none.</summary>
    public void ShootAtBestMatch(bool settle = true)
    {
        Settle();
        var aims = FindAims();
        if (aims.Count == 0)
            throw Failure("No aim leads to a cell.");
        Shoot(aims.MaxBy(aim => CountMatches(aim.Cell, Shooter.CurShootColor)).Pointer, settle);
    }

    /// <summary>Presses and releases at a screen point, and fails if that fires nothing.</summary>
    public void Shoot(Vector2 pointer, bool settle = true)
    {
        Settle();
        TapAt(pointer);
        if (Match.State is MatchState.Start or MatchState.Play)
            throw Failure($"A tap at {pointer} fired nothing.");
        if (settle)
            Settle();
    }

    /// <summary>The screen point at which to aim for a cell; <see cref="Press"/> there shows the aim line.</summary>
    public Vector2 AimFor(int column, int row)
    {
        Settle();
        var aims = FindAims().FindAll(aim => (aim.Cell.X, aim.Cell.Y) == (column + Margin, row + Margin));
        return aims.Count > 0 ? aims[0].Pointer : throw Failure($"No aim lands in column {column} of row {row}:\n{Board}");
    }

    /// <summary>The safest aim for each cell in reach, those with the fewest rebounds first.</summary>
    public List<Aim> FindAims()
    {
        var steps = (int)((180 - 2 * FlattestAim) / AimStep);
        var fan = Enumerable.Range(0, steps + 1).Select(step => TryAim(FlattestAim + step * AimStep)).OfType<Aim>().ToList();
        Shooter.GetShootTarget().Clear();
        return [.. fan.GroupBy(aim => (aim.Cell, aim.Rebounds), (_, aims) => aims.ElementAt(aims.Count() / 2))
            .OrderBy(aim => aim.Rebounds)
            .DistinctBy(aim => aim.Cell)];
    }

    /// <summary>Taps the shooter, which swaps its bubbles.</summary>
    public void Swap()
    {
        Settle();
        TapAt(FieldCamera.WorldToScreen(Match.Shooter!.Position));
        Settle();
    }

    /// <summary>Makes a booster the next shot, free of charge and without the cost of a move.</summary>
    public void UseBooster(MatchPropType booster)
    {
        Settle();
        Shooter.UseProp(booster, free: true, useMove: false);
    }

    private Aim? TryAim(float degrees)
    {
        if (Shooter.GetShootBuffer() is not [var loaded, ..])
            return null;
        var heading = Vectors.Heading(degrees);
        var reach = Math.Max(AimReach, 1.01f * Shooter.AimOffset / heading.Y);
        var pointer = FieldCamera.WorldToScreen(loaded.ItemTransform.Position + heading * reach);
        var point = FieldCamera.ScreenToWorld(pointer);
        if (!Screen.Bounds.Contains(pointer) || !Shooter.IsAimPoint(point) || !Shooter.CheckAnimTarget(point))
            return null;
        return Shooter.GetShootTarget() is { CanBeFired: true, Cell: { } cell } target
            ? new Aim(pointer, cell, Rebounds: target.Path.Count - 2)
            : null;
    }

    private static int CountMatches(BubbleCell landing, MatchColor color)
    {
        HashSet<BubbleCell> group = [];
        landing.ActForEachNeighbour(Visit);
        return group.Count;

        void Visit(BubbleCell cell)
        {
            if (cell.CurItem is { } item && BubbleItem.CheckEliminateGroup(item, color) && group.Add(cell))
                cell.ActForEachNeighbour(Visit);
        }
    }
}
