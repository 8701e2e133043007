/*
 * Plays one item at a time through one event and compares what is left with a table of expected
 * results. A row of the main theory goes to Play, which builds a small board round the item,
 * brings the event about, lets the game settle and boils the outcome down to a short text and the
 * goal count. The theory for large items gives each its own board and compares the item before and
 * after a round's end. Both lean on StateOf, which puts into words what the board's text leaves
 * out, so that a change shows up as a changed word.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

/// <summary>
/// What each family of items makes of the five things that can befall it, on one small board. The obstacles and covers
/// that <see cref="ObstacleReactionTests"/> already pins show only the rest. The items that stand on several cells, on
/// none, or hold the whole grid up meet a round's end on boards of their own.
/// </summary>
public sealed class ReactionTableTests
{
    /// <summary>
    /// Names the ways in which Play can disturb the subject. It is public because a public theory
    /// method takes it as a parameter. A new member needs a branch of its own in Play, whose last
    /// branch treats whatever is left over as a round's end.
    /// </summary>
    public enum Event
    {
        /// <summary>A yellow shot lands below it and matches nothing.</summary>
        Hit,

        /// <summary>A green shot, which doesn't touch it, bursts the greens beside it.</summary>
        BesideBurst,

        /// <summary>
        /// Its own cell is struck directly, with no shot on the board, so the count afterwards
        /// holds no shot bubble. Drop strikes the cell above instead.
        /// </summary>
        Attack,

        /// <summary>Its only hold is attacked, and the drop check runs.</summary>
        Drop,

        /// <summary>A round ends that hasn't touched it.</summary>
        RoundEnd,
    }

    /// <param name="left">
    /// What then stands in its cell, and whether a touching shot stays, how it met its drop (falls, dies in place, or flies
    /// off with a monkey), or what changed in it at the round's end.
    /// </param>
    /// <param name="count">The Bubble goal afterwards.</param>
    [Theory]
    // Colour and half bubbles
    [InlineData("B", Event.Hit, "B shot stays", 9)]
    [InlineData("B", Event.BesideBurst, "B", 5)]
    [InlineData("B", Event.Attack, ".", 7)]
    [InlineData("B", Event.Drop, ". falls", 1)]
    [InlineData("B", Event.RoundEnd, "B", 8)]
    [InlineData("BubbleHalfRedBlue", Event.Hit, "BubbleHalfRedBlue shot stays", 9)]
    [InlineData("BubbleHalfRedBlue", Event.BesideBurst, "BubbleHalfRedBlue", 5)]
    [InlineData("BubbleHalfRedBlue", Event.Attack, ".", 7)]
    [InlineData("BubbleHalfRedBlue", Event.Drop, ". falls", 1)]
    [InlineData("BubbleHalfRedBlue", Event.RoundEnd, "BubbleHalfRedBlue", 8)]
    // Colour-cycling bubbles
    [InlineData("BubbleRandomBlue", Event.Hit, "BubbleRandomBlue shot stays", 9)]
    [InlineData("BubbleRandomBlue", Event.BesideBurst, "BubbleRandomBlue", 5)]
    [InlineData("BubbleRandomBlue", Event.Attack, ".", 7)]
    [InlineData("BubbleRandomBlue", Event.Drop, ". falls", 1)]
    [InlineData("BubbleRandomBlue", Event.RoundEnd, "BubbleRandomBlue Green", 8)]
    // Gems and eggs
    [InlineData("GemRed", Event.Hit, "GemRed shot stays", 8)]
    [InlineData("GemRed", Event.BesideBurst, "GemRed", 4)]
    [InlineData("GemRed", Event.Attack, ".", 7)]
    [InlineData("GemRed", Event.Drop, ". dies", 1)]
    [InlineData("GemRed", Event.RoundEnd, "GemRed", 7)]
    [InlineData("EasterEggRed", Event.Hit, "EasterEggRed shot stays", 9)]
    [InlineData("EasterEggRed", Event.BesideBurst, "EasterEggRed", 5)]
    [InlineData("EasterEggRed", Event.Attack, ".", 7)]
    [InlineData("EasterEggRed", Event.Drop, ". falls", 1)]
    [InlineData("EasterEggRed", Event.RoundEnd, "EasterEggRed", 8)]
    [InlineData("EasterEggYellow", Event.Hit, ".", 7)]
    [InlineData("EasterEggYellow", Event.BesideBurst, "EasterEggYellow", 5)]
    [InlineData("EasterEggYellow", Event.Attack, ".", 7)]
    [InlineData("EasterEggYellow", Event.Drop, ". falls", 1)]
    [InlineData("EasterEggYellow", Event.RoundEnd, "EasterEggYellow", 8)]
    // Chameleon, clone and pure bubbles
    [InlineData("ChameleonBlue", Event.Hit, "ChameleonBlue shot stays", 9)]
    [InlineData("ChameleonBlue", Event.BesideBurst, "ChameleonBlue", 5)]
    [InlineData("ChameleonBlue", Event.Attack, ".", 7)]
    [InlineData("ChameleonBlue", Event.Drop, ". falls", 1)]
    [InlineData("ChameleonBlue", Event.RoundEnd, "ChameleonBlue", 8)]
    [InlineData("BubbleClone", Event.Hit, "BubbleClone shot stays", 8)]
    [InlineData("BubbleClone", Event.BesideBurst, "G", 5)]
    [InlineData("BubbleClone", Event.Attack, ".", 7)]
    [InlineData("BubbleClone", Event.Drop, ". falls", 1)]
    [InlineData("BubbleClone", Event.RoundEnd, "BubbleClone", 7)]
    [InlineData("PureBubble", Event.Hit, "PureBubble shot stays", 8)]
    [InlineData("PureBubble", Event.BesideBurst, "PureBubble", 4)]
    [InlineData("PureBubble", Event.Attack, ".", 7)]
    [InlineData("PureBubble", Event.Drop, ". falls", 1)]
    [InlineData("PureBubble", Event.RoundEnd, "PureBubble", 7)]
    // The row item
    [InlineData("HorizonItem", Event.Hit, ".", 6)]
    [InlineData("HorizonItem", Event.BesideBurst, "HorizonItem", 4)]
    [InlineData("HorizonItem", Event.Attack, ".", 6)]
    [InlineData("HorizonItem", Event.Drop, ". falls", 1)]
    [InlineData("HorizonItem", Event.RoundEnd, "HorizonItem", 7)]
    // Bombs and bottles
    [InlineData("BubbleBomb", Event.Hit, ".", 4)]
    [InlineData("BubbleBomb", Event.BesideBurst, "BubbleBomb", 4)]
    [InlineData("BubbleBomb", Event.Attack, ".", 4)]
    [InlineData("BubbleBomb", Event.Drop, ". falls", 1)]
    [InlineData("BubbleBomb", Event.RoundEnd, "BubbleBomb", 7)]
    [InlineData("BubbleBottle", Event.Hit, ". shot stays", 2)]
    [InlineData("BubbleBottle", Event.BesideBurst, "BubbleBottle", 4)]
    [InlineData("BubbleBottle", Event.Attack, ".", 2)]
    [InlineData("BubbleBottle", Event.Drop, ". falls", 1)]
    [InlineData("BubbleBottle", Event.RoundEnd, "BubbleBottle", 7)]
    [InlineData("MagicBottle", Event.Hit, ".", 7)]
    [InlineData("MagicBottle", Event.BesideBurst, "MagicBottle", 4)]
    [InlineData("MagicBottle", Event.Attack, ".", 4)]
    [InlineData("MagicBottle", Event.Drop, ". falls", 1)]
    [InlineData("MagicBottle", Event.RoundEnd, "MagicBottle", 7)]
    [InlineData("PaintBottle", Event.Hit, ". shot stays", 8)]
    [InlineData("PaintBottle", Event.BesideBurst, "PaintBottle", 4)]
    [InlineData("PaintBottle", Event.Attack, ".", 7)]
    [InlineData("PaintBottle", Event.Drop, ". falls", 1)]
    [InlineData("PaintBottle", Event.RoundEnd, "PaintBottle", 7)]
    // Arrows
    [InlineData("BubbleDirLeft", Event.Hit, ". shot stays", 8)]
    [InlineData("BubbleDirLeft", Event.BesideBurst, "BubbleDirLeft", 4)]
    [InlineData("BubbleDirLeft", Event.Attack, ".", 7)]
    [InlineData("BubbleDirLeft", Event.Drop, ". falls", 1)]
    [InlineData("BubbleDirLeft", Event.RoundEnd, "BubbleDirLeft", 7)]
    // Lightning
    [InlineData("LightingPlus", Event.Hit, ".", 1)]
    [InlineData("LightingPlus", Event.BesideBurst, "LightingPlus", 4)]
    [InlineData("LightingPlus", Event.Attack, ".", 1)]
    [InlineData("LightingPlus", Event.Drop, ". falls", 1)]
    [InlineData("LightingPlus", Event.RoundEnd, "LightingPlus", 7)]
    [InlineData("R+Lighting", Event.Hit, "R+Lighting shot stays", 9)]
    [InlineData("R+Lighting", Event.BesideBurst, "R+Lighting", 5)]
    [InlineData("R+Lighting", Event.Attack, ".", 4)]
    [InlineData("R+Lighting", Event.Drop, ". falls", 1)]
    [InlineData("R+Lighting", Event.RoundEnd, "R+Lighting", 8)]
    [InlineData("R+LightingColor", Event.Hit, "R+LightingColor shot stays", 9)]
    [InlineData("R+LightingColor", Event.BesideBurst, "R+LightingColor", 5)]
    [InlineData("R+LightingColor", Event.Attack, ".", 7)]
    [InlineData("R+LightingColor", Event.Drop, ". falls", 1)]
    [InlineData("R+LightingColor", Event.RoundEnd, "R+LightingColor", 8)]
    // Rockets and beads
    [InlineData("RocketPlus", Event.Hit, ". shot stays", 5)]
    [InlineData("RocketPlus", Event.BesideBurst, "RocketPlus", 4)]
    [InlineData("RocketPlus", Event.Attack, ".", 4)]
    [InlineData("RocketPlus", Event.Drop, ". falls", 1)]
    [InlineData("RocketPlus", Event.RoundEnd, "RocketPlus", 7)]
    [InlineData("Bead", Event.Hit, ".", 4)]
    [InlineData("Bead", Event.BesideBurst, "Bead", 4)]
    [InlineData("Bead", Event.Attack, ".", 5)]
    [InlineData("Bead", Event.Drop, ". falls", 1)]
    [InlineData("Bead", Event.RoundEnd, "Bead", 7)]
    // Moves
    [InlineData("AddMove", Event.Hit, ". shot stays", 8)]
    [InlineData("AddMove", Event.BesideBurst, "AddMove", 4)]
    [InlineData("AddMove", Event.Attack, ".", 7)]
    [InlineData("AddMove", Event.Drop, ". falls", 1)]
    [InlineData("AddMove", Event.RoundEnd, "AddMove", 7)]
    [InlineData("SubMove", Event.Hit, ". shot stays", 8)]
    [InlineData("SubMove", Event.BesideBurst, "SubMove", 4)]
    [InlineData("SubMove", Event.Attack, ".", 7)]
    [InlineData("SubMove", Event.Drop, ". falls", 1)]
    [InlineData("SubMove", Event.RoundEnd, "SubMove", 7)]
    // Pockets
    [InlineData("PocketBomb", Event.Hit, "BubbleBomb", 7)]
    [InlineData("PocketBomb", Event.BesideBurst, "PocketBomb", 4)]
    [InlineData("PocketBomb", Event.Attack, "BubbleBomb", 7)]
    [InlineData("PocketBomb", Event.Drop, ". falls", 1)]
    [InlineData("PocketBomb", Event.RoundEnd, "PocketBomb", 7)]
    [InlineData("Pocket", Event.Hit, "LightingPlus", 7)]
    [InlineData("Pocket", Event.BesideBurst, "Pocket", 4)]
    [InlineData("Pocket", Event.Attack, "LightingPlus", 7)]
    [InlineData("Pocket", Event.Drop, ". falls", 1)]
    [InlineData("Pocket", Event.RoundEnd, "Pocket", 7)]
    // Stones
    [InlineData("StoneItem", Event.Hit, "StoneItem shot stays", 8)]
    [InlineData("StoneItem", Event.BesideBurst, "StoneItem", 4)]
    [InlineData("StoneItem", Event.Attack, ".", 7)]
    [InlineData("StoneItem", Event.Drop, ". falls", 1)]
    [InlineData("StoneItem", Event.RoundEnd, "StoneItem", 7)]
    [InlineData("Rock", Event.Hit, "Rock shot stays", 8)]
    [InlineData("Rock", Event.BesideBurst, "Rock", 4)]
    [InlineData("Rock", Event.Attack, "Rock", 7)]
    [InlineData("Rock", Event.Drop, ". falls", 1)]
    [InlineData("Rock", Event.RoundEnd, "Rock", 7)]
    // Spikes and the black hole
    [InlineData("IronTribulus", Event.Hit, "IronTribulus", 7)]
    [InlineData("IronTribulus", Event.BesideBurst, "IronTribulus", 4)]
    [InlineData("IronTribulus", Event.Attack, "IronTribulus", 7)]
    [InlineData("IronTribulus", Event.Drop, ". falls", 1)]
    [InlineData("IronTribulus", Event.RoundEnd, "IronTribulus", 7)]
    [InlineData("WoodenTribulusOpen", Event.Hit, "WoodenTribulusOpen", 7)]
    [InlineData("WoodenTribulusOpen", Event.BesideBurst, "WoodenTribulusOpen", 4)]
    [InlineData("WoodenTribulusOpen", Event.Attack, "WoodenTribulusOpen", 7)]
    [InlineData("WoodenTribulusOpen", Event.Drop, ". falls", 1)]
    [InlineData("WoodenTribulusOpen", Event.RoundEnd, "WoodenTribulusOpen harmless", 7)]
    [InlineData("WoodenTribulusClose", Event.Hit, "WoodenTribulusClose shot stays", 8)]
    [InlineData("WoodenTribulusClose", Event.BesideBurst, "WoodenTribulusClose", 4)]
    [InlineData("WoodenTribulusClose", Event.Attack, "WoodenTribulusClose", 7)]
    [InlineData("WoodenTribulusClose", Event.Drop, ". falls", 1)]
    [InlineData("WoodenTribulusClose", Event.RoundEnd, "WoodenTribulusClose armed", 7)]
    [InlineData("BlackHole", Event.Hit, "BlackHole", 7)]
    [InlineData("BlackHole", Event.BesideBurst, "BlackHole", 4)]
    [InlineData("BlackHole", Event.Attack, "BlackHole", 7)]
    [InlineData("BlackHole", Event.Drop, ". falls", 1)]
    [InlineData("BlackHole", Event.RoundEnd, "BlackHole", 7)]
    // Hit-point obstacles
    [InlineData("IceBubble1", Event.Attack, ".", 7)]
    [InlineData("IceBubble1", Event.Drop, ". falls", 1)]
    [InlineData("IceBubble1", Event.RoundEnd, "IceBubble1", 7)]
    [InlineData("IceBubble2", Event.BesideBurst, "IceBubble2", 4)]
    [InlineData("IceBubble2", Event.RoundEnd, "IceBubble2", 7)]
    [InlineData("IronBall", Event.BesideBurst, "IronBall", 4)]
    [InlineData("IronBall", Event.RoundEnd, "IronBall", 7)]
    [InlineData("Dragon", Event.BesideBurst, "Dragon", 4)]
    [InlineData("Dragon", Event.RoundEnd, "Dragon", 7)]
    [InlineData("MagicLamp", Event.Hit, ". shot stays", 8)]
    [InlineData("MagicLamp", Event.BesideBurst, "MagicLamp", 4)]
    [InlineData("MagicLamp", Event.RoundEnd, "MagicLamp clear", 7)]
    [InlineData("MagicLampClose", Event.RoundEnd, "MagicLampClose foggy", 7)]
    // Covers
    [InlineData("R+Mud", Event.RoundEnd, "R+Mud", 8)]
    [InlineData("R+Grove", Event.Hit, "R shot stays", 9)]
    [InlineData("R+Grove", Event.Drop, ". falls", 1)]
    [InlineData("R+Grove", Event.RoundEnd, "R+Grove", 8)]
    [InlineData("R+Rope", Event.RoundEnd, "R+Rope", 8)]
    [InlineData("R+PiranhaOpen", Event.Hit, "R+PiranhaOpen shot stays", 9)]
    [InlineData("R+PiranhaOpen", Event.BesideBurst, "R+PiranhaOpen", 5)]
    [InlineData("R+PiranhaOpen", Event.Drop, ". falls", 1)]
    [InlineData("R+PiranhaOpen", Event.RoundEnd, "R+PiranhaOpen Red shut", 8)]
    [InlineData("R+PiranhaClose", Event.Hit, "R+PiranhaClose shot stays", 9)]
    [InlineData("R+PiranhaClose", Event.BesideBurst, "R+PiranhaClose", 5)]
    [InlineData("R+PiranhaClose", Event.RoundEnd, "R+PiranhaClose Red", 8)]
    // Webs, spider and lady bug
    [InlineData("R+BigWeb", Event.Hit, "R+BigWeb shot stays", 9)]
    [InlineData("R+BigWeb", Event.BesideBurst, "R+BigWeb", 5)]
    [InlineData("R+BigWeb", Event.Attack, ".", 7)]
    [InlineData("R+BigWeb", Event.RoundEnd, "R+BigWeb", 8)]
    [InlineData("R+Spider", Event.Hit, "R+Spider shot stays", 9)]
    [InlineData("R+Spider", Event.BesideBurst, "R+Spider", 5)]
    [InlineData("R+Spider", Event.Drop, ". falls", 1)]
    [InlineData("R+Spider", Event.RoundEnd, "R+Rope", 8)]
    [InlineData("R+LadyBug", Event.Hit, "R+LadyBug shot stays", 9)]
    [InlineData("R+LadyBug", Event.BesideBurst, "R+LadyBug", 5)]
    [InlineData("R+LadyBug", Event.Attack, ".", 7)]
    [InlineData("R+LadyBug", Event.RoundEnd, "R+Grove", 8)]
    // Lava and monkey
    [InlineData("Lava", Event.BesideBurst, "Lava", 4)]
    [InlineData("Lava", Event.RoundEnd, "Lava", 7)]
    [InlineData("R+Monkey", Event.Hit, "R+Monkey shot stays", 9)]
    [InlineData("R+Monkey", Event.BesideBurst, "R+Monkey", 5)]
    [InlineData("R+Monkey", Event.Attack, ".", 7)]
    [InlineData("R+Monkey", Event.Drop, ". flies", 2)]
    [InlineData("R+Monkey", Event.RoundEnd, "R+Monkey", 8)]
    // Wheel
    [InlineData("Wheel", Event.Hit, "Wheel shot stays", 8)]
    [InlineData("Wheel", Event.BesideBurst, "Wheel", 4)]
    [InlineData("Wheel", Event.RoundEnd, "Wheel", 7)]
    // Chains
    [InlineData("R+ChainLock", Event.Hit, "R+ChainLock shot stays", 9)]
    [InlineData("R+ChainLock", Event.BesideBurst, "R+ChainLock", 5)]
    [InlineData("R+ChainLock", Event.Attack, "R+ChainLock", 8)]
    [InlineData("R+ChainLock", Event.RoundEnd, "R+ChainLock", 8)]
    [InlineData("R+ChainLockNormal", Event.Hit, "R+ChainLockNormal shot stays", 9)]
    [InlineData("R+ChainLockNormal", Event.BesideBurst, "R+ChainLockNormal", 5)]
    [InlineData("R+ChainLockNormal", Event.Drop, ". falls", 1)]
    [InlineData("R+ChainLockNormal", Event.RoundEnd, "R+ChainLockNormal", 8)]
    [InlineData("ChainKey", Event.BesideBurst, "ChainKey", 4)]
    [InlineData("ChainKey", Event.RoundEnd, "ChainKey", 7)]
    // Goal pieces
    [InlineData("Gold", Event.Hit, ".", 7)]
    [InlineData("Gold", Event.BesideBurst, "Gold", 4)]
    [InlineData("Gold", Event.Attack, ".", 7)]
    [InlineData("Gold", Event.Drop, ". dies", 1)]
    [InlineData("Gold", Event.RoundEnd, "Gold", 7)]
    [InlineData("CollectLighting", Event.Hit, ".", 7)]
    [InlineData("CollectLighting", Event.BesideBurst, "CollectLighting", 4)]
    [InlineData("CollectLighting", Event.Attack, ".", 7)]
    [InlineData("CollectLighting", Event.Drop, ". dies", 1)]
    [InlineData("CollectLighting", Event.RoundEnd, "CollectLighting", 7)]
    [InlineData("Role", Event.Hit, ".", 7)]
    [InlineData("Role", Event.BesideBurst, "Role", 4)]
    [InlineData("Role", Event.Attack, ".", 7)]
    [InlineData("Role", Event.Drop, ". dies", 1)]
    [InlineData("Role", Event.RoundEnd, "Role", 7)]
    [InlineData("ParrotCell", Event.Hit, "ParrotCell shot stays", 8)]
    [InlineData("ParrotCell", Event.BesideBurst, "ParrotCell", 4)]
    [InlineData("ParrotCell", Event.Attack, "ParrotCell", 7)]
    [InlineData("ParrotCell", Event.Drop, ". dies", 1)]
    [InlineData("ParrotCell", Event.RoundEnd, "ParrotCell", 7)]
    [InlineData("Diamond", Event.RoundEnd, "Diamond", 7)]
    // Rebound walls, one of each outline and the bars, which link
    [InlineData("ReboundHexagon", Event.RoundEnd, "ReboundHexagon", 7)]
    [InlineData("ReboundHexagonL", Event.RoundEnd, "ReboundHexagonL", 7)]
    [InlineData("ReboundPentagonLT", Event.RoundEnd, "ReboundPentagonLT", 7)]
    [InlineData("ReboundRectangleLR", Event.RoundEnd, "ReboundRectangleLR", 7)]
    [InlineData("ReboundDiamond0", Event.RoundEnd, "ReboundDiamond0", 7)]
    [InlineData("ReboundQuadLR", Event.RoundEnd, "ReboundQuadLR", 7)]
    [InlineData("ReboundQuadLDRT", Event.RoundEnd, "ReboundQuadLDRT", 7)]
    public void Every_family_answers_each_event(string subject, Event what, string left, int count)
    {
        // Text and count are compared as one pair, so a failure shows both. The count often tells
        // what the text can't: a bomb that is hit leaves "." and 4, because the seven bubbles
        // round it lose the red, the blue and the green that touch it. A clone beside the burst
        // reads "G" and 5, because three greens go and the clone, now green, counts as a bubble
        // itself.
        Assert.Equal((left, count), Play(subject, what));
    }

    /// <param name="board">
    /// The subject, marked X, on a board that holds it up, with the goal it counts for. A bubble marked o is taken away
    /// before the round ends.
    /// </param>
    /// <param name="left">What the round's end changed in the subject: its state, the cells it stands on, or that it's gone.</param>
    /// <param name="count">The goal afterwards.</param>
    [Theory]
    [InlineData("ParrotCircle", "goal: Bird\nB _ _ B\n _ X _\n. _ _ .", "", 1)]
    [InlineData("ParrotDiamond", "goal: Bird\nB X B B\n _ _ .\n. _ . .", "", 1)]
    [InlineData("ParrotTriangle", "goal: Bird\nB X B B\n _ _ .", "", 1)]
    [InlineData("Slate", "_ X _ B\n . . .", "", 1)]
    [InlineData("Slate1", "B B _ B\n . X .\n. _ . .", "", 3)]
    [InlineData("Slate2", "B _ B B\n . X .\n. . _ .", "", 3)]
    [InlineData("Antenna", "goal: Antenna\n. . . . .\n . . . .\n. . X G .\n . . . .", "", 1)]
    [InlineData("Antenna", "goal: Antenna\n. . . . .\n . . . .\n. . X . .\n . . . .", "gone", 0)]
    [InlineData("Alien", "goal: Alien\nR R R R\n R o R\nR . R R\n . . .", "at 1,1", 1)]
    public void Every_large_item_answers_a_rounds_end(string subject, string board, string left, int count)
    {
        // The first two lines define the marks for this board: X becomes the subject, and o a
        // purple bubble, a colour that no board here uses otherwise. That makes the bubble to be
        // taken away easy to find by its type later on.
        using var game = TestGame.InLevel($"X = {subject}\no = P\n{board}", shooter: "Y");
        var cells = Grid.Cells.SelectMany(row => row).ToList();
        // The alien is fetched from the match, since it isn't looked up as the item of a cell. Any
        // other subject is found by the name of its type in the first cell that holds it; an empty
        // cell gives an empty name and so can't match.
        var item = subject == "Alien" ? Match.Alien! : cells.Select(cell => cell.CurItem).First(each => $"{each?.GetItemType()}" == subject)!;
        // Takes away the purple bubble where the board has one, which is only the alien's. The
        // list is made before the first attack, so the attacks can't alter the choice of cells
        // while it is being walked.
        cells.Where(cell => cell.CurItem?.GetItemType() == ItemType.BubblePurple).ToList().ForEach(cell => cell.OnSpecialAttack());
        game.Settle();
        // Taken only after the board has settled, so that what the purple bubble's removal did is
        // part of the starting point and isn't mistaken for an effect of the round's end.
        var (before, look) = (game.Board, Look(item));

        // No shot is fired here. Putting the match into its running state by hand is enough for
        // the settling that follows to carry it through a round's end.
        Match.State = MatchState.Run;
        game.Settle();
        game.AssertAtRest();

        // An item without cells has been recycled and is reported as "gone" alone. Otherwise up to
        // three words are gathered: its new state, its new cells, and "moved" if it kept its cells
        // but its position shifted by more than 0.001, a margin for rounding. A change of cells
        // hides "moved", since it implies it. The alien ends in the cell the purple bubble held,
        // hence "at 1,1".
        var now = Look(item);
        var changes = now.Cells == "" ? ["gone"] : new[]
        {
            now.State == look.State ? "" : now.State,
            now.Cells == look.Cells ? "" : $"at {now.Cells}",
            now.Cells == look.Cells && Vector2.Distance(now.Where, look.Where) > 0.001f ? "moved" : "",
        };
        // Empty words are dropped before joining, so an expected empty string means that neither
        // state, cells nor position changed. The count depends on the board's goal: without a goal
        // line it is the bubbles, so the two boards with three blues expect 3.
        Assert.Equal((left, count), (string.Join(' ', changes.Where(word => word != "")), Match.CollectCount));
        // The surroundings must come through untouched as well. An item that goes takes its mark
        // off the board, so that case is left out. The alien's row is checked too, although it
        // changes cell, which means that the board's text doesn't show the alien.
        if (left != "gone")
            Assert.Equal(before, game.Board);

        (string Cells, Vector2 Where, string State) Look(Item item) => item.HasRecycled
            ? ("", default, "")
            : (Places(item == Match.Alien ? [Match.Alien.CurCell!] : cells.Where(cell => cell.CurItem == item)),
                item.ItemTransform.Position, StateOf(item));
    }

    /// <summary>
    /// Plays one row of the table on a fresh game and returns the outcome in the table's own
    /// wording. The first word is the mark in the subject's cell and the rest a detail that depends
    /// on the event. The game is disposed on the way out, after the returned pair has been worked
    /// out.
    /// </summary>
    private static (string Left, int Count) Play(string subject, Event what)
    {
        // The usual board holds seven bubbles, and a subject that is a bubble itself makes eight.
        // From that the plain blue's counts follow: 8 after a round's end, 9 when the yellow shot
        // stays, 7 when the subject is destroyed, and 5 when the green shot takes three greens
        // with it. There is no yellow on it, so a yellow shot matches only a yellow subject. The
        // board for a drop is smaller: one blue holds the subject and a green stands apart, which
        // leaves a count of 1 when the subject is lost.
        using var game = TestGame.InLevel(what == Event.Drop ? $"B . G\n {subject} ." : $"""
            B R R B G G
             . . {subject} G .
            . . . . . .
            """, shooter: "Y");
        // Column first, then row. These must follow the two boards above: the subject is the first
        // item of the second row in a drop, and the third one otherwise.
        var (x, y) = what == Event.Drop ? (0, 1) : (2, 1);
        // The item is kept because a drop takes it out of its cell, where it could no longer be
        // looked up. Its state is noted before anything happens, as the measure for a round's end.
        var (item, before) = (ItemAt(x, y), StateOf(ItemAt(x, y)));
        var fate = "";
        // The shot cells are chosen by their neighbours. Column 2 of row 2 lies right below the
        // subject and touches nothing else that is filled. Column 4 of row 1 touches the three
        // greens, but is two columns away from the subject, so the subject only sees a neighbour
        // burst.
        if (what == Event.Hit)
            Land(ItemType.BubbleYellow, 2, 2);
        else if (what == Event.BesideBurst)
            Land(ItemType.BubbleGreen, 4, 1);
        else if (what == Event.Attack)
            Cell(2, 1).OnSpecialAttack();
        else if (what == Event.Drop)
        {
            // Striking the blue at the top removes the only filled cell that the subject touches.
            // The drop check is then called by hand, so that the fate can be read at once, without
            // waiting for a round to reach it.
            Cell(0, 0).OnSpecialAttack();
            Match.CheckDrop(true);
            // Read before the game settles, while the item is still on its way out and its flags
            // tell how it goes. "flies" isn't tested for: it is what remains when the item is
            // neither dropping nor dead.
            fate = item.IsDroping ? "falls" : item.IsDead ? "dies" : "flies";
        }
        else
            Match.State = MatchState.Run;
        game.Settle();
        game.AssertAtRest();

        // Row 1 is indented, so it is trimmed before it is split, or the columns would be off. The
        // board's text can end before that row once nothing stands there, as after a drop that
        // leaves only the green at the top, and a missing row counts as an empty cell.
        var mark = game.Board.Split('\n').ElementAtOrDefault(1)?.Trim().Split(' ')[x] ?? ".";
        // A round's end looks the item up afresh, since the one in the cell may have been
        // replaced, and adds its state only if it differs. A cycling bubble thus reads
        // "BubbleRandomBlue Green", while a spider that turns into a rope over the same red bubble
        // shows only its new mark. A hit looks at the shot's cell instead, and a drop adds the
        // fate noted above.
        var detail = what switch
        {
            Event.Hit when Cell(2, 2).CurItem is not null => " shot stays",
            Event.Drop => $" {fate}",
            Event.RoundEnd when Cell(x, y).CurItem is { } after && StateOf(after) is var now && now != before => $" {now}",
            _ => "",
        };
        return (mark + detail, Match.CollectCount);
    }

    /// <summary>
    /// Builds the state from the words that apply, in this fixed order, and drops the empty ones: a
    /// covered red bubble gives "Red shut", a colourless item with no special state an empty
    /// string. Spikes, lamps and rebound walls give one of two words, so that a flip in either
    /// direction shows. The lamp's fog is read from whether its cloud effect is active, and a
    /// wall's word from the view of its cell, so a wall without a cell adds none.
    /// </summary>
    private static string StateOf(Item item) => string.Join(' ', new[]
    {
        item.GetMatchColor() == MatchColor.None ? "" : item.GetMatchColor().ToString(),
        item.IsCovered() ? "shut" : "",
        item is IronTribulusItem spikes ? spikes.IsTribulusEnable() ? "armed" : "harmless" : "",
        item is MagicLamp ? item.ShowTransform["effect_magic_lamp_cloud"].Active ? "foggy" : "clear" : "",
        Item.IsReboundBubble(item) && item.CurrentCell?.CellView is { } view ? view.Rebound ? "rebound" : "flat" : "",
    }.Where(word => word != ""));
}
