/*
 * Checks the node tree: when hooks run as nodes are attached, shown, replaced or destroyed, and
 * how rectangles, parents and the world camera turn local values into world or screen ones. The
 * hook tests hang a Probe on a node and read its reports from Events. The geometry tests build on
 * Ui, whose centre is at (360, 640), so their expected numbers include that offset.
 */
namespace Orbfall.Engine.Tests;

public sealed class NodeTests : EngineTest
{
    [Fact]
    public void Hooks_follow_the_ancestors_and_only_the_persistent_outlive_a_scene()
    {
        // Nothing is reported while the branch hangs in no scene, and attaching it hidden creates
        // the probe without enabling it.
        var parent = Make.Group("parent", new Node("child").With(new Probe(Events.Add))).Hidden();
        var lasting = Run.Stage.Persistent.Attach(new Node("lasting"));
        AssertEvents("");

        Scene.Attach(parent);
        AssertEvents("create");
        Assert.NotNull(Scene.Find("parent/child"));
        parent.Active = true;
        AssertEvents("enable");

        Run.Stage.ReplaceScene(new Node("next"));
        Step();
        // No start or update stands here: the one frame stepped gives the replaced scene no turn.
        AssertEvents("disable destroy");
        Assert.True(lasting.IsActiveInHierarchy);
    }

    [Fact]
    public void A_hook_that_removes_its_node_makes_no_sibling_miss_its_turn()
    {
        var first = new Node("first");
        // The node goes away while its parent's children are still being enabled, which could
        // shift the second one out of the walk.
        first.With(Probe.On("enable", first.Destroy));

        Scene.Add(Make.Group("parent", first, new Node("second").With(Probe.On("enable", Note("second")))));

        AssertEvents("second");
    }

    [Fact]
    public void Offsets_size_and_position_are_views_of_one_stretched_rectangle()
    {
        var parent = Ui.Attach(new Node("parent").Sized(400, 200).Pivoted(Anchor.BottomLeft));
        var child = parent.Attach(new Node("child").Pivoted(Anchor.TopLeft).Stretched(10, 20, 30, 40));
        // The parent spans 360 to 760 by 640 to 840. The insets are left, top, right and bottom:
        // 370 = 360 + 10, 820 = 840 - 20, 730 = 760 - 30, 680 = 640 + 40.
        Assert.Equal(new Rect(370, 680, 730, 820), child.WorldBounds);
        Assert.Equal((new Vector2(-40, -60), new Vector2(10, 180)), (child.SizeDelta, child.LocalPosition));

        parent.Size = new Vector2(600, 300);
        Assert.Equal(new Vector2(560, 240), child.Size);

        child.Size = new Vector2(100);
        // The pivot, the top left corner, stays put while the size changes. The child spans 10 to
        // 110 by 180 to 280 in a parent of 600 by 300, so its upper offsets are 110 - 600 and 280
        // - 300.
        Assert.Equal((new Vector2(10, 180), new Vector2(-490, -20)), (child.OffsetMin, child.OffsetMax));
    }

    /// <summary>
    /// Both scales have the same magnitude in each case. Unequal ones with a rotation would shear
    /// the node, which a position, an angle and a scale can't undo.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(0.5f, 0.5f, 70)]
    [InlineData(-1, 1, 25)]
    [InlineData(-2, -2, 25)]
    public void A_new_parent_leaves_a_node_where_it_was(float scaleX, float scaleY, float degrees)
    {
        var node = Ui.Attach(new Node("node").Stretched(100, 200, 50, 20).Rotated(30).Scaled(1.5f));
        var parent = Ui.Attach(new Node("parent").Sized(90, 50).At(40, -70).Scaled(scaleX, scaleY).Rotated(degrees));
        var (min, max) = (node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));

        node.SetParent(parent);

        AssertNear(min, node.ToWorld(node.Rect.Min), 0.01f);
        AssertNear(max, node.ToWorld(node.Rect.Max), 0.01f);
    }

    [Fact]
    public void A_scale_of_zero_gives_no_NaN()
    {
        var node = Ui.Attach(Box("node"));
        var flat = Ui.Attach(new Node("flat").Scaled(0));

        node.SetParent(flat);
        // Under a scale of zero no local position leads to this point. The node must end at its
        // parent's origin, with its own scale unharmed once the parent is unfolded.
        node.Position = new Vector2(5);
        flat.SetScale(1);

        Assert.Equal(Rect.Around(Ui.Position, new Vector2(100)), node.WorldBounds);
    }

    [Fact]
    public void The_world_camera_maps_units_to_pixels_and_back()
    {
        var camera = Run.Stage.WorldCamera!;
        (camera.Node.Position, camera.Size) = (new Vector2(1, -10), 12.8f);

        // Size is half the visible height: 1280 pixels over 25.6 units make 50 per unit. The point
        // is 1 right and 2 above the camera, hence 50 and 100 pixels from the screen's centre.
        AssertNear(new Vector2(410, 740), camera.WorldToScreen(new Vector2(2, -8)));
        AssertNear(new Vector2(2, -8), camera.ScreenToWorld(new Vector2(410, 740)));
    }
}
