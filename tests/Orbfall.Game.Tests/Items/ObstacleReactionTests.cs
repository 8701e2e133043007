/*
 * Runs each obstacle or cover through a landing shot, a burst beside it, a match above it and a
 * special attack, and through losing its support. The subject is written into a fixed board whose
 * coordinates decide what a shot touches, so board and landing cells have to be changed together.
 * Further tests cover what one event can't show: second blows, an object used again in the same
 * frame, and mud that is interrupted in its jump.
 */
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

/// <summary>What each obstacle and cover makes of each event, on one small board with the subject in the middle.</summary>
public class ObstacleReactionTests
{
    public enum Event
    {
        /// <summary>A yellow shot lands beside it and matches nothing.</summary>
        Hit,

        /// <summary>A green shot, which doesn't touch it, bursts the greens beside it.</summary>
        BesideBurst,

        /// <summary>A red shot, which doesn't touch it, bursts the reds from which it hangs.</summary>
        RedMatch,

        Attack,
    }

    /// <summary>
    /// The last value tells whether a shot remains in column 2 of row 2. Just Hit puts one there,
    /// so the other events leave it at false. IceBubble2 shows that the subject can stay while the
    /// shot goes.
    /// </summary>
    [Theory]
    [InlineData("IceBubble1", Event.Hit, ".", false)]
    [InlineData("IceBubble2", Event.Hit, "IceBubble2", false)]
    [InlineData("IronBall", Event.Hit, "IronBall", true)]
    [InlineData("Dragon", Event.Hit, "Dragon", false)]
    [InlineData("R+Mud", Event.Hit, "R", true)]
    [InlineData("IceBubble1+Grove", Event.Hit, ".", false)]
    [InlineData("IceBubble1+Rope", Event.Hit, "IceBubble1", true)]
    [InlineData("R+Rope", Event.Hit, "R+Rope", true)]
    [InlineData("IceBubble1+PiranhaOpen", Event.Hit, ".", false)]
    [InlineData("IceBubble1+PiranhaClose", Event.Hit, "IceBubble1+PiranhaClose", true)]
    [InlineData("IceBubble1+Chain", Event.Hit, "IceBubble1+Chain", true)]
    [InlineData("MagicLampClose", Event.Hit, ".", true)]
    [InlineData("Lava", Event.Hit, "Lava", true)]
    [InlineData("ChainKey", Event.Hit, ".", false)]
    [InlineData("IceBubble1", Event.BesideBurst, "IceBubble1")]
    [InlineData("R+Grove", Event.BesideBurst, "R")]
    [InlineData("R+Rope", Event.BesideBurst, "R+Rope")]
    [InlineData("R+Mud", Event.BesideBurst, "R+Mud")]
    [InlineData("R+Rope", Event.RedMatch, "R")]
    [InlineData("R+Mud", Event.RedMatch, "R+Mud")]
    [InlineData("R+PiranhaOpen", Event.RedMatch, ".")]
    [InlineData("R+PiranhaClose", Event.RedMatch, "R+PiranhaClose")]
    [InlineData("R+LadyBug", Event.RedMatch, ".")]
    [InlineData("R+BigWeb", Event.RedMatch, ".")]
    [InlineData("R+Monkey", Event.RedMatch, ".")]
    [InlineData("R+ChainLock", Event.RedMatch, "R+ChainLock")]
    [InlineData("R+ChainLockNormal", Event.RedMatch, ".")]
    [InlineData("IceBubble2", Event.Attack, ".")]
    [InlineData("IronBall", Event.Attack, "IronBall")]
    [InlineData("Dragon", Event.Attack, ".")]
    [InlineData("R+Mud", Event.Attack, "R")]
    [InlineData("R+Grove", Event.Attack, ".")]
    [InlineData("R+Rope", Event.Attack, "R")]
    [InlineData("R+PiranhaOpen", Event.Attack, ".")]
    [InlineData("R+PiranhaClose", Event.Attack, "R+PiranhaClose")]
    [InlineData("MagicLamp", Event.Attack, ".")]
    [InlineData("R+Spider", Event.Attack, ".")]
    [InlineData("Lava", Event.Attack, ".")]
    [InlineData("Wheel", Event.Attack, "Wheel")]
    [InlineData("R+ChainNormalLTRD", Event.Attack, "R+ChainNormalLTRD")]
    [InlineData("R+ChainLockNormal", Event.Attack, ".")]
    [InlineData("ChainKey", Event.Attack, ".")]
    public void An_obstacle_answers_an_event(string subject, Event what, string left, bool shotStays = false)
    {
        // The subject in column 2 of row 1 hangs from a red and from the blue in column 3, so it
        // keeps a hold when the reds burst.
        using var game = TestGame.InLevel($"""
            B R R B G G
             . . {subject} G .
            . . . . . .
            """);

        if (what == Event.Attack)
            Cell(2, 1).OnSpecialAttack();
        else if (what == Event.Hit)
            Land(ItemType.BubbleYellow, 2, 2);
        else
            Land(what == Event.RedMatch ? ItemType.BubbleRed : ItemType.BubbleGreen, what == Event.RedMatch ? 0 : 4, 1);
        game.Settle();

        // The board's text may end before row 1 when nothing is left there, which counts as an
        // empty cell.
        Assert.Equal(left, game.Board.Split('\n').ElementAtOrDefault(1)?.Trim().Split(' ')[2] ?? ".");
        Assert.Equal(shotStays, Cell(2, 2).CurItem is not null);
        game.AssertAtRest();
    }

    [Theory]
    [InlineData("IceBubble2", true)]
    [InlineData("IronBall", true)]
    [InlineData("R+Mud", true)]
    [InlineData("R+Rope", true)]
    [InlineData("R+PiranhaClose", true)]
    [InlineData("MagicLamp", true)]
    [InlineData("R+LadyBug", true)]
    [InlineData("R+BigWeb", true)]
    [InlineData("Lava", true)]
    [InlineData("Wheel", true)]
    [InlineData("R+ChainLock", true)]
    [InlineData("Dragon", false)]
    [InlineData("ChainKey", false)]
    public void Cut_loose_an_obstacle_falls_or_dies_in_place(string subject, bool falls)
    {
        using var game = TestGame.InLevel($"B . G\n {subject} .");
        var item = ItemAt(0, 1);

        Cell(0, 0).OnSpecialAttack();
        Match.CheckDrop(true);

        // Checked straight after the drop check, without a step between, since both kinds are gone
        // from the board once the game has settled.
        Assert.Equal((falls, !falls), (item.IsDroping, item.IsDead));
        game.Settle();
        game.AssertBoard(". . G");
        game.AssertAtRest();
    }

    [Theory]
    [InlineData("IceBubble2", Event.Hit)]
    [InlineData("Dragon", Event.Hit)]
    [InlineData("IronBall", Event.Attack)]
    public void A_second_blow_breaks_a_tough_obstacle(string subject, Event blow)
    {
        using var game = TestGame.InLevel($"{subject} B\n .");

        for (var blows = 0; blows < 2; blows++)
        {
            // Checked before each blow, so the first must leave the obstacle standing and the
            // second must remove it.
            Assert.NotNull(Cell(0, 0).CurItem);
            if (blow == Event.Hit)
                Land(ItemType.BubbleYellow, 0, 1);
            else
                Cell(0, 0).OnSpecialAttack();
            game.Settle();
        }

        game.AssertBoard(". B");
    }

    [Fact]
    public void A_dragon_hit_and_attacked_in_one_frame_is_collected_once_and_its_successor_is_unhurt()
    {
        using var game = TestGame.InLevel("goal: Antenna\nDragon B Dragon Dragon\n . . .");
        var dragon = game.ItemAt<DragonItem>(0, 0);

        Land(ItemType.BubbleYellow, 0, 1);
        Cell(0, 0).OnSpecialAttack();
        // The pool returns the very dragon that was just destroyed. Whatever the shot and the
        // attack still have to do belongs to its former life, so the new one must keep its full 2
        // hit points. The goal goes from 3 to 2, not to 1.
        Assert.Same(dragon, ItemMgr.CreateItem(ItemType.Dragon, Cell(2, 1)));
        game.Settle();

        Assert.Equal((2, 2), (Match.CollectCount, dragon.curHp));
    }

    /// <summary>
    /// The attack makes the mud leave the red for the green in column 2. During the jump it can
    /// still be struck through column 0, which kills it and spares the red. If the green dies
    /// first, the mud is lost too and doesn't return to the red.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0, "R . G+Mud")]
    [InlineData("the mud", 0.3f, "R . G")]
    [InlineData("the target", 0.1f, "R . .")]
    [InlineData("the target", 0.4f, "R . .")]
    public void Mud_lands_only_if_it_and_its_target_outlive_the_jump(string killed, float seconds, string board)
    {
        using var game = TestGame.InLevel("R+Mud . G");
        Cell(0, 0).OnSpecialAttack();
        game.Advance(seconds);

        if (killed != "nothing")
            Cell(killed == "the mud" ? 0 : 2, 0).OnSpecialAttack();
        game.Settle();

        game.AssertBoard(board);
        game.AssertAtRest();
    }

    [Fact]
    public void Mud_with_nowhere_to_jump_dies_of_its_first_blow()
    {
        // A roped bubble and an iron ball are no targets for the mud. With no jump to wait for,
        // the board is compared without settling.
        using var game = TestGame.InLevel("R+Mud G+Rope IronBall");

        Cell(0, 0).OnSpecialAttack();

        game.AssertBoard("R G+Rope IronBall");
    }
}
