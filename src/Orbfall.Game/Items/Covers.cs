/*
 * These items change what reaches the board around them: the bush and the net cover one item, the
 * jaws close round one, and the lamp fogs its neighbours. A hit, a match or an attack arrives
 * through one of the event methods, which may call OnDie, and the Die overrides add sound and
 * effects. The jaws and the lamp also keep an open flag, which OnShow sets, OnRoundOver flips and
 * paint turns into a picture. Their closed kinds inherit all of that and differ only in the state
 * they start from.
 */
namespace Orbfall.Game;

/// <summary>A bush that hides an item until a shot lands or a bubble bursts beside it. It shields from nothing.</summary>
[ItemKind(ItemType.Grove)]
internal sealed class GroveItem : Item
{
    public override int GetLayer() => 2;

    public override void OnCreate() => CreateItem("item_grove");

    /// <summary>
    /// The bush dies, yet the result is false, so the shot is not used up here. The net answers
    /// true in the same place.
    /// </summary>
    public override bool OnHit(Item hitItem)
    {
        OnDie(byDrop: false);
        return false;
    }

    public override bool OnBesideDie()
    {
        OnDie(byDrop: false);
        return true;
    }

    protected override string getDieEffectRes() => "effect_grove";

    protected override void Die(bool byDrop)
    {
        base.Die(byDrop);
        if (!byDrop)
            SoundMgr.Instance.PlaySound("sound_grove");
    }
}

/// <summary>A net that tears in its owner's place, the first time that something would destroy it or set it off.</summary>
[ItemKind(ItemType.Rope)]
internal sealed class RopeItem : Item
{
    /// <summary>
    /// None stands for a missing owner, so the tests below have a kind to judge even while the net
    /// covers nothing.
    /// </summary>
    private ItemType OwnerKind => OwnerItem?.GetItemType() ?? ItemType.None;

    public override int GetLayer() => 2;

    public override void OnCreate() => CreateItem("item_rope");

    /// <summary>
    /// The owner's kind decides: the net tears only if a shot would set that kind off. Otherwise it
    /// stays whole, and the hit is absorbed all the same.
    /// </summary>
    public override bool OnHit(Item hitItem) => Absorb(tears: IsHitTrigger(OwnerKind));

    public override bool OnBesideEliminate(MatchColor color) => Absorb(tears: EffectedByBesideEliminate(OwnerKind));

    public override bool OnEliminate(MatchColor color) => Absorb(tears: true);

    public override bool OnSpecialAttack() => Absorb(tears: true);

    protected override void Die(bool byDrop)
    {
        if (!byDrop)
        {
            PlayEffect("effect_rope_die", AnchorCell);
            SoundMgr.Instance.PlaySound("sound_web_destroy", 0.1f);
        }

        base.Die(byDrop);
    }

    /// <summary>
    /// The answer is true whether or not the net tears, so the owner is spared even the event that
    /// destroys the net. The next one can reach it.
    /// </summary>
    private bool Absorb(bool tears)
    {
        if (tears)
            OnDie(byDrop: false);
        return true;
    }
}

/// <summary>Jaws round an item that open and shut by turns. While they are shut, nothing reaches it.</summary>
[ItemKind(ItemType.PiranhaOpen)]
internal class PiranhaItemOpen : Item, IRoundOverNotify
{
    private ClipPlayer anim = null!;
    private bool open;

    public override int GetLayer() => 2;

    public override bool CanFallThrough() => open;

    public override void OnCreate() => anim = CreateItem("item_piranha")["An_kaihe"].Get<ClipPlayer>();

    public override void OnShow()
    {
        base.OnShow();
        // A pooled object comes back with the flag of its last life, so it is set anew before
        // painting.
        open = GetDefaultState();
        paint();
    }

    /// <summary>
    /// True stops the attack, so shut jaws shield the item and open ones let the attack through.
    /// </summary>
    public override bool OnSpecialAttack() => !open;

    public void OnRoundOver()
    {
        open = !open;
        SoundMgr.Instance.PlaySound(open ? "sound_ball_open" : "sound_ball_off");
        paint();
    }

    protected virtual bool GetDefaultState() => true;

    protected override void paint() => anim.Play(open ? "An_kaiheqiu" : "An_kaiheqiu_1");
}

/// <summary>
/// It starts with open false, so the first round over opens the jaws and the second shuts them
/// again, one round out of step with the open kind.
/// </summary>
[ItemKind(ItemType.PiranhaClose)]
internal sealed class PiranhaItemClose : PiranhaItemOpen
{
    protected override bool GetDefaultState() => false;
}

/// <summary>A lamp that hides its neighbours in fog every other round. Any shot beside it puts it out.</summary>
[ItemKind(ItemType.MagicLamp)]
internal class MagicLamp : Item, IRoundOverNotify
{
    private Node? _fan;
    private Node? _clouds;
    /// <summary>
    /// True while the fog is out, false while the fan shows.
    /// </summary>
    private bool open;

    public override int GetShowLayerOffset() => 5;

    public override void OnCreate()
    {
        var show = CreateItem("item_magic_lamp");
        _fan = GameRef.Create("effect_magic_lamp_fan", show);
        _clouds = GameRef.Create("effect_magic_lamp_cloud", show);
    }

    public override void OnShow()
    {
        base.OnShow();
        open = GetDefaultState();
        paint();
    }

    public override bool OnHit(Item hitItem)
    {
        OnDie(byDrop: false);
        return true;
    }

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return false;
    }

    public void OnRoundOver() => _changeState();

    protected virtual bool GetDefaultState() => true;

    protected override void paint()
    {
        // One of the two nodes shows at a time. Each template swells its picture whenever it
        // appears, so switching Active is enough to replay that.
        _fan?.Active = !open;
        _clouds?.Active = open;
    }

    protected override void Die(bool byDrop)
    {
        // Only a lamp that dies in its foggy state has fog to lift.
        if (open)
            PlayEffect("effect_fog_lifts", CurrentCell);
        base.Die(byDrop);
    }

    private void _changeState()
    {
        open = !open;
        SoundMgr.Instance.PlaySound("sound_fog_open");
        paint();
        // The flag has already been flipped, so false means that the fog ended in this very round.
        if (!open)
            PlayEffect("effect_fog_lifts", CurrentCell);
    }
}

[ItemKind(ItemType.MagicLampClose)]
internal sealed class MagicLampClose : MagicLamp
{
    protected override bool GetDefaultState() => false;
}
