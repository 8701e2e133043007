namespace Orbfall.Game;

/// <summary>An item that acts once a round, when the grid has settled after the shot.</summary>
internal interface IRoundOverNotify
{
    void OnRoundOver();
}

/// <summary>An item that acts once a round, between those of <see cref="IRoundOverNotify"/> and the drop.</summary>
internal interface IAdditionNotify
{
    void OnAddition();
}

/// <summary>An item that follows what the shooter will fire next.</summary>
internal interface IShootItemChangeNotify
{
    void OnShootItemChange(Item shootItem);
}
