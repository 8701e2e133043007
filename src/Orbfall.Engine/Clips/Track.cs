/*
 * Samples keyframe tracks and writes the results to node properties. A BoundTrack reads its
 * property's rest value once, when built, so it must be built before any clip moves the node. Show
 * works from that stored value, not the current one, so repeated frames don't add up, and Rest
 * writes it back.
 */
namespace Orbfall.Engine;

internal enum Channel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>The keys of one property of one node.</summary>
internal sealed record Track(string Path, Channel Channel, Keyframe[] Keys)
{
    /// <summary>
    /// Needs at least one key, in ascending time. Outside the keys the nearest end value holds;
    /// between keys at 1 and 3, time 1.5 gives the later key's ease 0.25.
    /// </summary>
    public float Sample(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            // Two keys at one time make a jump: the strict test passes over the pair, so the
            // divisor is never zero.
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return Keys[^1].Value;
    }
}

/// <summary>A track tied to its node, remembering the property's value at rest.</summary>
internal sealed class BoundTrack
{
    private readonly Track _track;
    private readonly Node _node;
    private readonly float _rest;

    public BoundTrack(Track track, Node root)
    {
        _track = track;
        _node = track.Path == "" ? root : root[track.Path];
        _rest = track.Channel switch
        {
            Channel.X => _node.AnchoredPosition.X,
            Channel.Y => _node.AnchoredPosition.Y,
            Channel.Rotation => _node.Rotation,
            Channel.ScaleX => _node.Scale.X,
            Channel.ScaleY => _node.Scale.Y,
            _ => _node.GetOrAdd<CanvasGroup>().Alpha,
        };
    }

    public void Show(float time, float pixel)
    {
        var value = _track.Sample(time);
        Set(_track.Channel switch
        {
            Channel.X or Channel.Y => _rest + value * pixel,
            Channel.Rotation => _rest + value,
            Channel.ScaleX or Channel.ScaleY => _rest * value,
            _ => value,
        });
    }

    public void Rest() => Set(_rest);

    private void Set(float value)
    {
        switch (_track.Channel)
        {
            case Channel.X: _node.AnchoredPosition = _node.AnchoredPosition with { X = value }; break;
            case Channel.Y: _node.AnchoredPosition = _node.AnchoredPosition with { Y = value }; break;
            case Channel.Rotation: _node.Rotation = value; break;
            case Channel.ScaleX: _node.Scale = _node.Scale with { X = value }; break;
            case Channel.ScaleY: _node.Scale = _node.Scale with { Y = value }; break;
            // The constructor has already added the group if it was missing.
            default: _node.Get<CanvasGroup>().Alpha = value; break;
        }
    }
}
