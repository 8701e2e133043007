namespace Orbfall.Game;

/// <summary>One link of a chain of popups: what to do, and the window to wait for afterwards, if any.</summary>
internal sealed record UIOpenAction(UIID UID, Action? Action);
