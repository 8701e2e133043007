namespace Orbfall.Game;

/// <summary>Where an offer was shown, as reported to analytics.</summary>
internal enum ActivityPos
{
    Main,
    Revive,
}
