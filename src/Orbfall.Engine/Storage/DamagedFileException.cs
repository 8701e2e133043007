namespace Orbfall.Engine;

/// <summary>
/// A file that ships with the game is missing, can't be read or makes no sense. The copy of the game is damaged, and
/// only installing it again mends it, so this ends the game with its message rather than leaving a hole in it.
/// </summary>
public sealed class DamagedFileException(string file, string problem, Exception? inner = null)
    : Exception(Say(file, problem), inner)
{
    public string File => file;

    /// <summary>What is wrong with the file, as the end of a sentence that names it: "is damaged".</summary>
    public string Problem => problem;

    /// <summary>The one line that tells the player what is wrong and what to do; the program says more where it knows how.</summary>
    public static string Say(string file, string problem) => $"Orbfall's own file {file} {problem}; install the game again.";
}
