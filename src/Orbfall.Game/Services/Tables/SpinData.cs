namespace Orbfall.Game;

/// <summary>A sector of the lucky wheel: its prize and its chance.</summary>
internal sealed record SpinPropInfo(ItemPropType Type, int Num, float Rate) : PropInfo(Type, Num);

/// <summary>The sectors of the lucky wheel, in their order round it. The chances add up to 1.</summary>
internal sealed class SpinData
{
    public IReadOnlyList<SpinPropInfo> Props { get; } =
    [
        new(ItemPropType.Coin, 20, 0.15f),
        new(ItemPropType.Coin, 200, 0.05f),
        new(ItemPropType.MatchPropHorizon, 1, 0.125f),
        new(ItemPropType.Coin, 60, 0.125f),
        new(ItemPropType.MatchPropBomb, 1, 0.125f),
        new(ItemPropType.MatchPropRocket, 1, 0.175f),
        new(ItemPropType.PropPreMove3, 1, 0.125f),
        new(ItemPropType.PropPreBall3, 1, 0.125f),
    ];

    /// <summary>Draws a sector by the chances.</summary>
    public int DrawIndex() => IndexAt(Chance.Range(0, Props.Sum(sector => sector.Rate)));

    /// <summary>The sector that a draw of <paramref name="rest"/>, between 0 and the sum of the chances, falls in.</summary>
    public int IndexAt(float rest)
    {
        for (var i = 0; i < Props.Count; i++)
        {
            rest -= Props[i].Rate;
            if (rest <= 0)
                return i;
        }

        return 0;
    }
}
