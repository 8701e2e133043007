/*
 * Builds a command with two modes, chosen by --campaign. Without it, the levels are checked for
 * data, each is played once per seed in parallel, and the ordered stream of plays is cut back into
 * one group per level, so a row appears as soon as its level is done. With it, a single journey
 * runs to its end and its tables are printed afterwards. Tab-separated results go to the output
 * writer and failures to the error writer, and the exit code is 1 when something went wrong.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The <c>playtest</c> verb: has the bot play levels on many seeds, and prints a line for each level.</summary>
internal static class PlaytestCommand
{
    /// <summary>
    /// The columns stand in the order in which Line writes its fields, so a column added or moved
    /// here has to change there too.
    /// </summary>
    private const string Header = "level\tdifficulty\tmoves\tplays\twins\twin_rate\tstuck\terrors\tmean_stars\tno_star\tthree_stars\tscore_p75";

    public static Command Create()
    {
        var levels = new Option<int[]>("--levels")
        {
            Description = "Levels or ranges, such as 7 or 1-20,20001-20002.",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseRange,
        };
        var seeds = Positive("--seeds", "How often to play each level.", 10);
        var firstSeed = Positive("--first-seed", "The seed of the first play; the others count up from it.", 1);
        var campaign = new Option<bool>("--campaign")
        {
            Description = "Go from a fresh save up the map by the windows, to the last level of --levels or of all.",
        };
        var tries = Positive("--tries", "With --campaign, how often a level may be lost before the bot gives up.", 10);
        var plot = new Option<FileInfo>("--plot")
        {
            Description = $"Draw the win rate by level into {WinRatePlot.Picture} beside this Markdown file, and show it there.",
            HelpName = "FILE",
        };
        var command = new Command("playtest", "Have the bot play levels and report how it fared.")
        {
            levels, seeds, firstSeed, campaign, tries, plot,
        };
        // Neither mode can be the default: plain play needs levels to work on, while a campaign
        // without --levels aims at the last map level.
        command.Validators.Add(result =>
        {
            if (result.GetResult(levels) is null && !result.GetValue(campaign))
                result.AddError("Give --levels, or --campaign.");
        });
        // A campaign takes its goal from the last entry of the parsed list, not from the highest:
        // "20,5" travels to level 5. It uses --first-seed as its only seed and leaves --seeds and
        // --plot aside.
        command.SetAction(result =>
        {
            var (output, error) = (result.InvocationConfiguration.Output, result.InvocationConfiguration.Error);
            var chosen = result.GetValue(levels) ?? [];
            return result.GetValue(campaign)
                ? Travel(chosen.Length > 0 ? chosen[^1] : DataMgr.LastMapLevel, result.GetValue(firstSeed), result.GetValue(tries),
                    output, error)
                : Report(chosen, [.. Enumerable.Range(result.GetValue(firstSeed), result.GetValue(seeds))], result.GetValue(plot),
                    output, error);
        });
        return command;
    }

    /// <summary>Every play of every level, in that order, worked out on all cores.</summary>
    public static IEnumerable<Play> PlayAll(IEnumerable<int> levels, int[] seeds) => Partitioner
        .Create(levels.SelectMany(level => seeds.Select(seed => (level, seed))), EnumerablePartitionerOptions.NoBuffering)
        .AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered)
        .Select(play => Play.Of(play.level, play.seed));

    /// <summary>
    /// Lost plays don't affect the exit code; only an absent level, a stuck play or an error makes
    /// it 1.
    /// </summary>
    private static int Report(int[] levels, int[] seeds, FileInfo? plot, TextWriter output, TextWriter error)
    {
        var records = Load(levels);
        // Checked before the header is written and before anything is played, so one absent level
        // stops the whole report with no partial table. It also lets the loop below take each
        // record as not null.
        if (levels.Where(level => records[level] is null).ToList() is [_, ..] absent)
        {
            error.WriteLine($"There is no level {string.Join(", ", absent)}.");
            return 1;
        }

        var isClean = true;
        var rates = new List<(int, GameDifficulty, double)>();
        output.WriteLine(Header);
        // The chunks line up with levels only because PlayAll keeps its order and yields exactly
        // one play per seed: levels 7 and 8 with 10 seeds give ten plays of 7, then ten of 8.
        // Play.Of turns exceptions into results, so a failed play still fills its place.
        foreach (var plays in PlayAll(levels, seeds).Chunk(seeds.Length))
        {
            var level = records[plays[0].Level]!;
            output.WriteLine(Line(level, plays));
            rates.Add((plays[0].Level, level.Difficulty, (double)plays.Count(play => play.IsWon) / plays.Length));
            foreach (var play in plays.Where(play => play.IsStuck || play.Error is not null))
            {
                // An error takes precedence over "stuck" when a play has both. The shots are
                // recorded only once the bot has returned, so a play that threw before then reads
                // 0.
                error.WriteLine($"Level {play.Level}, seed {play.Seed}, after {play.Shots} shots: {play.Error ?? "stuck"}");
                isClean = false;
            }
        }
        if (plot is not null)
            WinRatePlot.Write(plot.FullName, rates, seeds.Length);
        return isClean ? 0 : 1;
    }

    /// <summary>
    /// One line for every level that the journey played; then, once the season has run, the pass and every award claimed;
    /// then what the run cost after every ten levels; then whether it got through.
    /// </summary>
    private static int Travel(int lastLevel, int seed, int mostTries, TextWriter output, TextWriter error)
    {
        // The journey comes back even when it failed, so the tables below still show how far it
        // got, and the reason follows last.
        var (journey, failure) = Journey.Travel(lastLevel, seed, mostTries);
        output.WriteLine("level\ttries\tstars");
        foreach (var leg in journey.Legs)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{leg.Level}\t{leg.Tries}\t{leg.Stars}"));
        if (journey.PassBoughtAt > 0 || journey.Claims.Count > 0)
        {
            output.WriteLine();
            output.WriteLine("season\tlevel\tstep\taward");
            // The pass has no step, so two tabs keep its award in the fourth column.
            if (journey.PassBoughtAt > 0)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pass\t{journey.PassBoughtAt}\t\t{PayType.PremiusPass}"));
            foreach (var claim in journey.Claims)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{claim.Track}\t{claim.Level}\t{claim.Step}\t{Describe(claim)}"));
        }

        output.WriteLine();
        output.WriteLine("won\twall_s\tgame_s\theap_mb\trss_mb\tnodes\ttweens\tsequences\tlog_lines");
        foreach (var reading in journey.Readings)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{reading.LevelsWon}\t{reading.WallSeconds:0.0}\t"
                + $"{reading.GameSeconds:0}\t{reading.HeapBytes / 1e6:0.0}\t{reading.ResidentBytes / 1e6:0.0}\t{reading.Nodes}\t"
                + $"{reading.Tweens}\t{reading.Sequences}\t{reading.LogLines}"));
        }
        if (failure is null)
            return 0;
        error.WriteLine(failure);
        return 1;
    }

    /// <summary>The award, and what the balances gained by it where that is what a box held.</summary>
    private static string Describe(SeasonClaim claim)
    {
        var award = $"{claim.Award.Type} {claim.Award.Num}";
        var gain = string.Join(", ", claim.Gain.Select(change => $"{change.Key} {change.Value}"));
        // An award that went straight to a balance would only repeat itself: for "Coin 50" with
        // the single gain "Coin 50", the award alone is printed. A differing gain follows after a
        // colon.
        return gain == $"{claim.Award.Type} {claim.Award.Num}" ? award : $"{award}: {gain}";
    }

    private static Dictionary<int, LevelData?> Load(int[] levels)
    {
        // The run stays open until ToDictionary, which loads eagerly, has read every level; a lazy
        // sequence returned from here would load after its disposal.
        using var run = new Run(new RunSetup());
        return levels.ToDictionary(level => level, level => ResRef.LoadLevelData(level, fromExternal: false));
    }

    /// <summary>The stars are those of the wins alone.</summary>
    private static string Line(LevelData level, Play[] plays)
    {
        // A win whose play-out threw is not among these, because Play sets IsWon only together
        // with the stars.
        var wins = Array.FindAll(plays, play => play.IsWon);
        var (stuck, errors) = (plays.Count(play => play.IsStuck), plays.Count(play => play.Error is not null));
        // DefaultIfEmpty supplies a single 0 when nothing was won, since Average throws on an
        // empty sequence of ints.
        var (rate, stars) = ((double)wins.Length / plays.Length, wins.Select(play => play.Stars).DefaultIfEmpty().Average());
        var (starless, threeStars) = (wins.Count(play => play.Stars == 0), wins.Count(play => play.Stars == 3));
        var threeShare = wins.Length == 0 ? 0 : (double)threeStars / wins.Length;
        return string.Create(CultureInfo.InvariantCulture, $"{plays[0].Level}\t{level.Difficulty}\t{level.Move}\t"
            + $"{plays.Length}\t{wins.Length}\t{rate:0.00}\t{stuck}\t{errors}\t{stars:0.00}\t"
            + $"{starless}\t{threeShare:0.00}\t{UpperQuartile(wins)}");
    }

    /// <summary>The score that a quarter of the wins reach: set a level's <c>score:</c> near it for a quarter of three-star wins.</summary>
    private static int UpperQuartile(Play[] wins)
    {
        if (wins.Length == 0)
            return 0;
        var scores = wins.Select(play => play.Score).Order().ToArray();
        // The index rounds down: five wins give floor(0.75 * 4) = 3, the fourth lowest score, and
        // a single win gives its own.
        return scores[(int)Math.Floor(0.75 * (scores.Length - 1))];
    }

    private static int[] ParseRange(ArgumentResult argument)
    {
        var levels = new List<int>();
        foreach (var range in argument.Tokens[0].Value.Split(','))
        {
            // Text that is no number becomes 0, which the check below rejects. So does "-5", which
            // splits into an empty part and 5.
            var ends = range.Split('-').Select(end => int.TryParse(end, CultureInfo.InvariantCulture, out var level) ? level : 0).ToArray();
            // A single level is both its own first and last end, so 7 yields one level and 1-20
            // yields 20 - 1 + 1 = 20. Three parts, as in 1-2-3, match neither pattern.
            if (ends is not ([> 0] or [> 0, _]) || ends[^1] < ends[0])
            {
                argument.AddError("--levels takes levels or rising ranges, such as 7 or 1-20,20001-20002.");
                return [];
            }
            levels.AddRange(Enumerable.Range(ends[0], ends[^1] - ends[0] + 1));
        }
        // Overlapping ranges must not repeat a level, because Load uses levels as dictionary keys
        // and a duplicate would throw.
        return [.. levels.Distinct()];
    }

    internal static Option<int> Positive(string name, string description, int fallback)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback };
        // The minimum of 1 matters to Report, which cuts chunks as long as the seed list: Chunk
        // throws on a size of 0.
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
                result.AddError($"{name} must be at least 1.");
        });
        return option;
    }
}
