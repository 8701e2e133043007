/*
 * Checks how levels, settings, pictures and sounds are found when a player's files stand beside
 * the built-in ones. Most tests put files into _files and then call Launch, which starts a game on
 * that store; those that need real folders, links or letter case use a temporary directory
 * instead. The results are read through ResRef and compared with the built-in resource or with
 * known numbers. Refused files are also checked by their log lines, and the helpers at the end
 * make the pictures and sounds, some with headers that don't match their content.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Orbfall.Game.Tests;

public sealed class ResourceTests
{
    /// <summary>
    /// A small playable level. Tests swap its number of moves by replacing the text 21, so those
    /// digits must not occur anywhere else in it.
    /// </summary>
    private const string Level = """
        { "Move": 21, "CollectType": 1, "Grid": { "W": 3, "H": 1, "Cells": [{ "I": [1] }, { "I": [1] }, { "I": [2] }] },
          "Config": [{ "Weights": [{ "T": 1, "W": 5 }, { "T": 2, "W": 0 }, { "T": 3, "W": -1 }, { "T": 4, "W": 3 }] }] }
        """;

    /// <summary>
    /// Its size of 7 by 9 is how the tests recognize that a player's picture was taken.
    /// </summary>
    private static readonly byte[] Png = Picture(7, 9);

    private readonly MemoryFiles _files = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_reads_the_same_plain_or_enciphered_and_loses_its_weightless_colours(bool isEnciphered)
    {
        using var game = Launch();
        // The two forms also carry what editors and tools leave behind: a line end after the
        // enciphered text, and a byte order mark before the plain one.
        _files.WriteText("Levels/5.json", isEnciphered ? DesUtil.Encrypt(Level) + "\r\n" : "\uFEFF" + Level);

        var level = ResRef.LoadLevelData(5)!;

        Assert.Equal(21, level.Move);
        // The weights 0 and -1 are dropped on reading, and 5 and 3 stay in their order.
        Assert.Equal([5, 3], level.Config[0].Weights.Select(weight => weight.W));
    }

    [Fact]
    public void The_cipher_key_is_a_setting()
    {
        _files.WriteText("GlobalConfig.ini", "LevelCipherKey = abcd1234");
        using var game = Launch();

        // The expected text is fixed, so a change in how a level is enciphered or written out as
        // text shows up here.
        Assert.Equal("1D85ED835FB8C07A01BBC2046DC66898", DesUtil.Encrypt("Orbfall levels"));
    }

    /// <summary>
    /// The file gives 7 and the built-in level 21. A mobile run ignores the file, and an empty file
    /// counts as none.
    /// </summary>
    [Theory]
    [InlineData(7, false, 7)]
    [InlineData(7, true, 21)]
    [InlineData(null, false, 21)]
    public void A_level_file_overrides_the_built_in_one_on_a_desktop_unless_it_is_empty(int? fileMoves, bool isMobile, int moves)
    {
        _files.WriteText("Levels/5.json", fileMoves is { } given ? Level.Replace("21", $"{given}") : "");
        using var game = Launch(isMobile);
        // Replacing the built-in level as well makes both possible answers known.
        game.Run.Assets.ReplaceText("Levels/5", Level);

        Assert.Equal(moves, ResRef.LoadLevelData(5)!.Move);
        // A level that exists in neither place gives null, not an exception.
        Assert.Null(ResRef.LoadLevelData(987654));
    }

    /// <summary>
    /// Besides broken text, the cases hold boards that are too large, with 23 refused for either
    /// side, and two weights whose sum, 2147483647 + 10, doesn't fit an int.
    /// </summary>
    [Theory]
    [InlineData("{ \"Move\": ")]
    [InlineData("not a level")]
    [InlineData("0011223344556677")]
    [InlineData("""{"Grid":{"W":100000,"H":8}}""")]
    [InlineData("""{"Grid":{"W":11,"H":2147483647}}""")]
    [InlineData("""{"Grid":{"W":23,"H":8}}""")]
    [InlineData("""{"Grid":{"W":11,"H":23}}""")]
    [InlineData("""{"Grid":{"W":11,"H":8},"Config":[{"Serial":0,"Weights":[{"T":1,"W":2147483647},{"T":2,"W":10}]}]}""")]
    public void A_damaged_level_file_fails_in_one_known_way_and_leaves_the_built_in_level_in_play(string text)
    {
        _files.WriteText("Levels/5.json", text);
        // Level 5 has a built-in version to fall back on and level 987 has none, so the same text
        // leads to a fallback for one and to an exception for the other.
        _files.WriteText("Levels/987.json", text);
        using var game = Launch();
        game.ExpectError("./Levels/5.json is left aside: The text is not a level");

        Assert.Equal(LevelJson.Write(ResRef.LoadLevelData(5, fromExternal: false)!), LevelJson.Write(ResRef.LoadLevelData(5)!));
        // Loading for the editor never puts the built-in level in place of a damaged file: it
        // throws, so that the editor can report it.
        Assert.Throws<InvalidDataException>(() => ResRef.LoadLevelForEditing(5));
        Assert.Throws<InvalidDataException>(() => ResRef.LoadLevelData(987));
    }

    /// <summary>
    /// Each case replaces a top-level field of the playable level, so that the fault named is the
    /// only one. The messages count shooter sets from 1.
    /// </summary>
    [Theory]
    [InlineData(""" "Move": 0 """, "it gives 0 moves")]
    [InlineData(""" "Move": -2147483648 """, "it gives -2147483648 moves")]
    [InlineData(""" "Move": 10000 """, "it gives 10000 moves; more than 9999 count as unlimited")]
    [InlineData(""" "Grid": { "W": 0, "H": 0 } """, "its board is 0 by 0")]
    [InlineData(""" "Grid": { "W": -3, "H": 8 } """, "its board is -3 by 8")]
    [InlineData(""" "Config": [] """, "it has no set of shooter colours")]
    [InlineData(""" "Config": [{ "Weights": [{ "T": 1, "W": 0 }, { "T": 2, "W": -4 }] }] """, "shooter set 1 gives no kind a weight above 0")]
    [InlineData(""" "Config": [{ "Weights": [{ "T": 1, "W": 5 }] }, { "Serial": 1 }] """, "shooter set 2 gives no kind")]
    [InlineData(""" "Config": [{ "Weights": [{ "T": 1, "W": 5 }, { "T": 8, "W": 1 }] }] """, "shooter set 1 loads BubbleOrange, which the game can't make")]
    [InlineData(""" "Config": [{ "Weights": [{ "T": 0, "W": 5 }, { "T": 999, "W": 1 }, { "T": 2, "W": 0 }] }] """, "shooter set 1 loads None")]
    public void A_level_that_could_not_be_played_is_left_aside_but_the_editor_opens_it(string field, string fault)
    {
        var level = JsonNode.Parse(Level)!.AsObject();
        // The tripled braces put literal braces round the field and make it an object. A JSON node
        // can have only one parent, so the value is cloned before it moves into the level.
        foreach (var (key, value) in JsonNode.Parse($"{{{field}}}")!.AsObject())
            level[key] = value?.DeepClone();
        _files.WriteText("Levels/5.json", level.ToJsonString());
        using var game = Launch();
        game.ExpectError($"./Levels/5.json is left aside: The level can't be played: {fault}");

        Assert.Equal(LevelJson.Write(ResRef.LoadLevelData(5, fromExternal: false)!), LevelJson.Write(ResRef.LoadLevelData(5)!));
        // These levels can be read but not played. The editor still gets them, so that their
        // author can mend them.
        Assert.NotNull(ResRef.LoadLevelForEditing(5));
    }

    [Theory]
    [InlineData("", "\n")]
    [InlineData("\uFEFF", "\r\n")]
    public void Settings_are_read_whatever_the_line_ends(string mark, string end)
    {
        // A # opens a note at the start of a line or after a blank or tab, so the one inside the
        // address stays. The first = ends the key, which leaves "x?y=z" whole, and a value that is
        // empty or only a note counts as missing.
        string[] lines =
        [
            "speed = 2.5", "#a=1", "b=", "=3", "", "n=1", "n=2", "url=x?y=z", "moves = 7 # a note", "tabbed = 8\t#a note",
            "page = https://a.example/p#part  # the part", "  # c = 9", "d = # nothing",
        ];
        _files.WriteText("GlobalConfig.ini", mark + string.Join(end, lines));
        using var game = Launch();

        // The later of two equal keys wins, so n is 2. A number with a fraction isn't an int, so
        // speed read as one gives 0.
        Assert.Equal((2.5f, 0, 2), (ResRef.LoadConfigFloat("speed"), ResRef.LoadConfigInt("speed"), ResRef.LoadConfigInt("n")));
        Assert.Equal((7, 8), (ResRef.LoadConfigInt("moves"), ResRef.LoadConfigInt("tabbed")));
        Assert.Equal(
            [null, null, null, "x?y=z", "https://a.example/p#part", null, null],
            new[] { "#a", "b", "", "url", "page", "# c", "d" }.Select(ResRef.LoadConfigString));
    }

    [Fact]
    public void Overrides_replace_known_resources_and_damaged_ones_are_skipped()
    {
        // Overrides are found in subfolders too, and by the name before its first dot:
        // "item_prop_coin.new.png" replaces item_prop_coin.
        _files.Write("ExternalPic/skies/GameBg.png", Png);
        _files.Write("ExternalSprite/a_stranger.png", Png);
        _files.Write("ExternalSprite/item_prop_coin.new.png", Png);
        _files.WriteText("ExternalSprite/badge.png", "no picture");
        _files.WriteText("ExternalAudio/sound_win.wav", "no sound");
        // The header promises almost 2 GB of samples that the file doesn't have.
        _files.Write("ExternalAudio/sound_common_btn.wav", ShippedSoundSaying("sound_common_btn", dataSize: 0x7FFFFFF0));
        // One byte more than 64 MiB.
        _files.Write("ExternalAudio/sound_lose.wav", new byte[(64 << 20) + 1]);
        // Set only after the files are in place. The start must then live with a folder that it
        // can't write to, and log it.
        _files.IsReadOnly = true;

        using var game = Launch();

        string[] faults =
            ["badge.png", "sound_win.wav", "sound_common_btn.wav", "sound_lose.wav", "read-only", "missing sprite a_stranger"];
        foreach (var fault in faults)
            game.ExpectError(fault);
        Assert.Equal([new(7, 9), new(7, 9)], new[] { ResRef.LoadTexture("GameBg")!.Size, ResRef.LoadSprite("item_prop_coin")!.Size });
        // The very same object as the shipped sound must come back, not merely an equal one.
        Assert.All(new[] { "sound_win", "sound_common_btn", "sound_lose" },
            sound => Assert.Same(AssetLibrary.Shipped.Sounds[sound], ResRef.LoadAudio(sound)));
        Assert.Null(ResRef.LoadSprite("a_stranger"));
    }

    /// <summary>The coin is one picture wherever it is seen, so that a player's own changes every coin of a window.</summary>
    [Fact]
    public void A_player_s_picture_of_the_coin_is_every_coin_of_the_map_and_the_store()
    {
        _files.Write("ExternalSprite/item_prop_coin.png", Png);
        using var game = Launch();
        game.FinishLoading();
        game.Open(UIID.Shop);

        var coin = ResRef.LoadSprite("item_prop_coin")!;
        Assert.All(new[] { game.Main.Node, game.View<UIShopView>(UIID.Shop).Node }, window =>
        {
            // Coins are picked by their own name and that of their parent, and only while they are
            // active.
            var coins = window.GetComponentsInChildren<Image>().Where(image => image.Node.Active
                && image.Node.Name is "coin" or "icon_img" && image.Node.Parent?.Name is "coin_bg_img" or "coin_btn").ToList();
            // Without this check the next one would pass on an empty list, for instance after a
            // node was renamed.
            Assert.NotEmpty(coins);
            Assert.All(coins, shown => Assert.Same(coin, shown.Sprite));
        });
        Assert.Equal(new Vector2(7, 9), coin.Size);
    }

    /// <summary>
    /// Rates of 8000, 96000 and 192000 play, while 1, 6000 and 384000 don't. One or two channels
    /// play and six don't.
    /// </summary>
    [Fact]
    public void A_sound_of_a_rate_or_channels_that_the_game_cant_play_is_refused_once_and_the_built_in_one_stays()
    {
        (string Name, int Rate, int Channels, bool Plays)[] sounds =
        [
            ("sound_win", 1, 1, false), ("sound_lose", 6000, 2, false), ("sound_common_btn", 8000, 6, false),
            ("sound_gem", 8000, 2, true), ("sound_star_1", 96000, 2, true), ("sound_star_2", 192000, 1, true),
            ("sound_star_3", 384000, 1, false),
        ];
        foreach (var (name, rate, channels, _) in sounds)
        {
            // A pitch of a tenth of the rate gives ten samples to a wave at any rate, so the tone
            // can be represented even at 1 sample a second.
            var tone = WaveWriter.Tone(rate, channels, seconds: 2, pitch: rate / 10.0);
            _files.Write($"ExternalAudio/{name}.wav", WaveWriter.Write(tone, rate, channels));
        }

        using var game = Launch();

        var errors = game.TakeErrors();
        Assert.All(sounds, sound =>
        {
            // Exactly one error for a refused file and none for one that plays; a second report
            // would fail here.
            Assert.Equal(sound.Plays ? 0 : 1, errors.Count(error => error.Contains($"{sound.Name}.wav")));
            Assert.Equal(sound.Plays, ResRef.LoadAudio(sound.Name) != AssetLibrary.Shipped.Sounds[sound.Name]);
            // A sound that plays must keep its 2 seconds. The tolerance of 100 switches the check
            // off for refused ones, where the built-in sound has a length of its own.
            Assert.Equal(2, ResRef.LoadAudio(sound.Name)!.Length, sound.Plays ? 0.001 : 100);
        });
    }

    [Fact]
    public void Overrides_and_level_files_count_whatever_the_case_of_their_extension()
    {
        // A real folder is used because the letter case of extensions matters when files are
        // listed on disk.
        var folder = Directory.CreateTempSubdirectory("orbfall-");
        try
        {
            foreach (var overrides in new[] { "ExternalSprite", "ExternalPic", "Levels" })
                Directory.CreateDirectory(Path.Join(folder.FullName, overrides));
            File.WriteAllBytes(Path.Join(folder.FullName, "ExternalSprite", "item_prop_coin.PNG"), Png);
            File.WriteAllBytes(Path.Join(folder.FullName, "ExternalPic", "GameBg.Png"), Png);
            File.WriteAllText(Path.Join(folder.FullName, "Levels", "5.JSON"), Level.Replace("21", "7"));
            Directory.CreateDirectory(Path.Join(folder.FullName, "Levels", "drafts"));
            // Level files are taken from the folder itself and not from its subfolders: level 6
            // must stay the built-in one, not the draft with 9 moves.
            File.WriteAllText(Path.Join(folder.FullName, "Levels", "drafts", "6.json"), Level.Replace("21", "9"));

            // Declared inside the try block, so the game is disposed before the finally block
            // deletes its folder.
            using var game = new TestGame(new() { Setup = setup => setup with { Files = new DiskFiles(folder.FullName) } });

            Assert.Equal(7, ResRef.LoadLevelData(5)!.Move);
            Assert.Equal(ResRef.LoadLevelData(6, fromExternal: false)!.Move, ResRef.LoadLevelData(6)!.Move);
            Assert.Equal([new(7, 9), new(7, 9)], new[] { ResRef.LoadSprite("item_prop_coin")!.Size, ResRef.LoadTexture("GameBg")!.Size });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Only the headers claim these sizes; the files stay tiny. 4097 by 4096 is 16,781,312 pixels,
    /// just above the 4096 by 4096 that another test accepts. A side of 1,000,001 is refused
    /// although its pixels are few, and so is a width of 0.
    /// </summary>
    [Theory]
    [InlineData("ExternalSprite/map_island_1.png", 16000, 16000)]
    [InlineData("ExternalSprite/map_island_1.png", 8000, 8000)]
    [InlineData("ExternalSprite/item_prop_coin.png", 4097, 4096)]
    [InlineData("ExternalSprite/item_prop_coin.png", 1_000_001, 1)]
    [InlineData("ExternalPic/GameBg.png", 7, 20_000_000)]
    [InlineData("ExternalSprite/map_island_1.png", 0, 124)]
    public void A_picture_with_more_pixels_than_the_game_reads_is_refused_once_and_the_built_in_one_stays(
        string path, int width, int height)
    {
        _files.Write(path, Reheaded(Png, width, height));
        // The override GameBg takes the place of the sprite battle_bg_normal, so that is the name
        // to compare.
        var name = Path.GetFileNameWithoutExtension(path) is "GameBg" ? "battle_bg_normal" : Path.GetFileNameWithoutExtension(path);

        using var game = Launch();

        // Single also proves that the refusal was the only error of the whole start.
        Assert.Contains(Path.GetFileName(path), Assert.Single(game.TakeErrors()));
        Assert.Same(AssetLibrary.Shipped.Sprites[name], ResRef.LoadSprite(name));
    }

    [Fact]
    public void A_picture_as_large_as_a_player_makes_it_is_taken_and_held_at_the_most_pixels_that_the_game_draws()
    {
        // The coin is 96 pixels wide, the island 152, the background 1280 high.
        _files.Write("ExternalSprite/item_prop_coin.png", Reheaded(Png, 1024, 1024));
        // 8192 by 2048 has as many pixels as 4096 by 4096, so the total is what counts here and
        // not the shape.
        _files.Write("ExternalSprite/map_island_1.png", Reheaded(Png, 8192, 2048));
        _files.Write("ExternalPic/GameBg.png", Reheaded(Png, 4096, 4096));

        using var game = Launch();

        var sprites = new[] { ResRef.LoadSprite("item_prop_coin")!, ResRef.LoadSprite("map_island_1")!, ResRef.LoadTexture("GameBg")! };
        // Size stays that of the file, while BitmapSize is what is held in memory. The island
        // keeps its ratio of 4 to 1 up to rounding: 1221 by 305.
        Assert.Equal([new(1024, 1024), new(8192, 2048), new(4096, 4096)], sprites.Select(sprite => sprite.Size));
        Assert.Equal([(800, 800), (1221, 305), (4094, 4094)], sprites.Select(sprite => sprite.BitmapSize));
    }

    [Fact]
    public void A_picture_with_a_vast_chunk_beside_its_image_keeps_only_the_image_and_says_so_once()
    {
        var clean = Picture(128, 128);
        byte[] note = [.. "Comment\0"u8, .. new byte[50 << 20]];
        // A PNG starts with 8 bytes of signature and 25 of header chunk, so byte 33 is the first
        // place where another chunk may stand. The text chunk of 50 MiB goes there, ahead of the
        // image data.
        _files.Write("ExternalSprite/map_island_1.png", [.. clean[..33], .. PngChunk.Of("tEXt", note), .. clean[33..]]);
        _files.Write("ExternalSprite/item_prop_coin.png", clean);

        using var game = Launch();

        // The coin has the same picture without the chunk, so equal pixels show that the chunk
        // changed nothing in the image.
        Assert.Equal(Bytes(ResRef.LoadSprite("item_prop_coin")!), Bytes(ResRef.LoadSprite("map_island_1")!));
        Assert.Single(game.Log, line => line.Contains("map_island_1"));
    }

    [Fact]
    public async Task Links_round_in_a_loop_or_to_an_endless_file_cost_the_start_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("orbfall-");
        try
        {
            foreach (var overrides in new[] { "ExternalPic", "ExternalAudio", "ExternalSprite", "Levels" })
            {
                Directory.CreateDirectory(Path.Join(folder.FullName, overrides));
                // "a" leads back to its own folder and "b" to the one above, so a walk that
                // follows links would never end.
                Directory.CreateSymbolicLink(Path.Join(folder.FullName, overrides, "a"), ".");
                Directory.CreateSymbolicLink(Path.Join(folder.FullName, overrides, "b"), "..");
            }
            // Reading /dev/zero never reaches an end, so a reader without a limit would hang or
            // run out of memory.
            File.CreateSymbolicLink(Path.Join(folder.FullName, "ExternalSprite", "item_prop_coin.png"), "/dev/zero");
            File.CreateSymbolicLink(Path.Join(folder.FullName, "Levels", "1.json"), "/dev/zero");

            // The game runs on another thread, so that a hang fails the test after 60 seconds
            // instead of blocking the whole run. WaitAsync only gives up waiting; it doesn't stop
            // the work.
            var (moves, shippedMoves) = await Task.Run(() =>
            {
                using var game = TestGame.Start(new() { Setup = setup => setup with { Files = new DiskFiles(folder.FullName) } });
                game.ExpectError("item_prop_coin.png");
                return (ResRef.LoadLevelData(1)!.Move, ResRef.LoadLevelData(1, fromExternal: false)!.Move);
            }).WaitAsync(TimeSpan.FromSeconds(60));

            // The endless level file reads as empty, which leaves the built-in level in place.
            Assert.Equal(shippedMoves, moves);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Every_template_builds_and_every_icon_exists()
    {
        using var game = Launch();

        // Each entry is a function that builds its template, and calling it is the test.
        Assert.All(TemplateAttribute.All.Values, template => Assert.NotNull(template()));
        // The three counts are exact because some kinds have no icon. A new kind with one has to
        // raise its count.
        Assert.Equal(11, Enum.GetValues<CollectType>().Count(type => ResRef.LoadSpriteByCollectType(type) is not null));
        Assert.Equal(22, Enum.GetValues<ItemPropType>().Count(type => ResRef.LoadSpriteByItemPropType(type) is not null));
        Assert.Equal(7, Enum.GetValues<ItemType>().Count(type => ResRef.LoadSpriteByItemType(type) is not null));
        Assert.All(Enum.GetValues<PrePropType>(), type => Assert.NotNull(ResRef.LoadSpriteByPreProp(type)));
    }

    [Theory]
    [InlineData("ShooterFromGridStardard", "99999999999999999999")]
    [InlineData("ShooterFromGridStardard", "Infinity")]
    [InlineData("CameraFollowSpeed", "99999999999999999999")]
    [InlineData("CameraFollowSpeed", "NaN")]
    [InlineData("CameraFollowEnableMinLine", "2147483647")]
    public void An_absurd_setting_does_not_keep_a_level_from_opening(string key, string value)
    {
        // The tested line comes last because the later of two equal keys wins: an absurd
        // CameraFollowSpeed replaces the 2.5 above it.
        _files.WriteText("GlobalConfig.ini", $"EnableCameraFollow = 1\nCameraFollowSpeed = 2.5\n{key} = {value}\n");
        using var game = TestGame.InLevel(1, new() { Files = _files });

        // A shot is played so that the settings are put to use and not merely read.
        game.ShootAtBestMatch();

        Assert.Equal(MatchState.Play, game.Match.State);
    }

    /// <summary>A shipped sound whose header claims another size of samples than the file holds.</summary>
    private static byte[] ShippedSoundSaying(string name, uint dataSize)
    {
        using var stream = new MemoryStream();
        using (var shipped = AssetLibrary.Shipped.Sounds[name].Open())
            shipped.CopyTo(stream);
        var wav = stream.ToArray();
        // In a WAV file with the plain 44-byte header, the size of the samples is a little-endian
        // number at byte 40. A shipped sound with further chunks before its samples would not suit
        // this helper.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), dataSize);
        return wav;
    }

    /// <summary>A real picture, as a player's program would save it.</summary>
    /// <summary>The pixels that the renderer would hold of a picture.</summary>
    private static byte[] Bytes(Sprite sprite)
    {
        var (width, height) = sprite.BitmapSize;
        // Four bytes for each pixel at the size held in memory, which may be smaller than the
        // picture in the file.
        var pixels = new byte[4 * width * height];
        using var file = sprite.OpenPng!();
        Assert.True(PngRows.Decode(file, ((int)sprite.Size.X, (int)sprite.Size.Y), pixels, sprite.BitmapSize));
        return pixels;
    }

    /// <summary>
    /// One flat colour, encoded as a real PNG, so pictures made here differ only in size.
    /// </summary>
    private static byte[] Picture(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A picture whose header claims another size, with its checksum made right, as a program could write it.</summary>
    private static byte[] Reheaded(byte[] png, int width, int height)
    {
        // A copy, because Png is shared by all the tests.
        var copy = png.ToArray();
        // Width and height stand at bytes 16 and 20, after the signature and the length and type
        // of the header chunk. PNG numbers are big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        // The checksum at byte 29 covers the 4 bytes of type and 13 of data from byte 12 on, so it
        // has to be computed after both sizes are written. With a wrong one, the picture could be
        // refused for the checksum and not for its size.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(29), PngHeader.Checksum(copy.AsSpan(12, 17)));
        return copy;
    }

    /// <summary>
    /// The files have to be in place before this call, since overrides are read while the game
    /// starts.
    /// </summary>
    private TestGame Launch(bool isMobile = false) =>
        new(new() { Files = _files, Setup = setup => setup with { IsMobile = isMobile } });
}
