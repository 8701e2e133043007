/*
 * Checks what reaches the screen, mostly by reading the quads from DrawnQuads after building a
 * small scene or interface. The expected numbers rest on 100 pixels to a unit in the scene, while
 * the interface is measured in pixels.
 */
namespace Orbfall.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    [Fact]
    public void Both_cameras_are_sorted_as_one_by_layer_then_order_then_tree()
    {
        Ui.Get<Canvas>().Layer = SortingLayer.UI7;
        // Each box carries its expected place in its red channel and is added out of order. Box 1
        // comes first despite order 9999, because its layer is lower and the layer counts before
        // the order; 4, 5 and 6 tie and keep tree order, a child after its parent.
        Ui.Add(
            Numbered(7).With(new Canvas { Order = 1 }),
            Numbered(4).Add(Numbered(5)),
            Numbered(6),
            Numbered(1).With(new Canvas { Layer = SortingLayer.UI6, Order = 9999 }));
        // These belong to the other camera but must fall between UI6 and UI7; order -1 puts 2
        // ahead of 3.
        Scene.Add(Numbered(3).Sorted(SortingLayer.Item1), Numbered(2).Sorted(SortingLayer.Item1, -1));

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], DrawnQuads().Select(quad => quad.LeftColor.R));

        static Node Numbered(int number) => Box("box").Tinted(new Color(number, 0, 0));
    }

    [Fact]
    public void What_is_parked_faded_out_flattened_or_clipped_away_is_not_drawn()
    {
        // The child's offset cancels its parent's, so it would be in view by itself; it is left
        // out because its canvas is parked.
        Ui.Add(
            Box("parked").At(-10000, 0).With<Canvas>().Add(Box("reaching back").At(10000, 0)),
            Make.Group("faded", Box("box")).With(new CanvasGroup { Alpha = 0 }),
            Box("flat").Scaled(0),
            Make.Group("mask", Box("box").At(200, 0)).Sized(100).With<ClipMask>());

        Assert.Empty(DrawnQuads());
    }

    [Fact]
    public void A_visual_is_bounded_where_it_draws_in_the_units_of_its_space()
    {
        var sprite = Sprite.FromSvg("stick", () => """<svg width="40" height="20"/>""");
        var world = Scene.Attach(new Node("stick").At(3, 1).Scaled(2).Rotated(90).With(new Image { Sprite = sprite }));
        var ui = Ui.Attach(new Node("plank").Sized(100, 10).With(new Image { Sprite = sprite }));

        // 40 by 20 pixels are 0.4 by 0.2 units, doubled to 0.8 by 0.4 and turned on end: 0.2
        // either side of x 3 and 0.4 either side of y 1.
        AssertNear(new Vector2(2.8f, 0.6f), world.Get<Image>().WorldBounds.Min);
        AssertNear(new Vector2(3.2f, 1.4f), world.Get<Image>().WorldBounds.Max);
        // In the interface the node's own size of 100 by 10 sets the bounds, not the sprite's.
        Assert.Equal(ui.WorldBounds, ui.Get<Image>().WorldBounds);
    }

    [Fact]
    public void A_partly_filled_sliced_image_keeps_its_borders_and_ends_at_the_fill()
    {
        var sprite = Sprite.FromSvg("bar", () => """<svg width="40" height="40" data-slice="10 10 10 10"/>""");
        Ui.Add(new Node("bar").Sized(200, 40).With(new Image { Sprite = sprite, Fill = 0.5f }));

        var bottomRow = DrawnQuads().Where(quad => quad.BottomLeft.Y == 620);

        // The bar runs from 260 to 460, so half of it ends at 360. The left border keeps its 10
        // pixels, a quarter of the picture; the middle is cut halfway through its stretch of 270
        // to 450, so its source also ends halfway, at 0.5. The right border is gone.
        Assert.Equal([(270, 0.25f), (360, 0.5f)], bottomRow.Select(quad => (quad.TopRight.X, quad.Source.Max.X)));
    }

    [Fact]
    public void Particles_burst_when_shown_die_of_age_and_leave_nothing_behind_when_hidden()
    {
        Run.Assets.Replace(Sprite.Solid);
        var effect = Scene.Attach(Make.Particles("effect", new Emitter("solid") { Burst = 5, Life = 0.5f }));
        Step(10);

        effect.Active = false;
        effect.Active = true;
        // A life of 0.5 s is 30 steps. The first burst would be 35 steps old by now, so these five
        // come from the second, which the next 10 steps outlive.
        Step(25);
        Assert.Equal(5, DrawnQuads().Length);
        Step(10);
        Assert.Empty(DrawnQuads());
    }
}
