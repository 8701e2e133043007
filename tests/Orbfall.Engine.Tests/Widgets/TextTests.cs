/*
 * Checks line breaking, balancing and shrinking through the glyph quads that are drawn. Quads are
 * grouped by their baseline height, so spaces and blank lines, which draw nothing, vanish from the
 * expected strings.
 */
namespace Orbfall.Engine.Tests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// The "!" may not begin a line, so it takes "now" down with it. Likewise 。 may not begin one
    /// nor 「 end one, while Korean breaks at the space and not between syllables.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80, "onetwo|three")]
    [InlineData("one\n\ntwo", 500, "one|two")]
    [InlineData("go on now !", 100, "goon|now!")]
    [InlineData("星星星星星", 65, "星星星|星星")]
    [InlineData("星星星。星", 65, "星星|星。星")]
    [InlineData("星星「星」", 65, "星星|「星」")]
    [InlineData("별 별별별", 70, "별|별별별")]
    public void Lines_break_where_the_script_allows(string content, float width, string lines)
    {
        Ui.Add(Make.Text("text", Plain, content).Sized(width, 500));

        var rows = DrawnQuads().GroupBy(quad => quad.BottomLeft.Y, quad => (char)quad.Glyph.CodePoint);

        Assert.Equal(lines, string.Join('|', rows.Select(row => string.Concat(row))));
    }

    /// <summary>
    /// Plain filling would fit three words, leaving "d" alone on the second line.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc d", "aaaabbbb|ccccd")]
    [InlineData("aaaa bbbb", "aaaabbbb")]
    [InlineData("aaaa\nb", "aaaa|b")]
    public void Balanced_lines_share_the_words_without_adding_a_line(string content, string lines)
    {
        Ui.Add(Make.Text("text", Plain with { Balances = true }, content).Sized(160, 500));

        var rows = DrawnQuads().GroupBy(quad => quad.BottomLeft.Y, quad => (char)quad.Glyph.CodePoint);

        Assert.Equal(lines, string.Join('|', rows.Select(row => string.Concat(row))));
    }

    [Fact]
    public void A_word_too_long_shrinks_to_a_limit_and_keeps_its_preferred_width()
    {
        var text = Make.Text("text", Plain, "abcdefghij").Sized(62, 30).Get<Text>();
        Assert.Equal(120, text.PreferredWidth, 0.01f);
        // Ten letters of 12 need 120, and 62 / 120 is about 0.517. Twice the text would need half
        // that, which is beyond the limit, so it overflows.
        Assert.InRange(text.Shrink, 0.47f, 0.52f);
        Assert.False(text.Overflows);

        text.Content += text.Content;

        Assert.Equal(240, text.PreferredWidth, 0.01f);
        Assert.True(text.Overflows);
    }
}
