/*
 * Draws every pose to its own picture, then all levels to one sheet, and reports the faults
 * through the exit code.
 */
using System.CommandLine;

namespace Orbfall.Tools;

/// <summary>The <c>gallery</c> verb: a picture of every pose.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder to write to.", Required = true };
        var command = new Command("gallery", "Draw every window in each of its typical states, and a sheet of all levels.")
        {
            output,
        };
        var framing = new Framing(command);

        command.SetAction(given =>
        {
            var folder = given.GetRequiredValue(output).FullName;
            // Poses run in parallel, each in a game of its own. Take returns false for a fault it
            // has reported, so the count is that of failed poses and one failure does not stop the
            // others.
            var failed = Pose.All.AsParallel()
                .Count(pose => !framing.Take(pose.Start, given, Path.Join(folder, $"{pose.Name}.png")));
            var levels = LevelSheet.Levels();
            // Options are handed over as a function, so each level gets a fresh set and host.
            var isSheetWhole = LevelSheet.Write(levels, () => framing.OptionsFrom(given), Path.Join(folder, "levels.png"));
            Console.WriteLine($"{Pose.All.Count} poses, {failed} with faults, and a sheet of {levels.Count} levels, in {folder}");
            return failed == 0 && isSheetWhole ? 0 : 1;
        });
        return command;
    }
}
