using System.Buffers.Binary;
using System.Text;
using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

// Pictures whose headers, checksums and all, claim sizes from the longest side that the renderer holds up to vast ones.
internal sealed partial class MutatedRun
{
    private const int VastSide = 20000;

    private static readonly int[] OversizedSides = [Atlas.LongestSide, Atlas.LongestSide + 1, 8000, 16000, VastSide];

    private bool IsPicture => Input is MutatedInput.PictureOverride or MutatedInput.OversizedPicture or MutatedInput.PictureChunk;

    /// <summary>Sizes of a chunk besides the image, up to 60 MB, which leaves the file within what the game reads.</summary>
    private static readonly int[] ChunkMegabytes = [1, 8, 20, 50, 60];

    /// <summary>Chunks that hold no image: texts, plain and international, and one of a program's own.</summary>
    private static readonly string[] ChunkTypes = ["tEXt", "iTXt", "prVt"];

    /// <summary>A real picture of a sprite that the walk shows, and where it goes: mostly a sprite, sometimes a background.</summary>
    internal byte[] OversizedOriginal(Random random)
    {
        var (name, png) = Pictures.Value.ElementAt(random.Next(Pictures.Value.Count));
        _overridePath = name == "battle_bg_normal" && random.Next(2) == 0 ? "ExternalPic/GameBg.png" : $"ExternalSprite/{name}.png";
        return png;
    }

    /// <summary>The same picture under a header that claims another size, one side or both, with its checksum made right.</summary>
    internal static (byte[], string) Oversize(Random random, byte[] png)
    {
        var copy = png.ToArray();
        var (width, height) = (Side(), Side());
        var which = random.Next(3);
        if (which != 1)
            BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        if (which != 0)
            BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), PngHeader.Checksum(copy.AsSpan(12, 17)));
        return (copy, $"a header claiming {PngHeader.Read(copy).Width} by {PngHeader.Read(copy).Height}");

        int Side() => random.Next(2) == 0
            ? OversizedSides[random.Next(OversizedSides.Length)]
            : random.Next(Atlas.LongestSide, VastSide + 1);
    }

    /// <summary>
    /// The same picture with one large chunk besides the image, right after its header or right before its end, its
    /// checksum made right.
    /// </summary>
    internal static (byte[], string) Chunked(Random random, byte[] png)
    {
        var size = ChunkMegabytes[random.Next(ChunkMegabytes.Length)] << 20;
        var type = ChunkTypes[random.Next(ChunkTypes.Length)];
        var chunk = new byte[12 + size];
        BinaryPrimitives.WriteInt32BigEndian(chunk, size);
        Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
        var data = chunk.AsSpan(8, size);
        if (type == "prVt")
            random.NextBytes(data);
        else
        {
            data.Fill((byte)'x');
            Encoding.ASCII.GetBytes(type == "iTXt" ? "Comment\0\0\0\0\0" : "Comment\0", data);
        }
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + size), PngHeader.Checksum(chunk.AsSpan(4, 4 + size)));
        // The header's chunk ends 33 bytes in; the end's chunk takes the last 12.
        var isEarly = random.Next(2) == 0;
        var at = isEarly ? 33 : png.Length - 12;
        return ([.. png.AsSpan(0, at), .. chunk, .. png.AsSpan(at)],
            $"a {type} chunk of {size >> 20} MB {(isEarly ? "after the header" : "before the end")}");
    }

    /// <summary>
    /// Reads a player's picture that the game took as the desktop does when the first scene shows it: decodes it, and
    /// fills as many pixels as the renderer would at most give it. Native memory and other threads do that work, so it is
    /// measured with the process alone.
    /// </summary>
    private Footprint ReadAsTheDesktop()
    {
        if (!IsPicture || ResRef.LoadSprite(OverrideSprite) is not { OpenPng: not null } sprite)
            return default;
        return Measured(() =>
        {
            using var artwork = Artwork.Of(sprite, line => Run.Current.Setup.Log(LogLevel.Error, line));
            var size = PixelSize.Of(Vector2.Min(artwork.Size, new Vector2(Atlas.LongestSide)));
            artwork.Rasterise(new uint[(size.Width + 2) * (size.Height + 2)], size, rim: 1);
        });
    }
}
