namespace Orbfall.Game;

/// <summary>An award or a price: a prop with its count, which for a time-limited prop is minutes.</summary>
internal record PropInfo(ItemPropType Type, int Num);
