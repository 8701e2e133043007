/*
 * Drives text fields, a button and a slider through simulated pointer and keyboard input, then
 * checks the events they raise. AddField attaches a field holding "123" and records its commits; a
 * click gives it focus with the text selected, and Strike turns a string of symbols into key
 * strokes and typed characters. A commit is what the tests mostly observe, so an edit shows up
 * only once Enter or a press elsewhere ends it.
 */
using System.Globalization;

namespace Orbfall.Engine.Tests;

public sealed class FieldTests : EngineTest
{
    private static readonly Dictionary<char, (Key Key, bool Shift)> Keys = new()
    {
        ['←'] = (Key.Left, false),
        ['⇐'] = (Key.Left, true),
        ['→'] = (Key.Right, false),
        ['⇤'] = (Key.Home, false),
        ['⌫'] = (Key.Backspace, false),
        ['⌦'] = (Key.Delete, false),
        ['⎀'] = (Key.Paste, false),
        ['⎋'] = (Key.Escape, false),
        ['⏎'] = (Key.Enter, false),
        ['↲'] = (Key.Enter, true),
    };

    /// <summary>
    /// The first → drops the selection and puts the caret at the end; without it, typing replaces
    /// "123". In the second case 1234 loses the 2 to Backspace and the 3 to Delete. The integer
    /// filter refuses the whole paste and a digit before the minus sign. Escape leaves Enter
    /// nothing to commit.
    /// </summary>
    [Theory]
    [InlineData(InputFilter.None, "new⏎late", "new")]
    [InlineData(InputFilter.None, "→4←←⌫⌦⏎", "14")]
    [InlineData(InputFilter.None, "→⇐⇐x⏎", "1x")]
    [InlineData(InputFilter.None, "⇤⌫→→→→⌦⏎", "123")]
    [InlineData(InputFilter.None, "a🙂b←⌫⏎", "ab")]
    [InlineData(InputFilter.None, "⎀⏎", "4 5")]
    [InlineData(InputFilter.None, "new⎋⏎", "")]
    [InlineData(InputFilter.Integer, "x-4-.2⎀⇤7⏎", "-42")]
    [InlineData(InputFilter.Decimal, "1.5.0⏎", "1.50")]
    public void Keys_edit_the_text_and_Enter_commits_it(InputFilter filter, string keys, string committed)
    {
        Clipboard = "4\r\n5";
        AddField(new TextInput(Plain) { Filter = filter });

        Click(Ui.Position);
        Strike(keys);

        AssertEvents(committed);
    }

    [Fact]
    public void A_press_elsewhere_commits_once_before_the_button_acts()
    {
        AddField(new TextInput(Plain));
        var button = Ui.Attach(Box("button").At(0, 300)).AddComponent<Button>();
        button.Clicked += Note("save");

        Click(Ui.Position);
        Strike("7");
        Click(button.Node.Position);
        Strike("8⏎");
        Click(Vector2.Zero);

        AssertEvents("7 save");
    }

    [Fact]
    public void A_drag_selects_across_wrapped_lines()
    {
        var field = AddField(new TextInput(Plain) { IsMultiLine = true });
        field.Text = "abcdefghijkl";

        Press(field.Node["text"].WorldBounds.At(Anchor.TopLeft) + new Vector2(25, -10));
        DragBy(0, -24);
        Release();
        Strike("↲⏎");

        // Both points lie two letters into their rows, so the selection runs from c to h and
        // Shift+Enter replaces it with a line break; plain Enter still commits.
        AssertEvents("ab\nijkl");
    }

    [Fact]
    public void The_end_of_a_long_text_scrolls_into_view()
    {
        var field = AddField(new TextInput(Plain));

        Click(Ui.Position);
        Strike("abcdefghijklmnopqrstuvwxyz");

        Assert.True(field.Node.Covers(DrawnQuads().Single(quad => quad.Glyph.CodePoint == 'z').BottomLeft));
    }

    [Fact]
    public void A_slider_follows_the_pointer_to_its_ends_and_is_silent_when_set()
    {
        var slider = Ui.Attach(Box("slider", 200).Add(Box("handle", 10))).AddComponent(new Slider(10, 20));
        slider.Changed += value => Events.Add(value.ToString(CultureInfo.InvariantCulture));
        slider.Value = 12;
        // 12 lies a fifth of the way from 10 to 20, so the handle sits at -100 + 0.2 * 200 = -60.
        AssertNear(new Vector2(-60, 0), slider.Node["handle"].LocalPosition);

        Press(Ui.Position);
        DragBy(600, 0, frames: 3);

        // The first drag frame already passes the end; the later ones leave the value at 20 and
        // must not report it again.
        AssertEvents("15 20");
    }

    private TextInput AddField(TextInput field)
    {
        Ui.Add(Box("field").With(field));
        field.Committed += Events.Add;
        field.Text = "123";
        return field;
    }

    private void Strike(string keys)
    {
        // Iterating by char splits an emoji into two surrogate halves typed separately, and the
        // field has to join them.
        foreach (var character in keys)
        {
            if (Keys.TryGetValue(character, out var stroke))
                Run.Input.Strike(stroke.Key, stroke.Shift);
            else
                Run.Input.Type($"{character}");
        }
        Step();
    }
}
