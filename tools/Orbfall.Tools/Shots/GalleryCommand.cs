using System.CommandLine;

namespace Orbfall.Tools;

/// <summary>The <c>gallery</c> verb: a picture of every pose.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder to write to.", Required = true };
        var command = new Command("gallery", "Draw every window in each of its typical states.") { output };
        var framing = new Framing(command);

        command.SetAction(given =>
        {
            var folder = given.GetRequiredValue(output).FullName;
            var failed = Pose.All.AsParallel()
                .Count(pose => !framing.Take(pose.Start, given, Path.Join(folder, $"{pose.Name}.png")));
            Console.WriteLine($"{Pose.All.Count} poses, {failed} with faults, in {folder}");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }
}
