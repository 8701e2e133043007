namespace Orbfall.Game;

internal static partial class Utils
{
    /// <summary>The stars that a share of a level's full score earns.</summary>
    public static int ScorePercent2Star(float percent) => percent switch
    {
        >= 0.99f => 3,
        >= 0.71f => 2,
        >= 0.32f => 1,
        _ => 0,
    };

    public static bool IsBoxLevel(int level) =>
        level >= Const.LevelBoxStart && level % Const.LevelBoxInterval == Const.LevelBoxStart;

    // The seven plain bubbles share their numbers with their colours.
    public static MatchColor ItemType2Color(ItemType type) =>
        type is >= ItemType.BubbleRed and <= ItemType.BubbleCyan ? (MatchColor)type : MatchColor.None;

    public static ItemType MatchColor2ItemType(MatchColor color) =>
        color is >= MatchColor.Red and <= MatchColor.Cyan ? (ItemType)color : ItemType.None;

    public static CellDirection GetReverseDir(CellDirection dir) => dir switch
    {
        CellDirection.LeftUp => CellDirection.RightDown,
        CellDirection.RightUp => CellDirection.LeftDown,
        CellDirection.Right => CellDirection.Left,
        CellDirection.RightDown => CellDirection.LeftUp,
        CellDirection.LeftDown => CellDirection.RightUp,
        CellDirection.Left => CellDirection.Right,
        _ => CellDirection.None,
    };

    /// <summary>Where an item is drawn, measured from its anchor cell. The art of every shape is centred on that cell.</summary>
    public static Vector2 GetShapeOffset(ItemShape shape) => Vector2.Zero;

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color GetColorByValue(int value) => Color.Hex(value);
}
