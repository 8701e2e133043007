namespace Orbfall.Engine;

/// <summary>A sound stored as a WAV file. Its length is known without a sound device.</summary>
public sealed class AudioClip(string name, Func<Stream> open)
{
    private readonly Lazy<float> _length = new(() =>
    {
        using var stream = open();
        return WaveHeader.Read(stream).Seconds;
    });

    public string Name => name;

    /// <summary>
    /// In seconds. Throws <see cref="InvalidDataException"/> when the file is not a WAV file, is shorter than it says,
    /// or holds samples that the game can't play (<see cref="WaveHeader"/>).
    /// </summary>
    public float Length => _length.Value;

    public Stream Open() => open();
}
