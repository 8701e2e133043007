/*
 * Checks that AudioClip works out its length from the WAV header and refuses a header that
 * promises more samples than the file holds. Both tests build their sound through Clip, which can
 * make the two sizes disagree.
 */
using System.Buffers.Binary;

namespace Orbfall.Engine.Tests;

public sealed class AudioClipTests
{
    /// <summary>
    /// A second takes 44100 samples of 2 bytes, so 88200 bytes last 1 second and 44100 bytes half
    /// of one.
    /// </summary>
    [Theory]
    [InlineData(88200u, 1)]
    [InlineData(44100u, 0.5f)]
    public void A_clip_is_as_long_as_its_samples(uint dataSize, float seconds)
    {
        Assert.Equal(seconds, Clip(dataSize, (int)dataSize).Length);
    }

    /// <summary>
    /// The cases are a size near 2 GB, one just a byte too long, and the largest unsigned value,
    /// which would be -1 if read as signed.
    /// </summary>
    [Theory]
    [InlineData(0x7FFFFFF0u, 5292)]
    [InlineData(5293u, 5292)]
    [InlineData(uint.MaxValue, 0)]
    public void A_clip_whose_samples_run_past_its_file_is_refused(uint dataSize, int actual)
    {
        Assert.Throws<InvalidDataException>(() => Clip(dataSize, actual).Length);
    }

    /// <summary>Mono 16-bit sound at 44.1 kHz, whose header gives one data size and whose file holds another.</summary>
    private static AudioClip Clip(uint dataSize, int actual)
    {
        var wav = new byte[44 + actual];
        "RIFF"u8.CopyTo(wav);
        // This size counts what follows the first 8 bytes and stays true to the file; only the
        // data size at 40 may be wrong.
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(4), (uint)(36 + actual));
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(24), 44100);
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(28), 88200);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), dataSize);
        return new AudioClip("sound", () => new MemoryStream(wav));
    }
}
