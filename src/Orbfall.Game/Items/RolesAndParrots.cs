namespace Orbfall.Game;

/// <summary>A kitten in a glass ball, which a touch sets free.</summary>
[ItemKind(ItemType.Role)]
internal class RoleItem : TreasureItem
{
    public override CollectType GetCollectType() => CollectType.Role;

    public override void OnCreate() => CreateItem("item_role");

    protected override string getDieEffectRes() => "effect_pure_bubble";

    protected override void Die(bool byDrop)
    {
        Collect(CurrentCell, 1);
        base.Die(byDrop);
    }
}

/// <summary>An antenna monster behind bars, which open only to a special attack or a drop.</summary>
[ItemKind(ItemType.RoleCaged)]
internal sealed class RoleCagedItem : RoleItem
{
    public override CollectType GetCollectType() => CollectType.Antenna;

    public override void OnCreate() => CreateItem("item_role_cage");

    public override bool OnHit(Item hitItem) => false;

    protected override string getDieEffectRes() => "effect_role_caged";
}

/// <summary>A parrot in a shell of seven cells. Nothing harms it; it flies off when nothing holds it any more.</summary>
[ItemKind(ItemType.ParrotCircle)]
internal class ItemParrotCircle : Item
{
    public override ItemShape GetItemShape() => ItemShape.Circle;

    public override CollectType GetCollectType() => CollectType.Bird;

    public override bool CanRotate() => true;

    public override void OnCreate() => CreateItem("item_parrot_circle");

    public override bool OnDrop()
    {
        // The goal display numbers the birds from the largest down.
        Collect(CurrentCell, 1, ItemShape.Circle - GetItemShape());
        OnDie(byDrop: false);
        return true;
    }
}

[ItemKind(ItemType.ParrotDiamond)]
internal sealed class ItemParrotDiamond : ItemParrotCircle
{
    public override ItemShape GetItemShape() => ItemShape.Diamond;

    public override void OnCreate() => CreateItem("item_parrot_diamond");
}

[ItemKind(ItemType.ParrotTriangle)]
internal sealed class ItemParrotTriangle : ItemParrotCircle
{
    public override ItemShape GetItemShape() => ItemShape.Triangle;

    public override void OnCreate() => CreateItem("item_parrot_triangle");
}

[ItemKind(ItemType.ParrotCell)]
internal sealed class ItemParrotCell : ItemParrotCircle
{
    public override ItemShape GetItemShape() => ItemShape.Cell;

    public override void OnCreate() => CreateItem("item_parrot_cell");
}
