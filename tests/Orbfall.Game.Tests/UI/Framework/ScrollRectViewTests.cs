/*
 * Tests the scrolling list with plain rows of 100 in a frame of 400, from the reuse of rows to the
 * layout of a grid. Show puts the list on the screen before it calls Init, and Shown reads back
 * the indexes that SetInfo gave to the live rows.
 */
namespace Orbfall.Game.Tests;

public sealed class ScrollRectViewTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_long_list_keeps_a_screenful_of_rows_and_scrolls_by_a_drag_on_one()
    {
        var list = Show(new ScrollRectView { NodePrefab = Row.Template }, 5000);
        // Four rows fill the frame and a fifth is kept ready.
        Assert.Equal([0, 1, 2, 3, 4], Shown(list));

        // The drag starts on a row, which is also a button, and must still scroll the list.
        _game.Drag(new(360, 460), new(360, 1260));
        _game.Advance(5);

        var shown = Shown(list);
        Assert.True(shown[0] > 7);
        Assert.Equal(Enumerable.Range(shown[0], shown.Length), shown);
        Assert.InRange(list.Node["mask/content"].Children.Count, 5, 6);

        list.Init(2);
        Assert.Equal([0, 1], Shown(list));
    }

    /// <summary>
    /// Places are 110 apart, 100 for the row and 10 of space. The seventh item opens the third
    /// line, so it lies 220 from the first: 140 - 220 = -80 downwards, or -140 + 220 = 80 to the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(false, -140, -80)]
    [InlineData(true, 80, 140)]
    public void A_grid_starts_at_the_top_left_and_fills_line_by_line(bool runsRight, float lastX, float lastY)
    {
        var grid = new ScrollRectView
        {
            NodePrefab = Row.Template,
            Direction = runsRight,
            LineMaxCnt = 3,
            Space = new(10),
            ReUseNode = false,
        };

        var places = Show(grid, 7).GetAllNodes().ConvertAll(row => row.Position - UIViewRoot.ScreenCenter);

        Assert.Equal((7, new Vector2(-140, 140), new Vector2(lastX, lastY)), (places.Count, places[0], places[^1]));
    }

    [Fact]
    public void An_empty_list_is_refused()
    {
        // Announced beforehand, as the error is raised while Show runs.
        _game.ExpectError("n至少为1");

        Assert.Empty(Shown(Show(new ScrollRectView { NodePrefab = Row.Template }, 0)));
    }

    /// <summary>
    /// Rows put aside for reuse are not live and keep an old index, so they are left out.
    /// </summary>
    private static int[] Shown(ScrollRectView list) =>
        [.. list.Node.GetComponentsInChildren<Row>().Where(row => row.IsLive).Select(row => row.Index)];

    private static ScrollRectView Show(ScrollRectView list, int count)
    {
        UIViewRoot.Instance.RootTransform.Attach(
            new Node("list").Sized(400).With(new Canvas { Layer = SortingLayer.Overlay, Order = 1 }).With(list));
        list.Init(count);
        return list;
    }

    private sealed class Row : IScrollRectViewNode
    {
        public int Index { get; private set; }

        public static Node Template() => Make.Fill("row", Color.White).Sized(100).With<Button>().With<Row>();

        public override void SetInfo(int idx) => Index = idx;
    }
}
