/*
 * Gathers event registrations so that one Clear ends them together, each handler wrapped in a
 * Subscription that serves as its own owner.
 */
namespace Orbfall.Game;

/// <summary>Event handlers that end together. Unlike with <see cref="ZEventSystem.Regist"/>, they may be any delegates.</summary>
internal sealed class EventSubscriptions
{
    private readonly List<Subscription> _subscriptions = [];

    public void Add(EventConst eventType, ZeventHandler handler)
    {
        var subscription = new Subscription(eventType, handler);
        _subscriptions.Add(subscription);
        // Regist refuses a handler whose target isn't the owner, so lambdas and static methods get
        // in through Handle, which belongs to the subscription.
        ZEventSystem.Regist(eventType, subscription, subscription.Handle);
    }

    public void Clear()
    {
        foreach (var subscription in _subscriptions)
            ZEventSystem.DeRegist(subscription.EventType, subscription);
        _subscriptions.Clear();
    }

    private sealed record Subscription(EventConst EventType, ZeventHandler Handler)
    {
        public void Handle(object?[] args) => Handler(args);
    }
}
