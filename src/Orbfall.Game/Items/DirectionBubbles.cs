/*
 * This is a bubble whose arrow points along one of the six cell directions. The field dir holds
 * the direction; OnShow sets it, OnRoundOver advances it, and paint takes the matching pose from a
 * table. When triggered, the bubble dies and two coroutines run on without it: one flies an arrow
 * picture, the other attacks the cells along the line one by one. The other five kinds change only
 * the starting direction.
 */
namespace Orbfall.Game;

/// <summary>Carries an arrow that turns clockwise after every round, and fires it through everything in its way.</summary>
[ItemKind(ItemType.BubbleDirLeft)]
internal class BubbleDirLeftItem : TriggerItem, IRoundOverNotify
{
    private const float TriggerInterval = 0.01f;
    private const float TriggerFlyDis = 100;
    private const float StepDegrees = 60;
    private const float TurnSeconds = 0.3f;

    /// <summary>
    /// Rotation is counter-clockwise and acts on the picture after mirroring. For RightUp the
    /// left-pointing arrow is mirrored to point right, then raised by 60 degrees, which agrees with
    /// the heading (0.5, 0.866). Headings have length 1, so the flight is equally long in every
    /// direction.
    /// </summary>
    private static readonly Dictionary<CellDirection, ArrowPose> Poses = new()
    {
        [CellDirection.LeftUp] = new(-60, 1, new(-0.5f, 0.8660254f)),
        [CellDirection.RightUp] = new(60, -1, new(0.5f, 0.8660254f)),
        [CellDirection.Right] = new(0, -1, new(1, 0)),
        [CellDirection.RightDown] = new(-60, -1, new(0.5f, -0.8660254f)),
        [CellDirection.LeftDown] = new(60, 1, new(-0.5f, -0.8660254f)),
        [CellDirection.Left] = new(0, 1, new(-1, 0)),
    };

    private Node _arrow = null!;

    public CellDirection dir { get; private set; } = CellDirection.Left;

    private Node Needle => _arrow["needle"];

    public override void OnCreate() => _arrow = CreateItem("item_bubble_dir")["arrow"];

    public override void OnShow()
    {
        base.OnShow();
        dir = GetDefaultDir();
        // A swing cut short in an earlier life may have left the needle turned, and paint sets
        // only the arrow node round it.
        Needle.Rotation = 0;
        paint();
    }

    public void OnRoundOver()
    {
        // Adding 1 relies on the enum listing the directions clockwise from LeftUp to Left, the
        // last, which has to wrap round by hand.
        dir = dir == CellDirection.Left ? CellDirection.LeftUp : dir + 1;
        paint();

        // The pose changes at once; only the picture swings after it.
        Needle.Rotation = StepDegrees * Poses[dir].Mirror;
        // The needle starts one step back, where the arrow pointed before. From LeftDown to Left
        // that is +60; from RightUp to Right it is -60, because the mirrored parent reverses the
        // sense of rotation.
        ForLife(Needle.TweenRotation(0, TurnSeconds).Eased(Ease.OutBack));
    }

    protected virtual CellDirection GetDefaultDir() => CellDirection.Left;

    protected override void paint() => Poses[dir].ApplyTo(_arrow);

    protected override string getDieEffectRes() => "effect_pure_bubble";

    /// <summary>
    /// The cell and the direction are read now and passed on, since the bubble dies during the
    /// coroutine and the shot must not depend on it.
    /// </summary>
    protected override void Trigger(Item? hitItem) => StartOutliving(_coroutineTrigger(CurrentCell, dir));

    /// <summary>
    /// This is only the picture, 100 units in one second at even speed. It keeps its own time and
    /// does not follow the attack from cell to cell.
    /// </summary>
    private static IEnumerator<Wait> FlyArrow(BubbleCell start, ArrowPose pose)
    {
        using var arrow = Effect.Play("effect_bubble_dir_arrow", start);
        pose.ApplyTo(arrow.Trans);
        var end = arrow.Trans.LocalPosition + pose.Heading * TriggerFlyDis;
        yield return arrow.Trans.TweenLocalPosition(end, 1).Eased(Ease.Linear);
    }

    /// <summary>
    /// The bubble dies first, then the walk begins at its own cell and attacks each cell in turn,
    /// 0.01 seconds apart. It ends at the edge of the grid or at the first cell above the visible
    /// lines. The round is held until then, but not for the arrow's flight.
    /// </summary>
    private IEnumerator<Wait> _coroutineTrigger(BubbleCell? start, CellDirection line)
    {
        if (start is null)
            yield break;

        using var round = HoldRound();
        OnDie(byDrop: false);
        SoundMgr.Instance.PlaySound("sound_bubble_rocket", -1);
        StartOutliving(FlyArrow(start, Poses[line]));
        var topLimit = MatchLogic.Instance.TopLineInViewIndex;
        for (var cell = start; cell is not null && cell.Y >= topLimit; cell = cell.GetNeighbour(line))
        {
            PlayEffect("effect_arrow_pass", cell);
            cell.OnSpecialAttack();
            yield return Wait.Seconds(TriggerInterval);
        }
    }

    /// <summary>The picture points left; a mirror of -1 turns it to the right.</summary>
    private readonly record struct ArrowPose(float Rotation, float Mirror, Vector2 Heading)
    {
        public void ApplyTo(Node arrow) => (arrow.Rotation, arrow.Scale) = (Rotation, new Vector2(Mirror, 1));
    }
}

/// <summary>
/// Only the start differs: this one points to RightUp after one round and is back at LeftUp after
/// six.
/// </summary>
[ItemKind(ItemType.BubbleDirLeftUp)]
internal sealed class BubbleDirLeftUpItem : BubbleDirLeftItem
{
    protected override CellDirection GetDefaultDir() => CellDirection.LeftUp;
}

[ItemKind(ItemType.BubbleDirRightUp)]
internal sealed class BubbleDirRightUpItem : BubbleDirLeftItem
{
    protected override CellDirection GetDefaultDir() => CellDirection.RightUp;
}

[ItemKind(ItemType.BubbleDirRight)]
internal sealed class BubbleDirRightItem : BubbleDirLeftItem
{
    protected override CellDirection GetDefaultDir() => CellDirection.Right;
}

[ItemKind(ItemType.BubbleDirRightDown)]
internal sealed class BubbleDirRightDownItem : BubbleDirLeftItem
{
    protected override CellDirection GetDefaultDir() => CellDirection.RightDown;
}

[ItemKind(ItemType.BubbleDirLeftDown)]
internal sealed class BubbleDirLeftDownItem : BubbleDirLeftItem
{
    protected override CellDirection GetDefaultDir() => CellDirection.LeftDown;
}
