namespace Orbfall.Game;

/// <summary>
/// Builds a small board that plays one shot over and over. A sketch shows the board before and after, side by side, half a
/// cell to a character: letters are bubbles, digits the lesson's own pieces, "*" is the shot, "v" falls, "." is empty.
/// </summary>
internal sealed class GuideBoard
{
    private const string Hues = "RYBGPKC";
    private const float HalfCell = 39.25f, RowHeight = 68, TopRowY = 152;
    private const float FireAt = 1, LandAt = 1.35f, SpreadSpeed = 600, LoopSeconds = 3.6f;

    private static readonly Vector2 Muzzle = new(0, -152);

    private readonly Node _board = Make.Group("board");
    private readonly Clip _clip = new Clip("lesson", LoopSeconds)
        .Alpha("", (0, 0), (0.15f, 1), (LoopSeconds - 0.15f, 1), (LoopSeconds, 0));
    private readonly string[] _pieces;
    private readonly Vector2 _landing;

    private GuideBoard(string[] pieces, Vector2 landing) => (_pieces, _landing) = (pieces, landing);

    /// <param name="shot">The letter or digit of what is fired.</param>
    /// <param name="pieces">The digits from 1 on, as sprites from back to front; a letter is a bubble, "-" mirrors.</param>
    /// <param name="start">Where the shot starts, as column and row of the sketch, if not at the shooter.</param>
    public static Node Build(char shot, string sketch, string[] pieces, (int Column, int Row)? start = null)
    {
        var cells = (
            from row in sketch.Lines().Index()
            let halves = row.Item.Split(" | ")
            from cell in halves[0].Index()
            where cell.Item is not (' ' or '.')
            select (Place: PlaceOf(cell.Index, row.Index), Before: cell.Item, After: halves[1][cell.Index])).ToList();

        var board = new GuideBoard(pieces, cells.Single(cell => cell.Before == '*').Place);
        var origin = start is var (column, line) ? PlaceOf(column, line) : Muzzle;
        if (start is null)
            board.AddAim();

        // The lesson's pieces come last: some of them reach over their neighbours.
        foreach (var (place, before, after) in cells.OrderBy(cell => char.IsDigit(cell.Before)))
        {
            if (before == '*')
                board.AddShot(shot, after, origin);
            else
                board.Change(board.AddPiece(before, place), before, after);
        }
        return board._board.Idling(board._clip);
    }

    private static Vector2 PlaceOf(int column, int row) => new((column - 5) * HalfCell, TopRowY - row * RowHeight);

    private static Node Layer(string name) => name switch
    {
        [var hue] => Layer($"item_bubble_{(MatchColor)(Hues.IndexOf(hue) + 1)}".ToLowerInvariant()),
        ['-', .. var mirrored] => Layer(mirrored).Scaled(-1, 1),
        _ => Make.Sprite(name, name),
    };

    private Node Add(Node node, Vector2 place)
    {
        node.Name = $"{_board.Children.Count}";
        return _board.Attach(node).At(place);
    }

    private Node AddPiece(char symbol, Vector2 place)
    {
        var layers = char.IsDigit(symbol) ? _pieces[symbol - '1'].Split(' ') : [$"{symbol}"];
        var body = Make.Group("body", layers.Select(Layer));
        return Add(Make.Group("piece", symbol == '1' ? body.Pulsing(1.14f, 0.9f) : body), place);
    }

    private void AddAim()
    {
        var way = _landing - Muzzle;
        var dots = Enumerable.Range(2, Math.Max(0, (int)(way.Length() / 26) - 1))
            .Select(i => Make.Sprite("dot", "map_path_dot_lit").At(way.Normalized() * (26 * i)));
        _clip.Alpha(Add(Make.Group("aim", dots), Muzzle).Name, (FireAt, 1), (FireAt + 0.1f, 0));
        Add(Kit.Plate("shooter", "white_circle", 96, 96, Make.Sprite("rim", "fx_ring").Sized(108)).Tinted(Palette.Night), Muzzle);
    }

    private void AddShot(char shot, char after, Vector2 start)
    {
        var piece = AddPiece(shot, _landing);
        Change(piece, shot, after);

        // The flight moves the piece's body, which leaves the piece itself free to fall afterwards.
        _clip.X($"{piece.Name}/body", (FireAt, start.X - _landing.X), (LandAt, 0, Ease.Linear))
            .Y($"{piece.Name}/body", (FireAt, start.Y - _landing.Y), (LandAt, 0, Ease.Linear));
    }

    /// <summary>Lets a piece fall, burst or turn into another, the later the further it is from where the shot landed.</summary>
    private void Change(Node piece, char before, char after)
    {
        var place = piece.AnchoredPosition;
        var time = LandAt + 0.1f + Vector2.Distance(place, _landing) / SpreadSpeed;
        if (after == 'v')
        {
            _clip.Y(piece.Name, (time + 0.35f, 0), (time + 0.95f, -480, Ease.InQuad));
            return;
        }
        if (after == before)
            return;

        _clip.Scale(piece.Name, (time, 1), (time + 0.08f, 1.2f), (time + 0.16f, 0));
        var burst = Add(Make.Sprite("burst", "fx_ring", Make.Sprite("spark", "fx_spark")).Tinted(Palette.Sunlight), place).Name;
        _clip.Scale(burst, (time + 0.08f, 0), (time + 0.4f, 1, Ease.OutCubic)).Alpha(burst, (time + 0.15f, 1), (time + 0.4f, 0));
        if (after != '.')
            _clip.Scale(AddPiece(after, place).Name, (time + 0.1f, 0), (time + 0.4f, 1, Ease.OutBack));
    }
}
