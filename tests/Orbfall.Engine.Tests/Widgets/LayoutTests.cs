/*
 * Checks row, column and grid layouts by reading sizes and positions straight after a change, with
 * no Step between, so a layout that waited for the next frame would fail. Places are those of each
 * child's pivot.
 */
namespace Orbfall.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void A_row_is_right_at_once_after_every_change_of_a_child()
    {
        var label = Make.Text("label", Plain with { Alignment = Anchor.Left }, "12345").Sized(0, 30);
        var row = Make.Group("row", Box("a", 40), Box("b", 20).Pivoted(Anchor.Left), label)
            .With(new RowLayout(10) { FitsContent = true });
        // 40 + 20 + 60 for five letters, plus two gaps of 10, make 140. From the left edge at -70,
        // "a" is centred at -50 and "b" starts at -20.
        AssertRow(140, -50, -20, 10);

        label.Get<Text>().Content = "";
        // An empty label has no width but keeps its gap.
        AssertRow(80, -20, 10, 40);
        row["a"].Sized(60);
        AssertRow(100, -20, 20, 50);
        row["b"].Active = false;
        AssertRow(70, -5, 35);
        label.SiblingIndex = 0;
        AssertRow(70, -35, 5);
        label.Destroy();
        AssertRow(60, 0);

        void AssertRow(float width, params float[] places)
        {
            Assert.Equal(width, row.Size.X, 0.01f);
            var shown = row.Children.Where(child => child.Active);
            Assert.Equal(places, shown.Select(child => MathF.Round(child.LocalPosition.X, 2)));
        }
    }

    [Fact]
    public void A_column_grows_with_a_grid_inside_it()
    {
        var grid = Make.Group("grid", Box("a"), Box("b"))
            .With(new GridLayout(2, new Vector2(100), new Vector2(10)) { FitsContent = true });
        var column = Make.Group("column", grid, Box("footer", 50)).Pivoted(Anchor.Top)
            .With(new ColumnLayout(20) { Alignment = Anchor.Top, Padding = new Vector2(0, 5), FitsContent = true });

        var third = grid.Attach(Box("c"));

        // Padding 5 + two grid rows 210 + gap 20 + footer 50 + padding 5 = 290.
        Assert.Equal(290, column.Size.Y);
        AssertNear(new Vector2(55, -55), grid["b"].Position);
        AssertNear(new Vector2(-55, -165), third.Position);
        AssertNear(new Vector2(0, -260), column["footer"].Position);
    }
}
