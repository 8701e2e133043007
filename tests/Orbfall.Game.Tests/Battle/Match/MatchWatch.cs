using Orbfall.Tools;

namespace Orbfall.Game.Tests;

/// <summary>What the tests of the match share: boards, and ways to overhear its events and the windows that it opens.</summary>
internal static class MatchWatch
{
    /// <summary>A red shot in column 1 of row 1 clears it.</summary>
    public const string OneShotBoard = """
        . R R . .
         . . . .
        """;

    /// <summary>A row of blue with a piece of gold, which a shot in column 3 of row 1 touches and so collects.</summary>
    public const string GoldBoard = "B B B Gold B B B B B B B";

    /// <summary>A full board of stripes whose last rows are red, which a red shot below them clears.</summary>
    public static string TallBoard(int rows, int redRows = 0, int width = 11) => string.Join('\n', Enumerable.Range(0, rows)
        .Select(row => string.Join(' ', Enumerable.Repeat(row >= rows - redRows ? 'R' : "BGY"[row % 3], width - row % 2))));

    public static GameOptions AtLevel(int level) => new() { Prepare = player => player.WinLevel(level - 1, 1) };

    /// <summary>The payloads with which an event is raised from now on.</summary>
    public static List<object?[]> Overhear(EventConst name)
    {
        var heard = new List<object?[]>();
        ZEventSystem.Regist(name, heard, heard.Add);
        return heard;
    }

    /// <summary>Puts a probe in the place of a window, and lists the arguments of its openings.</summary>
    public static List<object?[]> Intercept(UIID window)
    {
        var (probe, openings) = (ProbeWindow.Install(window), new List<object?[]>());
        probe.Reactions["SetParam"] = () => openings.Add(probe.Args);
        return openings;
    }
}
