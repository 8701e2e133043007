namespace Orbfall.Game;

/// <summary>A lock or a link of a chain, as the grid joins them up.</summary>
internal interface IChainPiece
{
    void ShowLink(CellDirection dir, bool show);

    /// <summary>The piece's axis: 0 across, -1 from the upper left down, +1 from the lower left up.</summary>
    int GetDirType();
}

/// <summary>The two families of chain, gold and normal, each with its own lock.</summary>
internal static class ChainKinds
{
    public static bool IsLock(ItemType type) => type is ItemType.ChainLock or ItemType.ChainLockNormal;

    public static bool IsGoldChain(ItemType type) => type is ItemType.Chain or ItemType.ChainLTRD or ItemType.ChainLDRT;

    public static bool IsNormalChain(ItemType type) =>
        type is ItemType.ChainNormal or ItemType.ChainNormalLTRD or ItemType.ChainNormalLDRT;

    public static bool IsGoldType(ItemType type) => type == ItemType.ChainLock || IsGoldChain(type);
}
