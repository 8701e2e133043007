using System.Text.RegularExpressions;

namespace Orbfall.Game;

// The files with which a desktop player replaces pictures, sounds and settings. One that can't be read is logged and skipped.
internal static partial class ResRef
{
    private const string ConfigFile = "./GlobalConfig.ini";

    /// <summary>
    /// Far more than any picture, sound, level or setting that a player puts in the folder; a larger file is refused
    /// rather than read whole.
    /// </summary>
    private const int OverrideLimit = 64 << 20;

    private const string PictureFolder = "./ExternalPic/", SoundFolder = "./ExternalAudio/", SpriteFolder = "./ExternalSprite/";

    /// <summary>
    /// The folders that the game makes in the data folder for the player's own files. The start makes them before it
    /// shows that a save fits, so that they can't take the last room on the disk from the saves later.
    /// </summary>
    public static readonly string[] PlayersFolders = [PictureFolder, SoundFolder, SpriteFolder, LevelFolder];

    private static IFiles Files => Run.Current.Files;

    /// <summary>Puts the pictures and sounds of the override folders in place of the built-in ones of the same name.</summary>
    public static void LoadTestRes()
    {
        _loadOverrides(PictureFolder, ".png", "Load Texture {0}", (name, path) => _replacePicture(_spriteOf(name), path));
        _loadOverrides(SoundFolder, ".wav", "Load Audio {0}", (name, path) => _replaceSound(name, Files.Read(path, OverrideLimit)));
        _loadOverrides(SpriteFolder, ".png", "Load Sprite {0}", _replacePicture);
    }

    private static void _loadOverrides(string folder, string extension, string report, Action<string, string> replace)
    {
        _makeFolder(folder);
        _tolerate(folder, () =>
        {
            var paths = Files.List(folder, extension);
            ZLog.d(report, paths.Count);
            foreach (var path in paths)
                _tolerate(path, () => replace(Path.GetFileName(path).Split('.')[0], path));
        });
    }

    /// <summary>
    /// Checks a picture now, reading only its header and the frames of its chunks, and decodes it from the file where it
    /// is first shown: held from the start, a large one would cost its file for the whole run, shown or not.
    /// </summary>
    private static void _replacePicture(string name, string path)
    {
        if (!Assets.Library.Sprites.TryGetValue(name, out var shipped))
            return;
        var files = Files;
        var sprite = Sprite.FromPng(name, () => files.Open(path, OverrideLimit), _longestDrawnSide(shipped));
        using (var file = files.Open(path, OverrideLimit))
        {
            var kept = PngImage.Kept(file);
            if (file.Length - kept > kept)
                ZLog.w("ResRef left out {0} bytes of the picture {1} that are no part of it", file.Length - kept, name);
        }
        Assets.Replace(sprite);
    }

    /// <summary>
    /// The most pixels that the renderer ever gives a player's picture to a side: the window pixels that the built-in
    /// sprite covers in the largest window that the display holds, twice that for the few that a template or a pop
    /// enlarges (none enlarges a sprite that fills the screen), then 1.4 times more for a small one, up to
    /// <see cref="MostOversampled"/>, and up to one step of its sizes more, a fourth of a doubling. A picture with more
    /// pixels than that shows none of them, and would cost their square in memory, so it is held with no more; below 512
    /// pixels the cost is too small to matter.
    /// </summary>
    private static int _longestDrawnSide(Sprite shipped)
    {
        var side = Math.Max(shipped.Size.X, shipped.Size.Y);
        var drawn = side * Run.Current.Setup.LargestWindowScale * (side < _screenSide ? Enlargement : 1);
        var rasterised = Math.Max(drawn, Math.Min(Oversampling * drawn, MostOversampled)) * SizeStep;
        return (int)Math.Clamp(MathF.Ceiling(rasterised), 512, Sprite.LongestBitmapSide);
    }

    private const float Enlargement = 2;
    private const float Oversampling = 1.4f;
    private const float MostOversampled = 480 * Oversampling;
    private static readonly float SizeStep = MathF.Pow(2, 0.25f);

    private static float _screenSide => Math.Max(Run.Current.Setup.ScreenSize.X, Run.Current.Setup.ScreenSize.Y);

    private static void _replaceSound(string name, byte[] wav)
    {
        // Asking for the length finds a damaged file, or one the game can't play, now rather than in the middle of a match.
        // The player reads the samples in place, without a copy.
        var clip = new AudioClip(name, () => new MemoryStream(wav, 0, wav.Length, writable: false, publiclyVisible: true));
        if (Assets.Library.Sounds.ContainsKey(name) && clip.Length > 0)
            Assets.Replace(clip);
    }

    /// <summary>
    /// Reads "key = value" lines. A "#" that begins a line or follows white space begins a comment: no value of the file
    /// (numbers, switches, codes, the seed policy, addresses) has a space before a "#", and the "#" of an address has none.
    /// The last of a repeated key wins.
    /// </summary>
    private static Dictionary<string, string> _readConfig()
    {
        Dictionary<string, string> config = [];
        var text = AppMgr.IsMobile() ? null : _readText(ConfigFile);
        foreach (var line in (text ?? "").Lines().Select(line => Comment().Replace(line, "")))
        {
            if (line.Split('=', 2) is [{ Length: > 0 } key, { Length: > 0 } value])
                config[key.Trim()] = value.Trim();
        }
        return config;
    }

    [GeneratedRegex(@"(^|\s)#.*", RegexOptions.Singleline)]
    private static partial Regex Comment();

    private static string? _readText(string path)
    {
        string? text = null;
        _tolerate(path, () => text = Files.Exists(path) ? Files.ReadText(path, OverrideLimit) : null);
        return text;
    }

    /// <summary>Makes a folder so that the player can find it; once a run, however often it is read.</summary>
    private static void _makeFolder(string folder)
    {
        if (Run.Shared<State>().MadeFolders.Add(folder))
            _tolerate(folder, () => Files.CreateFolder(folder));
    }

    private static void _tolerate(string path, Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (failure.IsFileFailure() || failure is InvalidDataException)
        {
            ZLog.e("ResRef failed to use {0}, {1}", path, failure.Message);
        }
    }
}
