using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The inputs that a player, a host or a tester can hand the game damaged: the names of the kinds of damage.</summary>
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

    /// <summary>A byte-order mark of UTF-8, UTF-16 or UTF-32 in front of a played save in that encoding.</summary>
    SaveMark,

    /// <summary>One entry that reads but can't be saved again: too long, half a surrogate pair, or of the wrong kind.</summary>
    SaveUnwritable,

    /// <summary>The save's unfinished write, its previous copy or the save itself as a folder or an unreplaceable file.</summary>
    SaveLeftover,

    /// <summary>
    /// Indices out of range, either way, in the save of a player whose activities run: the language, the sign-in day, the
    /// gift, the states, kinds, cycles and tasks of the activities, and the comeback bubbles that a level adds to its moves.
    /// </summary>
    SaveIndices,

    /// <summary>A shipped sound saved again at any rate from 1 Hz to 384 kHz, with 1 to 8 channels.</summary>
    SoundFormats,

    /// <summary>A picture of a sprite that the walk shows, under a header that claims a side far longer than the game draws.</summary>
    OversizedPicture,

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

    /// <summary>A copy of the game with one of its own files removed, cut or garbled, started for real.</summary>
    ShippedFile,

    /// <summary>The real program on a system with no fonts, or with only one that lacks the letters A to Z.</summary>
    NoFonts,

    /// <summary>A player's level 1 that loads but can't be played: no weights, no colours, no board or no goal to reach.</summary>
    UnplayableLevel,

    /// <summary>The game's clock moved by a player, or across a change of summer time.</summary>
    ClockMove,

    /// <summary>
    /// A whole later save left under the temporary name, as a save cut off before its rename leaves it, whose file time
    /// is the save's own, as a disk that keeps times to the second gives it, or older, as after the clock was set back.
    /// </summary>
    SaveTimes,

    /// <summary>The real program with its output, its errors or both closed or on a full disk, told a damaged save or its log.</summary>
    ClosedOutput,

    /// <summary>The lock or the data folder removed or moved away while the real program runs, and a second copy started.</summary>
    FolderTaken,
}

/// <summary>How a kind's run plays out.</summary>
internal enum RunWay
{
    /// <summary>The game started in this process on the damaged input, walked to the first level and back.</summary>
    Walk,

    /// <summary>The real program started on a prepared data folder, and judged from outside.</summary>
    Program,

    /// <summary>A copy of the built game, or the system's fonts, damaged, and the real program started on it.</summary>
    Install,

    /// <summary>The game on a clock that moves, its days and timers read off the screen.</summary>
    Clock,

    /// <summary>A real data folder claimed as at launch, and the save that the next start reads judged.</summary>
    Claim,

    /// <summary>The real program started with its standard streams changed, on a played data folder, and judged from outside.</summary>
    Streams,

    /// <summary>Two copies of the real program on one data folder, the first's lock taken from under it.</summary>
    Rivals,
}

/// <summary>Where a walked run puts its damaged bytes.</summary>
internal enum Placed
{
    /// <summary>Nowhere: the damage lies in the disk, or in what the run does while the game plays.</summary>
    Nowhere,

    /// <summary>A file of the data folder, at the kind's path.</summary>
    DataFile,

    /// <summary>The host's answer with the price list.</summary>
    PriceList,

    /// <summary>The game's table of texts, put in before it boots.</summary>
    Texts,

    /// <summary>A player's own sound, picture or folder of them, at a path that the damage picks.</summary>
    Override,

    /// <summary>A real data folder with a leftover under one of the save's names.</summary>
    SaveFolder,

    /// <summary>A real data folder with a link out of it under a name that the game writes.</summary>
    LinkedFolder,
}

/// <summary>The bytes that a kind damages, as the game ships them or a played save holds them.</summary>
internal delegate byte[] Original(MutatedRun run, Random random);

/// <summary>What a kind makes of the bytes, and its story of what it did.</summary>
internal delegate (byte[] Bytes, string Story) Damage(MutatedRun run, Random random, byte[] original);

/// <summary>
/// One kind of damage that <c>mutate</c> tries: how its run plays, the bytes it damages and how, and where the damage goes.
/// What every walked run is judged by is in <see cref="MutatedRun"/>; <paramref name="Visit"/> and
/// <paramref name="Judge"/> add what the kind's own damage must be judged by.
/// </summary>
/// <param name="Visit">What the walk looks at on the map, where the damage shows.</param>
/// <param name="Judge">What the kind checks once the walk is back on the map.</param>
internal sealed record MutationKind(
    MutatedInput Input,
    RunWay Way = RunWay.Walk,
    Placed Placed = Placed.Nowhere,
    string? Path = null,
    Original? Original = null,
    Damage? Damage = null,
    Action<TestGame>? Visit = null,
    Action<MutatedRun, TestGame>? Judge = null);

/// <summary>
/// Every kind of <c>mutate</c>, one row each. A run is named by its kind and its number within it, and draws its random
/// source from that name alone, so adding a row here changes no run of the others.
/// </summary>
internal static class MutationKinds
{
    private const string Save = Preferences.FileName;
    private const string FirstLevel = ResRef.LevelFolder + "1.json";

    public static readonly IReadOnlyList<MutationKind> All =
    [
        new(MutatedInput.Level, Placed: Placed.DataFile, Path: FirstLevel, Damage: (_, random, level) => MutatedRun.LevelDamage(random, level)),
        new(MutatedInput.Index, Placed: Placed.DataFile, Path: ResRef.LevelFolder + "baseinfo.txt"),
        new(MutatedInput.SeedPolicy, Placed: Placed.DataFile, Path: ResRef.LevelFolder + "seed.json"),
        new(MutatedInput.Language, Placed: Placed.Texts),
        new(MutatedInput.Config, Placed: Placed.DataFile, Path: "GlobalConfig.ini"),
        new(MutatedInput.PriceList, Placed: Placed.PriceList),
        new(MutatedInput.Replay),
        new(MutatedInput.Save, Placed: Placed.DataFile, Path: Save),
        Override(MutatedInput.SoundOverride, judge: (run, game) => run.CheckSounds(game)),
        Override(MutatedInput.PictureOverride),
        Override(MutatedInput.LinkLoop),
        new(MutatedInput.SaveDates, Placed: Placed.DataFile, Path: Save,
            Damage: (_, random, save) => StoredValueDamage.Damage(random, isDates: true, save), Visit: StoredValueDamage.Visit),
        new(MutatedInput.NegativeCounts, Placed: Placed.DataFile, Path: Save,
            Damage: (_, random, save) => StoredValueDamage.Damage(random, isDates: false, save), Visit: StoredValueDamage.Visit),
        new(MutatedInput.FailingDisk, Damage: Unchanged("a played save")),
        new(MutatedInput.LargestBoard, Placed: Placed.DataFile, Path: FirstLevel,
            Damage: (_, random, level) => MutatedRun.LargestBoard(random, level)),
        new(MutatedInput.SaveMark, Placed: Placed.DataFile, Path: Save, Damage: (_, random, save) => MutatedRun.Marked(random, save)),
        new(MutatedInput.SaveUnwritable, Placed: Placed.DataFile, Path: Save,
            Damage: (_, random, save) => MutatedRun.Unwritable(random, save)),
        new(MutatedInput.SaveLeftover, Placed: Placed.SaveFolder, Damage: Unchanged("a played save")),
        new(MutatedInput.SaveIndices, Placed: Placed.DataFile, Path: Save,
            Damage: (_, random, save) => StoredIndexDamage.Damage(random, save), Visit: StoredIndexDamage.Visit),
        Override(MutatedInput.SoundFormats, judge: (run, game) => run.CheckSounds(game)),
        new(MutatedInput.OversizedPicture, Placed: Placed.Override, Original: (run, random) => run.OversizedOriginal(random),
            Damage: (_, random, png) => MutatedRun.Oversize(random, png)),
        new(MutatedInput.FolderLink, Placed: Placed.LinkedFolder, Damage: Unchanged("a played save")),
        new(MutatedInput.FolderOddEntry, RunWay.Program),
        new(MutatedInput.ForeignSave, RunWay.Program),
        new(MutatedInput.SaveNested, Placed: Placed.DataFile, Path: Save, Damage: (_, random, save) => MutatedRun.Nested(random, save)),
        new(MutatedInput.SaveHuge, Placed: Placed.DataFile, Path: Save, Damage: (_, random, save) => MutatedRun.Huge(random, save)),
        new(MutatedInput.PictureChunk, Placed: Placed.Override, Original: (run, random) => run.OversizedOriginal(random),
            Damage: (_, random, png) => MutatedRun.Chunked(random, png)),
        new(MutatedInput.ShippedFile, RunWay.Install),
        new(MutatedInput.NoFonts, RunWay.Install),
        new(MutatedInput.UnplayableLevel, Placed: Placed.DataFile, Path: FirstLevel,
            Damage: (_, random, level) => MutatedRun.Unplayable(random, level)),
        new(MutatedInput.ClockMove, RunWay.Clock),
        new(MutatedInput.SaveTimes, RunWay.Claim),
        new(MutatedInput.ClosedOutput, RunWay.Streams),
        new(MutatedInput.FolderTaken, RunWay.Rivals),
    ];

    /// <summary>A player's own sound or picture, or a folder of them with links in it, at a path that the run picks.</summary>
    private static MutationKind Override(MutatedInput input, Action<MutatedRun, TestGame>? judge = null) =>
        new(input, Placed: Placed.Override, Original: (run, random) => run.OverrideOriginal(random),
            Damage: (run, random, bytes) => run.DamageOverride(random, bytes), Judge: judge);

    /// <summary>A kind whose damage lies elsewhere than in the bytes, which it leaves as they are.</summary>
    private static Damage Unchanged(string story) => (_, _, bytes) => (bytes, story);

    /// <summary>The names of the kinds, in the table's order.</summary>
    public static readonly IReadOnlyList<MutatedInput> Names = [.. All.Select(kind => kind.Input)];

    private static readonly Dictionary<MutatedInput, MutationKind> ByName = All.ToDictionary(kind => kind.Input);

    public static MutationKind Of(MutatedInput input) => ByName[input];
}
