/*
 * Gives a bubble two match colours and decides what is left of it when one of them is eliminated.
 * The base class holds all the behaviour; the classes below it are empty and only tie an item type
 * to it. The type alone decides the colours, through the Pairs table, and both painting and
 * elimination ask that table. OnCreate has to run before paint, as it fetches the two images that
 * paint fills.
 */
namespace Orbfall.Game;

/// <summary>A bubble of two colours. It joins a group of either, and is left as a plain bubble of the other.</summary>
[ItemKind(ItemType.BubbleHalfRandom)]
internal class BubbleHalfItem : GoalBubbleItem
{
    /// <summary>
    /// The values run from None = 0 without gaps, so they serve as indexes too: 1..8 takes Red to
    /// Cyan and leaves out None and Orange. Seven colours give 7 × 6 = 42 ordered pairs. This field
    /// must stay above Pairs, because static initialisers run from top to bottom. A colour added
    /// inside the range needs its BubbleHalf names in ItemType, or Enum.Parse throws while the
    /// class is being initialised.
    /// </summary>
    private static readonly MatchColor[] Colors = Enum.GetValues<MatchColor>()[(int)MatchColor.Red..(int)MatchColor.Orange];

    /// <summary>
    /// Both images are null until OnCreate has run.
    /// </summary>
    private Image left = null!;
    private Image right = null!;

    /// <summary>The colours of every kind but the placeholder, as its name spells them.</summary>
    public static IReadOnlyDictionary<ItemType, (MatchColor Left, MatchColor Right)> Pairs { get; } = (
        from first in Colors
        from second in Colors
        where first != second
        select (Enum.Parse<ItemType>($"BubbleHalf{first}{second}"), (first, second))).ToDictionary();

    /// <summary>
    /// BubbleHalfRandom has no entry in Pairs, so the lookup falls back to the default tuple and
    /// both sides are None. BubbleHalfRedBlue gives Red here and Blue on the right.
    /// </summary>
    public override MatchColor GetMatchColorLeft() => Pairs.GetValueOrDefault(GetItemType()).Left;

    public override MatchColor GetMatchColorRight() => Pairs.GetValueOrDefault(GetItemType()).Right;

    public override void OnCreate()
    {
        // The template must have children called "left" and "right", each with an Image.
        var show = CreateItem("item_bubble_half");
        (left, right) = (show["left"].Get<Image>(), show["right"].Get<Image>());
    }

    public override bool OnEliminate(MatchColor color)
    {
        // The half that was not asked for survives: for BubbleHalfRedBlue, Red leaves Blue, Blue
        // leaves Red, and Green leaves None.
        var survivor = color == GetMatchColorLeft() ? GetMatchColorRight()
            : color == GetMatchColorRight() ? GetMatchColorLeft()
            : MatchColor.None;
        // A colour that is neither half changes nothing here: no sound, no replacement and no
        // score, though the result is the same true.
        if (survivor == MatchColor.None)
            return true;

        SoundMgr.Instance.PlaySound("sound_change_color", 0);
        // Played before Replace, while this item still holds the cell that the effect needs.
        PlayEffect("effect_bubble_clone", CurrentCell);
        Replace(Utils.MatchColor2ItemType(survivor), force: true);
        AddScore(GetScore());
        return true;
    }

    /// <summary>
    /// Works out both sprites from the item type each time and keeps no colour of its own.
    /// </summary>
    protected override void paint()
    {
        left.Sprite = ResRef.LoadSprite(_getResNameByColor(GetMatchColorLeft(), left: true));
        right.Sprite = ResRef.LoadSprite(_getResNameByColor(GetMatchColorRight(), left: false));
    }

    /// <summary>
    /// The side is part of the sprite name, so each colour needs two pictures, one for either half.
    /// </summary>
    private static string _getResNameByColor(MatchColor color, bool left) =>
        $"item_half_{color.Word}_{(left ? "left" : "right")}";
}

/// <summary>
/// The first colour in the name is the left half and the second the right, so RedYellow and
/// YellowRed are separate types that mirror each other. The type in the attribute is what
/// GetItemType is looked up by in Pairs, so it must be the one that the class is named after.
/// </summary>
[ItemKind(ItemType.BubbleHalfRedYellow)] internal sealed class BubbleHalfRedYellowItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfRedBlue)] internal sealed class BubbleHalfRedBlueItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfRedGreen)] internal sealed class BubbleHalfRedGreenItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfRedPurple)] internal sealed class BubbleHalfRedPurpleItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfRedCyan)] internal sealed class BubbleHalfRedCyanItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfYellowRed)] internal sealed class BubbleHalfYellowRedItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfYellowBlue)] internal sealed class BubbleHalfYellowBlueItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfYellowGreen)] internal sealed class BubbleHalfYellowGreenItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfYellowPurple)] internal sealed class BubbleHalfYellowPurpleItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfYellowCyan)] internal sealed class BubbleHalfYellowCyanItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfBlueRed)] internal sealed class BubbleHalfBlueRedItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfBlueYellow)] internal sealed class BubbleHalfBlueYellowItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfBlueGreen)] internal sealed class BubbleHalfBlueGreenItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfBluePurple)] internal sealed class BubbleHalfBluePurpleItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfBlueCyan)] internal sealed class BubbleHalfBlueCyanItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfGreenRed)] internal sealed class BubbleHalfGreenRedItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfGreenYellow)] internal sealed class BubbleHalfGreenYellowItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfGreenBlue)] internal sealed class BubbleHalfGreenBlueItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfGreenPurple)] internal sealed class BubbleHalfGreenPurpleItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfGreenCyan)] internal sealed class BubbleHalfGreenCyanItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPurpleRed)] internal sealed class BubbleHalfPurpleRedItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPurpleYellow)] internal sealed class BubbleHalfPurpleYellowItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPurpleBlue)] internal sealed class BubbleHalfPurpleBlueItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPurpleGreen)] internal sealed class BubbleHalfPurpleGreenItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPurpleCyan)] internal sealed class BubbleHalfPurpleCyanItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfCyanRed)] internal sealed class BubbleHalfCyanRedItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfCyanYellow)] internal sealed class BubbleHalfCyanYellowItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfCyanBlue)] internal sealed class BubbleHalfCyanBlueItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfCyanGreen)] internal sealed class BubbleHalfCyanGreenItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfCyanPurple)] internal sealed class BubbleHalfCyanPurpleItem : BubbleHalfItem;
/// <summary>
/// The 30 classes above pair six colours with each other, 6 × 5. The 12 from here on add Pink on
/// either side, which makes up the 42 entries of Pairs.
/// </summary>
[ItemKind(ItemType.BubbleHalfRedPink)] internal sealed class BubbleHalfRedPinkItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfYellowPink)] internal sealed class BubbleHalfYellowPinkItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfBluePink)] internal sealed class BubbleHalfBluePinkItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfGreenPink)] internal sealed class BubbleHalfGreenPinkItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPurplePink)] internal sealed class BubbleHalfPurplePinkItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPinkRed)] internal sealed class BubbleHalfPinkRedItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPinkYellow)] internal sealed class BubbleHalfPinkYellowItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPinkBlue)] internal sealed class BubbleHalfPinkBlueItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPinkGreen)] internal sealed class BubbleHalfPinkGreenItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPinkPurple)] internal sealed class BubbleHalfPinkPurpleItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfPinkCyan)] internal sealed class BubbleHalfPinkCyanItem : BubbleHalfItem;
[ItemKind(ItemType.BubbleHalfCyanPink)] internal sealed class BubbleHalfCyanPinkItem : BubbleHalfItem;
