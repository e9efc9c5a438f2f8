using System.Text.RegularExpressions;

namespace Vantara.Platform;

/// <summary>How serious a log entry is.</summary>
public enum LogSeverity { Info, Warning, Error, Exception }

/// <summary>One entry of the engine's log.</summary>
public sealed record LogEntry(LogSeverity Severity, string Message)
{
    /// <summary>The entry as a terminal shows it.</summary>
    public override string ToString() =>
        Severity == LogSeverity.Info ? Message : $"{Severity.ToString().ToLowerInvariant()}: {Message}";
}

/// <summary>The engine's log. The host decides where its entries go.</summary>
public sealed partial class EngineLog
{
    /// <summary>Raised for each entry, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Writes to the plain log.</summary>
    public void Info(string message) => Write(LogSeverity.Info, message);

    /// <summary>Writes a warning.</summary>
    public void Warning(string message) => Write(LogSeverity.Warning, message);

    /// <summary>Writes to the error log.</summary>
    public void Error(string message) => Write(LogSeverity.Error, message);

    /// <summary>Writes an exception that nobody expected, with its stack trace.</summary>
    public void Exception(Exception exception) => Write(LogSeverity.Exception, exception.ToString());

    private void Write(LogSeverity severity, string message) =>
        Written?.Invoke(new LogEntry(severity, ColorTag().Replace(message, "")));

    [GeneratedRegex("<color=[^<>]*>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex ColorTag();
}
