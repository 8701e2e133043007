using System.Globalization;

namespace Orbfall.Game;

/// <summary>How serious a message is.</summary>
internal enum ZLogType
{
    Debug = LogLevel.Debug,
    Warn = LogLevel.Warning,
    Error = LogLevel.Error,
}

/// <summary>The game's log. Messages name the class and the operation, then "failed" and the reason.</summary>
internal static class ZLog
{
    /// <summary>
    /// Lets debug messages and warnings through. Errors always reach the run's sink, which decides who sees them.
    /// </summary>
    public static bool EnableConsole
    {
        get => Run.Shared<State>().EnableConsole;
        set => Run.Shared<State>().EnableConsole = value;
    }

    public static void d(string info, params ReadOnlySpan<object?> args) => _handleLog(info, args, ZLogType.Debug);

    public static void w(string info, params ReadOnlySpan<object?> args) => _handleLog(info, args, ZLogType.Warn);

    public static void e(string info, params ReadOnlySpan<object?> args) => _handleLog(info, args, ZLogType.Error);

    private static void _handleLog(string info, ReadOnlySpan<object?> args, ZLogType type)
    {
        if (type == ZLogType.Error || EnableConsole)
            Run.Current.Setup.Log((LogLevel)type, args.IsEmpty ? info : string.Format(CultureInfo.InvariantCulture, info, args));
    }

    private sealed class State
    {
        public bool EnableConsole;
    }
}
