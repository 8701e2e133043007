namespace Orbfall.Game;

/// <summary>The aim line's pieces of one sort. Each colour has its own, made when first needed and then reused.</summary>
/// <param name="templatePrefix">What the templates' names have before the colour.</param>
internal sealed class AimPieces<T>(string templatePrefix) where T : Component
{
    private readonly List<T>[] _byColor = [.. Enum.GetValues<MatchColor>().Select(_ => new List<T>())];

    /// <summary>Shows the first few pieces of a colour and no others, and returns that colour's pieces.</summary>
    public List<T> Show(MatchColor color, int count)
    {
        var shown = _byColor[(int)color];
        while (shown.Count < count && _create(color) is { } piece)
            shown.Add(piece);

        foreach (var pieces in _byColor)
        {
            for (var i = 0; i < pieces.Count; i++)
                pieces[i].Node.Active = pieces == shown && i < count;
        }
        return shown;
    }

    public void Hide() => Show(MatchColor.None, 0);

    public void Destroy()
    {
        foreach (var pieces in _byColor)
        {
            pieces.ForEach(piece => piece.Node.Destroy());
            pieces.Clear();
        }
    }

    // A booster has no colour, and aims in red.
    private T? _create(MatchColor color)
    {
        var word = (color == MatchColor.None ? MatchColor.Red : color).ToString().ToLowerInvariant();
        return GameRef.Create(templatePrefix + word, GameRef.Instance.AimLineRoot)?.Get<T>();
    }
}
