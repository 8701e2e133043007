using System.Text;
using Orbfall.Engine;
using Orbfall.Game;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// Starts the game with one input damaged as its kind (<see cref="MutationKinds"/>) damages it, and plays the short way
/// that touches it: launch, the map, the first level for a few shots, and back. The game may log what is wrong, but must
/// neither throw nor hang.
/// </summary>
internal sealed partial class MutatedRun
{
    private const int Shots = 3;

    /// <summary>The longest that any step of the way may take, in game seconds; a hang ends here rather than never.</summary>
    private const float StepTimeout = 60;

    private static readonly Lazy<Originals> Real = new(Originals.Make, LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly string[] AbsurdSizes = ["100000", "2147483647", "46341", "-5", "0"];

    private MutatedRun(RunName name) => Name = name;

    private volatile bool _isLeftBehind;

    public RunName Name { get; }
    public MutatedInput Input => Name.Kind;
    public MutationKind Kind => MutationKinds.Of(Input);

    /// <summary>Whether the input is left as it is, to measure what a run costs without damage.</summary>
    public bool IsClean => Name.IsClean;

    public string Story { get; private set; } = "";
    public TimeSpan Took { get; private set; }

    /// <summary>What went wrong, if anything.</summary>
    public string? Fault { get; private set; }

    /// <summary>Runs the named run in a game of its own, on a thread of its own. The name decides the input and its damage.</summary>
    public static MutatedRun Of(RunName name) => Go(new MutatedRun(name) { _share = new() }, null, RunBound.Default);

    private static MutatedRun Go(MutatedRun run, Action<MutatedRun>? body, RunBound bound)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var play = new Thread(() =>
        {
            try
            {
                (body ?? (run => run.Play()))(run);
            }
            catch (Exception failure) when (!run._isLeftBehind)
            {
                run.Fault = $"{run.Input} ({run.Story}): {failure}";
            }
            catch (Exception)
            {
                // What a run left behind meets on its way out was told already.
            }
        })
        {
            IsBackground = true,
            Name = $"mutate {run.Name}",
        };
        play.Start();
        if (!bound.Holds(play, started, () => run.Waited))
        {
            run._isLeftBehind = true;
            run.Fault = string.Create(CultureInfo.InvariantCulture, $"{run.Input} ({run.Story}): the run had not ended after {bound.Own.TotalSeconds} s of its own " +
                $"and {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds:F0} s in all, and was left behind.");
            // A run left behind holds nothing that the others wait for, whatever it was doing.
            run._share?.Abandon();
        }
        run._share?.Dispose();
        run._resident?.Dispose();
        run.Took = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        return run;
    }

    /// <summary>Ends at its next frame a run that was left behind: its fault is told, and its work would only slow the others.</summary>
    internal void EndWhenLeftBehind(TestGame game) => game.Stepped += _ =>
    {
        if (_isLeftBehind)
            throw new OperationCanceledException($"{Name} was left behind.");
    };

    /// <summary>How each way of run but the walk plays, from the run's own random source.</summary>
    private static readonly Dictionary<RunWay, Action<MutatedRun, Random>> Ways = new()
    {
        [RunWay.Install] = (run, random) => run.PlayInstall(random),
        [RunWay.Program] = (run, random) => run.PlayProcess(random),
        [RunWay.Clock] = (run, random) => run.PlayClock(random),
        [RunWay.Claim] = (run, random) => run.PlaySaveTimes(random),
        [RunWay.Streams] = (run, random) => run.PlayStreams(random),
        [RunWay.Rivals] = (run, _) => run.PlayTakenFolder(),
    };

    private void Play()
    {
        var random = Name.Random();
        if (Ways.TryGetValue(Kind.Way, out var play))
        {
            play(this, random);
            return;
        }
        var original = Kind.Original?.Invoke(this, random) ?? Real.Value.Of(Input);
        var (bytes, story) = (Kind.Damage ?? ((_, r, b) => FileMutator.Mutate(r, b)))(this, random, original);
        if (IsClean)
            (bytes, story) = (original, "clean");
        Story = story;
        AddedBytes = Math.Max(0, Work(bytes) - Work(original));
        var text = Encoding.UTF8.GetString(bytes);

        var files = Real.Value.Save.Snapshot();
        var host = new ScriptedHost();
        if (Kind.Placed == Placed.DataFile)
            files.Write(Kind.Path!, bytes);
        if (Kind.Placed == Placed.PriceList)
            host.Answer("OnGetIapJson", text);
        using var linked = Kind.Placed == Placed.Override ? PlaceOverride(random, files, bytes) : null;
        using var leftover = Kind.Placed == Placed.SaveFolder ? PlaceSave(random, files) : null;
        using var disk = Kind.Placed == Placed.LinkedFolder ? PlaceLink(random, files) : null;
        if (IsRefused(leftover) || IsRefused(disk))
            return;
        var held = SavedProgress.Of(DataFiles(files, linked, leftover, disk));

        BeginStart();
        using var game = new TestGame(new GameOptions
        {
            Seed = Name.Seed,
            Files = files,
            Host = host,
            BeforeBoot = Kind.Placed == Placed.Texts ? () => Run.Current.Assets.ReplaceText("Language", text) : null,
            Setup = setup => SaveSetup(OverrideSetup(setup, linked), leftover?.Root ?? disk?.Data),
        });
        EndWhenLeftBehind(game);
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
        Kind.Judge?.Invoke(this, game);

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

    /// <summary>Damage anywhere in a level file, and now and then a board of a size that no memory could hold.</summary>
    internal static (byte[], string) LevelDamage(Random random, byte[] level)
    {
        var (bytes, story) = FileMutator.Mutate(random, level);
        if (random.Next(4) != 0)
            return (bytes, story);
        var (key, size) = (random.Next(2) == 0 ? "W" : "H", AbsurdSizes[random.Next(AbsurdSizes.Length)]);
        return (WithSize(bytes, key, size), $"{story}, {key} made {size}");
    }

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
    internal static (byte[], string) LargestBoard(Random random, byte[] level)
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
        if (SceneMgr.CurScene == SceneType.Main)
            Kind.Visit?.Invoke(game);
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
