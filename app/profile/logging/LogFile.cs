using System.Globalization;
using System.Threading.Channels;

namespace VantaraApps.KestrelBeta;

/// <summary>Writes queued entries to "CurrentLog.txt" on one background task, and keeps earlier days as backups.</summary>
internal sealed class LogFile : IDisposable
{
    private const string DayFormat = "yyyy-MM-dd";

    private readonly Channel<LogEntry> _messageQueue = Channel.CreateUnbounded<LogEntry>();
    private readonly Task _writing;
    private StreamWriter? _stream;
    private DateTime _day;

    public LogFile(string folder)
    {
        Folder = folder;
        IgnoringFileErrors(() => SafeFile.CreateFolder(folder, andContents: true));
        _writing = Task.Run(WriteEntries);
    }

    public string Folder { get; set; }

    public uint BackupDays { get; set; } = 2;

    private string CurrentPath => Path.Combine(Folder, "CurrentLog.txt");

    public void Enqueue(LogEntry entry) => _messageQueue.Writer.TryWrite(entry);

    public void Dispose()
    {
        _messageQueue.Writer.TryComplete();
        _writing.Wait();
    }

    // A log that cannot be written has nowhere to say so, and must not take the app down.
    private static void IgnoringFileErrors(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private async Task WriteEntries()
    {
        await foreach (var entry in _messageQueue.Reader.ReadAllAsync())
        {
            if (entry.CloseLog || entry.EntryTime.Date > _day)
                Close();
            if (!entry.CloseLog)
                IgnoringFileErrors(() => Append(entry));
        }
        Close();
    }

    private void Append(LogEntry entry)
    {
        _stream ??= Open(entry.EntryTime.Date);
        var time = entry.EntryTime.ToString($"{DayFormat} HH:mm:ss", CultureInfo.InvariantCulture);
        _stream.WriteLine($"{time} {entry.Message.TrimEnd()}");
    }

    private StreamWriter Open(DateTime day)
    {
        if (File.Exists(CurrentPath) && DayOfFirstLine() < day)
            ShiftBackups();
        _day = day;
        var stream = SafeFile.AppendText(CurrentPath);
        stream.AutoFlush = true;
        return stream;
    }

    private DateTime DayOfFirstLine()
    {
        var stamp = File.ReadLines(CurrentPath).FirstOrDefault()?.Split(' ')[0];
        return DateTime.TryParseExact(stamp, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : DateTime.MinValue;
    }

    private void ShiftBackups()
    {
        for (var age = BackupDays; age > 0; age--)
        {
            var younger = age == 1 ? CurrentPath : BackupPath(age - 1);
            if (File.Exists(younger))
                SafeFile.Move(younger, BackupPath(age));
        }
        File.Delete(CurrentPath);
    }

    private string BackupPath(uint age) => Path.Combine(Folder, $"PreviousLog{age}.txt");

    private void Close()
    {
        IgnoringFileErrors(() => _stream?.Dispose());
        _stream = null;
    }

    public sealed record LogEntry(string Message, DateTime EntryTime, bool CloseLog = false);
}
