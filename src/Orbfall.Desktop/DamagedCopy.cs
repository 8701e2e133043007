namespace Orbfall.Desktop;

/// <summary>The line that tells the player of a damaged copy, with the way to mend it that fits where this copy runs.</summary>
internal static class DamagedCopy
{
    /// <summary>The folder of the build that the play script makes and starts, under the clone's root.</summary>
    private const string ScriptBuilds = "artifacts";

    private const string Script = "play.sh";

    private static readonly bool s_isScriptBuild = IsScriptBuild(AppContext.BaseDirectory);

    public static string Say(DamagedFileException failure) => Say(failure.File, failure.Problem);

    public static string Say(string file, string problem) => Say(file, problem, s_isScriptBuild);

    /// <param name="isScriptBuild">Whether the copy is the one that the clone's play script builds, and so mends.</param>
    public static string Say(string file, string problem, bool isScriptBuild) => isScriptBuild
        ? $"Orbfall's own file {file} {problem}; install the game again (./{Script} builds it anew)."
        : $"Orbfall's own file {file} {problem}; install the game again, or publish it anew into its folder.";

    /// <summary>Whether a program's folder lies in the play script's builds of a clone, the folder beside the script.</summary>
    public static bool IsScriptBuild(string folder)
    {
        for (var below = new DirectoryInfo(folder); below.Parent is { } parent; below = parent)
        {
            if (below.Name == ScriptBuilds && File.Exists(Path.Join(parent.FullName, Script)))
                return true;
        }
        return false;
    }
}
