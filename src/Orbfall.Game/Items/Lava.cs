namespace Orbfall.Game;

/// <summary>After every round it drips onto the first items below it, which takes them as a special attack.</summary>
[ItemKind(ItemType.Lava)]
internal sealed class LavaItem : Item, IRoundOverNotify
{
    /// <summary>Just short of a cell, so that rounding never lets in one that is a whole width away.</summary>
    private const float Reach = Const.CellSize - 0.01f;

    private const float DripSpeed = 5;

    public override void OnCreate() => GameRef.Create("effect_lava", CreateItem("item_lava"));

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return false;
    }

    public void OnRoundOver()
    {
        if (CurrentCell is { } cell)
            StartOutliving(_coroutineDropMagma(cell));
    }

    /// <summary>The cells in reach in the first row where one of them holds an item.</summary>
    private static List<BubbleCell> _getLavaTargets(BubbleCell curCell) => Grid.Cells.Skip(curCell.Y + 1)
        .Select(row => row.FindAll(cell => Math.Abs(cell.GetPos().X - curCell.GetPos().X) < Reach))
        .FirstOrDefault(static inReach => inReach.Exists(static cell => cell.CurItem is not null), []);

    private static IEnumerator<Wait> _coroutineDropMagma(BubbleCell curCell)
    {
        var targets = _getLavaTargets(curCell);
        if (targets.Count is not (1 or 2))
            yield break;

        using var round = HoldRound();
        var dropPoint = (targets[0].GetPos() + targets[^1].GetPos()) / 2;
        using (var drop = Effect.Play("effect_lava_drop", curCell))
            yield return drop.Trans.TweenPosition(dropPoint, DripSpeed).SpeedBased().Eased(Ease.InCubic);

        ParticleMgr.Instance.PlayAtPos(dropPoint, "effect_lava_splash", 1);
        SoundMgr.Instance.PlaySound("sound_lava");
        targets.ForEach(static cell => cell.OnSpecialAttack());
    }
}
