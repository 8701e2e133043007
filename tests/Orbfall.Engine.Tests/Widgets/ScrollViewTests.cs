/*
 * Exercises a scroll view 400 high over content 3000 high, which leaves 2600 of travel. Input
 * comes from simulated drags and wheel turns or from direct handler calls, and the result is read
 * from the content's anchored Y, which is 0 at the top and grows as the list scrolls down.
 */
namespace Orbfall.Engine.Tests;

public sealed class ScrollViewTests : EngineTest
{
    private readonly Node _content = new Node("content").Sized(200, 3000).Anchored(Anchor.Top).Pivoted(Anchor.Top);
    private readonly ScrollView _view;

    /// <summary>
    /// Built here because a field initializer cannot refer to _content, another instance field.
    /// </summary>
    public ScrollViewTests() => _view = Ui.Attach(Make.Scroll("list", _content).Sized(200, 400)).Get<ScrollView>();

    private float Scrolled => _content.AnchoredPosition.Y;

    [Fact]
    public void Content_follows_a_drag_along_its_axis_glides_on_and_comes_to_rest()
    {
        Press(Ui.Position);
        DragBy(50, 150, frames: 10);
        AssertNear(new Vector2(0, 150), _content.AnchoredPosition);

        Release();
        Step(300);
        Assert.InRange(Scrolled, 300, 700);

        // Subscribed only after the glide, so any event in the next ten steps would mean the
        // content had not come to rest.
        _view.Moved += Note("moved");
        Step(10);
        AssertEvents("");
        _view.NormalizedPosition = Vector2.Zero;
        Step(10);
        AssertEvents("moved");
        Assert.Equal(2600, Scrolled, 0.01f);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    [InlineData(ScrollMovement.Elastic, -100, -30)]
    public void Content_pulled_past_its_end_returns_exactly(ScrollMovement movement, float least, float most)
    {
        _view.Movement = movement;

        Press(Ui.Position);
        DragBy(0, -150, frames: 10);
        Assert.InRange(Scrolled, least, most);
        Release();
        Step(60);

        // Compared without tolerance: the spring must settle on exactly 0 with no velocity left
        // over.
        Assert.Equal((0, default), (Scrolled, _view.Velocity));
    }

    [Fact]
    public void Content_caught_while_springing_back_does_not_jump()
    {
        _content.At(0, -100);
        var pointer = new PointerEvent(Ui.Position, default, Ui.Position);

        // The pointer has not moved, so the content must stay at -100. Applying the elastic
        // resistance afresh to an offset already past the end would pull it closer to 0.
        _view.OnBeginDrag(pointer);
        _view.OnDrag(pointer);

        Assert.Equal(-100, Scrolled, 0.01f);
    }

    [Fact]
    public void Clamping_works_in_a_window_of_no_size_and_rests_short_content_at_its_pivot()
    {
        _view.Node.SetScale(0);
        _view.Movement = ScrollMovement.Clamped;
        _content.At(0, 9000);
        Step();
        Assert.Equal(2600, Scrolled);

        // Content shorter than the window has no travel, so it goes back to 0 without a Step.
        _content.Sized(200, 100);
        _view.Movement = ScrollMovement.Elastic;
        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void The_wheel_scrolls_from_over_a_button_and_never_past_the_end()
    {
        _content.Add(Box("button").Stretched().With<Button>());
        Run.Input.MoveTo(Ui.Position);

        Run.Input.TurnWheel(-2);
        Step(40);
        Assert.InRange(Scrolled, 100, 400);

        Run.Input.TurnWheel(50);
        Step(3);
        Assert.Equal(0, Scrolled);
    }
}
