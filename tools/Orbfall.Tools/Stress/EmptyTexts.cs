using Orbfall.Engine;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Finds the texts of the map and of the open windows that the game fills from the language table and that are drawn
/// empty. Every key of the shipped table has words in every language, so such a text means that the game read the wrong
/// column, or none.
/// </summary>
internal static class EmptyTexts
{
    /// <summary>Each empty text as its node's path and its key.</summary>
    /// <param name="stage">The run's stage; closed windows are parked out of sight and skipped.</param>
    /// <param name="tableIsDamaged">
    /// The language table is not the shipped one: a text whose key has no words in it now is empty because the table is.
    /// </param>
    public static IEnumerable<string> Find(Stage stage, bool tableIsDamaged = false)
    {
        foreach (var node in stage.Root.Subtree())
        {
            if (!node.IsActiveInHierarchy || node.GetComponent<Text>() is not { } text
                || !string.IsNullOrWhiteSpace(text.Content) || LanguageMgr.Instance.KeyShownBy(text) is not { } key
                || node.GetComponentInParent<UIViewBase>() is not { } view
                || UIMgr.Instance.GetCtrl(view.ID) is not { IsOpen: true })
                continue;
            if (tableIsDamaged && LanguageMgr.Instance.GetText(key).Length == 0)
                continue;
            yield return $"{node}: the text of \"{key}\" is drawn empty";
        }
    }

    /// <summary>Throws, naming the first few, if any text of the map or of an open window is drawn empty.</summary>
    public static void Check(TestGame game, string where, bool tableIsDamaged = false)
    {
        var empty = Find(game.Run.Stage, tableIsDamaged).ToList();
        if (empty.Count > 0)
            throw new InvalidOperationException($"{empty.Count} texts drawn empty {where}:\n{string.Join('\n', empty.Take(5))}");
    }
}
