using System.CommandLine;

namespace Orbfall.Desktop;

/// <summary>What the player asked for on the command line.</summary>
internal sealed record Options(string DataFolder, PixelSize? Size, bool Log)
{
    public const int BadUsage = 2;

    private static string UsersFolder => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Orbfall");

    /// <summary>
    /// Reads the arguments and plays with them, unless they are wrong or only ask for help. Returns the exit code.
    /// </summary>
    public static int Apply(string[] arguments, Func<Options, int> play, TextWriter output, TextWriter errors)
    {
        var folder = new Option<string>("--data-dir")
        {
            Description = "The folder for the save and for GlobalConfig.ini.",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsersFolder,
        };
        folder.Validators.Add(given =>
        {
            if (given.Tokens is [{ Value: var path }] && string.IsNullOrWhiteSpace(path))
                given.AddError("The data folder needs a name.");
        });
        var size = new Option<PixelSize?>("--size")
        {
            Description = "The window's size; without it, as tall as fits the display.",
            HelpName = "WxH",
            CustomParser = PixelSize.Parse,
        };
        var log = new Option<bool>("--log") { Description = "Write the game's log to the console." };

        var command = new RootCommand("Orbfall, a bubble-shooter puzzle game.") { folder, size, log };
        command.SetAction(given => play(new Options(given.GetRequiredValue(folder), given.GetValue(size), given.GetValue(log))));
        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var mistake, ..])
            return parsed.Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        errors.WriteLine($"{mistake.Message} See --help.");
        return BadUsage;
    }
}
