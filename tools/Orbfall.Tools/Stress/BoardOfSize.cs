using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>A level of a given size: a real level's settings over a full board of random bubbles, and items if asked.</summary>
internal static class BoardOfSize
{
    /// <summary>Kinds that fill one cell each and that levels use; the goal and the mode stay those of the level.</summary>
    private static readonly ItemType[] Items =
    [
        ItemType.BubbleBomb, ItemType.HorizonItem, ItemType.StoneItem, ItemType.IceBubble1, ItemType.IceBubble2,
        ItemType.PiranhaClose, ItemType.BubbleDirLeft, ItemType.AddMove, ItemType.SubMove, ItemType.Lighting,
        ItemType.BubbleBottle, ItemType.MagicBottle, ItemType.PaintBottle, ItemType.BubbleHalfRedYellow, ItemType.Chameleon,
        ItemType.BubbleRandom, ItemType.BubbleRandom1, ItemType.BubbleRandom2, ItemType.PureBubble, ItemType.BubbleClone,
    ];

    /// <summary>The level with its board replaced; every cell holds a bubble of the level's colours, or one item in five.</summary>
    public static LevelData Fill(LevelData level, Random random, int width, int height, bool withItems)
    {
        ItemType[] colours = [.. level.Config[0].Weights.Select(weight => weight.T)];
        var cells = new CellData[width * height - height / 2];
        for (var i = 0; i < cells.Length; i++)
        {
            var kind = withItems && random.Next(5) == 0 ? Items[random.Next(Items.Length)] : colours[random.Next(colours.Length)];
            cells[i] = new CellData { I = [kind] };
        }
        level.Grid = new GridData { W = width, H = height, Parity = true, Cells = cells };
        return level;
    }
}
