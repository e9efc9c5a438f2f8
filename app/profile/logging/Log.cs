using System.Runtime.CompilerServices;

namespace VantaraApps.KestrelBeta;

public enum LogLevel { None, Error, Exception, Assert, Warning, Info, Debug, Verbose }

/// <summary>The app's levelled log. Each line names the place in the code that wrote it.</summary>
public sealed class Log : IDisposable
{
    private const uint MostBackupDays = 5;

    private readonly LogFile _file = new(Path.Combine(Engine.Current.Application.DataFolder, "logs"));
    private LogLevel _loggingLevel = LogLevel.Debug;

    private static Log Instance => Engine.Current.Shared<Log>();

    public static void Error(
        string message,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Error, message, file, member, line);

    public static void Error(
        string message, Exception exception,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0)
    {
        string[] details = [$"Msg:{message}", $"File:{file}", $"Line:{line}", $"Trace:{exception.StackTrace}", ""];
        Write(LogLevel.Error, string.Join(Environment.NewLine, details), file, member, line);
    }

    public static void Warning(
        string message,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Warning, message, file, member, line);

    public static void Info(
        string message,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Info, message, file, member, line);

    public static void Normal(
        string message,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Debug, message, file, member, line);

    public static void Verbose(
        string message,
        [CallerFilePath] string file = "", [CallerMemberName] string member = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Verbose, message, file, member, line);

    public static LogLevel GetLogLevel() => Instance._loggingLevel;

    public static void SetLogLevel(LogLevel level) => Instance._loggingLevel = level;

    public static void SetLogFolder(string path) => Instance._file.Folder = path;

    public static void SetBackupDays(uint days) => Instance._file.BackupDays = Math.Min(days, MostBackupDays);

    /// <summary>Has the log file closed once everything before this call is written.</summary>
    public static void FlushLog() =>
        Instance._file.Enqueue(new("Close log reqeuested", Engine.Current.Time.Now, CloseLog: true));

    /// <summary>Queues a message of the engine's log for the log file.</summary>
    public static void LogDetails(string message, string stackTrace, LogSeverity type)
    {
        var level = type switch
        {
            LogSeverity.Error => LogLevel.Error,
            LogSeverity.Exception => LogLevel.Exception,
            LogSeverity.Warning => LogLevel.Warning,
            _ => LogLevel.Debug,
        };
        if (GetLogLevel() >= level)
            Instance._file.Enqueue(new($"{level} {message}\n{stackTrace}", Engine.Current.Time.Now));
    }

    public void Dispose() => _file.Dispose();

    private static void Write(LogLevel level, string message, string file, string member, int line)
    {
        if (GetLogLevel() < level)
            return;
        var text = $"{level.ToString()[0]} [{Path.GetFileNameWithoutExtension(file)}.{member}:{line}] {message}";
        if (level == LogLevel.Error)
            Debug.StrictLogError(text);
        else if (level == LogLevel.Warning)
            Debug.LogWarning(text);
        else
            Debug.Log(text);
    }
}
