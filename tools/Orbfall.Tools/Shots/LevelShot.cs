/*
 * Adds the level options to a command and plays a level up to the moment of the picture. Start
 * loads the level or sketch, fires the asked number of best shots, arms the booster and fires the
 * aimed shot, in that order. For a strip, the last shot fired is left in flight so that the frames
 * can follow it; for a single picture everything settles first.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Orbfall.Game;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>The options of <c>shot</c> that show a level, and the playing of that level up to the picture.</summary>
internal sealed class LevelShot
{
    private readonly Option<int?> _level = new("--level") { Description = "Show a level, ready to play.", HelpName = "N" };

    /// <summary>
    /// A file that does not exist is refused while parsing, before Start reads it.
    /// </summary>
    private readonly Option<FileInfo> _sketch = new Option<FileInfo>("--sketch")
    {
        Description = "Show the level that a sketch draws.",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    private readonly Option<int> _shots = new("--shots")
    {
        Description = "First fire this many shots at the best matches. A strip begins as the last shot leaves.",
        HelpName = "K",
    };

    /// <summary>
    /// Nullable, so that leaving it out differs from asking for cell 0,0.
    /// </summary>
    private readonly Option<(int Column, int Row)?> _at = new("--at")
    {
        Description = "Then fire one more, which lands in this cell.",
        HelpName = "COLUMN,ROW",
        CustomParser = ParseCell,
    };

    private readonly Option<MatchPropType> _booster = new("--booster") { Description = "Make that shot a booster." };

    public LevelShot(Command command)
    {
        foreach (var option in (Option[])[_level, _sketch, _shots, _at, _booster])
            command.Add(option);
    }

    public bool IsAskedFor(ParseResult given) => given.GetValue(_level) is not null || given.GetValue(_sketch) is not null;

    public TestGame Start(GameOptions options, ParseResult given, bool isStrip)
    {
        var level = given.GetValue(_level) ?? 1;
        // A sketch wins over a numbered level; the number, or 1 without one, then only says which
        // level the sketch is played as.
        var game = given.GetValue(_sketch) is { } file
            ? TestGame.InLevel(File.ReadAllText(file.FullName), options: options, level: level)
            : TestGame.InLevel(level, options);

        for (var shot = 0; shot < given.GetValue(_shots) && game.CanShoot; shot++)
        {
            game.ShootAtBestMatch(settle: false);
            // With a strip and three shots, the first two settle and the third stays in flight. If
            // an aimed shot follows, all three settle, since that one is then the last.
            if (!isStrip || shot + 1 < given.GetValue(_shots) || given.GetValue(_at) is not null)
                game.Settle();
        }

        var booster = given.GetValue(_booster);
        if (booster != MatchPropType.None)
            game.UseBooster(booster);
        // Without a cell nothing more is fired, and a chosen booster stays armed in the picture.
        if (given.GetValue(_at) is not var (column, row))
            return game;
        // A rocket is only aimed toward the cell, while other shots have to land in it.
        if (booster == MatchPropType.Rocket)
            game.ShootToward(column, row, settle: !isStrip);
        else
            game.ShootAt(column, row, settle: !isStrip);
        return game;
    }

    private static (int, int)? ParseCell(ArgumentResult argument)
    {
        // Exactly two parts are needed: "3,1" gives column 3 and row 1, while "3" and "3,1,2" end
        // in the error below.
        if (argument.Tokens[0].Value.Split(',') is [var x, var y]
            && int.TryParse(x, CultureInfo.InvariantCulture, out var column)
            && int.TryParse(y, CultureInfo.InvariantCulture, out var row))
            return (column, row);
        argument.AddError("A cell is written as its column and row, such as 3,1.");
        return null;
    }
}
