namespace Orbfall.Engine;

/// <summary>The drawing layers, from back to front.</summary>
public enum SortingLayer
{
    UI1, UI2, UI3, UI4, UI5, UI6,
    Cell, BaseItem, Item1, Item2, Item3, Item4, Hint, Item5, Drop, Shooter, Particle,
    UI7, UI8, UI9, UI10, Overlay,
}
