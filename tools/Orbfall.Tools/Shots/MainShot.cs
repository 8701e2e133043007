/*
 * Registers the main screen's options on a command when constructed, then uses the parse result to
 * tell whether that screen was asked for and to start a game on it. One instance must do both, as
 * values are looked up through the option objects it registered.
 */
using System.CommandLine;

namespace Orbfall.Tools;

/// <summary>The options of <c>shot</c> that show the main screen.</summary>
internal sealed class MainShot
{
    private readonly Option<bool> _main = new("--main") { Description = "Show the main screen." };

    private readonly Option<int> _reached = new("--reached")
    {
        Description = "The level that the player has reached there.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };

    private readonly Option<int?> _levels = new("--levels")
    {
        Description = "Give its map this many made-up levels.",
        HelpName = "N",
    };

    public MainShot(Command command)
    {
        foreach (var option in (Option[])[_main, _reached, _levels])
            command.Add(option);
    }

    public bool IsAskedFor(ParseResult given) => given.GetValue(_main);

    public TestGame Start(GameOptions options, ParseResult given)
    {
        // Without --levels the value is null, and it replaces whatever LevelCount the options
        // held.
        var game = TestGame.OnMap(given.GetValue(_reached), options with { LevelCount = given.GetValue(_levels) });
        game.Advance(1);
        return game;
    }
}
