/*
 * Empties texts in a running game and checks which of them EmptyTexts.Find reports. A text counts
 * through the key that LanguageMgr knows for it, and with a damaged table only if that key still
 * has words.
 */
using Orbfall.Game;

namespace Orbfall.Tools.Tests;

/// <summary>The rule by which mutate counts a text of the map or of a window that is drawn empty.</summary>
public sealed class EmptyTextsTests
{
    [Fact]
    public void A_text_given_a_key_and_drawn_empty_is_found_and_one_never_given_a_key_is_not()
    {
        using var game = TestGame.OnMap(3);
        var texts = game.Main.Node.GetComponentsInChildren<Text>()
            .Where(text => text.Node.IsActiveInHierarchy).ToList();
        var keyed = texts.First(text => LanguageMgr.Instance.KeyShownBy(text) is not null);
        // A text without a key may be empty on purpose, so it is emptied alongside as the
        // counterexample.
        var unkeyed = texts.First(text => LanguageMgr.Instance.KeyShownBy(text) is null);
        (keyed.Content, unkeyed.Content) = ("", "");

        var found = EmptyTexts.Find(game.Run.Stage).ToList();

        Assert.Equal([$"{keyed.Node}: the text of \"{LanguageMgr.Instance.KeyShownBy(keyed)}\" is drawn empty"], found);
    }

    [Fact]
    public void With_a_damaged_table_only_a_key_that_still_has_words_counts()
    {
        using var game = Pose.Find(UIID.Setting, null)!.Start(new GameOptions());
        var title = game.View<UISettingView>(UIID.Setting).tittle_txt;
        title.Content = "";

        Assert.NotEmpty(EmptyTexts.Find(game.Run.Stage, tableIsDamaged: true));
        // The text stays the same, but its key now has no words, which a damaged table excuses.
        title.Localize("NoSuchKey");
        game.TolerateError("");
        Assert.Empty(EmptyTexts.Find(game.Run.Stage, tableIsDamaged: true));
        // With an intact table, the same unknown key is no excuse.
        Assert.NotEmpty(EmptyTexts.Find(game.Run.Stage));
    }
}
