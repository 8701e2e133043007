/*
 * Starts every pose in each language and screen size and expects Sweep to find no fault. The
 * second test spoils a sound window on purpose, to show that the sweep does notice faults and
 * names the node.
 */
using Orbfall.Game;

namespace Orbfall.Tools.Tests;

/// <summary>Every pose of every window, in each language and on each of the logical screens, looked over for faults.</summary>
public class SweepTests
{
    /// <summary>
    /// A case holds an index into this array, so a failure shows the screen as 0, 1 or 2.
    /// </summary>
    private static readonly Vector2[] Screens = [new(720, 1280), new(1080, 2340), new(1536, 2048)];

    public static TheoryData<string, int> Cases { get; } = Pairs();

    private static TheoryData<string, int> Pairs()
    {
        var cases = new TheoryData<string, int>();
        foreach (var language in TestGame.LanguageTags)
        {
            for (var screen = 0; screen < Screens.Length; screen++)
                cases.Add(language, screen);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_window_fits_the_screen_and_its_lettering(string tag, int screen)
    {
        var size = Screens[screen];
        // The tag's position is cast to the enum, so LanguageTags must keep the order of
        // LanguageType.
        var language = (LanguageType)Array.IndexOf(TestGame.LanguageTags, tag);
        // Poses run in parallel and their faults arrive in any order, hence the sorting in the
        // message.
        var faults = Pose.All.AsParallel().SelectMany(pose => Sweep.Faults(pose, language, size)).ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Order())}");
    }

    [Fact]
    public void A_sweep_names_the_node_of_each_fault()
    {
        using var game = Pose.Find(UIID.Setting, null)!.Start(new GameOptions());
        var window = game.View<UIViewBase>(UIID.Setting).Node;
        // Hidden or zero-width texts are left out, as the two picked here have to be ones the
        // sweep looks at. The first gets 1,040 characters; U+E000 lies in Unicode's private use
        // area, where the font has no glyph.
        var texts = window.GetComponentsInChildren<Text>().Where(text => text.Node.IsActiveInHierarchy && text.Node.Size.X > 0).ToList();
        (texts[0].Content, texts[1].Content) = (string.Concat(Enumerable.Repeat("Much too long for its box ", 40)), "\uE000");
        var button = window.GetComponentsInChildren<Button>().First(button => button.Node.IsActiveInHierarchy).Node;
        button.Position += new Vector2(2000, 0);

        var faults = Sweep.Faults(game.Run.Stage, game.Run.Setup.ScreenSize).ToList();

        // Contains, because the spoiled window may show further faults besides these three.
        Assert.Contains($"{texts[0].Node}: text leaves its box", faults);
        Assert.Contains($"{texts[1].Node}: no glyph for U+E000 in en", faults);
        Assert.Contains($"{button}: button off the screen", faults);
    }
}
