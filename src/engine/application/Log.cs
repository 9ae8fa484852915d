namespace Tavrin.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Error ? $"ERROR: {Text}" : Text;
}

/// <summary>The running application's log. Tests and scripted runs fail on a warning or an error.</summary>
public static class Log
{
    public static void Info(string text, SceneItem? source = null) => Write(LogLevel.Info, text, source);

    public static void Warning(string text, SceneItem? source = null) => Write(LogLevel.Warning, text, source);

    public static void Error(string text, SceneItem? source = null) => Write(LogLevel.Error, text, source);

    /// <summary>
    /// Every message of this thread's application, as it is written, for whatever shows the log in the game: a game on
    /// another thread writes to its own listeners only.
    /// </summary>
    public static event Action<LogEntry>? Written
    {
        add => Application.Shared<Listeners>().Written += value;
        remove => Application.Shared<Listeners>().Written -= value;
    }

    sealed class Listeners
    {
        public Action<LogEntry>? Written;
    }

    internal static void Exception(Exception exception, SceneItem source) => Error($"{source}: {exception}");

    static void Write(LogLevel level, string text, SceneItem? source)
    {
        var entry = new LogEntry(level, source is null ? text : $"{text} ({source})");
        Application.Current.Options.LogSink?.Invoke(entry);
        Application.Shared<Listeners>().Written?.Invoke(entry);
    }
}
