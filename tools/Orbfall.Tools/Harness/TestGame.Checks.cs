using Orbfall.Game;

namespace Orbfall.Tools;

// The game swallows its failures so that players can play on. This is where they come to light.
internal sealed partial class TestGame
{
    private readonly List<(LogLevel Level, string Message)> _log = [];
    private readonly List<string> _expected = [];
    private readonly List<string> _tolerated = [];
    private readonly SortedSet<string> _missing = [];
    private int _taken;

    /// <summary>Every line logged so far, at all levels.</summary>
    public IEnumerable<string> Log => _log.Select(line => line.Message);

    private IEnumerable<string> Faults => _log
        .Where(line => line.Level == LogLevel.Error)
        .Select(line => line.Message)
        .Concat(_missing.Union(Run.Assets.Missing).Select(resource => $"missing {resource}"));

    private IEnumerable<string> UnexpectedFaults =>
        Faults.Where(fault => !_expected.Exists(fault.Contains) && !_tolerated.Exists(fault.Contains)).Distinct();

    /// <summary>The names of the sprites that the frame shows now, from back to front; lettering is left out.</summary>
    public List<string> SpritesDrawn()
    {
        var list = Run.Draw();
        List<string> names = [];
        foreach (var run in list.Runs)
        {
            foreach (var quad in list.QuadsOf(run))
            {
                if (quad.Sprite is { } sprite && (names.Count == 0 || names[^1] != sprite.Name))
                    names.Add(sprite.Name);
            }
        }
        return names;
    }

    /// <summary>
    /// Declares that an error with this text in it is logged, earlier or later; it is a failure if none is.
    /// A resource that doesn't exist reads as "missing sprite star".
    /// </summary>
    public void ExpectError(string text) => _expected.Add(text);

    /// <summary>The errors logged since the last call. Taking them declares them, so that they fail nothing later.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [.. _log.Skip(_taken)
            .Where(line => line.Level == LogLevel.Error)
            .Select(line => line.Message)];
        _taken = _log.Count;
        _tolerated.AddRange(errors);
        return errors;
    }

    /// <summary>Declares that an error with this text in it may be logged, or may not.</summary>
    public void TolerateError(string text) => _tolerated.Add(text);

    /// <summary>Fails if the game has logged an error that wasn't declared, or asked for a resource that doesn't exist.</summary>
    public void AssertNoFaults()
    {
        if (UnexpectedFaults.Any())
            throw Failure("The game went wrong:");
    }

    /// <summary>A failure that also lists what has gone wrong in the game, since that is usually its cause.</summary>
    private InvalidOperationException Failure(string message) =>
        new(string.Join('\n', UnexpectedFaults.Take(10).Prepend(message)));

    private void Verify()
    {
        AssertNoFaults();
        if (_expected.Find(text => !Faults.Any(fault => fault.Contains(text))) is { } absent)
            throw Failure($"The expected error \"{absent}\" was never logged.");
    }
}
