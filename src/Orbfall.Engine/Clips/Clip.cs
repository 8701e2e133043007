namespace Orbfall.Engine;

/// <summary>A value at a time. The ease shapes the way from the key before.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value, Ease.InOutSine);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A named keyframe animation of a node tree. Paths lead from the player's node ("" is that node). Moves are in pixels and,
/// like turns, are added to the rest pose; scales multiply it.
/// </summary>
public sealed class Clip(string name, float length)
{
    private readonly List<Track> _tracks = [];

    public string Name => name;
    public float Length => length;

    internal IReadOnlyList<Track> Tracks => _tracks;

    public Clip X(string path, params Keyframe[] keys) => Add(path, Channel.X, keys);

    public Clip Y(string path, params Keyframe[] keys) => Add(path, Channel.Y, keys);

    public Clip Rotation(string path, params Keyframe[] keys) => Add(path, Channel.Rotation, keys);

    public Clip Scale(string path, params Keyframe[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public Clip ScaleX(string path, params Keyframe[] keys) => Add(path, Channel.ScaleX, keys);

    public Clip ScaleY(string path, params Keyframe[] keys) => Add(path, Channel.ScaleY, keys);

    /// <summary>Sets the alpha of the node's canvas group, which fades all below it too.</summary>
    public Clip Alpha(string path, params Keyframe[] keys) => Add(path, Channel.Alpha, keys);

    private Clip Add(string path, Channel channel, Keyframe[] keys)
    {
        _tracks.Add(new Track(path, channel, keys));
        return this;
    }
}
