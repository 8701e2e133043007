/*
 * Checks the items that act when a shot touches them or a special attack strikes their cell: what
 * they leave behind, when they act, and that they act only once. Most tests place a few items,
 * trigger one, let the game settle and compare board, moves or score. Others look at the state
 * between frames, where timing or the choice of targets is decided. The shooter's colour matters,
 * since bottles take on the loaded one.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

/// <summary>What a shot or a special attack sets off: bombs, bottles, arrows, rockets, beads, moves and pockets.</summary>
public sealed class TriggerTests
{
    private const string Marks = """
        b = BubbleBomb
        s = BubbleBottle
        m = MagicBottle
        p = PaintBottle
        o = PureBubble
        u = BubbleDirRightUp
        d = BubbleDirLeftDown
        e = BubbleDirRight

        """;

    /// <summary>
    /// Serves the test below, which puts each kind on the board twice: once beside a match and once
    /// hanging from it.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "HorizonItem", "BubbleBomb", "BubbleBottle", "MagicBottle", "PaintBottle", "BubbleDirLeft", "LightingPlus", "RocketPlus",
        "Bead", "AddMove", "Pocket",
    ];

    /// <summary>A red shot lands in column 1 of row 2.</summary>
    [Theory]
    [InlineData("G G G G G G \n . b b . B", "G . . . G G \n . . . . B")]
    [InlineData("G G G G G G \n B s . B B", "o o o o G G \n o . . o B \n . o . . . .")]
    [InlineData("G G G G G G \n B p . B B", "R R R R G G \n R . . R B \n . R . . . .")]
    [InlineData("G G R G G R \n B m . R B", "G G . G G . \n B . . . B")]
    [InlineData("G G G G G G \n B u B . .", "G G . G G G \n B . B . . \n . R . . . .")]
    [InlineData("G G G G G G \n B e B u B", "G G G G . G \n B . . . . \n . R . . . .")]
    public void A_shot_sets_it_off(string board, string left)
    {
        using var game = TestGame.InLevel(Marks + board, shooter: "R");

        game.ShootAt(column: 1, row: 2);

        game.AssertBoard(left);
        game.AssertAtRest();
    }

    /// <summary>The attack is on column 1 of row 1, while yellow is loaded.</summary>
    [Theory]
    [InlineData("G G G G G \n B b B B \n . . . Y .", "G . . G G \n . . . B \n . . . Y .")]
    [InlineData("G G G G G \n . p . .", "Y Y Y Y G")]
    [InlineData("G G G b G \n . m . .", ". . . b .")]
    [InlineData("G G G G G \n B d B B \n B . B B B \n B B B B", "G G G G G \n B . B B \n B . B B B \n . B B B")]
    public void A_special_attack_sets_it_off(string board, string left)
    {
        using var game = TestGame.InLevel(Marks + board, shooter: "Y");

        Cell(1, 1).OnSpecialAttack();
        // One frame passes before the wait, so that rest is judged after the attack has had a
        // chance to start.
        game.Step();
        game.RunUntil(() => IsAtRest);

        game.AssertBoard(left);
        game.AssertAtRest();
    }

    /// <summary>The attack is on column 0 of row 0, or on column 1 of row 1 for the arrow.</summary>
    [Theory]
    [InlineData("effect_bubble_dir_arrow", "G G G G G \n B BubbleDirLeftDown B B \n B . B B B \n B B B B",
        "G G G G G \n B . B B \n B . B B B \n . B B B")]
    [InlineData("effect_lighting", "LightingPlus . B B . . . . GemPink", ". . . . . . . . GemPink")]
    [InlineData("effect_lighting_colored", "R+LightingColor . B+LightingColor G . . . . GemPink",
        ". . G+LightingColor G . . . . GemPink")]
    [InlineData("effect_rocket_plus", "RocketPlus . G . G . G", "")]
    [InlineData("effect_bead", "Bead . G . G . G", "")]
    public void Without_its_flying_effect_it_still_strikes_and_leaves_no_cell_marked(string effect, string board, string left)
    {
        // Some of these boards have no gem, and would be refused as a level that any shot wins; none is shot at here.
        using var game = TestGame.InLevel(1);
        game.PlayInstead($"goal: Gem \n {board}");
        // Done once the level is in place and before the attack, so that the effect is missing
        // when the item asks for it. The error that names it is then expected and doesn't fail the
        // test.
        ResRef.ReplacePrefab(effect, null);
        game.ExpectError(effect);

        Cell(board.Contains("Dir") ? 1 : 0, board.Contains("Dir") ? 1 : 0).OnSpecialAttack();
        game.Settle();

        game.AssertBoard(left);
        game.AssertAtRest();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void It_sleeps_through_a_match_beside_it_and_falls_without_firing(string kind)
    {
        using var game = TestGame.InLevel($"G G {kind} R R G G \n . . . R . . \n . . . {kind} . . .", shooter: "R");

        // The shot joins three reds. The item in the top row only borders on the match and must
        // stay, while the lower one loses its hold and falls.
        game.ShootAt(column: 4, row: 1);

        game.AssertBoard($"G G {kind} . . G G");
        game.AssertAtRest();
        // The 30 moves less this one shot. A falling item that still fired could change the
        // number, as a move bubble would.
        Assert.Equal(29, Match.Moves);
    }

    [Fact]
    public void Touching_bombs_go_off_a_tenth_of_a_second_apart()
    {
        using var game = TestGame.InLevel(Marks + "b b b . G");
        var start = Time.Frame;

        Cell(0, 0).OnSpecialAttack();
        // The query is lazy: the game runs only while the assertion draws the numbers, column by
        // column and from one common start. It must be walked just once, since a second pass would
        // find the cells already empty.
        var frames = Enumerable.Range(0, 3).Select(column =>
        {
            game.RunUntil(() => Cell(column, 0).CurItem is null);
            return Time.Frame - start;
        });

        Assert.Equal([1, 6, 12], frames);
    }

    [Fact]
    public void The_round_ends_when_a_pocket_releases_the_bomb_that_opened_it()
    {
        using var game = TestGame.InLevel(Marks + "b PocketBomb . . G", shooter: "R");
        var bomb = ItemAt(0, 0);

        Cell(0, 0).OnSpecialAttack();
        game.Settle();

        // The pocket's bomb is the very object that has just gone off, taken into use again. This
        // makes sure that the case really arises, before the round is checked to have ended.
        Assert.Same(bomb, ItemAt(1, 0));
        game.AssertAtRest();
    }

    [Theory]
    [InlineData("PocketPaintBottle", "G . . . p . . . G")]
    [InlineData("PaintBottle", "G . . . . . . . G")]
    public void Hit_and_blasted_by_one_bomb_it_acts_once(string kind, string left)
    {
        using var game = TestGame.InLevel($"{Marks} G . . . {kind} . . . G");

        // The bomb lands beside the item, which is thus both touched and caught in the blast. A
        // pocket that acted twice would set off the bottle it has just released, and the p would
        // be missing.
        Land(ItemType.PropBomb, 3, 0);
        game.Settle();

        game.AssertBoard(left);
        game.AssertAtRest();
        Assert.Equal(2 * 10, Match.Score);
    }

    [Fact]
    public void The_round_waits_for_a_paint_bottle_that_its_last_attack_sets_off()
    {
        using var game = TestGame.InLevel(Marks + "G . . G p . . . G", shooter: "Y");
        var witness = Put(new RoundWitness(), 1, 0)!;
        // Set before the attack, so that a round is already waiting to end when the bottle goes
        // off. The witness must find the green in column 3 painted yellow, and be told only once.
        Match.State = MatchState.Run;

        Cell(4, 0).OnSpecialAttack();
        game.Settle();

        Assert.Equal([ItemType.BubbleYellow], witness.Seen);
    }

    [Fact]
    public void Arrows_turn_clockwise_and_move_bubbles_flip_after_every_round()
    {
        using var game = TestGame.InLevel("BubbleDirLeftDown SubMove AddMove . . . G Y B", shooter: "R B");

        game.ShootAt(column: 7, row: 1);
        Cell(1, 0).OnSpecialAttack();
        // The shot takes one move, and the round's end turns SubMove into a gain, which brings 29
        // back to 30. After that AddMove costs one and the second shot another, hence 28.
        Assert.Equal((CellDirection.Left, 30), (game.ItemAt<BubbleDirLeftItem>(0, 0).dir, Match.Moves));

        Cell(2, 0).OnSpecialAttack();
        game.ShootAt(column: 6, row: 1);
        Assert.Equal((CellDirection.LeftUp, 28), (game.ItemAt<BubbleDirLeftItem>(0, 0).dir, Match.Moves));
        game.AssertAtRest();
    }

    [Fact]
    public void A_move_gained_with_the_last_shot_reloads_and_leaves_that_shot_on_the_board()
    {
        using var game = TestGame.InLevel("moves: 1 \n G G AddMove . G", shooter: "R");

        game.ShootAt(column: 1, row: 1);

        game.AssertBoard("G G . . G \n . R . .");
        // The shot must rest exactly in its cell, not merely be listed there. One move and one
        // loaded bubble show that play can go on.
        Assert.Equal(Cell(1, 1).GetPos(), ItemAt(1, 1).ItemTransform.Position);
        Assert.Equal((1, 1), (Match.Moves, game.Shooter.GetShootBuffer().Count));
    }

    [Fact]
    public void Rockets_take_three_different_cells_and_arrive_from_every_angle()
    {
        // Full rows of nine and eight in turn, so the rocket in the middle has targets on all
        // sides.
        var rows = Enumerable.Range(0, 7).Select(row => string.Join(' ', Enumerable.Repeat("G", 9 - row % 2)));
        using var game = TestGame.InLevel(string.Join('\n', rows));
        var cells = Grid.CellsInView.Where(cell => cell.CurItem is not null).ToList();

        for (var volley = 0; volley < 60; volley++)
        {
            ItemAt(4, 3).Replace(ItemType.RocketPlus, force: true)!.OnSpecialAttack();
            // Noted straight after the attack, before a frame has passed. If two rockets shared a
            // cell, fewer than three of the marked cells would end up empty.
            var targets = cells.FindAll(cell => cell.IsElliminating);
            game.RunUntil(() => IsAtRest, timeout: 3);

            Assert.Equal(3, targets.Count(cell => cell.CurItem is null));
            // Refills the board, so that the next volley again finds a target in any direction.
            cells.ForEach(cell => ItemMgr.CreateItem(ItemType.BubbleGreen, cell));
        }
    }

    [Fact]
    public void Rockets_spare_what_is_about_to_fall_and_report_a_lack_of_targets()
    {
        using var game = TestGame.InLevel("RocketPlus . G . . . \n . . B . .");
        game.ExpectError("rocket null");
        // This pink bubble touches nothing that holds it. Only the green and the blue remain as
        // targets for three rockets, so the third finds none and reports it once.
        ItemMgr.CreateItem(ItemType.BubblePink, Cell(4, 1));

        Cell(0, 0).OnSpecialAttack();

        Assert.Equal("2,0 2,1", Places(Grid.CellsInView.Where(cell => cell.IsElliminating)));
        Assert.Single(game.Log, line => line == "rocket null");
    }

    [Fact]
    public void A_shot_between_two_beads_is_swallowed_once()
    {
        using var game = TestGame.InLevel("G G G G Bead Bead G G G G", shooter: "R");

        game.ShootAt(column: 4, row: 1);

        // Six of the eight greens go. The score counts the shot once, though both beads touch it,
        // then the two beads and the six greens.
        Assert.Equal((8 - 6, (1 + 2 + 6) * 10), (Match.CollectCount, Match.Score));
        game.AssertAtRest();
    }

    [Theory]
    [InlineData("PocketHorizon", "1 0 0 0 0 0 0", "HorizonItem")]
    [InlineData("PocketLightingPlus", "1 0 0 0 0 0 0", "LightingPlus")]
    [InlineData("Pocket", "0 0 3 0 0 0 0", "MagicBottle")]
    [InlineData("Pocket", "0 0 0 0 0 1 0", "RocketPlus")]
    public void A_pocket_swallows_the_shot_and_leaves_its_content_asleep(string pocket, string weights, string content)
    {
        // A single weight that isn't zero leaves the draw one outcome: the third gives a
        // MagicBottle, the sixth a RocketPlus.
        using var game = TestGame.InLevel($"pocket: {weights} \n G G {pocket} G G", shooter: "R");

        game.ShootAt(column: 2, row: 1);

        game.AssertBoard($"G G {content} G G");
        game.AssertAtRest();
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 5 }, 6)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 12)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 9 }, 12)]
    public void A_pocket_draws_any_direction_and_without_usable_weights_any_kind(int[] weights, int kinds)
    {
        using var game = TestGame.InLevel("G . G");
        // Set directly on the loaded level. The last weight alone gives the six directions, while
        // weights that are all zero or of the wrong length leave the draw open to 12 kinds.
        Match.CurLevelData!.PocketConfig = weights;
        HashSet<ItemType> released = [];

        for (var i = 0; i < 300; i++)
        {
            ItemMgr.CreateItem(ItemType.Pocket, Cell(1, 0))!.OnSpecialAttack();
            released.Add(ItemAt(1, 0).GetItemType());
            // Frees the cell for the next pocket. A set keeps repeats out, so its size is the
            // number of different kinds drawn.
            ItemPool.Recycle(ItemAt(1, 0));
        }

        Assert.Equal(kinds, released.Count);
    }

    /// <summary>Notes what stands in column 3 of the top row whenever a round ends.</summary>
    private sealed class RoundWitness : Probe, IRoundOverNotify
    {
        /// <summary>
        /// Gets one entry for each notification, so a round that ended twice would show as a second
        /// entry.
        /// </summary>
        public List<ItemType> Seen { get; } = [];

        public void OnRoundOver() => Seen.Add(ItemAt(3, 0).GetItemType());
    }
}
