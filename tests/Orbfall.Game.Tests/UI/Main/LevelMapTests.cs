/*
 * Checks the scrolling level map: which nodes it shows and in what state, where it comes to rest,
 * and where the portrait of the current level stands. Positions are compared in world space, with
 * y growing upwards, so scrolling towards higher levels moves the map down. The nodes are found by
 * their level through the helpers of MainScene, since one node serves different levels as the map
 * moves.
 */
namespace Orbfall.Game.Tests;

public class LevelMapTests
{
    [Fact]
    public void Nodes_show_their_state_and_only_reached_ones_open_a_level()
    {
        using var game = MainScene.At(9);
        // Level 8 is won, 9 is current, and 10 and 11 are not reached; 10 still shows the hard
        // sprite, so being hard outranks being locked.
        Assert.Equal(
            [UILevelNodeInfo.NormalSp, UILevelNodeInfo.CurSp, UILevelNodeInfo.HardSp, UILevelNodeInfo.LockSp],
            Enumerable.Range(8, 4).Select(level => game.NodeOf(level).node_img.Sprite!.Name));
        Assert.Equal((false, true), (game.NodeOf(4).box_obj.Active, game.NodeOf(12).box_obj.Active));
        Assert.Equal(0.4f * 1280, game.NodeOf(9).Node.Position.Y, 0.5f);

        game.Tap(game.NodeOf(11).Node);
        Assert.False(game.IsOpen(UIID.Level));
        game.Tap(game.NodeOf(8).Node);
        Assert.Equal([8, false], MainScene.ArgsOf(UIID.Level));
    }

    [Fact]
    public void Coming_back_shows_new_stars_and_a_changed_number_of_levels()
    {
        using var game = MainScene.At(4, levels: 5);
        Assert.False(game.NodeOf(3).star3.Active);

        game.Player.WinLevel(3, 3);
        game.LoadScene(SceneType.Main);
        Assert.True(game.NodeOf(3).star3.Active);

        // The map grows from 5 levels to 13 and then shrinks to 4. The comparison is exact, so a
        // node left over from the longer map fails it.
        foreach (var count in (int[])[13, 4])
        {
            game.MakeUpLevels(count);
            game.LoadScene(SceneType.Main);
            Assert.Equal(Enumerable.Range(1, count), game.ShownNodes().Select(node => node.Level).Order());
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void The_portrait_stands_on_a_box_that_sits_in_front_of_its_node(int level)
    {
        using var game = MainScene.At(level);
        game.Advance(1);
        var node = game.NodeOf(level);
        var icon = node.box_obj["box"];
        var box = Rect.Around(icon.Position, icon.Size * icon.WorldScale);
        var frame = game.Main.normal_portrait_bg_go;
        var pin = Rect.Pivoted(frame.Get<Image>().Sprite!.Size, frame.Pivot).Transformed(frame.LocalToWorld);

        Assert.True(node.box_obj.Active);
        Assert.True(node.box_obj.SiblingIndex > node.node_img.Node.SiblingIndex, "The node hides the lower half of the box.");
        // The portrait's lower edge lies in the upper third of the box: with a height of 60 around
        // 100, between 110 and 130.
        Assert.InRange(pin.Min.Y, box.Center.Y + box.Height / 6, box.Max.Y);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(36)]
    [InlineData(37)]
    public void With_every_level_won_the_map_stays_at_the_last(int levels)
    {
        // The player stands one level past the last, so no node is the current one.
        using var game = MainScene.At(levels + 1, levels: levels);
        game.Advance(1);

        Assert.Equal(1280, game.Main.cloud_rect.Position.Y, 0.5f);
        Assert.Equal("Coming Soon", game.Main.level_txt.Content);
        Assert.InRange(Vector2.Distance(game.Main.portrait_rect.Position, game.NodeOf(levels).Node.Position), 19, 51);
        game.Tap(game.Main.portrait_func_go);
        Assert.False(game.IsOpen(UIID.Level));
    }

    [Fact]
    public void A_drag_from_a_node_scrolls_the_map_and_the_portrait_leads_back()
    {
        using var game = MainScene.At(100);
        var main = game.Main;
        var (rest, column) = (main.level_rect.Position, main.left_rect.Position);

        // The drag starts on a reached node, which a tap would open, and pulls the map up until
        // level 100 is off the top; hence the reversed portrait below, and a tap on it that
        // scrolls instead of opening the level.
        game.Drag(game.NodeOf(98).Node.Position, new Vector2(360, 1250), frames: 30);
        Assert.True(main.left_rect.WorldBounds.Max.X <= 0);
        game.Advance(5);
        Assert.False(game.IsOpen(UIID.Level));
        Assert.Equal(column, main.left_rect.Position);
        Assert.True(main.reverse_portrait_bg_go.Active);

        game.Tap(main.portrait_func_go);
        game.Advance(0.6f);
        Assert.False(game.IsOpen(UIID.Level));
        Assert.Equal(rest.Y, main.level_rect.Position.Y, 0.5f);
    }

    [Fact]
    public void A_map_scrolled_up_from_the_first_level_glides_on_and_stays_where_it_comes_to_rest()
    {
        using var game = MainScene.At(1, levels: 30);
        var main = game.Main;
        var bottom = main.level_rect.Position.Y;

        game.Drag(new Vector2(360, 960), new Vector2(360, 320), frames: 40);
        var letGo = main.level_rect.Position.Y;
        // The pointer moves 960 - 320 = 640 down, and the map may run up to 40 further by the time
        // it is let go.
        Assert.InRange(letGo, bottom - 680, bottom - 640);
        game.Advance(3);
        var rest = main.level_rect.Position.Y;
        Assert.True(rest < letGo);
        game.Advance(2);
        Assert.Equal(rest, main.level_rect.Position.Y);
        Assert.True(Screen.Bounds.Contains(game.NodeOf(17).Node.Position));

        // Level 1 lies below the screen, so the portrait waits at the lower edge of its band.
        Assert.Equal(main.level_btn.Position.Y + 100, main.portrait_rect.Position.Y, 0.5f);
        Assert.True(main.normal_portrait_bg_go.Active);
    }

    [Fact]
    public void Nodes_are_reused_along_the_whole_map()
    {
        using var game = MainScene.At(1);

        for (var level = 1; level <= 200; level += 7)
        {
            ZEventSystem.Dispatch(EventConst.OnDebugLocateLv, level);
            game.Step();
            Assert.True(Screen.Bounds.Contains(game.NodeOf(level).Node.Position));
        }

        // Hidden nodes count too, so a map of 200 levels makes do with 20 to 30 in all.
        Assert.InRange(game.Main.level_rect.GetComponentsInChildren<UILevelNodeInfo>().Length, 20, 30);
    }
}
