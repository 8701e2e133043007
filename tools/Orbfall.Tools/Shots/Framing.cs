using System.CommandLine;
using System.CommandLine.Parsing;
using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The options that <c>shot</c> and <c>gallery</c> share, and the taking of a picture by them.</summary>
internal sealed class Framing
{
    private readonly Option<PixelSize?> _size = new("--size")
    {
        Description = "The picture's size; by default that of the screen.",
        HelpName = "WxH",
        CustomParser = PixelSize.Parse,
    };

    private readonly Option<PixelSize?> _screen = new("--screen")
    {
        Description = "The logical screen; by default 720x1280.",
        HelpName = "WxH",
        CustomParser = PixelSize.Parse,
    };

    private readonly Option<LanguageType> _language = new("--language")
    {
        Description = "The language, by name or by tag, such as German or zh-Hant.",
        HelpName = "L",
        CustomParser = ParseLanguage,
    };

    private readonly Option<int> _frames = new("--frames") { Description = "Make a strip of this many frames.", HelpName = "N" };

    private readonly Option<int> _every = new("--every")
    {
        Description = "The steps of 1/60 s between the frames of a strip.",
        HelpName = "K",
        DefaultValueFactory = _ => 6,
    };

    public Framing(Command command)
    {
        foreach (var option in (Option[])[_size, _screen, _language, _frames, _every])
            command.Add(option);
    }

    public bool IsStrip(ParseResult given) => given.GetValue(_frames) > 1;

    /// <summary>
    /// Starts a game and writes its picture. Returns false, having said why, if anything went wrong in the game;
    /// the picture is written all the same where it can be, since it often shows the cause.
    /// </summary>
    public bool Take(Func<GameOptions, TestGame> start, ParseResult given, string path)
    {
        try
        {
            using var game = start(OptionsFrom(given));
            Take(game.Run, () => game.Step(), given, path);
            return true;
        }
        catch (Exception failure) when (failure is InvalidOperationException or FormatException)
        {
            Console.Error.WriteLine($"{Path.GetFileName(path)}: {failure.Message}");
            return false;
        }
    }

    public void Take(Run run, Action step, ParseResult given, string path) =>
        Photo.Strip(run, given.GetValue(_frames), given.GetValue(_every), given.GetValue(_size), step).SaveAs(path);

    private static LanguageType ParseLanguage(ArgumentResult argument)
    {
        var name = argument.Tokens[0].Value;
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (new[] { $"{language}", TestGame.LanguageTags[(int)language] }.Contains(name, StringComparer.OrdinalIgnoreCase))
                return language;
        }
        argument.AddError($"'{name}' is not a language: give one of {string.Join(", ", TestGame.LanguageTags)}.");
        return default;
    }

    // Videos are on offer, as they are for a player.
    public GameOptions OptionsFrom(ParseResult given) => new()
    {
        ScreenSize = given.GetValue(_screen)?.ToVector() ?? new GameOptions().ScreenSize,
        Language = given.GetValue(_language),
        Host = new ScriptedHost { Results = { ["HasVideo"] = 1 } },
        Setup = setup => setup with { Glyphs = Typefaces.Installed },
    };
}
