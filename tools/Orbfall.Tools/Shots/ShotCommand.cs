/*
 * Builds the shot command and, when it runs, picks one subject in a fixed order: a pose if
 * --window or --pose is given, then the main screen, then a level, and last the test card.
 * LevelShot, MainShot and Framing take the command to add their options and later read them from
 * the parse result. An unknown pose or a failed take of a game gives exit code 1.
 */
using System.CommandLine;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// The <c>shot</c> verb: one picture or a strip of frames through the real renderer; of the test card unless told otherwise.
/// </summary>
internal static class ShotCommand
{
    public static Command Create()
    {
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var window = new Option<UIID?>("--window") { Description = "Show a window in a typical state.", HelpName = "ID" };
        var variant = new Option<string>("--pose") { Description = "Which of the window's poses to show.", HelpName = "VARIANT" };
        var command = new Command("shot", "Draw a picture through the real renderer.") { output, window, variant };
        var level = new LevelShot(command);
        var main = new MainShot(command);
        var framing = new Framing(command);

        command.SetAction(given =>
        {
            var path = given.GetRequiredValue(output).FullName;
            // A variant given alone is looked up under None, the id of poses that show no window
            // in particular.
            if (given.GetValue(window) is not null || given.GetValue(variant) is not null)
                return TakePose(given.GetValue(window) ?? UIID.None, given.GetValue(variant), framing, given, path) ? 0 : 1;
            if (main.IsAskedFor(given))
                return framing.Take(options => main.Start(options, given), given, path) ? 0 : 1;
            if (level.IsAskedFor(given))
                return framing.Take(options => level.Start(options, given, framing.IsStrip(given)), given, path) ? 0 : 1;

            // The card is a run that already stands ready, so the framing gets it with its own
            // Step, not a function that starts a game.
            using var card = TestCard.Start();
            framing.Take(card, card.Step, given, path);
            return 0;
        });
        return command;
    }

    private static bool TakePose(UIID window, string? variant, Framing framing, ParseResult given, string path)
    {
        // Find gives null only for a named variant, since without one it falls back to merely
        // opening the window.
        if (Pose.Find(window, variant) is { } pose)
            return framing.Take(pose.Start, given, path);
        var variants = Pose.All.Where(known => known.Window == window).Select(known => $"\"{known.Variant}\"");
        Console.Error.WriteLine($"There is no pose \"{variant}\"; there are: {string.Join(", ", variants)}.");
        return false;
    }
}
