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
        command.SetAction(given => Whole(given.GetRequiredValue(folder), errors) is { } whole
            ? play(new Options(whole, given.GetValue(size), given.GetValue(log)))
            : BadUsage);
        var parsed = command.Parse(arguments);
        if (parsed.Errors is not [var mistake, ..])
            return parsed.Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });
        errors.WriteLine($"{mistake.Message} See --help.");
        return BadUsage;
    }

    /// <summary>
    /// The folder as a whole path, fixed at launch: a relative one would otherwise be read anew from the current folder at
    /// each save, and lead nowhere once that is moved or removed. Null, and told, where there is no current folder to
    /// read it from.
    /// </summary>
    private static string? Whole(string folder, TextWriter errors)
    {
        try
        {
            return Path.GetFullPath(folder);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            errors.WriteLine($"Orbfall can't keep its save in {folder}: it is named from the current folder, which can't be found.");
            return null;
        }
    }
}
