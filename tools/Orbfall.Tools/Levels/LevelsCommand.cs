using System.CommandLine;

namespace Orbfall.Tools;

/// <summary>The <c>levels</c> verb: turns the sketches into the level files and their index.</summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var sketches = new Option<string>("--sketches") { Description = "The folder to read.", DefaultValueFactory = _ => "levels" };
        var output = new Option<string>("--out") { Description = "The folder to write to.", DefaultValueFactory = _ => "assets/levels" };
        var command = new Command("levels", "Turn the sketches into level files.") { sketches, output };
        command.SetAction(result => Write(result.GetRequiredValue(sketches), result.GetRequiredValue(output)));
        return command;
    }

    private static int Write(string sketchFolder, string folder)
    {
        try
        {
            var campaign = new Campaign(sketchFolder);
            Directory.CreateDirectory(folder);
            foreach (var (name, text) in campaign.Files())
                File.WriteAllText(Path.Join(folder, name), text);
            Console.WriteLine($"Wrote {campaign.Levels.Count} levels to {folder}.");
            return 0;
        }
        catch (Exception failure) when (failure is FormatException or IOException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
