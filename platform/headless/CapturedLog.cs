using System.Collections.Concurrent;

namespace Vantara.Platform.Headless;

/// <summary>Everything that an engine has logged.</summary>
public sealed class CapturedLog
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();

    internal CapturedLog(EngineLog log) => log.Written += _entries.Enqueue;

    /// <summary>The entries, in order.</summary>
    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    /// <summary>The entries' messages.</summary>
    public IReadOnlyList<string> Lines => [.. _entries.Select(entry => entry.Message)];

    /// <summary>The messages of the error log.</summary>
    public IReadOnlyList<string> Errors => Of(LogSeverity.Error);

    /// <summary>The exceptions that the engine caught.</summary>
    public IReadOnlyList<string> Exceptions => Of(LogSeverity.Exception);

    /// <summary>The whole log as a terminal would show it.</summary>
    public string Text => string.Join('\n', _entries);

    /// <summary>The messages of one severity.</summary>
    public IReadOnlyList<string> Of(LogSeverity severity) =>
        [.. _entries.Where(entry => entry.Severity == severity).Select(entry => entry.Message)];

    /// <summary>Forgets what has been logged so far.</summary>
    public void Clear() => _entries.Clear();
}
