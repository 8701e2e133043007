namespace Orbfall.Game;

/// <summary>Hears an event. Its payload is read by position; see <see cref="Arguments.At{T}(object?[], int, T)"/>.</summary>
internal delegate void ZeventHandler(object?[] args);

/// <summary>Carries events to their handlers, in the order in which those registered.</summary>
internal static class ZEventSystem
{
    private static Dictionary<EventConst, Channel> _events => Run.Shared<Dictionary<EventConst, Channel>>();

    /// <summary>Registers a handler, which must be a method of its owner.</summary>
    public static void Regist(EventConst eventType, object? obj, ZeventHandler? method)
    {
        if (obj is null)
            return;
        if (method is null)
        {
            ZLog.e("ZEventSystem.Regist failed, eventType:{0} obj:{1}, no event handler", eventType, obj);
            return;
        }
        if (!ReferenceEquals(method.Target, obj))
        {
            ZLog.e("ZEventSystem.Regist failed, eventType:{0} obj:{1}, obj and event handler not compatiable", eventType, obj);
            return;
        }

        if (!_events.TryGetValue(eventType, out var channel))
            _events[eventType] = channel = new Channel();
        channel.Pairs.Add(new EventPair(obj, method));
    }

    /// <summary>Silences an owner's handlers of the event, or everyone's when there is no owner.</summary>
    public static void DeRegist(EventConst eventType, object? obj)
    {
        if (!_events.TryGetValue(eventType, out var channel))
            return;
        foreach (var pair in channel.Pairs)
            pair.Removed |= obj is null || ReferenceEquals(pair.Obj, obj);
        channel.Purge();
    }

    /// <summary>
    /// Calls every handler, those that register meanwhile included. A failing one is logged and stops no other.
    /// </summary>
    public static void Dispatch(EventConst eventType, params object?[] args)
    {
        if (!_events.TryGetValue(eventType, out var channel))
            return;

        channel.Depth++;
        for (var i = 0; i < channel.Pairs.Count; i++)
        {
            if (channel.Pairs[i] is { Removed: false } pair)
                _call(eventType, pair.Method, args);
        }
        channel.Depth--;
        channel.Purge();
    }

    private static void _call(EventConst eventType, ZeventHandler method, object?[] args)
    {
        try
        {
            method(args);
        }
        catch (Exception failure) when (failure is not DamagedFileException)
        {
            ZLog.e("ZEventSystem.Dispatch failed, eventType {0}\n{1}\n{2}", eventType, failure.Message, failure.StackTrace);
        }
    }

    private sealed record EventPair(object Obj, ZeventHandler Method)
    {
        public bool Removed { get; set; }
    }

    private sealed class Channel
    {
        public List<EventPair> Pairs { get; } = [];

        /// <summary>How many dispatches are walking the list, which must keep its positions until the last has ended.</summary>
        public int Depth { get; set; }

        public void Purge()
        {
            if (Depth == 0)
                Pairs.RemoveAll(static pair => pair.Removed);
        }
    }
}
