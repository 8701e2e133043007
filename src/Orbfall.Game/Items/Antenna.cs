namespace Orbfall.Game;

/// <summary>
/// The monster on whose axle a rotating grid hangs. Every landing shot sets the grid spinning, and the monster is free once
/// nothing touches it.
/// </summary>
[ItemKind(ItemType.Antenna)]
internal sealed class AntennaItem : Item, IRoundOverNotify
{
    private const float _hitAddSpeedMin = 0.5f;
    private const float _hitAddSpeedMax = 2.2f;
    private const float _rotateSpeedMax = 2.2f;
    private const float _rotateDampingScale = 1.5f;
    private const float _rotateDampingMin = 0.1f;
    private const float SpinUpRate = 70;
    private const float SpinUpMinGap = 0.3f;
    private const float FallOutDelay = 0.01f;

    /// <summary>The outer columns and the top row stand exactly on the borders, and rounding must not tip them over.</summary>
    private const float BorderSlack = 0.001f;

    private const float _rotateBorderY = -Const.CellSize / 2 + BorderSlack;

    // Radians a second, counter-clockwise. A target of 0 is none.
    private float _rotateSpeed;
    private float _rotateTargetSpeed;

    public bool IsSpinning => CanSpin && (_rotateSpeed != 0 || _rotateTargetSpeed != 0);

    private static MatchLogic Match => MatchLogic.Instance;

    private bool CanSpin => CurrentCell is not null && Match is { IsEditorMode: false, State: not (MatchState.Start or MatchState.End) };

    public override int GetShowLayerOffset() => 4;

    public override CollectType GetCollectType() => CollectType.Antenna;

    public override bool CanAttach() => true;

    public override bool OnDrop() => true;

    public override void OnCreate() => CreateItem("item_antenna_monster");

    public override void OnShow()
    {
        base.OnShow();
        _rotateSpeed = _rotateTargetSpeed = 0;
        Match.Antenna = this;
    }

    /// <summary>A shot pushes the grid round the harder, the further from the axle its line passes.</summary>
    public void OnShootHit(Vector2 hitPos, Vector2 hitDir)
    {
        if (CurrentCell is not { } axle)
            return;

        var inward = (axle.GetPos() - hitPos).Normalized();
        var side = inward.X * hitDir.Y - inward.Y * hitDir.X;
        var cosine = Vector2.Dot(inward, hitDir);
        var push = float.Lerp(_hitAddSpeedMin, _hitAddSpeedMax, MathF.Sqrt(Math.Max(0, 1 - cosine * cosine)));
        _rotateTargetSpeed = Math.Clamp(_rotateSpeed + (side < 0 ? push : -push), -_rotateSpeedMax, _rotateSpeedMax);
    }

    public void OnRoundOver()
    {
        if (CurrentCell?.Neighbours.All(static cell => cell.CurItem is null) == true)
            OnDie(byDrop: false);
    }

    public override void Update()
    {
        if (!CanSpin)
            return;

        ChangeSpeed(Time.Delta);
        if (_rotateSpeed != 0)
            TurnGrid(CurrentCell!.GetPos(), float.RadiansToDegrees(_rotateSpeed * Time.Delta));
        if (DropWhatIsOutside())
            Match.CheckDrop(true);
    }

    protected override string getDieEffectRes() => "effect_pure_bubble";

    protected override void Die(bool byDrop)
    {
        Collect(CurrentCell, 1);
        base.Die(byDrop);
    }

    private static void TurnGrid(Vector2 axle, float degrees)
    {
        foreach (var row in Grid.Cells)
        {
            foreach (var cell in row)
            {
                cell.SetPos(axle + (cell.GetPos() - axle).Rotated(degrees));
                if (cell.CurItem?.CurrentCell == cell)
                    Carry(cell.CurItem, degrees);
            }
        }
    }

    private static void Carry(Item item, float degrees)
    {
        item.SetDefaultPos();
        if (item.CanRotate())
        {
            // Whatever rides on it turns with it.
            item.ItemTransform.Rotation += degrees;
            (item as ReboundHexagonItem)?.RefreshCollider();
            return;
        }

        foreach (var sub in item.SubItems)
        {
            if (sub?.CanRotate() == true)
                sub.ItemTransform.Rotation += degrees;
        }
    }

    private static float MoveToward(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    private void ChangeSpeed(float seconds)
    {
        if (_rotateTargetSpeed == 0)
        {
            var decay = Math.Max(_rotateDampingMin, Math.Abs(_rotateSpeed) * _rotateDampingScale);
            _rotateSpeed = MoveToward(_rotateSpeed, 0, decay * seconds);
            return;
        }

        var gap = Math.Max(Math.Abs(_rotateTargetSpeed - _rotateSpeed), SpinUpMinGap);
        _rotateSpeed = MoveToward(_rotateSpeed, _rotateTargetSpeed, gap * SpinUpRate * seconds);
        if (_rotateSpeed == _rotateTargetSpeed)
            _rotateTargetSpeed = 0;
    }

    /// <summary>Whether a cell lies within the outer columns and below the top row, where the spin lets things be.</summary>
    public static bool IsInside(BubbleCell cell) =>
        Math.Abs(cell.GetPos().X) <= (Grid.TotalWidth - Const.CellSize) / 2 + BorderSlack && cell.GetPos().Y <= _rotateBorderY;

    /// <summary>Drops whatever lies beyond the outer columns or above the top row, and says whether anything did.</summary>
    private bool DropWhatIsOutside()
    {
        var hasDropped = false;
        short order = 0;
        foreach (var row in Grid.Cells)
        {
            foreach (var cell in row)
            {
                if (cell.CurItem is not { } item || item == this || IsInside(cell))
                    continue;

                item.Drop(ref order, FallOutDelay);
                hasDropped = true;
            }
        }
        return hasDropped;
    }
}
