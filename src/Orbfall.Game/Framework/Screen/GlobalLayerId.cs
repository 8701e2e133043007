/*
 * Gives the game's own names to the sorting layers on which it draws. The constants are plain
 * aliases, so their order here decides nothing about what covers what. The list is positional
 * instead: window layer n sits at index n - 1, so layer 1 is UI1 at index 0 and layer 11 is
 * Overlay at index 10.
 */
namespace Orbfall.Game;

/// <summary>The drawing layers, by what the game puts on them.</summary>
internal static class GlobalLayerId
{
    public const SortingLayer Cell = SortingLayer.Cell;
    public const SortingLayer BaseItem = SortingLayer.BaseItem;
    public const SortingLayer Item1 = SortingLayer.Item1;
    public const SortingLayer Item2 = SortingLayer.Item2;
    public const SortingLayer Item3 = SortingLayer.Item3;
    public const SortingLayer Item4 = SortingLayer.Item4;
    public const SortingLayer Hint = SortingLayer.Hint;
    public const SortingLayer Item5 = SortingLayer.Item5;
    public const SortingLayer Drop = SortingLayer.Drop;
    public const SortingLayer Shooter = SortingLayer.Shooter;
    public const SortingLayer ParticleLayerId = SortingLayer.Particle;

    /// <summary>The window layers 1 to 11.</summary>
    public static readonly IReadOnlyList<SortingLayer> UILayerId =
    [
        SortingLayer.UI1, SortingLayer.UI2, SortingLayer.UI3, SortingLayer.UI4, SortingLayer.UI5, SortingLayer.UI6,
        SortingLayer.UI7, SortingLayer.UI8, SortingLayer.UI9, SortingLayer.UI10, SortingLayer.Overlay,
    ];
}
