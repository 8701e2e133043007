namespace Orbfall.Engine;

/// <summary>
/// A save that is there but can't be read, for its rights or a failing disk. It may hold all of the player's progress, so
/// the game stops rather than start over and overwrite it.
/// </summary>
public sealed class UnreadableSaveException(string message, Exception cause) : IOException(message, cause);
