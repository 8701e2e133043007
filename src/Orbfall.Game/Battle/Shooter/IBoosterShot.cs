namespace Orbfall.Game;

/// <summary>A booster item that wants to know when it leaves the shooter.</summary>
internal interface IBoosterShot
{
    /// <param name="hitCell">The cell that the aim touched, if it touched one.</param>
    void OnLaunch(BubbleCell? hitCell);
}
