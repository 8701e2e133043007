namespace Orbfall.Game.Tests;

/// <summary>
/// A save can hold any number where the game keeps an index into a table, a list or a set of kinds; none out of range may
/// blank a text, break a window or stop an activity.
/// </summary>
public class StoredIndexTests
{
    public static TheoryData<string, int> EveryIndexOutOfRange()
    {
        var cases = new TheoryData<string, int>();
        foreach (var index in PlayerDataMgr.IndexKeys)
        {
            foreach (var value in index.Outside)
                cases.Add(index.Key, value);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryIndexOutOfRange))]
    public void No_stored_index_out_of_range_blanks_breaks_or_stops_anything(string key, int value)
    {
        // The gift has popped up just now, so that the start's popup doesn't write its own index over the damaged one.
        using var game = TestGame.OnMap(60, new GameOptions
        {
            Prepare = player =>
            {
                Run.Current.Preferences.SetInt(key, value);
                player.SetPopGiftTime();
            },
        });
        game.Restart();
        game.SkipChain();

        StoredIndexDamage.Visit(game);
        game.Advance(1);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-5)]
    [InlineData(10)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_language_out_of_range_reads_as_the_one_that_a_first_start_chooses(int stored)
    {
        using var game = TestGame.OnMap(40, new GameOptions
        {
            Language = LanguageType.German,
            Prepare = player => player.CurrentLanguage = stored,
        });
        game.Restart();
        game.SkipChain();

        EmptyTexts.Check(game, "on the map");
        Assert.Equal("de", LanguageMgr.Instance.GetFont());
        game.Open(UIID.Language);
        game.Advance(0.5f);
        EmptyTexts.Check(game, "in the language window");
        var rows = game.View<UIViewBase>(UIID.Language).Node.GetComponentsInChildren<UILanguageNodeView>();
        Assert.Single(rows, row => row.Node["select_bg"].Active);
    }
}
