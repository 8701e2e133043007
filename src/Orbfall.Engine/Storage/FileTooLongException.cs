namespace Orbfall.Engine;

/// <summary>A file larger than a reader takes: its content is no file of the game's, unlike one that can't be read at all.</summary>
public sealed class FileTooLongException(string message) : IOException(message);
