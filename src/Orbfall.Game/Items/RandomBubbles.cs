/*
 * Two families of bubbles whose colour isn't settled. The placeholders only show a picture chosen
 * by their number. The cycling bubbles keep a current colour, start from the one their type gives
 * and move to the next in the shooter's weight list when a round ends. The many empty subclasses
 * only tie an ItemType to shared behaviour, which reads the type back through GetItemType.
 */
namespace Orbfall.Game;

/// <summary>A bubble whose colour is still to be dealt. Only the editor ever sees one on the grid.</summary>
[ItemKind(ItemType.BubbleRandom)]
internal class BubbleRandomItem : Item
{
    private Image sp = null!;

    public override CollectType GetCollectType() => CollectType.Bubble;

    public override void OnCreate() => sp = CreateItem("item_bubble_random")["sp"].Get<Image>();

    public override void OnShow()
    {
        base.OnShow();
        paint();
    }

    protected override void paint()
    {
        // The distance between enum values is the number in the picture's name: BubbleRandom3
        // gives 3 and "item_bubble_random_3". The numbered types must therefore follow
        // BubbleRandom directly and in order.
        var number = GetItemType() - ItemType.BubbleRandom;
        sp.Sprite = ResRef.LoadSprite(number == 0 ? "item_bubble_random" : $"item_bubble_random_{number}");
    }
}

[ItemKind(ItemType.BubbleRandom1)] internal sealed class BubbleRandom1Item : BubbleRandomItem;
[ItemKind(ItemType.BubbleRandom2)] internal sealed class BubbleRandom2Item : BubbleRandomItem;
[ItemKind(ItemType.BubbleRandom3)] internal sealed class BubbleRandom3Item : BubbleRandomItem;
[ItemKind(ItemType.BubbleRandom4)] internal sealed class BubbleRandom4Item : BubbleRandomItem;
[ItemKind(ItemType.BubbleRandom5)] internal sealed class BubbleRandom5Item : BubbleRandomItem;
[ItemKind(ItemType.BubbleRandom6)] internal sealed class BubbleRandom6Item : BubbleRandomItem;
[ItemKind(ItemType.BubbleRandom7)] internal sealed class BubbleRandom7Item : BubbleRandomItem;

/// <summary>A bubble that takes the level's next colour at the end of every round.</summary>
[ItemKind(ItemType.BubbleRandomColor)]
internal class BubbleRandomColorItem : BubbleItem, IRoundOverNotify
{
    private const float HalfChangeSeconds = 0.13f;

    /// <summary>
    /// Kept apart from the item's type, which gives only the starting colour; matching reads this
    /// field through GetMatchColor.
    /// </summary>
    private MatchColor color;

    public override MatchColor GetMatchColor() => color;

    /// <summary>
    /// Works out the starting colour from the item's type, with BubbleRandomRed as the family's
    /// reference point.
    /// </summary>
    public MatchColor GetDefaultColor() => MatchColors.InFamily(GetItemType(), ItemType.BubbleRandomRed);

    public override void OnCreate() => sp = CreateItem("item_bubble_random_color")["sp"].Get<Image>();

    public override void OnShow()
    {
        // Set before base.OnShow, so that whatever the base does on showing already sees the right
        // colour.
        color = GetDefaultColor();
        // A change that was cut short may have left the picture shrunk.
        sp.Node.SetScale(1);
        base.OnShow();
    }

    public void OnRoundOver()
    {
        SoundMgr.Instance.PlaySound("sound_change_color", -1);
        StartForLife(_coroutineChangeColor());
    }

    private IEnumerator<Wait> _coroutineChangeColor()
    {
        // Keeps the round held until the new colour is in place and the bubble is back at full
        // size.
        using var round = HoldRound();
        yield return sp.Node.TweenScale(0, HalfChangeSeconds);
        // The colour and picture change while the scale is 0, so the swap itself isn't seen.
        color = _getNextColor();
        paint();
        PlayEffect("effect_bubble_cycle", CurrentCell);
        yield return sp.Node.TweenScale(1, HalfChangeSeconds);
    }

    /// <summary>The cycle is the list of the shooter's default weights; a colour that isn't on it joins at its start.</summary>
    private MatchColor _getNextColor()
    {
        // The list pattern needs at least one entry. With no config, no weights or an empty list
        // the bubble keeps its colour, and the remainder below never divides by zero.
        if (MatchLogic.Instance.GetDefaultShootWeightConfig()?.Weights is not [_, ..] weights)
            return color;

        // Only the order of the list matters, not the size of the weights. With red, blue, green,
        // a green bubble is at 2 and goes to 3 % 3 = 0, red. A colour not found gives -1, so it
        // goes to entry 0. A colour listed twice continues from its first place.
        var current = Array.FindIndex(weights, weight => Utils.ItemType2Color(weight.T) == color);
        return Utils.ItemType2Color(weights[(current + 1) % weights.Length].T);
    }
}

[ItemKind(ItemType.BubbleRandomRed)] internal sealed class BubbleRandomRedItem : BubbleRandomColorItem;
[ItemKind(ItemType.BubbleRandomYellow)] internal sealed class BubbleRandomYellowItem : BubbleRandomColorItem;
[ItemKind(ItemType.BubbleRandomBlue)] internal sealed class BubbleRandomBlueItem : BubbleRandomColorItem;
[ItemKind(ItemType.BubbleRandomGreen)] internal sealed class BubbleRandomGreenItem : BubbleRandomColorItem;
[ItemKind(ItemType.BubbleRandomPurple)] internal sealed class BubbleRandomPurpleItem : BubbleRandomColorItem;
[ItemKind(ItemType.BubbleRandomPink)] internal sealed class BubbleRandomPinkItem : BubbleRandomColorItem;
[ItemKind(ItemType.BubbleRandomCyan)] internal sealed class BubbleRandomCyanItem : BubbleRandomColorItem;
