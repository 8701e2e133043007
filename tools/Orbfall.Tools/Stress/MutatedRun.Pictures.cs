using System.Buffers.Binary;
using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

// Pictures whose headers, checksums and all, claim sizes from the longest side that the renderer holds up to vast ones.
internal sealed partial class MutatedRun
{
    private const int VastSide = 20000;

    private static readonly int[] OversizedSides = [Atlas.LongestSide, Atlas.LongestSide + 1, 8000, 16000, VastSide];

    private bool IsPicture => Input is MutatedInput.PictureOverride or MutatedInput.OversizedPicture;

    /// <summary>A real picture of a sprite that the walk shows, and where it goes: mostly a sprite, sometimes a background.</summary>
    private byte[] OversizedOriginal(Random random)
    {
        var (name, png) = Pictures.Value.ElementAt(random.Next(Pictures.Value.Count));
        _overridePath = name == "battle_bg_normal" && random.Next(2) == 0 ? "ExternalPic/GameBg.png" : $"ExternalSprite/{name}.png";
        return png;
    }

    /// <summary>The same picture under a header that claims another size, one side or both, with its checksum made right.</summary>
    private static (byte[], string) Oversize(Random random, byte[] png)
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
    /// Reads a player's picture that the game took as the desktop does when the first scene shows it: decodes it, and
    /// fills as many pixels as the renderer would at most give it. Native memory and other threads do that work, so it is
    /// measured with the process alone.
    /// </summary>
    private Footprint ReadAsTheDesktop()
    {
        if (!IsPicture || ResRef.LoadSprite(OverrideSprite) is not { Png.IsEmpty: false } sprite)
            return default;
        return Measured(() =>
        {
            using var artwork = Artwork.Of(sprite, line => Run.Current.Setup.Log(LogLevel.Error, line));
            var size = PixelSize.Of(Vector2.Min(artwork.Size, new Vector2(Atlas.LongestSide)));
            artwork.Rasterise(new uint[(size.Width + 2) * (size.Height + 2)], size, rim: 1);
        });
    }
}
