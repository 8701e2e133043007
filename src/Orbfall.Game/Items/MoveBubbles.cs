/*
 * Bubbles that give or take one move when triggered, with a sign that flips after every round.
 * OnShow takes the starting sign from GetDefaultMove, OnRoundOver negates it, and paint and
 * Trigger both read it. The subclass changes only where the alternation starts.
 */
namespace Orbfall.Game;

/// <summary>Gives a move or takes one, and changes its mind after every round.</summary>
[ItemKind(ItemType.AddMove)]
internal class ItemAddMove : TriggerItem, IRoundOverNotify
{
    private const float FlipSeconds = 0.3f;

    private Image sp = null!;
    private int moves = 1;

    public override void OnCreate() => sp = CreateItem("item_add_move")["sp"].Get<Image>();

    public override void OnShow()
    {
        base.OnShow();
        moves = GetDefaultMove();
        sp.Node.SetScale(1);
        paint();
    }

    public void OnRoundOver()
    {
        moves = -moves;
        paint();
        // UnitY is (0, 1), so the picture starts with no width and unfolds sideways, already
        // showing the sprite that paint has just set.
        sp.Node.Scale = Vector2.UnitY;
        ForLife(sp.Node.TweenScaleX(1, FlipSeconds).Eased(Ease.OutBack));
    }

    protected virtual int GetDefaultMove() => 1;

    protected override void paint() => sp.Sprite = ResRef.LoadSprite(moves > 0 ? "item_move_add" : "item_move_sub");

    protected override string getDieEffectRes() => "effect_pure_bubble";

    protected override void Trigger(Item? hitItem)
    {
        // UseMove counts moves spent, hence the minus: a giving bubble calls UseMove(-1). A replay
        // skips the count but still plays the effect and removes the bubble.
        if (!MatchLogic.Instance.EnableReplayMode)
            MatchLogic.Instance.UseMove(-moves);

        var (effect, sound) = moves > 0 ? ("effect_move_add", "sound_star_arrive") : ("effect_move_sub", "sound_ball_off");
        PlayEffect(effect, CurrentCell);
        SoundMgr.Instance.PlaySound(sound, -1);
        OnDie(byDrop: false);
    }
}

[ItemKind(ItemType.SubMove)]
internal sealed class ItemSubMove : ItemAddMove
{
    protected override int GetDefaultMove() => -1;
}
