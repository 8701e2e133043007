namespace Orbfall.Game;

// The seed of a match and the colours that it deals to the level's placeholders.
internal sealed partial class MatchLogic
{
    private const int RandomGroupSize = 7;

    private bool _isTrySeedSpent;

    /// <summary>Takes <see cref="TrySeed"/> in place of the seed policy, for the next match and its restarts.</summary>
    public bool UseTrySeed { get; set => (field, _isTrySeedSpent) = (value, false); }

    public int TrySeed { get; set; }

    /// <summary>The colours that the numbered random placeholders take in this match.</summary>
    public List<ItemType> RandomGroup { get; } = new(RandomGroupSize);

    public ShootWeightConfig? GetDefaultShootWeightConfig() => CurLevelData?.Config.FirstOrDefault();

    public ItemType GetDefaultRandomItemType()
    {
        if (GetDefaultShootWeightConfig() is { } config)
            return Utils.GetItemTypeByShootWeight(config.Weights, null, useRandom2: false);
        ZLog.e("MachLogic.GetDefaultRandomItemType failed, no default shoot weight config");
        return ItemType.None;
    }

    private void _seedRandomStreams()
    {
        var seed = UseTrySeed ? TrySeed : SdkInterface.GetRandomSeed(CurLevel);
        _isTrySeedSpent = UseTrySeed;
        ZLog.d("RandomSeed {0}", seed);
        RandomMgr.SetSeed(seed);
        if (seed > 0)
            Player.UseSeed(seed);
    }

    private void _dropSpentTrySeed(int nextLevel)
    {
        if (_isTrySeedSpent && nextLevel != CurLevel)
            (UseTrySeed, TrySeed) = (false, 0);
    }

    private void _initRandomGroup()
    {
        RandomGroup.Clear();
        if (GetDefaultShootWeightConfig() is not { } config)
        {
            ZLog.e("MachLogic._initRandomGroup failed, no default shoot weight config");
            return;
        }

        RandomGroup.AddRange(config.Weights.Where(weight => weight.W > 0).Select(weight => weight.T));
        Utils.ShuffleList(RandomGroup, forMatch: true);
        while (RandomGroup.Count < RandomGroupSize)
            RandomGroup.Add(GetDefaultRandomItemType());
    }
}
