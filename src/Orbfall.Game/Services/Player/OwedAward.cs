namespace Orbfall.Game;

/// <summary>Props that the player has paid for or earned but not claimed yet. It stays in the save until it is claimed.</summary>
internal sealed class OwedAward(IReadOnlyList<PropInfo> props, PropChangeReason reason)
{
    public IReadOnlyList<PropInfo> Props => props;

    public PropChangeReason Reason => reason;

    /// <summary>A level box whose contents have not been drawn.</summary>
    public bool IsClosedBox => Props is [{ Type: ItemPropType.LevelBox }];
}
