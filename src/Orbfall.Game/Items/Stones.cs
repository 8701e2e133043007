namespace Orbfall.Game;

/// <summary>No shot harms a stone, but any special attack breaks it.</summary>
[ItemKind(ItemType.StoneItem)]
internal sealed class StoneItem : Item
{
    public override void OnCreate() => CreateItem("item_stone");

    public override bool OnSpecialAttack()
    {
        SoundMgr.Instance.PlaySound("sound_stone_break", 0.05f);
        OnDie(byDrop: false);
        return false;
    }

    protected override string getDieEffectRes() => "effect_stone";
}

/// <summary>Nothing harms a rock; it can only be made to fall.</summary>
[ItemKind(ItemType.Rock)]
internal sealed class RockItem : Item
{
    public override void OnCreate() => CreateItem("item_rock");
}

/// <summary>A rock that is three cells long. This one lies level.</summary>
[ItemKind(ItemType.Slate)]
internal class SlateItem : Item
{
    public override ItemShape GetItemShape() => ItemShape.Line;

    public override bool CanRotate() => true;

    public override void OnCreate() => CreateItem("item_slate");
}

/// <summary>The slate that rises to the right.</summary>
[ItemKind(ItemType.Slate1)]
internal sealed class SlateItem1 : SlateItem
{
    public override ItemShape GetItemShape() => ItemShape.Line1;

    public override void OnCreate() => CreateItem("item_slate1");
}

/// <summary>The slate that rises to the left.</summary>
[ItemKind(ItemType.Slate2)]
internal sealed class SlateItem2 : SlateItem
{
    public override ItemShape GetItemShape() => ItemShape.Line2;

    public override void OnCreate() => CreateItem("item_slate2");
}
