using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>Every kind of item on one labelled sheet, as large as on a board of eleven columns.</summary>
internal static class ItemSheet
{
    private const int Columns = 18;

    /// <summary>The screen pixels of a unit when eleven cells fill the usual screen's width.</summary>
    private const float Zoom = 720 / (11 * Const.CellSize);

    /// <summary>Room for any shape around its middle cell, where each item is made before it moves to the sheet.</summary>
    private const string Workbench = """
        R . . . . . . . . . .
         . . . . . . . . . .
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . . . . . . . .
         . . . . . . . . . .
        """;

    /// <summary>The kinds whose look tells the blows that they have left, shown once more after one blow.</summary>
    private static readonly ItemType[] Hurt = [ItemType.IceBubble2, ItemType.IronBall, ItemType.Dragon];

    private static readonly Vector2 Slot = new(1.6f, 1.5f);
    private static readonly TextStyle Caption = TextStyles.Body with { Size = 15, Color = Color.White };

    [Pose(UIID.None, "items")]
    public static TestGame Start(GameOptions options)
    {
        var kinds = Enum.GetValues<ItemType>().Where(ItemPool.Supports).ToLookup(IsLarge);
        var smallRows = RowsFor([.. kinds[false], .. Hurt], Columns);
        var size = Slot * new Vector2(Columns, smallRows + 2 * RowsFor(kinds[true], Columns / 2) + 0.3f);
        var game = TestGame.InLevel(Workbench, options: options with { ScreenSize = Vector2.Round(size * Zoom) });
        game.Advance(1);

        var sheet = Spread(size);
        Vector2 PlaceOf(int index, int span, int firstRow) => Slot * new Vector2(
            span * (index % (Columns / span) + 0.5f), -firstRow - span * (index / (Columns / span) + 0.5f));
        foreach (var (index, kind) in kinds[false].Index())
            Exhibit(game, kind, sheet, PlaceOf(index, span: 1, firstRow: 0), captionDrop: 0.66f);
        foreach (var (index, kind) in Hurt.Index())
        {
            var item = Exhibit(game, kind, sheet, PlaceOf(kinds[false].Count() + index, span: 1, firstRow: 0), captionDrop: 0.66f, "hit once");
            ((HpBasedItem)item).HurtHp(1);
        }
        foreach (var (index, kind) in kinds[true].Index())
            Exhibit(game, kind, sheet, PlaceOf(index, span: 2, smallRows), captionDrop: 1.5f);

        // Some covers grow into place.
        game.Advance(0.8f);
        return game;
    }

    private static bool IsLarge(ItemType kind) => kind
        is ItemType.ParrotCircle or ItemType.ParrotDiamond or ItemType.ParrotTriangle
        or ItemType.Slate or ItemType.Slate1 or ItemType.Slate2
        or ItemType.MagicLamp or ItemType.MagicLampClose or ItemType.Wheel;

    private static int RowsFor(IEnumerable<ItemType> kinds, int columns) => (kinds.Count() + columns - 1) / columns;

    /// <summary>Hides the windows and turns the camera to an empty sheet off the board, whose origin is its top left.</summary>
    private static Node Spread(Vector2 size)
    {
        var scene = GameRef.Instance;
        var middle = size * new Vector2(0.5f, -0.5f);
        var paper = Make.Fill("paper", Color.Hex(0x2b2170)).Sized(size.X * 110, size.Y * 110)
            .Sorted(SortingLayer.Cell).At(middle);
        var sheet = scene.GameOrigin!.Attach(Make.Group("sheet", paper).At(100, 0));
        (scene.GameCameraTrans!.Position, scene.GameCamera!.Size) = (sheet.Position + middle, size.Y / 2);
        Run.Current.Stage.InterfaceCamera!.Enabled = false;
        return sheet;
    }

    private static Item Exhibit(TestGame game, ItemType kind, Node sheet, Vector2 place, float captionDrop, string? state = null)
    {
        var cell = game.Cell(5, 2);
        var item = Create(kind, cell);
        var whole = item.OwnerItem ?? item;
        var middle = whole.GetFootprint(cell).Select(covered => covered!.GetPos() - cell.GetPos()).ToList();
        whole.CurrentCell = null;
        sheet.Attach(whole.ItemTransform).At(place - middle.Aggregate(Vector2.Add) / middle.Count);
        sheet.Attach(Make.Text("caption", Caption, $"{(int)kind}{(state is null ? "" : $", {state}")}\n{kind}").Sized(148, 40)
            .Sorted(SortingLayer.Particle)).At(place - new Vector2(0, captionDrop));
        return item;
    }

    /// <summary>Straight from the pool, so that a placeholder stays one. What rides on a bubble is given one.</summary>
    private static Item Create(ItemType kind, BubbleCell cell)
    {
        var item = ItemPool.Get(kind)!;
        if (item.ItemTransform is null)
            item.OnCreate();
        if (item.GetLayer() > 0)
            ItemMgr.CreateItem(ItemType.BubbleBlue, cell);
        ItemMgr.CreateItem(item, cell)!.OnShow();
        return item;
    }
}
