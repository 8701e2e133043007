using System.Text;
using Orbfall.Engine;
using Orbfall.Game;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>The inputs that a player, a host or a tester can hand the game damaged.</summary>
internal enum MutatedInput
{
    Level, Index, SeedPolicy, Language, Config, PriceList, Replay, Save,
    SoundOverride, PictureOverride, LinkLoop,

    /// <summary>Dates far from today in the save's date entries.</summary>
    SaveDates,

    /// <summary>Counts below zero in the save's counts of props.</summary>
    NegativeCounts,

    /// <summary>Every write failing for a while on the way, and then succeeding again.</summary>
    FailingDisk,

    /// <summary>The largest board that the game loads, or one a column, a row or both larger, in place of level 1.</summary>
    LargestBoard,

    // The save as editors, odd values and leftovers leave it (MutatedRun.Save.cs).
    /// <summary>A byte-order mark of UTF-8, UTF-16 or UTF-32 in front of a played save in that encoding.</summary>
    SaveMark,

    /// <summary>One entry that reads but can't be saved again: too long, half a surrogate pair, or of the wrong kind.</summary>
    SaveUnwritable,

    /// <summary>The save's unfinished write, its previous copy or the save itself as a folder or an unreplaceable file.</summary>
    SaveLeftover,

    // Stored indices: the language, the sign-in day, the gift, the states, kinds, cycles and tasks of the activities, and the
    // comeback bubbles that a level adds to its moves.

    /// <summary>Indices out of range, either way, in the save of a player whose activities run.</summary>
    SaveIndices,

    // Sounds that the game must either play on a real device or refuse.
    /// <summary>A shipped sound saved again at any rate from 1 Hz to 384 kHz, with 1 to 8 channels.</summary>
    SoundFormats,

    /// <summary>A picture of a sprite that the walk shows, under a header that claims a side far longer than the game draws.</summary>
    OversizedPicture,

    // The data folder on a real disk, as a player's tools, another user or a copy made with another's rights leave it.
    /// <summary>A symbolic or a hard link out of the folder under a name that the game writes, before the start or later.</summary>
    FolderLink,

    /// <summary>A pipe, a socket, a folder or a dangling link under a name that the game writes, met by the real program.</summary>
    FolderOddEntry,

    /// <summary>The real program run as the folder's owner on saves that it may not read, or on a save of another's.</summary>
    ForeignSave,

    /// <summary>Valid JSON nested deeper than any reader goes, in an entry of the save or beside its tables.</summary>
    SaveNested,

    /// <summary>A save of millions of entries.</summary>
    SaveHuge,

    /// <summary>A picture that the walk shows with a chunk of up to 60 MB besides the image.</summary>
    PictureChunk,

    // A player's copy of the game, their system and their levels (MutatedRun.Install.cs, MutatedRun.Unplayable.cs).
    /// <summary>A copy of the game with one of its own files removed, cut or garbled, started for real.</summary>
    ShippedFile,

    /// <summary>The real program on a system with no fonts, or with only one that lacks the letters A to Z.</summary>
    NoFonts,

    /// <summary>A player's level 1 that loads but can't be played: no weights, no colours, no board or no goal to reach.</summary>
    UnplayableLevel,

    /// <summary>The game's clock moved by a player, or across a change of summer time (MutatedRun.Clock.cs).</summary>
    ClockMove,
}

/// <summary>
/// Starts the game with one input damaged by <see cref="FileMutator"/>, and plays the short way that touches it: launch,
/// the map, the first level for a few shots, and back. The game may log what is wrong, but must neither throw nor hang.
/// </summary>
internal sealed partial class MutatedRun
{
    private const int Shots = 3;

    /// <summary>The longest that any step of the way may take, in game seconds; a hang ends here rather than never.</summary>
    private const float StepTimeout = 60;

    private static readonly Lazy<Originals> Real = new(Originals.Make, LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly string[] AbsurdSizes = ["100000", "2147483647", "46341", "-5", "0"];

    private MutatedRun(int seed) => Seed = seed;

    /// <summary>The input that a seed damages: the seeds take the kinds in turn.</summary>
    public static MutatedInput InputOf(int seed) => (MutatedInput)(seed % Enum.GetValues<MutatedInput>().Length);

    public int Seed { get; }
    public MutatedInput Input => InputOf(Seed);
    public string Story { get; private set; } = "";
    public TimeSpan Took { get; private set; }

    /// <summary>What went wrong, if anything.</summary>
    public string? Fault { get; private set; }

    /// <summary>
    /// The longest that a whole run may take, in real seconds. A step that never returns, such as a read without end, is
    /// out of reach of the game's own time; the run is then left behind and counted as a fault.
    /// </summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(2);

    /// <summary>Runs a seed in a game of its own, on a thread of its own. The seed decides the input and its damage.</summary>
    public static MutatedRun Of(int seed) => Go(new MutatedRun(seed) { _share = new() }, null);

    private static MutatedRun Go(MutatedRun run, Action? body)
    {
        var seed = run.Seed;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var play = new Thread(() =>
        {
            try
            {
                (body ?? run.Play)();
            }
            catch (Exception failure)
            {
                run.Fault = $"{run.Input} ({run.Story}): {failure}";
            }
        })
        {
            IsBackground = true,
            Name = $"mutate {seed}",
        };
        play.Start();
        if (!run.Finishes(play, started))
            run.Fault = string.Create(CultureInfo.InvariantCulture, $"{run.Input} ({run.Story}): the run had not ended after {RunTimeout.TotalSeconds} s.");
        run._share?.Dispose();
        run._resident?.Dispose();
        run.Took = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        return run;
    }

    private void Play()
    {
        var random = new Random(Seed);
        if (IsInstallRun)
        {
            PlayInstall(random);
            return;
        }
        if (IsProcessRun)
        {
            PlayProcess(random);
            return;
        }
        if (Input == MutatedInput.ClockMove)
        {
            PlayClock(random);
            return;
        }
        var original = Input is MutatedInput.OversizedPicture or MutatedInput.PictureChunk ? OversizedOriginal(random)
            : IsOverride ? OverrideOriginal(random) : Real.Value.Of(Input);
        var (bytes, story) = IsOverride ? DamageOverride(random, original)
            : IsSaveDamage || IsLinkDamage ? (original, "a played save")
            : StoredValueDamage.Covers(Input) ? StoredValueDamage.Damage(random, Input, original)
            : Input == MutatedInput.SaveIndices ? StoredIndexDamage.Damage(random, original)
            : Input == MutatedInput.LargestBoard ? LargestBoard(random, original)
            : Input == MutatedInput.UnplayableLevel ? Unplayable(random, original)
            : Input == MutatedInput.OversizedPicture ? Oversize(random, original)
            : Input == MutatedInput.PictureChunk ? Chunked(random, original)
            : Input == MutatedInput.SaveNested ? Nested(random, original)
            : Input == MutatedInput.SaveHuge ? Huge(random, original)
            : FileMutator.Mutate(random, original);
        if (Input == MutatedInput.Level && random.Next(4) == 0)
        {
            var (key, size) = (random.Next(2) == 0 ? "W" : "H", AbsurdSizes[random.Next(AbsurdSizes.Length)]);
            (bytes, story) = (WithSize(bytes, key, size), $"{story}, {key} made {size}");
        }
        if (IsClean)
            (bytes, story) = (original, "clean");
        Story = story;
        AddedBytes = Math.Max(0, Work(bytes) - Work(original));
        var text = Encoding.UTF8.GetString(bytes);

        var files = Real.Value.Save.Snapshot();
        var host = new ScriptedHost();
        switch (Input)
        {
            case MutatedInput.Level:
            case MutatedInput.LargestBoard:
            case MutatedInput.UnplayableLevel:
                files.Write($"{ResRef.LevelFolder}1.json", bytes);
                break;
            case MutatedInput.Index:
                files.Write($"{ResRef.LevelFolder}baseinfo.txt", bytes);
                break;
            case MutatedInput.SeedPolicy:
                files.Write($"{ResRef.LevelFolder}seed.json", bytes);
                break;
            case MutatedInput.Config:
                files.Write("GlobalConfig.ini", bytes);
                break;
            case MutatedInput.Save or MutatedInput.SaveDates or MutatedInput.NegativeCounts or MutatedInput.SaveIndices
                or MutatedInput.SaveNested or MutatedInput.SaveHuge:
                files.Write(Preferences.FileName, bytes);
                break;
            case MutatedInput.PriceList:
                host.Answer("OnGetIapJson", text);
                break;
        }
        using var linked = IsOverride ? PlaceOverride(random, files, bytes) : null;
        if (Input is MutatedInput.OversizedPicture or MutatedInput.PictureChunk)
            files.Write(_overridePath, bytes);
        using var leftover = PlaceSave(random, files);
        using var disk = PlaceLink(random, files);
        if (IsRefused(leftover) || IsRefused(disk))
            return;
        var held = SavedProgress.Of(DataFiles(files, linked, leftover, disk));

        BeginStart();
        using var game = new TestGame(new GameOptions
        {
            Seed = Seed,
            Files = files,
            Host = host,
            BeforeBoot = Input == MutatedInput.Language ? () => Run.Current.Assets.ReplaceText("Language", text) : null,
            Setup = setup => SaveSetup(OverrideSetup(setup, linked), leftover?.Root ?? disk?.Data),
        });
        LinkBetweenSaves(game, disk, held);
        FinishStart(game);
        // Damage may cost texts and log errors: those are the game telling what is wrong, not faults.
        game.TolerateError("");
        if (Input == MutatedInput.FailingDisk && !IsClean)
            FailTheDisk(game, files, random);
        var signFault = WatchSaveSign(game);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Walk(game, text);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        CheckSounds(game);

        var crashes = game.Log.Where(IsCrash).ToList();
        if (crashes.Count > 0)
            throw new InvalidOperationException($"The game threw:\n{string.Join('\n', crashes.Take(3))}");
        if (allocated > AllocationLimit)
            throw new InvalidOperationException($"The way took {allocated >> 20} MB.");
        if (signFault() is { } unseen)
            throw new InvalidOperationException(unseen);
        CheckProgress(game, held);
        CheckFolder(disk);
        if (SetAsideSave(files) is { } aside)
            throw new InvalidOperationException($"{aside} was set aside, though it is a save that can be read.");
        EndRun();
    }

    /// <summary>
    /// The bytes that a start must get through to take an input: the file, and for a picture that the game takes, the
    /// pixels that it decodes.
    /// </summary>
    private static long Work(byte[] input)
    {
        try
        {
            var (width, height) = PngHeader.Read(input);
            var pixels = (long)width * height;
            return input.Length + (pixels <= Sprite.MostBitmapPixels ? 4 * pixels : 0);
        }
        catch (InvalidDataException)
        {
            return input.Length;
        }
    }

    /// <summary>
    /// An error with a stack trace is an exception that only a guard caught, except for a level that is refused as not
    /// being one: that is the refusal, which the player is told of.
    /// </summary>
    private static bool IsCrash(string error) =>
        error.Contains("\n   at ", StringComparison.Ordinal) && !error.Contains("can't be loaded, System.IO.InvalidDataException");

    /// <summary>Far more than the way takes, and far less than a board of an absurd size would.</summary>
    private const long AllocationLimit = 512L << 20;

    /// <summary>Gives the board a width or height that no level has, and that no memory could hold.</summary>
    private static byte[] WithSize(byte[] bytes, string key, string size)
    {
        var text = System.Text.RegularExpressions.Regex.Replace(Encoding.UTF8.GetString(bytes), $"\"{key}\":-?\\d+", $"\"{key}\":{size}");
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// Makes every write fail for a while somewhere on the way, as a full or write-protected disk would, and then succeed
    /// again. The files themselves are left as they are.
    /// </summary>
    private void FailTheDisk(TestGame game, MemoryFiles files, Random random)
    {
        // The way, some 450 frames long, saves when the level is entered; most runs see the saving fail and come back.
        var (from, frames) = (random.Next(30), 1 + random.Next(240));
        Story = $"writes fail from frame {from} for {frames} frames";
        var frame = 0;
        game.Stepped += _ =>
        {
            frame++;
            files.IsReadOnly = frame >= from && frame < from + frames;
        };
    }

    /// <summary>Level 1 over a full board of the largest size that the game loads, or of a column, a row or both more.</summary>
    private static (byte[], string) LargestBoard(Random random, byte[] level)
    {
        (int Wider, int Taller)[] past = [(1, 0), (0, 1), (1, 1)];
        var (wider, taller) = random.Next(2) == 0 ? (0, 0) : past[random.Next(past.Length)];
        var (width, height, withItems) = (ResRef.MaxBoardWidth + wider, ResRef.MaxBoardHeight + taller, random.Next(2) == 0);
        var board = BoardOfSize.Fill(LevelJson.Parse(Encoding.UTF8.GetString(level)), random, width, height, withItems);
        return (Encoding.UTF8.GetBytes(LevelJson.Write(board)), $"a board of {width} by {height}{(withItems ? " with items" : "")}");
    }

    /// <summary>The map, the first level for a few shots, and back to the map.</summary>
    private void Walk(TestGame game, string text)
    {
        game.RunUntil(() => SceneMgr.CurScene == SceneType.Main || SceneMgr.CurScene == SceneType.Game,
            StepTimeout, "a first scene");
        if (SceneMgr.CurScene == SceneType.Main)
            game.SkipChain();
        TouchOverride(game);
        if (StoredValueDamage.Covers(Input) && SceneMgr.CurScene == SceneType.Main)
            StoredValueDamage.Visit(game);
        if (Input == MutatedInput.SaveIndices && SceneMgr.CurScene == SceneType.Main)
            StoredIndexDamage.Visit(game);
        EmptyTexts.Check(game, $"in {SceneMgr.CurScene}", tableIsDamaged: Input == MutatedInput.Language);

        if (Input == MutatedInput.Replay)
        {
            game.Open(UIID.Debug);
            var view = game.View<UIDebugView>(UIID.Debug);
            game.Tap(view.record_input.Node);
            Run.Current.Input.Strike(Key.SelectAll);
            Run.Current.Input.Type(text);
            game.Step();
            game.Tap(view.replay_btn);
            game.Step(3);
            game.FinishLoading();
            if (SceneMgr.CurScene == SceneType.Game)
                game.RunUntil(() => game.Match.State is MatchState.Play or MatchState.End, StepTimeout, "the replay to start");
            else
                UIMgr.Instance.Close(UIID.Debug);
        }
        else
        {
            if (SceneMgr.CurScene != SceneType.Game)
                game.LoadScene(SceneType.Game, false, 1, null);
            if (game.Match.CurGrid is not null)
            {
                game.SkipOpening();
                EmptyTexts.Check(game, "in the match", tableIsDamaged: Input == MutatedInput.Language);
                if (Input == MutatedInput.UnplayableLevel)
                    JudgeOpenedLevel(game);
                for (var shot = 0; shot < Shots && game.CanShoot && game.FindAims().Count > 0; shot++)
                    game.ShootAtBestMatch();
            }
        }

        if (SceneMgr.CurScene == SceneType.Game)
        {
            game.Match.ExitMatch(false);
            game.FinishLoading();
        }
        game.SkipChain();
        if (SceneMgr.CurScene != SceneType.Main)
            throw new InvalidOperationException($"The game did not get back to the map but stands in {SceneMgr.CurScene}.");
        EmptyTexts.Check(game, "back on the map", tableIsDamaged: Input == MutatedInput.Language);
    }

    /// <summary>Real copies of every input, made once: the shipped files, a save of a player who has played, and a record.</summary>
    private sealed record Originals(Dictionary<MutatedInput, byte[]> Files, MemoryFiles Save)
    {
        public byte[] Of(MutatedInput input) => Files[input];

        public static Originals Make()
        {
            Dictionary<MutatedInput, byte[]> files = new() { [MutatedInput.SaveIndices] = StoredIndexDamage.PlayedSave() };
            using var game = TestGame.InLevel(1);
            for (var shot = 0; shot < 2 && game.CanShoot; shot++)
                game.ShootAtBestMatch();
            var record = new MatchLogic.ShootRecorder
            {
                Seed = RandomMgr.GetSeed(),
                Level = 1,
                RealLevel = 1,
                Records = [.. game.Match.GetRecord()],
            }.ToJson();
            game.Match.ExitMatch(false);
            game.FinishLoading();
            game.SkipChain();
            GiveProgress(game);

            var assets = game.Run.Assets;
            files[MutatedInput.Level] = Bytes(assets.Text("Levels/1"));
            files[MutatedInput.Index] = Bytes(assets.Text("Levels/baseinfo"));
            files[MutatedInput.SeedPolicy] = Bytes(assets.Text("Levels/seed"));
            files[MutatedInput.Language] = Bytes(assets.Text("Language"));
            files[MutatedInput.PriceList] = Bytes(assets.Text("DefaultCommodityInfo"));
            files[MutatedInput.Config] = Bytes(
                "# What a tester sets\nHideLogo = 1\nShowLogoDelay = 0.5\nEnableCameraFollow = 1\n" +
                "CameraFollowEnableMinLine = 6\nCameraFollowSpeed = 2.5\nShooterFromGridStardard = 1.2\n");
            files[MutatedInput.Replay] = Bytes(record);
            files[MutatedInput.Save] = game.Files.Read(Preferences.FileName);
            files[MutatedInput.SaveDates] = files[MutatedInput.NegativeCounts] = files[MutatedInput.Save];
            files[MutatedInput.SaveMark] = files[MutatedInput.SaveUnwritable] = files[MutatedInput.SaveLeftover] =
                files[MutatedInput.Save];
            files[MutatedInput.LargestBoard] = files[MutatedInput.UnplayableLevel] = files[MutatedInput.Level];
            files[MutatedInput.FolderLink] = files[MutatedInput.FolderOddEntry] = files[MutatedInput.ForeignSave] =
                files[MutatedInput.SaveNested] = files[MutatedInput.SaveHuge] = files[MutatedInput.Save];

            // Its damage lies in the disk, not in a file: the mutated copy goes nowhere.
            files[MutatedInput.FailingDisk] = files[MutatedInput.Save];
            return new Originals(files, game.Files.Snapshot());
        }

        private static byte[] Bytes(string? text) =>
            Encoding.UTF8.GetBytes(text ?? throw new InvalidOperationException("A shipped input is missing."));
    }
}
