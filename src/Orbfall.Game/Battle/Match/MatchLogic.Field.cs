/*
 * Builds and updates the scenery around the grid. _buildField makes the grid first, because its
 * width sizes the walls and the top line, and ends with the shooter. Walls and shooter are kept
 * from one build to the next while their nodes are alive; the marks are kept until _destroyMarks.
 * _forgetField drops the references to walls and shooter when the scene takes the nodes away.
 * _showMoves and _updateShooter then keep the move count and the glow current.
 */
using System.Globalization;

namespace Orbfall.Game;

// What stands on the play field beside the grid: walls, marks, the shooter and the alien.
internal sealed partial class MatchLogic
{
    private const float HalfCell = Const.CellSize / 2;
    private const float WallLength = 200;
    /// <summary>
    /// Also the horizontal scale of the backdrop, whose art is two units wide.
    /// </summary>
    private const float BackdropHalfWidth = 10;
    /// <summary>
    /// The art widths divide the field's width to give a scale.
    /// </summary>
    private const float TopLineArtWidth = 0.08f;
    private const float GhostBottomArtWidth = 7.2f;

    private static readonly Color FewMovesColor = Color.Hex(0xff4d5e);
    /// <summary>
    /// White in both colours, so that the pulse changes only the opacity.
    /// </summary>
    private static readonly Color _shooterEffectHideColor = Color.White.WithAlpha(0);
    private static readonly Color _shooterEffectShowColor = Color.White;

    private readonly List<Node> _walls = [];
    /// <summary>
    /// The field width that the present walls were built for.
    /// </summary>
    private float _wallsWidth;
    private Node? _topLine;
    private Node? _ghostEnd;
    private Node? _ghost_bottom;
    /// <summary>
    /// Runs past 0 and 1 on purpose, and is clamped only when the colour is set.
    /// </summary>
    private float _shooterEffectLerpValue;
    private bool _shooterEffectLerpDir = true;

    public enum WallPos
    {
        Left,
        Right,
        Top,
    }

    /// <summary>The parent of the bubbles that wait to be shot.</summary>
    public Node? Shooter { get; private set; }

    public Node? ShooterEffect { get; private set; }
    public Image? ShooterEffectRender { get; private set; }
    public Text? MovesTxt { get; private set; }
    public Node? MovesInfinite { get; private set; }

    /// <summary>The parent of falling items, so that they fall with the view.</summary>
    public Node? FallRootTrans { get; private set; }

    /// <summary>Where the alien flies when a ghost level is won.</summary>
    public Node? GhostEnd => _ghostEnd;

    private void _buildField(GridData gridData)
    {
        var grid = CurGrid = new BubbleGrid();
        grid.Init(gridData);
        grid.CheckChainLink();
        _createWalls(grid.TotalWidth);
        if (Mode != GameMode.Rotate)
            _createTopLine(grid.TotalWidth);
        if (Mode == GameMode.Ghost)
            _createGhostEnd();
        _adjustCameraSize();
        _createShooter();
    }

    // The side walls' inner faces lie at the centres of the outer columns, where a bubble's rim meets the edge of the field.
    private void _createWalls(float width)
    {
        // The first wall answers for all three, which are made and dropped together.
        if (_walls is [{ IsDestroyed: false }, ..] && _wallsWidth == width)
            return;
        _walls.ForEach(static wall => wall.Destroy());
        _walls.Clear();
        _wallsWidth = width;

        // Each wall is half a cell thick. On a field ten cells wide its centre is 4.75 cells out
        // and its inner face 4.5, the centre of the outer column.
        var side = width / 2 - HalfCell / 2;
        _createSingleWall(WallPos.Left, new(-side, -WallLength / 2), new(HalfCell, WallLength), 0);
        _createSingleWall(WallPos.Right, new(side, -WallLength / 2), new(HalfCell, WallLength), 0);
        // Turned by 90 degrees, so its length runs across. Being one cell shorter than the field,
        // it just fits between the inner faces of the side walls.
        _createSingleWall(WallPos.Top, new(0, -HalfCell / 2), new(HalfCell, width - Const.CellSize), -90);
    }

    private void _createSingleWall(WallPos wallPos, Vector2 position, Vector2 size, float rotation)
    {
        var wall = new Node(wallPos.ToString().ToLowerInvariant())
            .At(position).Rotated(rotation).Tagged("Wall").With(new BoxCollider(size));
        GameRef.Instance.WallRoot?.Attach(wall);
        _walls.Add(wall);
        if (wallPos == WallPos.Top)
            return;
        var outward = wallPos == WallPos.Right ? 1 : -1;
        // Shifted by half the wall and half the backdrop, so that it begins at the wall's outer
        // face. The two-unit art scaled by 200 is 400 high and reaches 100 units past each end of
        // the wall.
        GameRef.Create("item_wall_bg", wall)?.Scaled(BackdropHalfWidth, size.Y).At(outward * (size.X / 2 + BackdropHalfWidth), 0);
    }

    /// <summary>
    /// The width counts only when the line is created; a line that exists is kept as it is.
    /// </summary>
    private void _createTopLine(float width) =>
        _topLine ??= GameRef.Create("item_top_line", GameRef.Instance.WallRoot)?.Scaled(width / TopLineArtWidth, 1).At(0, 0.04f);

    private void _createGhostEnd() => _ghostEnd ??= GameRef.Create("item_ghost_end", GameRef.Instance.WallRoot);

    private void _createGhostBottom(float width)
    {
        // The node is made once, but scale and height are set on every call, so that it follows
        // the grid's bottom line.
        _ghost_bottom ??= GameRef.Create("item_ghost_bottom", GameRef.Instance.GhostBottomLineRoot);
        _ghost_bottom?.Scaled(width / GhostBottomArtWidth).At(0, _getGhostLinePosition(BottomLineForGhost));
    }

    private void _createShooter()
    {
        if (Shooter is { IsDestroyed: false })
            return;
        _bindShooter(GameRef.Create("item_shooter", GameRef.Instance.GameOrigin));
    }

    /// <summary>
    /// Takes every reference from the one node, so passing null clears them all together.
    /// </summary>
    private void _bindShooter(Node? shooter)
    {
        Shooter = shooter;
        ShooterEffect = shooter?["effect"];
        ShooterEffectRender = ShooterEffect?.Get<Image>();
        FallRootTrans = shooter?["fall_root_trans"];
        MovesTxt = shooter?["moves_txt"].Get<Text>();
        MovesInfinite = shooter?["moves_infinite"];
    }

    private void _createAlien()
    {
        if (CurGrid is not { } grid)
            return;
        // The alien starts in the last row, so a row is added for it first. Without a start cell
        // the method ends before Alien is assigned.
        grid.AddRow(false);
        if (grid.GetCellAtPos(0, grid.Cells.Count - 1) is not { } start)
            return;
        Alien = ItemMgr.CreateItem(ItemType.Alien, null) as AlienItem;
        if (Alien is { } alien)
            alien.InitPos(start);
        else
            ZLog.e("create Alien failed");
    }

    private void _destroyMarks()
    {
        _ghost_bottom?.Destroy();
        _topLine?.Destroy();
        _ghostEnd?.Destroy();
        // The create methods test only for null, so a reference to a destroyed node would keep a
        // new one from being made.
        _ghost_bottom = _topLine = _ghostEnd = null;
    }

    // The nodes themselves go with the scene.
    private void _forgetField()
    {
        _walls.Clear();
        _bindShooter(null);
    }

    private void _showShooter(bool show) => Shooter?.Active = show;

    private void _showMoves()
    {
        if (MovesTxt is not { } label)
            return;
        label.Content = Moves.ToString(CultureInfo.InvariantCulture);
        // After the match has ended the number still changes, but the colour stays as it was.
        if (State != MatchState.End)
            label.Color = Moves <= FewMoves ? FewMovesColor : Color.White;
    }

    /// <summary>Turns and pulses the glow. The pulse overshoots both ends, which is what makes it rest there.</summary>
    private void _updateShooter()
    {
        // Holding turns the pulse downward, so the glow fades out and stays hidden while the
        // player aims.
        if (Input.IsHeld())
            _shooterEffectLerpDir = false;
        ShooterEffect?.Rotation = (ShooterEffect.Rotation + 100 * Time.Delta) % 360;
        if (ShooterEffectRender is not { } glow)
            return;
        _shooterEffectLerpValue += (_shooterEffectLerpDir ? 2 : -2) * Time.Delta;
        // Rising turns back above 3 and falling below -2. At 2 per second the glow is full for
        // about two seconds, between 1 and 3 and back, hidden for about two, and takes half a
        // second to fade either way.
        _shooterEffectLerpDir = _shooterEffectLerpDir ? _shooterEffectLerpValue <= 3 : _shooterEffectLerpValue < -2;
        glow.Color = Color.Lerp(_shooterEffectHideColor, _shooterEffectShowColor, Math.Clamp(_shooterEffectLerpValue, 0, 1));
    }
}
