/*
 * Checks which widget a tap reaches and how a press turns into a click or a drag. The first test
 * lays covers of many kinds over a box and asks Input.WidgetAt for the winner. The others nest a
 * button in a panel that takes drags, play the pointer through the helpers of EngineTest, and read
 * from the shared Events which of the two was called.
 */
namespace Orbfall.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// True means that the cover takes the tap, false that it falls through to the box below. Each
    /// kind needs its own arm in the switch of the test, as the last arm takes whatever is left.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "clear", true }, { "mirrored", true }, { "turned onto the point", true }, { "faded out", true },
        { "ignoring taps", false }, { "flat", false }, { "hidden", false }, { "on a lower layer", false },
        { "clipped", false }, { "deaf", false }, { "deaf above a raycaster", false }, { "with its raycaster off", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_topmost_solid_widget_takes_the_tap(string kind, bool blocks)
    {
        Ui.Get<Canvas>().Layer = SortingLayer.UI7;
        var below = Ui.Attach(Box("below"));
        var cover = Box("cover");
        // Some covers depend on numbers. The turned one is 400 by 10 and 150 above the point, so
        // it reaches the point by its rotation alone. The clipped one lies over the point, but its
        // mask shows x from 20 to 40. The one on a lower layer has a high order, which must not
        // outweigh the layer.
        Ui.Add(kind switch
        {
            "clear" => cover.Tinted(Color.Clear),
            "mirrored" => cover.Scaled(-1, 1),
            "turned onto the point" => cover.Sized(400, 10).At(0, 150).Rotated(90),
            "faded out" => cover.With(new CanvasGroup { Alpha = 0 }),
            "ignoring taps" => cover.IgnoringTaps(),
            "flat" => cover.Scaled(0),
            "hidden" => cover.Hidden(),
            "on a lower layer" => cover.With(new Canvas { Layer = SortingLayer.UI6, Order = 500 }),
            "clipped" => Make.Group("mask", cover.At(-30, 0)).Sized(20).At(30, 0).With<ClipMask>(),
            "deaf" => cover.With(new CanvasGroup { TakesTaps = false }),
            "deaf above a raycaster" => Make.Group("group", cover.With<Raycaster>()).With(new CanvasGroup { TakesTaps = false }),
            _ => cover.With(new Raycaster { Enabled = false }),
        });

        Assert.Same(blocks ? cover : below, Input.WidgetAt(Ui.Position));
    }

    [Fact]
    public void A_click_goes_to_the_nearest_listener_and_needs_the_release_there_too()
    {
        // The icon is what lies under the pointer, so the click has to climb from it to the
        // button.
        var button = Box("button").Add(Box("icon", 20)).AddComponent<Button>();
        button.Clicked += Note("click");
        Ui.Add(Box("panel", 400).With(new Dragged(Events)).Add(button.Node));

        Click(Ui.Position);
        AssertEvents("click");

        // A disabled button still swallows the click; if it passed on, the panel would report
        // panel-click.
        button.Interactable = false;
        Click(Ui.Position);
        AssertEvents("");

        button.Interactable = true;
        // The button reaches 50 pixels from its centre. Pressing at 48 and moving 5 leaves it at
        // 53, yet stays below the ten pixels that would start a drag.
        Press(Ui.Position + new Vector2(48, 0));
        DragBy(5, 0);
        Release();
        AssertEvents("");
    }

    [Theory]
    [InlineData(9, "click")]
    [InlineData(10, "begin drag end")]
    public void A_drag_starts_at_ten_pixels_goes_up_the_tree_and_cancels_the_click(float distance, string events)
    {
        var button = Box("button").AddComponent<Button>();
        button.Clicked += Note("click");
        Ui.Add(Box("panel", 400).With(new Dragged(Events)).Add(button.Node));

        // Even after 10 pixels the pointer is still over the button, so it is the drag and not
        // leaving the button that cancels the click.
        Press(Ui.Position);
        DragBy(distance, 0);
        Release();

        AssertEvents(events);
    }

    /// <summary>
    /// Stands in the panel around the button and reports what reaches it. No test expects
    /// panel-click, so a click that climbs too far fails.
    /// </summary>
    private sealed class Dragged(List<string> events) : PointerListener
    {
        public override bool TakesDrags => true;

        public override void OnPointerClick(PointerEvent pointer) => events.Add("panel-click");

        public override void OnBeginDrag(PointerEvent pointer) => events.Add("begin");

        public override void OnDrag(PointerEvent pointer) => events.Add("drag");

        public override void OnEndDrag(PointerEvent pointer) => events.Add("end");
    }
}
