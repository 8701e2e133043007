using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Orbfall.Desktop;
using Orbfall.Game;
using SkiaSharp;

namespace Orbfall.Tools;

// A player's own sounds and pictures, damaged, and links that lead round in a loop or out of the data folder.
internal sealed partial class MutatedRun
{
    /// <summary>Sounds that the walk plays: a button's, a shot's, a burst's, a window's and the map's music.</summary>
    private static readonly string[] WalkedSounds =
    [
        "sound_common_btn", "sound_common_btn", "sound_shoot_bubble", "sound_bubble_eliminate", "sound_dialog_in",
        "sound_space_bg",
    ];

    /// <summary>Pictures that the walk shows, as sprites or, under their texture name, as a background.</summary>
    private static readonly string[] WalkedPictures =
        ["battle_bg_normal", "star_lit", "item_prop_coin", "item_bubble_red", "white_round", "map_island_1"];

    private static readonly string[] OverrideFolders = ["ExternalPic", "ExternalAudio", "ExternalSprite", "Levels"];

    private static readonly Lazy<Dictionary<string, byte[]>> Pictures =
        new(MakePictures, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The path of the damaged file in the data folder, or of the folder that holds the links.</summary>
    private string _overridePath = "";

    private string OverrideName => Path.GetFileNameWithoutExtension(_overridePath);

    /// <summary>A real file to damage: a shipped sound, or a picture of a shipped sprite as a player would save it.</summary>
    internal byte[] OverrideOriginal(Random random)
    {
        if (IsSound)
        {
            var name = WalkedSounds[random.Next(WalkedSounds.Length)];
            _overridePath = $"ExternalAudio/{name}.wav";
            using var stream = AssetLibrary.Shipped.Sounds[name].Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
        if (Input == MutatedInput.PictureOverride)
        {
            var (name, png) = Pictures.Value.ElementAt(random.Next(Pictures.Value.Count));
            _overridePath = random.Next(3) switch
            {
                0 => $"ExternalPic/{(name == "battle_bg_normal" ? "GameBg" : name)}.png",
                1 => $"ExternalPic/skies/{name}.png",
                _ => $"ExternalSprite/{name}.png",
            };
            return png;
        }
        _overridePath = OverrideFolders[random.Next(OverrideFolders.Length)];
        return [];
    }

    /// <summary>Damage anywhere in the bytes, and damage aimed at the header, which says how large the rest is.</summary>
    internal (byte[], string) DamageOverride(Random random, byte[] original)
    {
        if (Input == MutatedInput.LinkLoop)
            return (original, "links");
        if (Input == MutatedInput.SoundFormats)
            return Reformat(random, original);
        var anywhere = random.Next(3) != 0;
        var (bytes, story) = anywhere ? FileMutator.MutateBytes(random, original) : (original, "");
        if (anywhere && random.Next(2) == 0 || bytes.Length < 44)
            return (bytes, story);
        var copy = bytes.ToArray();
        var (at, value, field) = Input == MutatedInput.SoundOverride
            ? random.Next(6) switch
            {
                0 => (40, new[] { 0x7FFFFFF0u, uint.MaxValue, 0u, 5293u }[random.Next(4)], "data size"),
                1 => (22, (uint)new[] { 0, 3, 65535 }[random.Next(3)], "channels"),
                2 => (24, new[] { 0u, 1u, uint.MaxValue, 384000u }[random.Next(4)], "rate"),
                3 => (34, (uint)new[] { 0, 12, 64 }[random.Next(3)], "bits"),
                4 => (20, (uint)new[] { 2, 3, 0xFFFE }[random.Next(3)], "kind"),
                _ => (16, new[] { 0u, 2u, 0x7FFFFFF0u }[random.Next(3)], "format size"),
            }
            : (random.Next(2) == 0 ? 16 : 20, new[] { 0u, 1u, 0x7FFFFFFFu, 0x80000000u, 100_000u }[random.Next(5)], "side");
        if (field is "channels" or "bits" or "kind")
            BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(at), (ushort)value);
        else if (Input == MutatedInput.SoundOverride)
            BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(at), value);
        else
            BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(at), value);
        return (copy, $"{(anywhere ? story + ", " : "")}{field} made {value}");
    }

    /// <summary>Puts the damaged file in place; a link loop needs a real folder, which the returned one holds.</summary>
    private LinkedFolder? PlaceOverride(Random random, MemoryFiles files, byte[] bytes)
    {
        if (Input != MutatedInput.LinkLoop)
        {
            files.Write(_overridePath, bytes);
            return null;
        }
        var folder = new LinkedFolder(files);
        // Two loops make paths without end; one to the top would have a listing walk the whole disk.
        string[][] kinds = [["a", "b"], ["a", "b", "up"], ["root"], ["a", "up", "root"]];
        var links = IsClean ? [] : kinds[random.Next(kinds.Length)];
        foreach (var link in links)
            folder.Link(_overridePath, link, link switch { "up" => "..", "root" => "/", _ => "." });
        // A file of the game's own name that never ends, as a link to a device makes it.
        var endless = _overridePath switch
        {
            "ExternalAudio" => "sound_common_btn.wav",
            "Levels" => "1.json",
            _ => random.Next(2) == 0 ? "item_prop_coin.png" : "skies/GameBg.png",
        };
        if (!IsClean)
            folder.Link(Path.GetDirectoryName($"{_overridePath}/{endless}")!, Path.GetFileName(endless), "/dev/zero");
        Story = $"links {string.Join(' ', links)} in {_overridePath}, {endless} endless";
        return folder;
    }

    private RunSetup OverrideSetup(RunSetup setup, LinkedFolder? folder) => Input switch
    {
        // The desktop's own speaker, on the real device made silent.
        MutatedInput.SoundOverride or MutatedInput.SoundFormats => setup with { Speaker = _heard = new HeardSpeaker() },
        MutatedInput.LinkLoop => setup with { Files = new DiskFiles(folder!.Root) },
        _ => setup,
    };

    /// <summary>Plays the damaged sound from a button that must still act.</summary>
    private void TouchOverride(TestGame game)
    {
        if (IsSound && SceneMgr.CurScene == SceneType.Main)
        {
            game.Tap(game.Main.setting_btn);
            game.Advance(0.5f);
            if (!game.IsOpen(UIID.Setting))
                throw new InvalidOperationException("The settings gear did nothing.");
            game.Tap(UIID.Setting, "main_rect/close_btn");
            game.WaitForClose(UIID.Setting);
        }
    }

    private string OverrideSprite => OverrideName == "GameBg" ? "battle_bg_normal" : OverrideName;

    /// <summary>Pictures of shipped sprites, made once, as the PNG files that a player would put in the folder.</summary>
    private static Dictionary<string, byte[]> MakePictures()
    {
        const int Side = 48;
        Dictionary<string, byte[]> pictures = [];
        foreach (var name in WalkedPictures.Where(AssetLibrary.Shipped.Sprites.ContainsKey))
        {
            using var artwork = Artwork.Of(AssetLibrary.Shipped.Sprites[name]);
            var pixels = new uint[Side * Side];
            artwork.Rasterise(pixels, new PixelSize(Side, Side), rim: 0);
            using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
            MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            pictures[name] = png.ToArray();
        }
        return pictures;
    }

    /// <summary>A data folder on disk holding a copy of the save, removed when the run ends.</summary>
    private sealed class LinkedFolder : IDisposable
    {
        public LinkedFolder(MemoryFiles files)
        {
            Root = Directory.CreateTempSubdirectory("orbfall-mutate-").FullName;
            if (files.Exists(Preferences.FileName))
                File.WriteAllBytes(Path.Join(Root, Preferences.FileName), files.Read(Preferences.FileName));
        }

        public string Root { get; }

        public void Link(string folder, string name, string target)
        {
            var at = Path.Join(Root, folder);
            Directory.CreateDirectory(at);
            if (target == "/dev/zero")
                File.CreateSymbolicLink(Path.Join(at, name), target);
            else
                Directory.CreateSymbolicLink(Path.Join(at, name), target);
        }

        /// <summary>Removes the links themselves, never what they lead to.</summary>
        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
