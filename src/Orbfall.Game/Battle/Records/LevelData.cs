namespace Orbfall.Game;

/// <summary>One level as it is stored. The names and order of the fields are those of the level file.</summary>
internal sealed class LevelData
{
    public string Name = "";

    /// <summary>The move budget; a negative value makes a drill level of that many seconds.</summary>
    public int Move;

    public CollectType CollectType;

    /// <summary>The score that fills the score bar.</summary>
    public int MaxScore;

    public GameDifficulty Difficulty;

    /// <summary>The level's tutorial, a <see cref="GuideType"/> value.</summary>
    public int Guide;

    /// <summary>The colour weights of the shooter; the first entry is the default set.</summary>
    public ShootWeightConfig[] Config = [];

    public GridData Grid = new();

    /// <summary>The weights of the seven kinds that a pocket can release; empty for even chances.</summary>
    public int[] PocketConfig = [];
}

/// <summary>The grid of a level: <see cref="H"/> rows, alternately of <see cref="W"/> cells and of one fewer.</summary>
internal sealed class GridData
{
    public int W;
    public int H;

    /// <summary>True when the odd rows are the short ones, false when the even rows are.</summary>
    public bool Parity;

    /// <summary>Row by row from the top left. Surplus entries are ignored, and cells without one stay empty.</summary>
    public CellData[] Cells = [];
}

/// <summary>What stands on one cell.</summary>
internal sealed class CellData
{
    /// <summary>The main item, then its sub-items. An item of several cells is listed at its anchor only.</summary>
    public ItemType[] I = [];
}

/// <summary>A set of weights from which the shooter draws its bubbles.</summary>
internal sealed class ShootWeightConfig
{
    /// <summary>Which bubble of the match this set is for, counted from 1; 0 for the default set.</summary>
    public int Serial;

    public ShootWeight[] Weights = [];
}

/// <summary>A kind that the shooter may load, with its relative weight.</summary>
internal sealed class ShootWeight
{
    public ItemType T;
    public int W;
}
