namespace Orbfall.Engine;

/// <summary>What a sequence yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private readonly double _until;
    private readonly object? _subject;

    private Wait(double until, object? subject) => (_until, _subject) = (until, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    internal IEnumerator<Wait>? Nested => _subject as IEnumerator<Wait>;

    internal Tween? Tween => _subject as Tween;

    internal bool IsOver => _subject switch
    {
        Tween tween => !tween.IsActive,
        Routine routine => !routine.IsRunning,
        _ => Time.Elapsed >= _until - Time.Slack,
    };

    /// <summary>Until the tween completes or is killed.</summary>
    public static implicit operator Wait(Tween? tween) => new(0, tween);

    /// <summary>For some game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(Time.Elapsed + seconds, null);

    /// <summary>Runs another sequence inside this one. Neither entering nor leaving it costs a frame.</summary>
    public static Wait For(IEnumerator<Wait> sequence) => new(0, sequence);

    /// <summary>Until a sequence that runs on its own has ended.</summary>
    public static Wait For(Routine routine) => new(0, routine);

    /// <summary>As long as a condition holds; when it doesn't hold now, no frame passes.</summary>
    public static Wait While(Func<bool> condition) => For(Poll(condition));

    public static Wait Until(Func<bool> condition) => While(() => !condition());

    private static IEnumerator<Wait> Poll(Func<bool> condition)
    {
        while (condition())
            yield return Frame;
    }
}
