namespace Orbfall.Engine;

/// <summary>
/// Another copy of the game uses the data folder now. Every save of this one would overwrite that copy's progress, so the
/// store saves no more rather than try again.
/// </summary>
public sealed class FolderTakenException(string message) : IOException(message);
