using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The <c>levels</c> verb: checks the sketches and turns them into the level files and their index.</summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var sketches = new Option<string>("--sketches")
        {
            Description = "The folder to read.",
            DefaultValueFactory = _ => "levels",
        };
        var output = new Option<string>("--out")
        {
            Description = "The folder to write to.",
            DefaultValueFactory = _ => "assets/levels",
        };
        var index = new Option<bool>("--index")
        {
            Description = $"Write {Campaign.IndexName}, the index of the map levels, to the folder of --out as well. In a "
                + "player's Levels folder it takes the place of the game's whole map. Without --out it is always written.",
        };
        var command = new Command("levels", "Check the sketches and turn them into level files.") { sketches, output, index };
        command.SetAction(result => Write(
            result.GetRequiredValue(sketches), result.GetRequiredValue(output),
            result.GetValue(index) || result.GetResult(output) is null or { Implicit: true },
            result.InvocationConfiguration.Output, result.InvocationConfiguration.Error));
        return command;
    }

    /// <summary>Writes nothing unless every sketch passes every check.</summary>
    private static int Write(string sketchFolder, string folder, bool withIndex, TextWriter output, TextWriter error)
    {
        try
        {
            var campaign = new Campaign(sketchFolder);
            if (LevelChecks.Check(campaign) is { Count: > 0 } faults)
            {
                faults.ForEach(error.WriteLine);
                return 1;
            }

            Directory.CreateDirectory(folder);
            var files = campaign.Files().Where(file => withIndex || file.Name != Campaign.IndexName).ToList();
            var stale = Directory.EnumerateFiles(folder, "*.json")
                .Where(file => IsMadeHere(file) && !files.Exists(made => made.Name == Path.GetFileName(file)));
            foreach (var file in stale.ToList())
                File.Delete(file);
            foreach (var (name, text) in files)
                File.WriteAllText(Path.Join(folder, name), text);
            output.WriteLine($"Checked and wrote {campaign.Levels.Count} levels to {folder}.");
            return 0;
        }
        // The game that builds the grids fails with the errors that it logged and didn't expect.
        catch (Exception failure) when (failure is FormatException or IOException or InvalidOperationException)
        {
            error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// Whether a file is a level that this tool wrote: it is named by its number alone, and holds the name that the tool gives
    /// that number. A level that a maker put beside them, and the seed policy, are no sketch's.
    /// </summary>
    private static bool IsMadeHere(string path)
    {
        if (!int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return false;
        try
        {
            return LevelJson.Parse(File.ReadAllText(path)).Name == Campaign.NameOf(number);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
