/*
 * Defines the command that renders the chosen recipes to WAV files and prints a table of their
 * lengths and loudness. Create declares the arguments and passes the parsed values to Write, which
 * does the rendering, saving and reporting.
 */
using System.CommandLine;
using Spectre.Console;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>The <c>sounds</c> verb: synthesises the game's effects and music into WAV files.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("clips") { Description = "The clips to make; all of them when none is named." };
        // A misspelt clip name fails at parsing, before anything is rendered or written.
        names.AcceptOnlyFromAmong([.. Recipe.All.Select(recipe => recipe.Name)]);
        // Without this, the help would show the whole list of accepted names as the placeholder.
        names.HelpName = "clips";
        var output = new Option<DirectoryInfo>("--out")
        {
            Description = "The folder to write to.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("assets", "audio")),
        };

        var command = new Command("sounds", "Synthesise the sound effects and the music.") { names, output };
        command.SetAction(result => Write(result.GetValue(names) ?? [], result.GetRequiredValue(output)));
        return command;
    }

    private static void Write(string[] names, DirectoryInfo folder)
    {
        // Nothing renders until the loop below enumerates this. Recipes then run on several
        // threads, so they must not share mutable state; AsOrdered keeps files and rows in recipe
        // order.
        var clips = Recipe.All.AsParallel().AsOrdered()
            .Where(recipe => names.Length == 0 || names.Contains(recipe.Name))
            .Select(recipe => (recipe.FileName, Sound: recipe.Render()));

        // Does nothing if the folder exists; it must come before the first write.
        folder.Create();
        var table = new Table().AddColumn("file").AddColumn("seconds", RightAligned).AddColumn("loudness, dB", RightAligned);
        foreach (var (fileName, sound) in clips)
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, fileName), WaveFile.Encode(sound));
            table.AddRow(fileName, sound.Seconds.ToString("0.00", CultureInfo.InvariantCulture),
                Mastering.Loudness(sound).ToString("0.0", CultureInfo.InvariantCulture));
        }

        AnsiConsole.Write(table);
    }

    private static void RightAligned(TableColumn column) => column.RightAligned();
}
