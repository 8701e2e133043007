using System.Text;
using Orbfall.Desktop;
using Orbfall.Engine;
using Orbfall.Game;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// Looks over every window that stands open for lettering that does not fit, characters that no typeface can draw,
/// and buttons that rest where no finger can reach them.
/// </summary>
internal static class Sweep
{
    /// <summary>The least share of its size to which a text may shrink and still be read with ease.</summary>
    public const float SmallestShrink = 0.6f;

    /// <summary>How far, in pixels, a button may stand over the edge, to allow for rounding.</summary>
    private const float Slack = 1;

    /// <summary>
    /// Brings the game into a pose, lets it settle for a second, and tells what is wrong, each fault prefixed by the pose,
    /// the language and the screen asked for. A pose may choose a screen of its own; its buttons are held to that.
    /// </summary>
    public static IEnumerable<string> Faults(Pose pose, LanguageType language, Vector2 screenSize)
    {
        var where = string.Create(CultureInfo.InvariantCulture, $"{pose.Name} {TestGame.LanguageTags[(int)language]} {screenSize.X}x{screenSize.Y}");
        try
        {
            using var game = pose.Start(new GameOptions
            {
                ScreenSize = screenSize,
                Language = language,
                Host = new ScriptedHost { Results = { ["HasVideo"] = 1 } },
                Setup = setup => setup with { Glyphs = Typefaces.Installed },
            });
            game.Advance(1);
            return [.. Faults(game.Run.Stage, game.Run.Setup.ScreenSize).Select(fault => $"{where} {fault}")];
        }
        catch (Exception failure) when (failure is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return [$"{where}: {failure.Message}"];
        }
    }

    /// <summary>What is wrong in the open windows (those closed are parked out of sight), each as the node's path and the fault.</summary>
    public static IEnumerable<string> Faults(Stage stage, Vector2 screenSize)
    {
        var screen = new Rect(Vector2.Zero, screenSize).Grown(new Vector2(Slack));
        foreach (var node in stage.Root.Subtree())
        {
            if (!node.IsActiveInHierarchy || node.GetComponentInParent<UIViewBase>() is not { } view
                || UIMgr.Instance.GetCtrl(view.ID) is not { IsOpen: true })
                continue;
            if (node.GetComponent<Text>() is { Content.Length: > 0, Alpha: > 0 } text)
            {
                if (text.Overflows)
                    yield return $"{node}: text leaves its box";
                else if (text.Shrink < SmallestShrink - 0.001f)
                    yield return string.Create(CultureInfo.InvariantCulture, $"{node}: text shrinks to {text.Shrink:0.00}");
                foreach (var missing in Uncovered(text.Content, text.Font))
                    yield return $"{node}: no glyph for U+{missing:X4} in {text.Font}";
            }
            if (node.GetComponent<Button>() is { Interactable: true } && node.GetComponentInParent<ScrollView>() is null)
            {
                var bounds = node.WorldBounds;
                if (!screen.Contains(bounds.Min) || !screen.Contains(bounds.Max))
                    yield return $"{node}: button off the screen";
            }
        }
    }

    private static IEnumerable<int> Uncovered(string content, string font) => content.EnumerateRunes()
        .Where(rune => !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune))
        .Select(rune => rune.Value)
        .Distinct()
        .Where(codePoint => !Typefaces.Installed.Covers(codePoint, font));
}
