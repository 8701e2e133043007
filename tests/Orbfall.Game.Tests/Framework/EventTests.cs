/*
 * Checks how ZEventSystem dispatches to handlers that come, go, fail or dispatch again, and how
 * ZEventListener tells clicks, drags and long presses apart. The dispatch tests register named
 * Hearer objects for one event, and _heard collects the names in the order of the calls. The
 * pointer tests put a pad in the middle of the screen and move the game's pointer and clock over
 * it.
 */
namespace Orbfall.Game.Tests;

public sealed class EventTests : IDisposable
{
    private const EventConst Event = EventConst.OnShowCombo;

    private readonly TestGame _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Handlers_that_join_or_leave_during_a_dispatch_do_so_at_once()
    {
        Hearer? leaver = null;
        // The lambda reads leaver only when the event is dispatched, by which time the variable
        // has been set below.
        Regist("first", _ =>
        {
            ZEventSystem.DeRegist(Event, leaver);
            Regist("joiner");
        });
        leaver = Regist("leaver");

        ZEventSystem.Dispatch(Event);
        // A null object removes all the handlers of the event, so the second dispatch adds nothing
        // to _heard.
        ZEventSystem.DeRegist(Event, null);
        ZEventSystem.Dispatch(Event);

        Assert.Equal(["first", "joiner"], _heard);
    }

    [Fact]
    public void A_nested_dispatch_makes_the_outer_one_skip_nobody()
    {
        Regist("once", self =>
        {
            // Leaving before the nested dispatch keeps this handler from calling itself without
            // end. "other" is then heard twice, once from the inner and once from the outer
            // dispatch.
            ZEventSystem.DeRegist(Event, self);
            ZEventSystem.Dispatch(Event);
        });
        Regist("other");

        ZEventSystem.Dispatch(Event);

        Assert.Equal(["once", "other", "other"], _heard);
    }

    [Fact]
    public void Failing_and_foreign_handlers_are_logged_and_spoil_nothing()
    {
        _game.ExpectError("ZEventSystem.Dispatch failed, eventType OnShowCombo\nbroken");
        _game.ExpectError("obj and event handler not compatiable");
        Regist("broken", _ => throw new InvalidOperationException("broken"));
        // The inner Regist adds "sound" under its own object. The outer one pairs the same handler
        // with this test object and is refused; otherwise "sound" would be heard twice.
        ZEventSystem.Regist(Event, this, Regist("sound").Hear);

        ZEventSystem.Dispatch(Event);

        Assert.Equal(["broken", "sound"], _heard);
    }

    /// <summary>
    /// The limit lies between 9 and 11: a listener with drag handlers loses its click at 11, and
    /// one without them keeps it.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 1)]
    [InlineData(true, 11, 0)]
    [InlineData(false, 11, 1)]
    public void A_drag_cancels_the_click_only_for_a_listener_that_follows_drags(bool followsDrags, float distance, int clicks)
    {
        var listener = Pad();
        listener.OnClick = () => _heard.Add("click");
        if (followsDrags)
            listener.OnStartDrag = listener.OnDraging = listener.OnStopDrag = _ => { };

        _game.Drag(UIViewRoot.ScreenCenter, UIViewRoot.ScreenCenter + new Vector2(distance, 0));

        Assert.Equal(clicks, _heard.Count);
    }

    [Fact]
    public void A_long_press_repeats_from_one_second_on_until_the_release()
    {
        Pad().OnLongPress = () => _heard.Add("held");

        _game.Press(UIViewRoot.ScreenCenter);
        _game.Advance(0.95f);
        Assert.Empty(_heard);

        // The press has now lasted 1.25 seconds and called three times; the half second after the
        // release must add none.
        _game.Advance(0.3f);
        _game.Release();
        _game.Advance(0.5f);
        Assert.Equal(3, _heard.Count);
    }

    private static ZEventListener Pad() => ZEventListener.Get(
        UIViewRoot.Instance.RootTransform.Attach(Make.Fill("pad", Color.White).Sized(200).Sorted(SortingLayer.Overlay, 1)));

    private Hearer Regist(string name, Action<Hearer>? react = null)
    {
        var hearer = new Hearer(self =>
        {
            // The name is noted before react runs, so a handler that throws still counts as heard.
            _heard.Add(name);
            react?.Invoke(self);
        });
        ZEventSystem.Regist(Event, hearer, hearer.Hear);
        return hearer;
    }

    /// <summary>
    /// Passes itself to react, so that a lambda can deregister its own hearer without a variable
    /// for it.
    /// </summary>
    private sealed class Hearer(Action<Hearer> react)
    {
        public void Hear(object?[] args) => react(this);
    }
}
