namespace Orbfall.Game;

/// <summary>One colour-weight set of the shooter as the editor holds it: the serial it starts at, and weights by kind.</summary>
internal sealed class EditorShootWeightConfig
{
    public int Serial;

    /// <summary>Kept in the order in which kinds were added, which is the order the saved file lists them in.</summary>
    public OrderedDictionary<ItemType, int> Weights = [];

    /// <summary>Takes over a stored set. A kind named twice has its weights summed, so no share of the set is lost.</summary>
    public void Init(ShootWeightConfig config)
    {
        Serial = config.Serial;
        foreach (var weight in config.Weights)
            Weights[weight.T] = Weights.GetValueOrDefault(weight.T) + weight.W;
    }
}

/// <summary>One seed of a level, for players who have entered it at least <see cref="Times"/> times.</summary>
internal sealed class EditorSeedConfig(int times, int seed)
{
    public int Times = times;
    public int Seed = seed;
}
